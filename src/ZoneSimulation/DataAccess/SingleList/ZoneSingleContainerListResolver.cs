namespace Brindor.ZoneSimulation.DataAccess.SingleList;

/// <summary>Keyed view over one record list, with a key-to-position index built whole on the first lookup.</summary>
/// <remarks>
/// The list is fetched anew at every operation, never in the constructor. An empty index means "not built".
/// For a key that stands twice the later record answers.
/// </remarks>
public sealed class ZoneSingleContainerListResolver<TDataType, TKeyType>
    : BasePersistentContainer,
        IZoneListWriteAccess<TDataType, TKeyType>,
        IZoneDataCachedAccess
    where TDataType : struct
    where TKeyType : notnull
{
    private readonly Func<List<TDataType>> _persistentListResolver;
    private readonly Func<TDataType, TKeyType> _referenceIdResolver;
    private readonly Dictionary<TKeyType, int> _indexLookup;

    public ZoneSingleContainerListResolver(
        Func<TDataType, TKeyType> referenceIdResolver,
        Func<List<TDataType>> persistentListResolver,
        IEqualityComparer<TKeyType>? comparer = null
    )
    {
        _persistentListResolver = persistentListResolver;
        _referenceIdResolver = referenceIdResolver;
        _indexLookup = new Dictionary<TKeyType, int>(
            comparer ?? EqualityComparer<TKeyType>.Default
        );
    }

    /// <summary>The live list itself.</summary>
    public override object GetSerializableValue() => _persistentListResolver();

    public void Add(TDataType data)
    {
        var key = _referenceIdResolver(data);
        if (FindIndex(key) >= 0)
        {
            throw ViewMessages.AlreadyExists<TDataType, TKeyType>(key);
        }
        _persistentListResolver().Add(data);
        InvalidateIndexLookupCache();
        MarkDirty();
    }

    public void Remove(TKeyType referenceId)
    {
        var position = FindIndex(referenceId);
        if (position < 0)
        {
            throw ViewMessages.DoesNotExist<TDataType, TKeyType>(referenceId);
        }
        _persistentListResolver().RemoveAt(position);
        InvalidateIndexLookupCache();
        MarkDirty();
    }

    public void RemoveIfPresent(TKeyType referenceId)
    {
        if (TryGet(referenceId).HasValue)
        {
            Remove(referenceId);
        }
    }

    /// <remarks>Positions do not move, so the index is kept.</remarks>
    public void Set(TDataType data)
    {
        var key = _referenceIdResolver(data);
        var position = FindIndex(key);
        if (position < 0)
        {
            throw ViewMessages.CouldNotFind<TDataType, TKeyType>(key);
        }
        _persistentListResolver()[position] = data;
        MarkDirty();
    }

    public bool Contains(TKeyType referenceId) => FindIndex(referenceId) >= 0;

    public TDataType? TryGet(TKeyType key)
    {
        var position = FindIndex(key);
        return position < 0 ? null : _persistentListResolver()[position];
    }

    public TDataType Get(TKeyType key) =>
        TryGet(key) ?? throw ViewMessages.CannotFind<TDataType, TKeyType>(key);

    /// <summary>The live list itself, read-only; later changes show through it.</summary>
    public IReadOnlyList<TDataType> GetList() => _persistentListResolver();

    /// <remarks>A change of the list during the walk, a <c>Set</c> included, fails the next step.</remarks>
    public IEnumerator<TDataType> GetEnumerator() => _persistentListResolver().GetEnumerator();

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() =>
        GetEnumerator();

    public void InvalidateIndexLookupCache() => _indexLookup.Clear();

    private int FindIndex(TKeyType referenceId)
    {
        ValidateLookup();
        return _indexLookup.TryGetValue(referenceId, out var position) ? position : -1;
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
            _indexLookup[_referenceIdResolver(list[i])] = i;
        }
    }
}
