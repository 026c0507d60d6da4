namespace Somersault.Game.LevelFlow;

/// <summary>The names by which the level flow finds the objects of a level scene.</summary>
public static class LevelObjects
{
    public const string Main = "MAIN";
    public const string Score = "Score";
    public const string Timer = "Timer";
    public const string MainCamera = "Main Camera";
    public const string Coins = "Coins";
    public const string Home = "Home";
    public const string NextLevel = "NextLevel";
    public const string FullStage = "FullStage";
    public const string Skip = "Skip";
    public const string SkipStuff = "SkipStuff";
    public const string DoubleCoins = "DoubleCoins";
    public const string FreePrize = "FreePrize";

    /// <summary>The cover over the ways on while the next level is locked: silver opens it.</summary>
    public const string CompleteSilver = "CompleteSilver";

    /// <summary>The canvas that holds modals, hints and confetti bursts.</summary>
    public const string ModalCanvas = "NewCanvas02";

    public const string LevelCompleted = "LevelCompleted";
    public const string LevelSelectScene = "NewLvlSelect";
    public const string CustomizationScene = "Customization";

    public const string CheckResource = Menus.LvlBtnHandler.CheckUIResource;
    public const string CoinAwardResource = "Prefabs/CoinAward";
    public const string ConfettiBoomResource = "Prefabs/ConfettiBoom";
    public const string ConfettiResource = "Prefabs/Confetti";
    public const string HomeModalResource = "Prefabs/HomeModal";
    public const string FinalStageModalResource = "Prefabs/FinalStageModal";
}
