/*
 * Gives slot counts, unlock cost and worker need per building type. It is marked as required for
 * two archetypes, so a change to its shape touches self-producing buildings as well.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers.Annotations;

namespace Brindor.ZoneSimulation.Config.Production;

/// <summary>Slots and workers of a production building type.</summary>
[RequiredForArchetype(ZoneArchetype.AutoProduction)]
[RequiredForArchetype(ZoneArchetype.ProductionBuilding)]
public record struct ZoneProductionBuildingConfig
{
    [PrimaryKey]
    public ZoneTypeNames.Key BuildingType { get; set; }

    public int InitialSlotAmount { get; set; }

    public int MaxSlotAmount { get; set; }

    public int SlotUnlockCost { get; set; }

    public int RequiredWorkersForProducing { get; set; }
}
