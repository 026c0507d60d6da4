using Somersault.Engine.Physics;
using Somersault.Engine.Scene;

namespace Somersault.Game.Gameplay;

/// <summary>
/// On every body part but the feet: touching the ground or a killer prop ends the run, except for the shins,
/// which only note the contact (a kneeling figure is judged by its feet or by the stillness check).
/// </summary>
public sealed class CollisionCheck : Component
{
    /// <summary>The rig's controller, found among the parents at start.</summary>
    public PlayerBF? pp;

    /// <summary>A shin's contact with the ground or a killer prop has been seen.</summary>
    public bool shinCrash;

    protected override void Start() => pp = GetComponentInParent<PlayerBF>();

    private CrashReason ContactCause(GameObject other) => new(other.CompareTag(ContactNames.Killer) ? CrashCause.Obstacle
        : Name == "head" ? CrashCause.HeadFirst : CrashCause.BodyFirst);

    public override void OnCollisionEnter(Collision collision)
    {
        var other = collision.GameObject;
        var name = other.Name;
        var isShin = ContactNames.IsShin(Name);
        if (name == "Wet" || ContactNames.HasParentNamed(collision, "TheTree")) PlayerBF.landedOnObs = true;

        if ((other.CompareTag(ContactNames.Killer) || other.CompareTag(ContactNames.Environment)) && !PlayerBF.fallen)
        {
            if (ContactNames.KillerObstacles.Contains(name)) PlayerBF.landedOnObs = true;
            if (isShin)
            {
                shinCrash = true;
                return;
            }
            PlayerBF.land = true;
            pp?.CrashLanded(ContactCause(other));
        }
        else if (PlayerBF.fallen && (other.CompareTag(ContactNames.Killer) || other.CompareTag(ContactNames.Environment)))
        {
            // parts that touch in the same step reach us in no set order; neither the reason nor the obstacle may depend on it
            if (ContactNames.KillerObstacles.Contains(name)) pp?.HitObstacleInCrash();
            if (!isShin) pp?.TellCrashContact(ContactCause(other));
        }
        else if (other.CompareTag(ContactNames.Untagged)
                 && (name is "Walkway" or "Hay"
                     || (name == "FarmRoof" && !isShin)
                     || (Name == "head" && ContactNames.HasParentNamed(collision, "FatPen"))))
        {
            if (pp is not null) pp.TouchedObstacle();
            else PlayerBF.landedOnObs = true;
        }
    }
}
