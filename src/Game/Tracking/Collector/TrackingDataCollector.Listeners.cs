/*
 * Subscribes the collector to zone messages and translates them into calls on the backend emitter.
 * SetupAllListeners registers one group of rules per topic; each rule goes through
 * SubscribeToEventAndExecutedAction, so it runs when the next executed action arrives, not when
 * its message is published. Values taken from the message therefore describe the moment of the
 * change, while values read through ZoneLocator describe the state once the action has executed.
 * Several messages published before one action all share that action's time. Apart from the
 * emitter and ZoneLocator, the only state kept between messages is the item-to-collection table.
 */
using System.Globalization;
using Brindor.Game.Tracking.Events;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Actions.Buildings;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Orders;
using Brindor.ZoneSimulation.Modules.Animals;
using Brindor.ZoneSimulation.Modules.Buildings;
using Brindor.ZoneSimulation.Modules.Character;
using Brindor.ZoneSimulation.Modules.Economy;
using Brindor.ZoneSimulation.Modules.Energy;
using Brindor.ZoneSimulation.Modules.Farming;
using Brindor.ZoneSimulation.Modules.Orders;
using Brindor.ZoneSimulation.Modules.Production;
using Brindor.ZoneSimulation.Modules.Progression;
using Brindor.ZoneSimulation.Modules.Quests;
using Brindor.ZoneSimulation.State;
using Brindor.ZoneSimulation.State.Events;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Tracking.Collector;

/// <summary>The rules that turn zone events into backend analytics, each stamped with its action's time.</summary>
public sealed partial class TrackingDataCollector
{
    private const string Female = "female";
    private const string Male = "male";

    /// <summary>
    /// Maps a required item to the collection that needs it. It is null until
    /// SetupResourceListeners fills it, which happens before OnItemAddedOrRemoved is subscribed, so
    /// that handler can read it without a null check.
    /// </summary>
    private Dictionary<Key, Key>? _collectionOfItem;

    /// <summary>Pairs every zone message that backend analytics reports with the action that follows it.</summary>
    /// <exception cref="ArgumentException">An item that two collections require.</exception>
    public void SetupAllListeners()
    {
        SetupCharacterCustomizationListeners();
        SetupAnimalListeners();
        SetupUnlockListeners();
        SetupQuestListeners();
        SetupSkillListeners();
        SetupOrderBoardListeners();
        SetupPremiumListeners();
        SetupProductionListeners();
        // This step can throw on a duplicate collection item. The groups above are subscribed by
        // then and the two below are not; UnsubscribeFromAllEvents removes those already made.
        SetupResourceListeners();
        SetupCharacterXpListeners();
        SetupConstructionListeners();
    }

    private void SetupCharacterCustomizationListeners()
    {
        SubscribeToEventAndExecutedAction<ZoneCharacterChangedGenderEvent>(
            (_, action) =>
            {
                // A gender change leaves the skin tone alone, so the current tone is sent as both
                // the old and the new one. The flag is true here and false for a tone change,
                // which tells the two reports apart.
                var tone = Text(ZoneLocator.CharacterCustomizationLogic.SkinTone);
                _emitter.SendCharacterDetailChanged(
                    tone,
                    tone,
                    true,
                    Gender(),
                    action.ExecutionTime
                );
            }
        );
        // Both tones come from the event because the state holds only the current one by the time
        // this runs; the gender is unaffected and can be read from the state.
        SubscribeToEventAndExecutedAction<ZoneCharacterChangedSkinToneEvent>(
            (changed, action) =>
                _emitter.SendCharacterDetailChanged(
                    Text(changed.OldTone),
                    Text(changed.NewTone),
                    false,
                    Gender(),
                    action.ExecutionTime
                )
        );
    }

