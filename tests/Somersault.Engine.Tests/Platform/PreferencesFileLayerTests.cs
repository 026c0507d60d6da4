using Somersault.Engine.Platform;

namespace Somersault.Engine.Tests.Platform;

/// <summary>The store's steps on disk, their order, and what a power cut between any two of them leaves.</summary>
public sealed class PreferencesFileLayerTests
{
    private const string PreferencesPath = "/power/prefs.dat";

    private readonly MemoryLog _log = new();

    [Fact]
    public void A_save_writes_and_syncs_the_new_copy_renames_it_then_syncs_the_directory()
    {
        var disk = new PowerCutFileLayer();
        var prefs = new FilePreferences(PreferencesPath, _log, disk);

        prefs.SetInt("n", 1);
        prefs.Save();
        prefs.SetInt("n", 2);
        prefs.Save();

        Assert.Equal(
        [
            "write+sync prefs.dat.tmp", "rename prefs.dat.tmp -> prefs.dat", "sync directory",
            "write+sync prefs.dat.tmp", "rename prefs.dat.tmp -> prefs.dat, old -> prefs.dat.bak", "sync directory",
        ], disk.Steps);
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void A_file_that_did_not_read_whole_is_kept_durably_before_the_first_save_replaces_it()
    {
        var disk = PowerCutFileLayer.With(PreferencesPath, "not a preferences file"u8.ToArray());
        var prefs = new FilePreferences(PreferencesPath, _log, disk);

        prefs.SetInt("n", 1);
        prefs.Save();

        var kept = Assert.Single(Directory(disk), name => name.StartsWith("prefs.dat.unreadable-", StringComparison.Ordinal));
        Assert.Equal(
        [
            $"write+sync {kept}.tmp", $"rename {kept}.tmp -> {kept}", "sync directory",
            "write+sync prefs.dat.tmp", "rename prefs.dat.tmp -> prefs.dat", "sync directory",
        ], disk.Steps);
        Assert.Equal("not a preferences file"u8.ToArray(), disk.ReadAllBytes("/power/" + kept));
        Assert.Contains(kept, Assert.Single(_log.Errors));
    }

    [Fact]
    public void A_power_cut_at_any_step_of_a_run_of_saves_keeps_every_acknowledged_save()
    {
        var steps = SaveFourTimes(new PowerCutFileLayer()).Operations;

        for (var cut = 0; cut < steps; cut++)
        {
            var disk = new PowerCutFileLayer { CutAt = cut };
            var acknowledged = 0;
            try
            {
                SaveFourTimes(disk, saved => acknowledged = saved);
            }
            catch (PowerCutException)
            {
            }

            var log = new MemoryLog();
            var restarted = new FilePreferences(PreferencesPath, log, disk.AfterPowerCut());
            var found = restarted.GetInt("n");
            Assert.True(found == acknowledged || found == acknowledged + 1,
                $"Power cut at step {cut}: found save {found}, the last acknowledged was {acknowledged}.");
            Assert.Empty(log.Errors);
        }
    }

    [Fact]
    public void A_power_cut_at_any_step_leaves_the_unreadable_file_as_it_was_found_or_kept()
    {
        var original = new byte[300];
        new Random(3).NextBytes(original);
        var steps = SaveFourTimes(PowerCutFileLayer.With(PreferencesPath, original)).Operations;

        for (var cut = 0; cut < steps; cut++)
        {
            var disk = PowerCutFileLayer.With(PreferencesPath, original, cut);
            try
            {
                SaveFourTimes(disk);
            }
            catch (PowerCutException)
            {
            }

            var after = disk.AfterPowerCut();
            Assert.Contains(Directory(after), name => (name == "prefs.dat" || name.StartsWith("prefs.dat.unreadable-", StringComparison.Ordinal))
                                                       && after.ReadAllBytes("/power/" + name).SequenceEqual(original));
        }
    }

    private static PowerCutFileLayer SaveFourTimes(PowerCutFileLayer disk, Action<int>? acknowledged = null)
    {
        var prefs = new FilePreferences(PreferencesPath, new MemoryLog(), disk);
        for (var n = 1; n <= 4; n++)
        {
            prefs.SetInt("n", n);
            prefs.SetString("padding", new string('x', n * 10));
            prefs.Save();
            acknowledged?.Invoke(n);
        }
        return disk;
    }

    private static IEnumerable<string> Directory(PowerCutFileLayer disk) =>
        disk.Names.Select(System.IO.Path.GetFileName).OfType<string>();
}
