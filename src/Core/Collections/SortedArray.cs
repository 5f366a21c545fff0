using System.Collections;
using System.Runtime.CompilerServices;
using Newtonsoft.Json;

namespace Brindor.Core.Collections;

/// <summary>A short list that re-sorts itself by its comparer after every <c>Add</c> and <c>Insert</c>.</summary>
/// <remarks>
/// The indexer's setter replaces in place without sorting, so the order may be broken until the next add.
/// The sort is not stable. In JSON it is an object whose only member is the stored list.
/// </remarks>
[JsonObject(MemberSerialization.OptIn)]
public sealed class SortedArray<TElement> : IList<TElement>
{
    // Multiplier of the hash combination; any odd prime spreads the identity hash well enough.
    private const int HashMultiplier = 397;

    [JsonProperty]
    private readonly List<TElement> _list = [];

    private readonly IComparer<TElement>? _comparer;

    public SortedArray()
        : this(null) { }

    /// <param name="comparer">The ordering; none means the element type's natural ordering.</param>
    public SortedArray(IComparer<TElement>? comparer)
    {
        _comparer = comparer;
    }

    public int Count => _list.Count;

    public bool IsReadOnly => false;

    public TElement this[int index]
    {
        get => _list[index];
        set => _list[index] = value;
    }

    /// <summary>The smallest element, or the default value when empty.</summary>
    public TElement? First => _list.Count == 0 ? default : _list[0];

    public void Add(TElement element)
    {
        _list.Add(element);
        _list.Sort(_comparer);
    }

    /// <summary>Inserts and re-sorts: the sort decides the item's place, not <paramref name="index"/>.</summary>
    public void Insert(int index, TElement item)
    {
        _list.Insert(index, item);
        _list.Sort(_comparer);
    }

    /// <summary>Removes and returns the smallest element.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The array is empty.</exception>
    public TElement Pop()
    {
        var element = _list[0];
        _list.RemoveAt(0);
        return element;
    }

    public void Clear() => _list.Clear();

    public bool Contains(TElement item) => _list.Contains(item);

    public int IndexOf(TElement item) => _list.IndexOf(item);

    public bool Remove(TElement item) => _list.Remove(item);

    public void RemoveAt(int index) => _list.RemoveAt(index);

    public void RemoveRange(int startIndex, int count) => _list.RemoveRange(startIndex, count);

    public void CopyTo(TElement[] array, int arrayIndex) => _list.CopyTo(array, arrayIndex);

    public List<TElement>.Enumerator GetEnumerator() => _list.GetEnumerator();

    IEnumerator<TElement> IEnumerable<TElement>.GetEnumerator() => _list.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => _list.GetEnumerator();

    // Equality stays by identity; the hash follows the count, as callers of this library expect.
    public override int GetHashCode() =>
        (RuntimeHelpers.GetHashCode(_list) * HashMultiplier) ^ _list.Count;
}
