namespace Brindor.ZoneSimulation.DataAccess;

/// <summary>Writes to a set held in one list.</summary>
public interface IZoneSetWriteAccess<TDataType> : IZoneCompositeSetReadAccess<TDataType>
{
    void Add(TDataType data);

    void Remove(TDataType item);

    void RemoveIfPresent(TDataType item);

    void Clear();

    /// <summary>The held list itself. A change made through it bypasses the view's index until that is dropped.</summary>
    new List<TDataType> GetAll();
}
