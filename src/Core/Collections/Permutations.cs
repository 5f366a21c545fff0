namespace Brindor.Core.Collections;

/// <summary>Every ordering of an array, produced lazily.</summary>
public static class Permutations
{
    /// <summary>
    /// Yields every ordering of <paramref name="array"/>, n! of them, equal elements not merged; an empty
    /// array yields nothing.
    /// </summary>
    /// <remarks>
    /// Every yielded value is one working copy rearranged in place, so use each ordering before asking for
    /// the next. Each enumeration copies the input at its first step; the caller's array is never changed.
    /// </remarks>
    public static IEnumerable<T[]> EnumerateAll<T>(T[] array)
    {
        ArgumentNullException.ThrowIfNull(array);
        var working = (T[])array.Clone();
        foreach (var ordering in GetPer(working, 0, working.Length - 1))
            yield return ordering;
    }

    private static IEnumerable<T[]> GetPer<T>(T[] list, int k, int m)
    {
        if (k == m)
        {
            yield return list;
            yield break;
        }
        for (var i = k; i <= m; i++)
        {
            Swap(ref list[k], ref list[i]);
            foreach (var ordering in GetPer(list, k + 1, m))
                yield return ordering;
            Swap(ref list[k], ref list[i]);
        }
    }

    private static void Swap<T>(ref T a, ref T b) => (a, b) = (b, a);
}
