/*
 * Exercises the settings panel: choosing a jump key, switching full screen and the layout of the
 * rows. OpenSettings reaches the panel through the home screen, after which the tests click rows
 * by name and read captions, preferences and the input or window state. A restart is played by a
 * second MenuFixture, which has preferences of its own; the stored value is put there first and
 * GameSettings.Apply then has to bring it into effect.
 */
using System.Numerics;
using Somersault.Engine.UI;
using Somersault.Game.Ads;
using Somersault.Game.Menus;
using Somersault.Game.Progress;
using Somersault.Game.Scenes;

namespace Somersault.Game.Tests.Menus;

public class SettingsTests
{
    private static GameSettings OpenSettings(MenuFixture f)
    {
        f.Load(NewLvlSelectScene.Name);
        // The ad manager passes the back key on to the screens, so it has to be in the world
        // before a test presses back.
        ADManager.EnsureIn(f.World);
        f.Named("SettingsButton").Click();
        f.Tick();
        return f.Single<GameSettings>();
    }

    private static void PressKey(MenuFixture f, string name)
    {
        // The tick lets the game see the key and then ends the frame's input, so one call is one
        // key press.
        f.World.Input.PressKeyNamed(name);
        f.Tick();
    }

    // Keys pressed after choosing the jump key row ("back" is the back key), the key the game then jumps with, and the row's caption.
    public static TheoryData<string[], string?, string> Rebinds => new()
    {
        { ["J"], "J", "跳跃键: J" },
        { ["Tab", "Left", "F11", "K"], "K", "跳跃键: K" },
        { ["Enter"], null, "跳跃键: 空格" },
        { ["back", "J"], null, "跳跃键: 空格" },
    };

    /// <summary>
    /// Tab, Left and F11 are passed over and listening goes on until K. Enter binds nothing and the
    /// caption returns to the default key. The back key ends the listening, so the J after it is no
    /// longer taken.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rebinds))]
    public void TheJumpKeyIsTheNextKeyPressedAndIsKept(string[] keys, string? bound, string caption)
    {
        var f = new MenuFixture();
        var settings = OpenSettings(f);
        f.Named("JumpKey").Click();
        Assert.Equal(GameSettings.Listening, settings.jumpKeyText.Text);

        foreach (var key in keys)
        {
            if (key == "back") f.World.Input.PressBack();
            else f.World.Input.PressKeyNamed(key);
            f.Tick();
        }

        Assert.Equal(bound, f.World.Input.JumpKeyName);
        Assert.Equal(caption, settings.jumpKeyText.Text);
        Assert.Equal(bound ?? "", f.Preferences.GetString(PrefKeys.KeyJumpKey));
        Assert.True(settings.GameObject.ActiveInHierarchy, "the back key while listening cancels only the listening");
    }

    [Fact]
    public void TheKeyThatChoseTheRowIsNotTheNewKeyAndAStoredKeyComesBackAtStart()
    {
        var f = new MenuFixture();
        var settings = OpenSettings(f);
        // a click on the row in the frame that Space went down, as a tap through the focus would be
        var row = f.Named("JumpKey").GetComponent<UIElement>()!;
        var (min, max) = ScreenBounds.Of(row, row.Canvas!, f.World.Screen);
        f.World.Input.MovePointer((min + max) / 2);
        f.World.Input.SetPointer(true);
        f.Tick();
        f.World.Input.SetPointer(false);
        // The release that completes the click and the Space key fall into the same frame.
        // Listening starts in that frame, and a key that is already down must not be taken as the
        // choice.
        f.World.Input.PressKeyNamed("Space");
        f.Tick();
        Assert.True(settings.IsListening);
        PressKey(f, "M");

        var next = new MenuFixture();
        // Only the stored name is carried over, so M can reach the new world's input through Apply
        // alone.
        next.Preferences.SetString(PrefKeys.KeyJumpKey, f.Preferences.GetString(PrefKeys.KeyJumpKey));
        GameSettings.Apply(next.World, windowModeChosen: false);
        Assert.Equal("M", next.World.Input.JumpKeyName);
    }

