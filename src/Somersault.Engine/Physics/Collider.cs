using Somersault.Engine.Scene;

namespace Somersault.Engine.Physics;

/// <summary>A collision shape of its object; on an object without a rigid body it is a static prop.</summary>
public abstract class Collider : Component
{
    /// <summary>A trigger reports overlaps and pushes nothing.</summary>
    public bool IsTrigger { get; set; }
}