    private void SetupAnimalListeners()
    {
        SubscribeToEventAndExecutedAction<ZoneAnimalFeedFilledEvent>(
            (filled, action) =>
                _emitter.SendAnimalFeedingAreaFilled(
                    filled.AnimalType,
                    filled.NumSlots,
                    action.ExecutionTime
                )
        );
        SubscribeToEventAndExecutedAction<ZoneAnimalCollectedEvent>(
            (collected, action) =>
                _emitter.SendAnimalOutputCollected(
                    collected.Animal,
                    collected.GiftCounter,
                    collected.CollectedProduct,
                    action.ExecutionTime
                )
        );
        SubscribeToEventAndExecutedAction<ZoneAnimalExhaustedEvent>(
            (exhausted, action) =>
                _emitter.SendAnimalExhausted(exhausted.Animal, action.ExecutionTime)
        );
        SubscribeToEventAndExecutedAction<ZoneAnimalRevivedEvent>(
            (revived, action) =>
                _emitter.SendAnimalRevived(
                    revived.Animal,
                    revived.Price.Value,
                    action.ExecutionTime
                )
        );
    }

    /// <summary>
    /// Reports what a completed quest opens up. One quest can list several unlocks, so a single
    /// completion may send several events, all with the same action time. SetupQuestListeners
    /// subscribes to the same message separately to report the completion itself.
    /// </summary>
    private void SetupUnlockListeners() =>
        SubscribeToEventAndExecutedAction<ZoneQuestCompletedEvent>(
            (completed, action) =>
            {
                var unlocks = ZoneLocator.GameDesign.QuestUnlocks;
                // A quest without an unlock entry is normal and ends here, before the lookup by
                // its id.
                if (!unlocks.Contains(completed.QuestId))
                    return;
                foreach (var unlock in unlocks.Get(completed.QuestId))
                {
                    // An unlock id the zone type logic does not know is skipped, so the remaining
                    // unlocks of the quest are still reported.
                    if (!ZoneLocator.ZoneTypeLogic.Exists(unlock.UnlockId))
                        continue;
                    var key = ZoneLocator.ZoneTypeLogic.Get(unlock.UnlockId);
                    // The stage test comes first, so a type that is both a stage and a mini
                    // project is sent only as a map unlock. A type that is neither sends nothing.
                    if (key.IsInGroup(ZoneTypeNames.Group.Stage))
                        _emitter.SendMapUnlock(key, action.ExecutionTime);
                    else if (key.HasArchetypeType(ZoneArchetype.MiniProject))
                        _emitter.SendMiniProjectUnlock(key, action.ExecutionTime);
                }
            }
        );

    /// <summary>
    /// Three messages feed one report, differing only in the state they pass to QuestChanged. A new
    /// quest state needs its own subscription here to be tracked.
    /// </summary>
    private void SetupQuestListeners()
    {
        SubscribeToEventAndExecutedAction<ZoneQuestCompletedEvent>(
            (quest, action) => QuestChanged(quest.QuestId, QuestState.Completed, action)
        );
        SubscribeToEventAndExecutedAction<ZoneQuestStartedEvent>(
            (quest, action) => QuestChanged(quest.QuestId, QuestState.Active, action)
        );
        SubscribeToEventAndExecutedAction<ZoneQuestGoalsCompletedEvent>(
            (quest, action) => QuestChanged(quest.QuestId, QuestState.GoalsCompleted, action)
        );
    }

    private void SetupSkillListeners() =>
        SubscribeToEventAndExecutedAction<ZoneSkillLevelIncreasedEvent>(
            (skill, action) => _emitter.SendSkillUnlocked(skill.Skill, action.ExecutionTime)
        );

    /// <summary>
    /// Arrival, completion and removal of an order share SendOrderBoardEvent, so the three reports
    /// carry the same order fields and differ in the action and time.
    /// </summary>
    private void SetupOrderBoardListeners()
    {
        SubscribeToEventAndExecutedAction<ZoneOrderAddedToBoardEvent>(
            (added, action) =>
                SendOrderBoardEvent(added.Order, OrderAction.ReceivedNew, action.ExecutionTime)
        );
        SubscribeToEventAndExecutedAction<ZoneOrderCompleteEvent>(
            (completed, action) =>
                SendOrderBoardEvent(completed.Order, OrderAction.Completed, action.ExecutionTime)
        );
        SubscribeToEventAndExecutedAction<ZoneOrderRemovedFromBoardEvent>(
            (removed, action) =>
                SendOrderBoardEvent(removed.Order, OrderAction.Removed, action.ExecutionTime)
        );
    }

