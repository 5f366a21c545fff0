using System.Globalization;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Production;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Simulation;
using Brindor.ZoneSimulation.State.Events;

namespace Brindor.ZoneSimulation.Modules.Production;

/// <summary>The tests that a production must pass, shared by its owners so they can check before they change.</summary>
internal static class ProductionRules
{
    /// <summary>The recipe of <paramref name="good"/>, when it is unlocked and may be made by the owner's type.</summary>
    public static ZoneRecipeConfig ValidRecipe(
        IZoneLocator locator,
        ZoneTypeNames.Key good,
        EntityId owner
    )
    {
        var recipe = locator.GameDesign.Recipes.Get(good);
        IsValidRecipe(locator, recipe, locator.ZoneTypeLogic.Get(owner));
        return recipe;
    }

    /// <summary>Fails unless the recipe's good is unlocked and <paramref name="productionSource"/> may make it.</summary>
    public static void IsValidRecipe(
        IZoneLocator locator,
        ZoneRecipeConfig recipe,
        ZoneTypeNames.Key productionSource
    )
    {
        if (!locator.UnlockLogic.IsTypeUnlocked(recipe.ProducedGood))
        {
            throw new ZoneSimulationException("Recipe is not unlocked: " + recipe.ProducedGood);
        }
        if (recipe.ProductionLocations?.Contains(productionSource) != true)
        {
            throw new ZoneSimulationException(
                "You cannot produce: " + recipe.ProducedGood + " by: " + productionSource
            );
        }
    }

    /// <summary>Refuses, before anything is taken, a cost that the player cannot pay.</summary>
    public static void EnsureAffordable(
        IZoneLocator locator,
        ZoneIntData[]? ingredients,
        bool useHardCurrency,
        int times = 1
    )
    {
        if (ingredients is null || ingredients.Length == 0 || times < 1)
        {
            return;
        }
        // Summed per type in first-seen order, so that repeated entries and repeated cycles are tested together.
        var totals = new List<ZoneIntData>();
        foreach (var ingredient in ingredients)
        {
            var amount = Multiply(ingredient.Value, times);
            var index = totals.FindIndex(t => t.ZoneType == ingredient.ZoneType);
            if (index < 0)
            {
                totals.Add(new ZoneIntData(ingredient.ZoneType, amount));
            }
            else
            {
                totals[index] = new ZoneIntData(
                    ingredient.ZoneType,
                    Sum(totals[index].Value, amount)
                );
            }
        }
        var check = locator.ItemLogic.CanDeduct(totals, useHardCurrency);
        if (check.HasEnough)
        {
            // The payment has rules of its own that the totals do not see: feed that gems cannot buy, goods no
            // payment takes, and a shortfall priced per cycle and per entry, which rounds up more than the
            // shortfall of all of them together. Prove the payment itself.
            locator.ItemLogic.EnsureCanDeduct(Payment(ingredients, times), useHardCurrency);
            return;
        }
        if (useHardCurrency && check.HardCurrencyInfo.UseHardCurrency)
        {
            throw new ZoneSimulationException(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "Not enough HardCurrency, current Amount: {0}, requested: {1}",
                    check.HardCurrencyInfo.CurrentAmount,
                    check.HardCurrencyInfo.NeededAmount
                )
            );
        }
        var shortItem = check.Infos?.Find(info => !info.HasEnough) ?? default;
        throw new ZoneSimulationException(
            string.Format(
                CultureInfo.InvariantCulture,
                "Not enough {0}, current Amount: {1}, requested: {2}",
                shortItem.ZoneType,
                shortItem.CurrentAmount,
                shortItem.RequestedAmount
            )
        );
    }

    // Cycle after cycle, as each would be paid on its own.
    private static List<ZoneIntData> Payment(ZoneIntData[]? ingredients, int times) =>
        [.. Enumerable.Repeat(ingredients ?? [], Math.Max(times, 0)).SelectMany(cycle => cycle)];

    /// <summary>A product that must fit an amount; a larger one is refused rather than wrapped.</summary>
    public static int Multiply(int a, int b) => Fit((long)a * b);

    public static int Sum(int a, int b) => Fit((long)a + b);

    private static int Fit(long value) =>
        value is < int.MinValue or > int.MaxValue
            ? throw new ZoneSimulationException(
                string.Format(CultureInfo.InvariantCulture, "The amount {0} is too large", value)
            )
            : (int)value;

    /// <summary>
    /// Refuses a negative loot before it is granted. The item logic refuses 0 before anything changes, but it would
    /// take a negative amount from the player, and only the loot event, made after the grant, would refuse it.
    /// </summary>
    public static void RefuseNegativeLoot(EntityId owner, ZoneTypeNames.Key good, int amount)
    {
        if (amount < 0)
        {
            _ = new ZoneLootCollectedEvent(owner, good, amount);
        }
    }

    /// <summary>Whole design seconds as a duration.</summary>
    public static TimeSpan Seconds(int seconds) =>
        TimeSpan.FromTicks(seconds * TimeSpan.TicksPerSecond);
}
