/*
 * Checks how the keyboard walks and presses UI buttons by running whole frames. A FocusFixture
 * builds a scene from Board or Modal, the test sends it keys, and the results are read back as the
 * focused button's name, the events the buttons heard and the clicks they took. Where a test must
 * know whether the game saw the press too, it adds a PressReader to the same world before
 * pressing, because the reader takes its notes while frames run.
 */
using System.Numerics;
using Somersault.Engine.Input;
using Somersault.Engine.Scene;
using Somersault.Engine.UI;

namespace Somersault.Engine.Tests.UI;

public class KeyboardFocusTests
{
    // Hierarchy order differs from reading order; "Left" sits a few units out of line with "Right".
    private static void Board(FocusFixture f, World world)
    {
        // Four buttons belong in the walk: Left, Right, Middle and Bottom. Backdrop, Hidden,
        // Greyed and Outside are there to be skipped, so a new button here must either join the
        // expected walks or be one the focus passes over.
        var canvas = FocusFixture.Canvas(world).GameObject;
        f.Button(canvas, "Backdrop", Vector2.Zero, new Vector2(4000, 4000));
        f.Button(canvas, "Bottom", new Vector2(0, -300));
        f.Button(canvas, "Right", new Vector2(300, 200));
        f.Button(canvas, "Middle", Vector2.Zero);
        f.Button(canvas, "Left", new Vector2(-300, 203));
        f.Button(canvas, "Hidden", new Vector2(0, 100)).GameObject.SetActive(false);
        f.Button(canvas, "Greyed", new Vector2(0, -150)).Interactable = false;
        f.Button(canvas, "Outside", new Vector2(1200, 0));
    }

    /// <summary>
    /// The walk wraps at both ends, and a backward key with no focus starts at the last button. For
    /// "tab up shift-tab down": tab gives Left, up wraps to Bottom, shift-tab steps back to Middle,
    /// and down returns to Bottom.
    /// </summary>
    [Theory]
    [InlineData("tab tab tab tab tab", "Left Right Middle Bottom Left")]
    [InlineData("down down", "Left Right")]
    [InlineData("up up up", "Bottom Middle Right")]
    [InlineData("shift-tab shift-tab", "Bottom Middle")]
    [InlineData("tab up shift-tab down", "Left Bottom Middle Bottom")]
    public void Tab_and_the_arrows_walk_the_clickable_buttons_in_reading_order(string keys, string expected)
    {
        var f = new FocusFixture(Board);
        var seen = new List<string?>();

        foreach (var key in keys.Split(' '))
        {
            // Words other than "shift-tab", "tab" and "down" fall through to Up, so a new key in
            // the data needs its own arm here.
            if (key == "shift-tab") f.Tap(Key.Tab, shift: true);
            else f.Tap(key switch { "tab" => Key.Tab, "down" => Key.Down, _ => Key.Up });
            seen.Add(f.Focused);
        }

        // Join writes a null focus as an empty string, so a step that lost the focus shows as a
        // stray space and fails the comparison.
        Assert.Equal(expected, string.Join(' ', seen));
        Assert.Empty(f.Clicks);
    }

    [Fact]
    public void Left_and_right_do_not_show_a_focus()
    {
        var f = new FocusFixture(Board);

        f.Tap(Key.Left);
        f.Tap(Key.Right);

        Assert.Null(f.Focused);
    }

    private static GameObject Modal(FocusFixture f, World world)
    {
        var under = FocusFixture.Canvas(world).GameObject;
        f.Button(under, "Play", Vector2.Zero);
        f.Button(under, "Settings", new Vector2(0, -200));
        // The higher sort order puts this canvas over the one with Play and Settings, and Dim
        // covers them, so the walk has to stay with Close and Ok.
        var modal = FocusFixture.Canvas(world, sortOrder: 5).GameObject;
        new GameObject("Dim", modal).AddComponent<Image>().Size = new Vector2(4000, 4000);
        f.Button(modal, "Close", new Vector2(0, 100));
        f.Button(modal, "Ok", new Vector2(0, -100)).AddClick(() => modal.SetActive(false));
        return modal;
    }

    [Fact]
    public void An_open_modal_keeps_the_focus_inside_it_and_its_closing_hands_the_focus_to_the_nearest_button()
    {
        GameObject modal = null!;
        var f = new FocusFixture((f, w) => modal = Modal(f, w));

        f.Tap(Key.Tab);
        var walk = new List<string?> { f.Focused };
        f.Tap(Key.Tab);
        walk.Add(f.Focused);
        f.Tap(Key.Tab);
        walk.Add(f.Focused);
        // The focus is on Close at (0, 100) when the modal goes. Play lies 100 units away and
        // Settings 300, so Play is the nearest.
        modal.SetActive(false);
        f.Frame();

        Assert.Equal(["Close", "Ok", "Close"], walk);
        Assert.Equal("Play", f.Focused);
    }

