namespace Somersault.Desktop.Tests.Sprites;

/// <summary>A baked icon's size and the shares of its pixels that are fully opaque and fully clear.</summary>
public readonly record struct IconCoverage(int Width, int Height, double Opaque, double Clear);
