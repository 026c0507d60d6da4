namespace Somersault.Engine.Platform;

/// <summary>How the game's window shows: in a window or over the whole screen.</summary>
public interface IWindowMode
{
    bool Fullscreen { get; set; }
}
