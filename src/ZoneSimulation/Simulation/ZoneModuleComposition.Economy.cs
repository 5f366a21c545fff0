/*
 * Creates the economy modules and stores them in the caller's ZoneModules object, which is the
 * only result; running it again would replace the instances.
 */
using Brindor.ZoneSimulation.DataAccess.Catalogue;
using Brindor.ZoneSimulation.Modules.Economy;
using Brindor.ZoneSimulation.Modules.Market;

namespace Brindor.ZoneSimulation.Simulation;

public static partial class ZoneModuleComposition
{
    /// <summary>The modules of items, storage, currencies, prices, shops and the market.</summary>
    private static void ComposeEconomy(
        ZoneSimulation simulation,
        ZoneStateViews views,
        ZoneModules modules
    )
    {
        // Read once into a local, so both currency modules and the market work on the same
        // resolver object.
        var player = simulation.ZoneCharacterDataResolver;
        modules.IntDataLogic = new ZoneIntDataLogic(simulation);
        modules.IntDataListLogic = new ZoneIntDataListLogic(simulation);
        modules.HardCurrencyLogic = new ZoneHardCurrencyLogic(simulation, player);
        modules.SoftCurrencyLogic = new ZoneSoftCurrencyLogic(simulation, player);
        modules.ItemLogic = new ZoneItemLogic(simulation);
        modules.MarketLogic = new ZoneMarketLogic(simulation, player);
        modules.StorageLogic = new ZoneStorageLogic(simulation, views.StorageContent);
        // Takes only its view and no simulation, so this module is given no route to the other
        // modules.
        modules.PurchaseHistoryLogic = new ZonePurchaseHistoryLogic(views.PurchaseHistory);
        modules.PricingLogic = new ZonePricingLogic(simulation);
        modules.CoinShopLogic = new ZoneCoinShopLogic(simulation);
    }
}
