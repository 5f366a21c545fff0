namespace Brindor.ZoneSimulation.DataAccess;

/// <summary>Keyed writes to one record list per stage; a key is unique across all stages.</summary>
public interface IZoneCompositeListWriteAccess<TDataType, in TKeyType, in TContainerKey>
    : IZoneListReadAccess<TDataType, TKeyType>,
        IZoneDataCachedAccess
    where TDataType : struct
{
    /// <summary>Appends the record to the stage with <paramref name="container"/> as its key.</summary>
    /// <exception cref="ZoneSimulationException">Some stage holds the key, or no stage has the container key.</exception>
    void Add(TDataType data, TContainerKey container);

    void Remove(TKeyType referenceId);

    void RemoveIfPresent(TKeyType referenceId);

    /// <summary>Replaces the record in the stage and at the position where its key is held.</summary>
    void Set(TDataType data);

    /// <summary>Whether a loaded stage has <paramref name="container"/> as its key.</summary>
    /// <remarks>Lets a rule wait for a stage rather than fail its action on an <see cref="Add"/> there.</remarks>
    bool HasContainer(TContainerKey container);
}
