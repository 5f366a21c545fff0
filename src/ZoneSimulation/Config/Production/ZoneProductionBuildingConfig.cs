using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers.Annotations;

namespace Brindor.ZoneSimulation.Config.Production;

/// <summary>Slots and workers of a production building type.</summary>
[RequiredForArchetype(ZoneArchetype.AutoProduction)]
[RequiredForArchetype(ZoneArchetype.ProductionBuilding)]
public record struct ZoneProductionBuildingConfig
{
    [PrimaryKey]
    public ZoneTypeNames.Key BuildingType;

    public int InitialSlotAmount;

    public int MaxSlotAmount;

    public int SlotUnlockCost;

    public int RequiredWorkersForProducing;
}
