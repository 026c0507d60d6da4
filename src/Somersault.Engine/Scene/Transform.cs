using System.Numerics;
using Somersault.Engine.Mathematics;

namespace Somersault.Engine.Scene;

/// <summary>
/// The pose of a scene object relative to its parent, and its place in the object tree.
/// World values are derived from the parent chain on every read, so they never go stale.
/// </summary>
public sealed class Transform
{
    // never added to: what a leaf's children read as, so leaves (most of a scene) carry no list of their own
    private static readonly List<Transform> NoChildren = [];

    private List<Transform>? _children;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => _children ?? NoChildren;
    public int ChildCount => _children?.Count ?? 0;
    public Transform Root => Parent?.Root ?? this;

    /// <summary>Increases on every change of this pose or of an ancestor's; physics uses it to see teleports.</summary>
    public int Version { get; private set; }

    public Vector3 LocalPosition { get => _localPosition; set { _localPosition = value; Touch(); } }
    public Quaternion LocalRotation { get => _localRotation; set { _localRotation = Quaternion.Normalize(value); Touch(); } }
    public Vector3 LocalScale { get => _localScale; set { _localScale = value; Touch(); } }

    public Vector3 LocalEulerAngles
    {
        get => MathUtil.ToEuler(_localRotation);
        set => LocalRotation = MathUtil.Euler(value);
    }

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);

    /// <summary>Local to world; row-vector convention (v * M), as System.Numerics uses.</summary>
    public Matrix4x4 LocalToWorld => Parent is null ? LocalMatrix : LocalMatrix * Parent.LocalToWorld;

    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 Position
    {
        get => Parent is null ? _localPosition : Vector3.Transform(_localPosition, Parent.LocalToWorld);
        set => LocalPosition = Parent is null ? value : Vector3.Transform(value, Parent.WorldToLocal);
    }

    public Quaternion Rotation
    {
        get => Parent is null ? _localRotation : Parent.Rotation * _localRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => MathUtil.ToEuler(Rotation);
        set => Rotation = MathUtil.Euler(value);
    }

    /// <summary>The world scale, ignoring skew from rotated, unevenly scaled parents.</summary>
    public Vector3 LossyScale => Parent is null ? _localScale : Parent.LossyScale * _localScale;

    public Vector3 Right => Vector3.Transform(MathUtil.Right, Rotation);
    public Vector3 Up => Vector3.Transform(MathUtil.Up, Rotation);
    public Vector3 Forward
    {
        get => Vector3.Transform(MathUtil.Forward, Rotation);
        set => Rotation = MathUtil.LookRotation(value);
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void LookAt(Vector3 worldTarget) => LookAt(worldTarget, MathUtil.Up);

    public void LookAt(Vector3 worldTarget, Vector3 worldUp)
    {
        var direction = worldTarget - Position;
        if (direction.LengthSquared() > 1e-12f) Rotation = MathUtil.LookRotation(direction, worldUp);
    }

    public void LookAt(Transform target) => LookAt(target.Position);

    public void Translate(Vector3 worldOffset) => Position += worldOffset;

    /// <summary>Turns by Euler degrees about the object's own axes.</summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = _localRotation * MathUtil.Euler(eulerDegrees);

    /// <summary>Turns by degrees about a world axis through the object's position.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var turn = MathUtil.AngleAxis(degrees, axis);
        Position = point + Vector3.Transform(Position - point, turn);
        Rotation = turn * Rotation;
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public Transform GetChild(int index) => (_children ?? NoChildren)[index];
    public int SiblingIndex => Parent?._children!.IndexOf(this) ?? GameObject.World?.RootIndexOf(GameObject) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (Parent is null) return;
        var siblings = Parent._children!;
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>A direct or deeper child by name, or by a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var name in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current._children ?? NoChildren)
            {
                if (child.GameObject.Name == name) { next = child; break; }
            }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>The first object of that name below this one, depth first, at any depth; null when there is none.</summary>
    public Transform? FindDescendant(string name)
    {
        foreach (var child in _children ?? NoChildren)
        {
            if (child.GameObject.Name == name) return child;
            if (child.FindDescendant(name) is { } deeper) return deeper;
        }
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.Parent)
        {
            if (t == other) return true;
        }
        return false;
    }

    /// <summary>
    /// Moves the object under a new parent (null for the scene root). With <paramref name="keepWorldPose"/> the object
    /// stays where it is in the world; without, its local pose is kept and it moves with the new parent.
    /// </summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent) return;
        if (parent is not null && parent.IsChildOf(this))
            throw new InvalidOperationException($"'{GameObject.Name}' cannot become a child of its own descendant '{parent.GameObject.Name}'.");

        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        var wasActive = GameObject.ActiveInHierarchy;

        if (Parent is null) GameObject.World?.RemoveRoot(GameObject);
        else Parent._children!.Remove(this);

        Parent = parent;
        if (parent is null) GameObject.World?.AddRoot(GameObject);
        else parent.ChildList().Add(this);

        if (keepWorldPose)
        {
            _localPosition = parent is null ? position : Vector3.Transform(position, parent.WorldToLocal);
            _localRotation = parent is null ? rotation : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * rotation);
            var parentScale = parent?.LossyScale ?? Vector3.One;
            _localScale = new(SafeDivide(scale.X, parentScale.X), SafeDivide(scale.Y, parentScale.Y), SafeDivide(scale.Z, parentScale.Z));
        }
        Touch();
        GameObject.OnHierarchyActiveMaybeChanged(wasActive);
    }

    internal void AttachChildDuringCopy(Transform child)
    {
        child.Parent = this;
        ChildList().Add(child);
    }

    /// <summary>Room for <paramref name="count"/> children at once, for copies whose size is known.</summary>
    internal void ReserveChildren(int count)
    {
        if (count > 0) _children ??= new List<Transform>(count);
    }

    internal void DetachFromParentForDestroy()
    {
        Parent?._children?.Remove(this);
        Parent = null;
    }

    /// <summary>A returning prop's place and pose as a new object has them: no parent, no children, at the origin.</summary>
    internal void ResetForReuse()
    {
        Parent = null;
        // emptied, not dropped: the builder gives most returning parts their children again
        _children?.Clear();
        _localPosition = Vector3.Zero;
        _localRotation = Quaternion.Identity;
        _localScale = Vector3.One;
        // the version keeps counting: whoever saw the old pose must see this one as a change
        Touch();
    }

    internal void CopyLocalPose(Transform source)
    {
        _localPosition = source._localPosition;
        _localRotation = source._localRotation;
        _localScale = source._localScale;
        Touch();
    }

    private void Touch()
    {
        Version++;
        if (_children is null) return;
        foreach (var child in _children) child.Touch();
    }

    private List<Transform> ChildList() => _children ??= [];

    private static float SafeDivide(float a, float b) => MathF.Abs(b) < 1e-9f ? a : a / b;
}
