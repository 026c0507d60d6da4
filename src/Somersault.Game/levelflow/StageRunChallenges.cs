using Somersault.Game.Gameplay;

namespace Somersault.Game.LevelFlow;

/// <summary>
/// The stage-wide challenges of a full-stage run that the run itself tests: the counters and flags set when the
/// run starts, and the tests at its end. Challenge k of a stage is flag 5 + k of its array; the tests after each
/// jump and at a crash belong to the flip gameplay.
/// </summary>
public static class StageRunChallenges
{
    private const int First = 5;
    private const int Second = 6;
    private const int Third = 7;

    /// <summary>Run start; the crash and centre-zone counts carry on from before.</summary>
    public static void StartRun()
    {
        Challenges.yellowZoneCount = Challenges.flipCount = Challenges.targetCount = Challenges.noTuckCount = 0;
        Challenges.houseSpecial[Third] = true;
        Challenges.shipSpecial[Second] = Challenges.shipSpecial[First] = true;
        Challenges.islandSpecial[Second] = Challenges.islandSpecial[Third] = true;
        Challenges.hauntedSpecial[Second] = true;
        Challenges.winterSpecial[Second] = true;
        Challenges.islandSpecial[First] = false;
    }

    /// <summary>End of the run on <paramref name="stage"/>: raises the challenges its counters meet and lowers those they miss.</summary>
    public static void EndRun(int stage)
    {
        if (Challenges.SpecialFlagsOf(stage) is not { } flags) return;
        var flips = Challenges.flipCount;
        var crashes = Challenges.crashCount;
        switch (stage)
        {
            case 2:
                Raise(flags, Second, Challenges.yellowZoneCount > 3);
                Raise(flags, Third, flips > 11);
                break;
            case 3:
                Lower(flags, First, flips != 6);
                Raise(flags, Second, Challenges.redZoneCount > 2);
                break;
            case 4:
                Raise(flags, First, Challenges.targetCount > 2);
                Raise(flags, Second, Challenges.redZoneCount > 2);
                break;
            case 5:
                Lower(flags, Second, flips > 6);
                break;
            case 6:
                Lower(flags, First, flips != 6);
                Raise(flags, Third, Challenges.yellowZoneCount == 6);
                break;
            case 7:
                Lower(flags, Third, flips > 2);
                break;
            case 8:
                Raise(flags, Third, Challenges.redZoneCount > 3);
                break;
            case 9:
                Raise(flags, First, Challenges.noTuckCount > 3);
                Raise(flags, Second, flips == 0 && crashes == 0);
                Raise(flags, Third, Challenges.redZoneCount == 5);
                break;
            case 10:
                Raise(flags, First, flips == 2 && crashes == 0);
                Raise(flags, Second, Challenges.redZoneCount > 3);
                break;
            case 11:
                Raise(flags, First, flips > 16);
                Raise(flags, Third, Challenges.targetCount > 5);
                break;
        }
    }

    private static void Raise(bool[] flags, int flag, bool met)
    {
        if (met) flags[flag] = true;
    }

    private static void Lower(bool[] flags, int flag, bool missed)
    {
        if (missed) flags[flag] = false;
    }
}
