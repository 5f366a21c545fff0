namespace Brindor.ZoneSimulation.DataAccess;

/// <summary>Writes to a set held as one list per stage; an item is held by at most one stage.</summary>
public interface IZoneCompositeSetWriteAccess<TDataType, in TContainerKey>
    : IZoneCompositeSetReadAccess<TDataType>
{
    void Add(TDataType data, TContainerKey containerKey);

    void Remove(TDataType item);

    void RemoveIfPresent(TDataType item);

    /// <summary>Empties the lists of every stage.</summary>
    void Clear();
}
