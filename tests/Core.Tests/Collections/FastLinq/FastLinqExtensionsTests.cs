/*
 * Compares the list and array versions of common queries with the standard LINQ ones, then pins
 * down where they differ: errors on empty input, null handling, and changes made to a list during
 * a walk. On filled inputs SameAsStandard runs both versions and compares their outcomes as text.
 * The remaining tests cover ForEach, random picks and the absence of allocations.
 */
using Brindor.Core.Collections.FastLinq;

namespace Brindor.Core.Tests.Collections.FastLinq;

public class FastLinqExtensionsTests
{
    private static readonly Func<int, bool> IsEven = value => value % 2 == 0;

    /// <summary>
    /// Empty arrays are left out because the two versions raise different errors on them. The rest
    /// cover one item with and without a match, equal items, a mix, and several items with no even
    /// one.
    /// </summary>
    public static TheoryData<int[]> Inputs =>
        new(new int[][] { [3], [4], [4, 4], [1, 2, 3, 4], [1, 3, 5] });

    // The answer of a query, or the type and message of the error it raised.
    private static string Answer<T>(Func<T> query)
    {
        // Turning errors into text lets a throwing query be compared like one that answers. Single
        // on two items, for instance, must match in both exception type and message.
        try
        {
            return $"= {query()}";
        }
        catch (Exception error)
        {
            return $"{error.GetType().Name}: {error.Message}";
        }
    }

    private static void SameAsStandard<T>(Func<T> ours, Func<T> standard) =>
        Assert.Equal(Answer(standard), Answer(ours));

    [Theory]
    [MemberData(nameof(Inputs))]
    public void Shared_names_answer_as_the_standard_queries_do_on_filled_inputs(int[] array)
    {
        var list = array.ToList();
        // The static type decides which extension is called: through IEnumerable<int> the calls
        // reach System.Linq, while the list and array variables pick the more specific versions.
        IEnumerable<int> sequence = array;

        SameAsStandard(() => list.First(), () => sequence.First());
        SameAsStandard(() => array.First(), () => sequence.First());
        SameAsStandard(() => list.FirstOrDefault(), () => sequence.FirstOrDefault());
        SameAsStandard(() => array.FirstOrDefault(), () => sequence.FirstOrDefault());
        SameAsStandard(() => list.FirstOrDefault(IsEven), () => sequence.FirstOrDefault(IsEven));
        SameAsStandard(() => array.FirstOrDefault(IsEven), () => sequence.FirstOrDefault(IsEven));
        SameAsStandard(() => list.Last(), () => sequence.Last());
        SameAsStandard(() => array.Last(), () => sequence.Last());
        SameAsStandard(() => list.LastOrDefault(), () => sequence.LastOrDefault());
        SameAsStandard(() => array.LastOrDefault(), () => sequence.LastOrDefault());
        SameAsStandard(() => list.Single(), () => sequence.Single());
        SameAsStandard(() => array.Single(), () => sequence.Single());
        SameAsStandard(() => list.SingleOrDefault(), () => sequence.SingleOrDefault());
        SameAsStandard(() => array.SingleOrDefault(), () => sequence.SingleOrDefault());
        SameAsStandard(() => list.Any(), () => sequence.Any());
        SameAsStandard(() => array.Any(), () => sequence.Any());
        SameAsStandard(() => list.Any(IsEven), () => sequence.Any(IsEven));
        SameAsStandard(() => array.Any(IsEven), () => sequence.Any(IsEven));
        SameAsStandard(() => list.All(IsEven), () => sequence.All(IsEven));
        SameAsStandard(() => array.All(IsEven), () => sequence.All(IsEven));
        Assert.Equal(array, list.ToArray());
        Assert.Equal(array, array.ToArray());
        Assert.Equal(list, list.ToList());
        Assert.Equal(list, array.ToList());
        // Equal content is not enough; the result must be a separate array, so that writing to it
        // leaves the input alone.
        Assert.NotSame(array, array.ToArray());
    }

    [Fact]
    public void First_with_a_condition_nothing_meets_names_the_search()
    {
        List<int> odd = [1, 3];

        var error = Assert.Throws<InvalidOperationException>(() => odd.First(IsEven));
        Assert.Equal("No items match the specified search criteria.", error.Message);
        Assert.Throws<InvalidOperationException>(() => odd.ToArray().First(IsEven));
        // Both 4 and 6 meet the condition, and the earlier one wins.
        Assert.Equal(4, new[] { 1, 4, 6 }.First(IsEven));
    }

    [Fact]
    public void Empty_inputs_fail_as_indexing_them_does_and_never_call_the_condition()
    {
        List<int> empty = [];
        int[] nothing = [];
        // A null condition proves the point: any call to it would raise NullReferenceException
        // instead of the expected result.
        Func<int, bool> missing = null!;

        // No check for emptiness comes first, so the error is the one the indexer raises:
        // ArgumentOutOfRangeException for a list, IndexOutOfRangeException for an array.
        Assert.Throws<ArgumentOutOfRangeException>(() => empty.First());
        Assert.Throws<IndexOutOfRangeException>(() => nothing.First());
        Assert.Throws<ArgumentOutOfRangeException>(() => empty.Last());
        Assert.Throws<IndexOutOfRangeException>(() => nothing.Last());
        Assert.Throws<ArgumentOutOfRangeException>(() => empty.Single());
        Assert.Throws<IndexOutOfRangeException>(() => nothing.Single());
        Assert.Equal(0, empty.FirstOrDefault());
        Assert.Equal(0, nothing.SingleOrDefault());
        // All is true and Any is false on empty input, as in standard LINQ.
        Assert.True(empty.All(missing));
        Assert.True(nothing.All(missing));
        Assert.False(empty.Any(missing));
        Assert.Equal(0, empty.FirstOrDefault(missing));
        // With a condition the walk simply ends without a match, so the error is the search
        // message and not an indexing error.
        var noMatch = Assert.Throws<InvalidOperationException>(() => empty.First(missing));
        Assert.Equal("No items match the specified search criteria.", noMatch.Message);
    }

