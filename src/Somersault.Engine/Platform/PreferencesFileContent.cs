namespace Somersault.Engine.Platform;

/// <summary>What could be read from one preferences file, and how much of it was damaged.</summary>
/// <param name="Values">Every value whose line was intact.</param>
/// <param name="SkippedLines">Lines that were unreadable and left out.</param>
/// <param name="IsComplete">The header, every line and the end marker were all intact.</param>
/// <param name="UnsupportedVersion">The header's format version when this game cannot read it.</param>
internal sealed record PreferencesFileContent(
    Dictionary<string, PreferenceValue> Values,
    int SkippedLines,
    bool IsComplete,
    string? UnsupportedVersion)
{
    /// <summary>Worth loading: it yields at least one value, or it is a whole and clean empty store.</summary>
    public bool IsUsable => UnsupportedVersion is null && (Values.Count > 0 || IsComplete);
}
