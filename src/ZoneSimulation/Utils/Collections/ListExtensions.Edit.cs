namespace Brindor.ZoneSimulation.Utils.Collections;

public static partial class ListExtensions
{
    private const string Separator = ", ";

    /// <summary>Element 0, or the empty value for an empty list.</summary>
    public static T? GetFirst<T>(this IList<T> list) => list.Count > 0 ? list[0] : default;

    /// <summary>The last element, or the empty value for an empty list.</summary>
    public static T? GetLast<T>(this IList<T> list) =>
        list.Count > 0 ? list[list.Count - 1] : default;

    /// <summary>The last element; an empty list fails with its index error.</summary>
    public static T Last<T>(this IList<T> list) => list[list.Count - 1];

    /// <summary>Removes the first element that passes; nothing when none does.</summary>
    public static bool Remove<T>(this IList<T> list, Func<T, bool> test)
    {
        var index = list.FindIndex(test);
        return index >= 0 && list.Remove(list[index]);
    }

    /// <summary>Exchanges two elements in place; a bad index fails before the list changes.</summary>
    public static void Swap<T>(this IList<T> list, int firstIndex, int secondIndex)
    {
        var first = list[firstIndex];
        var second = list[secondIndex];
        list[firstIndex] = second;
        list[secondIndex] = first;
    }

    /// <summary>Exchanges the first elements equal to the two items; an absent item fails before the list changes.</summary>
    public static void Swap<T>(this IList<T> list, T firstItem, T secondItem) =>
        list.Swap(list.IndexOf(firstItem), list.IndexOf(secondItem));

    /// <summary>With <paramref name="add"/> appends the item unless present; without it removes its first copy.</summary>
    public static void Toggle<T>(this IList<T> list, T item, bool add)
    {
        if (add)
        {
            if (!list.Contains(item))
            {
                list.Add(item);
            }
        }
        else
        {
            list.Remove(item);
        }
    }

    /// <summary>Appends empty values up to the count; a longer list is left as it is.</summary>
    public static void SetLength<T>(this IList<T> list, int count)
    {
        while (list.Count < count)
        {
            list.Add(default!);
        }
    }

    public static T[] Clone<T>(this IList<T> list)
    {
        var result = new T[list.Count];
        for (var i = 0; i < result.Length; i++)
        {
            result[i] = list[i];
        }
        return result;
    }

    public static T[] ToArray<T>(this IList<T> list)
    {
        var result = new T[list.Count];
        list.CopyTo(result, 0);
        return result;
    }

    /// <summary>The elements' texts separated by ", "; a null element gives the empty text.</summary>
    public static string ToDetailedString<T>(this IList<T> list) =>
        string.Join(Separator, list.Clone());

    public static string Join(this IList<string> list, string separator) =>
        string.Join(separator, list.Clone());

    /// <summary>start up to <paramref name="excludedEnd"/> - 1; an end below start fails.</summary>
    public static List<int> Range(int start, int excludedEnd)
    {
        var result = new List<int>(excludedEnd - start);
        for (var value = start; value < excludedEnd; value++)
        {
            result.Add(value);
        }
        return result;
    }

    /// <summary>In an ascending list, the index of the first element not smaller than the value, or -1.</summary>
    public static int BinarySearchRangeIndex(this IList<int> list, int value)
    {
        if (list.Count == 0)
        {
            return -1;
        }
        if (list.Count == 1)
        {
            return list[0] >= value ? 0 : -1;
        }
        var low = 0;
        var high = list.Count - 1;
        while (true)
        {
            var middle = (low + high) / 2;
            if (list[middle] >= value && (middle == 0 || list[middle - 1] < value))
            {
                return middle;
            }
            if (list[middle] < value)
            {
                if (middle >= high)
                {
                    return -1;
                }
                low = middle + 1;
            }
            else
            {
                if (low >= middle)
                {
                    return -1;
                }
                high = middle - 1;
            }
        }
    }
}
