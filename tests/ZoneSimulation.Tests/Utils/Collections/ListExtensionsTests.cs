/*
 * Checks the list helpers, many of which share a name with a List or LINQ method but differ in
 * detail, such as what they return for a missing element or how a sum overflows. The tests pin
 * those differences down with small lists, and the binary search is also compared with a linear
 * scan on random input.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Utils.Collections;
using CsCheck;

namespace Brindor.ZoneSimulation.Tests.Utils.Collections;

public sealed class ListExtensionsTests
{
    private static readonly ZoneIntData Coins = new(ZoneTypeNames.Key.SoftCurrency, 10);
    private static readonly ZoneIntData Gems = new(ZoneTypeNames.Key.HardCurrency, 2);

    [Fact]
    public void Missing_elements_are_the_empty_value()
    {
        List<ZoneIntData> records = [Coins];
        List<string> texts = [];

        // Called as a static method because List has its own Find, and an instance method wins
        // over an extension.
        Assert.Equal(default, ListExtensions.Find(records, r => r.Value > 99));
        Assert.Null(ListExtensions.Find(texts, _ => true));
        Assert.Equal(
            Gems,
            ListExtensions.Find((IList<ZoneIntData>)[Coins, Gems], r => r.Value == 2)
        );
        Assert.Equal(-1, ListExtensions.FindIndex(records, r => r.Value > 99));
        Assert.Null(texts.GetFirst());
        Assert.Null(texts.GetLast());
        // GetFirst and GetLast give null on an empty list, while Last throws. The exception type
        // also tells it from LINQ's Last, which throws InvalidOperationException.
        Assert.Throws<ArgumentOutOfRangeException>(() => texts.Last());
    }

    [Fact]
    public void Scans_that_decide_early_stop_and_counting_scans_test_everything()
    {
        List<int> numbers = [1, 2, 3, 4];
        var tested = 0;

        // The predicate counts its own calls. It is true on the second element, so a count of 2
        // shows that the scan stopped there.
        Assert.True(numbers.Any(n => ++tested == 2));
        Assert.Equal(2, tested);
        tested = 0;
        // The first call compares 1 < 1 and fails, so All must stop after one element.
        Assert.False(numbers.All(n => ++tested < 1));
        Assert.Equal(1, tested);
        Assert.Equal(2, numbers.Count(n => n % 2 == 0));
        // On an empty list All is true and Any is false, whatever the predicate would answer.
        Assert.True(new List<int>().All(_ => false));
        Assert.False(new List<int>().Any(_ => true));
        Assert.True(numbers.Contains(n => n == 4));
        Assert.True(((IReadOnlyList<int>)numbers).ContainsReadOnly(n => n == 1));
    }

    [Fact]
    public void Projections_and_filters_keep_order_and_sums_wrap()
    {
        List<int> numbers = [3, 1, 3];
        IReadOnlyList<int> readOnly = numbers;

        Assert.Equal([3, 3], numbers.FindAll(n => n == 3));
        Assert.Equal([3, 3], readOnly.Where(n => n == 3));
        Assert.Equal([3, 3], readOnly.ReadOnlyFindAll(n => n == 3));
        Assert.Equal(
            ["3", "1", "3"],
            numbers.Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture))
        );
        Assert.Equal([6, 2, 6], readOnly.Select(n => n * 2));
        // Each 3 yields two elements and the 1 yields one, flattened in source order.
        Assert.Equal(
            [3, 3, 1, 3, 3],
            numbers.SelectMany(n => n == 3 ? new List<int> { n, n } : [n])
        );
        Assert.Equal(7, numbers.Sum());
        // The sum wraps around to int.MinValue, where LINQ's Sum would throw an OverflowException.
        Assert.Equal(int.MinValue, new List<int> { int.MaxValue, 1 }.Sum());
        Assert.Equal(12, new List<ZoneIntData> { Coins, Gems }.Sum(r => r.Value));
    }

    [Fact]
    public void In_place_edits_change_only_what_they_say()
    {
        List<string?> list = ["a", "b", "c"];

        list.Swap(0, 2);
        Assert.Equal(["c", "b", "a"], list);
        // Swapping an index with itself changes nothing. The next call swaps by value and finds
        // both positions itself, which restores the first order.
        list.Swap(1, 1);
        list.Swap("c", "a");
        Assert.Equal(["a", "b", "c"], list);
        // The list is compared again afterwards, because a missing value has to be noticed before
        // anything is moved.
        Assert.Throws<ArgumentOutOfRangeException>(() => list.Swap("a", "z"));
        Assert.Equal(["a", "b", "c"], list);

        // Adding twice leaves one "d", and removing the absent "x" does nothing. Only "a" is taken
        // out, which leaves b, c, d.
        list.Toggle("d", add: true);
        list.Toggle("d", add: true);
        list.Toggle("x", add: false);
        list.Toggle("a", add: false);
        Assert.Equal(["b", "c", "d"], list);

        Assert.True(list.Remove(s => s == "c"));
        Assert.False(list.Remove(s => s == "zz"));
        // A length below the current count leaves the list as it is; only a larger one has an
        // effect, padding the end with default values, here one null.
        list.SetLength(1);
        Assert.Equal(["b", "d"], list);
        list.SetLength(3);
        Assert.Equal(["b", "d", null], list);
    }

    [Fact]
    public void Text_forms_join_elements_and_keep_separators_of_nulls()
    {
        Assert.Equal("x, y, z", new List<string> { "x", "y", "z" }.ToDetailedString());
        // A null element contributes no text but keeps its separator, so positions can still be
        // counted.
        Assert.Equal("x, , z", new List<string?> { "x", null, "z" }.ToDetailedString());
        Assert.Equal(string.Empty, new List<int>().ToDetailedString());
        Assert.Equal("a-b", new List<string> { "a", "b" }.Join("-"));
    }

    [Fact]
    public void Copies_are_new_arrays_in_order()
    {
        IList<int> list = [1, 2];

        var clone = list.Clone();
        var array = list.ToArray();

        Assert.Equal([1, 2], clone);
        Assert.Equal([1, 2], array);
        Assert.NotSame(clone, array);
    }

    [Fact]
    public void Ranges_count_up_to_the_excluded_end_and_refuse_a_reversed_one()
    {
        Assert.Equal([2, 3, 4], ListExtensions.Range(2, 5));
        Assert.Empty(ListExtensions.Range(3, 3));
        Assert.Throws<ArgumentOutOfRangeException>(() => ListExtensions.Range(4, 3));
    }

    /// <summary>
    /// The result is the index of the first element at or above the value, or -1 when there is
    /// none. In 1, 3, 3, 7 the value 3 gives index 1, the first of the duplicates; 4 is absent and
    /// gives index 3, where 7 stands; 8 lies above everything and gives -1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 3, 3, 7 }, 3, 1)]
    [InlineData(new[] { 1, 3, 3, 7 }, 0, 0)]
    [InlineData(new[] { 1, 3, 3, 7 }, 4, 3)]
    [InlineData(new[] { 1, 3, 3, 7 }, 7, 3)]
    [InlineData(new[] { 1, 3, 3, 7 }, 8, -1)]
    [InlineData(new[] { 5 }, 5, 0)]
    [InlineData(new[] { 5 }, 6, -1)]
    [InlineData(new int[0], 1, -1)]
    [InlineData(new[] { 1, 2, 3, 4, 5, 6, 7, 8 }, 8, 7)]
    [InlineData(new[] { 2, 2, 2, 2, 2 }, 2, 0)]
    public void A_range_search_finds_the_first_element_not_below_the_value(
        int[] ascending,
        int value,
        int expected
    ) => Assert.Equal(expected, ((IList<int>)ascending).BinarySearchRangeIndex(value));

    [Fact]
    public void A_range_search_agrees_with_a_linear_scan_on_any_ascending_list()
    {
        // Searched values reach 5 beyond the elements on both sides, and lengths start at 0, so
        // values below or above the whole list and empty lists can come up too.
        Gen.Int[-20, 20]
            .Array[0, 12]
            .Select(Gen.Int[-25, 25])
            .Sample(
                (values, value) =>
                {
                    // The search requires ascending input, so the random array is sorted first.
                    // FindIndex also returns -1 when nothing matches, which lets the two results
                    // be compared directly.
                    Array.Sort(values);
                    return ((IList<int>)values).BinarySearchRangeIndex(value)
                        == Array.FindIndex(values, v => v >= value);
                }
            );
    }
}
