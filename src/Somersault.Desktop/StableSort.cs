namespace Somersault.Desktop;

internal static class StableSort
{
    /// <summary>
    /// Sorts in place keeping equal items in their order (List.Sort does not), without allocating; the
    /// lists sorted here hold a handful of cameras or canvases.
    /// </summary>
    public static void Apply<T>(List<T> items, Comparison<T> compare)
    {
        for (var i = 1; i < items.Count; i++)
        {
            var item = items[i];
            var j = i - 1;
            while (j >= 0 && compare(items[j], item) > 0)
            {
                items[j + 1] = items[j];
                j--;
            }
            items[j + 1] = item;
        }
    }
}
