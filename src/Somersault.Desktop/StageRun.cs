using Somersault.Game.Gameplay;
using Somersault.Game.Menus;

namespace Somersault.Desktop;

/// <summary>Starts a run: in the window as asked, or straight into a stage's level, or that level played headless.</summary>
internal static class StageRun
{
    public static int Launch(LaunchOptions options, Func<LaunchOptions, int> window, TextWriter output, TextWriter? error = null)
    {
        if (options.StageStart is not { } start) return window(options);
        if (start.IsHeadless)
            return HeadlessRun.Play(start, options.DataDirectoryChosen ? options.DataDirectory : null, output, error ?? Console.Error);
        // as the stage board does before it loads the stage's scene
        LvlBtnHandler.activeStage = start.Stage;
        LvlBtnHandler.activeLevel = start.Level;
        Stages.stance = start.Stance;
        return window(options);
    }
}
