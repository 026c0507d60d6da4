namespace Somersault.Engine.Physics;

/// <summary>Which callback a queued contact event becomes.</summary>
internal enum ContactKind
{
    CollisionEnter,
    CollisionExit,
    TriggerEnter,
    TriggerExit,
}
