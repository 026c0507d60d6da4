/*
 * Keeps three things in step: the characters in the game's source texts, the list in chars.txt and
 * the glyphs in the shipped font. One test checks that the texts use only listed characters and
 * another that the font maps each listed one, so together they show that the texts can be drawn.
 * MissingCharacterReport does the first comparison and CmapReader supplies the map for the second.
 * The remaining tests try those two helpers on small samples, on known code points and on fonts
 * built in memory. Paths start at the repository root, so the tests must run from a build inside
 * the checkout.
 */
using System.Globalization;
using System.Text;

namespace Somersault.Desktop.Tests.Assets;

// Raylib draws nothing for a code point the font lacks, so every text must be covered.
public class FontCoverageTests
{
    private const string RebuildHint =
        "Run `/usr/bin/python3 tools/font/subset_font.py` to rebuild the font and chars.txt.";

    /// <summary>
    /// Root must stay above FontDir, since static fields are initialised in the order they are
    /// written. If no root is found, the type initialiser fails and the tests here fail with it.
    /// </summary>
    private static readonly string Root = FindRepoRoot();
    private static readonly string FontDir = Path.Combine(Root, "src", "Somersault.Desktop", "Assets", "Fonts");

    [Fact]
    public void FontMapsEveryListedCharacter()
    {
        Dictionary<int, int> map = CmapReader.ReadUnicodeMap(File.ReadAllBytes(FontPath()));
        List<int> listed = ListedCharacters();
        // Guards against an empty or wrongly read list, for which nothing would be missing and the
        // test would pass.
        Assert.Contains(0x20, listed);

        List<int> missing = listed.Where(c => !map.ContainsKey(c)).ToList();
        Assert.True(missing.Count == 0, $"the font lacks {Describe(missing)}. {RebuildHint}");
    }

    [Fact]
    public void GameTextsUseOnlyListedCharacters()
    {
        string gameDir = Path.Combine(Root, "src", "Somersault.Game");
        var files = SourceFiles(gameDir).Select(p => (Path.GetRelativePath(Root, p), File.ReadAllText(p)));

        string report = MissingCharacterReport(files, ListedCharacters().ToHashSet());
        Assert.True(report.Length == 0, report);
    }

    /// <summary>
    /// Each case pairs a source text with the entry expected in the report, where an empty string
    /// means no report at all. A character used twice, as in the third case, still gives one entry.
    /// </summary>
    public static TheoryData<string, string> GameTextCases => new()
    {
        { "var title = \"跳跃 ×3：完美！\";", "" },
        { "// ASCII only, no font needed", "" },
        { "\"name\": \"龘龘\"", "龘 U+9F98" },
        { "Label(\"𪚥\") + \"鬼\"", "𪚥 U+2A6A5" },
        { "\uFEFFvar a = \"\u200B\";", "" }, // invisible format characters are never drawn
    };

    [Theory]
    [MemberData(nameof(GameTextCases))]
    public void MissingCharacterReportNamesAbsentCharacters(string text, string expectedMissing)
    {
        // The list holds no ASCII, which shows that letters such as those in "name" pass without
        // being listed.
        var listed = "跳跃×：完美！鬼".EnumerateRunes().Select(r => r.Value).ToHashSet();

        string report = MissingCharacterReport([("Game/Sample.cs", text)], listed);

        if (expectedMissing.Length == 0)
        {
            Assert.Equal("", report);
        }
        else
        {
            Assert.Contains(expectedMissing, report);
            Assert.Contains("Game/Sample.cs", report);
            Assert.Contains("subset_font.py", report);
        }
    }

    [Theory]
    [InlineData(0x41, true)]     // A
    [InlineData(0x30, true)]     // 0
    [InlineData(0x8DF3, true)]   // 跳
    [InlineData(0xFF0C, true)]   // full-width comma
    [InlineData(0x00D7, true)]   // multiplication sign
    [InlineData(0xAC00, false)]  // Hangul, in the source face but not kept
    [InlineData(0x2A6A5, false)] // 𪚥, outside the BMP
    public void ReaderSeesWhatTheShippedFontMaps(int codePoint, bool mapped)
    {
        Dictionary<int, int> map = CmapReader.ReadUnicodeMap(File.ReadAllBytes(FontPath()));

        Assert.Equal(mapped, map.ContainsKey(codePoint));
        // The lower bound is 1 because glyph 0 is .notdef, which the reader leaves out of its map.
        if (mapped)
            Assert.InRange(map[codePoint], 1, ushort.MaxValue);
    }

    [Fact]
    public void ReaderDecodesFormat12Groups()
    {
        // Groups: U+1F600..U+1F602 -> glyphs 5..7, U+20000 -> glyph 0 (.notdef, so unmapped).
        byte[] font = SingleCmapFont(Format12([(0x1F600, 0x1F602, 5), (0x20000, 0x20000, 0)]));

        Dictionary<int, int> map = CmapReader.ReadUnicodeMap(font);

        Assert.Equal(new Dictionary<int, int> { [0x1F600] = 5, [0x1F601] = 6, [0x1F602] = 7 }, map);
    }

    [Fact]
    public void ReaderRejectsCollections()
    {
        // Twelve bytes are enough, as the reader refuses the tag in the first four before it looks
        // for tables.
        byte[] collection = [.. "ttcf"u8, 0, 1, 0, 0, 0, 0, 0, 0];
        Assert.Throws<InvalidDataException>(() => CmapReader.ReadUnicodeMap(collection));
    }

