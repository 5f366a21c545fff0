using Brindor.ZoneSimulation.Random;

namespace Brindor.ZoneSimulation.Utils.Collections;

/// <summary>Array operations; unlike the list forms, <see cref="All"/> and <see cref="Any"/> test every element.</summary>
public static class ArrayUtils
{
    public static bool All<T>(this T[] array, Func<T, bool> test)
    {
        var result = true;
        foreach (var element in array)
        {
            result &= test(element);
        }
        return result;
    }

    public static bool Any<T>(this T[] array, Func<T, bool> test)
    {
        var result = false;
        foreach (var element in array)
        {
            result |= test(element);
        }
        return result;
    }

    public static int NumberOf<T>(this T[] array, Func<T, bool> test)
    {
        var result = 0;
        foreach (var element in array)
        {
            if (test(element))
            {
                result++;
            }
        }
        return result;
    }

    public static void Fill<T>(this T[] array, T value) => Array.Fill(array, value);

    public static TResult[] Select<T, TResult>(this T[] array, Func<T, TResult> mapping)
    {
        var result = new TResult[array.Length];
        for (var i = 0; i < array.Length; i++)
        {
            result[i] = mapping(array[i]);
        }
        return result;
    }

    /// <summary>Permutes in place from the end with exactly length - 1 draws of the zone generator.</summary>
    public static void Shuffle<T>(this T[] array, IZoneRandomLogic random)
    {
        ArgumentNullException.ThrowIfNull(array);
        ArgumentNullException.ThrowIfNull(random);
        for (var i = array.Length; i >= 2; i--)
        {
            var drawn = random.Roll(0UL, (ulong)i);
            // The bounded draw reaches its upper bound only when an output rounds up to 2^64; that would index
            // past the end, so it takes the last position instead.
            var j = drawn < (ulong)i ? (int)drawn : i - 1;
            (array[i - 1], array[j]) = (array[j], array[i - 1]);
        }
    }
}
