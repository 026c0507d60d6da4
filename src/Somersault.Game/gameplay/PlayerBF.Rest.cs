using System.Numerics;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Physics;
using Somersault.Engine.Scene;
using Somersault.Game.Gameplay.Rig;

namespace Somersault.Game.Gameplay;

/// <summary>
/// After the judgement the figure is brought to rest. The judgement's own step still moves as the landing did,
/// so the jump's outcome is what it was; from the next step on the figure lies on the mats' underlays, its
/// parts find their contacts before they reach them, a landed figure's feet stand flat on the mat, a crashed
/// one goes limp, and it is held still once it has settled.
/// </summary>
public sealed partial class PlayerBF
{
    // a limp foot weighs what a foot weighs: with the take-off's 1 kg on a 0.06 kg shin the solver kicks the leg about
    private const float LimpFootMass = 0.1f;
    // just enough to keep a limp joint from rattling: more, and a limb sinks under its weight as through honey
    private const float LimpDamper = 0.05f;
    // the settled figure stands on its springs; undamped, its trunk sways on the waist and never stops
    private const float SettledDamper = 5f;
    // a foot that went into the mat at touchdown rises back onto it this far per step, about a metre a second, and
    // turns flat at this many degrees per step
    private const float FootLiftPerStep = 0.015f;
    private const float FootTurnPerStep = 2f;
    private const float FootLiftSlop = 0.001f;
    private const float FootReach = 0.06f;
    private const float FootLiftSeconds = 1f;
    // a leg flung across the plane in the spin comes down beside it; the held foot steps back under its hip this far per step
    private const float FootStepPerStep = 0.01f;

    // a part sunk deeper than one step of a fall lies under something rather than in it; a shallow one is only touching
    private const float LiftAtMost = 0.3f;
    private const float LiftSlop = 0.02f;

    private const float LimpFriction = 1.5f;

    private bool _resting;
    private float _liftFor;
    private float _sideR;
    private float _sideL;

    /// <summary>A crash in the air or a good landing; a figure that crashed on the ground before its take-off may still jump.</summary>
    private bool Judged => nailedIt || (fallen && jumping);

    private void ComeToRest()
    {
        if (_resting)
        {
            if (_liftFor > 0f) PlaceFeet();
            return;
        }
        _resting = true;
        // a limb falling at 8 m/s goes through a thin mat in one step, and sinks into the mat under a lighter body
        SweepCollisions(Transform);
        if (nailedIt)
        {
            // the settle's heavy feet sink into the mat under a trunk a thousand times lighter: they are held, and
            // brought flat onto the mat, where the figure stands on them
            foot_rb_R!.IsKinematic = foot_rb_L!.IsKinematic = true;
            _liftFor = FootLiftSeconds;
            PlaceFeet();
            if (spinning)
            {
                // the tuck was still held at touchdown: the legs open for the landing as the release would have
                ulr = ull = 10f;
                dlr = dll = -20f;
            }
            Damp(SettledDamper);
        }
        else
        {
            LiftOutOfProps();
            GripWithTheTrunk();
            foot_rb_R!.Mass = foot_rb_L!.Mass = LimpFootMass;
            Damp(LimpDamper);
        }
        GetComponent<RigCollisions>()?.LieOnUnderlays();
        GetComponent<RigRest>()?.Begin();
    }

