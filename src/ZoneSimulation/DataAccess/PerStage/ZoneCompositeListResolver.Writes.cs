namespace Brindor.ZoneSimulation.DataAccess.PerStage;

public sealed partial class ZoneCompositeListResolver<
    TContainerType,
    TDataType,
    TKeyType,
    TContainerKey
>
{
    /// <remarks>The duplicate test comes first and spans every stage; the container is looked up only for a new key.</remarks>
    public void Add(TDataType data, TContainerKey container)
    {
        var key = _referenceIdResolver(data);
        if (FindIndex(key).IsValid)
        {
            throw ViewMessages.AlreadyExists<TDataType, TKeyType>(key);
        }
        var containers = _listOfContainersResolver();
        var index = IndexOfContainer(container, containers);
        if (index < 0)
        {
            throw ViewMessages.ContainerKeyNotFound(container);
        }
        var list = _containerListOfTDataTypeResolver(containers[index]);
        list.Add(data);
        // A key standing twice resolves by how far the index has grown, so it is grown again from the start.
        if (_hasDuplicates)
        {
            InvalidateIndexLookupCache();
            return;
        }
        // No other record moves; a stage already in the index takes the new one in at once.
        if (index < _lastsUnprocessedListIndex)
        {
            _indexLookup[key] = new CompositeIndex(index, list.Count - 1);
        }
    }

    public bool HasContainer(TContainerKey container) =>
        IndexOfContainer(container, _listOfContainersResolver()) >= 0;

    public void Remove(TKeyType referenceId)
    {
        var position = FindIndex(referenceId);
        if (!position.IsValid)
        {
            throw ViewMessages.DoesNotExist<TDataType, TKeyType>(referenceId);
        }
        var containers = _listOfContainersResolver();
        var list = _containerListOfTDataTypeResolver(containers[position.ListIndex]);
        list.RemoveAt(position.IndexInsideList);
        if (_hasDuplicates)
        {
            InvalidateIndexLookupCache();
            return;
        }
        _indexLookup.Remove(referenceId);
        CompositeIndex.CloseGap(_indexLookup, position, list, _referenceIdResolver);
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
        if (!position.IsValid)
        {
            throw ViewMessages.CouldNotFind<TDataType, TKeyType>(key);
        }
        var containers = _listOfContainersResolver();
        _containerListOfTDataTypeResolver(containers[position.ListIndex])[
            position.IndexInsideList
        ] = data;
    }

    private int IndexOfContainer(
        TContainerKey containerKey,
        IReadOnlyList<TContainerType> containers
    )
    {
        for (var i = 0; i < containers.Count; i++)
        {
            if (_containerResolver(containers[i], containerKey))
            {
                return i;
            }
        }
        return -1;
    }
}
