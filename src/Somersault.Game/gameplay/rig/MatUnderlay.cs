using Somersault.Engine.Physics;
using Somersault.Engine.Scene;

namespace Somersault.Game.Gameplay.Rig;

/// <summary>
/// A deep solid under a thin mat, with the mat's top, for a figure whose jump has been judged. A part that went
/// through a thin mat at touchdown lies nearer its underside than its top, so the mat pushes it down into the
/// floor while the floor pushes it up; the two never agree and the part is flung off. The underlay pushes any
/// such part up out of the mat. Until its judgement the rig touches only the mat, so the jump itself is
/// unchanged (<see cref="RigCollisions"/>).
/// </summary>
public sealed class MatUnderlay : Component
{
    /// <summary>The thin mat this underlay stands in for once the figure has been judged.</summary>
    public Collider? mat;
}
