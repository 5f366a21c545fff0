/*
 * Takes entities, productions, processes, orders and boosts out of the state lists. Removing an
 * entity or a production first checks that the required records exist, so a refusal leaves the
 * lists untouched. Optional records go through RemoveIfPresent, as the lists an id appears in
 * depend on its kind. Removing an entity ends with a published event, sent once its records are
 * gone.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.Modules.World;

public sealed partial class ZoneEntityManager
{
    public void RemoveEntityFromStage(EntityId entityId)
    {
        ThrowIfNotRemovable(entityId);
        // Every record of the entity goes, so that a reserved id handed out again starts from nothing.
        _views.ZoneTypes.Remove(entityId);
        // A parented entity is placed by its parent record and others by a location, so one of the
        // two is removed, matching the check in ThrowIfNotRemovable.
        if (_views.Parents.Contains(entityId))
        {
            _views.Parents.Remove(entityId);
        }
        else
        {
            _views.Locations.Remove(entityId);
        }
        _views.InvestedEnergy.RemoveIfPresent(entityId);
        _views.ResourcesGranted.RemoveIfPresent(entityId);
        _views.Constructions.RemoveIfPresent(entityId);
        _views.AutoProductions.RemoveIfPresent(entityId);
        _views.BattleEncounters.RemoveIfPresent(entityId);
        // A process may or may not carry a production under the same id, hence the two ways of
        // removing.
        foreach (var processId in ProcessesOf(entityId))
        {
            _views.Productions.RemoveIfPresent(processId);
            _views.Processes.Remove(processId);
        }
        // Sent last, so a subscriber that looks the entity up finds its records already removed.
        _locator.MessageHub.Publish(new WorldObjectRemovedEvent(entityId));
    }

    /// <summary>Runs every check of <see cref="RemoveEntityFromStage"/>, and changes nothing.</summary>
    public void ThrowIfNotRemovable(EntityId entityId)
    {
        var archetype = _locator.ZoneTypeLogic.Get(entityId).GetArchetype();
        if (!IsRemovable(archetype))
        {
            throw InvalidArchetype(archetype);
        }
        ThrowIfAbsent(_views.ZoneTypes, entityId);
        if (!_views.Parents.Contains(entityId))
        {
            ThrowIfAbsent(_views.Locations, entityId);
        }
    }

    public void RemoveProduction(ProcessId processId)
    {
        // Both lists are checked before either is changed, so a production without its process is
        // refused whole.
        ThrowIfAbsent(_views.Productions, processId);
        ThrowIfAbsent(_views.Processes, processId);
        _views.Productions.Remove(processId);
        _views.Processes.Remove(processId);
    }

    public void RemoveProcess(ProcessId processId) => _views.Processes.Remove(processId);

    /// <summary>
    /// CreateOrder writes just a type record, so its presence stands for the order; the type in it
    /// is not looked at.
    /// </summary>
    public bool HasOrder(EntityId entityId) => _views.ZoneTypes.Contains(entityId);

    public void RemoveOrder(EntityId entityId) => _views.ZoneTypes.Remove(entityId);

    public void RemoveBoost(EntityId boostId)
    {
        ThrowIfAbsent(_views.ZoneTypes, boostId);
        // Looked up by boost id while the boost's records are still in place.
        var timer = _locator.ProcessLogic.GetProcessId(boostId);
        _views.ZoneTypes.Remove(boostId);
        // The boost's kind is not known here, so its id is tried in the four boost lists.
        _views.ProcessSpeedBoosts.RemoveIfPresent(boostId);
        _views.ProductionAmountBoosts.RemoveIfPresent(boostId);
        _views.OrderRewardBoosts.RemoveIfPresent(boostId);
        _views.BuddyDropBoosts.RemoveIfPresent(boostId);
        _views.Processes.Remove(timer);
    }

    /// <summary>
    /// For these archetypes RecordsOf gives at most construction, auto production and battle
    /// encounter records, which RemoveEntityFromStage clears. Adding another, such as Animals,
    /// means clearing its list there too.
    /// </summary>
    private static bool IsRemovable(ZoneArchetype archetype) =>
        archetype
            is ZoneArchetype.Collectable
                or ZoneArchetype.AutoProduction
                or ZoneArchetype.Decoration
                or ZoneArchetype.MiniProject
                or ZoneArchetype.DynamiteType
                or ZoneArchetype.BattleEncounter
                or ZoneArchetype.TreasureChest
                or ZoneArchetype.Trader;

    /// <summary>The entity's processes in list order, taken before any of them is removed.</summary>
    private List<ProcessId> ProcessesOf(EntityId entityId)
    {
        // A separate list is needed because the caller removes processes while looping, which
        // would change the list being read.
        var processes = new List<ProcessId>();
        foreach (var process in _views.Processes.GetList())
        {
            if (process.EntityId == entityId)
            {
                processes.Add(process.ProcessId);
            }
        }
        return processes;
    }

    private static void ThrowIfAbsent<TData, TKey>(IZoneListReadAccess<TData, TKey> view, TKey key)
        where TData : struct
    {
        if (!view.Contains(key))
        {
            throw ViewMessages.DoesNotExist<TData, TKey>(key);
        }
    }
}
