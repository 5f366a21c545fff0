namespace Brindor.ZoneSimulation.DataAccess;

/// <summary>A view that keeps a lazily built index over lists it does not own.</summary>
public interface IZoneDataCachedAccess
{
    /// <summary>Drops the index; the next lookup rebuilds it from the lists as they are then.</summary>
    void InvalidateIndexLookupCache();
}
