/*
 * Calls TrackingEventEmitter directly and checks the name, scope, payload and context of what it
 * publishes. The constructor starts a zone with a levelled player and subscribes one list to the
 * client marker and one to the backend marker, so a test can also tell which way an event did not
 * go. Many expectations use TrackingEvent's text form, which has a test of its own here.
 */
using Brindor.Game.Network.Tracking;
using Brindor.Game.Tests.Zone;
using Brindor.Game.Tracking.Emitter;
using Brindor.Game.Tracking.Events;
using Brindor.ZoneSimulation.Config.Orders;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Tests.Tracking;

public sealed class TrackingEventEmitterTests : ZoneFixture
{
    /// <summary>
    /// Month, day, hour, minute and second have one digit each, so the expected
    /// "2024-03-05T09:07:03Z" also proves the zero padding.
    /// </summary>
    private static readonly DateTime EventTime = new(2024, 3, 5, 9, 7, 3, DateTimeKind.Utc);

    private readonly List<TrackingEvent> _client = [];
    private readonly List<TrackingEvent> _backend = [];
    private readonly TrackingEventEmitter _emitter;

    public TrackingEventEmitterTests()
    {
        AnalyticsZone.LoadNameTables();
        var zone = AnalyticsZone.WithLevel(NewZone());
        var player = zone.State!.Player;
        // Added before the simulation starts. The context test expects items_storage to list only
        // Worker: the entry with amount 0 doesn't appear, the one with -2 does.
        player.StorageContent.AddRange([
            new ZoneIntData(Key.Energy, 0),
            new ZoneIntData(Key.Worker, -2),
        ]);
        Service.StartZoneSimulation(zone, ViewDesign);
        Hub.Subscribe<IClientTrackingEvent>(heard => _client.Add((TrackingEvent)heard), this);
        Hub.Subscribe<IBackendTrackingEvent>(heard => _backend.Add((TrackingEvent)heard), this);
        _emitter = new TrackingEventEmitter(Info.Stage!, Info.Player!, Info.GameDesign!, Hub);
    }

    [Fact]
    public void A_client_event_carries_the_players_situation_in_its_context()
    {
        _emitter.SendReadyToPlay(12, EventTime, artificial: false);

        var sent = Assert.Single(_client);
        Assert.Equal(
            ("ready-to-play", TrackingEventType.Activity, TrackingEventScope.User),
            (sent.EventName, sent.EventType, sent.EventScope)
        );
        // Compares the whole payload, so an extra entry fails as well; artificial: false is what
        // gives "standard".
        Assert.Equal(
            new Dictionary<string, object?>
            {
                ["login_type"] = "standard",
                ["duration_in_sec"] = 12,
            },
            sent.Payload
        );
        var context = sent.Context;
        // The keys are compared in sequence, so adding, removing or moving a context entry means
        // changing this list.
        Assert.Equal(
            [
                "created_at",
                "total_xp",
                "level",
                "premium_points",
                "items_storage",
                "current_map_stage",
                "max_map_stage",
                "energy",
                "network_type",
                "device_model",
                "game_version",
            ],
            context.Keys
        );
        Assert.Equal("2024-03-05T09:07:03Z", context["created_at"]);
        Assert.Equal(StartingHardCurrency, context["premium_points"]);
        // IsType demands exactly int; the same number boxed as a long would fail.
        Assert.IsType<int>(context["level"]);
        Assert.IsType<int>(context["energy"]);
        Assert.Equal(
            HomeStage.Key.ToString(System.Globalization.CultureInfo.InvariantCulture),
            context["current_map_stage"]
        );
        Assert.Equal(AnalyticsZone.PlayerLevel, context["level"]);
        // Two finished levels of 10 experience each, plus the 4 gained within level 3.
        Assert.Equal(24, context["total_xp"]);
        var storage = Assert.Single(Assert.IsType<List<object?>>(context["items_storage"]));
        Assert.Equal(
            new Dictionary<string, object?>
            {
                ["name"] = "Worker",
                ["amount"] = -2,
                ["category"] = "None",
            },
            storage
        );
        // Depends on the machine the test runs on, so any of the three known values is accepted.
        Assert.Contains(context["network_type"], new object?[] { "wlan", "wwan", "none" });
        Assert.Empty(_backend);
    }

