namespace Brindor.ZoneSimulation.Random;

/// <summary>The zone's deterministic generator (xoroshiro128+ with rotations 55, 14 and 36).</summary>
/// <remarks>
/// Its arithmetic is a replay format: the backend replays actions from a saved state and must draw the same
/// numbers, so every step, bound and conversion here is frozen.
/// </remarks>
public sealed partial class ZoneRandomNumberGenerator
{
    private const int RotationA = 55;
    private const int ShiftB = 14;
    private const int RotationC = 36;

    // 2^-64: maps an output onto [0, 1].
    private const double UnitScale = 1.0 / 18446744073709551616.0;

    private ZoneRandomState _state;

    /// <summary>Starts the sequence of the given seed, as a new player's state does.</summary>
    public void Seed(ulong seed) => _state = RngHelper.GetStateFromSeed(seed);

    /// <summary>The next output; advances one step.</summary>
    public ulong Next()
    {
        var output = Peek();
        AdvanceRng();
        return output;
    }

    /// <summary>A value from <paramref name="lower"/> to <paramref name="upper"/> - 1 by a double product;
    /// <paramref name="upper"/> itself only when the output rounds up to 2^64. Advances one step.</summary>
    public ulong Next(ulong lower, ulong upper)
    {
        var x = (double)Peek();
        var range = (double)unchecked(upper - lower);
        AdvanceRng();
        return unchecked(lower + (ulong)(x * UnitScale * range));
    }

    /// <summary>The next output without advancing.</summary>
    public ulong Peek() => unchecked(_state.Seed0 + _state.Seed1);

    public ZoneRandomState GetInternalState() => _state;

    /// <summary>Moves the generator to a stored position; refuses the empty state and then keeps its own.</summary>
    public void SetInternalState(ZoneRandomState state)
    {
        if (state.IsInvalid)
        {
            throw new ZoneSimulationException("PlayerState doesn't have an RNG state set");
        }
        _state = state;
    }

    private void AdvanceRng()
    {
        var s0 = _state.Seed0;
        var t = _state.Seed1 ^ s0;
        _state.Seed0 = RngHelper.RotateLeft(s0, RotationA) ^ t ^ (t << ShiftB);
        _state.Seed1 = RngHelper.RotateLeft(t, RotationC);
    }
}
