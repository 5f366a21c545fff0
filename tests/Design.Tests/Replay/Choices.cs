namespace Brindor.Design.Tests.Replay;

/// <summary>The random choices of one step, drawn from the step's own seed so that a step reads alike every time.</summary>
internal struct Choices(ulong seed)
{
    private ulong _state = seed;

    public int Below(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(count);
        return (int)(Next() % (ulong)count);
    }

    public bool Chance(int percent) => Below(100) < percent;

    public T One<T>(IReadOnlyList<T> items) => items[Below(items.Count)];

    /// <summary>An element of the list, or the fallback when it is empty.</summary>
    public T OneOr<T>(IReadOnlyList<T> items, T fallback) =>
        items.Count == 0 ? fallback : items[Below(items.Count)];

    // The mixer of a well-known 64-bit splitting generator; any good mixer would do.
    private ulong Next()
    {
        var z = _state += 0x9E37_79B9_7F4A_7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58_476D_1CE4_E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D0_49BB_1331_11EBUL;
        return z ^ (z >> 31);
    }
}
