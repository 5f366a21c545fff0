namespace Brindor.ZoneSimulation.DataAccess.Recipes;

/// <summary>One record list in which each record carries a list of keys; a key leads to every record that carries it.</summary>
/// <remarks>The index maps a key to record positions in ascending order; it is built whole and dropped on every change.</remarks>
public sealed class ZoneMultiKeyMultiValueDictionary<TDataType, TKeyType>
    : IZoneDataCachedAccess,
        IZoneDuplicateKeysListWriteAccess<TDataType, TKeyType>
    where TDataType : struct
    where TKeyType : notnull
{
    private readonly Func<List<TDataType>> _listOfDataTypeResolver;
    private readonly Func<TDataType, List<TKeyType>> _dataListToKeysResolver;
    private readonly Dictionary<TKeyType, List<int>> _indexLookup;

    public ZoneMultiKeyMultiValueDictionary(
        Func<TDataType, List<TKeyType>> dataListToKeysResolver,
        Func<List<TDataType>> listOfDataTypeResolver,
        IEqualityComparer<TKeyType>? comparer
    )
    {
        _dataListToKeysResolver = dataListToKeysResolver;
        _listOfDataTypeResolver = listOfDataTypeResolver;
        _indexLookup = new Dictionary<TKeyType, List<int>>(
            comparer ?? EqualityComparer<TKeyType>.Default
        );
    }

    public void InvalidateIndexLookupCache() => _indexLookup.Clear();

    /// <summary>Appends any record, without a test of its keys.</summary>
    public void Add(TDataType data)
    {
        _listOfDataTypeResolver().Add(data);
        InvalidateIndexLookupCache();
    }

    public void RemoveFirst(TKeyType referenceId)
    {
        var positions = FindIndex(referenceId);
        if (positions is not { Count: > 0 })
        {
            return;
        }
        _listOfDataTypeResolver().RemoveAt(positions[0]);
        InvalidateIndexLookupCache();
    }

    /// <summary>Every record that carries the key, as often as it names the key, in list order.</summary>
    /// <exception cref="ZoneSimulationException">No record carries the key.</exception>
    public List<TDataType> Get(TKeyType key) =>
        TryGet(key) ?? throw ViewMessages.CannotFind<TDataType, TKeyType>(key);

    /// <summary>The record list itself, read-only.</summary>
    public IReadOnlyList<TDataType> GetList() => _listOfDataTypeResolver();

    public bool Contains(TKeyType key) => FindIndex(key) is { Count: > 0 };

    private List<TDataType>? TryGet(TKeyType key)
    {
        var positions = FindIndex(key);
        if (positions is not { Count: > 0 })
        {
            return null;
        }
        var result = new List<TDataType>(positions.Count);
        foreach (var position in positions)
        {
            result.Add(_listOfDataTypeResolver()[position]);
        }
        return result;
    }

    private List<int>? FindIndex(TKeyType referenceId)
    {
        ValidateLookup();
        return _indexLookup.GetValueOrDefault(referenceId);
    }

    private void ValidateLookup()
    {
        if (_indexLookup.Count > 0)
        {
            return;
        }
        var list = _listOfDataTypeResolver();
        for (var i = 0; i < list.Count; i++)
        {
            foreach (var key in _dataListToKeysResolver(list[i]))
            {
                if (!_indexLookup.TryGetValue(key, out var positions))
                {
                    positions = [];
                    _indexLookup[key] = positions;
                }
                positions.Add(i);
            }
        }
    }
}
