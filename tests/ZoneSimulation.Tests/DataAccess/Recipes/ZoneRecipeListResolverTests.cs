/*
 * Checks the recipe table's lookups by good and location, by good alone and by location alone,
 * along with its writes and its dirty flag. Recipe() builds entries whose production time serves
 * as a label, so Times() can show which recipes came back and in what order. Resolver() reads
 * _recipes through a delegate, so a test may fill the list directly before the first lookup. A
 * recipe is identified by its good together with its set of locations, not by its time.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Production;
using Brindor.ZoneSimulation.DataAccess.Recipes;

namespace Brindor.ZoneSimulation.Tests.DataAccess.Recipes;

public sealed class ZoneRecipeListResolverTests
{
    private const ZoneTypeNames.Key Good = ZoneTypeNames.Key.BakeryNPC;
    private const ZoneTypeNames.Key Other = ZoneTypeNames.Key.BakerySkill1;

    // L1 has the smaller value.
    private const ZoneTypeNames.Key L1 = ZoneTypeNames.Key.Apartment;
    private const ZoneTypeNames.Key L2 = ZoneTypeNames.Key.AppleJuice;
    private const ZoneTypeNames.Key L3 = ZoneTypeNames.Key.AncientRuneRelic;

    private readonly List<ZoneRecipeConfig> _recipes = [];

    private static ZoneRecipeConfig Recipe(
        ZoneTypeNames.Key good,
        int time,
        params ZoneTypeNames.Key[] locations
    ) =>
        new()
        {
            ProducedGood = good,
            ProductionLocations = [.. locations],
            ProductionTime = time,
        };

    private ZoneRecipeListResolver Resolver() =>
        new(recipe => recipe.ProducedGood, recipe => recipe.ProductionLocations, () => _recipes);

    private static int[] Times(IEnumerable<ZoneRecipeConfig> recipes) =>
        [.. recipes.Select(r => r.ProductionTime)];

    [Fact]
    public void A_recipe_is_found_at_each_of_its_locations_whose_list_it_sorts()
    {
        _recipes.Add(Recipe(Good, 1, L2, L1));
        var resolver = Resolver();

        Assert.Equal(1, resolver.TryGet(Good, L1)?.ProductionTime);
        Assert.Equal(1, resolver.Get(Good, L2).ProductionTime);
        Assert.False(resolver.Contains(Good, L3));
        // Assert.Throws accepts only the exact type, so a missing recipe raises a plain Exception
        // here, while a refused Add or Set raises ZoneSimulationException.
        var error = Assert.Throws<Exception>(() => resolver.Get(Good, L3));
        Assert.Equal(
            "Unable to find recipe BakeryNPC for production location AncientRuneRelic",
            error.Message
        );
        // The recipe was entered with [L2, L1]; the resolver sorts the recipe's own list, so the
        // owner's data changes too.
        Assert.Equal([L1, L2], _recipes[0].ProductionLocations);
    }

    [Fact]
    public void Several_recipes_of_one_good_answer_by_location_by_good_and_in_table_order()
    {
        _recipes.Add(Recipe(Good, 1, L1));
        _recipes.Add(Recipe(Good, 2, L1, L2));
        var resolver = Resolver();

        // Both recipes can be made at L1, and the later one in the table answers; TryGetFirst
        // below gives the earlier one instead.
        Assert.Equal(2, resolver.Get(Good, L1).ProductionTime);
        // There is one entry for each pair of recipe and location, so L1 appears once for each
        // recipe and is not merged.
        Assert.Equal([L1, L1, L2], resolver.GetProductionLocations(Good));
        Assert.Equal([1, 2], Times(resolver.GetRecipesAtLocation(L1)));
        Assert.Equal(1, resolver.TryGetFirst(Good)?.ProductionTime);
        Assert.Equal([1, 2], Times(resolver.GetRecipesForZoneType(Good)));
        Assert.Equal([1, 2], Times(resolver));
    }

    [Fact]
    public void A_recipe_without_locations_is_reached_only_by_its_good_and_the_whole_table()
    {
        _recipes.Add(Recipe(Good, 1));
        var resolver = Resolver();

        Assert.Single(resolver.GetList());
        Assert.Single(resolver.GetRecipesForZoneType(Good));
        Assert.Equal(1, resolver.TryGetFirst(Good)?.ProductionTime);
        // With no location there is no pair of good and location to find, though the good itself
        // is known.
        Assert.Empty(resolver.GetProductionLocations(Good));
        Assert.False(resolver.Contains(Good, L1));
    }

    [Fact]
    public void Unknown_goods_and_locations_give_a_new_empty_list_each_time()
    {
        var resolver = Resolver();

        Assert.Null(resolver.TryGetFirst(Other));
        Assert.Empty(resolver.GetRecipesForZoneType(Other));
        Assert.Empty(resolver.GetRecipesAtLocation(L3));
        // Each miss gets its own list, so a caller that fills one does not change the answer given
        // to another.
        Assert.NotSame(
            resolver.GetProductionLocations(Other),
            resolver.GetProductionLocations(Other)
        );
        Assert.NotSame(resolver.GetRecipesAtLocation(L3), resolver.GetRecipesAtLocation(L3));
    }

    [Fact]
    public void Location_order_does_not_matter_to_a_recipes_identity()
    {
        _recipes.Add(Recipe(Good, 1, L1, L2));
        var resolver = Resolver();
        Assert.Equal(1, resolver.Get(Good, L1).ProductionTime);

        // [L2, L1] counts as the stored [L1, L2], so this is a duplicate although the time
        // differs.
        var error = Assert.Throws<ZoneSimulationException>(() =>
            resolver.Add(Recipe(Good, 2, L2, L1))
        );
        Assert.StartsWith("Cannot add ZoneRecipeConfig with id: (BakeryNPC, [", error.Message);
        // A refused add leaves the flag clear.
        Assert.False(resolver.IsDirty);

        // The same identity lets Set replace the stored recipe: time 1 becomes 3 and the table
        // still has one entry.
        resolver.Set(Recipe(Good, 3, L2, L1));
        Assert.Equal(3, resolver.Get(Good, L2).ProductionTime);
        Assert.Single(_recipes);
    }

    [Fact]
    public void Writes_drop_the_lookups_and_set_the_flag_even_when_nothing_was_removed()
    {
        var resolver = Resolver();
        Assert.False(resolver.IsDirty);

        resolver.Add(Recipe(Good, 1, L1));
        Assert.True(resolver.IsDirty);
        Assert.Equal(1, resolver.Get(Good, L1).ProductionTime);
        resolver.SetClean();
        Assert.False(resolver.IsDirty);

        // Nothing matches and the table stays the same, but the flag is set all the same, so
        // IsDirty does not prove that data changed.
        resolver.RemoveIfPresent(Recipe(Other, 0, L1));
        Assert.True(resolver.IsDirty);
        Assert.Single(_recipes);
        // The time is 0 here and 1 in the table; the removal still matches, because time is not
        // part of the identity.
        resolver.RemoveIfPresent(Recipe(Good, 0, L1));
        Assert.Empty(_recipes);
        Assert.False(resolver.Contains(Good, L1));
        Assert.Throws<ZoneSimulationException>(() => resolver.Set(Recipe(Good, 0, L1)));
        // The value handed out for saving is the owner's list object itself, not a copy.
        Assert.Same(_recipes, resolver.GetSerializableValue());
    }
}
