namespace Brindor.ZoneSimulation.DataAccess;

/// <summary>Keyed read access to value records; a key stands for at most one record.</summary>
/// <remarks>Records come out as copies. <see cref="GetList"/> is live: it shows the lists as they are when read.</remarks>
public interface IZoneListReadAccess<TDataType, in TKeyType> : IEnumerable<TDataType>
    where TDataType : struct
{
    bool Contains(TKeyType referenceId);

    TDataType? TryGet(TKeyType key);

    /// <exception cref="ZoneSimulationException">No record has the key.</exception>
    TDataType Get(TKeyType key);

    IReadOnlyList<TDataType> GetList();
}