    /// <summary>
    /// Rows hold a function and not an event, because this static data is made without a test
    /// instance and so has no emitter to call. The last value is the expected payload in text form.
    /// A null value prints as nothing there, so "[payment_session_tracking_id, null]" means the
    /// text "null", whereas resources_missing prints empty.
    /// </summary>
    public static TheoryData<
        Action<TrackingEventEmitter>,
        string,
        TrackingEventScope,
        string
    > ClientEvents =>
        new()
        {
            {
                emitter => emitter.SendCutsceneAction(Key.None, CutsceneAction.Finish, EventTime),
                "cutscene",
                TrackingEventScope.System,
                "[cutscene_id, None], [status, finish]"
            },
            {
                emitter => emitter.SendShopOpened(EventTime),
                "shop-open",
                TrackingEventScope.User,
                "[payment_session_tracking_id, null]"
            },
            {
                emitter =>
                    emitter.SendTutorialEvent(
                        TutorialTrackingAction.Start,
                        "intro",
                        "first",
                        1,
                        EventTime
                    ),
                "tutorial-start",
                TrackingEventScope.User,
                ""
            },
            {
                emitter =>
                    emitter.SendTutorialEvent(
                        TutorialTrackingAction.Step,
                        "intro",
                        "first",
                        4,
                        EventTime
                    ),
                "tutorial-step",
                TrackingEventScope.User,
                "[tutorial_type, intro], [tutorial_step_id, 4], [tutorial_step_name, first]"
            },
            {
                emitter => emitter.SendProductionError(Key.Energy, Key.SweetShop, null, EventTime),
                "resources-missing",
                TrackingEventScope.User,
                "[resources_missing, ], [production_name, Energy], [production_building, SweetShop], [production_amount, 1], [workers, 0]"
            },
            {
                emitter => emitter.SendPlayerSettingChanged([new("MusicMuted", "True")], EventTime),
                "change-player-setting",
                TrackingEventScope.User,
                "[setting_change, System.Collections.Generic.List`1[System.Object]]"
            },
        };

    [Theory]
    [MemberData(nameof(ClientEvents))]
    public void Client_events_have_their_catalogue_name_scope_and_payload(
        Action<TrackingEventEmitter> send,
        string name,
        TrackingEventScope scope,
        string payload
    )
    {
        send(_emitter);

        var sent = Assert.Single(_client);
        Assert.Equal((name, scope), (sent.EventName, sent.EventScope));
        // The bar after the payload closes the match: an unexpected further entry comes before it
        // and fails. What follows, the context, is left open. With an empty payload the expected
        // start is just "tutorial-start |".
        Assert.StartsWith(
            payload.Length == 0 ? $"{name} |" : $"{name} {payload} |",
            sent.ToString()
        );
    }

    /// <summary>
    /// A missing payload leaves nothing between name and bar, and a null value leaves its place
    /// empty, as in "[note, ]". The spaces count: one follows the bar without a context, two come
    /// before the first context entry.
    /// </summary>
    [Theory]
    [InlineData(false, false, "ping | ")]
    [InlineData(true, false, "ping [amount, 3], [note, ] | ")]
    [InlineData(true, true, "ping [amount, 3], [note, ] |  [level, 2]")]
    public void The_text_form_writes_the_name_the_payload_a_bar_and_the_context(
        bool payload,
        bool context,
        string text
    ) =>
        Assert.Equal(
            text,
            new TrackingEvent(
                "ping",
                TrackingEventType.Test,
                TrackingEventScope.User,
                payload ? new() { ["amount"] = 3, ["note"] = null } : null,
                context ? new() { ["level"] = 2 } : null
            ).ToString()
        );

    [Fact]
    public void A_battle_event_keeps_its_payload_and_gets_the_standard_context_in_place_of_its_own()
    {
        // The event is handed over with a context of its own; only the payload may survive, and
        // the context is built afresh from the player and the time given here.
        _emitter.SendBattleEvent(
            new TrackingEvent(
                "battle-paused",
                TrackingEventType.Battle,
                TrackingEventScope.User,
                new() { ["wave_counter"] = 2 },
                new() { ["stale"] = true }
            ),
            EventTime
        );

        var sent = Assert.Single(_client);
        Assert.Equal(2, sent.Payload["wave_counter"]);
        Assert.False(sent.Context.ContainsKey("stale"));
        Assert.Equal("2024-03-05T09:07:03Z", sent.Context["created_at"]);
    }

    [Fact]
    public void Backend_events_are_published_only_under_their_own_marker()
    {
        // Four calls, three events: the premium spend of 3 and 0 publishes nothing on either list,
        // so the names below end with the level-up's "reach-trigger".
        _emitter.SendBuildAction(
            new EntityId(42),
            Key.SweetShop,
            BuildAction.Place,
            null,
            EventTime
        );
        _emitter.SendOrderBoardEvent(
            new EntityId(17),
            default(ZoneOrderType),
            OrderAction.ReceivedNew,
            [new ZoneIntData(Key.Energy, 2)],
            null,
            EventTime
        );
        _emitter.SendCharacterLevelUp(5, EventTime);
        _emitter.SendPremiumSpend(3, 0, "Shop", "offer", EventTime);

        Assert.Empty(_client);
        Assert.Equal(["build", "order", "reach-trigger"], _backend.Select(sent => sent.EventName));
        Assert.Equal("place", _backend[0].Payload["action"]);
        // Ids and actions are written differently by event: the building id is the bare "42" and
        // the action lower case, while the order has "EntityId: 17" and "ReceivedNew". Bringing
        // them into line would change what the backend receives.
        Assert.Equal("42", _backend[0].Payload["building_id"]);
        // The key must be there even though its value is null; looking only at the value wouldn't
        // say that as plainly.
        Assert.True(_backend[0].Payload.ContainsKey("stage"));
        Assert.Null(_backend[0].Payload["stage"]);
        Assert.Equal("EntityId: 17", _backend[1].Payload["order_id"]);
        Assert.Equal("ReceivedNew", _backend[1].Payload["action"]);
        Assert.Null(_backend[1].Payload["reward"]);
        Assert.Equal("5", _backend[2].Payload["value"]);
    }
}
