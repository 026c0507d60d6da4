using Somersault.Engine.Scene;

namespace Somersault.Game.Gameplay;

/// <summary>
/// Challenge bookkeeping across an attempt or a full-stage run. Each stage has eight flags: index L − 1 is
/// level L's special challenge, and indices 5 to 7 are also the stage-wide challenges of its last level.
/// </summary>
public sealed partial class Challenges : Component
{
    public const int FlagsPerStage = 8;

    /// <summary>The special-challenge label uses the smaller font.</summary>
    public static bool bigtext;

    public static int redZoneCount;
    public static int yellowZoneCount;
    public static int flipCount;
    public static int targetCount;
    public static int noTuckCount;
    public static int crashCount;

    public static readonly bool[] gymSpecial = new bool[FlagsPerStage];
    public static readonly bool[] mountSpecial = new bool[FlagsPerStage];
    public static readonly bool[] gallerySpecial = new bool[FlagsPerStage];
    public static readonly bool[] citySpecial = new bool[FlagsPerStage];
    public static readonly bool[] houseSpecial = new bool[FlagsPerStage];
    public static readonly bool[] shipSpecial = new bool[FlagsPerStage];
    public static readonly bool[] islandSpecial = new bool[FlagsPerStage];
    public static readonly bool[] hauntedSpecial = new bool[FlagsPerStage];
    public static readonly bool[] ufoSpecial = new bool[FlagsPerStage];
    public static readonly bool[] farmSpecial = new bool[FlagsPerStage];
    public static readonly bool[] winterSpecial = new bool[FlagsPerStage];

    /// <summary>The flag array of a stage id (1 gym … 11 winter); null for the tutorial stage or an unknown id.</summary>
    public static bool[]? SpecialFlagsOf(int stageId) => stageId switch
    {
        1 => gymSpecial,
        2 => mountSpecial,
        3 => citySpecial,
        4 => houseSpecial,
        5 => gallerySpecial,
        6 => shipSpecial,
        7 => islandSpecial,
        8 => hauntedSpecial,
        9 => ufoSpecial,
        10 => farmSpecial,
        11 => winterSpecial,
        _ => null,
    };

    internal static IEnumerable<bool[]> AllSpecialFlags =>
        [gymSpecial, mountSpecial, gallerySpecial, citySpecial, houseSpecial, shipSpecial, islandSpecial, hauntedSpecial, ufoSpecial, farmSpecial, winterSpecial];
}
