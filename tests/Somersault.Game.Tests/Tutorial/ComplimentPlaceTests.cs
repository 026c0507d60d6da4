using System.Numerics;
using Somersault.Engine.Rendering;
using Somersault.Engine.UI;
using Somersault.Game.Tutorial;

namespace Somersault.Game.Tests.Tutorial;

/// <summary>
/// The "太棒了!" ribbon after a lesson followed prompt by prompt (the lesson waits at each prompt, so the flip lands
/// where a player's does): at its largest pulse it covers no part of the figure, the words or the panel of ways on,
/// and it stays on screen.
/// </summary>
public sealed class ComplimentPlaceTests
{
    public static TheoryData<int, int> Screens => new() { { 1280, 720 }, { 1280, 800 }, { 1024, 768 }, { 1680, 720 }, { 900, 900 }, { 720, 1280 } };

    private const float LargestPulse = 1.2f;

    [Theory]
    [MemberData(nameof(Screens))]
    public void TheRibbonCoversNeitherTheFigureNorTheWords(int width, int height)
    {
        var lesson = new LessonFixture(width, height);
        lesson.UntilStudentsTurn();
        foreach (var (down, next) in new[] { (true, Tutorial1.JumpPrompt), (false, Tutorial1.TuckPrompt), (true, Tutorial1.LandingPrompt) })
        {
            lesson.Pointer(down);
            lesson.Tick();
            lesson.UntilPrompt(next);
        }
        lesson.Pointer(false);
        lesson.Tick();
        lesson.Until(() => lesson.Lesson.complimentrans.GameObject.ActiveSelf, "the compliment", 600);
        lesson.Ticks(120);

        var screen = lesson.World.Screen;
        var badge = lesson.Lesson.complimentrans.GameObject.GetComponent<UIElement>()!;
        var (min, max) = ScreenBounds.Of(badge, badge.Canvas!, screen);
        // the box at the pulse's largest, from the scale it has now
        var grow = LargestPulse / lesson.Lesson.complimentrans.LocalScale.X;
        var (centre, half) = ((min + max) / 2f, (max - min) / 2f * grow);
        (min, max) = (centre - half, centre + half);
        Assert.True(min.X >= 0 && min.Y >= 0 && max.X <= width && max.Y <= height, $"the ribbon at {min}–{max} leaves the {width}×{height} screen");

        var camera = lesson.Lesson.gameCam;
        var rig = lesson.Rig.Transform.Root;
        foreach (var part in rig.GameObject.GetComponentsInChildren<ShapeRenderer>())
        {
            var at = camera.WorldToScreenPoint(part.Transform.Position, screen);
            Assert.False(at.X > min.X && at.X < max.X && at.Y > min.Y && at.Y < max.Y, $"the figure's {part.GameObject.Name} at {at} is under the ribbon at {min}–{max}");
        }
        var others = lesson.Lesson.texts.Where(t => t.Text.Length > 0).Cast<UIElement>().Append(lesson.Lesson.ab.GameObject.GetComponent<UIElement>()!);
        foreach (var other in others)
        {
            var (a, b) = ScreenBounds.Of(other, other.Canvas!, screen);
            Assert.False(a.X < max.X && min.X < b.X && a.Y < max.Y && min.Y < b.Y, $"{other.GameObject.Name} at {a}–{b} is under the ribbon at {min}–{max}");
        }
    }
}
