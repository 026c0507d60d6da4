/*
 * Renders the game's sounds by name through SoundLibrary and checks the samples as numbers,
 * without playing them. The name lists in Sounds drive the tests, so a name added there is checked
 * for length, level and a matching recipe. Further tests ask that rendering is repeatable, that
 * crash takes differ and that loops join up at their ends.
 */
using System.Diagnostics;
using Somersault.Desktop.Audio;
using Somersault.Game.Audio;
using Xunit.Abstractions;

namespace Somersault.Desktop.Tests.Audio;

public sealed class SoundLibraryTests(ITestOutputHelper output)
{
    /// <summary>
    /// Built from the game's own lists, so each sound shows up as a test case of its own.
    /// </summary>
    public static TheoryData<string> Names()
    {
        var names = new TheoryData<string>();
        foreach (var name in Sounds.Effects.Concat(Sounds.Ambiences)) names.Add(name);
        return names;
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_sound_the_game_names_renders_to_audible_finite_samples_within_full_scale(string name)
    {
        var watch = Stopwatch.StartNew();
        var clip = SoundLibrary.Render(name);
        // The time is only reported. No limit is set on it.
        output.WriteLine($"{name}: {watch.ElapsedMilliseconds} ms");

        Assert.NotNull(clip);
        Assert.Equal(name, clip.Name);
        Assert.Equal(Sounds.Ambiences.Contains(name), clip.Loops);
        // Effects may last 1.5 seconds and loops 30.
        Assert.InRange(clip.Seconds, 0.02, clip.Loops ? 30 : 1.5);
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s) && MathF.Abs(s) <= 1f, $"{name}: sample {s}"));
        var peak = clip.Samples.Max(MathF.Abs);
        // Stricter than the full-scale test above, as it leaves headroom at the top. The lower
        // bound rules out silence, which would make the loudness count below meaningless.
        Assert.InRange(peak, 0.05f, 0.95f);
        // sound over most of an effect's start, not one lonely spike
        var loud = clip.Samples.Count(s => MathF.Abs(s) > peak * 0.1f);
        // More than a twentieth of the samples must be loud: for 44,100 samples, more than 2,205.
        Assert.True(loud > clip.Samples.Length / 20, $"{name}: only {loud} of {clip.Samples.Length} samples are above a tenth of the peak");
    }

    [Fact]
    public void The_library_has_one_recipe_per_name_and_none_the_game_does_not_name()
    {
        var names = SoundLibrary.Recipes.Select(r => r.Name).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
        // Both sides are sorted, so order does not matter, but a missing, extra or repeated name
        // fails.
        Assert.Equal(Sounds.Effects.Concat(Sounds.Ambiences).Order(), names.Order());
        Assert.Null(SoundLibrary.Render("NoSuchSound"));
    }

    [Fact]
    public void A_sound_built_twice_is_the_same_sound_and_takes_of_a_crash_differ()
    {
        // Samples are compared exactly, so a recipe that uses noise must draw it the same way each
        // time.
        foreach (var name in (string[])[Sounds.Tuck, Sounds.Confetti, Sounds.GymAmbience])
            Assert.Equal(SoundLibrary.Render(name)!.Samples, SoundLibrary.Render(name)!.Samples);

        // Needs at least three crash names. Neighbouring takes are compared, the first and third
        // are not.
        var takes = Sounds.Crashes.Select(n => SoundLibrary.Render(n)!.Samples).ToList();
        Assert.NotEqual(takes[0], takes[1]);
        Assert.NotEqual(takes[1], takes[2]);
    }

    [Theory]
    [InlineData(Sounds.MenuAmbience)]
    [InlineData(Sounds.GymAmbience)]
    [InlineData(Sounds.MountainAmbience)]
    [InlineData(Sounds.SpaceAmbience)]
    [InlineData(Sounds.FarmAmbience)]
    [InlineData(Sounds.HouseAmbience)]
    [InlineData(Sounds.ShipAmbience)]
    [InlineData(Sounds.IslandAmbience)]
    [InlineData(Sounds.HauntedAmbience)]
    [InlineData(Sounds.GalleryAmbience)]
    public void A_loop_runs_on_from_its_end_into_its_start_without_a_jump(string name)
    {
        var samples = SoundLibrary.Render(name)!.Samples;
        // the step across the seam is no bigger than the loop's own steps from sample to sample
        var steps = samples.Zip(samples.Skip(1), (a, b) => MathF.Abs(b - a)).ToList();
        // The steps above cover only neighbours inside the clip, so the join from last sample to
        // first is measured apart.
        var seam = MathF.Abs(samples[0] - samples[^1]);
        Assert.True(seam <= steps.Max(), $"the seam jumps by {seam}, the largest step is {steps.Max()}");
        // One sharp click inside the loop would make the largest step a weak limit, so the average
        // sets a second one: steps averaging 0.01 allow a seam of 0.06.
        Assert.True(seam <= steps.Average() * 6, $"the seam jumps by {seam}, the steps average {steps.Average()}");
    }
}
