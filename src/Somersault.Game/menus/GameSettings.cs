using Somersault.Engine.Scene;
using Somersault.Engine.UI;
using Somersault.Game.Navigation;
using Somersault.Game.Progress;

namespace Somersault.Game.Menus;

/// <summary>
/// The desktop rows of the settings panel: the player's own jump key, rebound by pressing it, and full
/// screen. Both are kept in the preferences and applied at every start (<see cref="Apply"/>).
/// </summary>
public sealed class GameSettings : Component, IBackHandler
{
    public const string JumpKeyPrefix = "跳跃键: ";
    public const string DefaultJumpKey = "空格";
    public const string Listening = "请按新的跳跃键 (Esc 取消)";
    public const string FullscreenOn = "全屏: 开";
    public const string FullscreenOff = "全屏: 关";

    // Keys that already mean something else: the focus keys, full screen and the window switcher.
    private static readonly HashSet<string> _reserved =
        ["Tab", "Up", "Down", "Left", "Right", "F11", "LeftAlt", "RightAlt", "LeftSuper", "RightSuper", "Escape"];

    // Space and Enter are the jump anyway: choosing one of them goes back to no key of the player's own.
    private static readonly HashSet<string> _defaults = ["Space", "Enter", "KpEnter"];

    public Label jumpKeyText = null!;
    public Label fullscreenText = null!;

    private bool _listening;
    private long _listenSince;

    public bool IsListening => _listening;
    public int BackPriority => BackKey.ListenerPriority;

    /// <summary>Puts the stored jump key and window mode into effect; the start of the game calls it.</summary>
    public static void Apply(Engine.World world, bool windowModeChosen)
    {
        var preferences = GamePlatform.Preferences;
        world.Input.JumpKeyName = StoredJumpKey();
        if (!windowModeChosen && preferences.HasKey(PrefKeys.KeyFullscreen))
            world.Services.Window.Fullscreen = preferences.GetInt(PrefKeys.KeyFullscreen) == 1;
    }

    /// <summary>The caption of a jump key by the window's key name; none is Space.</summary>
    public static string Caption(string? keyName) => JumpKeyPrefix + (keyName ?? DefaultJumpKey);

    protected override void OnEnable()
    {
        _listening = false;
        Refresh();
    }

    protected override void OnDisable() => _listening = false;

    /// <summary>The jump key row: starts listening for the new key, or stops listening.</summary>
    public void JumpKey()
    {
        _listening = !_listening;
        // the key that pressed this row (Enter on the focused button) is not the new one
        _listenSince = Time.FrameCount;
        Refresh();
    }

    public void Fullscreen()
    {
        var window = World.Services.Window;
        window.Fullscreen = !window.Fullscreen;
        GamePlatform.Preferences.SetInt(PrefKeys.KeyFullscreen, window.Fullscreen ? 1 : 0);
        GamePlatform.Preferences.Save();
        Refresh();
    }

    public bool OnBack()
    {
        if (!_listening) return false;
        _listening = false;
        Refresh();
        return true;
    }

    protected override void Update()
    {
        if (!_listening || Time.FrameCount == _listenSince || World.Input.KeyNamePressed is not { } name) return;
        if (_reserved.Contains(name)) return;
        var chosen = _defaults.Contains(name) ? null : name;
        World.Input.JumpKeyName = chosen;
        var preferences = GamePlatform.Preferences;
        if (chosen is null) preferences.DeleteKey(PrefKeys.KeyJumpKey);
        else preferences.SetString(PrefKeys.KeyJumpKey, chosen);
        preferences.Save();
        _listening = false;
        Refresh();
    }

    private void Refresh()
    {
        if (jumpKeyText is not null) jumpKeyText.Text = _listening ? Listening : Caption(World?.Input.JumpKeyName ?? StoredJumpKey());
        if (fullscreenText is not null && World is not null) fullscreenText.Text = World.Services.Window.Fullscreen ? FullscreenOn : FullscreenOff;
    }

    private static string? StoredJumpKey()
    {
        var stored = GamePlatform.Preferences.GetString(PrefKeys.KeyJumpKey, "");
        return stored.Length == 0 || _defaults.Contains(stored) || _reserved.Contains(stored) ? null : stored;
    }
}
