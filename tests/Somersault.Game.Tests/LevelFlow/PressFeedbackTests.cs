using Somersault.Game.LevelFlow;
using Somersault.Game.Tests.Gameplay;

namespace Somersault.Game.Tests.LevelFlow;

/// <summary>The press button answers each press in the gym: taken for a squat or a tuck, ignored with its reason.</summary>
public sealed class PressFeedbackTests
{
    [Fact]
    public void Each_press_shows_whether_the_rules_took_it()
    {
        var gym = GymWorld.Load();
        var feedback = gym.World.Find("PressFeedback")!.GetComponent<PressFeedback>()!;
        gym.RunSeconds(1.2f);
        Assert.Equal("", feedback.Showing);

        Assert.Equal(PressFeedback.Squat, PressAndSee(gym, feedback, down: true));
        gym.RunSeconds(0.3f);
        PressAndSee(gym, feedback, down: false);
        // 0.05 s after the release the figure is in its take-off
        Assert.Equal(PressFeedback.IgnoredTakeOff, PressAndSee(gym, feedback, down: true));
        PressAndSee(gym, feedback, down: false);
        gym.RunSeconds(0.3f);
        Assert.Equal(PressFeedback.Tuck, PressAndSee(gym, feedback, down: true));
        gym.RunSeconds(1f);
        Assert.Equal("", feedback.Showing);
    }

    private static string PressAndSee(GymWorld gym, PressFeedback feedback, bool down)
    {
        gym.Press(down);
        gym.Run(3);
        return feedback.Showing;
    }
}
