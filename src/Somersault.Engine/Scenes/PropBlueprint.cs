using System.Numerics;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Rendering;

namespace Somersault.Engine.Scenes;

/// <summary>
/// Everything a still prop is: a shape at a pose, and a box collider with its tag when something can meet it. Two
/// equal blueprints make props that cannot be told apart, which is what lets <see cref="StillProps"/> hand out the last
/// load's prop again.
/// </summary>
/// <param name="Name">The object's name.</param>
/// <param name="Kind">The shape.</param>
/// <param name="Color">The shape's colour.</param>
/// <param name="At">The position in the parent's space (the world's for a root).</param>
/// <param name="Rotation">A turn in the world, or none.</param>
/// <param name="Scale">The object's local scale.</param>
/// <param name="SolidTag">The tag of a prop with a box collider; null for one that is only seen.</param>
/// <param name="ShapeOffset">The shape's offset inside its object.</param>
/// <param name="ShapeScale">The shape's size inside its object; null for the object's own.</param>
public readonly record struct PropBlueprint(
    string Name,
    ShapeKind Kind,
    Color Color,
    Vector3 At,
    Quaternion? Rotation,
    Vector3 Scale,
    string? SolidTag = null,
    Vector3 ShapeOffset = default,
    Vector3? ShapeScale = null);
