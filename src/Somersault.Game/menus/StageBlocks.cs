namespace Somersault.Game.Menus;

/// <summary>
/// The board's tables hold one block per stage, but stages 3, 4 and 5 are entered in the order 5, 3, 4
///. The board puts them back in stage order when it starts.
/// </summary>
public static class StageBlocks
{
    /// <summary>The stage whose block is entered at each place, for eleven stages.</summary>
    public static readonly int[] EnteredOrder = [1, 2, 5, 3, 4, 6, 7, 8, 9, 10, 11];

    /// <summary>Blocks 3, 4 and 5 in place: the third entered becomes stage 5's, the fourth stage 3's, the fifth stage 4's.</summary>
    public static void RotateStages3To5<T>(T[] table, int blockSize)
    {
        if (table.Length < 5 * blockSize) return;
        var third = table.AsSpan(2 * blockSize, blockSize).ToArray();
        table.AsSpan(3 * blockSize, 2 * blockSize).CopyTo(table.AsSpan(2 * blockSize, 2 * blockSize));
        third.CopyTo(table.AsSpan(4 * blockSize, blockSize));
    }

    /// <summary>A table in entered order: the block of each stage of <see cref="EnteredOrder"/> in turn.</summary>
    public static T[] Enter<T>(int blockSize, Func<int, IReadOnlyList<T>> blockOfStage)
    {
        var table = new T[EnteredOrder.Length * blockSize];
        for (var place = 0; place < EnteredOrder.Length; place++)
        {
            var block = blockOfStage(EnteredOrder[place]);
            for (var i = 0; i < blockSize; i++) table[place * blockSize + i] = block[i];
        }
        return table;
    }
}
