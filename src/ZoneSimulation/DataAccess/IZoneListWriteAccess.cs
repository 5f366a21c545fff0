namespace Brindor.ZoneSimulation.DataAccess;

/// <summary>Keyed writes to one record list; the key always comes from the view's key function.</summary>
/// <remarks>Every failure is raised before anything changes.</remarks>
public interface IZoneListWriteAccess<TDataType, in TKeyType>
    : IZoneListReadAccess<TDataType, TKeyType>,
        IPersistentMember
    where TDataType : struct
{
    /// <summary>Appends a record whose key is not held yet.</summary>
    void Add(TDataType data);

    /// <summary>Removes the record of a held key; the records behind it move forward.</summary>
    void Remove(TKeyType referenceId);

    void RemoveIfPresent(TKeyType referenceId);

    /// <summary>Replaces the record with the same key at its position; never adds.</summary>
    void Set(TDataType data);
}
