namespace Brindor.ZoneSimulation.DataAccess;

/// <summary>Read access to a set over one list. Sets hand out <see cref="IZoneCompositeSetReadAccess{TDataType}"/>.</summary>
public interface IZoneSetReadAccess<TDataType> : IEnumerable<TDataType>
{
    bool Contains(TDataType referenceId);

    IReadOnlyList<TDataType> GetAll();
}
