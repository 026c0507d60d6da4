using Somersault.Engine.Physics;
using Somersault.Game.Gameplay.Rig;

namespace Somersault.Game.Gameplay;

/// <summary>
/// After the judgement the figure is brought to rest. The judgement's own step still moves as the landing did,
/// so the jump's outcome is what it was; from the next step on the figure lies on the mats' underlays, its
/// joints are damped, and it is held still once it has settled.
/// </summary>
public sealed partial class PlayerBF
{
    // a limp foot weighs what a foot weighs: with the take-off's 1 kg on a 0.06 kg shin the solver kicks the leg about
    private const float LimpFootMass = 0.1f;
    private const float LimpDamper = 1f;
    // the settled figure stands on its springs; undamped, its trunk sways on the waist and never stops
    private const float SettledDamper = 5f;

    private bool _resting;

    /// <summary>A crash in the air or a good landing; a figure that crashed on the ground before its take-off may still jump.</summary>
    private bool Judged => nailedIt || (fallen && jumping);

    private void ComeToRest()
    {
        if (_resting) return;
        _resting = true;
        if (nailedIt)
        {
            // the settle's heavy feet sink into the mat under a trunk a thousand times lighter: they stay where they landed
            foot_rb_R!.IsKinematic = foot_rb_L!.IsKinematic = true;
            Damp(SettledDamper);
        }
        else
        {
            foot_rb_R!.Mass = foot_rb_L!.Mass = LimpFootMass;
            Damp(LimpDamper);
        }
        GetComponent<RigCollisions>()?.LieOnUnderlays();
        GetComponent<RigRest>()?.Begin();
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

    private void Damp(float damper) => ChangeEveryDrive(drive => drive with { Damper = damper });
}