    [Fact]
    public void FullScreenIsSwitchedKeptAndAppliedUnlessTheCommandLineChose()
    {
        var f = new MenuFixture();
        var settings = OpenSettings(f);
        Assert.Equal(GameSettings.FullscreenOff, settings.fullscreenText.Text);

        f.Named("Fullscreen").Click();
        Assert.True(f.World.Services.Window.Fullscreen);
        Assert.Equal(GameSettings.FullscreenOn, settings.fullscreenText.Text);
        Assert.Equal(1, f.Preferences.GetInt(PrefKeys.KeyFullscreen));

        var next = new MenuFixture();
        next.Preferences.SetInt(PrefKeys.KeyFullscreen, 1);
        // With the mode chosen on the command line the stored 1 is passed over and the window
        // stays as it is. The second call, with false, shows that the same stored value is
        // otherwise obeyed.
        GameSettings.Apply(next.World, windowModeChosen: true);
        Assert.False(next.World.Services.Window.Fullscreen);
        GameSettings.Apply(next.World, windowModeChosen: false);
        Assert.True(next.World.Services.Window.Fullscreen);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1080, 1920)]
    [InlineData(1000, 1000)]
    public void EveryRowLiesInsideThePanelAndOnScreenWithoutTouchingAnother(int width, int height)
    {
        var f = new MenuFixture(width, height);
        var settings = OpenSettings(f);
        var dialog = settings.GetComponent<Image>()!;
        var canvas = dialog.Canvas!;
        var panel = ScreenBounds.Of(dialog, canvas, f.World.Screen);
        var rows = dialog.GetComponentsInChildren<Button>().Select(b => (b.GameObject.Name, Box: ScreenBounds.Of(b.GetComponent<UIElement>()!, canvas, f.World.Screen))).ToList();
        // a volume row holds its − and + buttons side by side; they stand for the row
        var volumes = rows.Take(6).ToList();
        // Three volume rows of two buttons each are the first six entries. This rests on the
        // buttons being listed in panel order, which the two name checks below confirm.
        rows = [.. rows.Skip(6)];

        Assert.Equal(["Down", "Up", "Down", "Up", "Down", "Up"], volumes.Select(r => r.Name));
        for (var i = 0; i < volumes.Count; i += 2)
        {
            Assert.True(volumes[i].Box.Max.X < volumes[i + 1].Box.Min.X, "the − of a volume row touches its +");
            // The pair becomes one box that spans both buttons. For i = 2 it goes in at index 1,
            // so the three volume rows end up in order ahead of the others.
            rows.Insert(i / 2, ($"Volume{i / 2}", (Vector2.Min(volumes[i].Box.Min, volumes[i + 1].Box.Min), Vector2.Max(volumes[i].Box.Max, volumes[i + 1].Box.Max))));
        }
        Assert.Equal(["Volume0", "Volume1", "Volume2", "Sound", "JumpKey", "Fullscreen", "Ghosts", "Privacy", "Back"], rows.Select(r => r.Name));
        Assert.True(panel.Min.X >= 0 && panel.Min.Y >= 0 && panel.Max.X <= width && panel.Max.Y <= height, $"the panel {panel} leaves the screen");
        foreach (var (name, box) in rows)
        {
            Assert.True(box.Min.X >= panel.Min.X && box.Min.Y >= panel.Min.Y && box.Max.X <= panel.Max.X && box.Max.Y <= panel.Max.Y, $"{name} leaves the panel");
        }
        // Pixel y grows along the list, so each row has to begin beyond the end of the one before;
        // edges that meet exactly count as touching.
        for (var i = 1; i < rows.Count; i++) Assert.True(rows[i].Box.Min.Y > rows[i - 1].Box.Max.Y, $"{rows[i].Name} touches {rows[i - 1].Name}");
    }
}
