/*
 * Checks the wiring of the economy modules in a composed zone, without running any rules.
 * Assert.IsType demands the exact class for a role, and Assert.Same demands the same instance
 * behind the changing and the read properties; a second instance in a read view could answer from
 * different state.
 */
using Brindor.ZoneSimulation.Modules.Economy;
using Brindor.ZoneSimulation.Modules.Market;
using Brindor.ZoneSimulation.Simulation;
using Brindor.ZoneSimulation.Tests.Simulation;

namespace Brindor.ZoneSimulation.Tests.Modules.Economy;

public sealed class EconomyCompositionTests
{
    [Fact]
    public void The_zone_composes_one_economy_module_per_role_behind_its_changing_and_read_views()
    {
        var zone = ComposedZone.Empty();
        // Both variables are the same zone object seen through two read interfaces, so the
        // comparisons below concern its properties, not two zones.
        IZonePlayerInfo playerView = zone;
        IZoneStageDataProvider stageView = zone;

        Assert.IsType<ZoneItemLogic>(zone.ItemLogic);
        Assert.IsType<ZoneIntDataLogic>(zone.IntDataLogic);
        Assert.IsType<ZoneIntDataListLogic>(zone.IntDataListLogic);
        Assert.IsType<ZoneCoinShopLogic>(zone.CoinShopLogic);
        Assert.IsType<ZonePurchaseHistoryLogic>(zone.PurchaseHistoryLogic);
        Assert.IsType<ZoneMarketLogic>(zone.MarketLogic);
        Assert.Same(zone.HardCurrencyLogic, playerView.HardCurrency);
        Assert.Same(zone.SoftCurrencyLogic, playerView.SoftCurrency);
        Assert.Same(zone.StorageLogic, stageView.Storage);
        Assert.Same(zone.PricingLogic, stageView.Pricing);
        Assert.Same(zone.MarketLogic, stageView.Market);
        Assert.Same(zone.ItemLogic, playerView.Items);
    }
}
