using Somersault.Engine.Scene;
using Somersault.Game.Progress;

namespace Somersault.Game.Consent;

/// <summary>The title's play button: the home screen, or the tutorial for a player who has not finished it.</summary>
public sealed class MainMenu : Component
{
    public const string HomeScene = "NewLvlSelect";
    public const string TutorialScene = "Tutorial";

    public void PlayButton() =>
        World.Scenes.LoadScene(GameState.Instance.HasCompletedTutorial() ? HomeScene : TutorialScene);

    protected override void Start() => GamePlatform.Log.Enabled = false;
}
