using Somersault.Game.LevelFlow;
using Somersault.Game.Progress;

namespace Somersault.Game.Play;

/// <summary>
/// Remembers the store before an attempt, so that once the level flow has recorded the result it can tell what
/// the result changed: the coins the balance gained and whether the level that a result opens is open now.
/// </summary>
internal sealed class ResultWatch
{
    private const int StageChallenges = 3;

    private readonly int _stage;
    private readonly int _level;
    private readonly (int Stage, int Level) _next;
    private readonly bool _nextWasOpen;
    private readonly int _coinsBefore;

    public ResultWatch(int stage, int level)
    {
        _stage = stage;
        _level = level;
        // a single level opens the next level, the full-stage run the next stage's first
        _next = StageModel.IsLastLevel(stage, level)
            ? (StageModel.NextStageId(stage), StageModel.FirstLevelIdOfNextStage(stage))
            : (stage, StageModel.NextLevelId(stage, level));
        var state = GameState.Instance;
        _nextWasOpen = state.HasLevelAccess(_next.Stage, _next.Level);
        _coinsBefore = state.GetCoins();
    }

    public RecordedResult Read()
    {
        var state = GameState.Instance;
        var challenges = StageModel.IsLastLevel(_stage, _level) ? StageChallenges : 1;
        var specials = Enumerable.Range(0, challenges).Select(c => state.HasSpecial(_stage, _level, c)).ToArray();
        string[] unlocked = !_nextWasOpen && state.HasLevelAccess(_next.Stage, _next.Level) ? [$"{_next.Stage}-{_next.Level}"] : [];
        return new RecordedResult(HeldMedal(state), specials, state.GetCoins() - _coinsBefore, unlocked);
    }

    private int HeldMedal(GameState state) =>
        state.HasGold(_stage, _level) ? Medal.Gold
        : state.HasSilver(_stage, _level) ? Medal.Silver
        : state.HasBronze(_stage, _level) ? Medal.Bronze
        : Medal.None;
}
