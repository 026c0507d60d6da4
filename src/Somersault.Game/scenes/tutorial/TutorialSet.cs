using System.Numerics;
using Somersault.Engine;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Rendering;
using Somersault.Engine.Scene;
using Somersault.Game.Scenes.StageKit;
using Somersault.Game.Gameplay;
using Somersault.Game.Scenes.Gym;

namespace Somersault.Game.Scenes.Tutorial;

/// <summary>
/// The lesson's corner of the gym hall: the game camera, the light, a tower with the one spawn point on top and a
/// crash mat behind it. The backflip travels toward −Z.
/// </summary>
internal static class TutorialSet
{
    public const string CameraName = "Main Camera";
    private const float MatHeight = 0.06f;
    private const float LandingDepth = 6f;

    // The lesson's timeline tucks for 0.78 s, which turns this rig about twice: only from a tower this high is
    // it still in the air when it opens, and it lands the double flip on its feet.
    private const float TakeOffHeight = 3.6f;

    // where the camera stands relative to the rig's hips: out on the open side of the hall, a little behind
    private static readonly Vector3 CameraOffset = new(6.5f, 0.6f, -1.2f);

    // The lesson scores nothing: its zone lines lie along the hall far behind the landing, so every landing
    // counts as one outside the zones.
    private const float LinesStartZ = -30f;
    private const float LineSpacing = 0.35f;

    public static Camera GameCamera(World world)
    {
        var camera = world.CreateObject(CameraName);
        camera.Transform.Position = CameraOffset + new Vector3(0f, 0.9f, 0f);
        camera.Transform.LookAt(new Vector3(0f, 1f, -0.5f));
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfView = 55f;
        lens.Background = GymLook.Ceiling;
        camera.AddComponent<CameraFollow>();

        var sun = world.CreateObject("Sun");
        sun.Transform.Rotation = MathUtil.Euler(55f, -60f, 0f);
        sun.AddComponent<DirectionalLight>().Ambient = new Color(0.58f, 0.58f, 0.62f);
        return lens;
    }

    /// <summary>The hall, the mats and the spawn point, hidden until the spawner shows it.</summary>
    public static GameObject Build(World world)
    {
        GymHall.Build(world);
        StageProps.Block(world, "Tower", new Vector3(0f, 0f, 0.5f), new Vector3(1.2f, TakeOffHeight, 1.3f), GymLook.Platform);
        GymProps.Mat(world, "LandingMat", new Vector3(0f, 0f, -0.2f - LandingDepth / 2f), new Vector2(2.6f, LandingDepth), MatHeight, GymLook.CrashMat);
        for (var i = 0; i < 6; i++)
        {
            var line = world.CreateObject("Line" + i);
            line.Transform.Position = new Vector3(0f, 0f, LinesStartZ - i * LineSpacing);
        }

        var spawn = world.CreateObject("Spawn");
        spawn.Transform.Position = new Vector3(0f, TakeOffHeight, 0f);
        var follow = new GameObject("Follow", spawn);
        follow.Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);
        var follower = follow.AddComponent<PlayerFollow>();
        var stand = new GameObject("CamPoint", follow);
        stand.Transform.LocalPosition = CameraOffset;
        var pointer = new GameObject("Pointer", spawn);
        pointer.Transform.LocalPosition = new Vector3(0f, MatHeight - TakeOffHeight + 0.5f, -3.5f);
        follower.camFollow = stand.Transform;
        follower.pointer = pointer.Transform;
        spawn.SetActive(false);
        return spawn;
    }
}
