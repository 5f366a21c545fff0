/*
 * Queues cinematics under a key of type and entity id, and the same key may be queued more than
 * once. Looking for the next one scans the list in order and returns the first entry that fits the
 * current stage and battle situation, without removing it. An entry leaves when it is reported
 * finished, removed by key or skipped with the whole queue. Scheduling and removal by key first
 * check that the type is a cinematic, and announce the change once the list has been altered.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Simulation;
using Brindor.ZoneSimulation.State;

namespace Brindor.ZoneSimulation.Modules.Cinematics;

/// <summary>Keeps the queue of cinematics owed to the player, so that they survive a restart.</summary>
public sealed class ZoneCinematicLogic(
    IZoneLocator locator,
    IZoneDuplicateKeysListWriteAccess<ZoneCinematicState, ZoneTypeEntityTouple> cinematics
) : IZoneCinematicLogic
{
    private readonly IZoneLocator _locator = locator;
    private readonly IZoneDuplicateKeysListWriteAccess<
        ZoneCinematicState,
        ZoneTypeEntityTouple
    > _cinematics = cinematics;

    public bool HasPendingCinematic() =>
        TryGetNextPendingCinematic(out var next) && next.ZoneType != ZoneTypeNames.Key.None;

    /// <summary>
    /// Entries bound to other stages, or to a battle while none is fought, stay queued and do not hold back the ones
    /// behind them.
    /// </summary>
    public bool TryGetNextPendingCinematic(out ZoneTypeEntityTouple cinematic)
    {
        var current = _locator.LocationLogic.CurrentStage;
        foreach (var entry in _cinematics.GetList())
        {
            var config = _locator.GameDesign.Cinematics.Get(entry.Key.ZoneType);
            var filter = config.StageFilter;
            // An invalid filter means the cinematic fits any stage. With a battle cinematic queued
            // ahead of an unfiltered one, the second is returned while no battle is fought; once
            // one is, the first is returned again, since it kept its place.
            if ((filter.IsInvalid || filter == current) && (!config.InBattle || IsFighting()))
            {
                cinematic = entry.Key;
                return true;
            }
        }
        cinematic = default;
        return false;
    }

    private bool IsFighting() => _locator.BattleEncounterLogic.GetCurrentBattleEncounter().IsValid;

    public bool IsInGameCinematic(ZoneTypeNames.Key cinematicType) =>
        _locator.GameDesign.Cinematics.Get(cinematicType).InGameCinematic;

    public bool IsUnSkippableCinematic(ZoneTypeNames.Key cinematicType) =>
        _locator.GameDesign.Cinematics.Get(cinematicType).UnSkippable;

    public bool IsCinematicWaitingForMainHud(ZoneTypeNames.Key cinematicType) =>
        _locator.GameDesign.Cinematics.Get(cinematicType).WaitForMainHud;

    /// <summary>
    /// The invalid id becomes part of the key, so removing such an entry takes the same id.
    /// </summary>
    public void ScheduleCinematic(ZoneTypeNames.Key cinematic) =>
        ScheduleCinematic(cinematic, EntityId.Invalid);

    public void ScheduleCinematic(ZoneTypeNames.Key cinematic, EntityId id)
    {
        RequireCinematic(cinematic);
        // Scheduling the same key twice leaves two entries, and each later removal by key takes
        // one of them.
        _cinematics.Add(new ZoneCinematicState { Key = new ZoneTypeEntityTouple(cinematic, id) });
        _locator.MessageHub.Publish(new ZoneCinematicScheduledEvent { Cinematic = cinematic });
    }

    /// <summary>Removes one entry of the key; a cinematic that is not queued is left alone.</summary>
    public void RemoveCinematicFromScheduled(ZoneTypeNames.Key cinematic, EntityId id)
    {
        RequireCinematic(cinematic);
        var key = new ZoneTypeEntityTouple(cinematic, id);
        // Leaving here also keeps a removed event from being published for an entry that was not
        // queued.
        if (!_cinematics.Contains(key))
        {
            return;
        }
        _cinematics.RemoveFirst(key);
        _locator.MessageHub.Publish(new ZoneCinematicRemovedEvent { Cinematic = cinematic });
    }

    public void SetCinematicFinished(ZoneTypeNames.Key cinematic, EntityId id)
    {
        // Published before the removal and whether or not the cinematic is queued; the removed
        // event follows only if an entry was found.
        _locator.MessageHub.Publish(
            new ZoneCinematicFinishedEvent { Cinematic = new ZoneTypeEntityTouple(cinematic, id) }
        );
        RemoveCinematicFromScheduled(cinematic, id);
    }

    public void SkipCinematics()
    {
        var queue = _cinematics.GetList();
        // Each pass removes one entry, so counting down keeps the index in range even if the list
        // shrinks along the way. Duplicates work out as well: for keys A, B, A the passes remove
        // the first A, then the other A, then B. No removed events are published here.
        for (var index = queue.Count - 1; index >= 0; index--)
        {
            _cinematics.RemoveFirst(queue[index].Key);
        }
    }

    private static void RequireCinematic(ZoneTypeNames.Key cinematic)
    {
        if (
            cinematic == ZoneTypeNames.Key.None
            || !cinematic.IsInGroup(ZoneTypeNames.Group.Cinematic)
        )
        {
            throw new ZoneSimulationException(
                $"ZoneType {cinematic} is not in Cinematic ZoneGroup"
            );
        }
    }
}
