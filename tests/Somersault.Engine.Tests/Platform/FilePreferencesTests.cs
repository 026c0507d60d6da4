/*
 * Checks that FilePreferences keeps settings through restarts, damaged files, interrupted saves
 * and failed writes. Most tests write a file through one store, alter its bytes or its neighbours
 * on disk, then open a new store on the same path and look at values, Health and logged errors.
 * Disposing a store saves its pending changes, so a using block stands for one run of the game.
 * WriteAlphaBetaGamma and AssertAlphaBetaGamma supply and check a common set of values, Damage
 * spoils the file in named ways, and Line builds valid lines by hand.
 */
using System.Text;
using CsCheck;
using Somersault.Engine.Platform;

namespace Somersault.Engine.Tests.Platform;

public sealed class FilePreferencesTests : IDisposable
{
    /// <summary>
    /// Mixes real line breaks and a tab with a backslash followed by n and a backslash at the very
    /// end, which careless escaping would confuse.
    /// </summary>
    private const string MultiLineText = "line one\nline\ttwo = three\r\n\\n is not a line feed\\";

    private readonly TempDirectory _directory = new();
    /// <summary>
    /// Shared by the stores a test opens, so an error count covers them together. xUnit creates the
    /// class anew for each case, so it starts empty.
    /// </summary>
    private readonly MemoryLog _log = new();

    // A directory that does not exist yet, so every test also covers creating it.
    private string PreferencesPath => _directory.Combine("data", "prefs.dat");
    private string BackupPath => PreferencesPath + ".bak";

    public void Dispose() => _directory.Dispose();

