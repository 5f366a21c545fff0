namespace Brindor.ZoneSimulation.DataAccess.PerStage;

/// <summary>Keyed view over one record list per stage, with an index that grows stage by stage as lookups need.</summary>
/// <remarks>
/// The index is trusted: every change of positions goes through this view, which drops the index, or is followed
/// by <see cref="InvalidateIndexLookupCache"/>. For a key that stands twice the position entered last wins.
/// </remarks>
public sealed partial class ZoneCompositeListResolver<
    TContainerType,
    TDataType,
    TKeyType,
    TContainerKey
> : IZoneCompositeListWriteAccess<TDataType, TKeyType, TContainerKey>
    where TDataType : struct
    where TKeyType : notnull
    where TContainerKey : struct
{
    private readonly Func<IReadOnlyList<TContainerType>> _listOfContainersResolver;
    private readonly Func<TContainerType, List<TDataType>> _containerListOfTDataTypeResolver;
    private readonly Func<TDataType, TKeyType> _referenceIdResolver;
    private readonly Func<TContainerType, TContainerKey, bool> _containerResolver;
    private readonly Dictionary<TKeyType, CompositeIndex> _indexLookup;

    /// <summary>How many leading containers have all their records in the index.</summary>
    private int _lastsUnprocessedListIndex;

    /// <summary>Whether a key stood twice in what was indexed; then a removal drops the index, as it cannot tell which stays.</summary>
    private bool _hasDuplicates;

    public ZoneCompositeListResolver(
        Func<TDataType, TKeyType> referenceIdResolver,
        Func<IReadOnlyList<TContainerType>> listOfContainersResolver,
        Func<TContainerType, List<TDataType>> containerListOfTDataTypeResolver,
        Func<TContainerType, TContainerKey, bool> containerResolver,
        IEqualityComparer<TKeyType>? comparer
    )
    {
        _listOfContainersResolver = listOfContainersResolver;
        _containerListOfTDataTypeResolver = containerListOfTDataTypeResolver;
        _containerResolver = containerResolver;
        _referenceIdResolver = referenceIdResolver;
        _indexLookup = new Dictionary<TKeyType, CompositeIndex>(
            comparer ?? EqualityComparer<TKeyType>.Default
        );
    }

    public bool Contains(TKeyType referenceId) => FindIndex(referenceId).IsValid;

    public TDataType? TryGet(TKeyType key)
    {
        var position = FindIndex(key);
        if (!position.IsValid)
        {
            return null;
        }
        var containers = _listOfContainersResolver();
        return _containerListOfTDataTypeResolver(containers[position.ListIndex])[
            position.IndexInsideList
        ];
    }

    public TDataType Get(TKeyType key) =>
        TryGet(key) ?? throw ViewMessages.CannotFind<TDataType, TKeyType>(key);

    /// <summary>A new live list of all records, stage after stage; it does not use the index.</summary>
    public IReadOnlyList<TDataType> GetList() =>
        new CompositeList<TContainerType, TDataType>(
            _listOfContainersResolver,
            _containerListOfTDataTypeResolver
        );

    public void InvalidateIndexLookupCache()
    {
        _indexLookup.Clear();
        _lastsUnprocessedListIndex = 0;
        _hasDuplicates = false;
    }

    private CompositeIndex FindIndex(TKeyType referenceId)
    {
        if (_indexLookup.TryGetValue(referenceId, out var position))
        {
            return position;
        }
        UpdateIndex(referenceId);
        return _indexLookup.TryGetValue(referenceId, out position)
            ? position
            : CompositeIndex.Invalid;
    }

    /// <summary>Scans the stages not yet indexed, whole, and stops after the first that holds the key.</summary>
    private bool UpdateIndex(TKeyType referenceId)
    {
        var containers = _listOfContainersResolver();
        if (_lastsUnprocessedListIndex >= containers.Count)
        {
            return false;
        }
        for (var i = _lastsUnprocessedListIndex; i < containers.Count; i++)
        {
            var list = _containerListOfTDataTypeResolver(containers[i]);
            var found = false;
            for (var j = 0; j < list.Count; j++)
            {
                var key = _referenceIdResolver(list[j]);
                if (EqualityComparer<TKeyType>.Default.Equals(key, referenceId))
                {
                    found = true;
                }
                if (!_indexLookup.TryAdd(key, new CompositeIndex(i, j)))
                {
                    _hasDuplicates = true;
                    _indexLookup[key] = new CompositeIndex(i, j);
                }
            }
            _lastsUnprocessedListIndex = i + 1;
            if (found)
            {
                return true;
            }
        }
        return true;
    }
}
