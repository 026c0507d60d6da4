namespace Somersault.Game.Gameplay;

/// <summary>The score keeper's account of each jump, so the result can show where the points came from.</summary>
public sealed partial class Score
{
    // room for a jump's flips from the start, so the first flip's bonus makes no list
    private readonly List<int> _flipBonuses = new(capacity: 16);
    private int _zone = ScoreBreakdown.NoZone;
    private float _multiplier = 1f;

    // the truncated points that the multiply routine multiplied; the breakdown must use the same figure
    private int? _multipliedPoints;

    /// <summary>The jumps of this scene in order, each closed when its points were booked or judged.</summary>
    public List<JumpSummary> jumps = new(capacity: 8);

    /// <summary>The last closed jump, or null before the first.</summary>
    public JumpSummary? LastJump => jumps.Count > 0 ? jumps[^1] : null;

    /// <summary>
    /// Closes the current jump with what the judgement said and what <c>Score.score</c> holds now, before booking
    /// or the level flow drop it. A crashed jump, or one in free play, counts 0.
    /// </summary>
    public JumpSummary CloseJump(CrashReason why)
    {
        var counted = !PlayerBF.freeplay && !why.IsCrash;
        var total = float.IsFinite(score) ? (int)score : 0;
        var points = _multipliedPoints ?? total;
        var air = points;
        foreach (var bonus in _flipBonuses) air -= bonus;
        var summary = RecentJumps.Of(why, air, _flipBonuses, _zone, _multiplier, counted, counted ? total : 0);
        jumps.Add(summary);
        OpenJump();
        return summary;
    }

    /// <summary>The zone a landing hit, told before its multiplier is shown.</summary>
    public void HitZone(int zone) => _zone = zone;

    private void OpenJump()
    {
        _flipBonuses.Clear();
        _zone = ScoreBreakdown.NoZone;
        _multiplier = 1f;
        _multipliedPoints = null;
    }
}
