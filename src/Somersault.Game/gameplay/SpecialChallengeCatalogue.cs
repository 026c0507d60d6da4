namespace Somersault.Game.Gameplay;

/// <summary>
/// The special challenge of every level 1 to 6 of every stage. Most are tested when the attempt ends; the
/// others (null here) are raised by events of the attempt: contacts, crashes, zone hits, the landing position,
/// the stance, or the single-level run itself. Flag index level − 1 of the stage's array holds the result.
/// </summary>
public static class SpecialChallengeCatalogue
{
    public const int Levels = 6;

    private static readonly EndCondition Clean = new(Landing.Clean);
    private static readonly EndCondition Crashed = new(Landing.Crashed);
    private static readonly EndCondition CleanOnObstacle = Clean with { OnObstacle = true };
    private static readonly EndCondition CrashedOnObstacle = Crashed with { OnObstacle = true };

    // by stage id − 1, then level − 1
    private static readonly EndCondition?[][] AtEnd =
    [
        // 1 gym: L1 raised by the single-level run on a clean landing; L5 by any crash
        [null, Clean with { Tucks = 1 }, CleanOnObstacle, Clean with { Waited = true }, null, Clean with { Flips = 2 }],
        // 2 mountain: L1 short of the first line; L4 past the last line
        [null, Clean with { Flips = 2 }, Clean with { Tucks = 3 }, null, Clean with { Waited = true }, CleanOnObstacle],
        // 3 city: L1 the head entering a trash bin
        [null, CleanOnObstacle, CleanOnObstacle, CleanOnObstacle, CleanOnObstacle, Clean with { Flips = 2, SwitchedStance = true }],
        // 4 house: L1 past the last line; L2 short of the first line
        [null, null, Clean with { Tucks = 5 }, Clean with { Flips = 3 }, CleanOnObstacle, Clean with { Flips = 4 }],
        // 5 gallery: L1 the stance at attempt start and every switch; L2 a zone hit in stance 1; L5 a crash on an obstacle
        [null, null, CleanOnObstacle with { Flips = 2 }, Clean with { Waited = true }, null, Clean with { StoppedTuck = true }],
        // 6 ship
        [Clean with { Flips = 0 }, CleanOnObstacle, Clean with { Flips = 2, SwitchedStance = true }, Clean with { Flips = 3 }, CrashedOnObstacle, CleanOnObstacle with { Flips = 0 }],
        // 7 island
        [CleanOnObstacle with { Flips = 0 }, Clean with { MinFlips = 1, SwitchedStance = true }, CrashedOnObstacle, CleanOnObstacle with { SwitchedStance = true }, CleanOnObstacle, Clean with { Flips = 1 }],
        // 8 haunted
        [CleanOnObstacle with { Flips = 0 }, CleanOnObstacle with { Flips = 0 }, CleanOnObstacle, CrashedOnObstacle, CleanOnObstacle, Clean with { Flips = 0 }],
        // 9 space
        [CleanOnObstacle with { TargetCount = 1 }, Clean with { Tucks = 0 }, Clean with { Flips = 0, RedZoneCount = 1 }, CrashedOnObstacle, CleanOnObstacle, Clean with { Tucks = 0, Flips = 1 }],
        // 10 farm
        [CleanOnObstacle, Clean with { Tucks = 0 }, Clean with { OnObstacle = false }, CleanOnObstacle, CleanOnObstacle, CleanOnObstacle],
        // 11 winter
        [Clean with { Tucks = 0 }, new EndCondition(Landing.Either) { OnObstacle = true }, CleanOnObstacle, Clean with { Flips = 3 }, CrashedOnObstacle, CrashedOnObstacle],
    ];

    /// <summary>The end-of-attempt test of a level; null when an event raises its flag or the level has none.</summary>
    public static EndCondition? EndTestOf(int stage, int level) =>
        stage >= 1 && stage <= AtEnd.Length && level >= 1 && level <= Levels ? AtEnd[stage - 1][level - 1] : null;

    /// <summary>Raises the level's flag when its end-of-attempt test holds; never lowers one.</summary>
    public static void RaiseAtEnd(int stage, int level, in AttemptOutcome outcome)
    {
        if (EndTestOf(stage, level) is not { } test || !test.HeldBy(outcome)) return;
        Challenges.SpecialFlagsOf(stage)![level - 1] = true;
    }
}
