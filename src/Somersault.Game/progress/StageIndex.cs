namespace Somersault.Game.Progress;

/// <summary>
/// Lookup and navigation built from a list of stages. The order of play comes from each stage's
/// <see cref="StageModel.Stage.Order"/>, not from its place in the list.
/// </summary>
internal sealed class StageIndex
{
    public StageIndex(IReadOnlyList<StageModel.Stage> all)
    {
        foreach (var stage in all)
        {
            Stages[stage.Id] = stage;

            if (stage.Order > 1)
            {
                PreviousStages[stage.Id] = IdAtOrder(all, stage.Order - 1);
            }
            else
            {
                FirstStageId = stage.Id;
                PreviousStages[stage.Id] = 0;
            }

            if (stage.Order < all.Count)
            {
                NextStages[stage.Id] = IdAtOrder(all, stage.Order + 1);
            }
            else
            {
                LastStageId = stage.Id;
                NextStages[stage.Id] = 0;
            }
        }
    }

    public Dictionary<int, StageModel.Stage> Stages { get; } = [];
    public Dictionary<int, int> NextStages { get; } = [];
    public Dictionary<int, int> PreviousStages { get; } = [];
    public int FirstStageId { get; }
    public int LastStageId { get; }

    // The last match wins when two stages share an order.
    private static int IdAtOrder(IReadOnlyList<StageModel.Stage> all, int order) => all.Last(s => s.Order == order).Id;
}
