using System.Globalization;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Economy;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Modules.Economy;
using Brindor.ZoneSimulation.Player;
using Brindor.ZoneSimulation.Random;
using Brindor.ZoneSimulation.Simulation;
using Brindor.ZoneSimulation.State;
using Brindor.ZoneSimulation.Utils;

namespace Brindor.ZoneSimulation.Modules.Market;

/// <summary>
/// The zone's market: goods are sold for soft currency at a fixed price per unit, and each slot sells its offer
/// once per period. Periods run from the last forced refresh, or from the player's creation.
/// </summary>
/// <remarks>
/// The offer of a period is drawn from a source of its own, seeded by the player and the period's start, so that
/// the screens, the purchase and the backend's replay all see the same offer and the zone's generator is never
/// touched. Only buy times, the forced refresh and the unlocked slots are stored.
/// </remarks>
public sealed class ZoneMarketLogic : IZoneMarketLogic
{
    /// <summary>How many periods a forced refresh moves the period start back.</summary>
    public const int PeriodAdvanceMultiplier = 2;

    // Mixes the player's id into the seed of the offer source; an odd 64-bit multiplier spreads its bits.
    private const ulong SeedMultiplier = 0x9E3779B97F4A7C15UL;

    private readonly ZoneOfferGeneratorLogic _offersGenerator;
    private readonly IZoneLocator _locator;
    private readonly IMarketDataResolver _marketDataResolver;

    public ZoneMarketLogic(IZoneLocator locator, IMarketDataResolver marketDataResolver)
    {
        _offersGenerator = new ZoneOfferGeneratorLogic(locator);
        _locator = locator;
        _marketDataResolver = marketDataResolver;
    }

    public IZoneOfferGeneratorDataProvider OffersGenerator => _offersGenerator;

    private ZoneMarketConfig Config => _locator.GameDesign.MarketConfig;

    public bool CanSell(ZoneIntData items) =>
        items.Value > 0
        && _locator.ItemLogic.CanDeduct(items, useHardCurrency: false).HasEnough
        && GetItemsSellingPrice(items).Value > 0;

    // A good the price list leaves out, such as a coupon, fetches nothing: the market does not buy it.
    public ZoneIntData GetItemsSellingPrice(ZoneIntData items) =>
        new(
            ZoneTypeNames.Key.SoftCurrency,
            EconomyAmounts.Product(
                items.Value,
                _locator.GameDesign.MarketPriceConfig.TryGet(items.ZoneType)?.SellPrice ?? 0,
                items.ZoneType
            )
        );

    public ZoneOffersConfigState GetMarketOffers(DateTime atTime)
    {
        _offersGenerator.ZoneRandomNumber = OfferSource(GetCurrentPeriodStart(atTime));
        return _offersGenerator.GetOffer(_locator.LevelXpLogic.Level, Config.MaxSlotsHC);
    }

    public int GetTotalUnlockedSlotsAmount() =>
        _marketDataResolver.OfferUnlockedSlotsValue + Config.StartingMarketSlots;

    /// <summary>A read: a slot never bought is available, and the stored slots are left as they are.</summary>
    public bool IsSlotAvailable(int slotIndex, DateTime atTime)
    {
        CheckSlotIndex(slotIndex);
        var slots = _marketDataResolver.OfferSlots;
        return slotIndex >= slots.Count
            || slots[slotIndex].BuyTimeStamp < GetCurrentPeriodStart(atTime);
    }

    public int GetNextRefreshSeconds(DateTime atTime) =>
        RefreshTime() * (GetElapsedPeriods(atTime) + 1) - ElapsedSeconds(atTime);

    public int GetUnlockSlotCost() =>
        EconomyAmounts.Sum(
            Config.BasePriceOfMarketSlotsHC,
            EconomyAmounts.Product(
                Config.PriceIncrementForSubsequentSlots,
                _marketDataResolver.OfferUnlockedSlotsValue,
                ZoneTypeNames.Key.HardCurrency
            ),
            ZoneTypeNames.Key.HardCurrency
        );

    public int GetForceRefreshCost(DateTime atTime) =>
        _locator
            .HardCurrencyLogic.CanPayWithHardCurrency(
                ZoneTypeNames.Key.ProductionTime,
                GetNextRefreshSeconds(atTime),
                throwException: false
            )
            .NeededAmount;

    public int GetMarketOccurence(ZoneTypeNames.Key type) =>
        _locator.GameDesign.MarketPriceConfig.Get(type).MarketOccurence;

    public void Sell(ZoneIntData items)
    {
        if (!CanSell(items))
        {
            throw new ZoneSimulationException(
                string.Format(CultureInfo.InvariantCulture, "Can not sell {0}", items)
            );
        }
        var price = GetItemsSellingPrice(items);
        // The coins must fit before the goods are taken.
        EconomyAmounts.Sum(_locator.SoftCurrencyLogic.GetAmount(), price.Value, price.ZoneType);
        _locator.ItemLogic.Deduct(items, useHardCurrency: false);
        _locator.ItemLogic.Add(price);
    }

