using Somersault.Engine.Scene;
using Somersault.Game.Navigation;

namespace Somersault.Game.LevelFlow;

/// <summary>
/// The level's pause: the back key opens it over the level and closes it again. While it is open game time
/// stands still and the press does nothing; it offers to go on, to start the level over or to go home
/// through the in-game panel.
/// </summary>
public sealed class PausePanel : Component, IBackHandler
{
    public const string Title = "已暂停";
    public const string ResumeCaption = "继续";
    public const string RestartCaption = "重新开始";
    public const string HomeCaption = "返回主页";

    /// <summary>The dim and its dialog, hidden while the level runs.</summary>
    public GameObject panel = null!;

    public InGamePanel inGame = null!;

    // what pausing found, so that closing gives it back (the tutorial freezes time by itself)
    private float _timeScale = 1f;
    private bool _wasPaused;

    public bool IsOpen => panel.ActiveSelf;
    public int BackPriority => BackKey.ScreenPriority;

    public bool OnBack()
    {
        if (IsOpen) Resume();
        else Pause();
        return true;
    }

    public void Pause()
    {
        if (IsOpen) return;
        _timeScale = Time.TimeScale;
        Time.TimeScale = 0f;
        if (Main.singleton is { IsDestroyed: false } main)
        {
            _wasPaused = main.gameplayPaused;
            main.gameplayPaused = true;
        }
        panel.SetActive(true);
    }

    public void Resume()
    {
        if (!IsOpen) return;
        panel.SetActive(false);
        Time.TimeScale = _timeScale;
        if (Main.singleton is { IsDestroyed: false } main) main.gameplayPaused = _wasPaused;
    }

    public void Restart()
    {
        Resume();
        inGame.Restart();
    }

    public void Home()
    {
        Resume();
        inGame.Menu();
    }
}
