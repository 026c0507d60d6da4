/*
 * Pins the text format in which progress and hats are stored: one key=value line per entry, each
 * ended by a newline. Tables of examples fix how the reader treats malformed lines and how the
 * writer orders its output. Further tests check that WrittenAs agrees with the writer and that
 * numbers ignore the current culture. Generated texts then check that reading does not throw and
 * that a written map reads back unchanged.
 */
using System.Globalization;
using CsCheck;
using Somersault.Game.Progress;

namespace Somersault.Game.Tests.Progress;

public sealed class PropsStringTests
{
    /// <summary>
    /// A line counts when it holds exactly one "=". A bad value costs the number but not the key,
    /// whereas a bad line is dropped whole.
    /// </summary>
    public static TheoryData<string?, string[]> ReadCases => new()
    {
        { null, [] },
        { "", [] },
        { "\n\n", [] },
        { "special:1:1=1\nhigh:1:1=120\nbronze:1:1=1\n", ["special:1:1=1", "high:1:1=120", "bronze:1:1=1"] },
        // The first line of a key wins.
        { "high:1:2=50\nhigh:1:2=90\n", ["high:1:2=50"] },
        // Two "=", no "=" and an empty line are skipped; an unterminated last line still reads.
        { "a=1=2\nnoequals\n\nb=3", ["b=3"] },
        // A value that is not a 32-bit number keeps its key with 0.
        { "bronze:1:1=abc\nx=\ny=2147483648\nz=1.5\nw=0x10\n", ["bronze:1:1=0", "x=0", "y=0", "z=0", "w=0"] },
        // Numbers read leniently: sign and surrounding white space, a carriage return included.
        { "a= -12 \nb=+7\nc=\t3\r\nd=-2147483648\n", ["a=-12", "b=7", "c=3", "d=-2147483648"] },
        // Keys are taken exactly as written and compared case-sensitively.
        { " a =1\nA=2\na=3\n=4\n", [" a =1", "A=2", "a=3", "=4"] },
    };

    [Theory]
    [MemberData(nameof(ReadCases))]
    public void Reading_gives_the_entries_in_order(string? text, string[] expected)
    {
        var map = GameState.PropsStringToDict(text);

        // The entries are compared as a sequence, so their order matters as well as their content.
        Assert.Equal(expected, map.Select(entry => $"{entry.Key}={entry.Value}"));
    }

    public static TheoryData<string[], string> WriteCases => new()
    {
        { [], "" },
        { ["high:2:5=9"], "high:2:5=9\n" },
        // Insertion order, not sorted order.
        { ["special:1:1=1", "high:1:1=-120", "bronze:1:1=2147483647"], "special:1:1=1\nhigh:1:1=-120\nbronze:1:1=2147483647\n" },
    };

    [Theory]
    [MemberData(nameof(WriteCases))]
    public void Writing_gives_one_terminated_line_per_entry(string[] entries, string expected)
    {
        // Each case entry must hold one "=" and a key of its own, as Add throws on a repeated key.
        var map = new OrderedDictionary<string, int>(StringComparer.Ordinal);
        foreach (var entry in entries)
        {
            var parts = entry.Split('=');
            map.Add(parts[0], int.Parse(parts[1], CultureInfo.InvariantCulture));
        }

        Assert.Equal(expected, GameState.DictToPropsString(map));
    }