    [Fact]
    public void Values_changes_and_deletions_survive_new_instances()
    {
        using (var first = Open())
        {
            first.SetInt("coins", 42);
            first.SetInt("lowest", int.MinValue);
            first.SetString("state", MultiLineText);
            // A lone surrogate has no UTF-8 form and a plain encoder would replace it, so the
            // format has to carry it in some other way.
            first.SetString("key with = and \t and \n ✓", "emoji 🤸, lone surrogate \ud800, NUL \0");
            first.SetString("empty", "");
            first.SetInt("becomes text", 1);
            first.SetString("becomes number", "text");
            first.SetInt("deleted later", 3);
        }
        using (var second = Open())
        {
            // Setting a key with the other type must replace the old entry, so the old type's
            // getter falls back to its default below.
            second.SetString("becomes text", "now text");
            second.SetInt("becomes number", 7);
            second.DeleteKey("deleted later");
        }

        var reopened = Open();
        Assert.Equal(42, reopened.GetInt("coins"));
        Assert.Equal(int.MinValue, reopened.GetInt("lowest"));
        Assert.Equal(MultiLineText, reopened.GetString("state"));
        Assert.Equal("emoji 🤸, lone surrogate \ud800, NUL \0", reopened.GetString("key with = and \t and \n ✓"));
        Assert.True(reopened.HasKey("empty"));
        Assert.Equal("now text", reopened.GetString("becomes text"));
        Assert.Equal(-1, reopened.GetInt("becomes text", -1));
        Assert.Equal(7, reopened.GetInt("becomes number"));
        Assert.Equal("none", reopened.GetString("becomes number", "none"));
        Assert.False(reopened.HasKey("deleted later"));
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void Any_map_of_keys_and_values_round_trips()
    {
        // Draws single chars, so the halves of the emoji turn up alone. The letters t and n are
        // included because after a backslash they look like escapes.
        var awkwardText = Gen.String[Gen.Char["\\\t\n\r= \0\u007f\ud800\udc00é🤸tn"], 0, 12];
        var text = Gen.OneOf(Gen.String, awkwardText);
        var value = Gen.Select(Gen.Bool, Gen.Int, text, (isText, number, words) => isText ? (object)words : number);
        Gen.Dictionary(text, value)[0, 20].Sample(map =>
        {
            // CsCheck runs samples in parallel, so each one has its own file and its own log.
            var path = _directory.Combine(Guid.NewGuid().ToString("N") + ".dat");
            var log = new MemoryLog();
            using (var writer = new FilePreferences(path, log))
            {
                foreach (var (key, stored) in map)
                {
                    if (stored is string words) writer.SetString(key, words);
                    else writer.SetInt(key, (int)stored);
                }
            }
            var reader = new FilePreferences(path, log);
            // Flipping the lowest bit yields a different int for any stored value, int.MaxValue
            // included, with no overflow.
            foreach (var (key, stored) in map)
            {
                // A default unlike the stored value, so a missing key or a wrong type cannot pass.
                if (stored is string words) Assert.Equal(words, reader.GetString(key, words + "?"));
                else Assert.Equal((int)stored, reader.GetInt(key, (int)stored ^ 1));
            }
            Assert.Empty(log.Errors);
        });
    }

    [Fact]
    public void No_bytes_make_the_reader_throw_and_a_whole_file_never_reads_other_values()
    {
        var values = new Dictionary<string, PreferenceValue>
        {
            ["alpha"] = PreferenceValue.Of(1), ["beta"] = PreferenceValue.Of(MultiLineText), ["gamma"] = PreferenceValue.Of(-3),
        };
        var valid = PreferencesFileFormat.Write(values);
        // Overwrites one to six bytes and then cuts the file at a random length. The full length
        // is possible and a new byte may equal the old one, so some files stay valid.
        var mutated = Gen.Select(Gen.Int[0, valid.Length - 1].Array[1, 6], Gen.Byte.Array[6], Gen.Int[0, valid.Length], (positions, bytes, length) =>
        {
            var file = valid.ToArray();
            for (var i = 0; i < positions.Length; i++) file[positions[i]] = bytes[i];
            return file[..length];
        });
        Gen.OneOf(Gen.Byte.Array[0, 600], mutated).Sample(file =>
        {
            var content = PreferencesFileFormat.Read(file);
            // An incomplete file only has to be read without throwing; the exact values are
            // demanded of files that claim to be whole.
            if (!content.IsComplete) return;
            // Equal counts plus a match for each key read mean that nothing is missing and nothing
            // was added.
            Assert.Equal(values.Count, content.Values.Count);
            foreach (var (key, value) in content.Values) Assert.Equal(values[key], value);
        }, iter: 20_000);
    }

    /// <summary>
    /// Each row holds a damage name for Damage, the keys that must survive and the number of
    /// unreadable lines to report. Zero lines can still mean damage: a file cut after gamma has
    /// readable lines only, but lacks its end marker.
    /// </summary>
    public static TheoryData<string, string[], int> Damages => new()
    {
        { "cut inside the last record", ["alpha", "beta"], 1 },
        { "cut at a line boundary", ["alpha", "beta", "gamma"], 0 },
        { "garbage line in the middle", ["alpha", "beta", "gamma"], 1 },
        { "damaged header", ["alpha", "beta", "gamma"], 1 },
        { "invalid UTF-8 in a record", ["alpha", "gamma"], 1 },
        { "empty file", [], 0 },
        { "only binary garbage", [], 3 },
        { "zeros where the file was", [], 1 },
        { "a record changed after it was written", ["alpha", "gamma"], 1 },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_loads_what_is_readable_and_reports_once(string damage, string[] kept, int skippedLines)
    {
        WriteAlphaBetaGamma();
        File.WriteAllBytes(PreferencesPath, Damage(File.ReadAllBytes(PreferencesPath), damage));

        var prefs = Open();

        Assert.Equal(kept.Contains("alpha"), prefs.HasKey("alpha"));
        Assert.Equal(kept.Contains("beta"), prefs.HasKey("beta"));
        Assert.Equal(kept.Contains("gamma"), prefs.HasKey("gamma"));
        if (kept.Contains("alpha")) Assert.Equal(1, prefs.GetInt("alpha"));
        if (kept.Contains("beta")) Assert.Equal(MultiLineText, prefs.GetString("beta"));
        var error = Assert.Single(_log.Errors);
        Assert.Contains(PreferencesPath, error);
        // The text stops before a plural ending, so it matches both "1 unreadable line" and "3
        // unreadable lines".
        Assert.Contains($"{skippedLines} unreadable line", error);
        Assert.Equal(PreferencesHealth.Damaged, prefs.Health);
    }

    /// <summary>
    /// Taken from the table above, so a row added there is covered by the next test as well.
    /// </summary>
    public static TheoryData<string> DamageNames => [.. Damages.Select(row => (string)row[0])];

    [Theory]
    [MemberData(nameof(DamageNames))]
    public void A_file_that_did_not_read_whole_is_kept_beside_the_store_before_the_first_save(string damage)
    {
        WriteAlphaBetaGamma();
        var damaged = Damage(File.ReadAllBytes(PreferencesPath), damage);
        File.WriteAllBytes(PreferencesPath, damaged);

        // Disposing saves delta over the damaged file, so the unreadable bytes must have been
        // copied aside before that.
        using (var prefs = Open()) prefs.SetInt("delta", 4);

        var copy = Assert.Single(Directory.GetFiles(Path.GetDirectoryName(PreferencesPath)!, "prefs.dat.unreadable-*"));
        Assert.Equal(damaged, File.ReadAllBytes(copy));
        Assert.Contains(copy, Assert.Single(_log.Errors));
        // Cleared so that the last check shows the rewritten file opening without a new complaint.
        _log.Clear();
        Assert.Equal(4, Open().GetInt("delta"));
        Assert.Empty(_log.Errors);
    }

    [Theory]
    [InlineData("CRLF line ends")]
    [InlineData("byte-order mark")]
    [InlineData("byte-order mark and CRLF line ends")]
    public void Line_ends_and_a_byte_order_mark_added_by_an_editor_are_read_as_what_they_are(string edit)
    {
        WriteAlphaBetaGamma();
        var text = File.ReadAllText(PreferencesPath);
        if (edit.Contains("CRLF")) text = text.Replace("\n", "\r\n", StringComparison.Ordinal);
        // With the identifier switched on, WriteAllText puts the byte-order mark in front of the
        // text.
        File.WriteAllText(PreferencesPath, text, new UTF8Encoding(encoderShouldEmitUTF8Identifier: edit.Contains("mark")));
        // Taken after the edit, so the last comparison shows that neither opening nor disposing
        // rewrote the file.
        var edited = File.ReadAllBytes(PreferencesPath);

        using (var prefs = Open())
        {
            AssertAlphaBetaGamma(prefs);
            Assert.Equal(PreferencesHealth.Whole, prefs.Health);
            Assert.False(prefs.HasUnsavedChanges);
        }

        Assert.Empty(_log.Errors);
        Assert.Equal(edited, File.ReadAllBytes(PreferencesPath));
    }

    [Fact]
    public void A_file_of_a_newer_format_version_is_left_untouched_backup_included()
    {
        WriteAlphaBetaGamma();
        // An older, readable backup lies ready, yet the store must neither load from it nor
        // overwrite it.
        File.Copy(PreferencesPath, BackupPath);
        // What a later game might write: the same framing, another version, coins of its own.
        byte[] newer = [.. Line("somersault-preferences\t2"), .. Line("i\tcoins\t500"), .. Line("x\tfuture kind\t1"), .. Line("end\t2")];
        File.WriteAllBytes(PreferencesPath, newer);
        var backup = File.ReadAllBytes(BackupPath);

        using (var prefs = Open())
        {
            Assert.Equal(PreferencesHealth.NewerVersion, prefs.Health);
            Assert.True(prefs.SavesRefused);
            // The coins line is well formed and has a correct checksum, but nothing may be taken
            // from a version the reader does not know.
            Assert.False(prefs.HasKey("coins"));
            prefs.SetInt("coins", 7);
            prefs.Save();
            // The change lives on in memory only. Disposing gives it another chance to be saved,
            // and the single log entry below covers both attempts.
            Assert.True(prefs.HasUnsavedChanges);
        }

        Assert.Equal(newer, File.ReadAllBytes(PreferencesPath));
        Assert.Equal(backup, File.ReadAllBytes(BackupPath));
        Assert.Contains("newer version", Assert.Single(_log.Errors));
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(PreferencesPath)!, "*unreadable*"));
    }

