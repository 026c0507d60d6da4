namespace Somersault.Engine.UI;

/// <summary>
/// Puts stops in reading order, in place and allocating nothing. Stops whose centres lie within half the smaller
/// height of a row's first stop share its row, so a row of buttons a pixel out of line still reads left to right.
/// Ties keep their hierarchy order, so the order does not flicker from frame to frame.
/// </summary>
internal static class ReadingOrder
{
    private static readonly IComparer<FocusStop> TopToBottom = Comparer<FocusStop>.Create(static (a, b) =>
        a.Centre.Y != b.Centre.Y ? a.Centre.Y.CompareTo(b.Centre.Y) : a.Order.CompareTo(b.Order));

    private static readonly IComparer<FocusStop> LeftToRight = Comparer<FocusStop>.Create(static (a, b) =>
        a.Centre.X != b.Centre.X ? a.Centre.X.CompareTo(b.Centre.X) : TopToBottom.Compare(a, b));

    public static void Sort(List<FocusStop> stops)
    {
        stops.Sort(TopToBottom);
        var rowStart = 0;
        while (rowStart < stops.Count)
        {
            var rowEnd = rowStart + 1;
            while (rowEnd < stops.Count && SharesRow(stops[rowStart], stops[rowEnd])) rowEnd++;
            stops.Sort(rowStart, rowEnd - rowStart, LeftToRight);
            rowStart = rowEnd;
        }
    }

    private static bool SharesRow(FocusStop first, FocusStop other) =>
        other.Centre.Y - first.Centre.Y <= MathF.Min(first.Height, other.Height) / 2f;
}
