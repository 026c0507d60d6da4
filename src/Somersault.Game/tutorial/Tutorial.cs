using System.Collections;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Scene;
using Somersault.Engine.Timing;
using Somersault.Engine.UI;

namespace Somersault.Game.Tutorial;

/// <summary>
/// The hand hint: four instruction labels brought in one after another, each sliding to its place and shrinking,
/// while a hand shows a press and then a release. A fixed 19-second timeline from the scene's start; it takes
/// no input and changes no game state.
/// </summary>
public sealed class Tutorial : Component
{
    public const float PlacedFontSize = 28f;
    public const float TouchAngle = 50f;
    public const float ReleaseAngle = 12f;
    private const float MoveRate = 3f;

    /// <summary>The instruction labels in order, hidden until their turn.</summary>
    public Label[] steps = [];

    /// <summary>Where each label comes to rest.</summary>
    public Transform[] destinations = [];

    public Transform hand = null!;
    public GameObject press = null!;
    public int count;
    public bool move;

    protected override void Start() => StartRoutine(Timeline());

    /// <summary>Steps 0 to 12: each label shown, moved for 2 s, then the next; the hand touches after the first and lets go after the second.</summary>
    public IEnumerator Timeline()
    {
        yield return Wait.Seconds(2f);
        yield return ShowAndMove();
        Pose(TouchAngle, pressed: true);
        count++;
        yield return Wait.Seconds(1f);

        yield return ShowAndMove();
        Pose(ReleaseAngle, pressed: false);
        count++;
        yield return Wait.Seconds(2f);

        yield return ShowAndMove();
        count++;
        yield return Wait.Seconds(2f);

        yield return ShowAndMove();
        count++;
    }

    /// <summary>One label's turn: shown, and a second later moved toward its place for 2 s.</summary>
    private IEnumerator ShowAndMove()
    {
        ShowCurrent();
        yield return Wait.Seconds(1f);
        move = true;
        yield return Wait.Seconds(2f);
        move = false;
    }

    protected override void FixedUpdate()
    {
        if (!move) return;
        var label = steps[count];
        var step = Time.FixedDeltaTime;
        label.Transform.Position = Approach.Toward(label.Transform.Position, destinations[count].Position, MoveRate, step);
        label.FontSize = Approach.Toward(label.FontSize, PlacedFontSize, MoveRate, step);
    }

    private void ShowCurrent() => steps[count].GameObject.SetActive(true);

    private void Pose(float degrees, bool pressed)
    {
        hand.LocalRotation = MathUtil.AngleAxis(degrees, MathUtil.Forward);
        press.SetActive(pressed);
    }
}
