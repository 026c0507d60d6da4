using Somersault.Engine.Platform;
using Somersault.Engine.Scene;

namespace Somersault.Soak;

/// <summary>
/// Put into every scene of the soak: holds and lets go of the jump at random moments, moves on to the next scene
/// after a while, and ends the run once its time is up.
/// </summary>
internal sealed class SoakVisitor : Component
{
    private static readonly SeededRandom Random = new(20);

    private int _frames;
    private int _nextToggle;
    private bool _held;

    public static IReadOnlyList<string> Cycle { get; set; } = [];
    public static int FramesPerVisit { get; set; } = 240;
    public static DateTime Deadline { get; set; } = DateTime.MaxValue;
    public static int Visits { get; private set; }
    public static int TutorialVisits { get; private set; }

    protected override void Start()
    {
        Visits++;
        if (World.Scenes.ActiveName == "Tutorial") TutorialVisits++;
        _nextToggle = Random.Range(10, 60);
    }

    protected override void Update()
    {
        _frames++;
        if (_frames >= _nextToggle)
        {
            _held = !_held;
            // The jump only: random clicks could open the browser or answer the quit question.
            World.Input.SetPress(_held);
            _nextToggle = _frames + Random.Range(5, 70);
        }
        if (DateTime.UtcNow >= Deadline)
        {
            World.RequestQuit();
            return;
        }
        if (_frames != FramesPerVisit) return;
        var here = Cycle.ToList().IndexOf(World.Scenes.ActiveName);
        World.Input.ReleaseAll();
        World.Scenes.LoadScene(Cycle[(here + 1) % Cycle.Count]);
    }
}
