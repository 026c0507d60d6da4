using Somersault.Desktop.Audio;

namespace Somersault.Desktop.Tests.Audio;

/// <summary>
/// The sounds are made after the first frame, not before the window: nothing is synthesised until the maker is asked,
/// then everything comes, a few a frame, and a recipe that fails is named once while every other one still comes.
/// </summary>
public sealed class SoundMakerTests
{
    [Fact]
    public async Task Nothing_is_made_until_asked_then_every_sound_comes_a_few_at_a_time_and_a_failed_one_is_named_once()
    {
        var built = 0;
        var recipes = Enumerable.Range(0, 10).Select(i => ($"sound{i}", (Func<PcmClip>)(() =>
        {
            Interlocked.Increment(ref built);
            if (i == 7) throw new InvalidOperationException("no such oscillator");
            return new PcmClip($"sound{i}", [i], 44100, Loops: false);
        }))).ToList();
        var maker = new SoundMaker<float>(recipes, clip => clip.Samples[0]);
        var loaded = new List<string>();

        // the frames before the first one is shown: asked for, the sounds are coming, but none is made
        maker.Take(4, (name, _) => loaded.Add(name));
        Assert.Equal(0, Volatile.Read(ref built));
        Assert.Null(maker.Making);
        Assert.True(maker.IsComing("sound3"));
        Assert.False(maker.IsComing("sound10"));

        maker.Begin();
        maker.Begin();
        Assert.NotNull(maker.Making);
        await maker.Making!;
        Assert.Equal(10, built);
        Assert.Null(maker.TakeFailure()); // not before everything made is handed out

        var frames = 0;
        while (maker.HasComing && frames++ < 10)
        {
            var before = loaded.Count;
            maker.Take(4, (name, sample) =>
            {
                Assert.Equal(name, $"sound{(int)sample}");
                loaded.Add(name);
            });
            Assert.InRange(loaded.Count - before, 0, 4);
            if (maker.TakeFailure() is { } failure)
            {
                Assert.Equal(["sound7"], failure.Names);
                Assert.Equal("sound7: no such oscillator", failure.Reason);
            }
        }

        Assert.Equal(Enumerable.Range(0, 10).Where(i => i != 7).Select(i => $"sound{i}").Order(), loaded.Order());
        Assert.Equal(3, frames); // four a frame: 4 + 4 + 1, and the failure named with the last
        Assert.False(maker.IsComing("sound7"));
        Assert.Null(maker.TakeFailure());
    }
}
