using Somersault.Engine;
using Somersault.Engine.Platform;
using Somersault.Engine.Timing;
using Somersault.Game.Scenes.Gym;
using Somersault.Game.Gameplay;
using Somersault.Game.LevelFlow;
using Somersault.Game.Menus;
using Somersault.Game.Progress;
using Somersault.Game.Scenes;

namespace Somersault.Game.Tests.Gameplay;

/// <summary>The gym stage at a stage id and level, as a fresh process would start it, stepped one physics step a frame.</summary>
internal sealed class GymWorld
{
    public const float Step = GameTime.FixedStep;

    private GymWorld(World world)
    {
        World = world;
        var main = world.Find("MAIN")!;
        Stages = main.GetComponent<Stages>()!;
        Main = main.GetComponent<Main>()!;
        SubLevel = main.GetComponent<SubLevel>()!;
        FullStage = main.GetComponent<FullStage>()!;
    }

    public World World { get; }
    public Stages Stages { get; }
    public Main Main { get; }
    public SubLevel SubLevel { get; }
    public FullStage FullStage { get; }

    /// <summary>The rig of the moment (a respawn replaces it at the end of its frame).</summary>
    public PlayerBF Rig => World.Find("Player")!.GetComponent<PlayerBF>()!;

    /// <summary>
    /// Loads the gym (or <paramref name="scene"/>) as the stage board would for <paramref name="stage"/> and
    /// <paramref name="level"/>, on an empty store or on <paramref name="preferences"/>, and runs its first frame
    /// unless <paramref name="firstFrame"/> is false. With <paramref name="dataDirectory"/> the game keeps its own files there.
    /// </summary>
    public static GymWorld Load(int level = 1, int stance = 0, int stage = 1, bool firstFrame = true, string? scene = null,
        IPreferences? preferences = null, string? dataDirectory = null)
    {
        RunState.ResetAll();
        preferences ??= new MemoryPreferences();
        var log = new MemoryLog();
        ProcessState.StartFresh(new Services { Preferences = preferences, Log = log });
        LvlBtnHandler.activeStage = stage;
        LvlBtnHandler.activeLevel = level;
        Stages.stance = stance;
        var world = new World(new Services { Random = new SeededRandom(1), Preferences = preferences, DataDirectory = dataDirectory, Log = log }, GameContent.CreateScenes(), GameContent.CreateTemplates());
        Assert.True(world.LoadSceneNow(scene ?? GymStage.Definition.SceneName));
        var gym = new GymWorld(world);
        if (firstFrame) gym.Run();
        return gym;
    }

    /// <summary>Frames of one physics step each; like the host, the input's edges end with the frame.</summary>
    public void Run(int steps = 1)
    {
        for (var i = 0; i < steps; i++)
        {
            World.Tick(Step);
            World.Input.BeginFrame();
        }
    }

    public void RunSeconds(float seconds) => Run((int)MathF.Round(seconds / Step));

    /// <summary>Runs until <paramref name="condition"/> holds, at most <paramref name="seconds"/>; false if it never did.</summary>
    public bool RunUntil(Func<bool> condition, float seconds)
    {
        for (var i = 0; i < (int)(seconds / Step); i++)
        {
            if (condition()) return true;
            Run();
        }
        return condition();
    }

    /// <summary>The press button going down or up in the next frame, as the player's key does it; the rig takes it a step later.</summary>
    public void Press(bool down) => World.Input.SetPress(down);
}
