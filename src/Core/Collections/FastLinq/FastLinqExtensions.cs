/*
 * Answers common sequence questions (first, last, single, any, all, copies, random picks,
 * for-each) for lists and arrays, with a few methods for other sequences and strings. Many come as
 * a pair, one overload for List and one for arrays with the same logic, so a change to one usually
 * belongs in the other. The methods share no state and do not call each other. Where System.Linq
 * is imported too, the exact List or array receiver is a better match than IEnumerable, so these
 * overloads win.
 */
namespace Brindor.Core.Collections.FastLinq;

/// <summary>
/// Sequence queries straight on lists and arrays: they walk by index, with no enumerator and no intermediate
/// collection. Import this namespace on purpose.
/// </summary>
/// <remarks>
/// Nothing is checked up front: a missing list fails when it is first touched, and a missing condition only
/// when it is first called, so an empty input never notices it. An empty input fails as indexing it does.
/// Conditional walks over a list read its count once, before the walk.
/// </remarks>
public static class FastLinqExtensions
{
    private const string NoMatch = "No items match the specified search criteria.";
    private const string MoreThanOne = "Sequence contains more than one element";

    /// <summary>
    /// An empty list throws ArgumentOutOfRangeException and an empty array
    /// IndexOutOfRangeException, where System.Linq throws InvalidOperationException; a handler for
    /// the latter does not catch them.
    /// </summary>
    public static TSource First<TSource>(this List<TSource> array) => array[0];

    public static TSource First<TSource>(this TSource[] array) => array[0];

    public static TSource First<TSource>(this List<TSource> array, Func<TSource, bool> condition)
    {
        // With the count fixed here, elements the condition appends are not visited, and if it
        // removes some, the indexer throws once i reaches the shortened end.
        var count = array.Count;
        for (var i = 0; i < count; i++)
        {
            if (condition(array[i]))
                return array[i];
        }
        throw new InvalidOperationException(NoMatch);
    }

    public static TSource First<TSource>(this TSource[] array, Func<TSource, bool> condition)
    {
        foreach (var element in array)
        {
            if (condition(element))
                return element;
        }
        throw new InvalidOperationException(NoMatch);
    }

    /// <summary>
    /// For a value type the default is also a possible element: an empty List of int gives 0, just
    /// like a list that starts with 0.
    /// </summary>
    public static TSource? FirstOrDefault<TSource>(this List<TSource> array) =>
        array.Count == 0 ? default : array[0];

    public static TSource? FirstOrDefault<TSource>(this TSource[] array) =>
        array.Length == 0 ? default : array[0];

    public static TSource? FirstOrDefault<TSource>(
        this List<TSource> array,
        Func<TSource, bool> condition
    )
    {
        var count = array.Count;
        // For 4, 7, 9 and the condition x > 5, the walk returns 7 at i = 1 and never tests 9.
        for (var i = 0; i < count; i++)
        {
            if (condition(array[i]))
                return array[i];
        }
        return default;
    }

    public static TSource? FirstOrDefault<TSource>(
        this TSource[] array,
        Func<TSource, bool> condition
    )
    {
        foreach (var element in array)
        {
            if (condition(element))
                return element;
        }
        return default;
    }

    public static TSource Last<TSource>(this List<TSource> array) => array[array.Count - 1];

    public static TSource Last<TSource>(this TSource[] array) => array[array.Length - 1];

    /// <summary>
    /// The count is tested first because ^1 means Count - 1, which would be -1 on an empty list.
    /// </summary>
    public static TSource? LastOrDefault<TSource>(this List<TSource> array) =>
        array.Count == 0 ? default : array[^1];

    public static TSource? LastOrDefault<TSource>(this TSource[] array) =>
        array.Length == 0 ? default : array[^1];

    /// <summary>Decides by the count alone, never by the elements.</summary>
    public static TSource Single<TSource>(this List<TSource> array) =>
        array.Count switch
        {
            < 2 => array[0],
            _ => throw new InvalidOperationException(MoreThanOne),
        };

    /// <summary>
    /// Length 0 also takes the first arm, where array[0] throws IndexOutOfRangeException; length 1
    /// returns the element, and 2 or more throws InvalidOperationException.
    /// </summary>
    public static TSource Single<TSource>(this TSource[] array) =>
        array.Length switch
        {
            < 2 => array[0],
            _ => throw new InvalidOperationException(MoreThanOne),
        };

    /// <summary>
    /// Only an empty list gives the default; two or more elements still throw, even when they are
    /// equal.
    /// </summary>
    public static TSource? SingleOrDefault<TSource>(this List<TSource> array) =>
        array.Count switch
        {
            0 => default,
            1 => array[0],
            _ => throw new InvalidOperationException(MoreThanOne),
        };

