/*
 * Holds the shared colours that WinterProps and WinterScenery pass to the shapes they build, so
 * changing one value recolours unrelated props that borrow it.
 */
using Somersault.Engine.Mathematics;

namespace Somersault.Game.Scenes.Winter;

/// <summary>The snow island's palette: a pale polar sky, white snow, blue ice, a dark cold sea, deep green pines and penguins.</summary>
internal static class WinterLook
{
    public static readonly Color Sky = Color.FromHex("#CFE4F2");
    public static readonly Color Ambient = new(0.56f, 0.6f, 0.68f);
    public static readonly Color Snow = Color.FromHex("#EEF4FA");
    /// <summary>
    /// Sets drifts, igloo courses and the far coast apart from plain Snow, so it must stay
    /// distinguishable from it.
    /// </summary>
    public static readonly Color SnowShade = Color.FromHex("#DCE7F2");
    public static readonly Color Ice = Color.FromHex("#9FCDE4");
    public static readonly Color IceDeep = Color.FromHex("#6FB3D9");
    /// <summary>
    /// Alternates with Ice by row in the ice walls and by terrace in the glaciers; similar values
    /// would hide the layers.
    /// </summary>
    public static readonly Color IceBlock = Color.FromHex("#C6ECF8");
    public static readonly Color Pond = Color.FromHex("#7FC3E6");
    public static readonly Color Sea = Color.FromHex("#24577A");
    public static readonly Color SeaNear = Color.FromHex("#2F6F93");
    public static readonly Color Rock = Color.FromHex("#5E6873");
    public static readonly Color Pine = Color.FromHex("#2E5E48");
    /// <summary>
    /// Colours the middle of a pine's three tiers; the outer two take Pine.
    /// </summary>
    public static readonly Color PineDark = Color.FromHex("#234A3A");
    public static readonly Color Bark = Color.FromHex("#5A4232");
    /// <summary>
    /// Also a penguin's flippers and head, and the igloo's doorway.
    /// </summary>
    public static readonly Color PenguinBack = Color.FromHex("#1E2430");
    public static readonly Color PenguinBelly = Color.FromHex("#FAFAF6");
    public static readonly Color PenguinBeak = Color.FromHex("#F2A23A");
    public static readonly Color Flag = Color.FromHex("#E04848");
    /// <summary>
    /// Drawn unlit, so scene light does not shade it.
    /// </summary>
    public static readonly Color Flake = Color.FromHex("#FFFFFF");
    public static readonly Color Cloud = Color.FromHex("#F7FAFD");
}
