/*
 * Finds recipes by produced good, by production location or by both, over one list supplied by a
 * delegate. A search by good and location takes two steps: the pair leads to the full location
 * list of a matching recipe, and that list with the good forms the RecipeKey that the list view is
 * asked for. Recipes of a good are found by scanning, recipes at a location through an index.
 * Writes go through the list view, then drop the indexes and set the change flag; the next lookup
 * that needs an index rebuilds it.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Production;
using Brindor.ZoneSimulation.DataAccess.SingleList;

namespace Brindor.ZoneSimulation.DataAccess.Recipes;

/// <summary>A recipe table in which a good may have several recipes, each made at the locations it lists.</summary>
/// <remarks>
/// Three views over the same list and two lookups of its own, all dropped together after every write. Lookups
/// sort each recipe's location list in place. Not registered with a factory: changes made around it need
/// <see cref="InvalidateIndexLookupCache"/>.
/// </remarks>
public sealed class ZoneRecipeListResolver : IZoneRecipesResolverWriteAccess, IZoneDataCachedAccess
{
    /// <summary>
    /// Takes the writes, and identifies a recipe by its good and whole location set; the other two
    /// views are only read from here.
    /// </summary>
    private readonly ZoneSingleContainerListResolver<
        ZoneRecipeConfig,
        RecipeKey
    > _persistentListResolver;
    private readonly ZoneDuplicateKeysSingleContainerListResolver<
        ZoneRecipeConfig,
        ZoneTypeNames.Key
    > _recipesByProducedGoodTypeResolver;
    private readonly ZoneMultiKeyMultiValueDictionary<
        ZoneRecipeConfig,
        ZoneTypeNames.Key
    > _recipesByProductionLocationTypeResolver;
    /// <summary>
    /// Leads from a good and one of its locations to the recipe's own location list, not a copy, so
    /// a sort of that list shows here too.
    /// </summary>
    private readonly Dictionary<
        (ZoneTypeNames.Key Good, ZoneTypeNames.Key Location),
        List<ZoneTypeNames.Key>
    > _distinctRecipesByProductionLocationLookup = [];
    /// <summary>
    /// Keyed by the good, with its locations as the values.
    /// </summary>
    private readonly Dictionary<
        ZoneTypeNames.Key,
        List<ZoneTypeNames.Key>
    > _producedGoodByProductionLocationLookup = [];
    /// <summary>
    /// Kept here because IsDirty reports this flag alone, not those of the inner views.
    /// </summary>
    private bool _isDirty;

    /// <summary>
    /// The two key resolvers must return the recipe's ProducedGood and ProductionLocations: the
    /// views take their keys from the resolvers, while ValidateLookup and RemoveIfPresent read
    /// those properties directly.
    /// </summary>
    public ZoneRecipeListResolver(
        Func<ZoneRecipeConfig, ZoneTypeNames.Key> primaryKeyResolver,
        Func<ZoneRecipeConfig, List<ZoneTypeNames.Key>> secondaryKeyResolver,
        Func<List<ZoneRecipeConfig>> persistentListResolver
    )
    {
        _persistentListResolver = new ZoneSingleContainerListResolver<ZoneRecipeConfig, RecipeKey>(
            recipe => new RecipeKey(primaryKeyResolver(recipe), secondaryKeyResolver(recipe)),
            persistentListResolver,
            new RecipeComparer()
        );
        _recipesByProducedGoodTypeResolver = new ZoneDuplicateKeysSingleContainerListResolver<
            ZoneRecipeConfig,
            ZoneTypeNames.Key
        >(persistentListResolver, primaryKeyResolver, EqualityComparer<ZoneTypeNames.Key>.Default);
        _recipesByProductionLocationTypeResolver = new ZoneMultiKeyMultiValueDictionary<
            ZoneRecipeConfig,
            ZoneTypeNames.Key
        >(secondaryKeyResolver, persistentListResolver, null);
    }

    public bool IsDirty => _isDirty;

    public void Add(ZoneRecipeConfig recipeConfig)
    {
        // The list view goes first: if it throws, the change flag stays as it was.
        _persistentListResolver.Add(recipeConfig);
        InvalidateIndexLookupCache();
        _isDirty = true;
    }

    public void Set(ZoneRecipeConfig recipeConfig)
    {
        // The key includes the whole location set, so a recipe with one location more counts as a
        // different recipe from the stored one.
        _persistentListResolver.Set(recipeConfig);
        InvalidateIndexLookupCache();
        _isDirty = true;
    }

    /// <remarks>Sets the change flag also when no recipe was removed.</remarks>
    public void RemoveIfPresent(ZoneRecipeConfig recipeConfig)
    {
        // Only the good and the locations decide what is removed, and their order does not matter:
        // [2, 1] also finds [1, 2]. Hashing the key sorts the list of the recipe passed in.
        _persistentListResolver.RemoveIfPresent(
            new RecipeKey(recipeConfig.ProducedGood, recipeConfig.ProductionLocations)
        );
        InvalidateIndexLookupCache();
        _isDirty = true;
    }

    public ZoneRecipeConfig Get(
        ZoneTypeNames.Key producedGood,
        ZoneTypeNames.Key productionLocation
    ) =>
        TryGet(producedGood, productionLocation)
        ?? throw new Exception(
            $"Unable to find recipe {producedGood} for production location {productionLocation}"
        );

    /// <summary>The good's first recipe in table order.</summary>
    public ZoneRecipeConfig? TryGetFirst(ZoneTypeNames.Key producedGood) =>
        _recipesByProducedGoodTypeResolver.Contains(producedGood)
            ? _recipesByProducedGoodTypeResolver.Get(producedGood)[0]
            : null;

    /// <summary>Of several recipes that make the good at the location, the last in table order.</summary>
    public ZoneRecipeConfig? TryGet(
        ZoneTypeNames.Key producedGood,
        ZoneTypeNames.Key productionLocation
    )
    {
        // One location is not enough for a RecipeKey, so the full list is fetched first. For a
        // good made at [1, 2], asking for location 2 yields [1, 2], and the list view is then
        // asked for the good with [1, 2].
        var locations = FindSecondaryKeyList(producedGood, productionLocation);
        return locations is null
            ? null
            : _persistentListResolver.TryGet(new RecipeKey(producedGood, locations));
    }

    public bool Contains(ZoneTypeNames.Key producedGood, ZoneTypeNames.Key productionLocation) =>
        TryGet(producedGood, productionLocation).HasValue;

    /// <summary>The recipe list itself, read-only.</summary>
    public IReadOnlyList<ZoneRecipeConfig> GetList() => _persistentListResolver.GetList();

    public IReadOnlyList<ZoneRecipeConfig> GetRecipesForZoneType(
        ZoneTypeNames.Key producedGoodType
    ) =>
        _recipesByProducedGoodTypeResolver.Contains(producedGoodType)
            ? _recipesByProducedGoodTypeResolver.Get(producedGoodType)
            : [];

    /// <summary>Every recipe made at the location, as often as it lists the location.</summary>
    public IReadOnlyList<ZoneRecipeConfig> GetRecipesAtLocation(
        ZoneTypeNames.Key productionLocationType
    ) =>
        _recipesByProductionLocationTypeResolver.Contains(productionLocationType)
            ? _recipesByProductionLocationTypeResolver.Get(productionLocationType)
            : [];

    /// <summary>The good's locations, one entry for every recipe that lists one; the lookup's own list.</summary>
    public IReadOnlyList<ZoneTypeNames.Key> GetProductionLocations(
        ZoneTypeNames.Key producedGoodType
    )
    {
        ValidateLookup();
        return _producedGoodByProductionLocationLookup.TryGetValue(
            producedGoodType,
            out var locations
        )
            ? locations
            : [];
    }

    public IEnumerator<ZoneRecipeConfig> GetEnumerator() => _persistentListResolver.GetEnumerator();

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() =>
        GetEnumerator();

    public void SetClean() => _isDirty = false;

    /// <summary>The recipe list itself.</summary>
    public object GetSerializableValue() => _persistentListResolver.GetSerializableValue();

    /// <summary>
    /// The view by produced good is left out because it scans the list each time and has no index
    /// to drop. Call this after changing a recipe's locations directly as well, since the indexes
    /// are built from them.
    /// </summary>
    public void InvalidateIndexLookupCache()
    {
        _distinctRecipesByProductionLocationLookup.Clear();
        _producedGoodByProductionLocationLookup.Clear();
        _persistentListResolver.InvalidateIndexLookupCache();
        _recipesByProductionLocationTypeResolver.InvalidateIndexLookupCache();
    }

    private List<ZoneTypeNames.Key>? FindSecondaryKeyList(
        ZoneTypeNames.Key primaryKey,
        ZoneTypeNames.Key secondaryKey
    )
    {
        ValidateLookup();
        return _distinctRecipesByProductionLocationLookup.GetValueOrDefault(
            (primaryKey, secondaryKey)
        );
    }

    /// <summary>
    /// Fills both lookups in one pass. A table without recipes, or whose recipes list no locations,
    /// leaves them empty and is scanned again at each call.
    /// </summary>
    private void ValidateLookup()
    {
        if (
            _distinctRecipesByProductionLocationLookup.Count > 0
            && _producedGoodByProductionLocationLookup.Count > 0
        )
        {
            return;
        }
        // Starts from empty, because the location lists below are appended to and would otherwise
        // collect entries twice.
        InvalidateIndexLookupCache();
        foreach (var recipe in _persistentListResolver.GetList())
        {
            // Nothing in this loop may hash a RecipeKey: that sorts the very list being walked,
            // and the enumeration would fail.
            foreach (var location in recipe.ProductionLocations)
            {
                // A later recipe overwrites an earlier one. If a good has recipes at [1, 2] and
                // then [2, 3], location 2 ends up with [2, 3] while location 1 keeps [1, 2].
                _distinctRecipesByProductionLocationLookup[(recipe.ProducedGood, location)] =
                    recipe.ProductionLocations;
                if (
                    !_producedGoodByProductionLocationLookup.TryGetValue(
                        recipe.ProducedGood,
                        out var locations
                    )
                )
                {
                    locations = [];
                    _producedGoodByProductionLocationLookup[recipe.ProducedGood] = locations;
                }
                // No test for repeats: the same two recipes give 1, 2, 2, 3.
                locations.Add(location);
            }
        }
    }
}
