using Somersault.Engine;
using Somersault.Engine.Platform;
using Somersault.Engine.Timing;
using Somersault.Engine.UI;
using Somersault.Game.Gameplay;
using Somersault.Game.Progress;
using Somersault.Game.Scenes;
using Somersault.Game.Tutorial;

namespace Somersault.Game.Tests.Tutorial;

/// <summary>
/// A fresh process that opens the tutorial scene and plays it frame by frame at 60 frames a second, with a
/// student who uses the jump button's pointer or the keyboard.
/// </summary>
public sealed class LessonFixture
{
    /// <param name="preserveRunState">Keeps the shared run state a test has set, as a process coming from another scene would.</param>
    public LessonFixture(int width = 1280, int height = 720, bool preserveRunState = false)
    {
        var services = new Services { Preferences = Preferences, Log = Log };
        if (preserveRunState)
        {
            // a later visit of the same process: the shared variables stay as the earlier scenes left them
            GamePlatform.Bind(services);
            GameState.StartOver();
        }
        else ProcessState.StartFresh(services);
        Preferences.SetInt(PrefKeys.KeyStateMigratedV1, 1);
        World = new World(new Services { Preferences = Preferences, Log = Log }, GameContent.CreateScenes(), GameContent.CreateTemplates());
        World.Screen.Resize(width, height);
        Assert.True(World.LoadSceneNow(TutorialScene.Name));
        Tick();
        Lesson = World.Find("MAIN")!.GetComponent<Tutorial1>()!;
    }

    public MemoryPreferences Preferences { get; } = new();
    public MemoryLog Log { get; } = new();
    public World World { get; }
    public Tutorial1 Lesson { get; }

    public float TimeScale => World.Time.TimeScale;
    public double GameSeconds => World.Time.Time;
    public long Frame => World.Time.FrameCount;
    public PlayerBF Rig => World.Find("Player")!.GetComponent<PlayerBF>()!;
    public bool JumpButtonShown => Lesson.jumpButton.ActiveInHierarchy;

    /// <summary>One frame; the input's edges end with it, as the host's next frame would start.</summary>
    public void Tick()
    {
        World.Tick(GameTime.FixedStep);
        World.Input.BeginFrame();
    }

    public void Ticks(int frames)
    {
        for (var i = 0; i < frames; i++) Tick();
    }

    /// <summary>Runs frames until <paramref name="done"/> holds, failing after <paramref name="maxFrames"/>.</summary>
    public void Until(Func<bool> done, string what, int maxFrames = 1200)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (done()) return;
            Tick();
        }
        Assert.Fail($"{what} did not happen within {maxFrames} frames");
    }

    public void UntilPrompt(string prompt) => Until(() => Lesson.text.Text == prompt, $"the prompt \"{prompt}\"");

    public void UntilStudentsTurn() => UntilPrompt(Tutorial1.SquatPrompt);

    /// <summary>The mouse goes down or up over the jump button; the next frame delivers it.</summary>
    public void Pointer(bool down) => PointerOn(Lesson.jumpButton.GetComponent<Image>()!, down);

    /// <summary>A click on the named element: down in one frame, up in the next.</summary>
    public void Click(string name)
    {
        var element = World.Find(name)!.GetComponent<UIElement>()!;
        PointerOn(element, true);
        Tick();
        PointerOn(element, false);
        Tick();
    }

    private void PointerOn(UIElement element, bool down)
    {
        var corners = element.CanvasCorners(World.Screen);
        var centre = (corners[0] + corners[2]) / 2f;
        World.Input.MovePointer(element.Canvas!.CanvasToScreen(centre, World.Screen));
        World.Input.SetPointer(down);
    }

    /// <summary>Space, Enter or a gamepad's A goes down or up; the next frame delivers it.</summary>
    public void Key(bool down) => World.Input.SetPress(down);
}
