using Somersault.Engine.Scene;
using Somersault.Engine.UI;
using Somersault.Game.Progress;

namespace Somersault.Game.Menus;

/// <summary>The settings row that turns the ghosts of the best jumps on and off, kept in the preferences.</summary>
public sealed class GhostSwitch : Component
{
    public const string On = "最佳跳跃的幻影: 开";
    public const string Off = "最佳跳跃的幻影: 关";

    public Label caption = null!;

    /// <summary>Ghosts show unless the player turned them off.</summary>
    public static bool GhostsShown => GamePlatform.Preferences.GetInt(PrefKeys.KeyGhostsOff) != 1;

    protected override void OnEnable() => Refresh();

    public void Toggle()
    {
        var preferences = GamePlatform.Preferences;
        if (GhostsShown) preferences.SetInt(PrefKeys.KeyGhostsOff, 1);
        else preferences.DeleteKey(PrefKeys.KeyGhostsOff);
        preferences.Save();
        Refresh();
    }

    private void Refresh()
    {
        if (caption is not null) caption.Text = GhostsShown ? On : Off;
    }
}
