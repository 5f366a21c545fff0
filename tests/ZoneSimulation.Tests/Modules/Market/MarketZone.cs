/*
 * Builds the economy zone that the market and offer generator tests share, with prices and weights
 * small enough to work out by hand. Create sets the market, price and level tables while the zone
 * is constructed, then makes the unlock module answer with a chosen recipe list. Tests use At and
 * Period to place their actions within a refresh period.
 */
using Brindor.ZoneSimulation.Config.Economy;
using Brindor.ZoneSimulation.Config.Orders;
using Brindor.ZoneSimulation.Config.Production;
using Brindor.ZoneSimulation.Modules.Progression;
using Brindor.ZoneSimulation.Tests.Modules.Economy;
using Brindor.ZoneSimulation.Tests.Simulation;
using static Brindor.ZoneSimulation.Tests.Modules.Economy.EconomyZone;

namespace Brindor.ZoneSimulation.Tests.Modules.Market;

/// <summary>An economy zone with a market: hourly periods, three of six slots open, and three recipe goods.</summary>
internal static class MarketZone
{
    public const int Period = 3600;

    /// <summary>Item weight 5, two tickets, sold at 3.</summary>
    public static readonly ZoneRecipeConfig JuiceRecipe = new()
    {
        ProducedGood = Juice,
        TotalItemWeight = 5,
    };

    /// <summary>Item weight 0, one ticket, sold at 4.</summary>
    public static readonly ZoneRecipeConfig CouponRecipe = new()
    {
        ProducedGood = Coupon,
        TotalItemWeight = 0,
    };

    /// <summary>Never offered: no ticket.</summary>
    public static readonly ZoneRecipeConfig WhistleRecipe = new()
    {
        ProducedGood = Whistle,
        TotalItemWeight = 1,
    };

    /// <summary>
    /// A null list means all three recipes, while an empty list stays empty.
    /// </summary>
    public static EconomyZone Create(List<ZoneRecipeConfig>? unlockedRecipes = null)
    {
        var zone = new EconomyZone(config =>
        {
            config.ZoneMarketConfig = new ZoneMarketConfig
            {
                MarketRefreshTime = Period,
                StartingMarketSlots = 3,
                MaxSlotsHC = 6,
                BasePriceOfMarketSlotsHC = 20,
                PriceIncrementForSubsequentSlots = 10,
            };
            config.MarketPriceConfigs =
            [
                new ZoneMarketPriceConfig
                {
                    ZoneType = Juice,
                    MarketOccurence = 2,
                    SellPrice = 3,
                },
                new ZoneMarketPriceConfig
                {
                    ZoneType = Coupon,
                    MarketOccurence = 1,
                    SellPrice = 4,
                },
                new ZoneMarketPriceConfig
                {
                    ZoneType = Whistle,
                    MarketOccurence = 0,
                    SellPrice = 0,
                },
            ];
            config.ZonePlayerLevelConfig =
            [
                new ZonePlayerLevelConfig { PlayerLevel = 0, MaxStackWeight = 40 },
                new ZonePlayerLevelConfig { PlayerLevel = 1, MaxStackWeight = 90 },
            ];
        });
        var recipes = unlockedRecipes ?? [JuiceRecipe, CouponRecipe, WhistleRecipe];
        // The unlock module exists only once the zone is built, so the answer is set afterwards.
        // It ignores its arguments, giving the same recipes for any level, and hands out a new
        // list per call so that a caller's changes cannot reach the next one.
        FakeModule
            .Of(zone.Zone.UnlockLogic)
            .Answer(nameof(IZoneUnlockLogic.GetNewUnlockedRecipesAtLevel), _ => recipes.ToList());
        return zone;
    }

    public static DateTime At(int second) => Start.AddSeconds(second);
}
