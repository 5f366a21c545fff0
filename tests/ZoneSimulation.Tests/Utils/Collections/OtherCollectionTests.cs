/*
 * Checks the helpers for arrays, sets, queues and enumerations, along with the shuffle and the
 * edit distance. The shuffle tests compare both the resulting order and the generator's final
 * position, because the number of draws affects every later roll from the same generator.
 */
using Brindor.ZoneSimulation.Random;
using Brindor.ZoneSimulation.Utils.Collections;

namespace Brindor.ZoneSimulation.Tests.Utils.Collections;

public sealed class OtherCollectionTests
{
    [Fact]
    public void Array_tests_look_at_every_element()
    {
        int[] numbers = [1, 2, 3];
        var tested = 0;

        // All three results are false, yet the count reaches 3: unlike the list version, this All
        // does not stop at the first failure.
        Assert.False(numbers.All(n => ++tested > 5));
        Assert.Equal(3, tested);
        // The counter goes on from 3, so the first element already matches at 4, and the scan
        // still runs to 6.
        Assert.True(numbers.Any(n => ++tested == 4));
        Assert.Equal(6, tested);
        Assert.True(Array.Empty<int>().All(_ => false));
        Assert.False(Array.Empty<int>().Any(_ => true));
        Assert.Equal(2, numbers.NumberOf(n => n > 1));
        Assert.Equal([2, 4, 6], numbers.Select(n => n * 2));
        var bytes = new byte[3];
        bytes.Fill((byte)7);
        Assert.Equal([7, 7, 7], bytes);
    }

    [Fact]
    public void A_shuffle_permutes_with_one_draw_per_position_above_the_first()
    {
        var state = RngHelper.GetStateWithSeedFromCharacterId("shuffle");
        var random = new ZoneRandomLogic(state);
        var replay = new ZoneRandomLogic(state);
        int[] cards = [0, 1, 2, 3, 4, 5];

        cards.Shuffle(random);
        int[] expected = [0, 1, 2, 3, 4, 5];
        // Repeats the shuffle by hand from the same state: for i from 6 down to 2 it draws an
        // index and swaps that card with the one at i - 1. Six cards take five draws, and a
        // different direction or range would give another order.
        for (var i = expected.Length; i >= 2; i--)
        {
            var j = (int)replay.Roll(0UL, (ulong)i);
            (expected[i - 1], expected[j]) = (expected[j], expected[i - 1]);
        }

        Assert.Equal(expected, cards);
        Assert.Equal(replay.GetInternalState(), random.GetInternalState());
        Assert.Equal([0, 1, 2, 3, 4, 5], cards.Order());
    }

    [Fact]
    public void Shuffling_one_element_draws_nothing_and_a_rounded_up_draw_stays_in_the_array()
    {
        var random = new ZoneRandomLogic(RngHelper.GetStateWithSeedFromCharacterId("one"));
        var before = random.GetInternalState();

        new[] { "only" }.Shuffle(random);
        Assert.Equal(before, random.GetInternalState());

        var highest = new ZoneRandomLogic(
            new ZoneRandomNumberGenerator.ZoneRandomState { Seed0 = ulong.MaxValue, Seed1 = 0 }
        );
        int[] pair = [1, 2];
        pair.Shuffle(highest);
        // The only draw has to pick index 1, so the last element is swapped with itself. An index
        // rounded up to 2 would fall outside the array.
        Assert.Equal([1, 2], pair);
    }

    [Fact]
    public void Sets_sum_and_copy_in_their_own_order()
    {
        var set = new HashSet<int> { 4, 1, 9 };

        Assert.Equal(14, set.Sum(n => n));
        // Called as a static method so that it cannot bind to LINQ's ToArray. The expected order
        // comes from the set itself, since a HashSet promises no particular one.
        Assert.Equal(set.ToList(), HashSetExtensions.ToArray(set));
        var unique = HashSetExtensions.ToHashSet(new[] { 4, 1, 4, 9, 1 });
        Assert.True(unique.SetEquals([1, 4, 9]));
        Assert.Equal(3, unique.Count);
    }

    /// <summary>
    /// For example, kitten becomes sitting by changing k to s and e to i and adding g, which makes
    /// 3. Case counts as a difference.
    /// </summary>
    [Theory]
    [InlineData("", "", 0)]
    [InlineData("", "abc", 3)]
    [InlineData("abc", "", 3)]
    [InlineData("kitten", "sitting", 3)]
    [InlineData("Wolf", "wolf", 1)]
    [InlineData("flaw", "lawn", 2)]
    public void The_edit_distance_counts_insertions_deletions_and_substitutions(
        string first,
        string second,
        int distance
    ) => Assert.Equal(distance, EnumUtils.ComputeLevenshteinDistance(first, second));

    [Fact]
    public void Removing_from_a_queue_keeps_the_rest_in_order()
    {
        var queue = new Queue<string>(["a", "b", "c", "d"]);

        queue.RemoveAll(s => s is "b" or "d");

        Assert.Equal(["a", "c"], queue);
    }

    [Fact]
    public void Enumeration_values_ascend_as_unsigned_numbers_and_any_number_is_a_value()
    {
        // Compared as unsigned, -1 is the largest 32-bit value and comes last.
        Assert.Equal([Signed.Zero, Signed.Two, Signed.MinusOne], EnumUtils.GetValues<Signed>());
        Assert.Equal((Signed)42, EnumUtils.GetValue<Signed>(42));
        Assert.Equal("same", FunctionUtils.Identity("same"));
    }

    private enum Signed
    {
        /// <summary>
        /// Declared so that neither this order (-1, 2, 0) nor the signed one (-1, 0, 2) matches the
        /// expected 0, 2, -1.
        /// </summary>
        MinusOne = -1,
        Two = 2,
        Zero = 0,
    }
}
