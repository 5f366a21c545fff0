using Brindor.Engine.Hosting;

namespace Brindor.Engine.Rendering;

/// <summary>A draw's place in the order; the index keeps equal keys in the order they were found.</summary>
internal readonly record struct SortKey(ulong Key, int Index);

/// <summary>
/// Sorts draw keys by a stable least-significant-digit radix sort, a byte at a time: thousands of draws a frame
/// sort in linear time, and equal keys keep the order they were found in. Bytes that all keys share are skipped.
/// </summary>
internal static class DrawOrder
{
    private const int Radix = 256;
    private const int BitsPerDigit = 8;
    private const int Digits = sizeof(ulong);

    private const int FirstScratchLength = 256;

    public static void Sort(Span<SortKey> keys)
    {
        if (keys.Length < 2)
            return;
        var state = EngineContext.Current.Get<State>();
        if (state.Scratch.Length < keys.Length)
            state.Scratch = new SortKey[Math.Max(keys.Length, state.Scratch.Length * 2)];
        Span<int> counts = stackalloc int[Radix];
        var from = keys;
        var to = state.Scratch.AsSpan(0, keys.Length);
        var inScratch = false;
        for (var digit = 0; digit < Digits; digit++)
        {
            var shift = digit * BitsPerDigit;
            counts.Clear();
            foreach (var key in from)
                counts[(int)(key.Key >> shift) & (Radix - 1)]++;
            if (counts[(int)(from[0].Key >> shift) & (Radix - 1)] == from.Length)
                continue;
            var start = 0;
            for (var bucket = 0; bucket < Radix; bucket++)
            {
                var count = counts[bucket];
                counts[bucket] = start;
                start += count;
            }
            foreach (var key in from)
                to[counts[(int)(key.Key >> shift) & (Radix - 1)]++] = key;
            var swap = from;
            from = to;
            to = swap;
            inScratch = !inScratch;
        }
        if (inScratch)
            from.CopyTo(keys);
    }

    private sealed class State
    {
        // Emptied by each sort; only its size outlives one.
        public SortKey[] Scratch { get; set; } = new SortKey[FirstScratchLength];
    }
}
