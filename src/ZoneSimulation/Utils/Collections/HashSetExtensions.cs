namespace Brindor.ZoneSimulation.Utils.Collections;

/// <summary>Set operations over the set's own enumeration order; sums wrap.</summary>
public static class HashSetExtensions
{
    public static int Sum<T>(this HashSet<T> set, Func<T, int> mapping)
    {
        var sum = 0;
        foreach (var element in set)
        {
            sum = unchecked(sum + mapping(element));
        }
        return sum;
    }

    public static T[] ToArray<T>(this HashSet<T> set)
    {
        var result = new T[set.Count];
        set.CopyTo(result);
        return result;
    }

    /// <summary>
    /// A set of the sequence's elements under their own equality. Not an extension, so that it never competes with
    /// the framework's own where both are in scope.
    /// </summary>
    public static HashSet<T> ToHashSet<T>(IEnumerable<T> sequence) => [.. sequence];
}
