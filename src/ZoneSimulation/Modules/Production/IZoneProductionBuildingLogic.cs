using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;

namespace Brindor.ZoneSimulation.Modules.Production;

/// <summary>Reads production buildings: their queue, finished goods and slots.</summary>
public interface IZoneProductionBuildingDataProvider
{
    IZoneListReadAccess<ZoneProductionBuildingState, EntityId> Data { get; }

    ZoneProductionInfo GetInfo(EntityId entityId, DateTime atTime);

    bool HasFinishedProductions(EntityId entityId, DateTime atTime);

    bool HasGoodsInProduction(EntityId entityId, DateTime atTime);

    List<ProcessId> GetFinishedProductions(List<ProcessId> productions, DateTime atTime);

    int GetMaxSlotAmount(ZoneTypeNames.Key buildingType);
}

/// <summary>Queues, skips and collects productions of a building and buys slots.</summary>
public interface IZoneProductionBuildingLogic : IZoneProductionBuildingDataProvider
{
    new IZoneCompositeListWriteAccess<ZoneProductionBuildingState, EntityId, EntityId> Data { get; }

    /// <summary>Adds a production of the recipe <paramref name="itemToProduce"/> to the building.</summary>
    void Create(EntityId entityId, ZoneTypeNames.Key itemToProduce, bool useHardCurrency);

    /// <summary>Finishes the running production at once.</summary>
    void SkipTimer(EntityId entityId);

    /// <summary>Collects the building's oldest finished production.</summary>
    void Collect(EntityId entityId);

    /// <summary>Buys one more slot.</summary>
    void UnlockSlot(EntityId entityId);
}
