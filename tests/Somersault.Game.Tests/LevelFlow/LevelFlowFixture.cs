using Somersault.Engine;
using Somersault.Engine.Input;
using Somersault.Engine.Platform;
using Somersault.Engine.Scene;
using Somersault.Engine.Scenes;
using Somersault.Engine.Timing;
using Somersault.Engine.UI;
using Somersault.Game.Ads;
using Somersault.Game.Economy;
using Somersault.Game.Gameplay;
using Somersault.Game.LevelFlow;
using Somersault.Game.Menus;
using Somersault.Game.Progress;
using Somersault.Game.Scenes;

namespace Somersault.Game.Tests.LevelFlow;

/// <summary>
/// A fresh process whose stage scenes are level scenes without a rig: "MAIN" with the level-flow components,
/// the score canvas, the timer, the level flow's UI and the reward parts (skip offer, wheel, offer modal). A test feeds the score and the challenge flags itself and
/// ends the attempt as the gameplay would. The level select is an empty scene.
/// </summary>
public sealed class LevelFlowFixture
{
    public LevelFlowFixture(int stage, int level, int width = 1920, int height = 1080)
    {
        ProcessState.StartFresh(new Services { Preferences = Preferences, Log = Log });
        Preferences.SetInt(PrefKeys.KeyStateMigratedV1, 1);
        LvlBtnHandler.activeStage = stage;
        LvlBtnHandler.activeLevel = level;
        var scenes = new SceneCatalogue();
        foreach (var s in StageModel.All) scenes.Add(s.Scene, LevelScene);
        scenes.Add(StageScenes.Tutorial, LevelScene);
        scenes.Add(LevelObjects.LevelSelectScene, _ => { });
        World = new World(new Services { Preferences = Preferences, Log = Log }, scenes, GameContent.CreateTemplates());
        World.Screen.Resize(width, height);
    }

    public MemoryPreferences Preferences { get; } = new();
    public MemoryLog Log { get; } = new();
    public World World { get; }
    public static GameState State => GameState.Instance;

    public SubLevel Level => Main.GetComponent<SubLevel>()!;
    public FullStage FullRun => Main.GetComponent<FullStage>()!;
    public Main Controller => Main.GetComponent<Main>()!;
    public ResultScreen Screen => World.FindObjectOfType<ResultScreen>()!;
    public GameObject Main => World.Find(LevelObjects.Main)!;
    public string ActiveScene => World.Scenes.ActiveName;
    public string Coins => World.Find(LevelObjects.Coins)!.GetComponent<Label>()!.Text;
    public Skipper SkipOffer => World.FindObjectOfType<Skipper>()!;
    public bool Shown(string name) => World.Find(name) is not null;

    /// <summary>Loads the active stage's scene and runs its first frame.</summary>
    public LevelFlowFixture Start()
    {
        Load().Tick();
        return this;
    }

    /// <summary>Builds the active stage's scene; its components start with the first frame.</summary>
    public LevelFlowFixture Load()
    {
        Assert.True(World.LoadSceneNow(LvlBtnHandler.activeStage == 0 ? StageScenes.Tutorial : StageModel.GetSceneName(LvlBtnHandler.activeStage)));
        return this;
    }

    /// <summary>The same level again: the scene reloads at the end of a frame and starts in the next.</summary>
    public void Retry()
    {
        Controller.Retry();
        Tick(2);
    }

    /// <summary>Ends a single level's attempt with this score, crashed or clean, as the gameplay does.</summary>
    public void Land(float score, bool crashed = false)
    {
        Score.score = score;
        PlayerBF.freeplay = crashed;
        Level.Landed();
    }

    /// <summary>Ends a full-stage run with this total booked by the score keeper.</summary>
    public void FinishRun(int total)
    {
        World.Find(LevelObjects.Score)!.GetComponent<Score>()!.total = total;
        Score.finalScore = total;
        FullRun.CompletedStage();
    }

    public void Tick(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            World.Tick(GameTime.FixedStep);
            World.Input.BeginFrame();
        }
        Assert.Empty(Log.Errors);
    }

    /// <summary>Runs frames for at least <paramref name="seconds"/> of game time.</summary>
    public void Run(float seconds) => Tick((int)MathF.Ceiling(seconds / GameTime.FixedStep) + 1);

    /// <summary>Plays the result through: the awards, their merge into the counter and the praise.</summary>
    public void PlayResult() => Run(5f);

    public void Click(string name)
    {
        var button = World.Find(name)?.GetComponent<Button>();
        Assert.NotNull(button);
        button.Click();
        Tick();
    }

    public void PressKey(Key key)
    {
        World.Input.SetKey(key, true);
        Tick();
        World.Input.SetKey(key, false);
        Tick();
    }

    public void Tap()
    {
        World.Input.SetPointer(true);
        Tick();
        World.Input.SetPointer(false);
        Tick();
    }

    private static void LevelScene(World world)
    {
        var main = world.CreateObject(LevelObjects.Main);
        main.AddComponent<Challenges>();
        main.AddComponent<Main>();
        main.AddComponent<SubLevel>();
        main.AddComponent<FullStage>();
        LevelHud.Score(world);
        LevelHud.Timer(world);
        LevelFlowUi.Build(world, main);
        RewardsUi.Build(world.Find(LevelObjects.ModalCanvas)!, main.GetComponent<Main>()!);
    }
}
