using System.Numerics;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Rendering;
using Somersault.Engine.Scene;

namespace Somersault.Game.Gameplay.Effects;

/// <summary>
/// A short-lived burst: its child puffs drift outward, grow and fade, then the whole object goes: back to the world's
/// pool when it came from there (a take-off or a landing shows one each jump), else away.
/// </summary>
public sealed class Puff : Component
{
    /// <summary>Seconds from appearing to vanishing.</summary>
    public float lifetime = 0.9f;

    /// <summary>How much larger, and how much farther out, each puff ends than it starts.</summary>
    public float growth = 2f;

    private readonly List<(Transform Puff, ShapeRenderer Look, Vector3 Start, Vector3 Size, float Alpha)> _puffs = [];
    private float _age;

    // the puffs' first look is noted once, so that a burst woken from the pool starts as a new one does
    protected override void Awake()
    {
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.GameObject.GetComponent<ShapeRenderer>() is { } look)
                _puffs.Add((child, look, child.LocalPosition, child.LocalScale, look.Color.A));
        }
    }

    protected override void OnEnable()
    {
        _age = 0f;
        foreach (var (puff, look, start, size, alpha) in _puffs)
        {
            puff.LocalPosition = start;
            puff.LocalScale = size;
            look.Color = look.Color.WithAlpha(alpha);
        }
    }

    protected override void Update()
    {
        _age += Time.DeltaTime;
        var t = Math.Clamp(_age / lifetime, 0f, 1f);
        var spread = 1f + growth * MathF.Sqrt(t);
        foreach (var (puff, look, start, size, alpha) in _puffs)
        {
            puff.LocalPosition = start * spread;
            puff.LocalScale = size * spread;
            look.Color = look.Color.WithAlpha(alpha * (1f - t));
        }
        if (t < 1f) return;
        if (World.Pool.Owns(GameObject)) World.Pool.Return(GameObject);
        else World.Destroy(GameObject);
    }

    /// <summary>A burst of <paramref name="count"/> puffs in a ring of <paramref name="radius"/> around the object's origin.</summary>
    public static GameObject Build(string name, int count, float radius, float size, Color color, float lifetime, float growth)
    {
        var burst = new GameObject(name);
        var puff = burst.AddComponent<Puff>();
        puff.lifetime = lifetime;
        puff.growth = growth;
        for (var i = 0; i < count; i++)
        {
            var angle = MathF.Tau * i / count;
            var child = new GameObject("puff", burst);
            child.Transform.LocalPosition = new Vector3(MathF.Cos(angle) * radius, size * 0.4f, MathF.Sin(angle) * radius);
            child.Transform.LocalScale = new Vector3(size);
            var look = child.AddComponent<ShapeRenderer>();
            look.Kind = ShapeKind.Sphere;
            look.Color = color;
            look.CastsShadow = false;
        }
        return burst;
    }
}
