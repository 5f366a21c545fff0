/*
 * Reads and changes the soft currency balance, which lives in the currency data resolver and not
 * in this class. The arithmetic is left to IntDataLogic; Deduct and Add then write the new balance
 * and publish a ZoneCurrencyChangedEvent, in that order, so listeners already see the new value.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Player;
using Brindor.ZoneSimulation.Simulation;
using Brindor.ZoneSimulation.State.Events;

namespace Brindor.ZoneSimulation.Modules.Economy;

/// <summary>Keeps the player's soft currency, the coins earned by play and spent on most purchases.</summary>
public sealed class ZoneSoftCurrencyLogic(
    IZoneLocator locator,
    ICurrencyDataResolver currencyDataResolver
) : IZoneSoftCurrencyLogic
{
    private readonly IZoneLocator _locator = locator;
    private readonly ICurrencyDataResolver _currencyDataResolver = currencyDataResolver;

    private ZoneIntData Stored =>
        new(ZoneTypeNames.Key.SoftCurrency, _currencyDataResolver.SoftCurrency);

    public int GetAmount() => _currencyDataResolver.SoftCurrency;

    public ItemDeductionInfo GetDeductionInfo(int amount, bool useHardCurrency) =>
        CanDeduct(amount, useHardCurrency, throwException: false);

    public ItemDeductionInfo CanDeduct(int amount, bool useHardCurrency, bool throwException) =>
        _locator.IntDataLogic.CanDeduct(Stored, amount, useHardCurrency, throwException);

    /// <summary>A delta below 1 deducts without hard currency; a delta of 0 still announces itself.</summary>
    public void ApplyDeltaDeprecated(int delta)
    {
        if (delta < 1)
        {
            // Negating int.MinValue gives int.MinValue again, so it is refused with its own value
            // before the negation. A delta of -5 becomes a deduction of 5.
            if (delta == int.MinValue)
            {
                EconomyAmounts.RequireNotNegative(delta, ZoneTypeNames.Key.SoftCurrency, "deduct");
            }
            Deduct(-delta, useHardCurrency: false);
        }
        else
        {
            Add(delta);
        }
    }

    public void Deduct(int amount, bool useHardCurrency)
    {
        var old = GetAmount();
        // Throws before the balance is written if the amount cannot be covered.
        var updated = _locator.IntDataLogic.Deduct(Stored, amount, useHardCurrency).Value;
        _currencyDataResolver.SoftCurrency = updated;
        // The change is what left the balance, not the request: 50 taken from 30 with hard
        // currency publishes 0 and -30.
        _locator.MessageHub.Publish(
            new ZoneCurrencyChangedEvent(ZoneTypeNames.Key.SoftCurrency, updated, updated - old)
        );
    }

    public void Add(int amount)
    {
        EconomyAmounts.RequireNotNegative(amount, ZoneTypeNames.Key.SoftCurrency, "add");
        var updated = _locator.IntDataLogic.Add(Stored, amount).Value;
        _currencyDataResolver.SoftCurrency = updated;
        _locator.MessageHub.Publish(
            new ZoneCurrencyChangedEvent(ZoneTypeNames.Key.SoftCurrency, updated, amount)
        );
    }
}
