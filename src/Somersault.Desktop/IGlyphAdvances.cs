namespace Somersault.Desktop;

/// <summary>How far the pen moves past each character, in the font's base-size pixels.</summary>
internal interface IGlyphAdvances
{
    int BaseSize { get; }

    float AdvanceOf(int codepoint);
}
