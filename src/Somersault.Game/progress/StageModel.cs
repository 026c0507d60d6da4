using Somersault.Game.Menus;

namespace Somersault.Game.Progress;

/// <summary>
/// The fixed catalogue of stages and the navigation between their levels. Stage id 0 is no stage:
/// it means none in the navigation maps, and looking it up fails like any id outside the catalogue.
/// The overloads without arguments answer for the stage and level last chosen on the stage board.
/// </summary>
public static partial class StageModel
{
    private const int LevelsPerStage = 7;

    public static readonly IReadOnlyList<Stage> All =
    [
        new(1, "健身房", "GymNew", 1, LevelsPerStage),
        new(2, "山脉", "MountNew", 2, LevelsPerStage),
        new(3, "城市", "City", 3, LevelsPerStage),
        new(4, "欢乐谷", "House", 4, LevelsPerStage),
        new(5, "工厂", "Gallery", 5, LevelsPerStage),
        new(6, "船", "Ship", 6, LevelsPerStage),
        new(7, "岛屿", "Thailand", 7, LevelsPerStage),
        new(8, "鬼屋", "Haunted", 8, LevelsPerStage),
        new(9, "太空", "Space", 9, LevelsPerStage),
        new(10, "农场", "Farm", 10, LevelsPerStage),
        new(11, "冰岛", "Winter", 11, LevelsPerStage),
    ];

    private static readonly StageIndex Index = new(All);

    public static IReadOnlyDictionary<int, int> NextStages => Index.NextStages;
    public static IReadOnlyDictionary<int, int> PreviousStages => Index.PreviousStages;
    public static IReadOnlyDictionary<int, Stage> Stages => Index.Stages;
    public static int FirstStageId => Index.FirstStageId;
    public static int LastStageId => Index.LastStageId;

    /// <summary>The stage is not looked at: every stage starts at level 1.</summary>
    public static bool IsFirstLevel(int currentStageId, int currentLevelId) => currentLevelId == 1;

    public static bool IsLastLevel() => IsLastLevel(LvlBtnHandler.activeStage, LvlBtnHandler.activeLevel);

    public static bool IsLastLevel(int currentStageId, int currentLevelId) =>
        currentLevelId == Find(currentStageId).LevelCount;

    public static int NextLevelId() => NextLevelId(LvlBtnHandler.activeStage, LvlBtnHandler.activeLevel);

    /// <summary>Wraps to 1 after the last level; moving on to the next stage is the caller's business.</summary>
    public static int NextLevelId(int currentStageId, int currentLevelId) =>
        IsLastLevel(currentStageId, currentLevelId) ? 1 : currentLevelId + 1;

    /// <summary>No wrap: level 1 gives 0.</summary>
    public static int PreviousLevelId(int currentStageId, int currentLevelId) => currentLevelId - 1;

    public static int FirstLevelId(int currentStageId) => 1;

    public static int GetLastLevelId(int currentStageId) => Find(currentStageId).LevelCount;

    public static int FirstLevelIdOfNextStage() => FirstLevelIdOfNextStage(LvlBtnHandler.activeStage);

    /// <summary>1 for every stage, the last included; the lookup still rejects ids outside the catalogue.</summary>
    public static int FirstLevelIdOfNextStage(int currentStageId) => FirstLevelId(NextStageId(currentStageId));

    public static int NextStageId() => NextStageId(LvlBtnHandler.activeStage);

    public static int NextStageId(int currentStageId) => Neighbour(NextStages, currentStageId);

    public static int PreviousStageId(int currentStageId) => Neighbour(PreviousStages, currentStageId);

    public static bool IsFirstStage(int currentStageId) => PreviousStageId(currentStageId) == 0;

    public static bool IsLastStage() => IsLastStage(LvlBtnHandler.activeStage);

    public static bool IsLastStage(int currentStageId) => NextStageId(currentStageId) == 0;

    public static string GetSceneName(int stageId) => Find(stageId).Scene;

    public static string GetStageName(int stageId) => Find(stageId).Name;

    public static int GetFirstStageId() => FirstStageId;

    public static int GetLastStageId() => LastStageId;

    public static int GetSecondStageId() => NextStages[FirstStageId];

    private static Stage Find(int stageId) =>
        Stages.TryGetValue(stageId, out var stage) ? stage : throw NotInCatalogue(stageId);

    private static int Neighbour(IReadOnlyDictionary<int, int> stages, int stageId) =>
        stages.TryGetValue(stageId, out var neighbour) ? neighbour : throw NotInCatalogue(stageId);

    private static KeyNotFoundException NotInCatalogue(int stageId) =>
        new(FormattableString.Invariant($"Stage {stageId} is not in the stage catalogue (ids {FirstStageId} to {LastStageId})."));
}
