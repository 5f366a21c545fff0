/*
 * Turns game facts into tracking events and publishes them on the message hub. A method that sends
 * builds a payload table and usually passes it with a name and type to Client or Backend, which
 * add the User scope; cutscene and battle events skip Client because they bring their own scope.
 * Both routes meet in EnrichWithContext, which attaches a fresh context, and then differ only in
 * the message interface they publish under. Player, stage and design data are read live during the
 * call, so an event has to be sent while that state still matches the action.
 */
using System.Globalization;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Network.Tracking;
using Brindor.Game.Tracking.Events;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Orders;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.GameDesign;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Simulation;
using Brindor.ZoneSimulation.State;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;
using Simulator = Brindor.ZoneSimulation.Simulation.ZoneSimulation;

namespace Brindor.Game.Tracking.Emitter;

/// <summary>
/// Builds each named analytics event from game facts, gives it the player's current situation as context and
/// publishes it on the hub: client events for the tracking upload, backend events for nobody yet.
/// </summary>
public sealed class TrackingEventEmitter : ITrackingEventEmitter
{
    /// <summary>One changed player setting.</summary>
    public readonly record struct SettingChange(string Name, string Value);

    /// <summary>
    /// Also decides which tutorial actions are reported: SendTutorialEvent drops an action that has
    /// no entry here, so a new enum member needs a line in this table.
    /// </summary>
    private static readonly Dictionary<TutorialTrackingAction, string> TrackingEventNameMapping =
        new Dictionary<TutorialTrackingAction, string>
        {
            [TutorialTrackingAction.Start] = "tutorial-start",
            [TutorialTrackingAction.Step] = "tutorial-step",
            [TutorialTrackingAction.Finish] = "tutorial-finish",
        };

    /// <summary>
    /// The order matters. GetResourceType returns the first match, so a key that is in both Goods
    /// and Resources is reported as "Goods".
    /// </summary>
    private static readonly ZoneTypeNames.Group[] ResourceGroups =
    [
        ZoneTypeNames.Group.UserResources,
        ZoneTypeNames.Group.Goods,
        ZoneTypeNames.Group.Resources,
        ZoneTypeNames.Group.Upgrade,
        ZoneTypeNames.Group.AnimalFeed,
    ];

    /// <summary>
    /// Supplies the current and highest map stage for the context and the storage lookup for order
    /// items.
    /// </summary>
    private readonly IZoneStageDataProvider _stage;
    /// <summary>
    /// Supplies the player's totals for the context, the stock of a resource and the names of
    /// quests.
    /// </summary>
    private readonly IZonePlayerInfo _player;
    /// <summary>
    /// Used only to look up how many workers a production building needs.
    /// </summary>
    private readonly IZoneGameDesign _gameDesign;
    private readonly IMessageHubService _hub;

    /// <summary>
    /// The simulation fills three roles at once. The null-conditional access lets a null simulation
    /// get as far as the other constructor, which then throws ArgumentNullException for "stage"
    /// instead of a NullReferenceException here.
    /// </summary>
    public TrackingEventEmitter(Simulator simulation, IMessageHubService hub)
        : this(simulation, simulation, simulation?.GameDesign!, hub) { }

    /// <summary>
    /// Takes the three roles separately, so the emitter can run on sources other than a whole
    /// simulation. None of the arguments may be null.
    /// </summary>
    public TrackingEventEmitter(
        IZoneStageDataProvider stage,
        IZonePlayerInfo player,
        IZoneGameDesign gameDesign,
        IMessageHubService hub
    )
    {
        _stage = stage ?? throw new ArgumentNullException(nameof(stage));
        _player = player ?? throw new ArgumentNullException(nameof(player));
        _gameDesign = gameDesign ?? throw new ArgumentNullException(nameof(gameDesign));
        _hub = hub ?? throw new ArgumentNullException(nameof(hub));
    }

    // Client events

    public void SendTutorialEvent(
        TutorialTrackingAction tutorialAction,
        string timelineName,
        string stepName,
        int stepIndex,
        DateTime time
    )
    {
        // An action without a name ends here, before any payload or context is built.
        if (!TrackingEventNameMapping.TryGetValue(tutorialAction, out var name))
            return;
        var payload = new Dictionary<string, object?>();
        // Start and Finish are sent with an empty payload, so the timeline and step arguments have
        // no effect for them.
        if (tutorialAction == TutorialTrackingAction.Step)
        {
            payload["tutorial_type"] = timelineName;
            payload["tutorial_step_id"] = stepIndex;
            payload["tutorial_step_name"] = stepName;
        }
        Client(name, TrackingEventType.Tutorial, payload, time);
    }

