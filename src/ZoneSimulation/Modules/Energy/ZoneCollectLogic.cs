/*
 * Decides whether a tapped world object can be collected and carries the collection out. Both
 * paths look up the object's zone type and take the first branch whose archetype matches.
 * Production buildings, farm plots and animals go straight to their own module, while energy
 * objects, chests, totem poles and traders are handled here. Of these, all but totem poles leave
 * the world through OnObjectRemoved, which the dynamite logic also calls for objects it destroys.
 * The set of looted totem poles is the only state kept here besides the locator.
 */
using System.Globalization;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Farming;
using Brindor.ZoneSimulation.Simulation;
using Brindor.ZoneSimulation.State.Events;

namespace Brindor.ZoneSimulation.Modules.Energy;

/// <summary>Collects a tapped world object through the module that owns its kind, and ends objects that leave the world.</summary>
/// <remarks>Each kind's refusals are tested before its first change, so a refused collect changes nothing.</remarks>
public sealed class ZoneCollectLogic : IZoneCollectLogic
{
    /// <summary>The adventure buddy's extra treasure is rolled in percent.</summary>
    private const int PercentRollRange = 100;

    private readonly IZoneLocator _locator;
    /// <summary>
    /// Totem poles that have already paid, each filed under its stage. Membership means looted, so
    /// a pole is collectable only while it is absent from this set.
    /// </summary>
    private readonly IZoneCompositeSetWriteAccess<EntityId, EntityId> _lootablesData;

    public ZoneCollectLogic(
        IZoneLocator locator,
        IZoneCompositeSetWriteAccess<EntityId, EntityId> lootablesData
    )
    {
        _locator = locator;
        _lootablesData = lootablesData;
    }

    /// <summary>
    /// Judges readiness at the given time without changing anything. An archetype with no branch
    /// here throws instead of returning false, so a caller must not use this to probe arbitrary
    /// objects.
    /// </summary>
    public bool IsCollectable(EntityId entityId, DateTime executionTime)
    {
        var key = _locator.ZoneTypeLogic.Get(entityId);
        if (
            key.HasArchetypeType(ZoneArchetype.Collectable)
            || key.HasArchetypeType(ZoneArchetype.TreasureChest)
        )
        {
            throw new NotImplementedException();
        }
        if (key.HasArchetypeType(ZoneArchetype.TotemPole))
        {
            return !_lootablesData.Contains(entityId);
        }
        if (key.HasArchetypeType(ZoneArchetype.FarmPlotType))
        {
            return _locator.FarmPlotLogic.GetInfo(entityId, executionTime).State
                == FarmPlotState.Completed;
        }
        if (key.HasArchetypeType(ZoneArchetype.Animals))
        {
            return _locator.AnimalLogic.IsReadyToCollect(entityId, executionTime);
        }
        if (key.HasArchetypeType(ZoneArchetype.Trader))
        {
            return _locator.TraderLogic.CanCollectCompletionRewards(entityId);
        }
        throw Unsupported(key);
    }

    /// <summary>
    /// The order of the branches matters for an object with several archetypes, as the first match
    /// wins. A totem pole that was already looted fails its branch's second condition and falls
    /// through, ending at the unsupported error unless a later archetype matches.
    /// </summary>
    public void Collect(EntityId entityId)
    {
        var key = _locator.ZoneTypeLogic.Get(entityId);
        if (
            key.HasArchetypeType(ZoneArchetype.Collectable)
            || key.HasArchetypeType(ZoneArchetype.BattleEncounter)
        )
        {
            CollectEnergyObject(entityId);
        }
        else if (key.HasArchetypeType(ZoneArchetype.ProductionBuilding))
        {
            _locator.ProductionBuildingLogic.Collect(entityId);
        }
        else if (key.HasArchetypeType(ZoneArchetype.AutoProduction))
        {
            _locator.AutoProductionLogic.Collect(entityId);
        }
        else if (key.HasArchetypeType(ZoneArchetype.TreasureChest))
        {
            ThrowIfNotRemovable(entityId);
            // The result is dropped on purpose: working out the loot here lets a failure surface
            // while the chest still stands, not after it has been removed.
            _ = _locator.LootHalvaneLogic.GetTotalLootFor(entityId);
            OnObjectRemoved(entityId);
            _locator.LootHalvaneLogic.CollectRemainingLootFor(entityId);
            CollectBuddyExtraLoot(entityId);
        }
        else if (
            key.HasArchetypeType(ZoneArchetype.TotemPole)
            && IsCollectable(entityId, _locator.GetCurrentActionExecutionTime())
        )
        {
            var config = _locator.GameDesign.StageObjects.Get(entityId);
            _ = _locator.LootHalvaneLogic.GetTotalLootFor(entityId);
            // From this point IsCollectable returns false for the pole. It stays in the world, so
            // this entry is what stops a second payment.
            _lootablesData.Add(entityId, config.StageId);
            _locator.LootHalvaneLogic.CollectRemainingLootFor(entityId);
        }
        else if (key.HasArchetypeType(ZoneArchetype.FarmPlotType))
        {
            _locator.FarmPlotLogic.Harvest(entityId);
        }
        else if (key.HasArchetypeType(ZoneArchetype.Animals))
        {
            _locator.AnimalLogic.Collect(entityId);
        }
        else if (key.HasArchetypeType(ZoneArchetype.Trader))
        {
            CollectTrader(entityId);
        }
        else
        {
            throw Unsupported(key);
        }
    }

