/*
 * Starts the lesson's display routines directly and checks when each word slot is given a new
 * destination, text and font size. Each test begins at the student's turn, starts a routine, notes
 * the game time and runs frames to offsets from that time. A slot counts as on screen while its
 * destination differs from its resting place, and the clearing is seen as the destination
 * returning to rest. Checks just before and just after an expected moment pin down the timing.
 */
using System.Collections;
using System.Numerics;
using Somersault.Game.Progress;
using Somersault.Game.Tutorial;

namespace Somersault.Game.Tests.Tutorial;

/// <summary>The word slots of the success and failure displays, and the clearing that sends them back out.</summary>
public sealed class DisplayTests
{
    private readonly LessonFixture _lesson = new();

    /// <summary>
    /// xUnit builds a new instance for each test case, so each one gets its own lesson, already
    /// past the demonstration and with no student touches made.
    /// </summary>
    public DisplayTests() => _lesson.UntilStudentsTurn();

    private Tutorial1 Lesson => _lesson.Lesson;

    [Fact]
    public void Success_brings_in_the_two_words_then_the_compliment_and_records_the_tutorial_as_tracked()
    {
        var start = Begin(Lesson.Success());

        // The pairs of times bracket each step: slot 0 is still at rest at 1.45 s and sent in by
        // 1.55 s, when slot 7 has yet to move, and slot 7 follows by 1.65 s.
        RunTo(start + 1.45);
        Assert.Equal(Tutorial1.RestOf(0), Lesson.textDestinations[0]);
        Assert.False(Lesson.completed);
        Assert.Equal(0, _lesson.Preferences.GetInt(PrefKeys.KeyTutorialTracked));

        RunTo(start + 1.55);
        AssertSlot(0, new Vector3(-130f, 90f, 0f), Tutorial1.TutorialWord, 60f);
        Assert.Equal(Tutorial1.RestOf(7), Lesson.textDestinations[7]);
        Assert.True(Lesson.completed);
        Assert.Equal(1, _lesson.Preferences.GetInt(PrefKeys.KeyTutorialTracked));

        RunTo(start + 1.65);
        AssertSlot(7, new Vector3(110f, 90f, 0f), Tutorial1.CompletedWord, 60f);
        Assert.False(Lesson.complimentrans.GameObject.ActiveSelf);

        // By now the moving parts have had time to arrive, so positions are compared with a
        // tolerance, whereas the destinations above are compared exactly.
        RunTo(start + 3.5);
        Assert.True(Lesson.complimentrans.GameObject.ActiveSelf);
        Assert.InRange(Lesson.complimentrans.LocalScale.X, 0.7f, 1.3f);
        Assert.True(Vector3.Distance(new Vector3(0f, -135f, 0f), Lesson.ab.LocalPosition) < 1f);
        Assert.InRange(Lesson.back.Color.A, 0.39f, 0.41f);
        Assert.True(Vector3.Distance(new Vector3(-130f, 90f, 0f), Lesson.textTrans[0].LocalPosition) < 1f);
    }

    [Fact]
    public void A_failure_brings_in_its_three_words_one_after_another()
    {
        var start = Begin(Lesson.Failed());

        RunTo(start + 0.25);
        Assert.All(Enumerable.Range(0, Tutorial1.WordSlots), i => Assert.Equal(Tutorial1.RestOf(i), Lesson.textDestinations[i]));
        RunTo(start + 0.35);
        AssertSlot(2, new Vector3(196f, 100f, 0f), Tutorial1.AlmostWord, 40f);
        Assert.Equal(Tutorial1.RestOf(5), Lesson.textDestinations[5]);
        RunTo(start + 0.45);
        AssertSlot(5, new Vector3(150f, 50f, 0f), Tutorial1.TryWord, 40f);
        Assert.Equal(Tutorial1.RestOf(6), Lesson.textDestinations[6]);
        RunTo(start + 0.55);
        AssertSlot(6, new Vector3(230f, 50f, 0f), Tutorial1.AgainWord, 40f);
    }