    private void SetupPremiumListeners() =>
        SubscribeToEventAndExecutedAction<ZoneCurrencyChangedEvent>(
            (changed, action) =>
            {
                // Other currencies are dropped here; this rule covers hard currency alone.
                if (changed.NewCurrencyValue.ZoneType != Key.HardCurrency)
                    return;
                // The sign of the delta picks the report, and amounts are sent as positive
                // numbers: -30 becomes a spend of 30, +30 a receipt of 30, and 0 sends nothing. A
                // spend passes the feature's main and sub type as separate texts, with an empty
                // text for a missing sub type, while a receipt joins them through
                // GetActionDescription.
                if (changed.Delta < 0)
                    _emitter.SendPremiumSpend(
                        -changed.Delta,
                        0,
                        action.FeatureMainType.ToString(),
                        action.FeatureSubType ?? "",
                        action.ExecutionTime
                    );
                else if (changed.Delta > 0)
                    _emitter.SendResourceReceived(
                        Key.HardCurrency,
                        changed.Delta,
                        GetActionDescription(action),
                        action.ExecutionTime
                    );
            }
        );

    private void SetupProductionListeners() =>
        SubscribeToEventAndExecutedAction<ZoneProductionStartedEvent>(
            (started, action) =>
            {
                var production = started.ProductionState;
                var building = ZoneLocator.ZoneTypeLogic.Get(production.EntityId);
                // Animals, feeding slots and automatic production also raise this event, but are
                // left out of the production report. One matching archetype is enough to stop it.
                if (
                    building.HasArchetypeType(ZoneArchetype.Animals)
                    || building.HasArchetypeType(ZoneArchetype.FeedingSlot)
                    || building.HasArchetypeType(ZoneArchetype.AutoProduction)
                )
                    return;
                // The amount is not part of the message, so it is looked up by process id when the
                // action has executed; the type, location and runtime come from the message.
                _emitter.SendProductionStarted(
                    production.ProducedType,
                    started.ProductionLocation,
                    started.RuntimeInSeconds,
                    ZoneLocator.ProductionLogic.GetProductionAmount(production.ProcessId),
                    action.ExecutionTime
                );
            }
        );

    private void SetupResourceListeners()
    {
        // The table is built in a local and stored only when complete. Add, unlike the indexer,
        // throws on a repeated item, so an item can never silently move from one collection to
        // another. Collections added to the design data later are not picked up.
        var collectionOfItem = new Dictionary<Key, Key>();
        foreach (var collection in ZoneLocator.GameDesign.Collections.GetList())
        {
            // A collection without a resource list counts as requiring nothing.
            foreach (var item in collection.RequiredResource ?? [])
                collectionOfItem.Add(item, collection.CollectionId);
        }
        _collectionOfItem = collectionOfItem;
        SubscribeToEventAndExecutedAction<ZoneEnergyChangedEvent>(
            (changed, action) =>
            {
                // Unchecked arithmetic keeps an integer overflow from throwing, whatever the
                // project's overflow setting. Going from 50 to 42 energy gives -8, which is sent
                // below as a spend of 8; going from 42 to 50 is sent as 8 received.
                var difference = unchecked(
                    (int)(changed.NewEnergyValue - changed.PreviousEnergyValue)
                );
                // Zero falls into the else branch, so an energy message without a net change is
                // sent as a receipt of 0.
                if (difference < 0)
                    _emitter.SendResourceSpend(
                        Key.Energy,
                        -difference,
                        GetActionDescription(action),
                        action.ExecutionTime
                    );
                else
                    _emitter.SendResourceReceived(
                        Key.Energy,
                        difference,
                        GetActionDescription(action),
                        action.ExecutionTime
                    );
            }
        );
        SubscribeToEventAndExecutedAction<ZoneItemAddedOrRemovedEvent>(OnItemAddedOrRemoved);
    }

    private void SetupCharacterXpListeners() =>
        SubscribeToEventAndExecutedAction<ZoneCharacterLevelUpInfoEvent>(
            (levelUp, action) => _emitter.SendCharacterLevelUp(levelUp.Level, action.ExecutionTime)
        );