    /// <summary>
    /// Reports the clearing to quests, then takes the object out of the world. It pays nothing and
    /// tests nothing, so callers must have checked that the object may be removed.
    /// </summary>
    public void OnObjectRemoved(EntityId entityId)
    {
        var key = _locator.ZoneTypeLogic.Get(entityId);
        _locator.Quests.ActionPerformed(
            ZoneTypeNames.Key.QuestActionClearItem,
            key,
            _locator.LocationLogic.CurrentStage,
            entityId,
            1
        );
        _locator.UnveilLogic.RemoveEntity(entityId);
        // Has to follow the removal, or a grid rebuilt in between would still count the object's
        // cells as occupied.
        _locator.GridLogic.InvalidateCache();
    }

    /// <summary>
    /// Buys the rest of the object's cost with the player's energy. No loot is paid here, because
    /// the investment that reaches the cost pays the final loot itself.
    /// </summary>
    private void CollectEnergyObject(EntityId entityId)
    {
        ThrowIfNotRemovable(entityId);
        // An object paid beyond its cost costs nothing more; it never gives energy back.
        var remaining = Math.Max(_locator.EnergyLogic.GetRemainingEnergyInvestment(entityId), 0);
        // Must precede the removal, since InvestEnergy refuses an object that has left the world.
        // With a cost of 10 and 4 invested it takes 6; with 12 invested it takes 0 and pays no
        // loot again.
        _locator.EnergyLogic.InvestEnergy(entityId, remaining);
        OnObjectRemoved(entityId);
    }

    private void CollectTrader(EntityId entityId)
    {
        if (!_locator.TraderLogic.CanCollectCompletionRewards(entityId))
        {
            throw new ZoneSimulationException(
                $"Cannot complete trader {entityId}, because its requests are not fulfilled"
            );
        }
        ThrowIfNotRemovable(entityId);
        OnObjectRemoved(entityId);
        _locator.TraderLogic.Complete(entityId);
    }

    /// <summary>Refuses an object that is gone or cannot leave the world, before anything is paid.</summary>
    private void ThrowIfNotRemovable(EntityId entityId)
    {
        if (
            !_locator.ZoneTypeLogic.Exists(entityId)
            || _locator.UnveilLogic.IsEntityRemoved(entityId)
        )
        {
            throw new ZoneSimulationException(
                $"Cannot collect {entityId}, because it is not in the world"
            );
        }
        _locator.EntityManager.ThrowIfNotRemovable(entityId);
    }

    /// <summary>
    /// Gives a chest's extra loot when a buddy is selected and configured. Leaving early for a
    /// missing buddy or configuration draws no random number, so moving the roll above those tests
    /// would shift every later result.
    /// </summary>
    private void CollectBuddyExtraLoot(EntityId entityId)
    {
        var npc = _locator.FriendshipLogic.SelectedNpc;
        if (npc == ZoneTypeNames.Key.None)
        {
            return;
        }
        if (_locator.GameDesign.AdventureNpcConfig.TryGet(npc) is not { } config)
        {
            return;
        }
        // Drawn even when the chance is 0: the random sequence counts every chest collected with a buddy.
        var roll = _locator.RandomLogic.Roll(0, PercentRollRange);
        var chance = _locator.BoostLogic.GetBuddyRewardChanceModifier(
            npc,
            _locator.GetCurrentActionExecutionTime()
        );
        // A chance of 25 lets rolls below 25 through, so a roll of exactly 25 gives nothing.
        if (roll >= chance)
        {
            return;
        }
        if (
            _locator.RandomLootLogic.RetrieveRandomLoot(config.TreasureChestExtraLootTableId)
            is not { } loot
        )
        {
            return;
        }
        _locator.ItemLogic.Add(loot.Key, loot.Amount);
        _locator.MessageHub.Publish(new ZoneLootCollectedEvent(entityId, loot.Key, loot.Amount));
    }

    private static InvalidOperationException Unsupported(ZoneTypeNames.Key key) =>
        new(string.Format(CultureInfo.InvariantCulture, "Unsupported zone type: {0}", key));
}
