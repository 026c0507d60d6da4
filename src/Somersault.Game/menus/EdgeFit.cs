using System.Numerics;
using Somersault.Engine.Scene;
using Somersault.Engine.UI;

namespace Somersault.Game.Menus;

/// <summary>
/// Keeps a group that rests left of centre far enough right that its leftmost part stays on screen: on a
/// narrow window (square, portrait) the canvas is too narrow for the group's resting place.
/// </summary>
public sealed class EdgeFit : Component
{
    /// <summary>Where the group rests when the canvas is wide enough.</summary>
    public Vector2 rest;

    /// <summary>How far the group's leftmost part reaches left of its centre, in canvas units.</summary>
    public float leftReach;

    public float margin = 16f;

    protected override void Start() => Fit();

    protected override void Update() => Fit();

    private void Fit()
    {
        if (GetComponentInParent<Canvas>() is not { } canvas) return;
        var halfWidth = canvas.Size(World.Screen).X / 2f;
        var x = MathF.Max(rest.X, -halfWidth + leftReach + margin);
        Transform.LocalPosition = new Vector3(x, rest.Y, Transform.LocalPosition.Z);
    }
}
