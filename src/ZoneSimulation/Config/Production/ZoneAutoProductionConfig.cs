using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers.Annotations;

namespace Brindor.ZoneSimulation.Config.Production;

/// <summary>A self-producing building type.</summary>
[RequiredForArchetype(ZoneArchetype.AutoProduction)]
public record struct ZoneAutoProductionConfig
{
    [PrimaryKey]
    public ZoneTypeNames.Key BuildingType;

    [ForeignKey]
    public ZoneTypeNames.Key Recipe;

    public ZoneTypeNames.Key RefuelItem;

    public int LifeTimeProductionLimit;

    public int MaxItemsInStock;
}
