using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.State;

namespace Brindor.ZoneSimulation.Modules.Market;

/// <summary>Reads the market: selling prices, the offers of the period and its slots.</summary>
public interface IZoneMarketDataProvider
{
    bool CanSell(ZoneIntData items);

    ZoneIntData GetItemsSellingPrice(ZoneIntData items);

    ZoneOffersConfigState GetMarketOffers(DateTime atTime);

    int GetTotalUnlockedSlotsAmount();

    bool IsSlotAvailable(int slotIndex, DateTime atTime);

    int GetNextRefreshSeconds(DateTime atTime);

    int GetUnlockSlotCost();

    int GetForceRefreshCost(DateTime atTime);

    int GetMarketOccurence(ZoneTypeNames.Key type);
}

/// <summary>Sells to and buys from the market, unlocks its slots and refreshes its offers.</summary>
public interface IZoneMarketLogic : IZoneMarketDataProvider
{
    void Sell(ZoneIntData items);

    void Buy(int slotIndex, bool hardCurrency);

    void UnlockSlot(bool useHardCurrency);

    void ForceMarketRefresh();
}

/// <summary>Makes the market's offer for a player level and a number of slots.</summary>
public interface IZoneOfferGeneratorDataProvider
{
    /// <summary>Draws from <see cref="ZoneOfferGeneratorLogic.ZoneRandomNumber"/> only.</summary>
    ZoneOffersConfigState GetOffer(int playerLevel, int slotsAmount);
}
