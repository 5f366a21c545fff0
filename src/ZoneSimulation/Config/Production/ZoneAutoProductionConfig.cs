/*
 * Ties a self-producing building to its recipe, refuel item and limits. The AutoProduction
 * archetype is also marked as requiring ZoneProductionBuildingConfig.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers.Annotations;

namespace Brindor.ZoneSimulation.Config.Production;

/// <summary>A self-producing building type.</summary>
[RequiredForArchetype(ZoneArchetype.AutoProduction)]
public record struct ZoneAutoProductionConfig
{
    [PrimaryKey]
    public ZoneTypeNames.Key BuildingType { get; set; }

    [ForeignKey]
    public ZoneTypeNames.Key Recipe { get; set; }

    /// <summary>
    /// Unlike Recipe, it is not marked as a foreign key.
    /// </summary>
    public ZoneTypeNames.Key RefuelItem { get; set; }

    public int LifeTimeProductionLimit { get; set; }

    public int MaxItemsInStock { get; set; }
}
