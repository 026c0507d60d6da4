/*
 * Holds the colours that the island's props pass to the shapes they build; several are shared
 * between unlike props, so check the uses before changing one.
 */
using Somersault.Engine.Mathematics;

namespace Somersault.Game.Scenes.Island;

/// <summary>The island's palette: a bright tropical sky, turquoise shallows, pale sand, palms, teak huts and painted longtail boats.</summary>
internal static class IslandLook
{
    public static readonly Color Sky = Color.FromHex("#7FD0F5");
    public static readonly Color Ambient = new(0.55f, 0.56f, 0.58f);
    public static readonly Color Sand = Color.FromHex("#E2C48A");
    public static readonly Color SandWet = Color.FromHex("#C9A870");
    /// <summary>
    /// Colours the water a landing counts in; the count goes by the block's name, Water, so
    /// recolouring it changes nothing in play.
    /// </summary>
    public static readonly Color Shallows = Color.FromHex("#3CC8C8");
    public static readonly Color Sea = Color.FromHex("#1E9BC2");
    public static readonly Color SeaDeep = Color.FromHex("#15708F");
    public static readonly Color Foam = Color.FromHex("#F2FBFC");
    public static readonly Color Trunk = Color.FromHex("#8A6A45");
    /// <summary>
    /// Palm alternates this with FrondDark over seven fronds, starting here: four light and three
    /// dark, so the last and first, both light, stand side by side.
    /// </summary>
    public static readonly Color Frond = Color.FromHex("#3E9B3A");
    public static readonly Color FrondDark = Color.FromHex("#2C7A2E");
    public static readonly Color Coconut = Color.FromHex("#5B4325");
    public static readonly Color Teak = Color.FromHex("#9C6B3C");
    public static readonly Color TeakDark = Color.FromHex("#6E4A28");
    public static readonly Color Thatch = Color.FromHex("#C9A25E");
    public static readonly Color Hull = Color.FromHex("#7A4E2A");
    public static readonly Color Ribbon = Color.FromHex("#E84A6F");
    public static readonly Color RibbonBlue = Color.FromHex("#3B7DD8");
    public static readonly Color Karst = Color.FromHex("#8F9A86");
    /// <summary>
    /// Covers both the moss on Rock and the tops of the Karst towers.
    /// </summary>
    public static readonly Color Jungle = Color.FromHex("#2F7D3B");
    public static readonly Color Rock = Color.FromHex("#8C8072");
    public static readonly Color Cloud = Color.FromHex("#FFFFFF");
    public static readonly Color Jelly = Color.FromHex("#F4A6D7");
}
