namespace Somersault.Engine.Physics;

/// <summary>
/// The spring of a <see cref="HingeJoint"/>: a torque of <see cref="Spring"/>·(target − angle) − <see cref="Damper"/>·(relative
/// angular speed) about the hinge axis, angles in radians inside the formula.
/// </summary>
/// <param name="Spring">Stiffness in N·m per radian.</param>
/// <param name="Damper">Damping in N·m per radian per second.</param>
/// <param name="TargetPosition">The angle the spring pulls towards, in degrees.</param>
public record struct JointSpring(float Spring, float Damper, float TargetPosition);
