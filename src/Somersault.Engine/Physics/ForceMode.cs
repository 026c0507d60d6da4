namespace Somersault.Engine.Physics;

/// <summary>How <see cref="Rigidbody.AddForce(System.Numerics.Vector3, ForceMode)"/> and the torque methods read their vector.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons (torque in N·m), applied over the next step and divided by the mass.</summary>
    Force,

    /// <summary>An acceleration applied over the next step, whatever the mass.</summary>
    Acceleration,

    /// <summary>An impulse in N·s, applied at once and divided by the mass: Δv = J / m.</summary>
    Impulse,

    /// <summary>A change of velocity applied at once, whatever the mass.</summary>
    VelocityChange,
}
