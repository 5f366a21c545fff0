namespace Brindor.ZoneSimulation.Utils.Collections;

/// <summary>Index-based list operations without enumerators or a query library; sums wrap.</summary>
/// <remarks>
/// An operation reads the count once before it scans where it stops at a deciding element, and before every
/// step otherwise. A missing element is the type's empty value: null for objects, the all-zero record otherwise.
/// </remarks>
public static partial class ListExtensions
{
    /// <summary>The first element that passes, or the empty value.</summary>
    public static T? Find<T>(this IList<T> list, Func<T, bool> test)
    {
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            if (test(list[i]))
            {
                return list[i];
            }
        }
        return default;
    }

    public static T? ReadOnlyFind<T>(this IReadOnlyList<T> list, Func<T, bool> test)
    {
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            if (test(list[i]))
            {
                return list[i];
            }
        }
        return default;
    }

    /// <summary>The index of the first element that passes, or -1.</summary>
    public static int FindIndex<T>(this IList<T> list, Func<T, bool> test)
    {
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            if (test(list[i]))
            {
                return i;
            }
        }
        return -1;
    }

    public static List<T> FindAll<T>(this IList<T> list, Func<T, bool> test)
    {
        var result = new List<T>();
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            if (test(list[i]))
            {
                result.Add(list[i]);
            }
        }
        return result;
    }

    public static List<T> ReadOnlyFindAll<T>(this IReadOnlyList<T> list, Func<T, bool> test)
    {
        var result = new List<T>();
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            if (test(list[i]))
            {
                result.Add(list[i]);
            }
        }
        return result;
    }

    /// <summary>As <see cref="ReadOnlyFindAll"/>, with room for every element of the input.</summary>
    public static List<T> Where<T>(this IReadOnlyList<T> list, Func<T, bool> test)
    {
        var result = new List<T>(list.Count);
        for (var i = 0; i < list.Count; i++)
        {
            if (test(list[i]))
            {
                result.Add(list[i]);
            }
        }
        return result;
    }

    public static bool Contains<T>(this IList<T> list, Func<T, bool> test)
    {
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            if (test(list[i]))
            {
                return true;
            }
        }
        return false;
    }

    public static bool ContainsReadOnly<T>(this IReadOnlyList<T> list, Func<T, bool> test)
    {
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            if (test(list[i]))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Stops at the first element that fails; true for an empty list.</summary>
    public static bool All<T>(this IList<T> list, Func<T, bool> test)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (!test(list[i]))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Stops at the first element that passes; false for an empty list.</summary>
    public static bool Any<T>(this IList<T> list, Func<T, bool> test)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (test(list[i]))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Tests every element.</summary>
    public static int Count<T>(this IList<T> list, Func<T, bool> test)
    {
        var result = 0;
        for (var i = 0; i < list.Count; i++)
        {
            if (test(list[i]))
            {
                result++;
            }
        }
        return result;
    }

    public static int Sum(this IList<int> list)
    {
        var sum = 0;
        foreach (var value in list)
        {
            sum = unchecked(sum + value);
        }
        return sum;
    }

    public static int Sum<T>(this IList<T> list, Func<T, int> mapping)
    {
        var sum = 0;
        foreach (var element in list)
        {
            sum = unchecked(sum + mapping(element));
        }
        return sum;
    }

    public static List<TResult> Select<T, TResult>(this List<T> list, Func<T, TResult> mapping)
    {
        var result = new List<TResult>(list.Count);
        for (var i = 0; i < list.Count; i++)
        {
            result.Add(mapping(list[i]));
        }
        return result;
    }

    public static List<TResult> Select<T, TResult>(
        this IReadOnlyList<T> list,
        Func<T, TResult> mapping
    )
    {
        var result = new List<TResult>(list.Count);
        for (var i = 0; i < list.Count; i++)
        {
            result.Add(mapping(list[i]));
        }
        return result;
    }

    public static List<TResult> SelectMany<T, TResult>(
        this IList<T> list,
        Func<T, IList<TResult>> mapping
    )
    {
        var result = new List<TResult>();
        foreach (var element in list)
        {
            foreach (var inner in mapping(element))
            {
                result.Add(inner);
            }
        }
        return result;
    }
}
