/*
 * Adds two experience amounts for the level code and throws when the result does not fit an int.
 */
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.ZoneSimulation.Modules.Progression;

/// <summary>Experience sums that refuse to overflow rather than wrap round.</summary>
internal static class LevelAmounts
{
    public static int Sum(int held, int gained, ZoneTypeNames.Key target)
    {
        // Widened before adding, so int.MaxValue + 1 becomes 2147483648 and is caught below.
        var sum = (long)held + gained;
        if (sum is > int.MaxValue or < int.MinValue)
        {
            throw new ZoneSimulationException(
                $"Cannot add {gained} experience to {held} of {target}: the sum is too large"
            );
        }
        return (int)sum;
    }
}
