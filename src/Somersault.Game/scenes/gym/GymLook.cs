/*
 * Holds the gym's colours in one place, read by GymHall, GymProps, GymSetPieces and GymStage. The
 * fields are shared, so changing one recolours everything that uses it.
 */
using Somersault.Engine.Mathematics;

namespace Somersault.Game.Scenes.Gym;

/// <summary>The gym's palette: a bright hall with a wooden floor, blue mats and wooden apparatus.</summary>
internal static class GymLook
{
    public static readonly Color Floor = Color.FromHex("#C98F55");
    public static readonly Color FloorLine = Color.FromHex("#F4F1DE");
    public static readonly Color Wall = Color.FromHex("#E8DFCF");
    public static readonly Color WallLower = Color.FromHex("#4F7CAC");
    public static readonly Color Window = Color.FromHex("#CFE8F7");
    public static readonly Color WindowFrame = Color.FromHex("#FFFFFF");
    /// <summary>
    /// Passed to StageLook as its first colour, where the other stage passes its sky; no block is
    /// painted with it.
    /// </summary>
    public static readonly Color Ceiling = Color.FromHex("#F6F1E7");
    /// <summary>
    /// Also colours the tower tops, every other layer of a mat stack and every third banner.
    /// </summary>
    public static readonly Color Mat = Color.FromHex("#2E6FD1");
    public static readonly Color MatEdge = Color.FromHex("#1F4E99");
    /// <summary>
    /// Marks the landing mats, and alternates with Mat in a stack so the layers can be told apart.
    /// </summary>
    public static readonly Color CrashMat = Color.FromHex("#3A86FF");
    public static readonly Color Wood = Color.FromHex("#C68B59");
    public static readonly Color WoodDark = Color.FromHex("#8B5A2B");
    public static readonly Color Leather = Color.FromHex("#7B3F22");
    public static readonly Color Steel = Color.FromHex("#8D99AE");
    public static readonly Color Platform = Color.FromHex("#2A9D8F");
}
