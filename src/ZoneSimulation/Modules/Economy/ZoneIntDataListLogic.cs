/*
 * Applies a single-amount check, addition or deduction, passed in as a delegate, to a list of
 * amounts. Add and Deduct just walk the list in order and leave the change to the delegate.
 * CanDeduct collects one result per element, gathers what is missing and asks the hard currency
 * module once whether the combined shortfall can be paid. It changes no amounts itself, so a
 * caller runs it, or another check of the whole list, before Deduct.
 */
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Simulation;

namespace Brindor.ZoneSimulation.Modules.Economy;

/// <summary>Runs one owner's check, addition or deduction over a list of amounts.</summary>
public sealed class ZoneIntDataListLogic(IZoneLocator locator) : IZoneIntDataListLogic
{
    private readonly IZoneLocator _locator = locator;

    public void Add(List<ZoneIntData> zoneIntData, Action<ZoneIntData> addMethod)
    {
        ArgumentNullException.ThrowIfNull(zoneIntData);
        ArgumentNullException.ThrowIfNull(addMethod);
        foreach (var item in zoneIntData)
        {
            addMethod(item);
        }
    }

    /// <summary>Takes each element in turn; callers check the whole list first, so no element fails part-way.</summary>
    public void Deduct(
        List<ZoneIntData> zoneIntData,
        bool useHardCurrency,
        Action<ZoneIntData, bool> deductMethod
    )
    {
        ArgumentNullException.ThrowIfNull(zoneIntData);
        ArgumentNullException.ThrowIfNull(deductMethod);
        foreach (var item in zoneIntData)
        {
            deductMethod(item, useHardCurrency);
        }
    }

    public ItemListDeductionInfo CanDeduct(
        List<ZoneIntData> amount,
        bool useHardCurrency,
        Func<ZoneIntData, bool, bool, ItemDeductionInfo> canDeductMethod
    ) => CanDeduct(amount, useHardCurrency, throwException: false, canDeductMethod);

    public ItemListDeductionInfo CanDeduct(
        List<ZoneIntData> amount,
        bool useHardCurrency,
        bool throwException,
        Func<ZoneIntData, bool, bool, ItemDeductionInfo> canDeductMethod
    )
    {
        ArgumentNullException.ThrowIfNull(amount);
        ArgumentNullException.ThrowIfNull(canDeductMethod);
        var infos = new List<ItemDeductionInfo>(amount.Count);
        foreach (var item in amount)
        {
            // Hard currency is switched off for the single element, so its result reports the bare
            // shortfall, which is priced below together with the others.
            infos.Add(canDeductMethod(item, false, throwException));
        }
        // An empty list passes here too, because TrueForAll is true without elements;
        // HardCurrencyInfo then keeps its default.
        if (infos.TrueForAll(static info => info.HasEnough))
        {
            return new ItemListDeductionInfo { Infos = infos, HasEnough = true };
        }
        var shortfalls = new List<ZoneIntData>();
        foreach (var info in infos)
        {
            if (!info.HasEnough)
            {
                shortfalls.Add(new ZoneIntData(info.ZoneType, info.MissingAmount));
            }
        }
        // One call covers the whole shortfall: with 30 held of 50 and 10 held of 15, the list
        // passed on holds 20 and 5. The answer is returned even when useHardCurrency is false, but
        // HasEnough is then false.
        var payment = _locator.HardCurrencyLogic.CanPayWithHardCurrency(shortfalls, throwException);
        return new ItemListDeductionInfo
        {
            Infos = infos,
            HasEnough = payment.HasEnough && useHardCurrency,
            HardCurrencyInfo = payment,
        };
    }
}