    /// <summary>
    /// Whether the success and the failure words were brought in, and the order in which the words leave: the
    /// failure words stay 2 s and leave last slot first; after a success a crash sends the success words out
    /// too; without the failure words the clearing starts at once.
    /// </summary>
    public static TheoryData<bool, bool, int[]> Clearings => new()
    {
        { false, true, [6, 5, 2] },
        { true, true, [7, 6, 5, 2, 0] },
        { true, false, [7, 0] },
    };

    [Theory]
    [MemberData(nameof(Clearings))]
    public void The_clearing_sends_each_word_on_screen_back_out_one_every_0_08_s(bool succeeded, bool failed, int[] order)
    {
        if (succeeded)
        {
            Begin(Lesson.Success());
            // Gives the success routine time to bring in both of its words, at about 1.5 and 1.6
            // s, before a failure or a clearing begins.
            RunFor(3.0);
        }
        double start;
        int[] onScreen;
        if (failed)
        {
            // the failure starts its clearing with its last word
            start = Begin(Lesson.Failed()) + 0.5;
            RunTo(start);
            // Taken once the third failure word has been sent in, so it holds slots 2, 5 and 6,
            // plus 0 and 7 after a success.
            onScreen = WordsAway();
        }
        else
        {
            // The slots must be noted before the clearing starts, because without failure words
            // the first one may leave at once.
            onScreen = WordsAway();
            start = Begin(Lesson.ClearWords());
        }

        var left = new Dictionary<int, double>();
        // Four seconds outlast the longest case: a 2 s stay, then five words with four gaps of
        // 0.08 s, about 2.4 s in all once gaps are rounded up to whole frames.
        while (_lesson.GameSeconds < start + 4)
        {
            foreach (var slot in onScreen)
            {
                // Only the first frame in which a slot is back at rest is recorded; later frames
                // leave the entry alone.
                if (!left.ContainsKey(slot) && Lesson.textDestinations[slot] == Tutorial1.RestOf(slot)) left[slot] = _lesson.GameSeconds;
            }
            _lesson.Tick();
        }

        Assert.Equal(order, left.OrderBy(l => l.Value).Select(l => l.Key).ToArray());
        var firstOut = left[order[0]] - start;
        Assert.InRange(firstOut, failed ? 1.98 : 0.0, failed ? 2.05 : 0.02);
        // A frame lasts 1/60 s, so a wait of 0.08 s ends after five frames, about 0.083 s. The
        // upper bound leaves room for a sixth frame, while four frames, about 0.067 s, would fail.
        for (var i = 1; i < order.Length; i++) Assert.InRange(left[order[i]] - left[order[i - 1]], 0.079, 0.101);
        Assert.False(Lesson.tap.GameObject.ActiveSelf);
    }

    private int[] WordsAway() => Enumerable.Range(0, Tutorial1.WordSlots).Where(i => Lesson.textDestinations[i] != Tutorial1.RestOf(i)).ToArray();

    private double Begin(IEnumerator routine)
    {
        Lesson.StartRoutine(routine);
        return _lesson.GameSeconds;
    }

    /// <summary>
    /// Takes an absolute game time, not a duration. The small allowance keeps rounding in the
    /// summed frame steps from costing an extra frame.
    /// </summary>
    private void RunTo(double seconds) => _lesson.Until(() => _lesson.GameSeconds >= seconds - 1e-6, $"{seconds} s");

    private void RunFor(double seconds) => RunTo(_lesson.GameSeconds + seconds);

    private void AssertSlot(int slot, Vector3 destination, string word, float fontSize)
    {
        Assert.Equal(destination, Lesson.textDestinations[slot]);
        Assert.Equal(word, Lesson.texts[slot].Text);
        Assert.Equal(fontSize, Lesson.texts[slot].FontSize);
    }
}
