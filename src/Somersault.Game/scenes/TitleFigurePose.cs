using System.Numerics;
using Somersault.Engine.Animation;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Scene;
using Somersault.Engine.Timing;
using Somersault.Game.Gameplay;

namespace Somersault.Game.Scenes;

/// <summary>
/// The title figure's animation: it reads the figure's animator parameters and bends the display athlete
/// toward the matching pose, knees bent in the squat, arms up at the jump, knees to the chest in the tuck.
/// </summary>
public sealed class TitleFigurePose : Component
{
    private const float Rate = 14f;

    public Animator ani = null!;
    public Transform[] thighs = [];
    public Transform[] shins = [];
    public Transform[] upperArms = [];
    public Transform[] forearms = [];
    public Transform spine = null!;

    /// <summary>The figure has gone limp: the pose holds where it is.</summary>
    public bool limp;

    private readonly record struct Pose(float Thigh, float Shin, float Arm, float Forearm, float Spine);

    private static readonly Pose Stand = new(0f, 0f, 0f, 0f, 0f);
    private static readonly Pose Squat = new(-70f, 110f, 40f, -20f, 25f);
    private static readonly Pose Jump = new(0f, 0f, -170f, 0f, -5f);
    private static readonly Pose Tuck = new(-120f, 140f, 70f, -60f, 35f);

    protected override void Update()
    {
        if (limp) return;
        var pose = ani.GetBool(Player02.TuckParameter) ? Tuck
            : ani.GetBool(Player02.JumpParameter) ? Jump
            : ani.GetBool(Player02.SquatParameter) ? Squat
            : Stand;
        var dt = Time.UnscaledDeltaTime;
        foreach (var thigh in thighs) Bend(thigh, pose.Thigh, dt);
        foreach (var shin in shins) Bend(shin, pose.Shin, dt);
        foreach (var arm in upperArms) Bend(arm, pose.Arm, dt);
        foreach (var forearm in forearms) Bend(forearm, pose.Forearm, dt);
        Bend(spine, pose.Spine, dt);
    }

    // every joint of the athlete bends about its own x axis, the figure's right
    private static void Bend(Transform bone, float degrees, float dt) =>
        bone.LocalRotation = Quaternion.Slerp(bone.LocalRotation, MathUtil.Euler(degrees, 0f, 0f), Math.Clamp(Rate * dt, 0f, 1f));
}
