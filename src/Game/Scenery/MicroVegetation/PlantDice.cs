namespace Brindor.Game.Scenery.MicroVegetation;

/// <summary>
/// The throws that decide one plant, seeded by its grid point: the same numbers as a <see cref="Random"/> made
/// with that seed, so the meadows keep the plants they always grew, but one table serves every point of a patch
/// instead of a new generator for each of its thousands of plants.
/// </summary>
public sealed class PlantDice
{
    // Knuth's subtractive generator, as the seeded Random runs it: a table of 55 numbers and two taps 21 apart.
    private const int TableSize = 56;
    private const int Tap = 21;
    private const int SeedTapStep = 21;
    private const int MixTap = 30;
    private const int MixRounds = 4;
    private const int Phi = 161803398;

    private readonly int[] _table = new int[TableSize];
    private int _next;
    private int _nextTap;

    /// <summary>Starts the throws of the point whose seed is <paramref name="seed"/>.</summary>
    public void Seed(int seed)
    {
        var table = _table;
        var subtraction = seed == int.MinValue ? int.MaxValue : Math.Abs(seed);
        var mj = Phi - subtraction;
        table[TableSize - 1] = mj;
        var mk = 1;
        var ii = 0;
        for (var i = 1; i < TableSize - 1; i++)
        {
            if ((ii += SeedTapStep) >= TableSize - 1)
                ii -= TableSize - 1;
            table[ii] = mk;
            mk = mj - mk;
            if (mk < 0)
                mk += int.MaxValue;
            mj = table[ii];
        }
        for (var round = 0; round < MixRounds; round++)
        {
            for (var i = 1; i < TableSize; i++)
            {
                var n = i + MixTap;
                if (n >= TableSize - 1)
                    n -= TableSize - 1;
                table[i] -= table[1 + n];
                if (table[i] < 0)
                    table[i] += int.MaxValue;
            }
        }
        _next = 0;
        _nextTap = Tap;
    }

    /// <summary>A uniform value from <paramref name="min"/> up to <paramref name="max"/>.</summary>
    public float Range(float min, float max) => min + (max - min) * (float)Sample();

    /// <summary>A whole number from 0 up to, not including, <paramref name="count"/>.</summary>
    public int Below(int count) => (int)(Sample() * count);

    private double Sample()
    {
        var next = _next + 1 >= TableSize ? 1 : _next + 1;
        var tap = _nextTap + 1 >= TableSize ? 1 : _nextTap + 1;
        var value = _table[next] - _table[tap];
        if (value == int.MaxValue)
            value--;
        if (value < 0)
            value += int.MaxValue;
        _table[next] = value;
        _next = next;
        _nextTap = tap;
        return value * (1.0 / int.MaxValue);
    }
}
