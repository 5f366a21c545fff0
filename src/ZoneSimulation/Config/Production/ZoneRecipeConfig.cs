using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers.Annotations;
using Brindor.ZoneSimulation.Data;

namespace Brindor.ZoneSimulation.Config.Production;

/// <summary>A recipe: where a good is made, from what, how fast, and how it feeds order generation.</summary>
public record struct ZoneRecipeConfig
{
    [PrimaryKey]
    public ZoneTypeNames.Key ProducedGood { get; set; }

    [ForeignKey]
    public List<ZoneTypeNames.Key> ProductionLocations { get; set; }

    [ForeignKey]
    public ZoneTypeNames.Key SkipTimerItem { get; set; }

    public ZoneIntData[] Ingredients { get; set; }

    /// <summary>Seconds.</summary>
    public int ProductionTime { get; set; }

    /// <summary>Amount produced per run.</summary>
    public int ProducedGoodsAmount { get; set; }

    public int TotalItemWeight { get; set; }

    public bool BuildingDependency { get; set; }

    public int ManualBlockLevelStart { get; set; }

    public int ManualBlockLevelEnd { get; set; }

    public int OrderFrequency { get; set; }
}
