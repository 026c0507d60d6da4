namespace Somersault.Game.Consent;

/// <summary>
/// Whether shadows are drawn at all. The title switches them off for the whole process, as phones need;
/// a renderer that draws shadows reads this before it does.
/// </summary>
public static class ShadowQuality
{
    public static bool Enabled { get; set; } = true;
}
