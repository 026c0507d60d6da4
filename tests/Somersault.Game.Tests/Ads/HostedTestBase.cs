using Somersault.Engine;
using Somersault.Engine.Platform;
using Somersault.Engine.Scenes;
using Somersault.Engine.Timing;
using Somersault.Game.Ads;
using Somersault.Game.Gameplay;
using Somersault.Game.Progress;

namespace Somersault.Game.Tests.Ads;

/// <summary>Each test starts as a new process would: fresh run state, an empty store and a recording host.</summary>
public abstract class HostedTestBase
{
    /// <summary>2026-03-01 12:00:00 at UTC+8, well after the block window.</summary>
    protected static readonly DateTimeOffset Noon = new(2026, 3, 1, 12, 0, 0, TimeSpan.FromHours(8));

    protected HostedTestBase()
    {
        ProcessState.StartFresh(new Services { Preferences = Preferences, Log = Log });
        HostBridge.Bind(Host);
    }

    protected MemoryPreferences Preferences { get; } = new();
    protected MemoryLog Log { get; } = new();
    protected RecordingHost Host { get; } = new();
    protected FixedClock Clock { get; } = new(Noon, TimeSpan.FromHours(8));
    protected RefusingBrowser Browser { get; } = new();

    protected World NewWorld(SceneCatalogue? scenes = null, int width = 1920, int height = 1080, TemplateLibrary? templates = null)
    {
        var world = new World(new Services { Clock = Clock, Browser = Browser, Log = Log }, scenes ?? new SceneCatalogue(), templates);
        world.Screen.Resize(width, height);
        return world;
    }

    /// <summary>A world whose scene is empty but for the ad bridge, already started.</summary>
    protected (World World, ADManager Bridge) WorldWithBridge()
    {
        var world = NewWorld(new SceneCatalogue().Add("Empty", _ => { }).Add("Other", _ => { }));
        world.LoadSceneNow("Empty");
        var bridge = ADManager.EnsureIn(world);
        world.Tick(GameTime.FixedStep);
        // The bridge silences the log when it starts; these tests read it.
        Log.Enabled = true;
        return (world, bridge);
    }

    protected static void Tick(World world, int frames = 1)
    {
        for (var i = 0; i < frames; i++) world.Tick(GameTime.FixedStep);
    }
}
