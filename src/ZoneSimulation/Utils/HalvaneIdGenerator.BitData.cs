/*
 * Carries one field of a 32-bit id together with the bits it belongs to. The constructor checks a
 * plain number against its range, and the | operator shifts both sides into place and merges them
 * into one value spanning both ranges. A chain must therefore run from the highest field to the
 * lowest.
 */
using System.Globalization;

namespace Brindor.ZoneSimulation.Utils;

public static partial class HalvaneIdGenerator
{
    /// <summary>A value in a bit field, either still a plain number or already moved into place.</summary>
    public readonly struct BitData
    {
        private readonly bool _needsShifting;

        public BitData(uint value, BitRange bitRange, bool needsShifting = true)
        {
            Value = value;
            BitRange = bitRange;
            _needsShifting = needsShifting;
            if (needsShifting && value > bitRange.MaxValue)
            {
                throw new ArgumentException(
                    string.Create(
                        CultureInfo.InvariantCulture,
                        $"Id is out of bounds: {value}, {bitRange}"
                    )
                );
            }
        }

        public uint Value { get; }

        public BitRange BitRange { get; }

        /// <summary>Combines two fields; the left one must lie wholly above the right one.</summary>
        public static BitData operator |(BitData d1, BitData d2)
        {
            if (d1.BitRange.MinBit <= d2.BitRange.MaxBit)
            {
                throw new ArgumentException(
                    $"Id has overlapping bit ranges: {d1.BitRange}, {d2.BitRange}"
                );
            }
            var range = new BitRange(d1.BitRange.MaxBit, d2.BitRange.MinBit);
            // Already in place, so neither checked nor shifted again: 1 in bit 31 joined with 5 in
            // bits 0 to 30 gives 0x80000005.
            return new BitData(d1.InPlace() | d2.InPlace(), range, needsShifting: false);
        }

        private uint InPlace() => _needsShifting ? Value << BitRange.MinBit : Value;
    }
}