    // A save that would write what the store already holds is skipped: only the very same text may count as written.
    [Theory]
    [InlineData("special:1:1=1\nhigh:1:1=-120\n", true)]
    [InlineData("special:1:1=1\nhigh:1:1=-12\n", false)]
    [InlineData("special:1:1=1\nhigh:1:1=-1200\n", false)]
    [InlineData("special:1:1=1\nhigh:1:1=-120", false)]
    [InlineData("special:1:1=1\nhigh:1:1=-120\nhigh:1:2=5\n", false)]
    [InlineData("high:1:1=-120\nspecial:1:1=1\n", false)]
    [InlineData("special:1:1=1\n", false)]
    [InlineData("special:1:10=1\nhigh:1:1=-120\n", false)]
    [InlineData("", false)]
    public void A_text_counts_as_the_map_written_only_when_it_is_exactly_the_maps_text(string text, bool written)
    {
        // The texts compared with this map are near misses: a value cut to -12 or extended to
        // -1200, a missing last newline, an extra or absent line, swapped lines, and a key that
        // merely starts alike.
        var map = new OrderedDictionary<string, int>(StringComparer.Ordinal) { ["special:1:1"] = 1, ["high:1:1"] = -120 };

        Assert.Equal(written, GameState.WrittenAs(map, text));
        // Holds the table itself to the rule: WrittenAs must give the same answer as building the
        // text and comparing it.
        Assert.Equal(written, text == GameState.DictToPropsString(map));
    }

    /// <summary>
    /// A hat belongs to the set because its line is there, so 4=0 still counts as owned. The
    /// repeated 2 is written once, and a line without "=" is skipped.
    /// </summary>
    [Fact]
    public void Hats_are_written_as_ids_with_value_one_and_read_whatever_their_value()
    {
        Assert.Equal("2=1\n5=1\n", GameState.SetToPropsString(["2", "5", "2"]));
        var hats = new HashSet<string>(StringComparer.Ordinal) { "2", "5" };
        Assert.True(GameState.WrittenAs(hats, GameState.SetToPropsString(hats)));
        Assert.False(GameState.WrittenAs(hats, "2=1\n"));
        Assert.Equal(["4", "7"], GameState.PropsStringToSet("4=0\n7=1\n7=0\nbad\n").Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Numbers_keep_the_plain_minus_sign_whatever_the_player_culture()
    {
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        // With this sign a writer that followed the current culture would produce high:1:1=~3,
        // which another culture could not read back.
        culture.NumberFormat.NegativeSign = "~";
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = culture;
        try
        {
            var map = new OrderedDictionary<string, int> { ["high:1:1"] = -3 };

            Assert.Equal("high:1:1=-3\n", GameState.DictToPropsString(map));
            Assert.Equal(-3, GameState.PropsStringToDict("high:1:1=-3\n")["high:1:1"]);
        }
        finally
        {
            // The culture is ambient state, so it is put back even when an assertion throws.
            CultureInfo.CurrentCulture = previous;
        }
    }

    // Texts rich in the characters that matter to the format, besides wholly arbitrary ones.
    private static readonly Gen<string> AnyText = Gen.OneOf(
        Gen.String,
        Gen.Char["=\n\r\t -+0123456789:ab"].Array[0, 60].Select(chars => new string(chars)));

    /// <summary>
    /// The set and the map must accept the same lines and merge the same repeated keys, hence the
    /// equal counts.
    /// </summary>
    [Fact]
    public void Any_text_reads_without_failing_into_keys_without_separators()
    {
        AnyText.Sample(text =>
        {
            var map = GameState.PropsStringToDict(text);
            var set = GameState.PropsStringToSet(text);

            Assert.All(map.Keys, key => Assert.False(key.Contains('=') || key.Contains('\n'), key));
            Assert.Equal(map.Count, set.Count);
        });
    }

    [Fact]
    public void Writing_then_reading_gives_the_same_map_in_the_same_order()
    {
        // The two separators are the only characters a key cannot carry through the format.
        // Spaces, tabs and carriage returns stay in, and so does the empty key.
        var key = AnyText.Where(text => !text.Contains('=') && !text.Contains('\n'));
        Gen.Select(key, Gen.Int).Array[0, 20].Sample(entries =>
        {
            var map = new OrderedDictionary<string, int>(StringComparer.Ordinal);
            // Generated keys can repeat; TryAdd keeps the first and does not throw as Add would.
            foreach (var (k, v) in entries) map.TryAdd(k, v);

            var readBack = GameState.PropsStringToDict(GameState.DictToPropsString(map));

            // As lists the two are compared pair by pair, so a changed order fails too.
            Assert.Equal(map.ToList(), readBack.ToList());
        });
    }
}
