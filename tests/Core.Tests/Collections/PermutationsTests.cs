/*
 * Checks the order, laziness and array reuse of a permutation enumerator. The enumerator
 * rearranges one working array and hands out that same array at each step, so Read turns an
 * ordering into a string before the next step overwrites it.
 */
using Brindor.Core.Collections;

namespace Brindor.Core.Tests.Collections;

public class PermutationsTests
{
    // Each ordering is the same array rearranged, so it is read before the next is asked for.
    private static List<string> Read(IEnumerable<int[]> orderings) =>
        orderings.Select(ordering => string.Concat(ordering)).ToList();

    [Fact]
    public void Yields_every_ordering_in_swap_order_and_leaves_the_input_alone()
    {
        int[] input = [1, 2, 3];

        var orderings = Read(Permutations.EnumerateAll(input));

        // The last two show the swap order: exchanging the first and last of 123 gives 321, and
        // then 312. Lexicographic order would have 312 before 321.
        Assert.Equal(["123", "132", "213", "231", "321", "312"], orderings);
        Assert.Equal([1, 2, 3], input);
    }

    /// <summary>
    /// Empty input gives no ordering at all, and equal values are not merged, so 1, 1 comes out
    /// twice.
    /// </summary>
    [Theory]
    [InlineData(new int[0], new string[0])]
    [InlineData(new[] { 7 }, new[] { "7" })]
    [InlineData(new[] { 1, 1 }, new[] { "11", "11" })]
    public void Small_inputs(int[] input, string[] expected) =>
        Assert.Equal(expected, Read(Permutations.EnumerateAll(input)));

    [Fact]
    public void Every_value_is_one_working_array_back_in_input_order_at_the_end()
    {
        var seen = Permutations.EnumerateAll(new[] { 1, 2, 3 }).ToList();

        // ToList stores one reference six times, so the earlier orderings are lost by the time the
        // list is read.
        Assert.All(seen, ordering => Assert.Same(seen[0], ordering));
        Assert.Equal([1, 2, 3], seen[0]);
    }

    [Fact]
    public void Nothing_runs_until_the_first_step()
    {
        int[] input = [1, 2];
        var orderings = Permutations.EnumerateAll(input);
        // The input is read at the first step, so this late change shows up in the results.
        input[0] = 5;

        Assert.Equal(["52", "25"], Read(orderings));
        Assert.Throws<ArgumentNullException>(() => Permutations.EnumerateAll<int>(null!).First());
    }

    [Fact]
    public void Enumerators_cannot_be_reset()
    {
        using var enumerator = Permutations.EnumerateAll(new[] { 1 }).GetEnumerator();

        Assert.Throws<NotSupportedException>(enumerator.Reset);
    }
}
