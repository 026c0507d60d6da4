using System.Numerics;
using Somersault.Engine;
using Somersault.Engine.Platform;
using Somersault.Engine.Scene;
using Somersault.Engine.Scenes;
using Somersault.Engine.Timing;
using Somersault.Engine.UI;
using Somersault.Game.Ads;
using Somersault.Game.Gameplay;
using Somersault.Game.Menus;
using Somersault.Game.Scenes;
using Somersault.Game.Progress;

namespace Somersault.Game.Tests.Menus;

/// <summary>
/// A fresh process with the game's scenes, where every stage scene and the tutorial exist (as empty scenes
/// when the gameplay has not built them yet), unless a test leaves some out.
/// </summary>
public sealed class MenuFixture
{
    public MenuFixture(int width = 1920, int height = 1080, bool developmentBuild = false, params string[] missingScenes)
    {
        RunState.ResetAll();
        PrizeWheelLink.Unbind();
        HostBridge.Bind(null);
        Log = new MemoryLog(developmentBuild);
        ProcessState.StartFresh(new Services { Preferences = Preferences, Log = Log });
        Preferences.SetInt(PrefKeys.KeyStateMigratedV1, 1);

        // every stage is built now: a missing scene is left out of the game's own catalogue
        var scenes = new SceneCatalogue();
        foreach (var scene in GameContent.CreateScenes().Scenes)
        {
            if (!missingScenes.Contains(scene.Name)) scenes.Add(scene.Name, scene.Build);
        }
        foreach (var name in LvlBtnHandler.sceneToLoad.Append(StageScenes.Tutorial).Append("Gym").Append("Customization"))
        {
            if (!missingScenes.Contains(name) && scenes.Find(name) is null) scenes.Add(name, _ => { });
        }
        World = new World(new Services { Preferences = Preferences, Log = Log }, scenes, GameContent.CreateTemplates());
        World.Screen.Resize(width, height);
    }

    public MemoryPreferences Preferences { get; } = new();
    public MemoryLog Log { get; }
    public World World { get; }
    public GameState State => GameState.Instance;

    public string ActiveScene => World.Scenes.ActiveName;

    public void Load(string scene)
    {
        Assert.True(World.LoadSceneNow(scene), $"scene {scene} is missing");
        Tick();
    }

    /// <summary>Runs frames for about <paramref name="seconds"/> of game time.</summary>
    public void Run(float seconds)
    {
        for (var t = 0f; t < seconds; t += GameTime.FixedStep) Tick();
    }

    /// <summary>One frame; the input's edges end with it, as the host's next frame would start.</summary>
    public void Tick()
    {
        World.Tick(GameTime.FixedStep);
        World.Input.BeginFrame();
    }

    public T Single<T>() where T : class => World.FindObjectOfType<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name}");

    public LvlBtnHandler Board => Single<LvlBtnHandler>();
    public LvlModels Carousel => Single<LvlModels>();
    public LevelMain Home => Single<LevelMain>();

    public LvlButtons Button(int stage, int level) =>
        World.FindObjectsOfType<LvlButtons>().Single(b => b.stage == stage && b.level == level);

    public Button Named(string name) =>
        World.Find(name)?.GetComponent<Button>() ?? throw new InvalidOperationException($"no button {name}");

    public GameObject Prompt => World.Find(LvlButtons.PromptName)!;

    public bool HasPadlock(LvlButtons button) => button.Transform.Find("Lock") is not null;

    /// <summary>Ticks on the medal spots of a level button, by spot: bronze, silver, gold, special.</summary>
    public bool[] SpotTicks(LvlButtons button) =>
        [HasTick(button.bronzeFill), HasTick(button.silverFill), HasTick(button.goldFill), HasTick(button.specialFill)];

    public static bool HasTick(GameObject fill) => fill.Transform.Parent!.Find("Check") is not null;

    public static bool HasListTick(GameObject dot) =>
        dot.Transform.Parent!.Children.Any(c => c.GameObject.CompareTag(LvlBtnHandler.CheckUITag) && !c.GameObject.IsDestroyed);

    /// <summary>A mouse drag from one point to another, in fractions of the window.</summary>
    public void Press(float x, float y = 0.5f)
    {
        World.Input.MovePointer(World.Screen.FromViewport(new Vector2(x, y)));
        World.Input.SetPointer(true);
        Tick();
    }

    public void MoveTo(float x, float y = 0.5f)
    {
        World.Input.MovePointer(World.Screen.FromViewport(new Vector2(x, y)));
        Tick();
    }

    public void Release()
    {
        World.Input.SetPointer(false);
        Tick();
    }

    public void Key(Engine.Input.Key key)
    {
        World.Input.SetKey(key, true);
        Tick();
        World.Input.SetKey(key, false);
        Tick();
    }

}
