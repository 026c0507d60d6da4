namespace Somersault.Game.Tests;

/// <summary>The window shapes the layout tests check: 16:9, 16:10, 4:3, 21:9, 1:1 and portrait.</summary>
public static class WindowShapes
{
    private static readonly (int Width, int Height)[] All =
        [(1920, 1080), (1920, 1200), (1600, 1200), (2520, 1080), (1200, 1200), (1080, 1920)];

    public static TheoryData<int, int> Each()
    {
        var data = new TheoryData<int, int>();
        foreach (var (width, height) in All) data.Add(width, height);
        return data;
    }

    /// <summary>Each shape twice, with a case flag off and then on.</summary>
    public static TheoryData<int, int, bool> EachBothWays()
    {
        var data = new TheoryData<int, int, bool>();
        foreach (var (width, height) in All)
        {
            data.Add(width, height, false);
            data.Add(width, height, true);
        }
        return data;
    }
}
