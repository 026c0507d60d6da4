namespace Somersault.Game.Gameplay;

/// <summary>A special challenge tested when the attempt ends; requirements left null (or false) are not tested.</summary>
public sealed record EndCondition(Landing Landing)
{
    public int? Flips { get; init; }
    public int? MinFlips { get; init; }
    public int? Tucks { get; init; }
    public bool? OnObstacle { get; init; }
    public bool Waited { get; init; }
    public bool StoppedTuck { get; init; }

    /// <summary>The rig was in the switched stance (1).</summary>
    public bool SwitchedStance { get; init; }

    public int? TargetCount { get; init; }
    public int? RedZoneCount { get; init; }

    public bool HeldBy(in AttemptOutcome o) =>
        Landing switch
        {
            Landing.Clean => !o.Crashed,
            Landing.Crashed => o.Crashed,
            _ => true,
        }
        && (Flips is null || o.Flips == Flips)
        && (MinFlips is null || o.Flips >= MinFlips)
        && (Tucks is null || o.Tucks == Tucks)
        && (OnObstacle is null || o.OnObstacle == OnObstacle)
        && (!Waited || o.Waited)
        && (!StoppedTuck || o.StoppedTuck)
        && (!SwitchedStance || o.Stance == 1)
        && (TargetCount is null || o.TargetCount == TargetCount)
        && (RedZoneCount is null || o.RedZoneCount == RedZoneCount);
}
