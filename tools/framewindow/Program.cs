using Raylib_cs;
using Somersault.Desktop;

// The floor under the game's frame figures: a bare window opened with the game's automated flags and size,
// cleared each frame, measured by the same writer; with a third file, when its first frame reached the screen, as
// the game's --first-frame-time writes it. Usage: framewindow FRAMES STATS.csv [FIRST_FRAME.csv]
if (args.Length is not (2 or 3) || !int.TryParse(args[0], out var frames) || frames < 1)
{
    Console.Error.WriteLine("Usage: framewindow FRAMES STATS.csv [FIRST_FRAME.csv]");
    return 2;
}
using var stats = FrameStats.Create(args[1], static () => 0L, out var problem);
if (stats is null)
{
    Console.Error.WriteLine(problem);
    return 1;
}
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
Raylib.InitWindow(1280, 720, "frame reference");
if (!Raylib.IsWindowReady())
{
    Console.Error.WriteLine("No window could be opened.");
    return 1;
}
for (var frame = 1; frame <= frames && !Raylib.WindowShouldClose(); frame++)
{
    stats.BeginFrame();
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.SkyBlue);
    stats.BeforeSwap();
    Raylib.EndDrawing();
    stats.EndFrame(frame, "Reference");
    if (frame == 1 && args.Length == 3 && FirstFrameTime.Write(args[2]) is { } timeProblem) Console.Error.WriteLine(timeProblem);
}
Raylib.CloseWindow();
return 0;