    public void Buy(int slotIndex, bool hardCurrency)
    {
        var now = _locator.GetCurrentActionExecutionTime();
        var unlocked = GetTotalUnlockedSlotsAmount();
        if (slotIndex < 0 || slotIndex >= unlocked)
        {
            throw new ZoneSimulationException(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "Slot {0} is not unlocked, unlocked slots: {1}",
                    slotIndex,
                    unlocked
                )
            );
        }
        if (!IsSlotAvailable(slotIndex, now))
        {
            throw new ZoneSimulationException(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "Slot {0} has already been purchased!",
                    slotIndex
                )
            );
        }
        var offer = GetMarketOffers(now);
        if (slotIndex >= offer.Prices.Count)
        {
            throw new ZoneSimulationException(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "Slot {0} has no offer in this period",
                    slotIndex
                )
            );
        }
        var price = offer.Prices[slotIndex].Value;
        var goods = offer.Stacks[slotIndex];
        _locator.ItemLogic.Deduct(ZoneTypeNames.Key.SoftCurrency, price, hardCurrency);
        _locator.ItemLogic.Add(goods);
        SetSlotData(slotIndex, new ZoneMarketOfferSlotData { BuyTimeStamp = now });
    }

    public void UnlockSlot(bool useHardCurrency)
    {
        var total = GetTotalUnlockedSlotsAmount();
        if (total >= Config.MaxSlotsHC)
        {
            throw new ZoneSimulationException(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "The amount of slots desired {0} exceeds the maximum amount allowed {1}",
                    total,
                    Config.MaxSlotsHC
                )
            );
        }
        _locator.ItemLogic.Deduct(
            ZoneTypeNames.Key.HardCurrency,
            GetUnlockSlotCost(),
            useHardCurrency
        );
        _marketDataResolver.OfferUnlockedSlotsValue += 1;
    }

    public void ForceMarketRefresh()
    {
        var now = _locator.GetCurrentActionExecutionTime();
        var cost = GetForceRefreshCost(now);
        _locator.ItemLogic.Deduct(ZoneTypeNames.Key.HardCurrency, cost, useHardCurrency: true);
        // Two periods back: the current period begins now and the next refresh is a full period away.
        _marketDataResolver.MarketState.LastRefreshTime = now.AddSeconds(
            -(double)PeriodAdvanceMultiplier * RefreshTime()
        );
        for (var index = 0; index < Config.MaxSlotsHC; index++)
        {
            SetSlotData(index, default);
        }
    }

    private void SetSlotData(int slotIndex, ZoneMarketOfferSlotData data) =>
        IndexSlotList(slotIndex)[slotIndex] = data;

    /// <summary>The stored slots, grown with never-bought slots until <paramref name="slotIndex"/> is one of them.</summary>
    private List<ZoneMarketOfferSlotData> IndexSlotList(int slotIndex)
    {
        CheckSlotIndex(slotIndex);
        var slots = _marketDataResolver.OfferSlots;
        while (slots.Count <= slotIndex)
        {
            slots.Add(default);
        }
        return slots;
    }

    private void CheckSlotIndex(int slotIndex)
    {
        if (slotIndex >= Config.MaxSlotsHC || slotIndex < 0)
        {
            throw new ZoneSimulationException(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "Slot index: {0} is bigger than allowed market offer slots: {1}",
                    slotIndex,
                    Config.MaxSlotsHC
                )
            );
        }
    }

    private DateTime GetStartTime()
    {
        var lastRefresh = _marketDataResolver.MarketState.LastRefreshTime;
        return lastRefresh.Ticks != 0 ? lastRefresh : _locator.CharacterState.CreationTime;
    }

    private int ElapsedSeconds(DateTime currentTime) =>
        (currentTime - GetStartTime()).GetTotalSeconds();

    private int GetElapsedPeriods(DateTime currentTime) =>
        ElapsedSeconds(currentTime) / RefreshTime();

    private int GetElapsedPeriodsInSeconds(DateTime currentTime) =>
        GetElapsedPeriods(currentTime) * RefreshTime();

    private DateTime GetCurrentPeriodStart(DateTime atTime) =>
        GetStartTime().AddSeconds(GetElapsedPeriodsInSeconds(atTime));

    private int RefreshTime()
    {
        var seconds = Config.MarketRefreshTime;
        return seconds >= 1
            ? seconds
            : throw new ZoneSimulationException(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "MarketRefreshTime must be at least 1 second, but is {0}",
                    seconds
                )
            );
    }

    /// <summary>The offer source of one period: the same seed for the same player and period start.</summary>
    private ZoneRandomLogic OfferSource(DateTime periodStart)
    {
        var seed = unchecked((ulong)periodStart.Ticks);
        foreach (var unit in _locator.CharacterState.CharacterId)
        {
            seed = unchecked((seed * SeedMultiplier) + unit);
        }
        return new ZoneRandomLogic(RngHelper.GetStateFromSeed(seed));
    }
}
