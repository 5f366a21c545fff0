using System.Globalization;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.ZoneSimulation.Modules.Economy;

/// <summary>Guards of the amounts that reach the economy: no negative amount, no sum or product that wraps.</summary>
/// <remarks>
/// A negative deduction would add and a wrapped sum would turn a fortune into a debt, so both are refused before
/// anything changes instead of being carried through the unchecked 32-bit arithmetic.
/// </remarks>
internal static class EconomyAmounts
{
    public static void RequireNotNegative(int amount, ZoneTypeNames.Key item, string operation)
    {
        if (amount < 0)
        {
            throw new ZoneSimulationException(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "Cannot {0} a negative amount {1} of {2}",
                    operation,
                    amount,
                    item
                )
            );
        }
    }

    public static int Sum(int held, int amount, ZoneTypeNames.Key item)
    {
        var sum = (long)held + amount;
        return sum is > int.MaxValue or < int.MinValue
            ? throw new ZoneSimulationException(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "Adding {0} to {1} of {2} exceeds the largest amount that can be held",
                    amount,
                    held,
                    item
                )
            )
            : (int)sum;
    }

    public static int Product(int amount, int factor, ZoneTypeNames.Key item)
    {
        var product = (long)amount * factor;
        return product is > int.MaxValue or < int.MinValue
            ? throw new ZoneSimulationException(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "{0} times {1} for {2} exceeds the largest amount that can be held",
                    amount,
                    factor,
                    item
                )
            )
            : (int)product;
    }

    public static ZoneSimulationException NotEnough(
        ZoneTypeNames.Key item,
        int held,
        long requested
    ) =>
        new(
            string.Format(
                CultureInfo.InvariantCulture,
                "Not enough {0}, current Amount: {1}, requested: {2}",
                item,
                held,
                requested
            )
        );
}