    public static TSource? SingleOrDefault<TSource>(this TSource[] array) =>
        array.Length switch
        {
            0 => default,
            1 => array[0],
            _ => throw new InvalidOperationException(MoreThanOne),
        };

    public static bool Any<TSource>(this List<TSource> array) => array.Count != 0;

    public static bool Any<TSource>(this TSource[] array) => array.Length != 0;

    /// <summary>
    /// Stops at the first match, so the condition may run for only part of the list; an empty list
    /// gives false.
    /// </summary>
    public static bool Any<TSource>(this List<TSource> array, Func<TSource, bool> condition)
    {
        var count = array.Count;
        for (var i = 0; i < count; i++)
        {
            if (condition(array[i]))
                return true;
        }
        return false;
    }

    public static bool Any<TSource>(this TSource[] array, Func<TSource, bool> condition)
    {
        foreach (var element in array)
        {
            if (condition(element))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Looks for a counterexample and stops at the first one. An empty list has none, so the answer
    /// is true, the opposite of Any.
    /// </summary>
    public static bool All<TSource>(this List<TSource> array, Func<TSource, bool> condition)
    {
        var count = array.Count;
        for (var i = 0; i < count; i++)
        {
            if (!condition(array[i]))
                return false;
        }
        return true;
    }

    public static bool All<TSource>(this TSource[] array, Func<TSource, bool> condition)
    {
        foreach (var element in array)
        {
            if (!condition(element))
                return false;
        }
        return true;
    }

    public static bool IsEmpty<T>(this List<T> list) => list.Count == 0;

    /// <summary>
    /// List has its own ToArray, and an instance method wins over an extension, so list.ToArray()
    /// does not come here; a call through the class name does.
    /// </summary>
    public static TSource[] ToArray<TSource>(this List<TSource> array)
    {
        var copy = new TSource[array.Count];
        for (var i = 0; i < copy.Length; i++)
            copy[i] = array[i];
        return copy;
    }

    public static TSource[] ToArray<TSource>(this TSource[] array)
    {
        var copy = new TSource[array.Length];
        for (var i = 0; i < copy.Length; i++)
            copy[i] = array[i];
        return copy;
    }

    public static List<TSource> ToList<TSource>(this List<TSource> array)
    {
        var copy = new List<TSource>(array.Count);
        for (var i = 0; i < array.Count; i++)
            copy.Add(array[i]);
        return copy;
    }

    public static List<TSource> ToList<TSource>(this TSource[] array)
    {
        var copy = new List<TSource>(array.Length);
        foreach (var element in array)
            copy.Add(element);
        return copy;
    }

    /// <summary>
    /// An element at a random position from the shared random source, or the default value when empty. A
    /// single element is taken without drawing, so the source does not advance.
    /// </summary>
    public static TSource? Random<TSource>(this IList<TSource> list) =>
        list.Count switch
        {
            0 => default,
            1 => list[0],
            _ => list[System.Random.Shared.Next(list.Count)],
        };

    /// <inheritdoc cref="Random{TSource}(IList{TSource})"/>
    public static TSource? Random<TSource>(this TSource[] array) =>
        array.Length switch
        {
            0 => default,
            1 => array[0],
            _ => array[System.Random.Shared.Next(array.Length)],
        };

    /// <summary>As <see cref="Random{TSource}(IList{TSource})"/>, and removes the element it picked.</summary>
    public static TSource? PopRandom<TSource>(this IList<TSource> list)
    {
        var count = list.Count;
        if (count == 0)
            return default;
        // One index serves both the read and the removal, and the read comes first because
        // RemoveAt closes the gap. The list must allow removal: a non-empty array passed as IList
        // throws NotSupportedException there.
        var index = count == 1 ? 0 : System.Random.Shared.Next(count);
        var element = list[index];
        list.RemoveAt(index);
        return element;
    }

    /// <summary>
    /// Runs through the enumerator, so an action that adds to or removes from the List being walked
    /// makes the next step throw InvalidOperationException.
    /// </summary>
    public static void ForEach<T>(this IEnumerable<T> first, Action<T> action)
    {
        foreach (var element in first)
            action(element);
    }

    public static void ForEach<T>(this IEnumerable<T> enumerable, Action<T, int> action)
    {
        var position = 0;
        foreach (var element in enumerable)
            action(element, position++);
    }

    /// <summary>Reads the count before every step, so elements the action appends are visited too.</summary>
    public static void ForEach<T>(this List<T> list, Action<T, int> action)
    {
        for (var i = 0; i < list.Count; i++)
            action(list[i], i);
    }

    /// <summary>
    /// Compares char values exactly, without culture. A null string becomes an empty span and gives
    /// false, but only in a call through the class name: str.Contains(ch) binds to string's own
    /// method.
    /// </summary>
    public static bool Contains(this string str, char ch) => str.AsSpan().Contains(ch);
}
