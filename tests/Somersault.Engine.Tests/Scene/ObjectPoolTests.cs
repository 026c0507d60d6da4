using System.Numerics;
using Somersault.Engine.Scene;
using Somersault.Engine.Scenes;
using Somersault.Engine.Timing;

namespace Somersault.Engine.Tests.Scene;

public class ObjectPoolTests
{
    /// <summary>Notes where its object stands each time it wakes.</summary>
    private sealed class Waker : Component
    {
        public List<Vector3> WokeAt = [];

        protected override void OnEnable() => WokeAt.Add(Transform.Position);
    }

    public enum Death { Now, EndOfFrame, Delayed, WithParent }

    private readonly World _world = new(scenes: new SceneCatalogue().Add("A", _ => { }).Add("B", _ => { }));
    private readonly GameObject _car = Template("Car");

    private static GameObject Template(string name)
    {
        var template = new GameObject(name);
        template.AddComponent<Waker>();
        return template;
    }

    [Fact]
    public void Only_a_returned_copy_is_reused_and_it_is_posed_before_it_wakes()
    {
        _world.LoadSceneNow("A");
        var first = _world.Pool.Take(_car, new Vector3(1, 0, 0), Quaternion.Identity);
        var second = _world.Pool.Take(_car, new Vector3(2, 0, 0), Quaternion.Identity);
        Assert.NotSame(first, second);

        _world.Pool.Return(first);
        Assert.False(first.ActiveSelf);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
        var third = _world.Pool.Take(_car, new Vector3(3, 0, 0), turn);

        Assert.Same(first, third);
        Assert.True(third.ActiveInHierarchy);
        Assert.Equal(new Vector3(3, 0, 0), third.Transform.Position);
        Assert.Equal(turn.Y, third.Transform.Rotation.Y, 1e-5f);
        Assert.Equal([new Vector3(1, 0, 0), new Vector3(3, 0, 0)], third.GetComponent<Waker>()!.WokeAt);
        Assert.Equal(2, _world.Pool.CountOf(_car));
    }

    [Fact]
    public void Prewarmed_copies_sleep_until_taken_and_are_the_ones_handed_out()
    {
        _world.LoadSceneNow("A");
        _world.Pool.Prewarm(_car, 2);
        var sleeping = _world.SceneRoots.Where(r => r.Name == _car.Name).ToList();
        Assert.Equal(2, sleeping.Count);
        Assert.All(sleeping, copy => Assert.False(copy.ActiveSelf));

        var first = _world.Pool.Take(_car, new Vector3(1, 0, 0), Quaternion.Identity);
        var second = _world.Pool.Take(_car, new Vector3(2, 0, 0), Quaternion.Identity);
        Assert.Equal(sleeping.ToHashSet(), new HashSet<GameObject> { first, second });
        Assert.Equal(new Vector3(2, 0, 0), second.GetComponent<Waker>()!.WokeAt[^1]);
        Assert.True(_world.Pool.Owns(first));

        // awake or asleep, the copies count: a second prewarm of as many makes none
        _world.Pool.Prewarm(_car, 2);
        Assert.Equal(2, _world.Pool.CountOf(_car));
        _world.Pool.Prewarm(_car, 3);
        Assert.Equal(3, _world.Pool.CountOf(_car));
        Assert.False(_world.Pool.Owns(_car));
    }

    [Fact]
    public void Copies_of_two_templates_stay_apart_and_a_template_kept_off_gives_working_copies()
    {
        _world.LoadSceneNow("A");
        var bus = Template("Bus");
        bus.SetActive(false);
        var car = _world.Pool.Take(_car, Vector3.Zero, Quaternion.Identity);
        _world.Pool.Return(car);

        var taken = _world.Pool.Take(bus, new Vector3(0, 0, 5), Quaternion.Identity);

        Assert.NotSame(car, taken);
        Assert.Equal("Bus", taken.Name);
        Assert.True(taken.ActiveInHierarchy);
        Assert.Equal([new Vector3(0, 0, 5)], taken.GetComponent<Waker>()!.WokeAt);
        Assert.Same(car, _world.Pool.Take(_car, Vector3.Zero, Quaternion.Identity));
    }

    [Theory]
    [InlineData(Death.Now)]
    [InlineData(Death.EndOfFrame)]
    [InlineData(Death.Delayed)]
    [InlineData(Death.WithParent)]
    public void A_destroyed_copy_or_one_about_to_be_is_never_handed_out_again(Death death)
    {
        _world.LoadSceneNow("A");
        var doomed = _world.Pool.Take(_car, Vector3.Zero, Quaternion.Identity);
        _world.Pool.Return(doomed);
        var holder = _world.CreateObject("Holder");
        switch (death)
        {
            case Death.Now: _world.DestroyImmediate(doomed); break;
            case Death.EndOfFrame: _world.Destroy(doomed); break;
            case Death.Delayed: _world.Destroy(doomed, 5f); break;
            case Death.WithParent:
                doomed.Transform.SetParent(holder.Transform);
                _world.Destroy(holder);
                break;
        }

        var taken = _world.Pool.Take(_car, Vector3.Zero, Quaternion.Identity);
        _world.Tick(GameTime.FixedStep);

        Assert.NotSame(doomed, taken);
        Assert.False(taken.IsDestroyed);
        Assert.True(taken.ActiveInHierarchy);
    }

    [Fact]
    public void Copies_die_with_their_scene_and_the_next_scene_gets_fresh_ones()
    {
        _world.LoadSceneNow("A");
        var old = _world.Pool.Take(_car, Vector3.Zero, Quaternion.Identity);
        _world.Pool.Return(old);

        _world.LoadSceneNow("B");
        Assert.True(old.IsDestroyed);
        Assert.Equal(0, _world.Pool.CountOf(_car));
        var fresh = _world.Pool.Take(_car, Vector3.Zero, Quaternion.Identity);

        Assert.NotSame(old, fresh);
        Assert.Contains(fresh, _world.SceneRoots);
        Assert.Equal(1, _world.Pool.CountOf(_car));
    }

    [Fact]
    public void Returning_an_object_the_pool_never_gave_is_refused_and_leaves_it_on()
    {
        var stranger = _world.CreateObject("Stranger");

        Assert.Throws<ArgumentException>(() => _world.Pool.Return(stranger));
        Assert.True(stranger.ActiveSelf);
    }
}
