using System.Globalization;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Random;

public sealed partial class ZoneRandomNumberGenerator
{
    /// <summary>The generator's position as saved: each state word with bit 63 inverted, read as signed.</summary>
    /// <remarks>Inverting bit 63 maps the unsigned range onto the signed one in the same order.</remarks>
    public struct ZoneRandomState
    {
        private const ulong StoredBit = 1UL << 63;

        public long SerializedSeed0 { get; set; }

        public long SerializedSeed1 { get; set; }

        [JsonIgnore]
        public ulong Seed0
        {
            readonly get => unchecked((ulong)SerializedSeed0 ^ StoredBit);
            set => SerializedSeed0 = unchecked((long)(value ^ StoredBit));
        }

        [JsonIgnore]
        public ulong Seed1
        {
            readonly get => unchecked((ulong)SerializedSeed1 ^ StoredBit);
            set => SerializedSeed1 = unchecked((long)(value ^ StoredBit));
        }

        /// <summary>Both stored words 0: the default of a state that was never set.</summary>
        [JsonIgnore]
        public readonly bool IsInvalid => SerializedSeed0 == 0 && SerializedSeed1 == 0;

        public override readonly string ToString() =>
            string.Create(CultureInfo.InvariantCulture, $"{Seed0},{Seed1}");
    }
}
