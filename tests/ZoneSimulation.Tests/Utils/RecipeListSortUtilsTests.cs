/*
 * Checks how recipe unlock records are ordered, marked and filtered in place. The constructor
 * first registers Worker as an upgrade, because comparisons treat upgrades differently from
 * recipes. Each test then builds records with the Recipe helper, hands them to the sort code and
 * inspects the same list afterwards.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Utils;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.ZoneSimulation.Tests.Utils;

public sealed class RecipeListSortUtilsTests
{
    /// <summary>
    /// xUnit creates a new instance per test, so the mapping is initialized again before each one.
    /// The sort calls take no mapping argument and rely on what Initialize leaves behind.
    /// </summary>
    public RecipeListSortUtilsTests() =>
        new ZoneEnumsMapping
        {
            GroupEntries =
            [
                new GroupMappingEntry
                {
                    ZoneType = ZoneTypeNames.Group.Upgrade,
                    Keys = [Key.Worker],
                },
            ],
        }.Initialize();

    [Fact]
    public void The_next_level_is_marked_and_empty_locked_records_above_it_go()
    {
        var r1 = Recipe(Key.AppleJuice, 3, UnlockState.Locked, 0);
        var r2 = Recipe(Key.Apartment, 1, UnlockState.Unlocked, 1);
        var r3 = Recipe(Key.Coupon, 5, UnlockState.Locked, 0);
        var r4 = Recipe(Key.Energy, 5, UnlockState.Locked, 2);
        List<ZoneRecipeUnlockInfo> list = [r1, r2, r3, r4];

        RecipeListSortUtils.SortByUnlockLevelAndFilter(
            list,
            excludeLocked: true,
            excludeUnlockedNextLevel: false
        );

        // The lowest locked level, 3, becomes the next level, so r1 is marked and survives with
        // amount 0. At level 5, r3 holds nothing and goes, while r4 stays for its amount of 2.
        Assert.Equal([r2, r1 with { UnlockState = UnlockState.UnlockedNext }, r4], list);
    }

    [Fact]
    public void Next_level_records_without_amount_go_when_asked()
    {
        List<ZoneRecipeUnlockInfo> list =
        [
            Recipe(Key.AppleJuice, 2, UnlockState.Locked, 0),
            Recipe(Key.Apartment, 2, UnlockState.Locked, 3),
            Recipe(Key.Coupon, 4, UnlockState.Locked, 0),
        ];

        // Level 2 is next, so AppleJuice goes with 0 and Apartment stays with 3. Coupon, at level
        // 4, stays because excludeLocked is off.
        RecipeListSortUtils.SortByUnlockLevelAndFilter(
            list,
            excludeLocked: false,
            excludeUnlockedNextLevel: true
        );

        Assert.Equal(
            [(Key.Apartment, UnlockState.UnlockedNext), (Key.Coupon, UnlockState.Locked)],
            list.Select(r => (r.Recipe, r.UnlockState))
        );
    }

    [Fact]
    public void Recipes_order_by_level_then_key_and_upgrades_by_key_alone()
    {
        var low = Recipe(Key.Sun, 1, UnlockState.Locked, 0);
        var high = Recipe(Key.Idle, 9, UnlockState.Locked, 0);
        var upgrade = Recipe(Key.Worker, 20, UnlockState.Locked, 0);
        List<ZoneRecipeUnlockInfo> list = [high, upgrade, low];

        RecipeListSortUtils.SortRecipeListByLevelUnlock(list);

        // Worker's position hangs on enum values, so only the recipes' order is asserted: level 1
        // before level 9.
        Assert.Equal([low, high], list.Where(r => r.Recipe != Key.Worker));
        // Levels 20 and 1 play no part here. Signs are compared because a comparer's magnitude
        // carries no meaning.
        Assert.Equal(
            Math.Sign(((int)Key.Worker).CompareTo((int)Key.Sun)),
            Math.Sign(RecipeListSortUtils.Comparer.Compare(upgrade, low))
        );
        Assert.True(
            RecipeListSortUtils.ComparerByAmount.Compare(low with { Amount = 5 }, high) < 0
        );
    }

    private static ZoneRecipeUnlockInfo Recipe(
        Key recipe,
        int level,
        UnlockState state,
        int amount
    ) =>
        new()
        {
            Recipe = recipe,
            UnlockLevel = level,
            UnlockState = state,
            Amount = amount,
        };
}
