namespace Somersault.Desktop;

/// <summary>Starts a run: in the window as asked, or straight into a stage's level, or that level played headless.</summary>
internal static class StageRun
{
    public static int Launch(LaunchOptions options, Func<LaunchOptions, int> window, TextWriter output, TextWriter? error = null)
    {
        if (options.StageStart is not { } start) return window(options);
        // the window enters the level itself, after the fresh start of its process
        return start.IsHeadless
            ? HeadlessRun.Play(start, options.DataDirectoryChosen ? options.DataDirectory : null, output, error ?? Console.Error)
            : window(options);
    }
}
