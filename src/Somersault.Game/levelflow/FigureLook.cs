using System.Numerics;
using Somersault.Engine.Physics;
using Somersault.Engine.Rendering;
using Somersault.Engine.Scene;
using Somersault.Game.Gameplay;

namespace Somersault.Game.LevelFlow;

/// <summary>
/// How a rig looks, taken apart: its bodies in a fixed order and every shape drawn on them (the hat glued to its
/// head included), each placed relative to its body. A pose track and this look draw the figure again anywhere.
/// The lists are kept and refilled, so taking the look of the next rig costs nothing.
/// </summary>
public sealed class FigureLook
{
    // room for a rig and its hat from the start, so a scene's first squat fills the lists without growing them
    private readonly List<Transform> _bodies = new(capacity: 32);
    private readonly List<ShapePiece> _pieces = new(capacity: 64);

    /// <summary>The rig's body objects, in the order their poses are recorded.</summary>
    public IReadOnlyList<Transform> Bodies => _bodies;

    public IReadOnlyList<ShapePiece> Pieces => _pieces;

    /// <summary>The index of the body named <paramref name="name"/>, or 0 when there is none.</summary>
    public int BodyNamed(string name)
    {
        for (var b = 0; b < _bodies.Count; b++)
        {
            if (_bodies[b].GameObject.Name == name) return b;
        }
        return 0;
    }

    /// <summary>Takes the look of the rig whose controller is <paramref name="rig"/>; false when it has no bodies.</summary>
    public bool Take(PlayerBF rig)
    {
        _bodies.Clear();
        _pieces.Clear();
        CollectBodies(rig.Transform);
        for (var b = 0; b < _bodies.Count; b++) CollectShapes(_bodies[b], b, _bodies[b]);
        if (rig.head is { } head && BodyOf(head) is var carrier and >= 0) CollectHats(rig.World.SceneRoots, head, carrier);
        return _bodies.Count > 0;
    }

    private void CollectBodies(Transform node)
    {
        if (node.GameObject.GetComponent<Rigidbody>() is not null) _bodies.Add(node);
        for (var i = 0; i < node.ChildCount; i++) CollectBodies(node.GetChild(i));
    }

    // the shapes of a body and of its plain children; a child that is a body of its own draws its own shapes
    private void CollectShapes(Transform node, int body, Transform bodyTransform)
    {
        if (!node.GameObject.ActiveSelf) return;
        if (node != bodyTransform && node.GameObject.GetComponent<Rigidbody>() is not null) return;
        var components = node.GameObject.Components;
        for (var c = 0; c < components.Count; c++)
        {
            if (components[c] is ShapeRenderer { Enabled: true } shape) _pieces.Add(Piece(shape, body, bodyTransform));
        }
        for (var i = 0; i < node.ChildCount; i++) CollectShapes(node.GetChild(i), body, bodyTransform);
    }

    // a hat is glued to the head from outside the rig; it rides on the body that carries the head
    private void CollectHats(IReadOnlyList<GameObject> roots, Transform head, int carrier)
    {
        for (var r = 0; r < roots.Count; r++) CollectHatsUnder(roots[r].Transform, head, carrier);
    }

    private void CollectHatsUnder(Transform node, Transform head, int carrier)
    {
        if (!node.GameObject.ActiveSelf) return;
        if (node.GameObject.GetComponent<Hat>() is { } hat && hat.head == head)
        {
            CollectShapes(node, carrier, _bodies[carrier]);
            return;
        }
        for (var i = 0; i < node.ChildCount; i++) CollectHatsUnder(node.GetChild(i), head, carrier);
    }

    private int BodyOf(Transform node)
    {
        for (var t = node; t is not null; t = t.Parent)
        {
            var i = _bodies.IndexOf(t);
            if (i >= 0) return i;
        }
        return -1;
    }

    private static ShapePiece Piece(ShapeRenderer shape, int body, Transform bodyTransform)
    {
        // placed relative to the body's position and turn only: what the track records
        var bodyPose = Matrix4x4.CreateFromQuaternion(bodyTransform.Rotation) * Matrix4x4.CreateTranslation(bodyTransform.Position);
        Matrix4x4.Invert(bodyPose, out var toBody);
        Matrix4x4.Decompose(shape.Transform.LocalToWorld * toBody, out var scale, out var rotation, out var position);
        return new ShapePiece(body, position, rotation, scale, shape.Kind, shape.Color, shape.Offset, shape.Scale, shape.Unlit);
    }
}
