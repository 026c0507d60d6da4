using System.Numerics;
using Somersault.Engine.Physics;

namespace Somersault.Game.Gameplay;

/// <summary>The poses (sets of joint targets) and the drive that eases every joint's spring toward its target.</summary>
public sealed partial class PlayerBF
{
    private const float HipRate = 10f;
    // The limp strength as given, 5, was written for bodies of a few kilograms; our parts weigh 0.06 to 0.3 kg. Taken
    // as it stands, in N·m/rad, it is thirty times the weight of an arm held out (0.16 N·m): the limbs would keep their
    // last pose. Scaled by 1/50, the arm's weight carries it down past 80°, and every heavier part falls further.
    private const float LimpStrength = 5f;
    private const float LimpScale = 0.02f;
    internal const float LimpSpring = LimpStrength * LimpScale;

    /// <summary>Stand: legs almost straight; each drive starts from its joint's own spring strength.</summary>
    public void One()
    {
        ulr = ull = -2f;
        JS_hip = JS_hip with { Spring = hip!.Spring.Spring };
        JS_ulr = JS_ulr with { Spring = upLeg_R!.Spring.Spring };
        JS_dlr = JS_dlr with { Spring = downLeg_R!.Spring.Spring };
        JS_fr = JS_fr with { Spring = foot_R!.Spring.Spring };
        JS_sr = JS_sr with { Spring = shoulder_R!.Spring.Spring };
        JS_ull = JS_ull with { Spring = upLeg_L!.Spring.Spring };
        JS_dll = JS_dll with { Spring = downLeg_L!.Spring.Spring };
        JS_fl = JS_fl with { Spring = foot_L!.Spring.Spring };
        JS_sl = JS_sl with { Spring = shoulder_L!.Spring.Spring };
        foot_rb_R!.Mass = foot_rb_L!.Mass = 10f;
    }

    /// <summary>Squat, with the angles of the rig's kind of flip.</summary>
    public void Two()
    {
        var flip = flipScript!;
        ulr = ull = flip.Flip(0);
        dlr = dll = flip.Flip(1);
        fr = fl = flip.Flip(2);
        sr = sl = flip.Flip(3);
    }

    /// <summary>Take-off, step two: legs straighten fast and the feet push off.</summary>
    public void Three()
    {
        dlr = dll = 0f;
        fr = fl = -45f;
        ulr_T = ull_T = 10f;
        dlr_T = dll_T = 20f;
        fr_T = fl_T = 10f;
    }

    /// <summary>Open for landing.</summary>
    public void Four()
    {
        ht = -20f;
        ulr = ull = 10f;
        dlr = dll = -20f;
        fr = fl = 10f;
        sr = sl = 120f;
    }

    /// <summary>Tuck.</summary>
    public void Five()
    {
        ht = -45f;
        ulr = ull = 100f;
        dlr = dll = -130f;
        fr = fl = -20f;
        sr = sl = 45f;
    }

    /// <summary>Settle after a good landing: the feet are pinned by mass and drag, the body calms down.</summary>
    public void Six()
    {
        hips_rb!.Velocity = Vector3.Zero;
        fr = fl = 10f;
        JS_fr = JS_fr with { Spring = 200f };
        JS_fl = JS_fl with { Spring = 200f };
        foot_rb_R!.Mass = foot_rb_L!.Mass = 1000f;
        foot_rb_R.Velocity = foot_rb_L.Velocity = Vector3.Zero;
        foot_rb_R.Drag = foot_rb_L.Drag = 5f;
        hips_rb.Drag = 20f;
        sr = sl = 0f;
        ht = -10f;
        sr_T = sl_T = 3f;
    }

    /// <summary>Limp, after a crash.</summary>
    public void Seven() => ChangeEveryDrive(static drive => drive with { Spring = LimpSpring });

    /// <summary>Gives all nine drives the same change; the joints take them at the next <see cref="MoveJoints"/>.</summary>
    private void ChangeEveryDrive(Func<JointSpring, JointSpring> change)
    {
        JS_hip = change(JS_hip);
        JS_ulr = change(JS_ulr);
        JS_dlr = change(JS_dlr);
        JS_fr = change(JS_fr);
        JS_sr = change(JS_sr);
        JS_ull = change(JS_ull);
        JS_dll = change(JS_dll);
        JS_fl = change(JS_fl);
        JS_sl = change(JS_sl);
    }

    /// <summary>Eases every drive's target toward its pose target, then writes the drives into the joints.</summary>
    private void MoveJoints()
    {
        var scale = Time.FixedDeltaTime * iphoneTime * 1.2f;
        JS_hip = Toward(JS_hip, ht, HipRate * scale);
        JS_ulr = Toward(JS_ulr, ulr, ulr_T * scale);
        JS_dlr = Toward(JS_dlr, dlr, dlr_T * scale);
        JS_fr = Toward(JS_fr, fr, fr_T * scale);
        JS_sr = Toward(JS_sr, sr, sr_T * scale);
        JS_ull = Toward(JS_ull, ull, ull_T * scale);
        JS_dll = Toward(JS_dll, dll, dll_T * scale);
        JS_fl = Toward(JS_fl, fl, fl_T * scale);
        JS_sl = Toward(JS_sl, sl, sl_T * scale);
        SetSprings();
    }

    private void SetSprings()
    {
        hip!.Spring = JS_hip;
        upLeg_R!.Spring = JS_ulr;
        downLeg_R!.Spring = JS_dlr;
        foot_R!.Spring = JS_fr;
        shoulder_R!.Spring = JS_sr;
        upLeg_L!.Spring = JS_ull;
        downLeg_L!.Spring = JS_dll;
        foot_L!.Spring = JS_fl;
        shoulder_L!.Spring = JS_sl;
    }

    private static JointSpring Toward(JointSpring drive, float target, float fraction) =>
        drive with { TargetPosition = drive.TargetPosition + (target - drive.TargetPosition) * Math.Clamp(fraction, 0f, 1f) };
}
