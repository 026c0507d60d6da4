/*
 * Checks how AspectFixer moves a group to the object named as its anchor and nudges it sideways by
 * the screen's aspect ratio. HudGroups builds three UI groups with their anchors, using Element
 * and Fixed, inside a batch on a canvas the constructor made. A test sizes the window first,
 * builds the groups, then ticks so that the fixer can act, and compares canvas positions. Other
 * tests cover the tablet flag, a later resize, a missing anchor and an object outside the UI. The
 * static run state is reset before and after each test.
 */
using System.Numerics;
using Somersault.Engine;
using Somersault.Engine.Platform;
using Somersault.Engine.Scene;
using Somersault.Engine.Timing;
using Somersault.Engine.UI;
using Somersault.Game.Gameplay;
using Somersault.Game.Menus;
using Somersault.Game.Scenery;
using Somersault.Game.Tests.Progress;

namespace Somersault.Game.Tests.Scenery;

/// <summary>
/// xUnit does not run the tests of one collection in parallel, which matters here because RunState
/// and LvlModels are static and shared by the whole process.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class AspectFixerTests : IDisposable
{
    /// <summary>
    /// Anchors are fractions of the parent with Y pointing up, so (0, 1) is the top left corner,
    /// and an offset of (250, -100) from it leads right and down.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0, 1);
    private static readonly Vector2 Right = new(1, 0.5f);
    private static readonly Vector2 BottomRight = new(1, 0);

    private readonly MemoryLog _log = new();
    private readonly World _world;
    private readonly GameObject _canvas;

    /// <summary>
    /// xUnit creates the class anew for each test case, so a case gets its own world, log and
    /// canvas.
    /// </summary>
    public AspectFixerTests()
    {
        RunState.ResetAll();
        _world = new World(new Services { Log = _log });
        _canvas = _world.CreateObject("Canvas");
        _canvas.AddComponent<Canvas>();
    }

    public void Dispose() => RunState.ResetAll();

    /// <summary>
    /// The level's groups as the HUD lays them out, each with an anchor hung from the same edge a little way off,
    /// so that sitting on the anchor is not where the group was built.
    /// </summary>
    private (UIElement Group, UIElement Anchor)[] HudGroups()
    {
        // The batch stays open until the method returns. Each group is created before its anchor,
        // so closing the batch any earlier could let a fixer look for an anchor that does not
        // exist yet.
        using var batch = _world.BeginBatch();
        return
        [
            (Fixed(Element("Menustuff", new(380, 120), new(250, -100), TopLeft)), Element("MenuPos", new(10, 10), new(270, -110), TopLeft)),
            (Fixed(Element("DownStuff", new(260, 140), new(-170, 110), BottomRight)), Element("StancePos", new(10, 10), new(-180, 120), BottomRight)),
            (Fixed(Element("SkipStuff", new(420, 160), new(-250, -140), Right)), Element("SkipPos", new(10, 10), new(-260, -150), Right)),
        ];
    }

    private UIElement Element(string name, Vector2 size, Vector2 position, Vector2 anchor)
    {
        var go = new GameObject(name, _canvas);
        go.Transform.LocalPosition = new Vector3(position, 0);
        var element = go.AddComponent<UIElement>();
        (element.Size, element.Anchor) = (size, anchor);
        return element;
    }

    /// <summary>
    /// Returns the group itself so that the call can wrap Element inside the tuples.
    /// </summary>
    private static UIElement Fixed(UIElement group)
    {
        group.GameObject.AddComponent<AspectFixer>();
        return group;
    }

    /// <summary>16:9 puts each group on its anchor; wider screens pull both sides in, narrower ones push them out, and every group stays whole in the window.</summary>
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    [InlineData(2340, 1080)]
    [InlineData(1680, 1050)]
    public void Each_group_sits_on_its_own_anchor_nudged_towards_the_middle_on_wider_screens(int width, int height)
    {
        _world.Screen.Resize(width, height);
        var groups = HudGroups();
        _world.Tick(GameTime.FixedStep);

        var screen = _world.Screen;
        // The nudge is worked out here independently of AspectFixer.Nudge. 2560×1080 has an aspect
        // of 2.370, so (2.370 - 1.778) / 12 is about 0.049 world units; 1680×1050 has 1.6 and
        // gives about -0.015, which pushes the groups outwards.
        var nudge = (screen.Aspect - 16f / 9f) / 12f * MenuUnits.PerWorldUnit;
        var canvas = _canvas.GetComponent<Canvas>()!;
        foreach (var (group, anchor) in groups)
        {
            // Menustuff hangs on the left, so inward is to the right; the other two hang on the
            // right and move left.
            var inward = group.Name == "Menustuff" ? 1f : -1f;
            var expected = anchor.CanvasPosition(screen) + new Vector2(inward * nudge, 0);
            Assert.Equal(expected.X, group.CanvasPosition(screen).X, 1e-3f);
            Assert.Equal(expected.Y, group.CanvasPosition(screen).Y, 1e-3f);
            var (min, max) = ScreenBounds.Of(group, canvas, screen);
            Assert.True(min.X >= 0 && min.Y >= 0 && max.X <= width && max.Y <= height, $"{group.Name} leaves the window: {min} {max}");
        }
        // Whole-number products pick out exact 16:9, such as 1920 × 9 = 1080 × 16 = 17280, without
        // comparing floats. There the nudge must vanish completely, so the positions are compared
        // without a tolerance.
        if (width * 9 == height * 16) Assert.All(groups, g => Assert.Equal(g.Anchor.CanvasPosition(screen), g.Group.CanvasPosition(screen)));
        Assert.Contains(_log.Lines, line => line.Contains("SkipStuff", StringComparison.Ordinal));
    }

    [Fact]
    public void On_a_tablet_the_groups_stay_where_the_layout_put_them()
    {
        // The flag is static and this test does not put it back itself; that is left to the reset
        // in Dispose.
        LvlModels.onIpad = true;
        // The wide window would give a nudge other than zero, and the anchors lie off the groups,
        // so staying put can only come from the tablet flag.
        _world.Screen.Resize(2560, 1080);
        var groups = HudGroups();
        _world.Tick(GameTime.FixedStep);

        Assert.Equal(new Vector3(250, -100, 0), groups[0].Group.Transform.LocalPosition);
        Assert.Equal(new Vector3(-250, -140, 0), groups[2].Group.Transform.LocalPosition);
    }

    [Fact]
    public void A_window_resized_after_the_start_places_the_groups_again()
    {
        _world.Screen.Resize(1920, 1080);
        // Takes DownStuff. At 16:9 its nudge is zero, so only the second resize moves it off its
        // anchor.
        var (group, anchor) = HudGroups()[1];
        _world.Tick(GameTime.FixedStep);

        _world.Screen.Resize(2560, 1080);
        _world.Tick(GameTime.FixedStep);

        var screen = _world.Screen;
        // DownStuff hangs on the right, so the nudge is subtracted. Nudge returns world units,
        // hence the conversion to menu units.
        var expected = anchor.CanvasPosition(screen).X - AspectFixer.Nudge(screen) * MenuUnits.PerWorldUnit;
        Assert.Equal(expected, group.CanvasPosition(screen).X, 1e-3f);
    }

    [Fact]
    public void A_group_without_its_anchor_stays_put_and_says_so()
    {
        _world.Screen.Resize(2560, 1080);
        UIElement group;
        // Only the group is built and SkipPos is left out. The batch closes at the end of this
        // statement, before the first tick.
        using (_world.BeginBatch()) group = Fixed(Element("SkipStuff", new(420, 160), new(-250, -140), Right));
        _world.Tick(GameTime.FixedStep);
        _world.Tick(GameTime.FixedStep);

        Assert.Equal(new Vector3(-250, -140, 0), group.Transform.LocalPosition);
        Assert.Contains(_log.Lines, line => line.Contains("SkipPos", StringComparison.Ordinal));
        // A missing anchor is reported as an ordinary log line and not as an error.
        Assert.Empty(_log.Errors);
    }

    /// <summary>A scene object outside the UI moves in world units along its own right axis, whichever way it is turned.</summary>
    [Theory]
    [InlineData(1.5f, -1f)]
    [InlineData(-1.5f, 1f)]
    [InlineData(0f, 1f)]
    public void A_scene_object_moves_along_its_own_right_axis_by_its_side(float localX, float direction)
    {
        _world.Screen.Resize(2560, 1080);
        // A quarter turn about up carries the object's right axis from world X to world -Z, so a
        // nudge made along world X would show up as a wrong position.
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        GameObject group;
        using (_world.BeginBatch())
        {
            var holder = _world.CreateObject("Holder");
            // The raised holder makes local and world positions differ: writing the anchor's
            // height of 5 as a local value would put the object at 7.
            holder.Transform.Position = new Vector3(0, 2, 0);
            _world.CreateObject("StancePos").Transform.Position = new Vector3(4, 5, 6);
            group = new GameObject("Stance", holder);
            group.Transform.LocalPosition = new Vector3(localX, 0, 0);
            group.Transform.Rotation = turn;
            group.AddComponent<AspectFixer>();
        }
        _world.Tick(GameTime.FixedStep);

        // The local X picks the side: a positive one moves against the right axis, while zero or a
        // negative one moves along it. For 1.5 the expected point is about (4, 5, 6.049).
        var expected = new Vector3(4, 5, 6) + Vector3.Transform(Vector3.UnitX, turn) * (direction * AspectFixer.Nudge(_world.Screen));
        Assert.True(Vector3.Distance(expected, group.Transform.Position) < 1e-4f, $"{group.Transform.Position} instead of {expected}");
    }

    /// <summary>
    /// The match is case-sensitive: MenuStuff with a capital S is not Menustuff and gets StancePos,
    /// as DownStuff does.
    /// </summary>
    [Theory]
    [InlineData("Menustuff", "MenuPos")]
    [InlineData("SkipStuff", "SkipPos")]
    [InlineData("DownStuff", "StancePos")]
    [InlineData("MenuStuff", "StancePos")]
    public void The_anchor_is_named_after_the_group(string group, string anchor) =>
        Assert.Equal(anchor, AspectFixer.AnchorNameFor(group));
}
