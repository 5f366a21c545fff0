using Brindor.ZoneSimulation.Config.Production;

namespace Brindor.ZoneSimulation.DataAccess.Recipes;

/// <summary>Writes to a recipe table; each drops the lookups and sets the change flag.</summary>
public interface IZoneRecipesResolverWriteAccess : IZoneRecipesResolverReadAccess, IPersistentMember
{
    void Add(ZoneRecipeConfig recipeConfig);

    void Set(ZoneRecipeConfig recipeConfig);

    void RemoveIfPresent(ZoneRecipeConfig recipeConfig);
}