    [Fact]
    public void A_read_only_store_reads_the_save_and_never_writes_it()
    {
        WriteAlphaBetaGamma();
        var saved = File.ReadAllBytes(PreferencesPath);

        var prefs = new FilePreferences(PreferencesPath, _log, readOnly: true);
        AssertAlphaBetaGamma(prefs);
        prefs.SetInt("alpha", 9);
        // The first call starts the one-second delay and the second is well past it; with Dispose
        // that makes two occasions on which a writable store would save.
        prefs.SaveIfDue(0);
        prefs.SaveIfDue(5);
        prefs.Dispose();

        Assert.True(prefs.SavesRefused);
        Assert.True(prefs.HasUnsavedChanges);
        Assert.Equal(9, prefs.GetInt("alpha"));
        Assert.Equal(saved, File.ReadAllBytes(PreferencesPath));
        // Also rules out a backup, a temporary file or an unreadable copy beside the save.
        Assert.Equal(["prefs.dat"], Directory.GetFiles(Path.GetDirectoryName(PreferencesPath)!).Select(Path.GetFileName));
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void A_line_lost_to_damage_is_taken_from_the_last_good_copy()
    {
        WriteAlphaBetaGamma();
        File.Copy(PreferencesPath, BackupPath);
        // The main file now says alpha = 2 while the backup still says 1, so the result shows
        // which file each value came from.
        using (var newer = Open()) newer.SetInt("alpha", 2);
        File.WriteAllBytes(PreferencesPath, Damage(File.ReadAllBytes(PreferencesPath), "invalid UTF-8 in a record"));

        var prefs = Open();

        // The readable line of the main file wins over the older backup; only the lost beta is
        // filled in.
        Assert.Equal(2, prefs.GetInt("alpha"));
        Assert.Equal(MultiLineText, prefs.GetString("beta"));
        Assert.True(prefs.HasKey("gamma"));
        Assert.Contains("from the backup", Assert.Single(_log.Errors));
    }

    [Theory]
    [InlineData("leftover temporary file", false, PreferencesHealth.Whole)]
    [InlineData("garbage main file, good backup", true, PreferencesHealth.Damaged)]
    [InlineData("missing main file, good backup, leftover temporary file", true, PreferencesHealth.Whole)]
    public void An_interrupted_save_loses_nothing_that_had_been_saved(string state, bool reportsRecovery, PreferencesHealth health)
    {
        WriteAlphaBetaGamma();
        File.Copy(PreferencesPath, BackupPath);
        // A bare record without header, checksum or end marker. Its alpha of 9 would show up if a
        // store ever believed it.
        var garbage = Encoding.UTF8.GetBytes("i\talpha\t9");
        if (state.Contains("temporary")) File.WriteAllBytes(PreferencesPath + ".tmp", garbage);
        if (state.Contains("garbage main")) File.WriteAllBytes(PreferencesPath, garbage);
        if (state.Contains("missing main")) File.Delete(PreferencesPath);

        using (var recovered = Open())
        {
            AssertAlphaBetaGamma(recovered);
            Assert.Equal(reportsRecovery ? 1 : 0, _log.Errors.Count);
            // With the main file missing, the backup is read whole, so Health is Whole even though
            // the recovery is logged.
            Assert.Equal(health, recovered.Health);
            recovered.SetInt("delta", 4);
        }

        // The next save must leave a whole file, and must not have made a damaged copy the backup.
        _log.Clear();
        var reopened = Open();
        AssertAlphaBetaGamma(reopened);
        Assert.Equal(4, reopened.GetInt("delta"));
        // Opens the backup as a store of its own, so damage in it would appear in the log checked
        // next.
        AssertAlphaBetaGamma(new FilePreferences(BackupPath, _log));
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void SaveIfDue_saves_a_second_after_the_first_unsaved_change_and_never_when_clean()
    {
        var prefs = Open();
        // Nothing is unsaved yet, so this call must not start the delay; otherwise the save would
        // already be due at 10.0.
        prefs.SaveIfDue(5.0);
        prefs.SetInt("a", 1);
        // SetInt is given no time, so the delay runs from the first call that sees the change:
        // 10.0 here, due at 11.0. The later change to b does not push it back.
        prefs.SaveIfDue(10.0);
        prefs.SetInt("b", 2);
        Assert.False(prefs.SaveIfDue(10.999));
        Assert.False(File.Exists(PreferencesPath));

        Assert.True(prefs.SaveIfDue(11.0));
        Assert.False(prefs.SaveIfDue(12.5));
        Assert.Equal(2, new FilePreferences(PreferencesPath, _log).GetInt("b"));

        // With the file gone, any further write would show by creating it again.
        File.Delete(PreferencesPath);
        // Setting the value already held is no change, so even the explicit Save below has nothing
        // to write.
        prefs.SetInt("a", 1);
        prefs.SaveIfDue(20.0);
        prefs.SaveIfDue(30.0);
        prefs.Save();
        Assert.False(File.Exists(PreferencesPath));
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void A_save_that_cannot_be_written_logs_once_keeps_the_values_and_tries_again()
    {
        var blocker = _directory.Combine("blocker");
        File.WriteAllText(blocker, "a file where the data directory should be");
        var path = Path.Combine(blocker, "prefs.dat");
        var prefs = new FilePreferences(path, _log);

        prefs.SetInt("a", 1);
        prefs.Save();
        prefs.SetInt("b", 2);
        // Tries the save again and fails again, but the failure must not be logged twice.
        prefs.Dispose();

        var error = Assert.Single(_log.Errors);
        Assert.Contains(path, error);
        Assert.True(prefs.HasUnsavedChanges);
        Assert.Equal(1, prefs.GetInt("a"));

        File.Delete(blocker);
        // The store still saves after Dispose once the obstacle is gone, and writes both pending
        // values.
        prefs.Save();
        Assert.False(prefs.HasUnsavedChanges);
        Assert.Equal(2, new FilePreferences(path, _log).GetInt("b"));
        Assert.Single(_log.Errors);
    }

    private FilePreferences Open() => new(PreferencesPath, _log);

    /// <summary>
    /// The store is disposed when the method returns, so the file is on disk for callers that read
    /// or copy it straight away.
    /// </summary>
    private void WriteAlphaBetaGamma()
    {
        using var prefs = Open();
        prefs.SetInt("alpha", 1);
        prefs.SetString("beta", MultiLineText);
        prefs.SetInt("gamma", 3);
    }

    private static void AssertAlphaBetaGamma(FilePreferences prefs)
    {
        Assert.Equal(1, prefs.GetInt("alpha"));
        Assert.Equal(MultiLineText, prefs.GetString("beta"));
        Assert.Equal(3, prefs.GetInt("gamma"));
    }

    // The file holds, in order: header, alpha, beta, gamma, end marker.
    private static byte[] Damage(byte[] file, string damage)
    {
        // The final line feed leaves an empty last item after the split, which is dropped here;
        // the branches that rebuild whole lines add the line feed again.
        var lines = Encoding.UTF8.GetString(file).Split('\n').SkipLast(1).ToList();
        switch (damage)
        {
            case "cut inside the last record":
                // Keeps header, alpha and beta whole, and gamma without its last four characters,
                // which cuts its eight-digit checksum in half.
                return Encoding.UTF8.GetBytes(string.Join('\n', lines[..3]) + "\n" + lines[3][..^4]);
            case "cut at a line boundary":
                return Encoding.UTF8.GetBytes(string.Join('\n', lines[..4]) + "\n");
            case "garbage line in the middle":
                // Goes in before the real beta line. Its checksum does not fit, so it must be
                // skipped and the saved beta still read.
                lines.Insert(2, "s\tbeta\tnot what was saved\tffffffff");
                break;
            case "damaged header":
                // Changes the version without computing a new checksum, so the header counts as
                // damaged and not as a newer format.
                lines[0] = lines[0].Replace("1", "7", StringComparison.Ordinal);
                break;
            case "invalid UTF-8 in a record":
                var bytes = Encoding.UTF8.GetBytes(string.Join('\n', lines) + "\n");
                // Two bytes past the tab is the e of beta. 0xFF never occurs in UTF-8, so the
                // change must be made in bytes, not in the string.
                bytes[bytes.AsSpan().IndexOf("\tbeta\t"u8) + 2] = 0xFF;
                return bytes;
            case "empty file":
                return [];
            case "zeros where the file was":
                // What some file systems leave of a file whose data never reached the disk.
                return new byte[file.Length];
            case "a record changed after it was written":
                // The key changes but the checksum stays, so the line must be dropped and not
                // loaded as beta2.
                lines[2] = lines[2].Replace("beta", "beta2", StringComparison.Ordinal);
                break;
            case "only binary garbage":
                // The fixed seed gives the same garbage on each run.
                var random = new Random(7);
                return [.. Enumerable.Range(0, 3).SelectMany(_ => Garbage(random).Append((byte)'\n'))];
        }
        return Encoding.UTF8.GetBytes(string.Join('\n', lines) + "\n");
    }

    // One line of the file format with its FNV-1a checksum.
    private static byte[] Line(string fields)
    {
        // The uint product wraps at 32 bits, as the hash requires. The tab before the checksum is
        // not hashed, and x8 pads short values with zeros to eight digits.
        var hash = 2166136261u;
        foreach (var b in Encoding.UTF8.GetBytes(fields)) hash = (hash ^ b) * 16777619u;
        return Encoding.UTF8.GetBytes($"{fields}\t{hash:x8}\n");
    }

    private static byte[] Garbage(Random random)
    {
        var bytes = new byte[200];
        random.NextBytes(bytes);
        // Line feeds become zeros so that one call makes exactly one line, which the expected
        // count of three relies on.
        return [.. bytes.Select(b => b == (byte)'\n' ? (byte)0 : b)];
    }
}
