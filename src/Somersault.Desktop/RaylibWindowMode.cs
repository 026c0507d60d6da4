using Raylib_cs;
using Somersault.Engine.Platform;

namespace Somersault.Desktop;

/// <summary>Full screen as the window shows it: borderless over the monitor, as F11 does.</summary>
internal sealed class RaylibWindowMode : IWindowMode
{
    public bool Fullscreen
    {
        get => Raylib.IsWindowReady() && Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        set
        {
            if (Raylib.IsWindowReady() && value != Fullscreen) Raylib.ToggleBorderlessWindowed();
        }
    }
}
