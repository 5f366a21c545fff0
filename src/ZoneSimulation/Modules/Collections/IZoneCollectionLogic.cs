using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Progression;

namespace Brindor.ZoneSimulation.Modules.Collections;

/// <summary>Reads the collections and which of them are complete.</summary>
public interface IZoneCollectionInfo
{
    bool IsComplete(ZoneTypeNames.Key collectionId, DateTime executionTime);

    IReadOnlyList<ZoneCollectionConfig> GetAllCollections();

    ZoneCollectionConfig GetCollectionConfig(ZoneTypeNames.Key collectionId);

    List<ZoneCollectionConfig> GetCompletedCollections(DateTime executionTime);
}

/// <summary>Hears of collected items and trades a complete collection for its rewards.</summary>
public interface IZoneCollectionLogic : IZoneCollectionInfo
{
    void ConsumeCollection(ZoneTypeNames.Key collectionId);

    void ItemCollected(ZoneTypeNames.Key item, int amount);
}
