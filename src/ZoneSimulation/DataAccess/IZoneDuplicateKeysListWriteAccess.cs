namespace Brindor.ZoneSimulation.DataAccess;

/// <summary>Writes to records of which several may share a key.</summary>
public interface IZoneDuplicateKeysListWriteAccess<TDataType, TKeyType>
    : IZoneDuplicateKeysListReadAccess<TDataType, TKeyType>
    where TDataType : struct
{
    /// <summary>Appends without testing the key.</summary>
    void Add(TDataType data);

    /// <summary>Removes the first record of the key; nothing when there is none.</summary>
    void RemoveFirst(TKeyType referenceId);
}
