/*
 * Clicks the ghosts row of the settings panel twice and checks that its caption, the static flag
 * and the stored preference move together.
 */
using Somersault.Game.Ads;
using Somersault.Game.Menus;
using Somersault.Game.Progress;
using Somersault.Game.Scenes;

namespace Somersault.Game.Tests.Menus;

public class GhostSwitchTests
{
    [Fact]
    public void The_settings_row_turns_ghosts_off_and_on_and_keeps_the_choice()
    {
        var f = new MenuFixture();
        f.Load(NewLvlSelectScene.Name);
        ADManager.EnsureIn(f.World);
        f.Named("SettingsButton").Click();
        f.Tick();
        var row = f.Single<GhostSwitch>();
        Assert.Equal(GhostSwitch.On, row.caption.Text);

        f.Named("Ghosts").Click();
        f.Tick();
        Assert.Equal(GhostSwitch.Off, row.caption.Text);
        Assert.False(GhostSwitch.GhostsShown);
        Assert.Equal(1, f.Preferences.GetInt(PrefKeys.KeyGhostsOff));

        f.Named("Ghosts").Click();
        f.Tick();
        Assert.Equal(GhostSwitch.On, row.caption.Text);
        // Switching back on deletes the key and does not store 0, so an absent key means that
        // ghosts are shown.
        Assert.False(f.Preferences.HasKey(PrefKeys.KeyGhostsOff));
    }
}
