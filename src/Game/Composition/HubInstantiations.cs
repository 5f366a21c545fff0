/*
 * Gives the ahead-of-time compiler a chain of concrete types to follow: Name calls the helper
 * Messages once per message type, and the helper refers to the hub's four generic methods with
 * that type filled in. The work is done by the compiler reading these bodies, so the list has no
 * effect on which messages are sent or heard. The two methods share no state, and the entries
 * depend neither on each other nor on their order. A renamed or deleted message breaks the build
 * here, while a new one has to be added by hand.
 */
using Brindor.Foundation.Messaging;
using Brindor.Modules.MessageHub;

namespace Brindor.Game.Composition;

/// <summary>
/// Never run, only compiled ahead: the game subscribes and publishes through the hub's interface, so the
/// ahead-of-time compiler cannot tell which message structs the hub's generic methods are used with, and the
/// runtime compiled a hundred and forty of them on the main thread at every start. Naming each message a start
/// uses here makes their code part of the compiled game. A message missing from the list still works; it is only
/// compiled when first used.
/// </summary>
internal static class HubInstantiations
{
    /// <summary>
    /// Takes the concrete MessageHub rather than its interface, so that each reference below leads
    /// to the hub's own method body. Through the interface the implementation would only be found
    /// at run time, which is the very gap this list closes.
    /// </summary>
    public static void Name(MessageHub hub)
    {
        // One line stands for four methods: with T as DynamicDataLoadedEvent, the helper names
        // Subscribe, Unsubscribe, Publish and PublishDeferred for that one type. The 90 messages
        // listed here therefore name 360 method instances. The type must be written out on each
        // line, since the hub argument gives the compiler nothing to infer T from.
        Messages<Brindor.Game.AppFlow.Messages.DynamicDataLoadedEvent>(hub);
        Messages<Brindor.Game.Network.Events.GameServerErrorEvent>(hub);
        Messages<Brindor.Game.AppFlow.Messages.StaticAssetsLoadedEvent>(hub);
        Messages<Brindor.Game.Hud.ReadyToPlayEvent>(hub);
        Messages<Brindor.Game.AppShell.ScheduledMessages.ScheduledMessageReceivedEvent>(hub);
        Messages<Brindor.Game.Cameras.AdjustCameraLayerMaskEvent>(hub);
        Messages<Brindor.Game.Cameras.SwitchToDefaultCameraEvent>(hub);
        Messages<Brindor.Game.Cinematics.CinematicStartedEvent>(hub);
        Messages<Brindor.Game.Cinematics.CinematicTutorialCompleteEvent>(hub);
        Messages<Brindor.Game.Effects.Service.VisualEffectEvent>(hub);
        Messages<Brindor.Game.Network.Events.RegisterSucceededEvent>(hub);
        Messages<Brindor.Game.Network.Events.ZoneErrorEvent>(hub);
        Messages<Brindor.Game.Network.StartUp.NetworkMessages.AuthenticationSuccessMessage>(hub);
        Messages<Brindor.Game.Network.StartUp.NetworkMessages.NetworkStatusChangedMessage>(hub);
        Messages<Brindor.Game.Network.StartUp.NetworkMessages.StartNetworkStateChartMessage>(hub);
        Messages<Brindor.Game.Network.StartUp.NetworkMessages.StartupRequestSuccessMessage>(hub);
        Messages<Brindor.Game.Network.StartUp.NetworkMessages.TriggerNetworkStateChartEvent>(hub);
        Messages<Brindor.Game.Network.StartUp.NetworkMessages.UpdateNetworStateChartState>(hub);
        Messages<Brindor.Game.Performance.FpsStatisticSampledEvent>(hub);
        Messages<Brindor.Game.Processes.ConstructionFinishedEvent>(hub);
        Messages<Brindor.Game.Tracking.Events.ProductionAttemptWithMissingResourcesEvent>(hub);
        Messages<Brindor.Game.Tracking.Events.ProductionAttemptWithMissingWorkersEvent>(hub);
        Messages<Brindor.Game.Audio.MusicSettingChangedEvent>(hub);
        Messages<Brindor.Game.Audio.SoundEffectsSettingChangedEvent>(hub);
        Messages<Brindor.Game.Tracking.Events.CheckpointCompletedEvent>(hub);
        Messages<Brindor.Game.UI.Hud.MainHudStateEnteredEvent>(hub);
        Messages<Brindor.Game.UI.Hud.UiReferenceAddedEvent>(hub);
        Messages<Brindor.Game.UI.PlayerControls.MouseScrollEvent>(hub);
        Messages<Brindor.Game.UI.PlayerControls.PointerEvent>(hub);
        Messages<Brindor.Game.UI.Tooltips.HideTooltipAction>(hub);
        Messages<Brindor.Game.UI.Tooltips.ShowTooltipAction>(hub);
        Messages<Brindor.Game.World.Loading.LoadingProgressEvent>(hub);
        Messages<Brindor.Game.Zone.Stages.StageLoadedEvent>(hub);
        Messages<Brindor.Game.World.Loading.ZoneLoadedEvent>(hub);
        Messages<Brindor.Game.World.Streaming.AssetBatchLoadingCompleteEvent>(hub);
        Messages<Brindor.Game.World.Streaming.AssetBatchLoadingStartedEvent>(hub);
        Messages<Brindor.Game.Scenery.Weather.WeatherChangedEvent>(hub);
        // The entries from here on are types of the zone simulation instead of the game's own
        // namespaces. They go through the same hub methods, so they need naming just as much.
        Messages<Brindor.ZoneSimulation.Actions.Animals.ZoneChangeAnimalPatternAction>(hub);
        Messages<Brindor.ZoneSimulation.Actions.Animals.ZoneFeedAnimalAction>(hub);
        Messages<Brindor.ZoneSimulation.Actions.Buildings.ZoneCreateBuildingAction>(hub);
        Messages<Brindor.ZoneSimulation.Actions.Buildings.ZoneMoveBuildingToInventoryAction>(hub);
        Messages<Brindor.ZoneSimulation.Actions.Cinematic.ZoneCinematicFinishedAction>(hub);
        Messages<Brindor.ZoneSimulation.Actions.Cinematic.ZoneSkipCinematicAction>(hub);
        Messages<Brindor.ZoneSimulation.Actions.Farming.ZoneFarmPlotSeedAction>(hub);
        Messages<Brindor.ZoneSimulation.Actions.Friendship.ZoneFriendshipConfirmLevelUpAction>(hub);
        Messages<Brindor.ZoneSimulation.Actions.Friendship.ZoneFriendshipGiveGiftAction>(hub);
        Messages<Brindor.ZoneSimulation.Actions.MarketOffers.ZoneMarketBuyAction>(hub);
        Messages<Brindor.ZoneSimulation.Actions.MarketOffers.ZoneMarketForceRefreshAction>(hub);
        Messages<Brindor.ZoneSimulation.Actions.MarketOffers.ZoneMarketUnlockSlotAction>(hub);
        Messages<Brindor.ZoneSimulation.Actions.NewUnlocks.NewUnlockedGroupViewedAction>(hub);
        Messages<Brindor.ZoneSimulation.Actions.NewUnlocks.NewUnlockedItemViewedAction>(hub);
        // The action and the ZoneOrderCompleteEvent at the end of the list are two types with
        // similar names. Code compiled for one struct is not used for another, so neither line can
        // stand in for the other.
        Messages<Brindor.ZoneSimulation.Actions.Orders.ZoneOrderCompleteAction>(hub);
        Messages<Brindor.ZoneSimulation.Actions.Orders.ZonePurchaseOrderSlotAction>(hub);
        Messages<Brindor.ZoneSimulation.Actions.Production.ZoneAutoProductionRefuelAction>(hub);
        Messages<Brindor.ZoneSimulation.Actions.Production.ZoneProductionStartAction>(hub);
        Messages<Brindor.ZoneSimulation.Actions.Production.ZoneProductionUnlockSlotAction>(hub);
        Messages<Brindor.ZoneSimulation.Actions.Quests.ZoneCompleteQuestAction>(hub);
        Messages<Brindor.ZoneSimulation.Actions.Quests.ZoneMarkCompletedQuestGoalsAsSeenAction>(
            hub
        );
        Messages<Brindor.ZoneSimulation.Actions.Quests.ZoneMarkQuestsAsSeenAction>(hub);
        Messages<Brindor.ZoneSimulation.Actions.Quests.ZoneOrderboardOpenedQuestAction>(hub);
        Messages<Brindor.ZoneSimulation.Actions.ResourceFactory.ZoneResourceFactorySpawnAction>(
            hub
        );
        Messages<Brindor.ZoneSimulation.Actions.ResourceFactory.ZoneResourceFactoryStartAction>(
            hub
        );
        Messages<Brindor.ZoneSimulation.Actions.Skills.ZoneUpgradeSkillAction>(hub);
        Messages<Brindor.ZoneSimulation.Actions.Survey.ZoneSurveyTakenAction>(hub);
        Messages<Brindor.ZoneSimulation.Actions.ZoneAnimalBoostAction>(hub);
        Messages<Brindor.ZoneSimulation.Actions.ZoneAnimalReviveAction>(hub);
        // A combined action is a type of its own and does not cover the separate revive and boost
        // actions above it, so all three are listed.
        Messages<Brindor.ZoneSimulation.Actions.ZoneAnimalReviveAndBoostAction>(hub);
        Messages<Brindor.ZoneSimulation.Actions.ZoneBattleEncounterAction>(hub);
        Messages<Brindor.ZoneSimulation.Actions.ZoneBattleResultAction>(hub);
        Messages<Brindor.ZoneSimulation.Actions.ZoneBuyCoinShopPackageAction>(hub);
        Messages<Brindor.ZoneSimulation.Actions.ZoneBuyItemAction>(hub);
        Messages<Brindor.ZoneSimulation.Actions.ZoneCharacterChangeGenderAction>(hub);
        Messages<Brindor.ZoneSimulation.Actions.ZoneCharacterChangeSkinToneAction>(hub);
        Messages<Brindor.ZoneSimulation.Actions.ZoneCollectAction>(hub);
        Messages<Brindor.ZoneSimulation.Actions.ZoneCompleteBuildingStepAction>(hub);
        Messages<Brindor.ZoneSimulation.Actions.ZoneConfirmLevelUpAction>(hub);
        Messages<Brindor.ZoneSimulation.Actions.ZoneConsumeCollectionAction>(hub);
        Messages<Brindor.ZoneSimulation.Actions.ZoneConversionBuildingApplyOverheadToSlotAction>(
            hub
        );
        Messages<Brindor.ZoneSimulation.Actions.ZoneConversionBuildingConvertItemAction>(hub);
        Messages<Brindor.ZoneSimulation.Actions.ZoneConversionBuildingSkipSlotCooldownAction>(hub);
        Messages<Brindor.ZoneSimulation.Actions.ZoneCreateAccountAction>(hub);
        Messages<Brindor.ZoneSimulation.Actions.ZoneDynamiteAction>(hub);
        Messages<Brindor.ZoneSimulation.Actions.ZoneDynamiteEntityAction>(hub);
        Messages<Brindor.ZoneSimulation.Actions.ZoneMarkNpcDialogAsShownAction>(hub);
        Messages<Brindor.ZoneSimulation.Actions.ZoneSelectAdventureNpcAction>(hub);
        Messages<Brindor.ZoneSimulation.Actions.ZoneSpendPremiumAction>(hub);
        Messages<Brindor.ZoneSimulation.Actions.ZoneUpgradeAction>(hub);
        Messages<Brindor.ZoneSimulation.Actions.ZoneVerifyRNGStateAction>(hub);
        Messages<Brindor.ZoneSimulation.Modules.Boat.ZoneBoatRequestCompleteEvent>(hub);
        // Append a new message in the same form; it must implement IMessage to meet the helper's
        // constraint. Listing a type twice would only name the same four methods again.
        Messages<Brindor.ZoneSimulation.Modules.Orders.ZoneOrderCompleteEvent>(hub);
    }

    // Delegates, so that each method gets its own compiled body rather than being inlined here.
    private static void Messages<T>(MessageHub hub)
        where T : IMessage
    {
        // The delegate's type selects the generic method: Action<Action<T>, object?> makes the
        // compiler infer Subscribe for T, taking a handler and an object. The conversion only
        // refers to the method and does not call it, so no handler is registered. If the hub
        // changes these parameters, the build fails here and the delegate type has to follow.
        Action<Action<T>, object?> subscribe = hub.Subscribe;
        Action<Action<T>, object?> unsubscribe = hub.Unsubscribe;
        Action<T> publish = hub.Publish;
        // Deferred publishing is a generic method of its own, so naming Publish does not cover it.
        // Another generic method added to the hub would likewise need its own delegate here, and a
        // place in the tuple below.
        Action<T> deferred = hub.PublishDeferred;
        // Passing the four delegates to KeepAlive counts as a use of them, so the compiler cannot
        // drop them as unused locals and lose the method references with them. KeepAlive takes one
        // object, which is why they are packed into a single tuple.
        GC.KeepAlive((subscribe, unsubscribe, publish, deferred));
    }
}
