namespace Brindor.ZoneSimulation.Utils.Collections;

/// <summary>Enumeration values by type.</summary>
public static class EnumUtils
{
    /// <summary>Every member value, ascending as unsigned 64-bit numbers (not in declaration order).</summary>
    public static T[] GetValues<T>()
        where T : struct, Enum => Enum.GetValues<T>();

    public static Array GetValues(Type enumType) => Enum.GetValues(enumType);

    /// <summary>The value with that number, declared or not.</summary>
    public static T GetValue<T>(int value)
        where T : struct, Enum => (T)Enum.ToObject(typeof(T), value);

    public static object GetValue(Type enumType, int value) => Enum.ToObject(enumType, value);

    /// <summary>
    /// The edit distance of two texts, each insertion, deletion and substitution costing one, compared as
    /// 16-bit code units.
    /// </summary>
    internal static int ComputeLevenshteinDistance(string first, string second)
    {
        if (first.Length == 0)
            return second.Length;
        if (second.Length == 0)
            return first.Length;
        var distances = new int[first.Length + 1, second.Length + 1];
        for (var i = 0; i <= first.Length; i++)
            distances[i, 0] = i;
        for (var j = 0; j <= second.Length; j++)
            distances[0, j] = j;
        for (var i = 1; i <= first.Length; i++)
        {
            for (var j = 1; j <= second.Length; j++)
            {
                var substitution = first[i - 1] == second[j - 1] ? 0 : 1;
                distances[i, j] = Math.Min(
                    Math.Min(distances[i - 1, j] + 1, distances[i, j - 1] + 1),
                    distances[i - 1, j - 1] + substitution
                );
            }
        }
        return distances[first.Length, second.Length];
    }
}

/// <summary>Small function helpers.</summary>
public static class FunctionUtils
{
    public static T Identity<T>(T element) => element;
}
