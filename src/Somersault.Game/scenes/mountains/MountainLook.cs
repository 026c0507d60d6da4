/*
 * Holds the colours that MountainProps and MountainScenery pass to the blocks and shapes they
 * build, so one edit here recolours all the props that share an entry.
 */
using Somersault.Engine.Mathematics;

namespace Somersault.Game.Scenes.Mountains;

/// <summary>The mountains' palette: a clear alpine sky, grey rock, green meadows, dark pines and snow.</summary>
internal static class MountainLook
{
    /// <summary>
    /// Also colours the cable car's windows, so changing it alters the cabin too.
    /// </summary>
    public static readonly Color Sky = Color.FromHex("#9FD3F2");
    public static readonly Color Ambient = new(0.48f, 0.52f, 0.6f);
    public static readonly Color Rock = Color.FromHex("#7D7A78");
    public static readonly Color RockDark = Color.FromHex("#5C5957");
    public static readonly Color RockLight = Color.FromHex("#A19C96");
    public static readonly Color Meadow = Color.FromHex("#6DAA4A");
    public static readonly Color MeadowDark = Color.FromHex("#4F8A36");
    public static readonly Color Snow = Color.FromHex("#F5F8FC");
    public static readonly Color Pine = Color.FromHex("#2F5D3A");
    /// <summary>
    /// Taken by the middle of a pine's three cones; the lowest and the top one use Pine.
    /// </summary>
    public static readonly Color PineDark = Color.FromHex("#234A2D");
    public static readonly Color Bark = Color.FromHex("#6B4A2F");
    public static readonly Color Plank = Color.FromHex("#B07D4F");
    public static readonly Color Rope = Color.FromHex("#D9C08C");
    /// <summary>
    /// Shared by the fence rails and the trail pole's cap; the fence posts use Bark.
    /// </summary>
    public static readonly Color FencePaint = Color.FromHex("#C8553D");
    public static readonly Color PoleStripe = Color.FromHex("#F2C14E");
    public static readonly Color Peak = Color.FromHex("#8E9AAF");
    /// <summary>
    /// Paler than Peak, so the far row and the peaks beyond the summit look more distant.
    /// </summary>
    public static readonly Color PeakFar = Color.FromHex("#B8C4D6");
    public static readonly Color Cloud = Color.FromHex("#FFFFFF");
    public static readonly Color Cabin = Color.FromHex("#D1495B");
    public static readonly Color Steel = Color.FromHex("#5A6270");
}
