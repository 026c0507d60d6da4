namespace Somersault.Engine.Platform;

/// <summary>The window mode of a run without a window: it only remembers what it was told.</summary>
public sealed class MemoryWindowMode : IWindowMode
{
    public bool Fullscreen { get; set; }
}
