using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Somersault.Engine.Scene;

namespace Somersault.Engine.Physics;

/// <summary>Builds the Jitter shapes of colliders: placed in their body's frame, around the body's centre of mass.</summary>
internal static class ShapeBuilder
{
    private const float Epsilon = 1e-6f;

    /// <summary>
    /// Builds every collider's shape relative to the body's object <paramref name="frame"/>, shifted so the body's origin
    /// is the centre of mass of the solid ones, and returns their mass properties.
    /// </summary>
    public static MassProperties BuildCompound(IReadOnlyList<Collider> colliders, Transform frame)
    {
        var count = colliders.Count;
        var shapes = new RigidBodyShape[count];
        var turns = new Quaternion[count];
        var volumes = new float[count];
        var inertias = new JSymmetricMatrix[count];
        var volume = 0f;
        var weighted = Vector3.Zero;
        for (var i = 0; i < count; i++)
        {
            var c = colliders[i];
            RelativePose(c, frame, out var offset, out var rotation);
            c.BuiltScale = c.Transform.LossyScale;
            c.BuiltOffset = offset;
            c.BuiltRotation = rotation;
            shapes[i] = c.CreateShape(c.BuiltScale);
            turns[i] = rotation * c.ShapeTurn;
            if (c.IsTrigger) continue;
            shapes[i].CalculateMassInertia(out inertias[i], out _, out volumes[i]);
            volume += volumes[i];
            weighted += volumes[i] * offset;
        }

        var center = volume > 1e-12f ? weighted / volume : Vector3.Zero;
        var inertia = JSymmetricMatrix.Zero;
        for (var i = 0; i < count; i++)
        {
            var c = colliders[i];
            var shift = c.BuiltOffset - center;
            if (!c.IsTrigger) inertia += Turned(inertias[i], turns[i]) + ParallelAxis(volumes[i], shift);
            c.Shape = Place(shapes[i], shift, turns[i]);
        }
        return new MassProperties(volume, center, inertia);
    }

    /// <summary>Builds a static prop's shape in its own object's frame.</summary>
    public static void BuildStatic(Collider c)
    {
        c.BuiltScale = c.Transform.LossyScale;
        c.BuiltOffset = c.Center * c.BuiltScale;
        c.BuiltRotation = Quaternion.Identity;
        c.Shape = Place(c.CreateShape(c.BuiltScale), c.BuiltOffset, c.ShapeTurn);
    }

    /// <summary>Where the collider's centre sits and how it is turned in the frame of <paramref name="frame"/>.</summary>
    public static void RelativePose(Collider c, Transform frame, out Vector3 offset, out Quaternion rotation)
    {
        if (c.Transform == frame)
        {
            // the usual case, kept free of rounding
            offset = c.Center * frame.LossyScale;
            rotation = Quaternion.Identity;
            return;
        }
        var inverse = Quaternion.Inverse(frame.Rotation);
        offset = Vector3.Transform(c.Transform.TransformPoint(c.Center) - frame.Position, inverse);
        rotation = Quaternion.Normalize(inverse * c.Transform.Rotation);
    }

    /// <summary>True when a collider's pose in its body's frame differs from the one its shape was built with.</summary>
    public static bool HasMoved(Collider c, Transform frame)
    {
        if (c.Transform.LossyScale != c.BuiltScale) return true;
        RelativePose(c, frame, out var offset, out var rotation);
        return Vector3.DistanceSquared(offset, c.BuiltOffset) > Epsilon * Epsilon
            || MathF.Abs(Quaternion.Dot(rotation, c.BuiltRotation)) < 1f - Epsilon;
    }

    private static RigidBodyShape Place(RigidBodyShape shape, Vector3 translation, Quaternion rotation)
    {
        if (translation.LengthSquared() < Epsilon * Epsilon && MathF.Abs(rotation.W) > 1f - Epsilon) return shape;
        return new TransformedShape(shape, translation, ToMatrix(rotation));
    }

    private static JSymmetricMatrix Turned(in JSymmetricMatrix inertia, Quaternion rotation)
    {
        var m = ToMatrix(rotation);
        return JSymmetricMatrix.Transform(inertia, m);
    }

    private static JSymmetricMatrix ParallelAxis(float mass, Vector3 shift)
    {
        JVector d = shift;
        var squared = shift.LengthSquared();
        return (JSymmetricMatrix.CreateScale(squared, squared, squared) - JSymmetricMatrix.Outer(d)) * mass;
    }

    private static JMatrix ToMatrix(Quaternion rotation)
    {
        JQuaternion q = rotation;
        JMatrix.CreateFromQuaternion(q, out var m);
        return m;
    }
}
