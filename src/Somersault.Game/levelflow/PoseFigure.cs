using System.Numerics;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Rendering;
using Somersault.Engine.Scene;

namespace Somersault.Game.LevelFlow;

/// <summary>
/// A figure that is only drawn: one object per body of a <see cref="FigureLook"/> carrying its shapes, posed from a
/// <see cref="PoseTrack"/>. No collider, no body, no name the game looks for, so it touches nothing of the level.
/// </summary>
public sealed class PoseFigure : Component
{
    private readonly List<Transform> _parts = [];

    /// <summary>How opaque the figure is drawn: 1 for the replay, less for a ghost.</summary>
    public float opacity = 1f;

    /// <summary>A colour every shape leans toward by <see cref="tintWeight"/>, so a ghost reads as one.</summary>
    public Color tint = Color.White;
    public float tintWeight;

    /// <summary>Moved by this much from where the track has it: a ghost runs beside the player.</summary>
    public Vector3 offset;

    public int Parts => _parts.Count;

    /// <summary>Builds the figure's parts anew for <paramref name="look"/>.</summary>
    public void Build(FigureLook look)
    {
        foreach (var part in _parts) World.Destroy(part.GameObject);
        _parts.Clear();
        for (var b = 0; b < look.Bodies.Count; b++) _parts.Add(new GameObject($"Part{b}", GameObject).Transform);
        for (var i = 0; i < look.Pieces.Count; i++)
        {
            var piece = look.Pieces[i];
            var shapeObject = new GameObject($"Shape{i}", _parts[piece.Body].GameObject);
            var t = shapeObject.Transform;
            t.LocalPosition = piece.Position;
            t.LocalRotation = piece.Rotation;
            t.LocalScale = piece.Scale;
            var shape = shapeObject.AddComponent<ShapeRenderer>();
            shape.Kind = piece.Kind;
            var c = piece.Color;
            var w = tintWeight;
            shape.Color = new Color(c.R + (tint.R - c.R) * w, c.G + (tint.G - c.G) * w, c.B + (tint.B - c.B) * w, c.A * opacity);
            shape.Offset = piece.Offset;
            shape.Scale = piece.Size;
            shape.Unlit = piece.Unlit;
            shape.CastsShadow = opacity >= 1f;
        }
    }

    /// <summary>Poses every part at <paramref name="time"/> (in steps) of the track.</summary>
    public void Pose(PoseTrack track, float time)
    {
        var count = Math.Min(_parts.Count, track.Bodies);
        for (var b = 0; b < count; b++)
        {
            var (position, rotation) = track.Sample(time, b);
            _parts[b].SetPositionAndRotation(position + offset, rotation);
        }
    }

    /// <summary>Where a part is drawn now.</summary>
    public Transform Part(int body) => _parts[body];
}