    [Fact]
    public void Missing_inputs_and_conditions_fail_when_first_touched()
    {
        List<int> none = null!;
        int[] nothing = null!;
        Func<int, bool> missing = null!;

        // An extension call on null is an ordinary static call, so the error comes from inside the
        // method at its first use of the input, and it is not an ArgumentNullException as in
        // standard LINQ.
        Assert.Throws<NullReferenceException>(() => none.First());
        Assert.Throws<NullReferenceException>(() => nothing.Any(IsEven));
        Assert.Throws<NullReferenceException>(() => none.ToList());
        // The list needs an item here, since on an empty one the null condition would not be
        // reached.
        Assert.Throws<NullReferenceException>(() => new List<int> { 1 }.All(missing));
    }

    [Fact]
    public void Conditional_walks_read_the_count_once()
    {
        List<int> list = [1, 3];
        var calls = 0;

        // The condition appends a 2 on every call. With the count fixed at 2 at the start, only 1
        // and 3 are seen and the answer is false; a live count would reach the first added 2 on
        // the third call and answer true.
        var found = list.Any(value =>
        {
            calls++;
            list.Add(2);
            return value % 2 == 0;
        });

        Assert.False(found);
        Assert.Equal(2, calls);
    }

    [Fact]
    public void For_each_with_positions_visits_what_the_action_appends()
    {
        List<string> list = ["a", "b"];
        var visits = new List<(string, int)>();

        // A lambda with two parameters does not fit the list's own ForEach, so the extension is
        // called. Unlike the conditional walks it rereads the count: "c", added at position 0, is
        // visited at position 2.
        list.ForEach(
            (value, position) =>
            {
                visits.Add((value, position));
                if (position == 0)
                    list.Add("c");
            }
        );

        Assert.Equal([("a", 0), ("b", 1), ("c", 2)], visits);
    }

    [Fact]
    public void For_each_over_a_sequence_releases_it_when_the_action_fails()
    {
        var released = false;
        // The finally block of a suspended iterator runs only when its enumerator is disposed, so
        // the flag shows whether ForEach disposes it when the action throws.
        IEnumerable<int> Sequence()
        {
            try
            {
                yield return 1;
                yield return 2;
            }
            finally
            {
                released = true;
            }
        }
        var seen = new List<int>();

        Assert.Throws<InvalidOperationException>(() =>
            Sequence()
                .ForEach(value =>
                {
                    seen.Add(value);
                    throw new InvalidOperationException("stop");
                })
        );

        Assert.True(released);
        // The walk stops at the first failure, so 2 is not handed to the action.
        Assert.Equal([1], seen);
    }

    [Fact]
    public void For_each_over_a_sequence_counts_positions_from_zero()
    {
        var seen = new List<string>();

        // A hash set has no indexer, so this goes through the sequence version, which has to count
        // positions itself.
        new HashSet<string> { "x" }.ForEach((value, position) => seen.Add($"{value}{position}"));

        Assert.Equal(["x0"], seen);
    }

    [Fact]
    public void Random_picks_come_from_the_input()
    {
        List<string> one = ["only"];
        List<string> three = ["a", "b", "c"];
        List<string> empty = [];

        // With one item the pick is certain; with three only membership can be checked.
        Assert.Equal("only", one.Random());
        Assert.InRange(new[] { 1, 2, 3 }.Random(), 1, 3);
        // An empty list gives the default value, null for strings, and popping from it neither
        // throws nor changes it.
        Assert.Null(empty.Random());
        Assert.Null(empty.PopRandom());
        Assert.Empty(empty);

        var popped = three.PopRandom();

        Assert.Equal(2, three.Count);
        // The three values are distinct, so the popped one being gone shows that the very item
        // returned was removed.
        Assert.DoesNotContain(popped, three);
        Assert.Contains(popped, new[] { "a", "b", "c" });
    }

    /// <summary>
    /// Called by its class name because string has its own Contains, which would win over the
    /// extension. The comparison is case-sensitive, and empty text contains nothing.
    /// </summary>
    [Theory]
    [InlineData("abc", 'b', true)]
    [InlineData("abc", 'B', false)]
    [InlineData("", 'a', false)]
    public void Contains_compares_characters_exactly(string text, char character, bool expected) =>
        Assert.Equal(expected, FastLinqExtensions.Contains(text, character));

    [Fact]
    public void Is_empty_is_a_count_of_zero()
    {
        Assert.True(new List<int>().IsEmpty());
        // A list holding only a default value still has a count of 1 and is not empty.
        Assert.False(new List<int> { 0 }.IsEmpty());
    }

    [Fact]
    public void Queries_on_lists_and_arrays_allocate_nothing()
    {
        List<int> list = [1, 3, 4];
        int[] array = [1, 3, 4];
        var sum = 0;
        // The delegate is created once outside the query, since making it inside would allocate on
        // every run and spoil the measurement.
        Action<int, int> add = (value, position) => sum += value * position;
        void Query()
        {
            sum += list.FirstOrDefault(IsEven) + array.FirstOrDefault(IsEven) + list.Last();
            sum += list.Any(IsEven) && array.All(IsEven) ? 1 : 0;
            list.ForEach(add);
        }
        // A first run gets one-time costs, such as compiling the methods, out of the way before
        // the measurement.
        Query();

        // The counter covers the current thread only, so tests running on other threads do not
        // disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Query();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