    private void SetupConstructionListeners()
    {
        SubscribeToEventAndExecutedAction<ZoneConstructionStartedEvent>(
            (started, action) =>
                _emitter.SendBuildAction(
                    started.ReferenceId,
                    started.BuildingName,
                    BuildAction.Place,
                    0,
                    action.ExecutionTime
                )
        );
        // Here, and for storing below, the subscribed message is itself an action. It still waits
        // for the next executed-action event, which supplies the time, while the id and type come
        // from the message. A move has no building step, so null is sent where placing and storing
        // send 0.
        SubscribeToEventAndExecutedAction<ZoneMoveObjectOnGridAction>(
            (move, action) =>
                _emitter.SendBuildAction(
                    move.Id,
                    move.Name,
                    BuildAction.Move,
                    null,
                    action.ExecutionTime
                )
        );
        SubscribeToEventAndExecutedAction<ZoneMoveBuildingToInventoryAction>(
            (store, action) =>
                _emitter.SendBuildAction(
                    store.Id,
                    store.ZoneType,
                    BuildAction.Store,
                    0,
                    action.ExecutionTime
                )
        );
        // The last step is reported as completion instead of one more build: with a maximum of 3,
        // step 2 is sent as Build and step 3 as Complete.
        SubscribeToEventAndExecutedAction<ZoneBuildingStepIncreasedEvent>(
            (step, action) =>
                _emitter.SendBuildAction(
                    step.BuildingId,
                    step.BuildingType,
                    step.CurrentStep == step.MaximumStep ? BuildAction.Complete : BuildAction.Build,
                    step.CurrentStep,
                    action.ExecutionTime
                )
        );
    }

    /// <summary>
    /// Sorts an item change into a spend, a collection item or a plain receipt, sending at most one
    /// event. Types with a building inventory archetype are reported only when they are gained as
    /// part of a collection.
    /// </summary>
    private void OnItemAddedOrRemoved(ZoneItemAddedOrRemovedEvent changed, IZoneAction action)
    {
        var isInventory = ZoneLocator.BuildingInventoryLogic.IsBuildingInventoryArchetype(
            changed.ResourceType.GetArchetype()
        );
        // Losses never consult the collection table: losing 5 of a collection item is an ordinary
        // spend of 5. The early return keeps negative amounts out of the receipts below.
        if (changed.Amount < 0)
        {
            if (!isInventory)
                _emitter.SendResourceSpend(
                    changed.ResourceType,
                    -changed.Amount,
                    GetActionDescription(action),
                    action.ExecutionTime
                );
            return;
        }
        // The collection test precedes the inventory test, so a collection item is reported even
        // if its archetype is a building inventory one. Swapping the two would lose those events.
        if (_collectionOfItem!.TryGetValue(changed.ResourceType, out var collection))
            _emitter.SendCollectionItemReceived(
                changed.ResourceType,
                changed.Amount,
                collection,
                action.ExecutionTime
            );
        else if (!isInventory)
            _emitter.SendResourceReceived(
                changed.ResourceType,
                changed.Amount,
                GetActionDescription(action),
                action.ExecutionTime
            );
    }

    /// <summary>
    /// Whether the quest is hidden is looked up when the executed action arrives, so the report
    /// reflects any change to that made along the way.
    /// </summary>
    private void QuestChanged(
        ZoneSimulation.Ids.EntityId quest,
        QuestState state,
        IZoneAction action
    ) =>
        _emitter.SendQuestChange(
            quest,
            state,
            ZoneLocator.Quests.IsQuestHidden(quest),
            action.ExecutionTime
        );

    /// <summary>
    /// An order without a reward is passed on as null, which keeps it distinct from one whose
    /// reward list is empty.
    /// </summary>
    private void SendOrderBoardEvent(
        ZoneOrderConfigData order,
        OrderAction orderAction,
        DateTime time
    ) =>
        _emitter.SendOrderBoardEvent(
            order.OrderId,
            order.OrderType,
            orderAction,
            order.Stacks,
            order.Reward is null ? null : [.. order.Reward],
            time
        );

    /// <summary>
    /// Reads the current state on each call, so after a gender change it gives the new gender.
    /// </summary>
    private string Gender() => ZoneLocator.CharacterCustomizationLogic.IsFemale ? Female : Male;

    /// <summary>
    /// The invariant culture keeps the digits and sign the same on every player's machine, so equal
    /// tones give equal text in the analytics.
    /// </summary>
    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
