using Somersault.Game.Gameplay;
using Somersault.Game.Menus;
using Somersault.Game.Play;

namespace Somersault.Desktop;

/// <summary>Starts a run: in the window as asked, or straight into a stage's level, or that level played headless.</summary>
internal static class StageRun
{
    public static int Launch(LaunchOptions options, Func<LaunchOptions, int> window, TextWriter output)
    {
        if (options.StageStart is not { } start) return window(options);
        if (start.IsHeadless)
        {
            var report = new ScriptedAttempt(start.Stage, start.Level, start.Stance, start.Inputs!).Run();
            foreach (var line in report.ToJsonLines()) output.WriteLine(line);
            return 0;
        }
        // as the stage board does before it loads the stage's scene
        LvlBtnHandler.activeStage = start.Stage;
        LvlBtnHandler.activeLevel = start.Level;
        Stages.stance = start.Stance;
        return window(options);
    }
}
