using Somersault.Engine.Scene;

namespace Somersault.Game.Tutorial;

/// <summary>
/// The tutorial's ways out: on to the level select, or the lesson again from its start. Both let time run
/// again, since the player may leave in the middle of a frozen prompt.
/// </summary>
public sealed class LessonExit : Component
{
    public const string LevelSelectScene = "NewLvlSelect";

    public void ToLevelSelect()
    {
        Time.TimeScale = 1f;
        World.Scenes.LoadScene(LevelSelectScene);
    }

    public void Again()
    {
        Time.TimeScale = 1f;
        World.Scenes.ReloadActive();
    }
}