    /// <summary>
    /// The startup time is written unchanged under a key in seconds, so the caller has to pass
    /// whole seconds.
    /// </summary>
    public void SendReadyToPlay(int startupTime, DateTime time, bool artificial) =>
        Client(
            "ready-to-play",
            TrackingEventType.Activity,
            new()
            {
                ["login_type"] = artificial ? "artificial" : "standard",
                ["duration_in_sec"] = startupTime,
            },
            time
        );

    /// <summary>
    /// The payload is fixed, so two of these events differ only in their time and context.
    /// </summary>
    public void SendTestingEvent(DateTime time) =>
        Client(
            "testing-client-tracking",
            TrackingEventType.Test,
            new() { ["custom-data"] = "custom-value" },
            time
        );

    // The payment session is unknown here; the backend expects the text, not an absent value.
    public void SendShopOpened(DateTime time) =>
        Client(
            "shop-open",
            TrackingEventType.Payment,
            new() { ["payment_session_tracking_id"] = "null" },
            time
        );

    public void SendShopClosed(DateTime time) =>
        Client("shop-close", TrackingEventType.Payment, [], time);

    public void SendShopBuyAttempt(string offerId, DateTime time) { }

    public void SendShopBuyConfirm(string offerId, DateTime time) { }

    public void SendOpenedByNotification(string notificationId, DateTime time) { }

    public void SendTeleport(string origin, string target, DateTime time) =>
        Client(
            "teleport-start",
            TrackingEventType.Progress,
            new() { ["start_teleport_location"] = origin, ["target_teleport_location"] = target },
            time
        );

    /// <summary>
    /// A null list is written as an absent value and an empty one as an empty list. The items carry
    /// name and amount but no storage category, unlike those of order events. The production amount
    /// is fixed at 1, so one call stands for one attempted production.
    /// </summary>
    public void SendProductionError(
        Key triedProduct,
        Key building,
        List<ZoneIntData>? missingResources,
        DateTime time
    ) =>
        Client(
            "resources-missing",
            TrackingEventType.Consumable,
            new()
            {
                ["resources_missing"] = missingResources
                    ?.Select(item => (object?)TrackingUtils.ZoneIntDataToTrackingFormat(item))
                    .ToList(),
                ["production_name"] = GameEnum.GetName(triedProduct),
                ["production_building"] = GameEnum.GetName(building),
                ["production_amount"] = 1,
                ["workers"] = WorkersFor(building),
            },
            time
        );

    /// <summary>
    /// Each change becomes a small table of its own. ToList runs the query at once, so the event
    /// keeps the settings as they were now, even if the caller reuses its list. An empty list still
    /// sends an event.
    /// </summary>
    public void SendPlayerSettingChanged(List<SettingChange> changedSettings, DateTime time)
    {
        // Checked first so that a null list fails with the parameter's name rather than inside the
        // query below.
        ArgumentNullException.ThrowIfNull(changedSettings);
        Client(
            "change-player-setting",
            TrackingEventType.Setting,
            new()
            {
                ["setting_change"] = changedSettings
                    .Select(change =>
                        (object?)
                            new Dictionary<string, object?>
                            {
                                ["setting_name"] = change.Name,
                                ["setting_value"] = change.Value,
                            }
                    )
                    .ToList(),
            },
            time
        );
    }

    public void SendQuestGoToClick(string questId, string questType, DateTime time) =>
        Client(
            "quest-go-to-click",
            TrackingEventType.Progress,
            new() { ["quest_id"] = questId, ["quest_type"] = questType },
            time
        );

    /// <summary>
    /// Goes straight to PublishClientTracking because Client would set the User scope, while this
    /// event has the System scope. The status is the enum name in lower case, so Start is sent as
    /// "start" and renaming a member changes the sent text.
    /// </summary>
    public void SendCutsceneAction(Key cutscene, CutsceneAction action, DateTime time) =>
        PublishClientTracking(
            new TrackingEvent(
                "cutscene",
                TrackingEventType.Progress,
                TrackingEventScope.System,
                new()
                {
                    ["cutscene_id"] = GameEnum.GetName(cutscene),
                    ["status"] = action.ToString().ToLowerInvariant(),
                }
            ),
            time
        );

    /// <summary>
    /// Name, type, scope and payload are published as the caller set them. A context already in the
    /// event is replaced by the current one, not merged.
    /// </summary>
    public void SendBattleEvent(TrackingEvent trackingEvent, DateTime time) =>
        PublishClientTracking(trackingEvent, time);

    // Backend events

