using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers.Annotations;

namespace Brindor.ZoneSimulation.Config.Orders;

/// <summary>Order generation parameters of a recipe; carried, read by no rule.</summary>
public record struct ZoneRecipeOrderConfig
{
    [PrimaryKey]
    public ZoneTypeNames.Key RecipeType;

    public int TotalItemWeight;

    public bool BuildingDependency;

    public int ManualBlockLevelStart;

    public int ManualBlockLevelEnd;

    public int OrderFrequency;
}
