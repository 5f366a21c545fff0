/*
 * Pins how 32-bit ids are put together: bits 0 to 30 hold a sequence index, and bit 31 is set for
 * runtime ids and clear for design-time ids. The runtime and bit-range tests check exact values
 * and which bounds or operand orders are refused. The design-time tests check that ids keep
 * rising, with a hand-set clock where exact numbers are needed.
 */
using Brindor.ZoneSimulation.Utils;

namespace Brindor.ZoneSimulation.Tests.Ids;

public sealed class HalvaneIdGeneratorTests
{
    /// <summary>
    /// The text shows the same 32 bits read as a signed number: index 1 gives 2^31 + 1 =
    /// 2147483649, which prints as -2147483647.
    /// </summary>
    [Theory]
    [InlineData(0u, 2147483648u, "EntityId: -2147483648")]
    [InlineData(1u, 2147483649u, "EntityId: -2147483647")]
    [InlineData(2147483647u, 4294967295u, "EntityId: -1")]
    public void Runtime_ids_set_bit_31_above_the_sequence_index(
        uint index,
        uint expected,
        string text
    )
    {
        var id = HalvaneIdGenerator.GetRuntimeId(index);

        Assert.Equal(expected, id.Id);
        Assert.Equal(text, id.ToString());
    }

    /// <summary>
    /// 2147483648 is 2^31, one more than 31 bits can hold, so accepting it would spill into the
    /// type bit.
    /// </summary>
    [Fact]
    public void A_sequence_index_beyond_31_bits_is_refused()
    {
        var error = Assert.Throws<ArgumentException>(() =>
            HalvaneIdGenerator.GetRuntimeId(2147483648)
        );

        Assert.Equal(
            "Id is out of bounds: 2147483648, Range: [0, 30], BitCount: 31, MaxValue: 2147483647",
            error.Message
        );
    }

    [Theory]
    [InlineData(30, 31, "MaxBit bit: 30 cannot be smaller than minBit bit: 31 ")]
    [InlineData(32, 0, "MaxBit bit: 32 cannot be bigger than 31 ")]
    public void Bit_ranges_refuse_reversed_or_too_high_bounds(int max, int min, string message)
    {
        var error = Assert.Throws<ArgumentException>(() =>
            new HalvaneIdGenerator.BitRange(max, min)
        );

        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void Fields_combine_only_with_the_higher_one_on_the_left()
    {
        var low = HalvaneIdGenerator.Create(5u, HalvaneIdGenerator.IdRange);
        var high = HalvaneIdGenerator.Create(1, HalvaneIdGenerator.IdTypeRange);

        var error = Assert.Throws<ArgumentException>(() => low | high);

        Assert.StartsWith(
            "Id has overlapping bit ranges: Range: [0, 30]",
            error.Message,
            StringComparison.Ordinal
        );
        // The field with the higher bits must be the left operand: bit 31 plus 5 gives 0x80000005.
        // The joined range then covers 32 bits, hence the maximum of uint.MaxValue.
        var combined = high | low;
        Assert.Equal(0x80000005u, HalvaneIdGenerator.Compose(combined));
        Assert.Equal(5u, HalvaneIdGenerator.IdRange.MaskValue(combined.Value));
        Assert.Equal(uint.MaxValue, combined.BitRange.MaxValue);
    }

    [Fact]
    public void Design_time_ids_keep_bit_31_clear_and_rise_within_a_millisecond_and_when_the_clock_goes_back()
    {
        var clock = new ManualClock(new DateTime(2020, 1, 1, 0, 0, 1, DateTimeKind.Utc));
        var generator = new EditorIdGenerator(clock);

        var first = generator.GetEditorId();
        var second = generator.GetEditorId();
        // The clock falls back to 0 ms, yet the next id is the last one plus one, 1002. Once the
        // clock reads 2000 ms, past the last id, the id follows the time again.
        clock.Now = clock.Now.AddSeconds(-1);
        var third = generator.GetEditorId();
        clock.Now = clock.Now.AddSeconds(2);

        Assert.Equal(1000u, first);
        Assert.Equal(1001u, second);
        Assert.Equal(1002u, third);
        Assert.Equal(2000u, generator.GetEditorId());
    }

    [Fact]
    public void The_generators_own_design_time_ids_rise_with_bit_31_clear()
    {
        var first = HalvaneIdGenerator.GetEditorId();
        var second = HalvaneIdGenerator.GetEditorId();

        Assert.True(second > first);
        Assert.Equal(0u, HalvaneIdGenerator.IdTypeRange.MaskValue(first));
        Assert.Equal(0u, HalvaneIdGenerator.IdTypeRange.MaskValue(second));
    }

    private sealed class ManualClock(DateTime now) : TimeProvider
    {
        public DateTime Now { get; set; } = now;

        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

        /// <summary>
        /// A zero offset fits a DateTime of kind Utc, and AddSeconds keeps that kind.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => new(Now, TimeSpan.Zero);
    }
}