    public void SendProductionStarted(
        Key name,
        Key productionBuilding,
        int secondsToCompletion,
        int amount,
        DateTime time
    ) =>
        Backend(
            "produce",
            TrackingEventType.Progress,
            new()
            {
                ["production_name"] = GameEnum.GetName(name),
                ["production_building"] = GameEnum.GetName(productionBuilding),
                ["production_time"] = secondsToCompletion,
                ["production_amount"] = amount,
            },
            time
        );

    /// <summary>
    /// The level is written as text, not as a number, with invariant formatting so the player's
    /// culture can't alter it: level 12 gives "12".
    /// </summary>
    public void SendCharacterLevelUp(int newLevel, DateTime time) =>
        Backend(
            "reach-trigger",
            TrackingEventType.Progress,
            new()
            {
                ["trigger"] = "new_level",
                ["value"] = newLevel.ToString(CultureInfo.InvariantCulture),
            },
            time
        );

    public void SendPremiumSpend(
        int amountSpend,
        int walletLogId,
        string featureMainType,
        string featureSubType,
        DateTime time
    ) { }

    /// <summary>
    /// Same payload form as a received resource. The amount is sent as given, so the event name,
    /// not a sign, tells spending from receiving.
    /// </summary>
    public void SendResourceSpend(Key name, int amountSpend, string action, DateTime time) =>
        Backend(
            "resource-spend",
            TrackingEventType.Consumable,
            Resource(name, amountSpend, action),
            time
        );

    public void SendResourceReceived(Key name, int amountReceived, string action, DateTime time) =>
        Backend(
            "resource-receive",
            TrackingEventType.Consumable,
            Resource(name, amountReceived, action),
            time
        );

    /// <summary>
    /// The action is the enum name in lower case, so Place is sent as "place". The id is written as
    /// invariant text. A null stage keeps its key with an absent value, so the payload has the same
    /// keys for each action.
    /// </summary>
    public void SendBuildAction(
        EntityId id,
        Key zoneType,
        BuildAction action,
        int? stage,
        DateTime time
    ) =>
        Backend(
            "build",
            TrackingEventType.Progress,
            new()
            {
                ["building_name"] = GameEnum.GetName(zoneType),
                ["building_type"] = GetBuildingType(zoneType),
                ["building_id"] = id.Id.ToString(CultureInfo.InvariantCulture),
                ["action"] = action.ToString().ToLowerInvariant(),
                ["stage"] = stage,
            },
            time
        );

    /// <summary>
    /// Unlike build actions, the action keeps the casing of its enum member, as in "ReceivedNew".
    /// Both item lists get the category of their storage, and a null list stays null.
    /// </summary>
    public void SendOrderBoardEvent(
        EntityId orderId,
        ZoneOrderType orderType,
        OrderAction action,
        List<ZoneIntData>? requiredItems,
        List<ZoneIntData>? rewards,
        DateTime time
    ) =>
        Backend(
            "order",
            TrackingEventType.Consumable,
            new()
            {
                ["order_id"] = orderId.ToString(),
                ["action"] = action.ToString(),
                ["items_required"] = WithStorage(requiredItems),
                ["reward"] = WithStorage(rewards),
            },
            time
        );

    public void SendSkillUnlocked(Key skill, DateTime time) { }

    public void SendCollectionItemReceived(
        Key item,
        int amount,
        Key collectionName,
        DateTime time
    ) { }

    /// <summary>
    /// The quest is reported by the name that the player's quest data gives for the id, so that
    /// data must still know the quest when this is called.
    /// </summary>
    public void SendQuestChange(
        EntityId questId,
        QuestState state,
        bool isHiddenQuest,
        DateTime time
    ) =>
        Backend(
            "quest",
            TrackingEventType.Progress,
            new()
            {
                ["quest_id"] = _player.QuestsInfo.GetName(questId),
                ["quest_state"] = QuestStateName(state),
                ["attributes"] = isHiddenQuest ? "hidden" : "visible",
            },
            time
        );

    public void SendMapUnlock(Key map, DateTime time) =>
        Backend(
            "unlock-map",
            TrackingEventType.Progress,
            new() { ["map_name"] = GameEnum.GetName(map) },
            time
        );

    public void SendMiniProjectUnlock(Key map, DateTime time) { }

    public void SendAnimalRevived(EntityId animal, int coinCost, DateTime time) { }

    public void SendAnimalFeedingAreaFilled(Key food, int amount, DateTime time) { }

    public void SendAnimalOutputCollected(
        EntityId animal,
        int giftCounter,
        Key collectedProduct,
        DateTime time
    ) { }

    public void SendAnimalExhausted(EntityId animal, DateTime time) { }

    public void SendCharacterDetailChanged(
        string oldSkinColor,
        string newSkinColor,
        bool hasGenderChanged,
        string gender,
        DateTime time
    ) { }

