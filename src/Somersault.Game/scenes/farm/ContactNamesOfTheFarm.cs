namespace Somersault.Game.Scenes.Farm;

/// <summary>The farm's props that the rig's contact rules know by name.</summary>
internal static class ContactNamesOfTheFarm
{
    /// <summary>A cow's head: a foot landing on it counts as on an obstacle.</summary>
    public const string CowHead = "CowHead";

    /// <summary>Straw: an untagged prop that any touch of the feet or the body counts as an obstacle.</summary>
    public const string Hay = "Hay";

    /// <summary>A barn roof, untagged: a touch of the body but the shins counts as an obstacle.</summary>
    public const string FarmRoof = "FarmRoof";

    /// <summary>The parent of a pen's rails: a head that touches one counts as on an obstacle.</summary>
    public const string FatPen = "FatPen";
}
