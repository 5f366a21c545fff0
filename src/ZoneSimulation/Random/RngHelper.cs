using Brindor.ZoneSimulation.Containers;
using static Brindor.ZoneSimulation.Random.ZoneRandomNumberGenerator;

namespace Brindor.ZoneSimulation.Random;

/// <summary>Seeding of the zone generator by SplitMix64; a new player's state is seeded from the player's id.</summary>
public static class RngHelper
{
    // The published SplitMix64 constants: the 64-bit golden-ratio increment and the two mixing multipliers.
    // Frozen: every saved generator state was seeded with them.
    private const ulong GoldenGamma = 0x9E3779B97F4A7C15UL;
    private const ulong MixMultiplier1 = 0xBF58476D1CE4E5B9UL;
    private const ulong MixMultiplier2 = 0x94D049BB133111EBUL;
    private const int MixShift1 = 30;
    private const int MixShift2 = 27;
    private const int MixShift3 = 31;
    private const int WordBits = 64;

    /// <summary>Advances the seed state and returns its next output.</summary>
    public static ulong SplitMix64(ref ulong state)
    {
        unchecked
        {
            state += GoldenGamma;
            var z = state;
            z = (z ^ (z >> MixShift1)) * MixMultiplier1;
            z = (z ^ (z >> MixShift2)) * MixMultiplier2;
            return z ^ (z >> MixShift3);
        }
    }

    /// <summary>Rotates left; the count is taken modulo 64.</summary>
    public static ulong RotateLeft(ulong value, int count) =>
        System.Numerics.BitOperations.RotateLeft(value, count % WordBits);

    /// <summary>A new player's first generator state, seeded from the player's id.</summary>
    public static ZoneRandomState GetStateWithSeedFromCharacterId(ZonePlayerState playerState)
    {
        ArgumentNullException.ThrowIfNull(playerState);
        return GetStateWithSeedFromCharacterId(playerState.Id);
    }

    /// <summary>The state seeded by the sum of the UTF-16 code units of the player's id (0 for an empty id).</summary>
    public static ZoneRandomState GetStateWithSeedFromCharacterId(string characterId)
    {
        ArgumentNullException.ThrowIfNull(characterId);
        var seed = 0UL;
        foreach (var unit in characterId)
        {
            seed = unchecked(seed + unit);
        }
        return GetStateFromSeed(seed);
    }

    internal static ZoneRandomState GetStateFromSeed(ulong seed)
    {
        var state = seed;
        var result = new ZoneRandomState { Seed0 = SplitMix64(ref state) };
        result.Seed1 = SplitMix64(ref state);
        return result;
    }
}
