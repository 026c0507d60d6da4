namespace Somersault.Desktop;

/// <summary>Where the shipped assets sit: the Assets folder beside the game's assembly.</summary>
internal static class AssetPaths
{
    public static string Root { get; } = Path.Combine(AppContext.BaseDirectory, "Assets");

    public static string Fonts => Path.Combine(Root, "Fonts");

    /// <summary>
    /// The file of an asset named by the game, or null when the name could reach outside its folder
    /// (separators, "..", invalid characters).
    /// </summary>
    public static string? FileOf(string folder, string name, string extension)
    {
        if (string.IsNullOrWhiteSpace(name) || name.Contains("..", StringComparison.Ordinal)
            || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || name.IndexOfAny(['/', '\\']) >= 0)
        {
            return null;
        }
        return Path.Combine(Root, folder, name + extension);
    }
}
