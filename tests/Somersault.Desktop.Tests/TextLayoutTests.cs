/*
 * Checks how TextLayout breaks text into lines and measures them, using a fake font of constant
 * advance so that every width can be worked out by hand.
 */
namespace Somersault.Desktop.Tests;

public class TextLayoutTests
{
    // Every character 10 wide at font size 10, so widths read as character counts × 10.
    private sealed class EvenAdvances : IGlyphAdvances
    {
        public int BaseSize => 10;

        public float AdvanceOf(int codepoint) => 10f;
    }

    /// <summary>
    /// A line may fill the width exactly: "abc def" is 70 wide and stays whole at 70 but breaks at
    /// 60, losing the space. In the comma case 二 moves down too, so that the comma does not start a
    /// line. The last case counts a surrogate pair as one character of 10, and width 0 still yields
    /// a line.
    /// </summary>
    public static TheoryData<string, float, string> Cases => new()
    {
        { "abc def", 70, "abc def" },
        { "abc def", 60, "abc|def" },
        { "abc def ghi", 80, "abc def|ghi" },
        { "abcdefgh", 50, "abcde|fgh" },
        { "一二三四五", 30, "一二三|四五" },
        { "一二，三", 20, "一|二，|三" },
        { "Hi 你好", 40, "Hi 你|好" },
        { "ab\ncd", 100, "ab|cd" },
        { "ab\r\ncd", 100, "ab\r|cd" },
        { "", 100, "" },
        { "a", 0, "a" },
        { "𪚥𪚥", 10, "𪚥|𪚥" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void BreaksLinesToFitTheWidth(string text, float maxWidth, string expected)
    {
        var layout = new TextLayout();

        layout.Build(text, fontSize: 10, maxWidth, new EvenAdvances());

        var lines = Enumerable.Range(0, layout.LineCount).Select(i => text.Substring(layout[i].Start, layout[i].Length));
        Assert.Equal(expected, string.Join("|", lines));
    }

    [Fact]
    public void LineWidthsLeaveOutTheSpaceAtABreakAndScaleWithFontSize()
    {
        var layout = new TextLayout();

        layout.Build("abc def", fontSize: 20, maxWidth: 120, new EvenAdvances());

        // Size 20 on a base of 10 doubles each advance to 20: the whole text needs 140, over the
        // limit of 120, and three letters make 60.
        Assert.Equal([60f, 60f], Enumerable.Range(0, layout.LineCount).Select(i => layout[i].Width));
    }

    [Fact]
    public void ReusedLayoutForgetsThePreviousText()
    {
        var layout = new TextLayout();
        layout.Build("one two three", 10, 30, new EvenAdvances());

        layout.Build("four", 10, 100, new EvenAdvances());

        Assert.Equal(1, layout.LineCount);
        // Start 0, length 4 and width 4 × 10; the first text took several lines, so leftovers
        // would show in the count.
        Assert.Equal(new TextLine(0, 4, 40f), layout[0]);
    }
}
