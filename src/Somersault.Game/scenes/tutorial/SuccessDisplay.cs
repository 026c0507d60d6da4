using System.Numerics;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Scene;
using Somersault.Engine.UI;
using Somersault.Game.Tutorial;
using Somersault.Game.UI;

namespace Somersault.Game.Scenes.Tutorial;

/// <summary>
/// What the lesson's routines fly in: the nine word slots waiting off to the right, the compliment that pulses
/// after success, and the panel that slides down with the ways on (the lesson again, or the level select).
/// </summary>
internal static class SuccessDisplay
{
    public const string Compliment = "太棒了!";
    public const string TapToContinue = "点击继续";

    // The slots' texts start at their position (left pivot), so a slot resting at x 600 is wholly off the
    // canvas, which is 1136 wide on every screen; the group only lifts the words clear of the compliment.
    private static readonly Vector2 WordsOffset = new(0f, 40f);
    private static readonly Vector3 PanelRest = new(0f, 520f, 0f);
    private static readonly Color Gold = Color.FromHex("#FFD166");
    private static readonly Color Go = Color.FromHex("#43A047");
    private static readonly Color Again = Color.FromHex("#546E7A");

    public static void Build(GameObject root, Tutorial1 lesson, LessonExit exit)
    {
        var words = Ui.Group(root, "Words", Vector2.One, WordsOffset).GameObject;
        lesson.textTrans = new Transform[Tutorial1.WordSlots];
        lesson.texts = new Label[Tutorial1.WordSlots];
        for (var i = 0; i < Tutorial1.WordSlots; i++)
        {
            var rest = Tutorial1.RestOf(i);
            var slot = Ui.Text(words, "Word" + i, "", 40f, new Vector2(420f, 100f), Color.White, new Vector2(rest.X, rest.Y), alignment: TextAlignment.Left);
            slot.Pivot = new Vector2(0f, 0.5f);
            slot.Outline = TutorialHud.Ink;
            lesson.textTrans[i] = slot.Transform;
            lesson.texts[i] = slot;
        }

        lesson.complimentrans = ComplimentBadge(root);
        Panel(root, lesson, exit);
    }

    private static Transform ComplimentBadge(GameObject root)
    {
        // far left, so that even at the pulse's largest and tilted it stays clear of the student's figure (which lands a
        // little left of the middle), of the words right of it, of the panel below and of the canvas's edge; the group
        // spans the stars
        var badge = Ui.Group(root, "Compliment", new Vector2(346f, 100f), new Vector2(-345f, 30f)).GameObject;
        Ui.Panel(badge, "Ribbon", new Vector2(260f, 84f), Color.FromHex("#E63946"), cornerRadius: 42f, takesPointer: false);
        foreach (var side in new[] { -1f, 1f })
        {
            var star = Ui.Panel(badge, side < 0 ? "StarLeft" : "StarRight", new Vector2(66f, 66f), Gold, new Vector2(side * 140f, 0f), takesPointer: false);
            star.Sprite = SpriteNames.Star;
        }
        TutorialHud.Line(badge, "Text", 56f, Vector2.Zero, Color.White).Text = Compliment;
        badge.SetActive(false);
        return badge.Transform;
    }

    private static void Panel(GameObject root, Tutorial1 lesson, LessonExit exit)
    {
        var panel = Ui.Panel(root, "AB", new Vector2(460f, 150f), TutorialHud.Ink.WithAlpha(0.85f), cornerRadius: 36f, takesPointer: false);
        panel.Transform.LocalPosition = PanelRest;
        IconButton(panel.GameObject, "Again", SpriteNames.Retry, Again, new Vector2(-130f, 8f), new Vector2(110f, 110f), exit.Again);
        IconButton(panel.GameObject, "Continue", SpriteNames.Next, Go, new Vector2(70f, 18f), new Vector2(220f, 90f), exit.ToLevelSelect);
        lesson.tap = Ui.Text(panel.GameObject, "Tap", TapToContinue, 30f, new Vector2(240f, 40f), Color.White, new Vector2(70f, -48f));
        lesson.ab = panel.Transform;
    }

    private static void IconButton(GameObject parent, string name, string sprite, Color color, Vector2 position, Vector2 size, Action onClick)
    {
        var face = Ui.Panel(parent, name, size, color, position, cornerRadius: MathF.Min(size.X, size.Y) / 2f);
        var icon = Ui.Panel(face.GameObject, "Icon", new Vector2(64f, 64f), Color.White, takesPointer: false);
        icon.Sprite = sprite;
        face.GameObject.AddComponent<Button>().AddClick(onClick);
    }
}
