namespace Somersault.Engine.Rendering;

/// <summary>A picture that a camera renders into instead of the window, shown elsewhere by an image or a shape.</summary>
public sealed class RenderTarget(int width, int height)
{
    public int Width { get; } = Math.Max(1, width);
    public int Height { get; } = Math.Max(1, height);
}
