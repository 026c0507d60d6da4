using Somersault.Engine.Scene;
using Somersault.Engine.Timing;

namespace Somersault.Engine.Tests.Scene;

public class LifecycleTests
{
    private readonly World _world = new();
    private readonly List<string> _journal = [];

    private Probe Spawn(string name)
    {
        using var batch = _world.BeginBatch();
        var probe = _world.CreateObject(name).AddComponent<Probe>();
        probe.Journal = _journal;
        return probe;
    }

    [Fact]
    public void Hooks_run_in_the_documented_order()
    {
        var probe = Spawn("A");
        _world.Tick(GameTime.FixedStep);
        _world.Destroy(probe.GameObject);
        _world.Tick(GameTime.FixedStep);

        Assert.Equal(
            ["A.Awake", "A.OnEnable", "A.Start", "A.FixedUpdate", "A.Update", "A.LateUpdate",
             "A.FixedUpdate", "A.Update", "A.LateUpdate", "A.OnDisable", "A.OnDestroy"],
            _journal);
    }

    [Fact]
    public void An_object_created_during_update_starts_before_its_first_update_and_not_in_the_same_frame()
    {
        var spawner = Spawn("Spawner");
        spawner.OnUpdate = p =>
        {
            if (_world.Find("Child") is null) Spawn("Child");
        };
        _world.Tick(GameTime.FixedStep);
        var firstFrame = _journal.Where(l => l.StartsWith("Child.")).ToList();
        _journal.Clear();
        _world.Tick(GameTime.FixedStep);
        var secondFrame = _journal.Where(l => l.StartsWith("Child.")).ToList();

        Assert.Equal(["Child.Awake", "Child.OnEnable"], firstFrame);
        Assert.Equal(["Child.Start", "Child.FixedUpdate", "Child.Update", "Child.LateUpdate"], secondFrame);
    }

    [Fact]
    public void A_destroyed_object_receives_nothing_after_the_end_of_that_frame()
    {
        var victim = Spawn("Victim");
        var killer = Spawn("Killer");
        killer.OnUpdate = _ => _world.Destroy(victim.GameObject);
        _world.Tick(GameTime.FixedStep);
        _journal.Clear();

        _world.Tick(GameTime.FixedStep);
        _world.Tick(GameTime.FixedStep);

        Assert.DoesNotContain(_journal, l => l.StartsWith("Victim."));
        Assert.True(victim.GameObject.IsDestroyed);
        Assert.Null(_world.Find("Victim"));
    }

    [Fact]
    public void Awake_inside_a_batch_sees_objects_built_after_it()
    {
        GameObject? seen = null;
        var world = new World();
        using (world.BeginBatch())
        {
            world.CreateObject("First").AddComponent(new LookupOnAwake("Second", found => seen = found));
            world.CreateObject("Second");
        }
        Assert.NotNull(seen);
    }

    [Fact]
    public void Deactivation_disables_the_subtree_and_reactivation_enables_it_without_a_second_awake()
    {
        var parent = Spawn("Parent");
        var child = new GameObject("Child", parent.GameObject).AddComponent<Probe>();
        child.Journal = _journal;
        _world.Tick(GameTime.FixedStep);
        _journal.Clear();

        parent.GameObject.SetActive(false);
        _world.Tick(GameTime.FixedStep);
        parent.GameObject.SetActive(true);

        Assert.Equal(["Parent.OnDisable", "Child.OnDisable", "Parent.OnEnable", "Child.OnEnable"], _journal);
        Assert.True(child.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_component_added_to_an_inactive_object_wakes_when_the_object_is_activated()
    {
        var holder = _world.CreateObject("Holder");
        holder.SetActive(false);
        var probe = holder.AddComponent<Probe>();
        probe.Journal = _journal;
        _world.Tick(GameTime.FixedStep);
        Assert.Empty(_journal);

        holder.SetActive(true);
        _world.Tick(GameTime.FixedStep);
        Assert.Equal(["Holder.Awake", "Holder.OnEnable", "Holder.Start", "Holder.FixedUpdate", "Holder.Update", "Holder.LateUpdate"], _journal);
    }

    [Fact]
    public void A_fault_in_one_component_is_logged_and_the_others_still_update()
    {
        var log = new Engine.Platform.MemoryLog();
        var world = new World(new Services { Log = log });
        world.CreateObject("Broken").AddComponent<Probe>().OnUpdate = _ => throw new InvalidOperationException("boom");
        var healthy = world.CreateObject("Healthy").AddComponent<Probe>();
        healthy.Journal = _journal;

        world.Tick(GameTime.FixedStep);

        Assert.Contains("Healthy.Update", _journal);
        Assert.Contains(log.Errors, e => e.Contains("boom") && e.Contains("Broken"));
    }

    [Fact]
    public void Each_frame_hook_reaches_the_components_that_have_it_in_creation_order_however_they_got_it()
    {
        var objects = _world.CreateObject("Objects");
        objects.AddComponent(new LateOnly(_journal));
        Spawn("Probe");
        objects.AddComponent(new Silent());
        objects.AddComponent(new InheritsUpdate(_journal));
        objects.AddComponent(new HidesUpdate(_journal));
        _world.Tick(GameTime.FixedStep);
        _journal.Clear();

        _world.Tick(GameTime.FixedStep);

        Assert.Equal(
            ["Probe.FixedUpdate", "Inherited.FixedUpdate", "Probe.Update", "Inherited.Update", "Hiding.Update",
             "LateOnly.LateUpdate", "Probe.LateUpdate"],
            _journal);
    }

    private abstract class UpdatingBase(List<string> journal, string name) : Component
    {
        protected override void FixedUpdate() => journal.Add($"{name}.FixedUpdate");
        protected override void Update() => journal.Add($"{name}.Update");
    }

    private sealed class InheritsUpdate(List<string> journal) : UpdatingBase(journal, "Inherited");

    // a hook of its own that hides the inherited one is not called; the inherited override still is
    private sealed class HidesUpdate(List<string> journal) : UpdatingBase(journal, "Hiding")
    {
        protected override void FixedUpdate() { }
        public new void Update() => throw new InvalidOperationException("not a hook");
    }

    private sealed class LateOnly(List<string> journal) : Component
    {
        protected override void LateUpdate() => journal.Add("LateOnly.LateUpdate");
    }

    private sealed class Silent : Component;

    private sealed class LookupOnAwake(string name, Action<GameObject?> report) : Component
    {
        protected override void Awake() => report(World.Find(name));
    }
}
