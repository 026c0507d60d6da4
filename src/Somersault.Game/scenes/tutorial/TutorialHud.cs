using System.Numerics;
using Somersault.Engine;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Scene;
using Somersault.Engine.UI;
using Somersault.Game.Tutorial;
using Somersault.Game.UI;

namespace Somersault.Game.Scenes.Tutorial;

/// <summary>
/// The lesson's canvas, in the units its routines place things in: the dimming backdrop, the instruction and
/// correcting lines, the jump button, the word slots and success display, the home button, and the hand with
/// its press effect on top of everything. Only the buttons take the pointer.
/// </summary>
internal static class TutorialHud
{
    public static readonly Vector2 Reference = new(1136f, 640f);
    public static readonly Color Ink = Color.FromHex("#1D3557");
    private static readonly Vector2 JumpButtonPosition = new(360f, -165f);
    private static readonly Vector2 TextAt = new(-260f, 215f);
    private static readonly Vector2 ContinueAt = new(-250f, 110f);
    private static readonly Vector2 HomePosition = new(-500f, 255f);
    private static readonly Color JumpColor = Color.FromHex("#F77F00");
    private static readonly Color Skin = Color.FromHex("#FFE3C7");

    // the hand sprite's fingertip, so the hand's position is where it touches and it turns about that point
    private static readonly Vector2 Fingertip = new(0.38f, 0.94f);

    public static Canvas Build(World world, Tutorial1 lesson)
    {
        var canvas = Ui.Canvas(world, "TutorialCanvas");
        canvas.ReferenceResolution = Reference;
        // the routines' places are fixed across: the words' rest off to the right must stay off screen
        canvas.MatchWidthOrHeight = 0f;
        var root = canvas.GameObject;
        var exit = root.AddComponent<LessonExit>();

        lesson.back = Ui.Panel(root, "Back", new Vector2(6000f, 6000f), Color.Black.WithAlpha(0f), takesPointer: false);
        // the lines stand left of the middle: the figure stands right of it on its box and flies up from there
        lesson.text = Line(root, "Text", 52f, TextAt, Color.White);
        lesson.continueText = Line(root, "ContinueText", 64f, ContinueAt, Color.FromHex("#FFD166"));
        lesson.jumpButton = JumpButton(root, lesson);
        SuccessDisplay.Build(root, lesson, exit);
        Home(root, lesson, exit);

        Ui.Group(root, "HandDest", Vector2.One, Tutorial1.PressPoint);
        var press = Ui.Panel(root, "Press", new Vector2(120f, 120f), Color.FromHex("#FFD166").WithAlpha(0.9f), Tutorial1.PressPoint, takesPointer: false);
        press.Sprite = SpriteNames.Ring;
        press.GameObject.SetActive(false);
        lesson.press = press.GameObject;

        var hand = Ui.Panel(root, "Hand", new Vector2(150f, 150f), Skin, Tutorial1.HandAway, takesPointer: false);
        hand.Sprite = SpriteNames.Hand;
        hand.Pivot = Fingertip;
        hand.Transform.LocalRotation = MathUtil.AngleAxis(30f, MathUtil.Forward);
        lesson.hand = hand.Transform;
        return canvas;
    }

    public static Label Line(GameObject parent, string name, float fontSize, Vector2 position, Color color)
    {
        var label = Ui.Text(parent, name, "", fontSize, new Vector2(1000f, fontSize * 1.5f), color, position);
        label.Outline = Ink;
        return label;
    }

    /// <summary>A round button; its pointer and the keys reach the lesson through one merged press.</summary>
    private static GameObject JumpButton(GameObject root, Tutorial1 lesson)
    {
        var face = Ui.Panel(root, "JumpButton", new Vector2(170f, 170f), JumpColor, JumpButtonPosition, cornerRadius: 85f);
        var ring = Ui.Panel(face.GameObject, "Ring", new Vector2(170f, 170f), Color.White.WithAlpha(0.85f), takesPointer: false);
        ring.Sprite = SpriteNames.Ring;
        var icon = Ui.Panel(face.GameObject, "Icon", new Vector2(96f, 96f), Color.White, takesPointer: false);
        icon.Sprite = SpriteNames.Hand;
        var input = face.GameObject.AddComponent<JumpPress>();
        input.lesson = lesson;
        var button = face.GameObject.AddComponent<Button>();
        button.AddPointerDown(input.PointerDown);
        button.AddPointerUp(input.PointerUp);
        return face.GameObject;
    }

    private static void Home(GameObject root, Tutorial1 lesson, LessonExit exit)
    {
        var face = Ui.Panel(root, "MenuButton", new Vector2(90f, 90f), Color.White.WithAlpha(0.9f), HomePosition, cornerRadius: 45f);
        var icon = Ui.Panel(face.GameObject, "Icon", new Vector2(56f, 56f), Ink, takesPointer: false);
        icon.Sprite = SpriteNames.Home;
        var button = face.GameObject.AddComponent<Button>();
        button.AddClick(exit.ToLevelSelect);
        lesson.homeUIButton = button;
        lesson.menuButton = face.Transform;
    }
}
