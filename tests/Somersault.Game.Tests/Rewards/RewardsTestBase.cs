using System.Numerics;
using Somersault.Engine;
using Somersault.Engine.Platform;
using Somersault.Engine.Scene;
using Somersault.Engine.Scenes;
using Somersault.Engine.Timing;
using Somersault.Engine.UI;
using Somersault.Game.Ads;
using Somersault.Game.Economy;
using Somersault.Game.LevelFlow;
using Somersault.Game.Menus;
using Somersault.Game.Progress;
using Somersault.Game.Scenes;
using Somersault.Game.Tests.Ads;
using Somersault.Game.UI;

namespace Somersault.Game.Tests.Rewards;

/// <summary>
/// A new process with the reward flow on a recording host, online, in small level and home scenes that
/// hold the reward parts the way the game's scenes do. Every frame must pass without an error.
/// </summary>
public abstract class RewardsTestBase : HostedTestBase
{
    public const string LevelScene = "GymNew";
    public const string NextStageScene = "MountNew";
    public const string HomeScene = NewLvlSelectScene.Name;

    protected RewardsTestBase()
    {
        Preferences.SetInt(PrefKeys.KeyStateMigratedV1, 1);
        LvlBtnHandler.activeStage = 1;
        LvlBtnHandler.activeLevel = 3;
    }

    protected FixedNetworkStatus Network { get; } = new(true);
    protected ScriptedRandom Random { get; } = new();
    protected World World { get; private set; } = null!;
    protected RewardManager Manager => RewardManager.Instance!;

    protected void Load(string scene)
    {
        World = new World(new Services { Clock = Clock, Log = Log, Network = Network, Random = Random }, Scenes(), GameContent.CreateTemplates());
        World.Screen.Resize(1920, 1080);
        Assert.True(GameContent.Start(World, scene));
        // The ad bridge silences the log when it starts; these tests read it.
        Tick();
        Log.Enabled = true;
    }

    /// <summary>The stored balance, and on display as the home screen left it.</summary>
    protected void SetCoins(int coins)
    {
        Preferences.SetInt(PrefKeys.KeyCoinsAdded, coins);
        GameState.StartOver();
        Currency.coinAmount = coins;
    }

    protected static int Coins => GameState.Instance.GetCoins();

    protected void Tick(int frames = 1, float frameSeconds = GameTime.FixedStep)
    {
        for (var i = 0; i < frames; i++)
        {
            World.Tick(frameSeconds);
            World.Input.BeginFrame();
            Assert.Empty(Log.Errors);
        }
    }

    protected void Wait(float seconds) => Tick((int)MathF.Ceiling(seconds / GameTime.FixedStep) + 1);

    protected GameObject Find(string name) => World.Find(name) ?? throw new Xunit.Sdk.XunitException($"No active object '{name}'.");

    protected bool IsShown(string name) => World.Find(name) is not null;

    /// <summary>Clicks the button of that name under <paramref name="root"/> (or anywhere), as the player would.</summary>
    protected void Click(string button, GameObject? root = null)
    {
        var target = root is null ? Find(button) : Descendant(root, button);
        target.GetComponent<Button>()!.Click();
    }

    protected static GameObject Descendant(GameObject root, string name) =>
        root.GetComponentsInChildren<UIElement>(includeInactive: true).Select(e => e.GameObject).FirstOrDefault(o => o.Name == name)
        ?? throw new Xunit.Sdk.XunitException($"'{root.Name}' has no '{name}'.");

    /// <summary>The host answers the last video: watched to the end, or closed early.</summary>
    protected void AnswerVideo(bool watched) => Host.Videos.Last()[watched ? 0 : 1].onReceiveScreenData();

    protected GameObject? PopUp => World.Find(RewardManager.ObjectName)?.Transform.Children.Select(c => c.GameObject).FirstOrDefault(c => !c.IsDestroyed);

    protected bool PopUpShows(string part) => PopUp?.Transform.Find(part)?.GameObject.ActiveSelf ?? false;

    /// <summary>The level flow's result button of that name, or one like it on its canvas while the scene has none.</summary>
    protected GameObject ResultButton(string name) =>
        World.Find(name) ?? Ui.Button(Find(LevelFlowUi.CanvasName), name, "", new Vector2(210, 120), Engine.Mathematics.Color.White).GameObject;

    protected Main Controller => Find(LevelObjects.Main).GetComponent<Main>()!;

    protected GameObject Wheel => Controller.spinwheel!;

    private static SceneCatalogue Scenes() => new SceneCatalogue()
        .Add(HomeScene, BuildHome)
        .Add(LevelScene, BuildLevel)
        .Add(NextStageScene, BuildLevel);

    /// <summary>A level scene as the stage scenes build it: score canvas, timer, "MAIN" and the level flow's screens.</summary>
    private static void BuildLevel(World world)
    {
        LevelHud.Score(world);
        LevelHud.Timer(world);
        var main = world.CreateObject(LevelObjects.Main);
        var controller = main.AddComponent<Main>();
        LevelFlowUi.Build(world, main);
        RewardsUi.Build(world.Find(LevelObjects.ModalCanvas)!, controller);
    }

    /// <summary>The home screen's canvas, coin counter and free-prize button.</summary>
    private static void BuildHome(World world)
    {
        var canvas = Ui.Canvas(world, NewLvlSelectScene.CanvasName).GameObject;
        var coins = Ui.Text(canvas, LevelObjects.Coins, "", 48, new Vector2(200, 70));
        coins.GameObject.AddComponent<Currency>().coinText = coins;
        var prize = Ui.Button(canvas, LevelObjects.FreePrize, "免费奖品", new Vector2(300, 100), Engine.Mathematics.Color.White);
        prize.AddClick(() => PrizeWheelLink.RequestWheelSpin(prize.Transform, world.Services.Log));
    }
}