    internal static string MissingCharacterReport(IEnumerable<(string Path, string Text)> files, ISet<int> listed)
    {
        // Sorted by code point, then by path, so the report does not depend on the order of the
        // files. The set names a file once however often it uses the character.
        var missing = new SortedDictionary<int, SortedSet<string>>();
        foreach ((string path, string text) in files)
        {
            // Runes join surrogate pairs, so 𪚥 is looked up once as 0x2A6A5 and not as two halves.
            foreach (Rune rune in text.EnumerateRunes())
            {
                // Skips everything up to '~', line breaks and tabs included, and format characters
                // such as U+200B and the byte order mark. The whole file is scanned, so a
                // character in a comment counts as well.
                if (rune.Value <= 0x7E || listed.Contains(rune.Value)
                    || Rune.GetUnicodeCategory(rune) == UnicodeCategory.Format)
                    continue;
                if (!missing.TryGetValue(rune.Value, out SortedSet<string>? where))
                    missing[rune.Value] = where = [];
                where.Add(path.Replace('\\', '/'));
            }
        }
        if (missing.Count == 0)
            return "";

        var report = new StringBuilder("Game texts use characters missing from the font's chars.txt:\n");
        foreach ((int c, SortedSet<string> where) in missing)
            report.Append($"  {char.ConvertFromUtf32(c)} U+{c:X4} in {string.Join(", ", where)}\n");
        return report.Append(RebuildHint).ToString();
    }

    private static IEnumerable<string> SourceFiles(string dir)
    {
        var skipped = new[] { "bin", "obj" };
        // Build folders are matched on the path below dir, so a checkout that itself lies under a
        // folder named "bin" is still scanned.
        return new[] { "*.cs", "*.json" }
            .SelectMany(pattern => Directory.EnumerateFiles(dir, pattern, SearchOption.AllDirectories))
            .Where(p => !Path.GetRelativePath(dir, p).Split(Path.DirectorySeparatorChar).Any(skipped.Contains))
            .Order(StringComparer.Ordinal);
    }

    /// <summary>
    /// Line breaks in chars.txt only lay out the file and are dropped. A space is kept, and a
    /// repeated character counts once.
    /// </summary>
    private static List<int> ListedCharacters() =>
        File.ReadAllText(Path.Combine(FontDir, "chars.txt"))
            .EnumerateRunes()
            .Where(r => r.Value is not ('\n' or '\r'))
            .Select(r => r.Value)
            .Distinct()
            .ToList();

    private static string FontPath()
    {
        // Exactly one face must be present, as with two the tests could look at a font other than
        // the one the game loads.
        string[] fonts = Directory.GetFiles(FontDir, "*.ttf").Concat(Directory.GetFiles(FontDir, "*.otf")).ToArray();
        Assert.True(fonts.Length == 1, $"expected one shipped font face in {FontDir}, found {fonts.Length}");
        return fonts[0];
    }

    private static string Describe(IEnumerable<int> codePoints) =>
        string.Join(", ", codePoints.Select(c => $"{char.ConvertFromUtf32(c)} U+{c:X4}"));

    private static string FindRepoRoot()
    {
        // Climbs from the test output folder to the first parent holding the solution file. Parent
        // is null above the drive root, which ends the loop.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Somersault.slnx")))
                return dir.FullName;
        }
        throw new InvalidOperationException($"no Somersault.slnx above {AppContext.BaseDirectory}");
    }

    private static byte[] Format12((uint Start, uint End, uint Glyph)[] groups)
    {
        var sub = new List<byte>();
        Put16(sub, 12);
        Put16(sub, 0);
        // The length covers the 16 bytes before the groups and 12 for each group, so two groups
        // give 40.
        Put32(sub, (uint)(16 + (groups.Length * 12)));
        Put32(sub, 0);
        Put32(sub, (uint)groups.Length);
        foreach ((uint start, uint end, uint glyph) in groups)
        {
            Put32(sub, start);
            Put32(sub, end);
            Put32(sub, glyph);
        }
        return [.. sub];
    }

    // A TrueType header with one table, 'cmap', holding one Windows UCS-4 subtable.
    private static byte[] SingleCmapFont(byte[] subtable)
    {
        // The offsets below are counted by hand and must change with the layout: 12 bytes of
        // header, one 16-byte table record, then 'cmap' with 4 bytes of header, one 8-byte
        // encoding record and the subtable.
        var font = new List<byte>();
        Put32(font, 0x00010000);
        Put16(font, 1);
        Put16(font, 16);
        Put16(font, 0);
        Put16(font, 0);
        font.AddRange("cmap"u8.ToArray());
        // The checksum is left at zero because CmapReader does not look at it.
        Put32(font, 0);
        // The table starts at 12 + 16 = 28.
        Put32(font, 28);
        Put32(font, (uint)(12 + subtable.Length));
        Put16(font, 0);
        Put16(font, 1);
        Put16(font, 3);
        Put16(font, 10);
        // Counted from the start of 'cmap': 4 + 8 = 12.
        Put32(font, 12);
        font.AddRange(subtable);
        return [.. font];
    }

    private static void Put16(List<byte> to, int value)
    {
        to.Add((byte)(value >> 8));
        to.Add((byte)value);
    }

    /// <summary>
    /// Writes the high half first, as fonts are big-endian: 0x0001F600 becomes 00 01 F6 00.
    /// </summary>
    private static void Put32(List<byte> to, uint value)
    {
        Put16(to, (int)(value >> 16));
        Put16(to, (int)(value & 0xFFFF));
    }
}
