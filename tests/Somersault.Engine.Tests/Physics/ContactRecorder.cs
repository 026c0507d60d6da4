/*
 * Keeps the contact and trigger callbacks of one object in the order they arrive, as short texts
 * such as "enter Floor", so that a test can compare a whole history at once.
 */
using Somersault.Engine.Physics;
using Somersault.Engine.Scene;

namespace Somersault.Engine.Tests.Physics;

/// <summary>Writes every contact and trigger callback its object receives, with the other collider's name.</summary>
internal sealed class ContactRecorder : Component
{
    public List<string> Journal { get; } = [];
    /// <summary>
    /// Filled by solid contacts only; triggers and exits add nothing, so an empty list means no
    /// collision began.
    /// </summary>
    public List<ContactRecord> Enters { get; } = [];

    public override void OnCollisionEnter(Collision collision)
    {
        Journal.Add($"enter {collision.GameObject.Name}");
        Enters.Add(ContactRecord.Of(collision));
    }

    public override void OnCollisionExit(Collision collision) => Journal.Add($"exit {collision.GameObject.Name}");
    public override void OnTriggerEnter(Collider other) => Journal.Add($"trigger-enter {other.GameObject.Name}");
    public override void OnTriggerExit(Collider other) => Journal.Add($"trigger-exit {other.GameObject.Name}");
}