    [Fact]
    public void A_button_clicked_away_takes_the_focus_with_it_and_the_press_is_the_games_again()
    {
        var f = new FocusFixture((f, w) => Modal(f, w));
        var reader = f.World.CreateObject("Reader").AddComponent<PressReader>();
        f.Tap(Key.Tab);
        f.Tap(Key.Tab);

        // Ok has the focus after two tabs, and its click handler deactivates the modal. Unlike a
        // modal closed from code, this leaves no focus behind, so the next press reaches the
        // reader.
        f.EnterDown();
        f.EnterUp();
        f.Frame();
        var focusAfterClick = f.Focused;
        f.EnterDown();

        Assert.Equal(["Ok"], f.Clicks);
        Assert.Null(focusAfterClick);
        Assert.Equal(["fixed: down", "fixed: held", "fixed: key", "update: down", "update: held", "update: key"], reader.Seen);
    }

    [Fact]
    public void The_press_works_the_focused_button_as_the_mouse_would_and_nothing_else_sees_it()
    {
        var f = new FocusFixture(Board);
        var reader = f.World.CreateObject("Reader").AddComponent<PressReader>();
        f.Tap(Key.Tab);

        f.EnterDown();
        f.Frame();
        // ToList takes a snapshot before the release, so entries added later cannot blur what was
        // heard while the key was down.
        var heardWhileHeld = f.Heard.ToList();
        f.EnterUp();
        f.Frame();

        Assert.Equal(["Left down"], heardWhileHeld);
        Assert.Equal(["Left down", "Left up", "Left"], f.Heard);
        Assert.Empty(reader.Seen);
        Assert.Equal("Left", f.Focused);
    }

    [Fact]
    public void A_tap_within_one_frame_is_a_whole_click_and_leaves_no_release_behind()
    {
        var f = new FocusFixture(Board);
        var reader = f.World.CreateObject("Reader").AddComponent<PressReader>();
        f.Tap(Key.Tab);

        // Both edges arrive before the frame runs, so a check of the final key state alone would
        // miss the tap. The empty frame after it would expose a release carried over to the game.
        f.Frame(i =>
        {
            i.SetPress(true);
            i.SetPress(false);
        });
        f.Frame();

        Assert.Equal(["Left down", "Left up", "Left"], f.Heard);
        Assert.Empty(reader.Seen);
    }

    [Fact]
    public void A_release_after_the_focus_moved_on_is_no_click()
    {
        var f = new FocusFixture(Board);
        f.Tap(Key.Tab);

        f.EnterDown();
        // Moving the focus while the key is down separates the button that was pressed from the
        // one now focused: Left still gets its release, but neither button gets a click.
        f.Tap(Key.Tab);
        f.EnterUp();

        Assert.Equal(["Left down", "Left up"], f.Heard);
        Assert.Equal("Right", f.Focused);
    }

    [Fact]
    public void Without_a_focus_the_press_stays_the_games()
    {
        var f = new FocusFixture(Board);
        var reader = f.World.CreateObject("Reader").AddComponent<PressReader>();

        f.EnterDown();
        f.EnterUp();

        Assert.Empty(f.Clicks);
        Assert.Contains("fixed: down", reader.Seen);
        Assert.Contains("update: up", reader.Seen);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_mouse_hides_the_focus(bool click)
    {
        var f = new FocusFixture(Board);
        f.Tap(Key.Tab);

        f.Frame(i =>
        {
            i.MovePointer(new Vector2(5, 5));
            i.SetPointer(click);
        });
        var focusAfterMouse = f.Focused;
        f.Frame(i => i.SetPointer(false));
        f.EnterDown();

        Assert.Null(focusAfterMouse);
        // The check names Left instead of demanding no clicks, because in the clicking case the
        // mouse may rightly click Backdrop, which reaches 2000 units each way from the centre.
        Assert.DoesNotContain("Left", f.Clicks);
    }

    [Fact]
    public void A_scene_load_hides_the_focus()
    {
        var f = new FocusFixture(Board);
        f.Tap(Key.Tab);

        // The reload happens with Left focused, so the press that follows would go to a button if
        // the focus outlived its scene.
        f.World.Scenes.ReloadActive();
        f.Frame();
        var focusAfterLoad = f.Focused;
        f.EnterDown();

        Assert.Null(focusAfterLoad);
        Assert.Empty(f.Clicks);
    }
}
