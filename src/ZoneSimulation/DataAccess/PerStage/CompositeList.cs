namespace Brindor.ZoneSimulation.DataAccess.PerStage;

/// <summary>One record list per container, presented as one read-only list, container after container.</summary>
/// <remarks>Copies and caches nothing: every call reads the containers and their lists as they are then.</remarks>
public sealed class CompositeList<TContainerType, TDataType> : IReadOnlyList<TDataType>
{
    private readonly Func<IReadOnlyList<TContainerType>> _listOfContainersResolver;
    private readonly Func<TContainerType, List<TDataType>> _containerListOfTDataTypeResolver;

    public CompositeList(
        Func<IReadOnlyList<TContainerType>> listOfContainersResolver,
        Func<TContainerType, List<TDataType>> containerListOfTDataTypeResolver
    )
    {
        _listOfContainersResolver = listOfContainersResolver;
        _containerListOfTDataTypeResolver = containerListOfTDataTypeResolver;
    }

    public int Count
    {
        get
        {
            var containers = _listOfContainersResolver();
            var sum = 0;
            for (var i = 0; i < containers.Count; i++)
            {
                sum += _containerListOfTDataTypeResolver(containers[i]).Count;
            }
            return sum;
        }
    }

    /// <summary>A copy of the record at a flat position.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The position lies outside the lists.</exception>
    public TDataType this[int index]
    {
        get
        {
            var containers = _listOfContainersResolver();
            var listIndex = 0;
            var total = _containerListOfTDataTypeResolver(containers[0]).Count;
            while (index >= total)
            {
                listIndex++;
                total += _containerListOfTDataTypeResolver(containers[listIndex]).Count;
            }
            var list = _containerListOfTDataTypeResolver(containers[listIndex]);
            return list[index - (total - list.Count)];
        }
    }

    /// <summary>Walks the containers by position, reading their count anew at each, and each list with its own cursor.</summary>
    /// <remarks>The containers list is fetched at the first step; a change of the list under walk fails the next step.</remarks>
    public IEnumerator<TDataType> GetEnumerator() => new DeferredWalk<TDataType>(Walk);

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() =>
        GetEnumerator();

    private IEnumerator<TDataType> Walk()
    {
        var containers = _listOfContainersResolver();
        for (var i = 0; i < containers.Count; i++)
        {
            foreach (var record in _containerListOfTDataTypeResolver(containers[i]))
            {
                yield return record;
            }
        }
    }
}
