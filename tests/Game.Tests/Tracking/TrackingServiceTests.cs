using Brindor.Core.Account.Portal;
using Brindor.Core.Account.Portal.Payloads;
using Brindor.Engine.Hosting;
using Brindor.Game.Attribution;
using Brindor.Game.Audio;
using Brindor.Game.Cinematics;
using Brindor.Game.Device;
using Brindor.Game.Hud;
using Brindor.Game.Network.Events;
using Brindor.Game.Network.Tracking;
using Brindor.Game.Tests.Network.Support;
using Brindor.Game.Tests.Zone;
using Brindor.Game.Tracking.Events;
using Brindor.Game.Tracking.Service;
using Brindor.Game.World.Loading;
using Brindor.Modules.Services.TimedTasks;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Modules.Progression;
using Brindor.ZoneSimulation.State;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Tests.Tracking;

public sealed class TrackingServiceTests : ZoneFixture, IDisposable
{
    private readonly List<TrackingEvent> _sent = [];
    private readonly LocalAttributionSdk _attribution = new();
    private readonly SessionOnlyPortal _portal = new();
    private readonly TimedTaskService _tasks = new();

    public TrackingServiceTests()
    {
        // Name tables and the levelled zone are ready before a test starts tracking, since the
        // context of the events is read from that player.
        AnalyticsZone.LoadNameTables();
        var zone = AnalyticsZone.WithLevel(NewZone());
        Service.StartZoneSimulation(zone, ViewDesign);
        Hub.Subscribe<IClientTrackingEvent>(heard => _sent.Add((TrackingEvent)heard), this);
        // The task service needs its time and tick sources before Start, and must run before it is
        // handed to the tracking service.
        TemplateInjector.Fill(_tasks, Time);
        TemplateInjector.Fill(_tasks, Ticks);
        _tasks.Start();
    }

