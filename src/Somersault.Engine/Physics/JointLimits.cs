namespace Somersault.Engine.Physics;

/// <summary>The range a <see cref="HingeJoint"/> may turn through, in degrees relative to its pose at creation.</summary>
/// <param name="Min">The lowest angle, in degrees.</param>
/// <param name="Max">The highest angle, in degrees.</param>
public record struct JointLimits(float Min, float Max);
