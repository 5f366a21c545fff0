using System.Globalization;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Modules.Battle;

namespace Brindor.ZoneSimulation.Actions;

/// <summary>Sums the units a battle cost per squad type, so that all of them can be checked before any is taken.</summary>
internal static class BattleLosses
{
    /// <summary>Totals in order of first appearance; refuses a missing entry and a negative loss.</summary>
    public static List<ZoneIntData> Total(List<ZoneBattleSquadCasualty>? casualties)
    {
        var totals = new List<ZoneIntData>();
        foreach (var casualty in casualties ?? [])
        {
            if (casualty is null)
            {
                throw new ZoneSimulationException("A battle casualty is missing");
            }
            if (casualty.Amount < 0)
            {
                throw new ZoneSimulationException(
                    "A battle cannot give back units: "
                        + casualty.Amount.ToString(CultureInfo.InvariantCulture)
                        + " "
                        + casualty.SquadType
                );
            }
            Add(totals, casualty.SquadType, casualty.Amount);
        }
        return totals;
    }

    private static void Add(List<ZoneIntData> totals, ZoneTypeNames.Key squadType, int amount)
    {
        for (var i = 0; i < totals.Count; i++)
        {
            if (totals[i].ZoneType == squadType)
            {
                var total = (long)totals[i].Value + amount;
                // No storage holds more than the largest amount, so such a loss could never be taken.
                if (total > int.MaxValue)
                {
                    throw new ZoneSimulationException(
                        "A battle cannot cost more "
                            + squadType
                            + " than any storage holds: "
                            + total.ToString(CultureInfo.InvariantCulture)
                    );
                }
                totals[i] = new ZoneIntData(squadType, (int)total);
                return;
            }
        }
        totals.Add(new ZoneIntData(squadType, amount));
    }
}
