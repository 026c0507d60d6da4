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
    private readonly List<ShapeRenderer> _shapes = [];

    /// <summary>How opaque the figure is drawn: 1 for the replay, less for a ghost.</summary>
    public float opacity = 1f;

    /// <summary>A colour every shape leans toward by <see cref="tintWeight"/>, so a ghost reads as one.</summary>
    public Color tint = Color.White;
    public float tintWeight;

    /// <summary>Moved by this much from where the track has it: a ghost runs beside the player.</summary>
    public Vector3 offset;

    public int Parts => _parts.Count;

    /// <summary>
    /// Gives the figure the parts of <paramref name="look"/>: the parts it has when they fit (the same bodies and
    /// shapes, so the next jump of the same rig builds nothing), else new ones.
    /// </summary>
    public void Build(FigureLook look)
    {
        if (!Fits(look))
        {
            foreach (var part in _parts) World.Destroy(part.GameObject);
            _parts.Clear();
            _shapes.Clear();
            for (var b = 0; b < look.Bodies.Count; b++) _parts.Add(new GameObject($"Part{b}", GameObject).Transform);
            for (var i = 0; i < look.Pieces.Count; i++)
            {
                var shapeObject = new GameObject($"Shape{i}", _parts[look.Pieces[i].Body].GameObject);
                _shapes.Add(shapeObject.AddComponent<ShapeRenderer>());
            }
        }
        for (var i = 0; i < look.Pieces.Count; i++) Dress(_shapes[i], look.Pieces[i]);
    }

    private bool Fits(FigureLook look)
    {
        if (_parts.Count != look.Bodies.Count || _shapes.Count != look.Pieces.Count) return false;
        for (var i = 0; i < _shapes.Count; i++)
        {
            if (_shapes[i].IsDestroyed || _shapes[i].Transform.Parent != _parts[look.Pieces[i].Body]) return false;
        }
        return true;
    }

    private void Dress(ShapeRenderer shape, in ShapePiece piece)
    {
        var t = shape.Transform;
        t.LocalPosition = piece.Position;
        t.LocalRotation = piece.Rotation;
        t.LocalScale = piece.Scale;
        shape.Kind = piece.Kind;
        var c = piece.Color;
        var w = tintWeight;
        shape.Color = new Color(c.R + (tint.R - c.R) * w, c.G + (tint.G - c.G) * w, c.B + (tint.B - c.B) * w, c.A * opacity);
        shape.Offset = piece.Offset;
        shape.Scale = piece.Size;
        shape.Unlit = piece.Unlit;
        shape.CastsShadow = opacity >= 1f;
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
