using System.Diagnostics;
using System.Globalization;
using Somersault.Desktop;
using Somersault.Engine.Scenes;
using Somersault.Game;
using Somersault.Soak;

// The window soak: every scene in turn (the tutorial included) in one long run of the real window with random
// presses of the jump, the process's resident memory sampled every 10 s, each time after a full garbage collection
// so that garbage not yet collected does not pass for a leak. Fails when memory grows by more than the allowance
// after the warm-up.
//   xvfb-run -a -s "-screen 0 1920x1080x24" dotnet run -c Release --project tools/soak -- [minutes] [warm-up minutes] [allowance MB]
var minutes = Argument(0, "minutes", 30);
var warmUp = Argument(1, "warm-up minutes", 5);
var allowanceMb = Argument(2, "allowance MB", 5);
if (warmUp >= minutes)
{
    Console.Error.WriteLine($"The warm-up ({warmUp} min) must be shorter than the soak ({minutes} min).");
    return 2;
}

var real = GameContent.CreateScenes();
var soaked = new SceneCatalogue();
foreach (var scene in real.Scenes)
{
    soaked.Add(scene.Name, world =>
    {
        scene.Build(world);
        world.CreateObject("Soak").AddComponent<SoakVisitor>();
    });
}
SoakVisitor.Cycle = [.. real.Scenes.Select(scene => scene.Name)];
var start = DateTime.UtcNow;
SoakVisitor.Deadline = start.AddMinutes(minutes);

var dataDirectory = Directory.CreateTempSubdirectory("somersault-soak-").FullName;
var samples = new List<(double Minute, double RssMb, int Textures, int Visits)>();
using var stop = new CancellationTokenSource();
var sampler = new Thread(() =>
{
    while (!stop.Token.WaitHandle.WaitOne(TimeSpan.FromSeconds(10)))
    {
        var sample = ((DateTime.UtcNow - start).TotalMinutes, ResidentMb(), RenderTextureCache.LoadedTextures, SoakVisitor.Visits);
        lock (samples) samples.Add(sample);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{sample.Item1,6:0.0} min  RSS {sample.Item2,7:0.0} MB  render textures {sample.Item3}  visits {sample.Item4}"));
    }
}) { IsBackground = true };
sampler.Start();

var options = new LaunchOptions
{
    Scene = GameContent.StartScene, DataDirectory = dataDirectory, Frames = int.MaxValue, Width = 1280, Height = 720,
};
var exitCode = GameHost.Run(options, soaked, GameContent.CreateTemplates());
stop.Cancel();
sampler.Join();
Directory.Delete(dataDirectory, recursive: true);

List<(double Minute, double RssMb, int Textures, int Visits)> after;
lock (samples) after = [.. samples.Where(s => s.Minute >= warmUp)];
if (exitCode != 0 || after.Count == 0)
{
    Console.Error.WriteLine($"The soak ended early (exit code {exitCode}, {after.Count} samples after the warm-up).");
    return 1;
}
var growth = after.Max(s => s.RssMb) - after[0].RssMb;
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"{minutes} min, {SoakVisitor.Visits} scene visits ({SoakVisitor.TutorialVisits} of the tutorial): RSS {after[0].RssMb:0.0} MB at minute {warmUp}, "
    + $"highest after it {after.Max(s => s.RssMb):0.0} MB, growth {growth:0.0} MB (allowed {allowanceMb} MB); render textures at most {samples.Max(s => s.Textures)}."));
return growth <= allowanceMb ? 0 : 1;

int Argument(int index, string name, int fallback)
{
    if (args.Length <= index) return fallback;
    if (int.TryParse(args[index], NumberStyles.None, CultureInfo.InvariantCulture, out var value) && value >= 1) return value;
    Console.Error.WriteLine($"The {name} must be a whole number of at least 1, not '{args[index]}'.");
    Environment.Exit(2);
    return fallback;
}

static double ResidentMb()
{
    GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
    GC.WaitForPendingFinalizers();
    using var self = Process.GetCurrentProcess();
    return self.WorkingSet64 / (1024.0 * 1024.0);
}
