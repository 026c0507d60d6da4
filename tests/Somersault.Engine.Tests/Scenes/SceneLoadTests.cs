/*
 * Covers how a World swaps scenes and how its lookups search what is loaded. The constructor
 * registers scenes "A" and "B" and loads A at once, so every test starts in A with an empty build
 * count, as xUnit creates a new instance per test. Scenes.LoadScene and ReloadActive only request
 * a change, which the next Tick carries out, while LoadSceneNow switches immediately. The last two
 * tests leave A loaded and look at search order and inactive objects.
 */
using Somersault.Engine.Platform;
using Somersault.Engine.Scenes;
using Somersault.Engine.Tests.Scene;
using Somersault.Engine.Timing;

namespace Somersault.Engine.Tests.Scenes;

public class SceneLoadTests
{
    private readonly MemoryLog _log = new();
    private readonly World _world;
    private int _buildsOfB;

    public SceneLoadTests()
    {
        var scenes = new SceneCatalogue()
            .Add("A", w => w.CreateObject("InA").Tag = "Marker")
            .Add("B", w =>
            {
                _buildsOfB++;
                w.CreateObject("InB");
            });
        _world = new World(new Services { Log = _log }, scenes);
        _world.LoadSceneNow("A");
    }

    [Fact]
    public void A_load_takes_effect_at_the_end_of_the_frame_and_replaces_the_scene()
    {
        var sawAInSameFrame = false;
        var probe = _world.Find("InA")!.AddComponent<Probe>();
        probe.OnUpdate = _ =>
        {
            _world.Scenes.LoadScene("B");
            // Read right after the request and inside the same update: the old scene must still be
            // whole, so that scripts later in the frame don't find it gone.
            sawAInSameFrame = _world.Find("InA") is not null && _world.Scenes.ActiveName == "A";
        };
        _world.Tick(GameTime.FixedStep);

        Assert.True(sawAInSameFrame);
        Assert.Equal("B", _world.Scenes.ActiveName);
        // Indices follow the order of Add in the catalogue: A is 0 and B is 1.
        Assert.Equal(1, _world.Scenes.ActiveIndex);
        Assert.Null(_world.Find("InA"));
        Assert.NotNull(_world.Find("InB"));
    }

    [Fact]
    public void Survivors_outlive_loads_and_the_rest_is_destroyed()
    {
        var keeper = _world.CreateObject("Keeper");
        _world.DontDestroyOnLoad(keeper);
        var doomed = _world.Find("InA")!;
        var journal = new List<string>();
        doomed.AddComponent<Probe>().Journal = journal;

        // Asks for B by index, where the other tests use its name.
        _world.Scenes.LoadScene(1);
        _world.Tick(GameTime.FixedStep);

        Assert.Same(keeper, _world.Find("Keeper"));
        Assert.True(doomed.IsDestroyed);
        Assert.Contains("InA.OnDestroy", journal);
    }

    [Fact]
    public void Reload_builds_the_active_scene_again()
    {
        _world.LoadSceneNow("B");
        _world.Scenes.ReloadActive();
        _world.Tick(GameTime.FixedStep);
        // LoadSceneNow built B once and the reload once more. The single root shows that the first
        // InB did not stay beside the second.
        Assert.Equal(2, _buildsOfB);
        Assert.Single(_world.SceneRoots);
    }

    [Theory]
    [InlineData("Nowhere")]
    [InlineData("")]
    public void An_unknown_scene_is_logged_and_the_player_stays(string name)
    {
        Assert.False(_world.Scenes.LoadScene(name));
        Assert.False(_world.Scenes.LoadScene(42));
        _world.Tick(GameTime.FixedStep);
        Assert.Equal("A", _world.Scenes.ActiveName);
        // One error for the unknown name and one for index 42, which lies outside the two
        // registered scenes.
        Assert.Equal(2, _log.Errors.Count);
        Assert.NotNull(_world.Find("InA"));
    }

    [Fact]
    public void Find_by_name_and_tag_skips_inactive_objects()
    {
        Assert.NotNull(_world.FindWithTag("Marker"));
        _world.Find("InA")!.SetActive(false);
        Assert.Null(_world.Find("InA"));
        Assert.Empty(_world.FindAllWithTag("Marker"));
    }

    [Fact]
    public void Find_searches_depth_first_through_active_objects_the_scene_before_the_survivors()
    {
        var kept = _world.CreateObject("Ball");
        kept.Tag = "Prop";
        _world.DontDestroyOnLoad(kept);
        var hall = _world.CreateObject("Hall");
        var shelf = new Engine.Scene.GameObject("Shelf", hall);
        var onShelf = new Engine.Scene.GameObject("Ball", shelf) { Tag = "Prop" };
        var rack = new Engine.Scene.GameObject("Rack", hall);
        var onRack = new Engine.Scene.GameObject("Ball", new Engine.Scene.GameObject("Hook", rack)) { Tag = "Prop" };
        shelf.SetActive(false);

        // The survivor was created first but is searched last. Under Hall, the ball on the
        // inactive Shelf is skipped, which leaves the one on Rack's Hook.
        Assert.Same(onRack, _world.Find("Ball"));
        Assert.Same(onRack, _world.FindWithTag("Prop"));
        Assert.Equal([onRack, kept], _world.FindAllWithTag("Prop"));
        shelf.SetActive(true);
        // Shelf comes before Rack among Hall's children, so its ball wins once Shelf is active
        // again.
        Assert.Same(onShelf, _world.Find("Ball"));
        Assert.Equal([onShelf, onRack, kept], _world.FindAllWithTag("Prop"));
        // Turning off the root hides both balls below it, though their own flags are unchanged.
        hall.SetActive(false);
        Assert.Same(kept, _world.Find("Ball"));
        Assert.Equal([kept], _world.FindAllWithTag("Prop"));
    }
}
