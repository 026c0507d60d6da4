using System.Numerics;

namespace Somersault.Engine;

/// <summary>The window's drawable size in pixels, kept by the host.</summary>
public sealed class Screen
{
    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;
    public float Aspect => Height == 0 ? 1f : (float)Width / Height;
    public Vector2 Size => new(Width, Height);

    public void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    /// <summary>Pixels to viewport coordinates: (0,0) bottom left, (1,1) top right.</summary>
    public Vector2 ToViewport(Vector2 pixel) => new(pixel.X / Width, 1f - pixel.Y / Height);
    public Vector2 FromViewport(Vector2 viewport) => new(viewport.X * Width, (1f - viewport.Y) * Height);
}
