namespace Brindor.ZoneSimulation.DataAccess.SingleList;

/// <summary>A set kept in one list: refuses duplicates, removes by value and indexes items lazily.</summary>
/// <remarks>
/// Items compare by their type's default equality. Changes made straight into the list from <see cref="GetAll()"/>
/// are not seen by lookups until the index is dropped.
/// </remarks>
public sealed class ZoneSetResolver<TDataType>
    : IZoneSetWriteAccess<TDataType>,
        IZoneDataCachedAccess
    where TDataType : notnull
{
    private readonly Func<List<TDataType>> _persistentListResolver;
    private readonly Dictionary<TDataType, int> _indexLookup = new(
        EqualityComparer<TDataType>.Default
    );

    public ZoneSetResolver(Func<List<TDataType>> persistentListResolver)
    {
        _persistentListResolver = persistentListResolver;
    }

    public void Add(TDataType data)
    {
        if (FindIndex(data) >= 0)
        {
            throw ViewMessages.AlreadyExists<TDataType, TDataType>(data);
        }
        _persistentListResolver().Add(data);
        InvalidateIndexLookupCache();
    }

    public void Remove(TDataType item)
    {
        var position = FindIndex(item);
        if (position < 0)
        {
            throw ViewMessages.DoesNotExist<TDataType, TDataType>(item);
        }
        _persistentListResolver().RemoveAt(position);
        InvalidateIndexLookupCache();
    }

    public void RemoveIfPresent(TDataType item)
    {
        if (Contains(item))
        {
            Remove(item);
        }
    }

    public void Clear()
    {
        _persistentListResolver().Clear();
        InvalidateIndexLookupCache();
    }

    /// <summary>The held list itself, for callers that change it directly.</summary>
    public List<TDataType> GetAll() => _persistentListResolver();

    public bool Contains(TDataType referenceId) => FindIndex(referenceId) >= 0;

    IReadOnlyList<TDataType> IZoneCompositeSetReadAccess<TDataType>.GetAll() =>
        _persistentListResolver();

    public IEnumerator<TDataType> GetEnumerator() => _persistentListResolver().GetEnumerator();

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() =>
        GetEnumerator();

    public void InvalidateIndexLookupCache() => _indexLookup.Clear();

    private int FindIndex(TDataType item)
    {
        ValidateLookup();
        return _indexLookup.TryGetValue(item, out var position) ? position : -1;
    }

    private void ValidateLookup()
    {
        if (_indexLookup.Count > 0)
        {
            return;
        }
        var list = _persistentListResolver();
        for (var i = 0; i < list.Count; i++)
        {
            _indexLookup[list[i]] = i;
        }
    }
}
