using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Stages;
using Brindor.ZoneSimulation.Modules.Battle;
using Brindor.ZoneSimulation.Simulation;
using Brindor.ZoneSimulation.State;

namespace Brindor.Backend.Zone.Admission;

/// <summary>
/// A battle's result, which the game's battle works out and the rules take as reported: its losses must be of
/// troops, the enemy's of the encounter's own squads and no more than its waves hold, and a win must have felled
/// them all, no sooner than a fight can be won.
/// </summary>
internal static class BattleAdmission
{
    /// <summary>
    /// The shortest won fight, counted from the press that opens the battle, before its loading, the deployment
    /// and "Fight!". The wolves' den, the one encounter, lets six deployment points field at most two squads; the
    /// hardest-hitting pair, twelve swordsmen, deal 240 a second even with every blow a critical hit, so the first
    /// wave's 540 health falls in over two seconds, after a march of seven metres and before a second wave.
    /// </summary>
    public static readonly TimeSpan ShortestWonFight = TimeSpan.FromSeconds(2);

    /// <remarks>
    /// The start is when this zone saw the battle begin: unknown when that lies before the snapshot it was read from.
    /// </remarks>
    public static void Result(ZoneBattleResultAction result, DateTime? started, IZoneLocator zone)
    {
        var encounter = zone.BattleEncounterLogic.GetCurrentBattleEncounter();
        // A result without a battle, and an outcome no battle ends in, are the rules' to refuse.
        if (
            !encounter.IsValid
            || !result.BattleState.IsOutcome()
            || zone.GameDesign.BattleEncounters.TryGet(encounter) is not { } config
        )
        {
            return;
        }
        foreach (var loss in result.PlayerCasualties ?? [])
        {
            if (loss is not null && loss.SquadType.GetArchetype() != ZoneArchetype.Squad)
            {
                throw new InadmissibleActionException(
                    $"A battle loses troops, not {loss.SquadType}"
                );
            }
        }
        var enemies = EnemyTotals(config.Waves);
        var felled = Felled(result.EnemyCasualties, enemies);
        if (result.BattleState != BattleState.Won)
        {
            return;
        }
        foreach (var (squad, total) in enemies)
        {
            if (felled.GetValueOrDefault(squad) < total)
            {
                throw new InadmissibleActionException(
                    $"A battle is won only once the enemy has fallen, but {total - felled.GetValueOrDefault(squad)} {squad} of encounter {encounter} were left standing"
                );
            }
        }
        if (started is { } start && result.ExecutionTime - start < ShortestWonFight)
        {
            throw new InadmissibleActionException(
                $"A battle cannot be won within {ShortestWonFight.TotalSeconds} seconds of its start, but this one was won {(result.ExecutionTime - start).TotalSeconds} seconds after"
            );
        }
    }

    private static Dictionary<ZoneTypeNames.Key, long> EnemyTotals(
        List<ZoneBattleEncounterWaveConfig>? waves
    )
    {
        var totals = new Dictionary<ZoneTypeNames.Key, long>();
        foreach (var squad in (waves ?? []).SelectMany(wave => wave.Enemies ?? []))
        {
            totals[squad.SquadType] =
                totals.GetValueOrDefault(squad.SquadType) + squad.InitialUnitAmount;
        }
        return totals;
    }

    /// <summary>The enemy's reported losses by squad, each of the encounter's and no more than it fields.</summary>
    private static Dictionary<ZoneTypeNames.Key, long> Felled(
        List<ZoneBattleSquadCasualty>? casualties,
        Dictionary<ZoneTypeNames.Key, long> enemies
    )
    {
        var felled = new Dictionary<ZoneTypeNames.Key, long>();
        foreach (var loss in casualties ?? [])
        {
            if (loss is null)
            {
                continue;
            }
            if (loss.Amount < 0)
            {
                throw new InadmissibleActionException(
                    $"A battle cannot bring back {-(long)loss.Amount} fallen {loss.SquadType}"
                );
            }
            if (!enemies.TryGetValue(loss.SquadType, out var fielded))
            {
                throw new InadmissibleActionException(
                    $"The encounter fields no {loss.SquadType}, so none can fall"
                );
            }
            var total = felled.GetValueOrDefault(loss.SquadType) + loss.Amount;
            if (total > fielded)
            {
                throw new InadmissibleActionException(
                    $"The encounter fields {fielded} {loss.SquadType}, fewer than the {total} reported fallen"
                );
            }
            felled[loss.SquadType] = total;
        }
        return felled;
    }
}
