using System.Globalization;

namespace Brindor.ZoneSimulation.Utils;

public static partial class HalvaneIdGenerator
{
    /// <summary>An inclusive range of bits of a 32-bit id.</summary>
    public readonly struct BitRange
    {
        private const int HighestBit = 31;

        public int MinBit { get; }

        public int MaxBit { get; }

        /// <summary>Takes the upper bound first.</summary>
        public BitRange(int maxBit, int minBit)
        {
            MaxBit = maxBit;
            MinBit = minBit;
            if (maxBit < minBit)
            {
                throw new ArgumentException(
                    string.Create(
                        CultureInfo.InvariantCulture,
                        $"MaxBit bit: {maxBit} cannot be smaller than minBit bit: {minBit} "
                    )
                );
            }
            if (maxBit > HighestBit)
            {
                throw new ArgumentException(
                    string.Create(
                        CultureInfo.InvariantCulture,
                        $"MaxBit bit: {maxBit} cannot be bigger than {HighestBit} "
                    )
                );
            }
        }

        /// <summary>The number of bits.</summary>
        public int Range => MaxBit - MinBit + 1;

        /// <summary>The largest value the field holds.</summary>
        public uint MaxValue => (uint)((1UL << Range) - 1);

        /// <summary>The range's bits of the value, moved down to bit 0.</summary>
        public uint MaskValue(uint value) => (value >> MinBit) & MaxValue;

        public override string ToString() =>
            string.Create(
                CultureInfo.InvariantCulture,
                $"Range: [{MinBit}, {MaxBit}], BitCount: {Range}, MaxValue: {MaxValue}"
            );
    }
}
