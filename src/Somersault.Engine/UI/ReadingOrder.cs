namespace Somersault.Engine.UI;

/// <summary>
/// Puts stops in reading order. Stops whose centres lie within half the smaller height of a row's first
/// stop share its row, so a row of buttons a pixel out of line still reads left to right. Ties keep their
/// hierarchy order, so the order does not flicker from frame to frame.
/// </summary>
internal static class ReadingOrder
{
    public static void Sort(List<FocusStop> stops)
    {
        if (stops.Count < 2) return;
        var byHeight = stops.OrderBy(static s => s.Centre.Y).ToList();
        stops.Clear();
        var rowStart = 0;
        while (rowStart < byHeight.Count)
        {
            var first = byHeight[rowStart];
            var rowEnd = rowStart + 1;
            while (rowEnd < byHeight.Count && SharesRow(first, byHeight[rowEnd])) rowEnd++;
            stops.AddRange(byHeight.Skip(rowStart).Take(rowEnd - rowStart).OrderBy(static s => s.Centre.X));
            rowStart = rowEnd;
        }
    }

    private static bool SharesRow(FocusStop first, FocusStop other) =>
        other.Centre.Y - first.Centre.Y <= MathF.Min(first.Height, other.Height) / 2f;
}
