using System.Globalization;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Simulation;

namespace Brindor.ZoneSimulation.Modules.Economy;

/// <summary>
/// Proves, before the first element of a list is taken, that taking the elements one after another succeeds:
/// every shortfall may be paid and the hard currency covers all payments together.
/// </summary>
/// <remarks>
/// The elements are walked as the deduction walks them, so a type named twice is counted against its stock once
/// and each shortfall is priced as the deduction of that element will price it.
/// </remarks>
internal static class ListDeductionCheck
{
    // held: the stored amount of a type before the list is taken; shortfallPayable: whether a shortfall of a type
    // can be paid with hard currency at all.
    public static void EnsureAffordable(
        IZoneLocator locator,
        List<ZoneIntData> amounts,
        bool useHardCurrency,
        Func<ZoneTypeNames.Key, int> held,
        Func<ZoneTypeNames.Key, bool> shortfallPayable
    )
    {
        ArgumentNullException.ThrowIfNull(amounts);
        var taken = new Dictionary<ZoneTypeNames.Key, long>();
        var shortfalls = new List<ZoneIntData>();
        long direct = 0;
        foreach (var item in amounts)
        {
            EconomyAmounts.RequireNotNegative(item.Value, item.ZoneType, "deduct");
            if (item.Value == 0)
            {
                continue;
            }
            if (item.ZoneType == ZoneTypeNames.Key.HardCurrency)
            {
                direct += locator.HardCurrencyLogic.ConvertToHardCurrency(
                    item,
                    isQuestConversion: false
                );
                continue;
            }
            var stock = held(item.ZoneType);
            var before = taken.GetValueOrDefault(item.ZoneType);
            var after = before + item.Value;
            taken[item.ZoneType] = after;
            var missing = Math.Max(after - stock, 0) - Math.Max(before - stock, 0);
            if (missing == 0)
            {
                continue;
            }
            if (!useHardCurrency || !shortfallPayable(item.ZoneType))
            {
                throw EconomyAmounts.NotEnough(item.ZoneType, stock, after);
            }
            shortfalls.Add(new ZoneIntData(item.ZoneType, (int)missing));
        }
        if (shortfalls.Count == 0 && direct == 0)
        {
            return;
        }
        var payment = locator.HardCurrencyLogic.CanPayWithHardCurrency(shortfalls);
        if (!payment.CanBeConverted)
        {
            throw new ZoneSimulationException(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "Resource {0} can not be converted to HardCurrency",
                    payment.InconvertibleResource
                )
            );
        }
        var hardCurrency = locator.HardCurrencyLogic.GetAmount();
        var needed = direct + payment.NeededAmount;
        if (needed > hardCurrency)
        {
            throw EconomyAmounts.NotEnough(ZoneTypeNames.Key.HardCurrency, hardCurrency, needed);
        }
    }
}
