namespace Somersault.Desktop;

/// <summary>Where the shipped assets sit: the Assets folder beside the game's assembly.</summary>
internal static class AssetPaths
{
    public static string Root { get; } = Path.Combine(AppContext.BaseDirectory, "Assets");

    public static string Fonts => Path.Combine(Root, "Fonts");

    public static string Sprites => Path.Combine(Root, "Sprites");

    /// <summary>
    /// The file of an asset named by the game, or null when the name could reach outside its folder
    /// (separators, "..", invalid characters).
    /// </summary>
    public static string? FileOf(string folder, string name, string extension) =>
        FileIn(Path.Combine(Root, folder), name, extension);

    /// <summary>The file of a named asset in <paramref name="directory"/>, or null as for <see cref="FileOf"/>.</summary>
    public static string? FileIn(string directory, string name, string extension)
    {
        if (string.IsNullOrWhiteSpace(name) || name.Contains("..", StringComparison.Ordinal)
            || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || name.IndexOfAny(['/', '\\']) >= 0)
        {
            return null;
        }
        return Path.Combine(directory, name + extension);
    }
}
