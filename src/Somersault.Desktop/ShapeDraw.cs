using Somersault.Engine.Rendering;

namespace Somersault.Desktop;

/// <summary>
/// One instanced draw of a <see cref="ShapeBatch"/>: <paramref name="Count"/> shapes of one kind, detail and winding from
/// instance <paramref name="First"/> on, showing the picture <paramref name="Texture"/> (0: none).
/// </summary>
internal readonly record struct ShapeDraw(ShapeKind Kind, int Detail, bool Mirrored, uint Texture, int First, int Count)
{
    /// <summary>Added in order: later in-order shapes of the same look may join it, grouped ones never.</summary>
    public bool InOrder { get; init; }
}
