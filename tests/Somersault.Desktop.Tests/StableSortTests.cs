/*
 * Checks that StableSort orders a list in place and leaves items with equal keys in their input
 * order.
 */
namespace Somersault.Desktop.Tests;

public class StableSortTests
{
    [Theory]
    [InlineData("", "")]
    [InlineData("b1", "b1")]
    [InlineData("b1 a1", "a1 b1")]
    [InlineData("c1 a1 b1 a2 c2 a3", "a1 a2 a3 b1 c1 c2")]
    [InlineData("a1 a2 a3 a4 a5 a6 a7 a8 a9", "a1 a2 a3 a4 a5 a6 a7 a8 a9")]
    public void SortsByKeyAndKeepsTheOrderOfEqualKeys(string items, string expected)
    {
        var list = items.Split(' ', StringSplitOptions.RemoveEmptyEntries).ToList();

        // Only the letter is compared; the digit marks input order, so swapped equals would show.
        StableSort.Apply(list, static (a, b) => a[0].CompareTo(b[0]));

        Assert.Equal(expected, string.Join(' ', list));
    }
}
