using Somersault.Engine.Mathematics;
using Somersault.Engine.Scene;

namespace Somersault.Game.Menus;

/// <summary>Turns a stage model gently to and fro, so the menu's models feel alive.</summary>
public sealed class ModelSway : Component
{
    public float amplitude = 18f;
    public float speed = 0.6f;
    public float phase;

    private float _baseYaw;

    protected override void Start() => _baseYaw = Transform.LocalEulerAngles.Y;

    protected override void Update()
    {
        var yaw = _baseYaw + amplitude * MathF.Sin(speed * (float)Time.Time + phase);
        Transform.LocalRotation = MathUtil.Euler(0, yaw, 0);
    }
}
