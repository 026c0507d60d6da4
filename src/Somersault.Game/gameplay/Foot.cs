using System.Numerics;
using Somersault.Engine.Physics;
using Somersault.Engine.Scene;
using Somersault.Game.Menus;

namespace Somersault.Game.Gameplay;

/// <summary>On each foot body: reports touchdowns while airborne, crashes on killer props, and notes named obstacles.</summary>
public sealed class Foot : Component
{
    private const float ThudLifetime = 1f;

    /// <summary>The landing-thud effect.</summary>
    public GameObject? thud;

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
        var copy = World.Instantiate(thud, Transform.Position, Quaternion.Identity);
        World.Destroy(copy, ThudLifetime);
    }
}
