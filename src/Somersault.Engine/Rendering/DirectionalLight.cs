using Somersault.Engine.Mathematics;
using Somersault.Engine.Scene;

namespace Somersault.Engine.Rendering;

/// <summary>Sunlight along its object's forward axis, with an ambient share for the shaded sides.</summary>
public sealed class DirectionalLight : Component
{
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;
    public Color Ambient { get; set; } = new(0.45f, 0.47f, 0.55f);
}