    [Fact]
    public void The_first_ready_to_play_after_a_zone_load_is_reported_once_with_the_players_context()
    {
        StartTracking(Configured());
        // Before a zone load this message reports nothing; of the two sent after the load only the
        // first counts.
        Hub.Publish(new ReadyToPlayEvent());
        Assert.Empty(_sent);

        Hub.Publish(new ZoneLoadedEvent());
        Hub.Publish(new ReadyToPlayEvent());
        Hub.Publish(new ReadyToPlayEvent());
        Hub.Publish(new MusicSettingChangedEvent(IsMusicMutedNow: true));

        // Two names for three messages after the load: the repeated ready-to-play is dropped, but
        // the settings change that follows still goes out.
        Assert.Equal(
            ["ready-to-play", "change-player-setting"],
            _sent.Select(sent => sent.EventName)
        );
        Assert.Equal("standard", _sent[0].Payload["login_type"]);
        Assert.Equal(AnalyticsZone.PlayerLevel, _sent[0].Context["level"]);
        Assert.Equal(StartingHardCurrency, _sent[0].Context["premium_points"]);
        Assert.Equal(
            "[setting_name, MusicMuted], [setting_value, True]",
            string.Join(
                ", ",
                ((List<object?>)_sent[1].Payload["setting_change"]!)
                    .Cast<Dictionary<string, object?>>()
                    .Single()
                    .Select(entry => $"[{entry.Key}, {entry.Value}]")
            )
        );
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_restarted_zone_reports_through_its_new_emitter_and_the_app_lifecycle_without_a_zone()
    {
        var tracking = StartTracking(Configured());
        // Sent before a zone load, so there is no player to describe: the event goes out all the
        // same, with a null level. The value 3 gives an empty lifecycle text.
        Hub.Publish(new ApplicationLifecycleChangedEvent((AppLifecycle)3));
        Hub.Publish(new ZoneLoadedEvent());
        var first = tracking.ClientTrackingEmitter;
        // A second load must replace the emitter, which would otherwise go on describing the
        // earlier zone.
        Hub.Publish(new ZoneLoadedEvent());

        Assert.NotSame(first, tracking.ClientTrackingEmitter);
        var lifecycle = Assert.Single(_sent);
        Assert.Equal(("app-lifecycle", ""), (lifecycle.EventName, lifecycle.Payload["lifecycle"]));
        Assert.Null(lifecycle.Context["level"]);
    }

    [Fact]
    public void Level_ups_and_registrations_reach_attribution_with_the_user_only_when_configured()
    {
        var session = new SessionInfo(
            new PortalPlayResponsePayload { accountId = 42, marketId = "m1" }
        );
        // The session supplies the market and account in the expected user "marrowen_m1_42"; the
        // first part is the settings' game id.
        _portal.CurrentSessionInfo = session;
        var tracking = StartTracking(Configured());

        Hub.Publish(new ZoneCharacterLevelUpInfoEvent(2, 1, default));
        // Level 9 has no token in the configured settings, so it adds nothing to the list below.
        Hub.Publish(new ZoneCharacterLevelUpInfoEvent(9, 8, default));
        Hub.Publish(new RegisterSucceededEvent(session));
        Hub.Publish(new CinematicTutorialCompleteEvent());
        Hub.Publish(new CinematicTutorialCompleteEvent());

        // Five messages give four reports. The tutorial's carry no user, and a repeated one is
        // reported again.
        Assert.Equal(
            [
                ("mv3jus", "marrowen_m1_42"),
                ("q7dkve", "marrowen_m1_42"),
                ("t2cwob", null),
                ("t2cwob", null),
            ],
            _attribution.Tracked.Select(tracked =>
                (tracked.Token, tracked.CallbackParameters.GetValueOrDefault("user"))
            )
        );
        Assert.Equal(AttributionEnvironment.Production, _attribution.Config!.Environment);

        // The first service is stopped and the record cleared, so the single report below can come
        // only from the second one.
        tracking.Stop();
        _attribution.Tracked.Clear();
        EngineContext.Begin();
        // Null settings fall back to the game's own tokens. These cover level 8, which the
        // configured ones don't.
        StartTracking(settings: null);
        Hub.Publish(new ZoneCharacterLevelUpInfoEvent(8, 7, default));
        Assert.Equal("d3olqe", Assert.Single(_attribution.Tracked).Token);
    }

    [Fact]
    public void The_games_own_tokens_start_in_production_and_an_emptied_one_reports_nothing()
    {
        var own = new AttributionSettings();
        var config = AttributionConfigCreator.CreateAttributionConfig(own)!;
        Assert.Equal(
            ("kfqtbz7lah3m", AttributionEnvironment.Production, AttributionLogLevel.Warning),
            (config.AppToken, config.Environment, config.LogLevel)
        );
        // Range(2, 7) is a start and a count: levels 2 to 8, seven tokens.
        Assert.Equal(
            ["mv3jus", "b6kfad", "ye2qlo", "n4hgsu", "c8pzfo", "j5rakv", "d3olqe"],
            Enumerable.Range(2, 7).Select(level => own.LevelupTrackingTokens[level])
        );
        Assert.Equal(
            ("marrowen", "q7dkve", "t2cwob", "zr4pla"),
            (own.GameId, own.TokenGuestSuccess, own.TokenTutorial, own.TokenPurchase)
        );
        // An empty app token yields no configuration at all, not one with an empty token.
        Assert.Null(
            AttributionConfigCreator.CreateAttributionConfig(
                new AttributionSettings { AppToken = "" }
            )
        );
        Assert.Equal(
            AttributionEnvironment.Sandbox,
            AttributionConfigCreator
                .CreateAttributionConfig(new AttributionSettings { IsProduction = false })!
                .Environment
        );

        _portal.CurrentSessionInfo = new SessionInfo(
            new PortalPlayResponsePayload { accountId = 42, marketId = "m1" }
        );
        // The app token keeps its default, so the SDK can start. Silence here comes from the empty
        // tutorial token and from level 2 missing in the emptied table.
        StartTracking(new AttributionSettings { TokenTutorial = "", LevelupTrackingTokens = [] });
        Hub.Publish(new ZoneCharacterLevelUpInfoEvent(2, 1, default));
        Hub.Publish(new CinematicTutorialCompleteEvent());

        Assert.Empty(_attribution.Tracked);
    }

    [Fact]
    public void A_purchase_is_reported_with_its_revenue_scaled_by_the_factor()
    {
        var settings = Configured();
        // Set before tracking starts, so the factor is in place when the settings are taken up.
        // 4.0 then becomes 2.0.
        settings.RevenueObfuscationFactor = 0.5;
        StartTracking(settings);

        AttributionSdkManager.TrackPurchase(4.0, "EUR");
        // A purchase of zero is still reported, with revenue 0.0, and not skipped.
        AttributionSdkManager.TrackPurchase(0, "EUR");

        Assert.Equal(
            [(2.0, "EUR"), (0.0, "EUR")],
            _attribution.Tracked.Select(tracked => (tracked.Revenue!.Value, tracked.Currency!))
        );
    }

    /// <summary>
    /// The next time is strictly later than now: one second before 22:00 gives the same day,
    /// exactly 22:00 gives the day after. The last row crosses into a new year.
    /// </summary>
    [Theory]
    [InlineData("2026-12-28T21:59:59", "2026-12-28T22:00:00")]
    [InlineData("2026-12-28T22:00:00", "2026-12-29T22:00:00")]
    [InlineData("2026-12-31T23:30:00", "2027-01-01T22:00:00")]
    public void The_artificial_login_is_planned_for_the_next_ten_at_night_utc(
        string now,
        string next
    ) =>
        Assert.Equal(
            DateTime.Parse(next, System.Globalization.CultureInfo.InvariantCulture),
            TrackingService.NextArtificialLogin(
                DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture)
            )
        );

