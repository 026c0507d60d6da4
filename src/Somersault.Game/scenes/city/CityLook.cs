/*
 * Gives the city's builders one shared set of colours, so changing an entry recolours each prop
 * that names it. CityProps reads several entries for more than one kind of prop, so check its uses
 * before tuning a colour for a single object. CarPaints must keep at least one entry, because the
 * car template takes the first as its starting colour, and each lane's spawner is handed the same
 * array.
 */
using Somersault.Engine.Mathematics;

namespace Somersault.Game.Scenes.City;

/// <summary>The city's palette: a hazy sky over asphalt and concrete, brick and glass fronts, painted cars and containers.</summary>
internal static class CityLook
{
    public static readonly Color Sky = Color.FromHex("#B9D3E6");
    /// <summary>
    /// Given as components from 0 to 1 instead of hex; the slightly higher last one tints the grey
    /// toward blue.
    /// </summary>
    public static readonly Color Ambient = new(0.5f, 0.5f, 0.55f);
    public static readonly Color Asphalt = Color.FromHex("#3C4046");
    public static readonly Color AsphaltWorn = Color.FromHex("#4C5158");
    /// <summary>
    /// Also colours the head of the street lamps.
    /// </summary>
    public static readonly Color LaneMark = Color.FromHex("#F2D14B");
    public static readonly Color Zebra = Color.FromHex("#ECECEC");
    public static readonly Color Pavement = Color.FromHex("#A39E95");
    public static readonly Color Kerb = Color.FromHex("#C9C4BA");
    public static readonly Color Concrete = Color.FromHex("#BDB6A8");
    /// <summary>
    /// Shared by the towers' parapets and the tree planters.
    /// </summary>
    public static readonly Color ConcreteDark = Color.FromHex("#8F897E");
    public static readonly Color Brick = Color.FromHex("#A5533A");
    public static readonly Color BrickDark = Color.FromHex("#7E3F2D");
    public static readonly Color Stucco = Color.FromHex("#D8C7A6");
    public static readonly Color Glass = Color.FromHex("#86B5D6");
    /// <summary>
    /// Used for both the perch's windows and the cars' cabins.
    /// </summary>
    public static readonly Color GlassDark = Color.FromHex("#4E7896");
    public static readonly Color Roof = Color.FromHex("#55575C");
    public static readonly Color Steel = Color.FromHex("#5A6270");
    /// <summary>
    /// Colours the container's ribs as well as the antenna's mast and arms.
    /// </summary>
    public static readonly Color SteelLight = Color.FromHex("#A9B0B8");
    public static readonly Color BinGreen = Color.FromHex("#2F6B3A");
    /// <summary>
    /// Also used for the floor inside the bin.
    /// </summary>
    public static readonly Color BinLid = Color.FromHex("#224F2B");
    public static readonly Color ContainerRed = Color.FromHex("#B83B2E");
    public static readonly Color ContainerBlue = Color.FromHex("#2E6F9E");
    public static readonly Color ContainerOrange = Color.FromHex("#D9822B");
    public static readonly Color Cone = Color.FromHex("#F26B21");
    public static readonly Color Leaf = Color.FromHex("#4F8A36");
    public static readonly Color Bark = Color.FromHex("#6B4A2F");
    public static readonly Color Tyre = Color.FromHex("#1E1E22");
    public static readonly Color Cloud = Color.FromHex("#FFFFFF");
    /// <summary>
    /// Lights the antenna's tip. The first car paint has the same hex but is a separate value, so
    /// changing one leaves the other.
    /// </summary>
    public static readonly Color SignRed = Color.FromHex("#D1495B");

    /// <summary>The paints of the cars, one drawn for each car sent down a lane.</summary>
    public static readonly Color[] CarPaints =
        [Color.FromHex("#D1495B"), Color.FromHex("#EDAE49"), Color.FromHex("#2E86AB"), Color.FromHex("#F4F4F4")];
}
