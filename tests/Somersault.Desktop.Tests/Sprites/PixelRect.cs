namespace Somersault.Desktop.Tests.Sprites;

/// <summary>A rectangle of window pixels by its top left corner.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height);
