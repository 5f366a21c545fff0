/*
 * Carries messages from the hub to three outlets: the attribution manager, the technical emitter
 * and the client emitter of the loaded zone. StartService adds the general listeners; every
 * ZoneLoadedEvent then replaces the data collector, which holds the client emitter, and the battle
 * helper built on it. Cutscene and battle listeners are added once, guarded by flags in
 * TrackingServiceState. Listeners look up the emitter or helper when a message arrives, so they
 * follow a zone change without a new subscription, and client events that arrive before the first
 * zone load are dropped.
 */
using System.Globalization;
using Brindor.Core.Account.Portal;
using Brindor.Engine.Timing;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Attribution;
using Brindor.Game.Audio;
using Brindor.Game.Cinematics;
using Brindor.Game.Device;
using Brindor.Game.Hud;
using Brindor.Game.Network.Events;
using Brindor.Game.Quests;
using Brindor.Game.Tracking.Collector;
using Brindor.Game.Tracking.Emitter;
using Brindor.Game.Tracking.Events;
using Brindor.Game.World.Loading;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.Base;
using Brindor.Modules.Services.TimedTasks;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Cinematics;
using Brindor.ZoneSimulation.Modules.Progression;
using Brindor.ZoneSimulation.Modules.World;
using Brindor.ZoneSimulation.Simulation;
using ITimeProvider = Brindor.Modules.Services.TimeProvider.ITimeProvider;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Tracking.Service;

/// <summary>Re-creates the analytics of the loaded zone.</summary>
public interface ITrackingService
{
    /// <summary>
    /// Needs the zone's stage, player and game design to be present, and throws
    /// InvalidOperationException otherwise.
    /// </summary>
    void ReInitializeEventTracking();
}

/// <summary>
/// Turns the moments analytics wants to see into events: the client emitter of the loaded zone, the technical
/// emitter and the attribution facility. Its listeners take the game clock's time when the moment arrives.
/// </summary>
public sealed class TrackingService : BaseService<TrackingServiceState>, ITrackingService
{
    /// <summary>The hour, in UTC, of the daily ready-to-play of a player who never logs out.</summary>
    public const int ArtificialLoginHourUtc = 22;

    /// <summary>
    /// Its current session supplies the user and market ids of a level-up; without a session
    /// OnLevelUp reports nothing.
    /// </summary>
    [field: Inject]
    public IPortalService PortalService { get; } = null!;

    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public ITimeProvider TimeProvider { get; } = null!;

    [field: Inject]
    public ITimedTaskService TimedTaskService { get; } = null!;

    /// <summary>The battle's facts for its events; without it no battle is reported.</summary>
    [field: Inject]
    public Brindor.Battle.Model.IBattleDataProvider BattleDataProvider { get; } = null!;

    /// <summary>
    /// May be absent: the battle helper accepts null and then sends abilities without their type.
    /// </summary>
    [field: Inject]
    public Brindor.Battle.Definitions.IAbilityDataProvider AbilityDataProvider { get; } = null!;

    /// <summary>The battle events' builder of the latest zone load; none before it.</summary>
    public BattleTrackingHelper? BattleTrackingHelper => State.BattleTrackingHelper;

    /// <summary>Where marketing milestones go; on the desktop a local sink that sends nothing.</summary>
    public IAttributionSdk AttributionSdk { get; set; } = new LocalAttributionSdk();

    /// <summary>The attribution tokens; none means the registered settings, else the game's own.</summary>
    public AttributionSettings? AttributionSettings { get; set; }

    /// <summary>The emitter of the loaded zone; none before the first zone load.</summary>
    public IClientTrackingEmitter? ClientTrackingEmitter =>
        State.EventTracking?.ClientTrackingEmitter;

    /// <summary>
    /// Holds an emitter only once StartService has made it; the "!" checks nothing at run time.
    /// </summary>
    public ITechTrackingEmitter TechTrackingEmitter => State.TechTrackingEmitter!;

