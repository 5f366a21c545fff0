namespace Brindor.Game.Scenery.MicroVegetation;

/// <summary>
/// The throws that decide one plant, seeded by its grid point: the same point always throws the same numbers,
/// and a patch of thousands of points allocates nothing for them.
/// </summary>
internal struct PlantDice(int seed)
{
    // A 64-bit mix step with a Weyl sequence: cheap, and well spread even for neighbouring seeds.
    private const ulong Increment = 0x9E3779B97F4A7C15;
    private const ulong MixA = 0xBF58476D1CE4E5B9;
    private const ulong MixB = 0x94D049BB133111EB;

    // The 24 high bits a float holds exactly, scaled into [0, 1).
    private const float FloatUnit = 1f / (1 << 24);

    private ulong _state = (ulong)seed * Increment;

    /// <summary>A uniform value from <paramref name="min"/> up to <paramref name="max"/>.</summary>
    public float Range(float min, float max) => min + (max - min) * ((Next() >> 40) * FloatUnit);

    /// <summary>A whole number from 0 up to, not including, <paramref name="count"/>.</summary>
    public int Below(int count) => (int)((Next() >> 32) * (ulong)count >> 32);

    private ulong Next()
    {
        var z = _state += Increment;
        z = (z ^ (z >> 30)) * MixA;
        z = (z ^ (z >> 27)) * MixB;
        return z ^ (z >> 31);
    }
}
