using System.Numerics;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Scene;
using Somersault.Engine.UI;

namespace Somersault.Game.LevelFlow;

/// <summary>
/// One piece of confetti: thrown upward at 360 to 960 units a second, it spins about its own upright axis,
/// drifts sideways, falls back and is removed after 2 s.
/// </summary>
public sealed class Confetti : Component
{
    public const float LifeSeconds = 2f;
    private const float Speed = 600f;
    private const float TurnPerStep = 30f;

    public Vector3 dir = Vector3.UnitY;
    public float movex;
    public float movey;
    public Color[] colors = [];

    private Image? _image;
    private float _turn;
    private float _width = 1f;

    protected override void Start()
    {
        var random = World.Services.Random;
        _image = GetComponentInChildren<Image>();
        if (_image is not null && colors.Length > 0) _image.Color = colors[random.Range(0, colors.Length)];
        if (_image is not null) _width = _image.Transform.LocalScale.X;
        dir *= random.Range(0.6f, 1.6f);
        Turn(random.Range(0f, 360f));
        movex = random.Range(-700f, 700f);
        movey = random.Range(1f, 4f);
        World.Destroy(GameObject, LifeSeconds);
    }

    protected override void FixedUpdate()
    {
        var step = Time.FixedDeltaTime;
        Turn(TurnPerStep);
        Transform.LocalPosition += dir * (step * Speed);
        Transform.LocalPosition += Vector3.UnitX * (movex * step);
        dir += -Vector3.UnitY * (step * movey);
    }

    /// <summary>The UI is drawn flat, so the piece's turn about its upright axis shows as its width narrowing and widening.</summary>
    private void Turn(float degrees)
    {
        Transform.Rotate(new Vector3(0f, degrees, 0f));
        _turn = MathUtil.Repeat360(_turn + degrees);
        if (_image is null) return;
        var scale = _image.Transform.LocalScale;
        _image.Transform.LocalScale = scale with { X = _width * MathF.Cos(_turn * MathUtil.Deg2Rad) };
    }
}
