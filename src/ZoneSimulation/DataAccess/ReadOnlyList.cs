namespace Brindor.ZoneSimulation.DataAccess;

/// <summary>Hands a list to readers without letting them change it; later changes of the list show through.</summary>
/// <remarks>A default value wraps no list and is not to be used.</remarks>
public readonly struct ReadOnlyList<T>
{
    private readonly IList<T> _list;
    private readonly IComparer<T> _comparer;

    public ReadOnlyList(IList<T> list, IComparer<T>? comparer = null)
    {
        _list = list;
        _comparer = comparer ?? Comparer<T>.Default;
    }

    public int Count => _list.Count;

    public T this[int index] => _list[index];

    public IEnumerator<T> GetEnumerator() => _list.GetEnumerator();

    /// <summary>A new list holding the elements as they are now.</summary>
    public List<T> ToList() => [.. _list];

    /// <summary>The first position whose element the comparer finds equal to <paramref name="searchItem"/>, or -1.</summary>
    public int IndexOf(T searchItem)
    {
        for (var i = 0; i < _list.Count; i++)
        {
            if (_comparer.Compare(searchItem, _list[i]) == 0)
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>The first position whose element the test accepts, or -1.</summary>
    public int IndexOf(Func<T, bool> indexOfDelegate)
    {
        for (var i = 0; i < _list.Count; i++)
        {
            if (indexOfDelegate(_list[i]))
            {
                return i;
            }
        }
        return -1;
    }
}
