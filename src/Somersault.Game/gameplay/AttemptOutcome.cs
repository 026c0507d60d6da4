namespace Somersault.Game.Gameplay;

/// <summary>
/// How an attempt went, as the end-of-attempt challenge tests read it: values of the rig that ended it and of
/// the shared run state at that moment.
/// </summary>
public readonly record struct AttemptOutcome(
    bool Crashed,
    int Flips,
    int Tucks,
    bool Waited,
    bool StoppedTuck,
    bool OnObstacle,
    int Stance,
    int TargetCount,
    int RedZoneCount);
