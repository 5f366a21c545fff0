namespace Brindor.ZoneSimulation.DataAccess;

/// <summary>Read access to records of which several may share a key.</summary>
public interface IZoneDuplicateKeysListReadAccess<TDataType, TKeyType>
    where TDataType : struct
{
    /// <summary>A new list, owned by the caller, with a copy of every record of the key in order.</summary>
    List<TDataType> Get(TKeyType key);

    IReadOnlyList<TDataType> GetList();

    bool Contains(TKeyType key);
}
