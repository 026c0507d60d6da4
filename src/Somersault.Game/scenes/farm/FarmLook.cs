/*
 * Holds the farm's colours as shared read-only values that FarmProps, FarmScenery and
 * FarmSetPieces pass to the shapes they build, so changing one recolours every prop that uses it.
 */
using Somersault.Engine.Mathematics;

namespace Somersault.Game.Scenes.Farm;

/// <summary>The farm's palette: a warm summer sky, green pasture, red barns with grey roofs, straw, white fences and wool.</summary>
internal static class FarmLook
{
    public static readonly Color Sky = Color.FromHex("#A8DAF5");
    public static readonly Color Ambient = new(0.5f, 0.5f, 0.52f);
    public static readonly Color Grass = Color.FromHex("#7CB342");
    /// <summary>
    /// Alternates with Field in the strips beyond the yard: even strips take Field, odd ones this,
    /// so the two must stay distinct for the stripes to show.
    /// </summary>
    public static readonly Color GrassDark = Color.FromHex("#5E9732");
    /// <summary>
    /// Also colours the thin seams on a BaleStack, which stand out only while this differs from
    /// Straw.
    /// </summary>
    public static readonly Color Field = Color.FromHex("#D4B44A");
    /// <summary>
    /// Shared by barn walls, the hayloft's base and the windmill's cap.
    /// </summary>
    public static readonly Color Barn = Color.FromHex("#B7352B");
    public static readonly Color BarnTrim = Color.FromHex("#F4EDE0");
    /// <summary>
    /// Also caps the silo.
    /// </summary>
    public static readonly Color Roof = Color.FromHex("#5B5F66");
    public static readonly Color Wood = Color.FromHex("#9C6B3F");
    public static readonly Color WoodDark = Color.FromHex("#6F4A2A");
    public static readonly Color Plank = Color.FromHex("#C89A5E");
    public static readonly Color Straw = Color.FromHex("#E8C55A");
    public static readonly Color Fence = Color.FromHex("#F2F2EE");
    /// <summary>
    /// Surfaces the boards named "Road" in set piece 6.
    /// </summary>
    public static readonly Color Gravel = Color.FromHex("#B9A88E");
    public static readonly Color Wool = Color.FromHex("#F7F5EF");
    public static readonly Color SheepFace = Color.FromHex("#3A3330");
    public static readonly Color Cow = Color.FromHex("#FAFAFA");
    public static readonly Color CowPatch = Color.FromHex("#2B2B2B");
    public static readonly Color CowNose = Color.FromHex("#E8A0A0");
    public static readonly Color Silo = Color.FromHex("#C9CDD2");
    public static readonly Color Windmill = Color.FromHex("#EDE6D6");
    public static readonly Color Tree = Color.FromHex("#3F7D3A");
    public static readonly Color Trunk = Color.FromHex("#6B4A2F");
    public static readonly Color Cloud = Color.FromHex("#FFFFFF");
}
