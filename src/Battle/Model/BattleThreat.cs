/*
 * Ranks a battle's danger for the player, as chosen by BattleThreatConfiguration.GetThreat.
 */
namespace Brindor.Battle.Model;

public enum BattleThreat
{
    Easy = 0,
    Medium = 1,
    Hard = 2,
}
