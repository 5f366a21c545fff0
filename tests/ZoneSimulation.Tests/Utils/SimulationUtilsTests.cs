/*
 * Pins the edge behaviour of the integer, grid, time span and order dependency helpers. The
 * theories feed rounding, overflow and negative inputs to static functions that need no setup. The
 * last two tests cover a keyed collection, whose Add replaces an existing key while its JSON
 * reader rejects a repeated one.
 */
using Brindor.Foundation.Serialization;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Utils;

namespace Brindor.ZoneSimulation.Tests.Utils;

public sealed class SimulationUtilsTests
{
    /// <summary>
    /// Rounding goes toward positive infinity, not away from zero: 3.5 becomes 4, but -3.5 becomes
    /// -3.
    /// </summary>
    [Theory]
    [InlineData(7, 50, 4)]
    [InlineData(10, 50, 5)]
    [InlineData(-7, 50, -3)]
    [InlineData(0, 50, 0)]
    public void Percentages_round_up(int value, int percentage, int expected) =>
        Assert.Equal(expected, CalculationUtils.CalculateValueWithCeiling(value, percentage));

    /// <summary>
    /// Zero counts as one digit and the sign is ignored. int.MinValue needs care, since its
    /// magnitude does not fit in an int.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(9, 1)]
    [InlineData(10, 2)]
    [InlineData(-100, 3)]
    [InlineData(int.MaxValue, 10)]
    [InlineData(int.MinValue, 10)]
    public void Digits_count_the_magnitude(int value, int expected) =>
        Assert.Equal(expected, CalculationUtils.CountIntegerDigits(value));

    /// <summary>
    /// Overflow wraps silently, so 2 to the 32nd leaves 0 in 32 bits. A negative exponent gives 1,
    /// just as zero does.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 81)]
    [InlineData(5, 0, 1)]
    [InlineData(5, -2, 1)]
    [InlineData(2, 32, 0)]
    public void Integer_powers_wrap(int input, int exponent, int expected) =>
        Assert.Equal(expected, CalculationUtils.IntPow(input, exponent));

    /// <summary>
    /// Rotations 1 and 3 swap the sides, but -1 leaves 3 by 1 unchanged. In C#, -1 % 2 is -1, not
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 1, 1, 3)]
    [InlineData(3, 1, 2, 3, 1)]
    [InlineData(3, 1, -1, 3, 1)]
    [InlineData(3, 1, 3, 1, 3)]
    public void Footprints_swap_on_odd_quarter_turns(int w, int h, int rotation, int ew, int eh) =>
        Assert.Equal((ew, eh), GridUtils.GetRotatedFootprint(w, h, rotation));

    [Fact]
    public void A_footprint_stands_at_its_centre_and_keeps_it_when_turning()
    {
        // Each grid step is half a world unit, so x is (4 + 2 / 2) / 2 = 2.5. One turn makes 3 by
        // 1 into 1 by 3, giving x (4 + 0.5) / 2 = 2.25 and z (6 + 1.5) / 2 = 3.75.
        var square = GridUtils.GetPositionFromFootprint(4, 6, 2, 2, 0);
        var turned = GridUtils.GetPositionFromFootprint(4, 6, 3, 1, 1);

        Assert.Equal((2.5f, 0f, 3.5f), (square.X, square.Y, square.Z));
        Assert.Equal((2.25f, 0f, 3.75f), (turned.X, turned.Y, turned.Z));
        // The centre moves from (1.5, 0.5) to (0.5, 1.5) when turned, so the corner must shift by
        // (1, -1) to hold it still.
        Assert.Equal((1, -1), GridUtils.GetRotationOffset(3, 1, 0, 1));
        var rotated = GridUtils.RotateVector2(1f, 0f, MathF.PI / 2);
        Assert.Equal(0f, rotated.X, 1e-6f);
        Assert.Equal(1f, rotated.Y, 1e-6f);
    }

    /// <summary>
    /// 19,000,000 ticks are 1.9 seconds. Flooring would turn the negative case into -2.
    /// </summary>
    [Theory]
    [InlineData(19_000_000L, 1)]
    [InlineData(-19_000_000L, -1)]
    [InlineData(0L, 0)]
    public void Spans_count_whole_seconds_toward_zero(long ticks, int expected) =>
        Assert.Equal(expected, new TimeSpan(ticks).GetTotalSeconds());

    [Fact]
    public void Order_dependencies_replace_by_key_and_round_trip_through_json()
    {
        var orders = new OrderDependencyDataCollection();
        orders.Add(new EntityId(1), [new EntityId(2)]);
        orders.Add(new EntityId(1), [new EntityId(3), new EntityId(4)]);
        orders.Add(new EntityId(5), []);

        var json = BrindorJsonConvert.SerializeObject(orders);
        var read = BrindorJsonConvert.DeserializeObject<OrderDependencyDataCollection>(json)!;

        Assert.Equal([new EntityId(3), new EntityId(4)], orders.Dictionary[new EntityId(1)]);
        Assert.Equal(orders.Dictionary.Keys, read.Dictionary.Keys);
        Assert.Equal(orders.Dictionary[new EntityId(1)], read.Dictionary[new EntityId(1)]);
        // Entries are written as an array of key and values pairs, because the key is itself an
        // object.
        Assert.StartsWith(
            "[{\"key\":{\"id\":1,\"key\":1},\"values\":[",
            json,
            StringComparison.Ordinal
        );
    }

    [Fact]
    public void Order_dependencies_refuse_a_key_listed_twice()
    {
        // The key carries only Id here, and the capitalised names still match the camel-case ones
        // written above.
        const string json = """[{"Key":{"Id":1},"Values":[]},{"Key":{"Id":1},"Values":[]}]""";

        var error = Assert.Throws<Newtonsoft.Json.JsonSerializationException>(() =>
            BrindorJsonConvert.DeserializeObject<OrderDependencyDataCollection>(json)
        );

        Assert.Contains("twice", error.Message, StringComparison.Ordinal);
    }
}
