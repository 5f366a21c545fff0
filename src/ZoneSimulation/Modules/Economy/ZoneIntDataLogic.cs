/*
 * Works out what happens when an amount is taken from or added to a stored amount, without storing
 * the result. CanDeduct splits a request into the part in stock and the missing part; Deduct
 * builds on that split and pays the missing part with hard currency. Deduct and Add return a new
 * ZoneIntData, which the calling owner has to write back.
 */
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Simulation;

namespace Brindor.ZoneSimulation.Modules.Economy;

/// <summary>The arithmetic of taking from and adding to one stored amount, shared by every owner of amounts.</summary>
public sealed class ZoneIntDataLogic(IZoneLocator locator) : IZoneIntDataLogic
{
    private readonly IZoneLocator _locator = locator;

    public ItemDeductionInfo CanDeduct(
        ZoneIntData zoneIntData,
        int amount,
        bool useHardCurrency,
        bool throwException
    )
    {
        EconomyAmounts.RequireNotNegative(amount, zoneIntData.ZoneType, "deduct");
        var stored = zoneIntData.Value;
        // The subtraction runs in long so that it cannot wrap before Max lifts a negative result
        // to 0.
        var missing = (int)Math.Max((long)amount - stored, 0);
        var hardCurrencyInfo = default(ItemDeductionPayWithHardCurrencyInfo);
        if (missing > 0 && useHardCurrency)
        {
            hardCurrencyInfo = _locator.HardCurrencyLogic.CanPayWithHardCurrency(
                new ZoneIntData(zoneIntData.ZoneType, missing)
            );
        }
        else if (missing > 0 && throwException)
        {
            throw EconomyAmounts.NotEnough(zoneIntData.ZoneType, stored, amount);
        }
        // With 30 stored and 50 requested, DeductionAmount is 30, MissingAmount 20, AmountLeft 0
        // and HasEnough false, even if hard currency could cover the 20.
        return new ItemDeductionInfo
        {
            ZoneType = zoneIntData.ZoneType,
            DeductionAmount = amount - missing,
            RequestedAmount = amount,
            CurrentAmount = stored,
            AmountLeft = (int)Math.Max((long)stored - amount, 0),
            MissingAmount = missing,
            HasEnough = missing < 1,
            HardCurrencyInfo = hardCurrencyInfo,
        };
    }

    public ZoneIntData Deduct(ZoneIntData zoneIntData, int amount, bool useHardCurrency)
    {
        // Without hard currency a shortfall throws here, so the branch below is reached only when
        // useHardCurrency is true. With 30 stored and 50 requested, hard currency pays for 20 and
        // the stock falls by 30 to 0.
        var info = CanDeduct(zoneIntData, amount, useHardCurrency, throwException: true);
        if (!info.HasEnough)
        {
            // The hard currency is the first change: it fails whole when too little is held.
            _locator.HardCurrencyLogic.Deduct(info.HardCurrencyInfo.NeededAmount);
        }
        return new ZoneIntData(zoneIntData.ZoneType, zoneIntData.Value - info.DeductionAmount);
    }

    public ZoneIntData Add(ZoneIntData zoneIntData, int amount) =>
        new(
            zoneIntData.ZoneType,
            EconomyAmounts.Sum(zoneIntData.Value, amount, zoneIntData.ZoneType)
        );
}
