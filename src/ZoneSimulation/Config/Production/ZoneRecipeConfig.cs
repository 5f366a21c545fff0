using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers.Annotations;
using Brindor.ZoneSimulation.Data;

namespace Brindor.ZoneSimulation.Config.Production;

/// <summary>A recipe: where a good is made, from what, how fast, and how it feeds order generation.</summary>
public record struct ZoneRecipeConfig
{
    [PrimaryKey]
    public ZoneTypeNames.Key ProducedGood;

    [ForeignKey]
    public List<ZoneTypeNames.Key> ProductionLocations;

    [ForeignKey]
    public ZoneTypeNames.Key SkipTimerItem;

    public ZoneIntData[] Ingredients;

    /// <summary>Seconds.</summary>
    public int ProductionTime;

    /// <summary>Amount produced per run.</summary>
    public int ProducedGoodsAmount;

    public int TotalItemWeight;

    public bool BuildingDependency;

    public int ManualBlockLevelStart;

    public int ManualBlockLevelEnd;

    public int OrderFrequency;
}
