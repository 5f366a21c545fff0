/*
 * Holds no balance of its own: the amount is read from and written to the currency resolver. A
 * payment runs in three stages: the item, time or energy is converted to a price, CheckHasEnough
 * turns that price into a preview against the balance, and Pay stores the preview's remainder and
 * publishes the change. The CanPay methods stop after the second stage and so change nothing.
 * Conversions take their rates from the game design tables, while unlocked features and production
 * buildings decide whether goods have a price.
 */
using System.Globalization;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Economy;
using Brindor.ZoneSimulation.Config.Production;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Player;
using Brindor.ZoneSimulation.Simulation;
using Brindor.ZoneSimulation.State.Events;
using Brindor.ZoneSimulation.Utils;

namespace Brindor.ZoneSimulation.Modules.Economy;

/// <summary>Keeps the player's hard currency and prices soft currency, time, energy and goods in it.</summary>
/// <remarks>Every conversion is 0 until the premium feature is unlocked; plain deductions still charge.</remarks>
public sealed class ZoneHardCurrencyLogic(
    IZoneLocator locator,
    ICurrencyDataResolver currencyDataResolver
) : IZoneHardCurrencyLogic
{
    // Soft currency buys hard currency per started hundred, and one more: 99 costs 1, 100 costs 2.
    private const int SoftCurrencyPerHardCurrency = 100;

    // Energy without a special offer costs one hard currency per started 7.5.
    private const double EnergyPerHardCurrency = 7.5;

    /// <summary>
    /// A rate with this value marks goods that have no price. It has to be ruled out before
    /// multiplying, or 3 batches would cost -3.
    /// </summary>
    private const int NotConvertible = -1;

    private readonly IZoneLocator _locator = locator;
    private readonly ICurrencyDataResolver _currencyDataResolver = currencyDataResolver;

    /// <summary>
    /// Conversions here do not look at this flag; they ask the unlock module for the premium
    /// feature instead.
    /// </summary>
    public bool IsPremiumDisabled => _currencyDataResolver.PremiumDisabled;

    public int GetAmount() => _currencyDataResolver.HardCurrency;

    /// <summary>
    /// Skips conversion and charges the amount as given. With 10 held, taking 3 stores 7 and
    /// publishes the new amount 7 with a delta of -3.
    /// </summary>
    public void Deduct(int amount) => Pay(CheckHasEnough(amount, throwException: true));

    public void Add(int amount)
    {
        EconomyAmounts.RequireNotNegative(amount, ZoneTypeNames.Key.HardCurrency, "add");
        // The new balance, the reason and the time are all worked out before the balance is
        // written, so an exception from one of them leaves it unchanged.
        var updated = EconomyAmounts.Sum(GetAmount(), amount, ZoneTypeNames.Key.HardCurrency);
        var reason = _locator.GetCurrentZoneActionFeature();
        var time = _locator.GetCurrentActionExecutionTime();
        _currencyDataResolver.HardCurrency = updated;
        Publish(updated, amount, reason, time);
    }

    public void PayWithHardCurrency(ZoneTypeNames.Key timeType, ProcessId processId) =>
        Pay(
            CanPayWithHardCurrency(
                timeType,
                processId,
                _locator.GetCurrentActionExecutionTime(),
                throwException: false
            )
        );

    public void PayWithHardCurrency(ZoneTypeNames.Key zoneType, int amount) =>
        Pay(CanPayWithHardCurrency(zoneType, amount, throwException: true));

    public void PayWithHardCurrency(ZoneIntData amount) =>
        Pay(CanPayWithHardCurrency(amount, throwException: true));

    /// <summary>Refuses a list with an element that has no price, instead of paying an empty record.</summary>
    public void PayWithHardCurrency(List<ZoneIntData> amounts)
    {
        var info = CanPayWithHardCurrency(amounts, throwException: true);
        // The check reports an inconvertible element by its return value even when told to throw.
        // That record has AmountLeft 0, so passing it to Pay would empty the balance.
        if (!info.CanBeConverted)
        {
            throw CannotConvert(info.InconvertibleResource);
        }
        Pay(info);
    }

    /// <summary>
    /// Turns the seconds left into an amount of the time type, which is then priced by the
    /// skip-time tiers like other time.
    /// </summary>
    public ItemDeductionPayWithHardCurrencyInfo CanPayWithHardCurrency(
        ZoneTypeNames.Key timeType,
        ProcessId processId,
        DateTime executionTime,
        bool throwException
    )
    {
        // Past the end the first tier applies, as it does to any time below the second tier.
        var remaining = Math.Max(
            _locator
                .ProcessLogic.GetTimeUntilProcessFinished(processId, executionTime)
                .GetTotalSeconds(),
            0
        );
        return CanPayWithHardCurrency(timeType, remaining, throwException: true);
    }

    public ItemDeductionPayWithHardCurrencyInfo CanPayWithHardCurrency(
        ZoneTypeNames.Key zoneType,
        int amount
    ) => CanPayWithHardCurrency(new ZoneIntData(zoneType, amount), throwException: false);

    public ItemDeductionPayWithHardCurrencyInfo CanPayWithHardCurrency(ZoneIntData amount) =>
        CanPayWithHardCurrency(amount, throwException: false);

    public ItemDeductionPayWithHardCurrencyInfo CanPayWithHardCurrency(List<ZoneIntData> amounts) =>
        CanPayWithHardCurrency(amounts, throwException: false);

    public ItemDeductionPayWithHardCurrencyInfo CanPayWithHardCurrency(
        ZoneTypeNames.Key zoneType,
        int amount,
        bool throwException
    ) => CanPayWithHardCurrency(new ZoneIntData(zoneType, amount), throwException);

    /// <summary>
    /// The flag throwException governs only a lack of hard currency. Goods that cannot be converted
    /// raise an exception here in either case, unlike in the list overload, which returns a record
    /// for them.
    /// </summary>
    public ItemDeductionPayWithHardCurrencyInfo CanPayWithHardCurrency(
        ZoneIntData amount,
        bool throwException
    ) => CheckHasEnough(ConvertToHardCurrency(amount, isQuestConversion: false), throwException);

    /// <summary>
    /// Each element is priced and rounded by itself before the prices are added. With a batch of
    /// 10, two elements of 5 pay for two batches, while one element of 10 pays for one. An empty
    /// list costs 0.
    /// </summary>
    public ItemDeductionPayWithHardCurrencyInfo CanPayWithHardCurrency(
        List<ZoneIntData> amounts,
        bool throwException
    )
    {
        ArgumentNullException.ThrowIfNull(amounts);
        var total = 0;
        foreach (var item in amounts)
        {
            // Only types with a conversion entry are asked, because the query answers false for a
            // type without one, although time or energy can still be priced by another route.
            if (
                _locator.GameDesign.HardCurrencyConversion.Contains(item.ZoneType)
                && !CanBeConvertedToHardCurrency(item.ZoneType, isQuestConversion: false)
            )
            {
                // The first inconvertible element ends the walk. CanBeConverted and HasEnough stay
                // false and the amounts stay 0, so callers must look at CanBeConverted before they
                // use the numbers.
                return new ItemDeductionPayWithHardCurrencyInfo
                {
                    InconvertibleResource = item.ZoneType,
                    MissingBuilding = _locator.ProductionLogic.GetMissingProductionBuildingFor(
                        item.ZoneType
                    ),
                };
            }
            total = EconomyAmounts.Sum(
                total,
                ConvertToHardCurrency(item, isQuestConversion: false),
                ZoneTypeNames.Key.HardCurrency
            );
        }
        return CheckHasEnough(total, throwException);
    }

    /// <summary>
    /// Compares a price already in hard currency with the balance. For a price of 30 with 20 held,
    /// 10 are missing, 20 are deductible, 0 are left and HasEnough is false.
    /// </summary>
    public ItemDeductionPayWithHardCurrencyInfo CheckHasEnough(int amount, bool throwException)
    {
        EconomyAmounts.RequireNotNegative(amount, ZoneTypeNames.Key.HardCurrency, "pay");
        var held = GetAmount();
        // The subtraction is done in long so that it cannot wrap before it is clamped at 0.
        var missing = (int)Math.Max((long)amount - held, 0);
        if (missing > 0 && throwException)
        {
            throw EconomyAmounts.NotEnough(ZoneTypeNames.Key.HardCurrency, held, amount);
        }
        return new ItemDeductionPayWithHardCurrencyInfo
        {
            UseHardCurrency = true,
            NeededAmount = amount,
            DeductionAmount = amount - missing,
            CurrentAmount = held,
            AmountLeft = (int)Math.Max((long)held - amount, 0),
            MissingAmount = missing,
            HasEnough = missing < 1,
            CanBeConverted = true,
            InconvertibleResource = ZoneTypeNames.Key.None,
        };
    }

    public int ConvertToHardCurrency(ZoneIntData amount, bool isQuestConversion)
    {
        var key = amount.ZoneType;
        var value = amount.Value;
        EconomyAmounts.RequireNotNegative(value, key, "convert");
        // Comes after the check for negative values but before the type is looked at, so while
        // premium is locked even an unsupported type yields 0 instead of an exception.
        if (!_locator.UnlockLogic.IsFeatureUnlocked(ZoneTypeNames.Key.PremiumFeature))
        {
            return 0;
        }
        // The order of the arms matters: currencies, time and energy are matched before the
        // conversion table, so an entry there would not change how they are priced here.
        return key switch
        {
            ZoneTypeNames.Key.HardCurrency => value,
            ZoneTypeNames.Key.SoftCurrency => ConvertSoftCurrencyToHardCurrency(value),
            _ when key.IsInGroup(ZoneTypeNames.Group.Time) => ConvertTimeToHardCurrency(value, key),
            ZoneTypeNames.Key.Energy => ConvertEnergyToHardCurrency(value),
            _ when _locator.GameDesign.HardCurrencyConversion.Contains(key) =>
                ConvertStorageItemToHardCurrency(amount, isQuestConversion),
            _ => throw new ZoneSimulationException(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "Unsupported ZoneType: {0} for Hard CurrencyConversion",
                    key
                )
            ),
        };
    }

    public bool CanBeConvertedToHardCurrency(ZoneTypeNames.Key type, bool isQuestConversion)
    {
        // A missing building blocks the conversion only once the resource skip feature is
        // unlocked, and only for types with a recipe. Other types go on to the rate checks.
        if (
            _locator.UnlockLogic.IsFeatureUnlocked(ZoneTypeNames.Key.ResourceSkipFeature)
            && _locator.GameDesign.Recipes.TryGet(type) is { } recipe
            && !_locator.ProductionLogic.HasProductionBuildingFor(recipe)
        )
        {
            return false;
        }
        // An item without a rate has no gem price.
        if (!_locator.GameDesign.HardCurrencyConversion.Contains(type))
        {
            return false;
        }
        var conversion = _locator.GameDesign.HardCurrencyConversion.Get(type);
        // Must select the same rate as ConvertStorageItemToHardCurrency, which relies on this test
        // to keep the marker value out of its product.
        var rate = isQuestConversion
            ? conversion.ResourceQuestsConversionRate
            : conversion.ResourceConversionRate;
        return rate != NotConvertible;
    }

    public static int ConvertSoftCurrencyToHardCurrency(int softCurrencyAmount) =>
        softCurrencyAmount / SoftCurrencyPerHardCurrency + 1;

    /// <summary>
    /// A special offer's price for this stack size takes precedence over the general rate. Without
    /// one, 20 energy is 20 / 7.5 = 2.67, rounded up to 3.
    /// </summary>
    public int ConvertEnergyToHardCurrency(int energy)
    {
        if (
            _locator.GameDesign.SpecialShopOffers.TryGet(ZoneTypeNames.Key.Energy) is { } offer
            && ZoneSpecialOfferShopConfig.TryGetPriceForItemAndStackSize(
                offer,
                energy,
                out var price
            )
        )
        {
            return price;
        }
        return (int)Math.Ceiling(energy / EnergyPerHardCurrency);
    }

    public int ConvertStorageItemToHardCurrency(ZoneIntData resources, bool isQuestConversion)
    {
        var key = resources.ZoneType;
        // Checked again here because a single amount arrives without the check that the list
        // overload makes first.
        if (!CanBeConvertedToHardCurrency(key, isQuestConversion))
        {
            throw CannotConvert(key);
        }
        var conversion = _locator.GameDesign.HardCurrencyConversion.Get(key);
        // Dividing a float by 0 does not throw but gives infinity or NaN, so a bad batch size has
        // to be refused before the quotient is cast to int.
        if (conversion.BatchSize < 1)
        {
            throw new ZoneSimulationException(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "The hard-currency batch of {0} must be at least 1, but is {1}",
                    key,
                    conversion.BatchSize
                )
            );
        }
        var rate = isQuestConversion
            ? conversion.ResourceQuestsConversionRate
            : conversion.ResourceConversionRate;
        // Priced per started batch; the quotient is taken in single precision, which client and backend share.
        var batches = (int)MathF.Ceiling(resources.Value / (float)conversion.BatchSize);
        // With a batch of 10 and a rate of 4, 25 units make 2.5 batches, rounded up to 3, and cost
        // 12.
        return EconomyAmounts.Product(rate, batches, key);
    }

    /// <summary>
    /// The cost is that of the last tier whose bound has been reached, with nothing interpolated
    /// between tiers. With bounds of 60, 300 and 900, 400 seconds cost the 300 tier and 30 seconds
    /// the 60 tier.
    /// </summary>
    public int ConvertTimeToHardCurrency(int timeInSec, ZoneTypeNames.Key timeType)
    {
        var tiers = _locator.GameDesign.SkipTime;
        if (tiers.Count == 0)
        {
            throw new ZoneSimulationException("The skip-time table holds no tier");
        }
        // The first tier applies to every time, also one below its own bound.
        var cost = GetCostsForTime(timeType, tiers[0]);
        // Stops at the first bound above the time, so the table must be sorted by ascending
        // TimeInSec; a later tier that also fits would not be found.
        for (var i = 1; i < tiers.Count && tiers[i].TimeInSec <= timeInSec; i++)
        {
            cost = GetCostsForTime(timeType, tiers[i]);
        }
        return cost;
    }

    /// <summary>
    /// Quest time shares the production cost. Other members of the time group have no cost column
    /// and are refused.
    /// </summary>
    public static int GetCostsForTime(
        ZoneTypeNames.Key timeType,
        ZoneSkipTimeConfig skipTimeConfig
    ) =>
        timeType switch
        {
            ZoneTypeNames.Key.ProductionTime or ZoneTypeNames.Key.QuestTime =>
                skipTimeConfig.ProductionSkipCost,
            ZoneTypeNames.Key.ConstructionTime => skipTimeConfig.ConstructionSkipCost,
            _ => throw new ZoneSimulationException(
                string.Format(CultureInfo.InvariantCulture, "Illegal time type: {0}", timeType)
            ),
        };

    /// <summary>
    /// Stores AmountLeft as it stands, without checking again. The balance must not change between
    /// the check and this call, or that change would be overwritten.
    /// </summary>
    private void Pay(ItemDeductionPayWithHardCurrencyInfo info)
    {
        var reason = _locator.GetCurrentZoneActionFeature();
        var time = _locator.GetCurrentActionExecutionTime();
        _currencyDataResolver.HardCurrency = info.AmountLeft;
        // Published after the write, so a reader reacting to the event finds the new balance. The
        // delta is negated because the record holds the deduction as a positive number.
        Publish(info.AmountLeft, -info.DeductionAmount, reason, time);
    }

    /// <summary>
    /// Announces one change twice: as a general currency event that names the currency, and as a
    /// hard currency event that adds the reason and time. The delta is signed, positive for Add and
    /// negative for a payment.
    /// </summary>
    private void Publish(int amount, int delta, string reason, DateTime time)
    {
        _locator.MessageHub.Publish(
            new ZoneCurrencyChangedEvent(ZoneTypeNames.Key.HardCurrency, amount, delta)
        );
        _locator.MessageHub.Publish(new ZoneHardCurrencyChangedEvent(amount, delta, reason, time));
    }

    private static ZoneSimulationException CannotConvert(ZoneTypeNames.Key key) =>
        new(
            string.Format(
                CultureInfo.InvariantCulture,
                "Resource {0} can not be converted to HardCurrency",
                key
            )
        );
}
