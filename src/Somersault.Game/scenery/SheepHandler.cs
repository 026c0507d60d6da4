using System.Numerics;
using Somersault.Engine.Scene;

namespace Somersault.Game.Scenery;

/// <summary>
/// Walks one of two sheep across its pen, bobbing as it goes: sheep 1 when <see cref="move1"/> is set, otherwise
/// sheep 2 when <see cref="move2"/> is set. Only one ever moves, so a pen never has two sheep in step.
/// </summary>
public sealed class SheepHandler : Component
{
    private const float BobRate = 8f;
    private const float BobHeight = 1f / 6f;
    private const float BaseHeight = 1.2f;
    private const float WalkSeconds = 3f;

    public GameObject? sheep1;
    public GameObject? sheep2;

    /// <summary>Seconds of bobbing so far.</summary>
    public float t;

    public bool move1;
    public bool move2;

    protected override void Update()
    {
        var sheep = move1 ? sheep1 : move2 ? sheep2 : null;
        if (sheep is null) return;
        t += Time.DeltaTime;
        var height = MathF.Abs(MathF.Sin(BobRate * t) * BobHeight) + BaseHeight;
        var transform = sheep.Transform;
        transform.Position = transform.Position with { Y = height };
        transform.Position += transform.Right * (Time.DeltaTime / WalkSeconds);
    }
}
