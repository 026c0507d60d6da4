/*
 * Holds the colours that HauntedProps paints its graves, manor parts, trees and lights with. Most
 * are opaque hex values; Ambient and Fog are given as float components.
 */
using Somersault.Engine.Mathematics;

namespace Somersault.Game.Scenes.Haunted;

/// <summary>The haunted house's palette: a moonlit night sky, dark lawns, grey stone, a purple manor with lit windows and orange pumpkins.</summary>
internal static class HauntedLook
{
    public static readonly Color Sky = Color.FromHex("#1C2440");
    public static readonly Color Ambient = new(0.34f, 0.36f, 0.5f);
    public static readonly Color Lawn = Color.FromHex("#34503A");
    public static readonly Color LawnDark = Color.FromHex("#263D2C");
    public static readonly Color Stone = Color.FromHex("#8A8C94");
    public static readonly Color StoneDark = Color.FromHex("#62646E");
    public static readonly Color Manor = Color.FromHex("#4B3F5E");
    public static readonly Color ManorDark = Color.FromHex("#362C45");
    public static readonly Color Roof = Color.FromHex("#2A2333");
    /// <summary>
    /// Shared by the glowing window pane and the lantern eyes, so both change together.
    /// </summary>
    public static readonly Color Window = Color.FromHex("#F2C45A");
    public static readonly Color Wood = Color.FromHex("#5A4333");
    public static readonly Color Pumpkin = Color.FromHex("#E8771E");
    public static readonly Color Stalk = Color.FromHex("#3F6B2A");
    public static readonly Color Bark = Color.FromHex("#3A3030");
    public static readonly Color Moon = Color.FromHex("#F4F1DC");
    /// <summary>
    /// The fourth component is alpha: at 0.28 the lawn shows through, and overlapping puffs look
    /// denser.
    /// </summary>
    public static readonly Color Fog = new(0.75f, 0.8f, 0.9f, 0.28f);
    public static readonly Color Ghost = Color.FromHex("#B8FFD9");
    /// <summary>
    /// HauntedProps uses this on the fences and the balcony rail, which carry the Killer tag, so
    /// the colour tells the player what ends a jump.
    /// </summary>
    public static readonly Color Iron = Color.FromHex("#2B2B30");
}
