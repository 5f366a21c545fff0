namespace Brindor.Battle.Simulation;

/// <summary>
/// The battle's 32-bit xorshift generator (shifts 13, 17, 5). A draw uses the state as it was and then advances
/// it. One state serves the whole process; it is seeded from the tick count on first use and never stored.
/// </summary>
public sealed class BattleRandom
{
    /// <summary>Stands in for a zero seed, which would leave the state at 0 for ever.</summary>
    public const uint ZeroSeedReplacement = 0x9E3779B9;

    private uint _state;
    private bool _isSeeded;

    /// <summary>The state the next draw uses.</summary>
    public uint State
    {
        get
        {
            EnsureSeeded();
            return _state;
        }
    }

    /// <summary>Starts the state from the seed, advanced once.</summary>
    public void Seed(uint seed)
    {
        _state = Advance(seed == 0 ? ZeroSeedReplacement : seed);
        _isSeeded = true;
    }

    /// <summary>Sets the state the next draw uses as it stands.</summary>
    internal void SetState(uint state)
    {
        _state = state;
        _isSeeded = true;
    }

    /// <summary>Seeds from the milliseconds since the machine started.</summary>
    public void SeedFromClock() => Seed(unchecked((uint)Environment.TickCount64));

    /// <summary>Back to a fresh process: unseeded until the next draw.</summary>
    public void Reset()
    {
        _state = 0;
        _isSeeded = false;
    }

    public uint NextRaw()
    {
        EnsureSeeded();
        var raw = _state;
        _state = Advance(_state);
        return raw;
    }

    /// <summary>A whole number from <paramref name="min"/> up to, but not including, <paramref name="max"/>.</summary>
    public int NextInt(int min, int max)
    {
        var span = unchecked((uint)(max - min));
        return min + (int)(((ulong)NextRaw() * span) >> 32);
    }

    /// <summary>A number in [0, 1) from the top 23 bits of the state.</summary>
    public float NextFloat() =>
        BitConverter.Int32BitsToSingle(unchecked((int)(0x3F800000u | (NextRaw() >> 9)))) - 1f;

    private void EnsureSeeded()
    {
        if (!_isSeeded)
            SeedFromClock();
    }

    private static uint Advance(uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state;
    }
}
