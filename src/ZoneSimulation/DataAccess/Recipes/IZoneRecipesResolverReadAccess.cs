/*
 * Read side of a recipe table, searched by good, by location or by both together. Get throws when
 * nothing matches, whereas the Try methods return null.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Production;

namespace Brindor.ZoneSimulation.DataAccess.Recipes;

/// <summary>A recipe table, searched by produced good and production location.</summary>
public interface IZoneRecipesResolverReadAccess : IEnumerable<ZoneRecipeConfig>
{
    /// <exception cref="Exception">No recipe makes the good at the location.</exception>
    ZoneRecipeConfig Get(ZoneTypeNames.Key producedGood, ZoneTypeNames.Key productionLocation);

    ZoneRecipeConfig? TryGetFirst(ZoneTypeNames.Key producedGood);

    ZoneRecipeConfig? TryGet(ZoneTypeNames.Key producedGood, ZoneTypeNames.Key productionLocation);

    bool Contains(ZoneTypeNames.Key producedGood, ZoneTypeNames.Key productionLocation);

    IReadOnlyList<ZoneRecipeConfig> GetList();

    /// <summary>
    /// Gives an empty list, not null, for a good without recipes.
    /// </summary>
    IReadOnlyList<ZoneRecipeConfig> GetRecipesForZoneType(ZoneTypeNames.Key producedGoodType);

    IReadOnlyList<ZoneRecipeConfig> GetRecipesAtLocation(ZoneTypeNames.Key productionLocationType);

    /// <summary>
    /// A location stands here twice when two of the good's recipes list it.
    /// </summary>
    IReadOnlyList<ZoneTypeNames.Key> GetProductionLocations(ZoneTypeNames.Key producedGoodType);
}
