namespace Somersault.Game.Scenes.Gallery;

/// <summary>The factory's props that the rig's contact rules know by name.</summary>
internal static class ContactNamesOfTheGallery
{
    /// <summary>A catwalk, untagged: any touch of the feet or the body counts as on an obstacle, and it is no ground to land on.</summary>
    public const string Walkway = "Walkway";

    /// <summary>A pipe, untagged: a foot that touches one counts as on an obstacle.</summary>
    public const string Pipe = "Pipe";

    /// <summary>A shipping container, ground to land on that counts as an obstacle.</summary>
    public const string Container = "Container";
}
