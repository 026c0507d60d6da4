/*
 * Checks the small components that make one transform follow another, and the button image that
 * grows under a press. Each test builds bare objects in its own World, ticks once so the
 * components start, changes a target or presses the button, then ticks again and compares
 * transforms. The first tick matters because start values, such as the camera's start point, are
 * taken before the change.
 */
using System.Numerics;
using Somersault.Engine;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Scene;
using Somersault.Engine.Timing;
using Somersault.Engine.UI;
using Somersault.Game.Gameplay;

namespace Somersault.Game.Tests.Gameplay;

public sealed class FollowerTests : GameplayTestBase
{
    private readonly World _world = new();

    [Fact]
    public void The_camera_stands_at_the_follow_point_and_looks_30_percent_of_the_way_to_the_pointer()
    {
        var stand = Marker("stand", new Vector3(0f, 2f, -10f));
        var pointer = Marker("pointer", new Vector3(10f, 0f, 0f));
        var hips = Marker("hips", Vector3.Zero);
        var camera = new GameObject("Main Camera", _world).AddComponent<CameraFollow>();
        camera.followPoint = stand;
        camera.pointer = pointer;
        camera.player = hips;
        Tick();
        // Moved after the first tick to tell the two apart: start keeps the old position while the
        // camera goes to the new one.
        stand.Position = new Vector3(1f, 3f, -8f);

        Tick();

        Assert.Equal(new Vector3(0f, 2f, -10f), camera.start);
        Assert.Equal(stand.Position, camera.Transform.Position);
        // With the hips at the origin and the pointer at x = 10, 30 percent of the way is x = 3.
        // Directions are compared, so both are unit length.
        var look = Vector3.Normalize(new Vector3(3f, 0f, 0f) - stand.Position);
        Assert.True(Vector3.Distance(look, camera.Transform.Forward) < 1e-4f);
    }

    [Fact]
    public void A_spawn_point_follower_trails_the_hips_at_rate_3()
    {
        var hips = Marker("hips", new Vector3(6f, 0f, 0f));
        var follower = new GameObject("Spawn", _world).AddComponent<PlayerFollow>();
        Tick();
        // Assigned after the first tick, so exactly one step of trailing is measured: the 6 m gap
        // times rate 3 times the step length.
        follower.player = hips;

        Tick();

        Assert.Equal(6f * 3f * GameTime.FixedStep, follower.Transform.Position.X, 1e-4f);
    }

    [Fact]
    public void A_start_follower_is_pinned_to_its_target()
    {
        var target = Marker("target", new Vector3(1f, 2f, 3f));
        var pinned = new GameObject("pinned", _world).AddComponent<StartFollow>();
        pinned.target = target;
        Tick();
        target.Position = new Vector3(-4f, 0f, 9f);

        Tick();

        Assert.Equal(target.Position, pinned.Transform.Position);
    }

    [Fact]
    public void A_button_image_grows_by_a_fifth_while_pressed_and_returns_when_released()
    {
        var buttonObject = new GameObject("JumpButton", _world);
        var button = buttonObject.AddComponent<Button>();
        var image = new GameObject("image", buttonObject).Transform;
        // An uneven scale other than 1 shows that growth is relative to the image's own size: 2,
        // 2, 1 times 1.2 gives 2.4, 2.4, 1.2.
        image.LocalScale = new Vector3(2f, 2f, 1f);
        buttonObject.AddComponent(new ButtonPress { buttonImage = image });
        Tick();

        button.OnPointerDown(default);
        // The scale is given 60 steps to settle, hence the tolerance in the comparison.
        Tick(60);
        Assert.True(Vector3.Distance(new Vector3(2.4f, 2.4f, 1.2f), image.LocalScale) < 1e-3f);

        button.OnPointerUp(default);
        Tick(60);
        Assert.True(Vector3.Distance(new Vector3(2f, 2f, 1f), image.LocalScale) < 1e-3f);
    }

    private Transform Marker(string name, Vector3 position)
    {
        var t = new GameObject(name, _world).Transform;
        t.Position = position;
        return t;
    }

    private void Tick(int frames = 1)
    {
        for (var i = 0; i < frames; i++) _world.Tick(GameTime.FixedStep);
    }
}