    // The tokens a build would configure; none are built into the game.
    private static AttributionSettings Configured() =>
        new()
        {
            AppToken = "kfqtbz7lah3m",
            IsProduction = true,
            TokenGuestSuccess = "q7dkve",
            TokenTutorial = "t2cwob",
            TokenPurchase = "zr4pla",
            LevelupTrackingTokens = new() { [2] = "mv3jus", [3] = "b6kfad" },
        };

    [Fact]
    public void A_battle_is_reported_once_per_moment_by_the_helper_of_the_latest_zone_load()
    {
        var tracking = StartTracking(Configured());
        var definition = new Brindor.Battle.Definitions.UnitDefinition(
            Key.BAC_PL_Swordsmen,
            new Brindor.Battle.Units.UnitConfig { DefinitionId = "Swordsmen" }
        );
        // The 6 passed here and the SquadSize of 2 lead to the 4 lost units expected in the
        // result.
        var squad = new Brindor.Battle.Model.BattleUnitVO(definition, 0, 6, 0, isEnemy: false)
        {
            SquadSize = 2,
        };
        // The battle data is in place before the zone loads that create the helper reading it.
        TemplateInjector.Fill(
            tracking,
            new Brindor.Battle.Model.BattleDataProvider
            {
                model = new Brindor.Battle.Model.BattleModel
                {
                    Units = [squad],
                    Waves =
                    [
                        [],
                    ],
                },
            }
        );
        Hub.Publish(new ZoneLoadedEvent());
        // Loading twice is the point: if the first load's helper kept listening, the battle events
        // would come out doubled.
        Hub.Publish(new ZoneLoadedEvent());
        // Drops whatever the loads may have sent, leaving only the battle's events to compare.
        _sent.Clear();

        Hub.Publish(new Brindor.Battle.Messages.BattleMessages.BattleStarted(true));
        // Two pause messages differing only in their second value give a single "battle-paused".
        Hub.Publish(
            new Brindor.Battle.Messages.BattleSimulationMessages.BattlePauseChanged(true, false)
        );
        Hub.Publish(
            new Brindor.Battle.Messages.BattleSimulationMessages.BattlePauseChanged(true, true)
        );
        Hub.Publish(
            new Brindor.Battle.Messages.BattleMessages.BattleEnded(
                BattleState.TimeIsUp,
                false,
                [squad],
                TimeSpan.FromSeconds(90.7)
            )
        );

        Assert.Equal(
            ["battle-restart", "battle-paused", "battle-result"],
            _sent.Select(sent => sent.EventName)
        );
        var result = _sent[^1].Payload;
        Assert.Equal("lost", result["result"]);
        // Running out of time counts as lost, and the 90.7 seconds are cut to 90, not rounded to
        // 91.
        Assert.Equal(4, result["total_units_lost"]);
        Assert.Equal(90, result["battle_duration"]);
        Assert.Equal(1, result["wave_counter"]);
        // A state that is no outcome is given back under its own name.
        Assert.Equal("Started", BattleTrackingHelper.GetBattleResult(BattleState.Started));
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Null settings are allowed and mean the game's own tokens. The SDK and settings are assigned
    /// on construction, ahead of Start.
    /// </summary>
    private TrackingService StartTracking(AttributionSettings? settings)
    {
        var tracking = TemplateInjector.Fill(
            new TrackingService() { AttributionSdk = _attribution, AttributionSettings = settings },
            _portal,
            Hub,
            Info,
            Time,
            _tasks
        );
        tracking.Start();
        return tracking;
    }

    /// <summary>
    /// Listing IDisposable again on the class makes a call through the interface reach this method
    /// and not the hidden base one. The tasks stop before the base releases the rest.
    /// </summary>
    public new void Dispose()
    {
        _tasks.Stop();
        base.Dispose();
    }
}
