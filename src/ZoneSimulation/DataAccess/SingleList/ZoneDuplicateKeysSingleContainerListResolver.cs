namespace Brindor.ZoneSimulation.DataAccess.SingleList;

/// <summary>View over one record list in which several records may share a key; keeps no index.</summary>
public sealed class ZoneDuplicateKeysSingleContainerListResolver<TDataType, TKeyType>
    : BasePersistentContainer,
        IZoneDuplicateKeysListWriteAccess<TDataType, TKeyType>
    where TDataType : struct
{
    private readonly Func<List<TDataType>> _persistentListResolver;
    private readonly Func<TDataType, TKeyType> _referenceIdResolver;
    private readonly IEqualityComparer<TKeyType> _equalityComparer;

    public ZoneDuplicateKeysSingleContainerListResolver(
        Func<List<TDataType>> persistentListResolver,
        Func<TDataType, TKeyType> referenceIdResolver,
        IEqualityComparer<TKeyType> equalityComparer
    )
    {
        _persistentListResolver = persistentListResolver;
        _referenceIdResolver = referenceIdResolver;
        _equalityComparer = equalityComparer;
    }

    public override object GetSerializableValue() => _persistentListResolver();

    /// <summary>Appends without any test.</summary>
    public void Add(TDataType data)
    {
        _persistentListResolver().Add(data);
        MarkDirty();
    }

    /// <summary>Removes the first record of the key, closing the gap; nothing when none has it.</summary>
    public void RemoveFirst(TKeyType referenceId)
    {
        var list = _persistentListResolver();
        for (var i = 0; i < list.Count; i++)
        {
            if (Matches(list[i], referenceId))
            {
                list.RemoveAt(i);
                MarkDirty();
                return;
            }
        }
    }

    public List<TDataType> Get(TKeyType key)
    {
        var list = _persistentListResolver();
        var result = new List<TDataType>();
        for (var i = 0; i < list.Count; i++)
        {
            if (Matches(list[i], key))
            {
                result.Add(list[i]);
            }
        }
        return result;
    }

    /// <summary>The live list itself, read-only.</summary>
    public IReadOnlyList<TDataType> GetList() => _persistentListResolver();

    public bool Contains(TKeyType key)
    {
        var list = _persistentListResolver();
        for (var i = 0; i < list.Count; i++)
        {
            if (Matches(list[i], key))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The record's key goes first to the comparer.</summary>
    private bool Matches(TDataType record, TKeyType key) =>
        _equalityComparer.Equals(_referenceIdResolver(record), key);
}
