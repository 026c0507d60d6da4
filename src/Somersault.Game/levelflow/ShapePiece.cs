using System.Numerics;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Rendering;

namespace Somersault.Game.LevelFlow;

/// <summary>One drawn shape of a figure, placed relative to the body it rides on.</summary>
public readonly record struct ShapePiece(
    int Body,
    Vector3 Position,
    Quaternion Rotation,
    Vector3 Scale,
    ShapeKind Kind,
    Color Color,
    Vector3 Offset,
    Vector3 Size,
    bool Unlit);
