namespace Brindor.ZoneSimulation.DataAccess;

/// <summary>Read access to a set of items held in one list or in one list per stage.</summary>
public interface IZoneCompositeSetReadAccess<TDataType> : IEnumerable<TDataType>
{
    bool Contains(TDataType referenceId);

    IReadOnlyList<TDataType> GetAll();
}