    /// <summary>
    /// Each subscription of this service, here and in the methods below, names it as the owner.
    /// StopService relies on that to drop them with a single call, so a new listener must pass
    /// "this" as well.
    /// </summary>
    protected override void StartService()
    {
        var hub = MessageHub;
        hub.Subscribe<RegisterSucceededEvent>(OnRegisterSucceeded, this);
        hub.Subscribe<ZoneCharacterLevelUpInfoEvent>(OnLevelUp, this);
        hub.Subscribe<CinematicTutorialCompleteEvent>(
            _ => AttributionSdkManager.TrackTutorialFinished(),
            this
        );
        // The two properties are read here and nowhere else in the service, so they must be set
        // before it starts; a later change does not reach the manager.
        AttributionSdkManager.Start(
            AttributionSdk,
            AttributionSettings ?? Attribution.AttributionSettings.Load()
        );
        // Made before the lifecycle listener is added, because that listener uses the emitter
        // without a null check.
        State.TechTrackingEmitter = new TechTrackingEmitter(hub);
        // The lifecycle state is reported as its number, so reordering the enum's members would
        // change the meaning of the reported values.
        hub.Subscribe<ApplicationLifecycleChangedEvent>(
            changed => TechTrackingEmitter.AppLifecycleChanged(Now(), (int)changed.AppLifecycle),
            this
        );
        hub.Subscribe<ReadyToPlayEvent>(_ => OnReadyToPlay(), this);
        hub.Subscribe<MusicSettingChangedEvent>(
            changed => SettingChanged("MusicMuted", changed.IsMusicMutedNow),
            this
        );
        hub.Subscribe<SoundEffectsSettingChangedEvent>(
            changed => SettingChanged("SoundEffectsMuted", changed.AreSoundEffectsMutedNow),
            this
        );
        hub.Subscribe<CheckpointCompletedEvent>(OnCheckpointCompleted, this);
        hub.Subscribe<QuestGoToButtonClicked>(
            clicked =>
                ClientTrackingEmitter?.SendQuestGoToClick(
                    clicked.QuestId,
                    clicked.QuestType,
                    Now()
                ),
            this
        );
        hub.Subscribe<ZoneStageSwitchedEvent>(OnStageSwitched, this);
        hub.Subscribe<ProductionAttemptWithMissingResourcesEvent>(
            attempt =>
                ClientTrackingEmitter?.SendProductionError(
                    attempt.Product,
                    attempt.Building,
                    attempt.MissingResources,
                    Now()
                ),
            this
        );
        // A lack of workers goes out as the same production error as a lack of goods, with the
        // workers as the only missing item: two missing workers become a list holding Worker with
        // 2.
        hub.Subscribe<ProductionAttemptWithMissingWorkersEvent>(
            attempt =>
                ClientTrackingEmitter?.SendProductionError(
                    attempt.Product,
                    attempt.Building,
                    [new ZoneIntData(Key.Worker, attempt.MissingWorkers)],
                    Now()
                ),
            this
        );
        hub.Subscribe<ZoneLoadedEvent>(_ => OnZoneLoaded(), this);
    }

    protected override void StopService()
    {
        MessageHub.UnsubscribeAll(this);
        // The collector is told separately because UnsubscribeAll above covers only what was
        // subscribed in this service's name.
        State.EventTracking?.UnsubscribeFromAllEvents();
    }

    public void ReInitializeEventTracking()
    {
        // The old collector lets go before a new one is made; with both listening, one moment
        // would be reported twice. If part of the zone is missing, the exception comes before the
        // state is assigned, so the old collector stays there, already unsubscribed.
        State.EventTracking?.UnsubscribeFromAllEvents();
        var info = InfoService;
        var stage = info.Stage ?? throw NoZone();
        var emitter = new TrackingEventEmitter(
            stage,
            info.Player ?? throw NoZone(),
            info.GameDesign ?? throw NoZone(),
            MessageHub
        );
        // This assignment also switches ClientTrackingEmitter, and with it the listeners, to the
        // new zone. The stage must implement IZoneLocator too; one that does not fails just like a
        // missing stage.
        State.EventTracking = new TrackingDataCollector(
            MessageHub,
            emitter,
            stage as IZoneLocator ?? throw NoZone()
        );
    }

    // The first ready zone reports the start-up; later ones report nothing until the service starts again.
    private void OnReadyToPlay()
    {
        // The flag is set only when an emitter exists, so a ready message that comes before the
        // first zone load does not use up the single report.
        if (State.ReadyToPlaySent || ClientTrackingEmitter is not { } emitter)
            return;
        State.ReadyToPlaySent = true;
        emitter.SendReadyToPlay(SecondsSinceStart(), Now(), artificial: false);
    }

