using System.Numerics;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Scene;
using Somersault.Engine.UI;
using Somersault.Game.Tutorial;
using HandHintLesson = Somersault.Game.Tutorial.Tutorial;
using Somersault.Game.UI;

namespace Somersault.Game.Scenes.Tutorial;

/// <summary>
/// The hand hint beside a panel: the lesson's four instructions come in one by one at the middle of the hint,
/// each sliding up into its line and shrinking, while a hand taps a round button and lets go.
/// </summary>
public static class HandHint
{
    public static readonly string[] Lines = [Tutorial1.SquatPrompt, Tutorial1.JumpPrompt, Tutorial1.TuckPrompt, Tutorial1.LandingPrompt];

    private const float FirstFontSize = 44f;
    private static readonly Vector2 Area = new(320f, 600f);
    private static readonly Vector2 Entry = new(0f, 20f);
    private static readonly Vector2 ButtonSpot = new(-50f, -223f);
    private static readonly Vector2 Wrist = new(70f, -300f);
    private static readonly Color Ink = Color.FromHex("#263238");

    /// <summary>Builds the hint to the left of <paramref name="panel"/>, at <paramref name="offset"/> from its centre.</summary>
    public static HandHintLesson Build(GameObject panel, Vector2 offset)
    {
        var hint = Ui.Group(panel, "HandHint", Area, offset).GameObject;
        var lesson = hint.AddComponent<HandHintLesson>();
        lesson.steps = new Label[Lines.Length];
        lesson.destinations = new Transform[Lines.Length];
        for (var i = 0; i < Lines.Length; i++)
        {
            lesson.destinations[i] = Ui.Group(hint, "Place" + i, Vector2.One, new Vector2(0f, 250f - i * 58f)).Transform;
            var line = Ui.Text(hint, "Step" + i, Lines[i], FirstFontSize, new Vector2(Area.X + 40f, 70f), Color.White, Entry);
            line.Outline = Ink;
            line.GameObject.SetActive(false);
            lesson.steps[i] = line;
        }

        var button = Ui.Panel(hint, "Button", new Vector2(110f, 110f), Color.FromHex("#F77F00"), ButtonSpot, cornerRadius: 55f, takesPointer: false);
        var ring = Ui.Panel(button.GameObject, "Ring", new Vector2(110f, 110f), Color.White.WithAlpha(0.85f), takesPointer: false);
        ring.Sprite = SpriteNames.Ring;
        var press = Ui.Panel(hint, "Press", new Vector2(150f, 150f), Color.FromHex("#FFD166").WithAlpha(0.9f), ButtonSpot, takesPointer: false);
        press.Sprite = SpriteNames.Ring;
        press.GameObject.SetActive(false);
        lesson.press = press.GameObject;

        // turning about the wrist lowers the fingertip onto the button and lifts it off again
        var hand = Ui.Panel(hint, "Hand", new Vector2(150f, 150f), Color.FromHex("#FFE3C7"), Wrist, takesPointer: false);
        hand.Sprite = SpriteNames.Hand;
        hand.Pivot = new Vector2(0.5f, 0f);
        hand.Transform.LocalRotation = MathUtil.AngleAxis(HandHintLesson.ReleaseAngle, MathUtil.Forward);
        lesson.hand = hand.Transform;
        return lesson;
    }
}
