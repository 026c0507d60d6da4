using Somersault.Game.Tutorial;

namespace Somersault.Game.Tests.Tutorial;

/// <summary>
/// Plays a student's touches from the start of the student's turn. Steps, separated by '|':
/// "down" and "up" on the jump button; "wait N" frames; "until P" runs until prompt P shows (squat, jump, tuck,
/// landing); "down@P" and "up@P" deliver the touch in the very frame in which prompt P comes. A step may end in
/// "= …" with what must hold after it: the counter, "frozen" or "running", and the lines on screen.
/// <para>
/// A touch in a prompt's own frame is found by a rehearsal: the prompts come at fixed game times after the
/// touches before them, so a fresh lesson given the same steps shows the prompt in the same frame.
/// </para>
/// </summary>
public static class StudentScript
{
    private static readonly Dictionary<string, string> Prompts = new()
    {
        ["squat"] = Tutorial1.SquatPrompt,
        ["jump"] = Tutorial1.JumpPrompt,
        ["tuck"] = Tutorial1.TuckPrompt,
        ["landing"] = Tutorial1.LandingPrompt,
    };

    private static readonly string[] Corrections = [Tutorial1.KeepHolding, Tutorial1.WaitForMoment];

    public static LessonFixture Play(string script)
    {
        var steps = script.Split('|', StringSplitOptions.TrimEntries);
        var lesson = new LessonFixture();
        lesson.UntilStudentsTurn();
        for (var i = 0; i < steps.Length; i++)
        {
            var (action, expected) = Split(steps[i]);
            Do(lesson, action, steps[..i]);
            if (expected is not null) Check(lesson, expected, steps[i]);
        }
        return lesson;
    }

    private static void Do(LessonFixture lesson, string action, string[] before)
    {
        var words = action.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        switch (words[0])
        {
            case "down":
            case "up":
                Touch(lesson, words[0] == "down");
                lesson.Tick();
                break;
            case "wait":
                lesson.Ticks(int.Parse(words[1], System.Globalization.CultureInfo.InvariantCulture));
                break;
            case "until":
                lesson.UntilPrompt(Prompts[words[1]]);
                break;
            default:
                var (touch, prompt) = (words[0].Split('@')[0], words[0].Split('@')[1]);
                var frame = FrameOfPrompt(before, Prompts[prompt]);
                lesson.Until(() => lesson.Frame == frame - 1, $"the frame before \"{prompt}\"");
                Assert.NotEqual(Prompts[prompt], lesson.Lesson.text.Text);
                Touch(lesson, touch == "down");
                lesson.Tick();
                break;
        }
    }

    private static void Touch(LessonFixture lesson, bool down) => lesson.Pointer(down);

    /// <summary>The frame in which the prompt first shows after the given steps, on a fresh lesson.</summary>
    private static long FrameOfPrompt(string[] steps, string prompt)
    {
        var rehearsal = Play(string.Join('|', steps.Select(s => Split(s).Action)));
        rehearsal.UntilPrompt(prompt);
        return rehearsal.Frame;
    }

    private static (string Action, string? Expected) Split(string step)
    {
        var parts = step.Split('=', 2, StringSplitOptions.TrimEntries);
        return (parts[0], parts.Length > 1 ? parts[1] : null);
    }

    private static void Check(LessonFixture lesson, string expected, string step)
    {
        var words = expected.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var lines = words.Skip(2).ToArray();
        var state = (lesson.Lesson.jumpCounter, lesson.TimeScale, lesson.Lesson.text.Text, lesson.Lesson.continueText.Text);
        var wanted = (
            int.Parse(words[0], System.Globalization.CultureInfo.InvariantCulture),
            words[1] == "frozen" ? 0f : 1f,
            lines.FirstOrDefault(l => Prompts.ContainsValue(l)) ?? "",
            lines.FirstOrDefault(l => Corrections.Contains(l)) ?? "");
        Assert.True(wanted == state, $"after \"{step}\": expected {wanted}, found {state}");
    }
}
