namespace Somersault.Engine.Rendering;

/// <summary>
/// The primitives the renderer draws, in unit sizes that the object's scale stretches: a cube of side 1,
/// a sphere of diameter 1, a capsule and a cylinder 2 tall and 1 wide along Y, a cone 1 tall along Y with a
/// base 1 wide, a plane 10 by 10 facing +Y.
/// </summary>
public enum ShapeKind
{
    Box,
    Sphere,
    Capsule,
    Cylinder,
    Cone,
    Plane,
}
