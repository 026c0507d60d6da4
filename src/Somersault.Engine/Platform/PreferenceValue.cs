namespace Somersault.Engine.Platform;

/// <summary>One stored preference: a text when <see cref="Text"/> is set, otherwise the integer.</summary>
internal readonly record struct PreferenceValue(int Integer, string? Text)
{
    public static PreferenceValue Of(int integer) => new(integer, null);

    public static PreferenceValue Of(string text) => new(0, text);
}
