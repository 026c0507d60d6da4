using System.Collections;
using Somersault.Engine.Scene;
using Somersault.Engine.UI;
using Somersault.Game.Gameplay;
using Somersault.Game.Menus;
using Somersault.Game.Navigation;
using Somersault.Game.Progress;

namespace Somersault.Game.LevelFlow;

/// <summary>
/// The in-game overlay: restart, the home button with its confirmation modal back to the level select, and the
/// older game-over and level-completed panels. Its third button opens the home modal.
/// </summary>
public sealed class InGamePanel : Component
{
    private const int HomeButtonIndex = 2;
    private const float GameOverSeconds = 2f;

    public GameObject? gameOverPanel;
    public GameObject? lvlCompletePanel;

    /// <summary>The open home modal, if any.</summary>
    public GameObject? modal;

    protected override void Start()
    {
        var buttons = GetComponentsInChildren<Button>();
        if (buttons.Count > HomeButtonIndex) buttons[HomeButtonIndex].AddClick(ShowHomeModal);
    }

    public void Restart() => StartRoutine(BeginRestart());

    /// <summary>One home modal at a time: its buttons close the one that is open.</summary>
    public void ShowHomeModal()
    {
        if (modal is { IsDestroyed: false }) return;
        var canvas = World.Find(LevelObjects.ModalCanvas);
        if (canvas is null || World.Templates.Load(LevelObjects.HomeModalResource) is not { } template) return;
        modal = World.Instantiate(template, canvas.Transform);
        var back = modal.AddComponent<BackAction>();
        back.action = Exit;
        var buttons = modal.GetComponentsInChildren<Button>();
        for (var i = 0; i < buttons.Count && i < 3; i++) buttons[i].AddClick(i == 1 ? Menu : Exit);
    }

    public void Exit()
    {
        if (modal is not null) World.Destroy(modal);
        modal = null;
    }

    public void Menu() => StartRoutine(GoToMenu());

    /// <summary>Level 1 of the next stage; past the last stage, the level select.</summary>
    public void NextStage()
    {
        var stage = LvlBtnHandler.activeStage + 1;
        if (!StageModel.Stages.ContainsKey(stage))
        {
            World.Scenes.LoadScene(LevelObjects.LevelSelectScene);
            return;
        }
        LvlBtnHandler.activeStage = stage;
        LvlBtnHandler.activeLevel = 1;
        World.Scenes.LoadScene(StageModel.GetSceneName(stage));
    }

    public void GameOver()
    {
        gameOverPanel?.SetActive(true);
        Invoke(Restart, GameOverSeconds);
    }

    /// <summary>Shows the level-completed panel and has the score keeper hand it the total.</summary>
    public void LevelCompleted()
    {
        lvlCompletePanel?.SetActive(true);
        if (World.Find(LevelObjects.Score)?.GetComponent<Score>() is not { } score) return;
        score.SetTotalScore();
        score.FinishedLevel();
    }

    public IEnumerator BeginRestart()
    {
        if (LiveMain() is { } main) yield return main.WaitForInterstitialLoad();
        World.Scenes.LoadScene(World.Scenes.ActiveIndex);
    }

    public IEnumerator GoToMenu()
    {
        var scene = World.Scenes.ActiveName;
        if (scene is not (LevelObjects.CustomizationScene or StageScenes.Tutorial) && LiveMain() is { } main) yield return main.WaitForInterstitialLoad();
        if (LvlBtnHandler.activeStage == 0) Time.TimeScale = 1f;
        PlayerBF.land = PlayerBF.fallen = false;
        World.Scenes.LoadScene(LevelObjects.LevelSelectScene);
    }

    private static Main? LiveMain() => Main.singleton is { IsDestroyed: false } main ? main : null;
}