    private void OnCheckpointCompleted(CheckpointCompletedEvent completed)
    {
        if (completed.CausesTrackingEvent)
            ClientTrackingEmitter?.SendTutorialEvent(
                completed.TrackingEvent,
                completed.TimelineName,
                completed.StepName,
                completed.StepIndex,
                Now()
            );
    }

    private void OnZoneLoaded()
    {
        // The collector has to come first: FollowBattles gives the battle helper the emitter that
        // is created here.
        ReInitializeEventTracking();
        FollowBattles();
        // Planned once the game's clock keeps the server's time: the clock of the start-up may be far off it, and
        // the first correction would then make the task fire at once.
        if (!State.ArtificialLoginPlanned)
        {
            // Keeps later zone loads from adding a second task. The task looks up the emitter and
            // the time when it fires, so it reports through whichever zone is loaded by then.
            State.ArtificialLoginPlanned = true;
            ScheduleArtificialLogin();
        }
        if (State.CutsceneListenersSubscribed)
            return;
        // Without this flag each zone load would add another pair of listeners, and after the
        // third load one cutscene would be reported three times.
        State.CutsceneListenersSubscribed = true;
        var hub = MessageHub;
        hub.Subscribe<CinematicStartedEvent>(
            started =>
                ClientTrackingEmitter?.SendCutsceneAction(
                    started.Cinematic,
                    CutsceneAction.Start,
                    Now()
                ),
            this
        );
        hub.Subscribe<ZoneCinematicFinishedEvent>(
            finished =>
                ClientTrackingEmitter?.SendCutsceneAction(
                    finished.Cinematic.ZoneType,
                    CutsceneAction.Finish,
                    Now()
                ),
            this
        );
    }

    // A new helper for every zone load; the battle listeners exist once and always ask the current helper.
    private void FollowBattles()
    {
        // Leaves before the flag below is set, so a later zone load can still add the battle
        // listeners once provider and emitter are there.
        if (BattleDataProvider is null || ClientTrackingEmitter is not { } emitter)
            return;
        // The helper keeps the emitter it was built with, so a helper from an earlier load would
        // go on sending to the previous zone's emitter.
        State.BattleTrackingHelper = new BattleTrackingHelper(
            AbilityDataProvider,
            BattleDataProvider,
            emitter,
            TimeProvider,
            InfoService
        );
        if (State.BattleListenersSubscribed)
            return;
        State.BattleListenersSubscribed = true;
        var hub = MessageHub;
        hub.Subscribe<Brindor.Battle.Messages.BattleMessages.BattleStarted>(
            started =>
            {
                // A resumed battle sends "battle-restart" with the general fields only; units and
                // powers go out just for a battle that starts fresh.
                if (started.ResumingExistingBattle)
                    State.BattleTrackingHelper?.SendBattleRestart();
                else
                    State.BattleTrackingHelper?.SendBattleStart(started);
            },
            this
        );
        hub.Subscribe<Brindor.Battle.Messages.BattleMessages.BattleEnded>(
            ended => State.BattleTrackingHelper?.SendBattleResult(ended),
            this
        );
        hub.Subscribe<Brindor.Battle.Messages.BattleSimulationMessages.BattlePauseChanged>(
            changed =>
            {
                // Only the player's own pauses count. A change with IsUserPause false sends
                // nothing, whether it pauses or resumes.
                if (!changed.IsUserPause)
                    return;
                if (changed.IsPaused)
                    State.BattleTrackingHelper?.SendBattlePaused();
                else
                    State.BattleTrackingHelper?.SendBattleResumed();
            },
            this
        );
        hub.Subscribe<Brindor.Battle.Messages.BattleSimulationMessages.AbilityUsed>(
            used => State.BattleTrackingHelper?.SendAbilityUsed(used),
            this
        );
    }

    private void OnRegisterSucceeded(RegisterSucceededEvent registered) =>
        AttributionSdkManager.TrackGuestRegistration(
            UserId(registered.SessionInfo),
            registered.SessionInfo.MarketId ?? ""
        );

