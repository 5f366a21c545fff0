using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers.Annotations;

namespace Brindor.ZoneSimulation.Config.Orders;

/// <summary>Order generation parameters of a recipe; carried, read by no rule.</summary>
public record struct ZoneRecipeOrderConfig
{
    [PrimaryKey]
    public ZoneTypeNames.Key RecipeType { get; set; }

    public int TotalItemWeight { get; set; }

    public bool BuildingDependency { get; set; }

    public int ManualBlockLevelStart { get; set; }

    public int ManualBlockLevelEnd { get; set; }

    public int OrderFrequency { get; set; }
}
