namespace Brindor.ZoneSimulation.DataAccess.PerStage;

/// <summary>A set of items held as one list per stage, with an index over all stages built in one pass.</summary>
/// <remarks>Items compare by their type's default equality; for a loaded item that stands twice the last one wins.</remarks>
public sealed class ZoneCompositeSetResolver<TContainerType, TDataType, TContainerKey>
    : IZoneCompositeSetWriteAccess<TDataType, TContainerKey>,
        IZoneDataCachedAccess
    where TDataType : notnull
    where TContainerKey : struct
{
    private readonly Func<List<TContainerType>> _listOfContainersResolver;
    private readonly Func<TContainerType, List<TDataType>> _containerListOfTDataTypeResolver;
    private readonly Dictionary<TDataType, CompositeIndex> _indexLookup = new(
        EqualityComparer<TDataType>.Default
    );
    private readonly Func<TContainerType, TContainerKey, bool> _containerResolver;

    /// <summary>Whether an item stood twice when the index was built; then a removal drops the index, as it cannot tell which stays.</summary>
    private bool _hasDuplicates;

    public ZoneCompositeSetResolver(
        Func<List<TContainerType>> listOfContainersResolver,
        Func<TContainerType, List<TDataType>> containerListOfTDataTypeResolver,
        Func<TContainerType, TContainerKey, bool> containerResolver
    )
    {
        _listOfContainersResolver = listOfContainersResolver;
        _containerListOfTDataTypeResolver = containerListOfTDataTypeResolver;
        _containerResolver = containerResolver;
    }

    /// <remarks>The duplicate test spans every stage and comes before the container lookup.</remarks>
    public void Add(TDataType data, TContainerKey containerKey)
    {
        if (FindIndex(data).IsValid)
        {
            throw ViewMessages.AlreadyExists<TDataType, TDataType>(data);
        }
        var containers = _listOfContainersResolver();
        var index = IndexOfContainer(containerKey, containers);
        var list = _containerListOfTDataTypeResolver(containers[index]);
        list.Add(data);
        // No other item moves; a built index takes the new one in at once.
        if (_indexLookup.Count > 0)
        {
            _indexLookup[data] = new CompositeIndex(index, list.Count - 1);
        }
    }

    public void Remove(TDataType item)
    {
        var position = FindIndex(item);
        if (!position.IsValid)
        {
            throw ViewMessages.DoesNotExist<TDataType, TDataType>(item);
        }
        var containers = _listOfContainersResolver();
        var list = _containerListOfTDataTypeResolver(containers[position.ListIndex]);
        list.RemoveAt(position.IndexInsideList);
        if (_hasDuplicates)
        {
            InvalidateIndexLookupCache();
            return;
        }
        _indexLookup.Remove(item);
        CompositeIndex.CloseGap(_indexLookup, position, list, static item => item);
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
        foreach (var container in _listOfContainersResolver())
        {
            _containerListOfTDataTypeResolver(container).Clear();
        }
        InvalidateIndexLookupCache();
    }

    public bool Contains(TDataType referenceId) => FindIndex(referenceId).IsValid;

    /// <summary>A new live list of all items, stage after stage.</summary>
    public IReadOnlyList<TDataType> GetAll() =>
        new CompositeList<TContainerType, TDataType>(
            _listOfContainersResolver,
            _containerListOfTDataTypeResolver
        );

    /// <remarks>A stage added or removed during the walk fails the step that moves on to the next stage.</remarks>
    public IEnumerator<TDataType> GetEnumerator() => new DeferredWalk<TDataType>(Walk);

    private IEnumerator<TDataType> Walk()
    {
        foreach (var container in _listOfContainersResolver())
        {
            foreach (var item in _containerListOfTDataTypeResolver(container))
            {
                yield return item;
            }
        }
    }

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() =>
        GetEnumerator();

    public void InvalidateIndexLookupCache()
    {
        _indexLookup.Clear();
        _hasDuplicates = false;
    }

    private int IndexOfContainer(TContainerKey containerKey, List<TContainerType> containers)
    {
        for (var i = 0; i < containers.Count; i++)
        {
            if (_containerResolver(containers[i], containerKey))
            {
                return i;
            }
        }
        throw ViewMessages.ContainerKeyNotFound(containerKey);
    }

    private CompositeIndex FindIndex(TDataType referenceId)
    {
        ValidateLookup();
        return _indexLookup.TryGetValue(referenceId, out var position)
            ? position
            : CompositeIndex.Invalid;
    }

    /// <summary>Builds the index from every stage when it is empty; an empty set therefore scans at each lookup.</summary>
    private void ValidateLookup()
    {
        if (_indexLookup.Count > 0)
        {
            return;
        }
        var containers = _listOfContainersResolver();
        for (var i = 0; i < containers.Count; i++)
        {
            var list = _containerListOfTDataTypeResolver(containers[i]);
            for (var j = 0; j < list.Count; j++)
            {
                if (!_indexLookup.TryAdd(list[j], new CompositeIndex(i, j)))
                {
                    _hasDuplicates = true;
                    _indexLookup[list[j]] = new CompositeIndex(i, j);
                }
            }
        }
    }
}
