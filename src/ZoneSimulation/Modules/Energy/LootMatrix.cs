using System.Globalization;
using Brindor.ZoneSimulation.GameDesign;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Simulation;

namespace Brindor.ZoneSimulation.Modules.Energy;

/// <summary>The design's loot per energy spent: one row per energy point, one column per resource factor.</summary>
internal static class LootMatrix
{
    public static bool IsDefined(IZoneGameDesign design, int energy, int resourceFactor)
    {
        var index = IndexOf(design, energy, resourceFactor);
        return index >= 0 && index < design.ResourceOutputMatrix.Count;
    }

    public static int GetLootAmountForEnergy(IZoneGameDesign design, int energy, int resourceFactor)
    {
        if (!IsDefined(design, energy, resourceFactor))
        {
            throw new InvalidOperationException(NotDefined(energy, resourceFactor));
        }
        return design.ResourceOutputMatrix[(int)IndexOf(design, energy, resourceFactor)];
    }

    /// <summary>Refuses an energy for which some primary loot of the object has no matrix entry.</summary>
    public static void ThrowIfUndefinedFor(IZoneLocator locator, EntityId entityId, int energy)
    {
        var design = locator.GameDesign;
        foreach (var element in locator.LootHalvaneLogic.GetTotalLootFor(entityId).Items)
        {
            if (!element.IsPrimaryLoot)
            {
                continue;
            }
            var factor = design.EnergyCost.Get(element.Item.ZoneType).Cost;
            if (!IsDefined(design, energy, factor))
            {
                throw new ZoneSimulationException(NotDefined(energy, factor));
            }
        }
    }

    public static string NotDefined(int energy, int resourceFactor) =>
        string.Format(
            CultureInfo.InvariantCulture,
            "Energy spent {0} for resourceFactor {1} is not defined",
            energy,
            resourceFactor
        );

    // Widened, so that huge energies land outside the matrix rather than wrap into it.
    private static long IndexOf(IZoneGameDesign design, int energy, int resourceFactor) =>
        (long)design.ZoneLootGlobalConfig.ResourceFactorsAmount * (energy - 1L)
        + resourceFactor
        - 1L;
}