    private void OnLevelUp(ZoneCharacterLevelUpInfoEvent levelUp)
    {
        // Attribution needs a user id, which only a session can give, so a level-up without one is
        // skipped. A session without a market id still reports, with empty text in its place.
        if (PortalService?.CurrentSessionInfo is { } session)
            AttributionSdkManager.TrackLevelup(
                levelUp.Level,
                UserId(session),
                session.MarketId ?? ""
            );
    }

    private void OnStageSwitched(ZoneStageSwitchedEvent switched)
    {
        if (ClientTrackingEmitter is not { } emitter)
            return;
        // Names come from the game design. Entering the first stage, with an invalid old stage,
        // gives an empty origin and the new stage's name as target; without stage configs both are
        // empty and the teleport is still sent.
        var stages = InfoService.GameDesign?.StageConfigs;
        var origin =
            switched.OldStage == EntityId.Invalid || stages is null
                ? ""
                : stages.Get(switched.OldStage).Name;
        var target = stages is null ? "" : stages.Get(switched.NewStage).Name;
        emitter.SendTeleport(origin, target, Now());
    }

    /// <summary>
    /// The value is the text "True" or "False" and says whether the sound is muted, not whether it
    /// is on.
    /// </summary>
    private void SettingChanged(string name, bool mutedNow) =>
        ClientTrackingEmitter?.SendPlayerSettingChanged(
            [new(name, mutedNow.ToString(CultureInfo.InvariantCulture))],
            Now()
        );

    /// <summary>The next 22:00 UTC after <paramref name="now"/>: today's before that hour, else tomorrow's.</summary>
    public static DateTime NextArtificialLogin(DateTime now)
    {
        // The hour and date of the argument are used as they stand and the result is marked UTC,
        // so the argument must already be in UTC.
        var today = new DateTime(
            now.Year,
            now.Month,
            now.Day,
            ArtificialLoginHourUtc,
            0,
            0,
            DateTimeKind.Utc
        );
        // At 21:59 the result is 22:00 the same day. At exactly 22:00 it is already the next
        // day's, so the result is later than the argument. AddDays carries over month ends: 31
        // January 23:10 gives 1 February 22:00.
        return now.Hour < ArtificialLoginHourUtc ? today : today.AddDays(1);
    }

    // Once per start: players who never quit are still counted as playing once a day.
    private void ScheduleArtificialLogin() =>
        TimedTaskService.AddTask(
            NextArtificialLogin(Now()),
            _ =>
                ClientTrackingEmitter?.SendReadyToPlay(SecondsSinceStart(), Now(), artificial: true)
        );

    private DateTime Now() => TimeProvider.GetDateTimeNow();

    /// <summary>
    /// The cast cuts off the fraction: 12.9 seconds are reported as 12.
    /// </summary>
    private static int SecondsSinceStart() => (int)EngineTime.RealtimeSinceStartup;

    /// <summary>
    /// The invariant culture keeps the id's text the same whatever the player's regional settings
    /// are.
    /// </summary>
    private static string UserId(SessionInfo session) =>
        session.AccountId.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Returns the exception and leaves throwing to the caller, which lets it stand behind "??
    /// throw" in an expression.
    /// </summary>
    private static InvalidOperationException NoZone() =>
        new("Analytics are set up for a zone only once the zone runs");
}

/// <summary>The technical emitter, the loaded zone's collector and what was reported once.</summary>
public sealed class TrackingServiceState : IServiceData
{
    public ITechTrackingEmitter? TechTrackingEmitter { get; set; }

    /// <summary>
    /// Replaced by ReInitializeEventTracking, which unsubscribes the previous collector first;
    /// assigning it elsewhere without that step would leave the old one listening.
    /// </summary>
    public TrackingDataCollector? EventTracking { get; set; }

    public bool ReadyToPlaySent { get; set; }

    public bool CutsceneListenersSubscribed { get; set; }

    public bool ArtificialLoginPlanned { get; set; }

    public BattleTrackingHelper? BattleTrackingHelper { get; set; }

    /// <summary>
    /// Kept apart from the cutscene flag because a zone load without battle data adds the cutscene
    /// listeners but not these.
    /// </summary>
    public bool BattleListenersSubscribed { get; set; }
}
