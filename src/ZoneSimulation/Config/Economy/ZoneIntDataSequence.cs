using Brindor.ZoneSimulation.Data;

namespace Brindor.ZoneSimulation.Config.Economy;

/// <summary>Element-wise equality and content hashes of amount lists, for records compared by content.</summary>
internal static class ZoneIntDataSequence
{
    internal const int HashFactor = 397;

    internal static bool AreEqual(ZoneIntData left, ZoneIntData right) =>
        left.ZoneType == right.ZoneType && left.Value == right.Value;

    internal static int HashOf(ZoneIntData item) =>
        unchecked(((int)item.ZoneType * HashFactor) ^ item.Value);

    /// <summary>Two absent lists are equal; an absent list equals no present one.</summary>
    internal static bool AreEqual<T>(
        IReadOnlyList<T>? left,
        IReadOnlyList<T>? right,
        Func<T, T, bool> equal
    )
    {
        if (ReferenceEquals(left, right))
            return true;
        if (left is null || right is null || left.Count != right.Count)
            return false;
        for (var i = 0; i < left.Count; i++)
        {
            if (!equal(left[i], right[i]))
                return false;
        }
        return true;
    }

    /// <summary>A hash of the elements in order; 0 for an absent list.</summary>
    internal static int HashOf<T>(IReadOnlyList<T>? items, Func<T, int> hash)
    {
        if (items is null)
            return 0;
        var result = items.Count;
        foreach (var item in items)
            result = unchecked((result * HashFactor) ^ hash(item));
        return result;
    }
}