    // every body of the rig, walked in place: a list of them would be one more allocation at each landing
    private static void SweepCollisions(Transform node)
    {
        if (!node.GameObject.ActiveInHierarchy) return;
        var components = node.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Rigidbody { IsDestroyed: false } body) body.ContinuousCollision = true;
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++) SweepCollisions(children[i]);
    }

    private bool OutsideRig(Collider collider) => !collider.Transform.IsChildOf(Transform);

    /// <summary>
    /// A figure falling at 8 m/s goes 14 cm into a prop in the step it hits it. The solver pushes each part out by the
    /// nearest face, and a trunk sunk into a short box has its hips pushed out of one end and its head out of the
    /// other, squeezed against the waist joint harder every step until the figure is flung off. Lifted out at once,
    /// the figure lies on the prop instead.
    /// </summary>
    private void LiftOutOfProps()
    {
        var lift = DeepestInside(Transform, 0f);
        if (lift >= LiftSlop) Lift(Transform, lift);
    }

    // the rig's parts walked in place, as SweepCollisions does
    private float DeepestInside(Transform node, float deepest)
    {
        if (!node.GameObject.ActiveInHierarchy) return deepest;
        var components = node.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Collider { IsDestroyed: false, IsTrigger: false } part) continue;
            var depth = PartDepth.Inside(part, _outsideRig);
            if (depth > deepest && depth < LiftAtMost) deepest = depth;
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++) deepest = DeepestInside(children[i], deepest);
        return deepest;
    }

    private static void Lift(Transform node, float lift)
    {
        var components = node.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Rigidbody { IsDestroyed: false } body) body.Position += MathUtil.Up * lift;
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++) Lift(children[i], lift);
    }

    /// <summary>
    /// The gym's floor is as slippery as a polished floor should be for feet: a body thrown along it at 5 m/s by its
    /// spin slid two metres on its back. The trunk (hips, chest and head) grips; the limbs keep theirs, so a figure
    /// folded on its feet still topples over them instead of being held up.
    /// </summary>
    private void GripWithTheTrunk() => Grip(Transform, head!.Parent);

    private void Grip(Transform node, Transform? chest)
    {
        var components = node.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Collider part || part.AttachedRigidbody is not { } body) continue;
            if (body == hips_rb || body.Transform == chest) part.Friction = MathF.Max(part.Friction, LimpFriction);
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++) Grip(children[i], chest);
    }

    private void PlaceFeet()
    {
        _liftFor -= Time.FixedDeltaTime;
        if (!PlaceFoot(foot_rb_R!, _sideR) & !PlaceFoot(foot_rb_L!, _sideL)) _liftFor = 0f;
    }

    /// <summary>Where each foot stands across the figure's plane, from the hips, while the rig stands at its spawn.</summary>
    private void NoteFeetSides()
    {
        _sideR = Side(foot_rb_R!);
        _sideL = Side(foot_rb_L!);
    }

    private float Side(Rigidbody foot) => Vector3.Dot(foot.Position - hips_rb!.Position, Transform.Right);

    /// <summary>
    /// Turns a held foot flat, in the rig's own heading, sets it on the mat's top and brings it back under its own
    /// hip across the plane (<paramref name="side"/>); false once it is there.
    /// </summary>
    private bool PlaceFoot(Rigidbody foot, float side)
    {
        var moving = false;
        var rotation = foot.Rotation;
        // a foot twisted out of the figure's plane would turn every hinge above it across the plane
        var flat = Transform.Rotation;
        var tilt = MathUtil.Angle(rotation, flat);
        if (tilt > 0.5f)
        {
            foot.MoveRotation(Quaternion.Slerp(rotation, flat, MathF.Min(1f, FootTurnPerStep / tilt)));
            moving = true;
        }
        // turned flat, a sole may lie above the mat; one further above it hangs over an edge and stays
        var move = Vector3.Zero;
        var depth = SoleDepth.Below(foot, _outsideRig);
        if (MathF.Abs(depth) > FootLiftSlop && depth > -FootReach) move += MathUtil.Up * Math.Clamp(depth, -FootLiftPerStep, FootLiftPerStep);
        // standing with the feet wide apart, the hinged legs cannot stand straight under the hips: the trunk leans
        var across = side - Side(foot);
        if (MathF.Abs(across) > FootLiftSlop) move += Transform.Right * Math.Clamp(across, -FootStepPerStep, FootStepPerStep);
        if (move != Vector3.Zero)
        {
            foot.MovePosition(foot.Position + move);
            moving = true;
        }
        return moving;
    }

    protected override void OnEnable() => World.Physics.BodiesFailed += OnBodiesFailed;

    protected override void OnDisable() => World.Physics.BodiesFailed -= OnBodiesFailed;

    /// <summary>
    /// The physics could not go on with a part of this figure (it is already back where its step began): the
    /// attempt ends as a crash, unless it was judged already, and the figure is held where it is.
    /// </summary>
    private void OnBodiesFailed(IReadOnlyList<Rigidbody> failed)
    {
        if (GetComponent<RigRest>() is not { } rest || !Any(failed, rest)) return;
        CrashLanded();
        rest.Hold();
    }

    private static bool Any(IReadOnlyList<Rigidbody> failed, RigRest rest)
    {
        for (var i = 0; i < failed.Count; i++)
        {
            if (rest.Owns(failed[i])) return true;
        }
        return false;
    }

    // drive by drive rather than through ChangeEveryDrive: a lambda holding the damper is an allocation per landing
    private void Damp(float damper)
    {
        JS_hip = JS_hip with { Damper = damper };
        JS_ulr = JS_ulr with { Damper = damper };
        JS_dlr = JS_dlr with { Damper = damper };
        JS_fr = JS_fr with { Damper = damper };
        JS_sr = JS_sr with { Damper = damper };
        JS_ull = JS_ull with { Damper = damper };
        JS_dll = JS_dll with { Damper = damper };
        JS_fl = JS_fl with { Damper = damper };
        JS_sl = JS_sl with { Damper = damper };
    }
}
