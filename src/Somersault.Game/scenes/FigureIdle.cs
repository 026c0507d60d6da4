using System.Numerics;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Scene;

namespace Somersault.Game.Scenes;

/// <summary>
/// A display athlete standing at ease: it breathes (chest and shoulders), its arms sway and its whole body turns
/// slowly from side to side, each figure from its own point of the cycle. Poses are set from the rest pose
/// every frame, so they never drift.
/// </summary>
public sealed class FigureIdle : Component
{
    private const float BreathSeconds = 4f;
    private const float SwaySeconds = 3.2f;
    private const float TurnSeconds = 7f;
    private const float TurnDegrees = 14f;
    private const float BreathDegrees = 2.5f;
    private const float ShoulderLift = 0.012f;
    private const float ArmOutDegrees = 5f;
    private const float ArmSwingDegrees = 7f;
    private const float ElbowDegrees = 12f;

    public Transform? root;
    public Transform? spine;
    public Transform? chest;

    /// <summary>The arm pairs, left first.</summary>
    public Transform[] shoulders = [];
    public Transform[] upperArms = [];
    public Transform[] forearms = [];

    private float _phase;
    private Dictionary<Transform, (Vector3 Position, Quaternion Rotation)> _rest = [];

    /// <summary>Adds the idle to <paramref name="owner"/>, moving the figure's <paramref name="bones"/>.</summary>
    public static FigureIdle AddTo(GameObject owner, FigureBones bones)
    {
        var idle = owner.AddComponent<FigureIdle>();
        idle.root = bones.Root;
        idle.spine = bones.Spine;
        idle.chest = bones.Chest;
        idle.shoulders = bones.Shoulders;
        idle.upperArms = bones.UpperArms;
        idle.forearms = bones.Forearms;
        return idle;
    }

    protected override void Start()
    {
        _phase = World.Services.Random.Range(0f, TurnSeconds);
        // a copy of a template shares its settings' objects, so every figure takes its own record here
        _rest = [];
        foreach (var bone in (Transform?[])[root, spine, chest, .. shoulders, .. upperArms, .. forearms])
        {
            if (bone is not null) _rest[bone] = (bone.LocalPosition, bone.LocalRotation);
        }
    }

    protected override void Update()
    {
        var t = (float)Time.Time + _phase;
        var breath = Wave(t, BreathSeconds);
        var sway = Wave(t, SwaySeconds);
        var turn = Wave(t, TurnSeconds);

        Turn(root, MathUtil.AngleAxis(TurnDegrees * turn, MathUtil.Up));
        // the upper body leans back a little as it breathes in and turns a little against the hips
        Turn(spine, MathUtil.AngleAxis(-0.4f * TurnDegrees * turn, MathUtil.Up) * MathUtil.AngleAxis(-BreathDegrees * breath, MathUtil.Right));
        Turn(chest, MathUtil.AngleAxis(-BreathDegrees * breath, MathUtil.Right));
        for (var i = 0; i < shoulders.Length; i++) Lift(shoulders[i], ShoulderLift * (breath + 1f) / 2f);
        for (var i = 0; i < upperArms.Length; i++)
        {
            // the left arm is i = 0, at −X; outward is away from the body, and the arms swing in turn
            var side = i == 0 ? -1f : 1f;
            var outward = side * ArmOutDegrees * (1f + 0.4f * breath);
            Turn(upperArms[i], MathUtil.AngleAxis(outward, MathUtil.Forward) * MathUtil.AngleAxis(side * ArmSwingDegrees * sway, MathUtil.Right));
        }
        for (var i = 0; i < forearms.Length; i++)
        {
            var side = i == 0 ? -1f : 1f;
            Turn(forearms[i], MathUtil.AngleAxis(-ElbowDegrees * (1f + 0.5f * side * sway), MathUtil.Right));
        }
    }

    private static float Wave(float t, float period) => MathF.Sin(t * 2f * MathF.PI / period);

    private void Turn(Transform? bone, Quaternion away)
    {
        if (bone is null || !_rest.TryGetValue(bone, out var rest)) return;
        bone.LocalRotation = rest.Rotation * away;
    }

    private void Lift(Transform bone, float height)
    {
        if (!_rest.TryGetValue(bone, out var rest)) return;
        bone.LocalPosition = rest.Position + new Vector3(0, height, 0);
    }
}
