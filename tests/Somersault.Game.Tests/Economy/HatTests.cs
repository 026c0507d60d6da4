/*
 * Checks that a hat placed loose in the world copies the pose of the head it finds, frame by frame
 * or at once through Fix. Each test builds a Rig, places hat 10 with PlaceHat and compares the two
 * with AssertOn. Tick also fails on any logged error, so waiting without a head has to pass
 * quietly.
 */
using System.Numerics;
using Somersault.Engine;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Platform;
using Somersault.Engine.Scene;
using Somersault.Engine.Timing;
using Somersault.Game.Economy;
using Somersault.Game.Gameplay;

namespace Somersault.Game.Tests.Economy;

public sealed class HatTests
{
    private readonly MemoryLog _log = new();
    private readonly World _world;

    public HatTests() => _world = new World(new Services { Log = _log }, templates: GameContent.CreateTemplates());

    private GameObject Rig(Vector3 position)
    {
        var rig = _world.CreateObject("Rig");
        rig.Transform.Position = position;
        var head = new GameObject(Hat.HeadName, rig);
        head.Transform.LocalPosition = new Vector3(0, 1.6f, 0);
        return rig;
    }

    /// <summary>A level places the worn hat at the origin, parented to nothing.</summary>
    private GameObject PlaceHat() =>
        _world.Instantiate(_world.Templates.Load(HatCatalogue.ResourcePath(10)!)!, Vector3.Zero, Quaternion.Identity);

    private void Tick()
    {
        _world.Tick(GameTime.FixedStep);
        Assert.Empty(_log.Errors);
    }

    private static void AssertOn(Transform head, GameObject hat)
    {
        Assert.True(Vector3.Distance(head.Position, hat.Transform.Position) < 1e-4f);
        Assert.True(MathUtil.Angle(head.Rotation, hat.Transform.Rotation) < 0.01f);
        // The hat has no parent, so its local scale is also its world scale and can be compared
        // with the head's LossyScale.
        Assert.True(Vector3.Distance(head.LossyScale, hat.Transform.LocalScale) < 1e-5f);
    }

    [Fact]
    public void It_follows_the_head_as_it_moves_turns_and_scales()
    {
        var rig = Rig(new Vector3(2, 0, 5));
        var head = rig.Transform.Find(Hat.HeadName)!;
        var hat = PlaceHat();
        Tick();
        AssertOn(head, hat);

        // Rig and head both change, so the hat must follow the combined pose: the scale of 1.5,
        // for one, puts the head 2.4 m from the rig's origin instead of 1.6 m.
        rig.Transform.Position = new Vector3(-3, 4, 1);
        rig.Transform.Rotation = MathUtil.Euler(0, 90, 120);
        rig.Transform.LocalScale = new Vector3(1.5f);
        head.LocalRotation = MathUtil.Euler(30, 0, 0);
        Tick();

        AssertOn(head, hat);
    }

    [Fact]
    public void It_waits_for_a_head_and_finds_the_next_rig_after_a_respawn()
    {
        var hat = PlaceHat();
        Tick();
        Assert.Equal(Vector3.Zero, hat.Transform.Position);

        var first = Rig(new Vector3(1, 0, 0));
        Tick();
        AssertOn(first.Transform.Find(Hat.HeadName)!, hat);

        _world.Destroy(first);
        // This frame runs with no head in the world, so the hat has to let go of the destroyed one
        // and search again.
        Tick();
        var second = Rig(new Vector3(0, 0, 8));
        Tick();

        AssertOn(second.Transform.Find(Hat.HeadName)!, hat);
    }

    [Fact]
    public void Fix_puts_it_on_at_once()
    {
        var rig = Rig(new Vector3(0, 2, 0));
        var hat = PlaceHat();

        // No Tick runs here, so Fix alone must bring the hat from the origin to the head at y =
        // 3.6.
        hat.GetComponent<Hat>()!.Fix();

        AssertOn(rig.Transform.Find(Hat.HeadName)!, hat);
    }
}
