/*
 * Tracks the fight in progress through the BattleState on the encounter records, with no separate
 * field for it. StartBattle marks a record Started and tells quests and listeners.
 * EvaluateBattleResult later finds that record again, stores the outcome and, on a win, credits
 * the quest, grants the loot and reports the encounter as removed. A result names no encounter, so
 * StartBattle has to come first.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Simulation;
using Brindor.ZoneSimulation.State;
using Brindor.ZoneSimulation.State.Events;

namespace Brindor.ZoneSimulation.Modules.Battle;

/// <summary>Which encounter is being fought, how battles ended, and the loot of a won one.</summary>
/// <remarks>The battle itself runs outside the zone; only its start and its outcome pass through here.</remarks>
public sealed class ZoneBattleEncounterLogic(
    IZoneLocator locator,
    IZoneCompositeListWriteAccess<ZoneBattleEncounterState, EntityId, EntityId> data
) : IZoneBattleEncounterLogic
{
    private readonly IZoneLocator _locator = locator;

    public IZoneCompositeListWriteAccess<
        ZoneBattleEncounterState,
        EntityId,
        EntityId
    > Data { get; } = data;

    IZoneListReadAccess<ZoneBattleEncounterState, EntityId> IZoneBattleEncounterDataProvider.Data =>
        Data;

    public EntityId GetCurrentBattleEncounter()
    {
        foreach (var record in Data)
        {
            // The first Started record in list order is taken as the current battle.
            if (record.BattleState == BattleState.Started)
            {
                return record.EntityId;
            }
        }
        return EntityId.Invalid;
    }

    /// <summary>
    /// With no battle started the lookup is made with EntityId.Invalid; EvaluateBattleResult checks
    /// the id it gets back before granting loot.
    /// </summary>
    public ZoneBattleEncounterState GetCurrentBattleState() =>
        Data.Get(GetCurrentBattleEncounter());

    public void StartBattle(EntityId entityId)
    {
        // Any earlier outcome may be fought again, and a pending battle restarts.
        var record = Data.Get(entityId);
        // Stored before the event goes out: LoadBattleEvent carries no id, and
        // GetCurrentBattleEncounter finds the battle by this state.
        Data.Set(record with { BattleState = BattleState.Started });
        _locator.Quests.ActionPerformed(
            ZoneTypeNames.Key.QuestActionEncounterStarted,
            ZoneTypeNames.Key.None,
            record.StageId,
            entityId,
            1
        );
        _locator.MessageHub.Publish(new LoadBattleEvent());
    }

    public void EvaluateBattleResult(
        BattleState battleState,
        List<ZoneBattleSquadCasualty> casualties
    )
    {
        // A battle left before its fight began frees its encounter, to be fought another time.
        if (battleState == BattleState.NotStarted && GetCurrentBattleEncounter().IsValid)
        {
            // Only the state goes back, without quest credit or loot. NotStarted with no battle
            // running skips this branch and meets the outcome check below.
            Data.Set(GetCurrentBattleState() with { BattleState = BattleState.NotStarted });
            return;
        }
        if (!battleState.IsOutcome())
        {
            throw new ZoneSimulationException($"{battleState} is not the outcome of a battle");
        }
        var current = GetCurrentBattleState();
        // The loot is read before the outcome is written, so a won battle never stays half paid.
        var loot = battleState == BattleState.Won ? RemainingLoot(current.EntityId) : [];
        var type =
            battleState == BattleState.Won ? _locator.ZoneTypeLogic.Get(current.EntityId) : default;
        // Once the state is no longer Started, GetCurrentBattleEncounter passes this record over,
        // so the steps below work from the copy in current.
        Data.Set(current with { BattleState = battleState });
        if (battleState != BattleState.Won)
        {
            return;
        }
        _locator.Quests.ActionPerformed(
            ZoneTypeNames.Key.QuestActionCompleteEncounter,
            ZoneTypeNames.Key.None,
            current.StageId,
            current.EntityId,
            1
        );
        if (!current.EntityId.IsValid)
        {
            return;
        }
        foreach (var (resource, amount) in loot)
        {
            GrantLoot(current.EntityId, resource, amount);
        }
        if (_locator.RandomLootLogic.RetrieveRandomLoot(type) is { } random)
        {
            GrantLoot(current.EntityId, random.Key, random.Amount);
        }
        // Comes last, after the fixed and the random loot have been granted in the encounter's
        // name.
        _locator.CollectLogic.OnObjectRemoved(current.EntityId);
    }

    /// <summary>The default amounts per resource, in order of first appearance, leaving out the zero sums.</summary>
    private List<(ZoneTypeNames.Key Resource, int Amount)> RemainingLoot(EntityId encounter)
    {
        var config = _locator.GameDesign.BattleEncounters.Get(encounter);
        // Sums are long so that adding amounts does not wrap before the range check: two entries
        // of 1,500,000,000 make 3,000,000,000, which exceeds int.MaxValue and throws. Entries of
        // wood 5, stone 2 and wood 3 become wood 8, stone 2.
        var sums = new List<(ZoneTypeNames.Key Resource, long Amount)>();
        foreach (var entry in config.CollectableLootConfig.Loot ?? [])
        {
            var index = sums.FindIndex(s => s.Resource == entry.Resource);
            if (index < 0)
            {
                sums.Add((entry.Resource, entry.DefaultValue));
            }
            else
            {
                sums[index] = (entry.Resource, sums[index].Amount + entry.DefaultValue);
            }
        }
        foreach (var (resource, amount) in sums)
        {
            // Checks totals, not single entries, so 5 and -2 pass as 3. The exception leaves
            // before the outcome is written, and the encounter stays Started.
            if (amount is < 0 or > int.MaxValue)
            {
                throw new ZoneSimulationException(
                    $"The loot of encounter {encounter} holds {amount} {resource}, which cannot be granted"
                );
            }
        }
        // The cast loses nothing, as the loop above has bounded each sum to the int range.
        return [.. sums.Where(s => s.Amount != 0).Select(s => (s.Resource, (int)s.Amount))];
    }

    /// <summary>
    /// The item is added before the event, so a listener is told of loot already handed to the
    /// stock.
    /// </summary>
    private void GrantLoot(EntityId encounter, ZoneTypeNames.Key resource, int amount)
    {
        _locator.ItemLogic.Add(resource, amount);
        _locator.MessageHub.Publish(new ZoneLootCollectedEvent(encounter, resource, amount));
    }
}
