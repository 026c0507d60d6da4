using System.Numerics;
using Somersault.Engine.Physics;
using Somersault.Engine.Scene;
using Somersault.Game.Gameplay.Effects;
using Somersault.Game.Menus;

namespace Somersault.Game.Gameplay;

/// <summary>On each foot body: reports touchdowns while airborne, crashes on killer props, and notes named obstacles.</summary>
public sealed class Foot : Component
{
    private const float ThudLifetime = 1f;

    // both feet land, and a bouncing foot may land again before its first burst has faded
    private const int ThudsKept = 4;

    /// <summary>The landing-thud effect.</summary>
    public GameObject? thud;

    // made with the rig, so the landing itself builds nothing
    protected override void Start()
    {
        if (thud is not null) World.Pool.Prewarm(thud, ThudsKept);
    }

    public override void OnCollisionEnter(Collision collision)
    {
        var other = collision.GameObject;
        var name = other.Name;
        if (other.CompareTag(ContactNames.Killer))
        {
            Thud();
            if (ContactNames.KillerObstacles.Contains(name) || ContactNames.HasParentNamed(collision, "TheTree")) PlayerBF.landedOnObs = true;
            GetComponentInParent<PlayerBF>()?.CrashLanded(new CrashReason(CrashCause.Obstacle));
        }
        if (Score.scoringPoints && other.CompareTag(ContactNames.Environment))
        {
            PlayerBF.land = true;
            Thud();
            NoteLandingOn(name);
        }
        else if (other.CompareTag(ContactNames.Environment) && GetComponentInParent<PlayerBF>() is { CrashedThisStep: true })
        {
            // parts that touch in the same step reach us in no set order: a foot down in the crash's own step still
            // tells what the figure came down on, as it would have had it come first
            NoteLandingOn(name);
        }
        if (other.CompareTag(ContactNames.Untagged) && name is "Walkway" or "Hay" or "Pipe")
        {
            if (GetComponentInParent<PlayerBF>() is { } rig) rig.TouchedObstacle();
            else PlayerBF.landedOnObs = true;
        }
    }

    private static void NoteLandingOn(string name)
    {
        if (ContactNames.LandingObstacles.Contains(name)
            || (name == "Street" && LvlBtnHandler.activeLevel == 5)
            || (name == "Bridge" && LvlBtnHandler.activeLevel == 1))
        {
            PlayerBF.landedOnObs = true;
        }
        if (name == "Lava") Challenges.houseSpecial[7] = false;
    }

    private void Thud()
    {
        if (thud is null) return;
        // a burst goes back to the pool by itself once it has faded; anything else is gone after a second
        var copy = World.Pool.Take(thud, Transform.Position, Quaternion.Identity);
        if (copy.GetComponent<Puff>() is null) World.Destroy(copy, ThudLifetime);
    }
}
