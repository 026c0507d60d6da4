using System.Text;

namespace Somersault.Desktop;

/// <summary>
/// Breaks a label's text into lines no wider than its rectangle: at line feeds, after spaces (which are
/// dropped at the break), and between Chinese characters, but never just before closing punctuation.
/// A single character wider than the rectangle still gets a line of its own. Reused, so it does not allocate.
/// </summary>
internal sealed class TextLayout
{
    private const string NoBreakBefore = "，。、！？：；）》」』】…—,.!?:;)";

    private readonly List<TextLine> _lines = [];

    public int LineCount => _lines.Count;

    public TextLine this[int index] => _lines[index];

    /// <summary>Lays out <paramref name="text"/> at <paramref name="fontSize"/>, wrapping past <paramref name="maxWidth"/>.</summary>
    public void Build(string text, float fontSize, float maxWidth, IGlyphAdvances glyphs)
    {
        _lines.Clear();
        var scale = fontSize / glyphs.BaseSize;
        var lineStart = 0;
        var width = 0f;
        var breakAt = -1;     // where the next line would start
        var breakEnd = -1;    // where this line's text would end
        var widthToBreakEnd = 0f;
        var widthToBreakAt = 0f;
        var previousIsWide = false;
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '\n')
            {
                _lines.Add(new TextLine(lineStart, i - lineStart, width));
                i++;
                lineStart = i;
                width = 0f;
                breakAt = -1;
                previousIsWide = false;
                continue;
            }
            if (Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out var units) != System.Buffers.OperationStatus.Done)
            {
                rune = Rune.ReplacementChar;
                units = 1;
            }
            var isSpace = rune.Value == ' ';
            var isWide = IsWide(rune);
            if (!isSpace && i > lineStart && (isWide || previousIsWide) && !(rune.IsBmp && NoBreakBefore.Contains((char)rune.Value)))
            {
                breakAt = breakEnd = i;
                widthToBreakEnd = widthToBreakAt = width;
            }
            var advance = rune.Value == '\r' ? 0f : glyphs.AdvanceOf(rune.Value) * scale;
            if (!isSpace && i > lineStart && width + advance > maxWidth)
            {
                if (breakAt > lineStart)
                {
                    _lines.Add(new TextLine(lineStart, breakEnd - lineStart, widthToBreakEnd));
                    lineStart = breakAt;
                    width -= widthToBreakAt;
                }
                else
                {
                    _lines.Add(new TextLine(lineStart, i - lineStart, width));
                    lineStart = i;
                    width = 0f;
                }
                breakAt = -1;
                previousIsWide = false;
                continue; // the same character again, on the new line
            }
            if (isSpace)
            {
                breakEnd = i;
                widthToBreakEnd = width;
                breakAt = i + units;
                widthToBreakAt = width + advance;
            }
            width += advance;
            previousIsWide = isWide;
            i += units;
        }
        _lines.Add(new TextLine(lineStart, text.Length - lineStart, width));
    }

    // Chinese and full-width characters may be broken between; Latin words may not.
    private static bool IsWide(Rune rune) => rune.Value is >= 0x2E80 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF;
}