    /// <summary>The name of the key's archetype.</summary>
    public static string GetBuildingType(Key key) => GameEnum.GetName(key.GetArchetype());

    /// <summary>The first resource group the key is in, else "Consumable" for a consumable, else "unknown".</summary>
    public static string GetResourceType(Key key)
    {
        // Stops at the first group that holds the key and returns the enum member's name, so
        // renaming a member of ResourceGroups changes the sent text.
        foreach (var group in ResourceGroups)
        {
            if (key.IsInGroup(group))
                return group.ToString();
        }
        // Reached only when no group matched, so a consumable that is also in a listed group is
        // reported under the group.
        return key.HasArchetypeType(ZoneArchetype.Consumable)
            ? nameof(ZoneArchetype.Consumable)
            : "unknown";
    }

    /// <summary>
    /// Shared route for client events with the User scope. An event with another scope has to call
    /// PublishClientTracking itself.
    /// </summary>
    private void Client(
        string name,
        TrackingEventType type,
        Dictionary<string, object?> payload,
        DateTime time
    ) =>
        PublishClientTracking(
            new TrackingEvent(name, type, TrackingEventScope.User, payload),
            time
        );

    /// <summary>
    /// Counterpart of Client: the event is built the same way, but published under the backend
    /// interface.
    /// </summary>
    private void Backend(
        string name,
        TrackingEventType type,
        Dictionary<string, object?> payload,
        DateTime time
    ) =>
        PublishBackendTracking(
            new TrackingEvent(name, type, TrackingEventScope.User, payload),
            time
        );

    /// <summary>
    /// The type argument is written out because inference would choose the struct TrackingEvent as
    /// the message type instead of the client interface.
    /// </summary>
    private void PublishClientTracking(TrackingEvent trackingEvent, DateTime time) =>
        _hub.Publish<IClientTrackingEvent>(EnrichWithContext(trackingEvent, time));

    private void PublishBackendTracking(TrackingEvent trackingEvent, DateTime time) =>
        _hub.Publish<IBackendTrackingEvent>(EnrichWithContext(trackingEvent, time));

    /// <summary>
    /// Runs just before publishing, for client and backend events alike, so both carry the same
    /// context keys.
    /// </summary>
    private TrackingEvent EnrichWithContext(TrackingEvent trackingEvent, DateTime time)
    {
        // A new table for each event, because the enrich methods use Add and would throw on keys
        // left from an earlier event.
        var context = new Dictionary<string, object?>();
        // The time sets only the creation stamp and the energy calculation. Level, storage and
        // stages are the values of this moment, so a delayed call would pair an old time with
        // newer totals.
        TrackingUtils.EnrichWithZoneContextInfo(context, time, _stage, _player);
        TrackingUtils.EnrichWithDeviceInfo(context);
        // Assigning the struct copies it, so setting the context leaves the passed event alone.
        // The payload table is still shared with it.
        var copy = trackingEvent;
        copy.Context = context;
        return copy;
    }

    /// <summary>
    /// The stock is read here, during the send. If 5 of 20 are spent, it reads 15 when storage was
    /// changed before the call and 20 when it was not.
    /// </summary>
    private Dictionary<string, object?> Resource(Key name, int amount, string action) =>
        new()
        {
            ["resource_name"] = GameEnum.GetName(name),
            ["resource_type"] = GetResourceType(name),
            ["action"] = action,
            ["amount"] = amount,
            ["stock"] = _player.Storage.GetAmount(name),
        };

    /// <summary>
    /// Null stays null and an empty list stays empty, so the two remain distinct in the event.
    /// ToList runs the storage lookups now instead of when the event is read.
    /// </summary>
    private List<object?>? WithStorage(List<ZoneIntData>? items) =>
        items
            ?.Select(item =>
                (object?)TrackingUtils.ZoneIntDataToTrackingFormatWithStorage(item, _stage)
            )
            .ToList();

    /// <summary>
    /// Contains guards the lookup, so a key that isn't a production building is reported with 0
    /// workers.
    /// </summary>
    private int WorkersFor(Key building) =>
        _gameDesign.ProductionBuildings.Contains(building)
            ? _gameDesign.ProductionBuildings.Get(building).RequiredWorkersForProducing
            : 0;

    /// <summary>
    /// These texts differ from the enum names: GoalsCompleted becomes "accomplished" and Completed
    /// becomes "finished". Any other state is sent under its own enum name, so a new state is
    /// reported without an error.
    /// </summary>
    private static string QuestStateName(QuestState state) =>
        state switch
        {
            QuestState.Active => "open",
            QuestState.GoalsCompleted => "accomplished",
            QuestState.Completed => "finished",
            _ => state.ToString(),
        };
}
