namespace Somersault.Game.Tests.Tutorial;

/// <summary>
/// The student's attempt as a state machine: the jump counter, the global time scale and the lines on screen
/// after each touch, for touches on time, too early, too late and in the very frame of a prompt.
/// </summary>
public sealed class StudentTests
{
    public static TheoryData<string> Attempts => new()
    {
        // on time: each prompt freezes the game until its touch, which lets it run again
        "down = 0 running | until jump = 0 frozen 释放以跳跃 | up = 1 running | until tuck = 1 frozen 触摸并保持收缩"
            + " | down = 2 running | until landing = 2 frozen 释放以准备着陆 | up = 2 running",

        // lifting the finger during the squat
        "down | wait 10 | up = 100 frozen 继续保持! | wait 30 = 100 frozen 继续保持! | down = 0 running | until jump = 0 frozen 释放以跳跃"
            + " | up = 1 running",

        // touching during the jump, before the tuck prompt
        "down | until jump | up | wait 10 | down = 101 frozen 等待合适的时机! | wait 30 = 101 frozen 等待合适的时机! | up = 1 running"
            + " | until tuck = 1 frozen 触摸并保持收缩 | down = 2 running",

        // lifting the finger during the tuck, before the landing prompt
        "down | until jump | up | until tuck | down | wait 10 | up = 102 frozen 继续保持! | down = 2 running"
            + " | until landing = 2 frozen 释放以准备着陆 | up = 2 running",

        // a release in the very frame of the jump prompt is the jump
        "down | up@jump = 1 running | until tuck = 1 frozen 触摸并保持收缩",

        // an early touch in the very frame of the tuck prompt is the tuck
        "down | until jump | up | down@tuck = 2 running | until landing = 2 frozen 释放以准备着陆",

        // a release in the very frame of the landing prompt opens for landing
        "down | until jump | up | until tuck | down | up@landing = 2 running",

        // the corrections can come one after another in one attempt
        "down | wait 5 | up = 100 frozen 继续保持! | down = 0 running | until jump | up | wait 20 | down = 101 frozen 等待合适的时机!"
            + " | up = 1 running | until tuck | down | wait 20 | up = 102 frozen 继续保持! | down = 2 running | until landing | up = 2 running",
    };

    [Theory]
    [MemberData(nameof(Attempts))]
    public void Every_touch_leads_to_the_right_prompt_and_lets_time_run_again(string attempt) => StudentScript.Play(attempt);

    [Fact]
    public void The_final_release_ends_the_attempt_and_hands_over_to_the_success_display()
    {
        var lesson = StudentScript.Play("down | until jump | up | until tuck | down | until landing | up");

        Assert.False(lesson.JumpButtonShown);
        Assert.False(Game.Tutorial.Tutorial1.trying);
        Assert.False(lesson.Lesson.canJump);
        lesson.Ticks(120);
        Assert.Equal(Game.Tutorial.Tutorial1.TutorialWord, lesson.Lesson.texts[0].Text);
    }
}
