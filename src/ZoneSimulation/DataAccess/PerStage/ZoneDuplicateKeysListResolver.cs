/*
 * Treats the record lists of several containers as one table whose keys need not be unique. The
 * container list and each container's records are reached through two delegates at each use and
 * are not stored, so there is no cache to drop after a change. Lookups and removals by key decide
 * a match in Matches. A new record goes into the first container, while a removal takes the
 * earliest match in whichever container holds it.
 */
namespace Brindor.ZoneSimulation.DataAccess.PerStage;

/// <summary>View over one record list per container in which several records may share a key.</summary>
/// <remarks>Keeps no index: every query scans, containers in order and then list order.</remarks>
public sealed class ZoneDuplicateKeysListResolver<TContainerType, TDataType, TKeyType>
    : IZoneDuplicateKeysListWriteAccess<TDataType, TKeyType>
    where TDataType : struct
{
    private readonly Func<List<TContainerType>> _listOfContainersResolver;
    private readonly Func<TContainerType, List<TDataType>> _containerListOfTDataTypeResolver;
    private readonly Func<TDataType, TKeyType> _referenceIdResolver;
    private readonly IEqualityComparer<TKeyType> _equalityComparer;

    public ZoneDuplicateKeysListResolver(
        Func<List<TContainerType>> listOfContainersResolver,
        Func<TContainerType, List<TDataType>> containerListOfTDataTypeResolver,
        Func<TDataType, TKeyType> referenceIdResolver,
        IEqualityComparer<TKeyType> equalityComparer
    )
    {
        _listOfContainersResolver = listOfContainersResolver;
        _containerListOfTDataTypeResolver = containerListOfTDataTypeResolver;
        _referenceIdResolver = referenceIdResolver;
        _equalityComparer = equalityComparer;
    }

    /// <summary>Appends to the first container's list, without any test.</summary>
    /// <exception cref="ArgumentOutOfRangeException">There is no container.</exception>
    public void Add(TDataType data) =>
        _containerListOfTDataTypeResolver(_listOfContainersResolver()[0]).Add(data);

    /// <summary>
    /// Takes out one record per call: with the key at positions 1 and 3 of a list, the record at 1
    /// goes and the other moves up to 2. A key without a record changes nothing and raises no
    /// error.
    /// </summary>
    public void RemoveFirst(TKeyType referenceId)
    {
        foreach (var container in _listOfContainersResolver())
        {
            var list = _containerListOfTDataTypeResolver(container);
            for (var i = 0; i < list.Count; i++)
            {
                if (Matches(list[i], referenceId))
                {
                    // Removing inside the loop works because the method returns at once; going on
                    // would skip the record that moves into position i.
                    list.RemoveAt(i);
                    return;
                }
            }
        }
    }

    /// <summary>
    /// Fills a new list, so changing the result leaves the containers alone; it is empty, not null,
    /// when no record matches.
    /// </summary>
    public List<TDataType> Get(TKeyType key)
    {
        var result = new List<TDataType>();
        foreach (var container in _listOfContainersResolver())
        {
            foreach (var record in _containerListOfTDataTypeResolver(container))
            {
                if (Matches(record, key))
                {
                    result.Add(record);
                }
            }
        }
        return result;
    }

    public IReadOnlyList<TDataType> GetList() =>
        new CompositeList<TContainerType, TDataType>(
            _listOfContainersResolver,
            _containerListOfTDataTypeResolver
        );

    public bool Contains(TKeyType key)
    {
        var records = GetList();
        var count = records.Count;
        for (var i = 0; i < count; i++)
        {
            if (Matches(records[i], key))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// The key is read from the record at each comparison, so a changed key counts from the next
    /// query on.
    /// </summary>
    private bool Matches(TDataType record, TKeyType key) =>
        _equalityComparer.Equals(_referenceIdResolver(record), key);
}
