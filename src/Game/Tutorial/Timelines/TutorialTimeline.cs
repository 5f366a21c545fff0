using Brindor.Engine.Scenes;
using Brindor.Engine.Timeline;
using Brindor.Engine.Timing;
using Brindor.Foundation.Messaging;
using Brindor.Game.Hud;
using Brindor.Game.Tutorial.Checkpoints;
using Brindor.Game.Tutorial.Clips;
using Brindor.Game.Tutorial.Clips.Characters;
using Brindor.Game.World.References;
using Brindor.Game.World.Streaming;
using Brindor.Game.Zone.Info;
using Brindor.Modules.MessageHub;
using Brindor.Modules.Services.TickProviders;
using Brindor.StateCharts;
using Brindor.StateCharts.Viewer;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;

namespace Brindor.Game.Tutorial.Timelines;

/// <summary>
/// Plays one tutorial or cinematic timeline step by step under manual time: each step enters the clips that begin
/// there, and a checkpoint, a wait or a scene operation halts the run until it is done. At the end it tells the
/// zone that the cinematic is finished.
/// </summary>
public sealed partial class TutorialTimeline : Component, ITutorialTimeline, IStateChartSetup
{
    /// <summary>The length of one step on the timeline's axis.</summary>
    public const double StepSize = 1.0;

    public const string PlayOnStartError =
        "Make sure the director's 'playOnAwake' option is not enabled: a tutorial timeline steps it itself";
    public const string ManualTimeError = "Make sure 'timeUpdateMode' is set to manual";
    public const string AlreadyCompletedError = "Timeline was already completed";

    private readonly List<TimelineAIMoveToPositionBehaviour> _aiMoveToPositionBehaviours = [];
    private readonly IStateChartEvent _playEvent = StateChartFactory.CreateEvent("evPlay");
    private readonly IStateChartEvent _checkpointComplete = StateChartFactory.CreateEvent(
        "evCheckpointComplete"
    );
    private readonly IStateChartEvent _rewindFromCheckpoint = StateChartFactory.CreateEvent(
        "evRewindFromCheckpoint"
    );
    private readonly IStateChartEvent _timeoutComplete = StateChartFactory.CreateEvent(
        "evTimeoutComplete"
    );
    private readonly IStateChartEvent _sceneLoaded = StateChartFactory.CreateEvent("evSceneLoaded");
    private readonly IStateChartEvent _sceneUnloaded = StateChartFactory.CreateEvent(
        "evSceneUnloaded"
    );
    private readonly Action<float> _validationTick;
    private readonly Action<float> _loadingTick;
    private readonly Action<float> _timeoutTick;

    private TimelineCheckpointBehaviour? _currentCheckpoint;
    private float _timeoutDuration;
    private float _timeoutStartTime;
    private bool _isFirstTimelineToPlayAfterGameStart;
    private TimelineDirector? _director;
    private HashSet<EntityId> _entitesUsedInTimeline = [];
    private IStateChartDoActivity? _entitiesLoadingActivity;
    private bool _evaluationInProgress;
    private IStateChart? _stateChart;
    private ZoneTypeEntityTouple _cinematicId;
    private bool _fastForwardCinematic;
    private TutorialServiceLocator? _locator;

    public TutorialTimeline()
    {
        _validationTick = UpdateValidationTask;
        _loadingTick = OnEntitiesLoadingTick;
        _timeoutTick = ValidateTimeout;
    }

    /// <summary>Asks the running timeline to rush to its end: every halt gives way at the next frame.</summary>
    public sealed record FastForwardCinematicAction : IMessage;

    /// <summary>Whether the player character is put at <see cref="TeleportMarker"/> before the first step.</summary>
    public bool ShouldTeleportCharacter { get; set; }

    public EntityReference TeleportMarker { get; set; } = EntityReference.Invalid;

    public TutorialTimelineStates Status { get; set; } = TutorialTimelineStates.Playing;

    public IStateChartIdentifier Id =>
        new StateChartIdentifier<TutorialTimeline>(_cinematicId.ToString());

    /// <summary>
    /// Hands the services to every clip and makes every clip's behaviour, so that a clip that cannot be played
    /// stops the cinematic here rather than at its step.
    /// </summary>
    /// <exception cref="InvalidOperationException">The director starts by itself or is not under manual time.</exception>
    public void Init(
        TutorialServiceLocator locator,
        ZoneTypeEntityTouple cinematicId,
        bool isFirstTimelineToPlayAfterGameStart
    )
    {
        ArgumentNullException.ThrowIfNull(locator);
        _locator = locator;
        _cinematicId = cinematicId;
        _isFirstTimelineToPlayAfterGameStart = isFirstTimelineToPlayAfterGameStart;
        _fastForwardCinematic = false;
        _evaluationInProgress = false;
        var director =
            SceneObject.GetComponent<TimelineDirector>()
            ?? throw new InvalidOperationException(
                $"The tutorial timeline {SceneObject.Name} has no director beside it"
            );
        _director = director;
        director.Time = 0;
        if (director.PlayOnStart)
            throw new InvalidOperationException(PlayOnStartError);
        if (director.TimeUpdateMode != DirectorUpdateMode.Manual)
            throw new InvalidOperationException(ManualTimeError);
        foreach (var track in GetTracks())
        {
            if (track is TutorialTrackAsset tutorialTrack)
                tutorialTrack.InitClips(locator, this);
        }
        director.PrepareGraph();
        _stateChart = StateChartFactory.Create(SetupStateChart);
        _stateChart.Start();
    }

    /// <exception cref="InvalidOperationException">The timeline has finished already.</exception>
    public void Play()
    {
        if (Status == TutorialTimelineStates.Finished)
            throw new InvalidOperationException(AlreadyCompletedError);
        Status = TutorialTimelineStates.Playing;
        var hub = Hub;
        hub.Subscribe<CheckpointReachedEvent>(OnCheckpointReached, this);
        hub.Subscribe<WaitForSecondsReachedEvent>(OnWaitForSecondsReached, this);
        hub.Subscribe<SceneLoadedEvent>(OnSceneLoaded, this);
        hub.Subscribe<SceneLoadingStartedEvent>(OnSceneLoadingStarted, this);
        hub.Subscribe<SceneUnloadedEvent>(OnSceneUnloaded, this);
        hub.Subscribe<SceneUnloadingStartedEvent>(OnSceneUnloadingStarted, this);
        hub.Subscribe<TimelineAIMoveToPositionBehaviourSubscriptionEvent>(
            OnTimelineAIMoveToPositionBehaviourSubscriptionEvent,
            this
        );
        _stateChart?.Trigger(_playEvent);
    }

    /// <summary>
    /// Leaves nothing of the timeline registered: its ticks, its hub subscriptions, the walks' turn checks, a
    /// waiting checkpoint's conditions and the chart's own message bindings.
    /// </summary>
    public void RemoveAllSubscriptions()
    {
        if (TickProvider is { } ticks)
        {
            ticks.Unsubscribe(_validationTick);
            ticks.Unsubscribe(_loadingTick);
            ticks.Unsubscribe(_timeoutTick);
        }
        CleanupMoveListeners();
        UnInitCurrentCheckpointConditions();
        MessageHub?.UnsubscribeAll(this);
        var chart = _stateChart;
        _stateChart = null;
        chart?.Stop();
    }

    /// <summary>The director's tracks in order.</summary>
    public TrackAsset[] GetTracks() => [.. _director?.Asset?.Tracks ?? []];

    /// <summary>The first track of <typeparamref name="T"/>, or null.</summary>
    public T? GetTrack<T>()
        where T : TrackAsset => GetTracks().OfType<T>().FirstOrDefault();

    /// <summary>Clips act only while the timeline itself evaluates a step.</summary>
    public bool IsBehaviourEvaluationInProgress() => _evaluationInProgress;

    public TimelineCheckpointBehaviour? GetCurrentCheckpoint() => _currentCheckpoint;

    /// <summary>Whether the current checkpoint is waiting on conditions that neither complete nor rewind it.</summary>
    public bool HasPendingConditions() => !ValidateConditions() && !IsRewindConditionsMet();

    /// <summary>The director's time, in steps from the start.</summary>
    public double Time => _director?.Time ?? 0;

    protected override void OnDestroy() => RemoveAllSubscriptions();

    private void OnCheckpointReached(CheckpointReachedEvent reached)
    {
        if (!IsMine(reached.Timeline))
            return;
        _currentCheckpoint = reached.Checkpoint;
        Status = TutorialTimelineStates.CheckpointEncountered;
    }

    private void OnWaitForSecondsReached(WaitForSecondsReachedEvent wait)
    {
        if (!IsMine(wait.Timeline))
            return;
        _timeoutDuration = wait.TimeoutSeconds;
        _timeoutStartTime = EngineTime.Time;
        Status = TutorialTimelineStates.TimeoutInProgress;
    }

    private void OnSceneLoadingStarted(SceneLoadingStartedEvent started)
    {
        if (IsMine(started.Timeline))
            Status = TutorialTimelineStates.SceneLoading;
    }

    private void OnSceneUnloadingStarted(SceneUnloadingStartedEvent started)
    {
        if (IsMine(started.Timeline))
            Status = TutorialTimelineStates.SceneUnloading;
    }

    private void OnSceneLoaded(SceneLoadedEvent loaded)
    {
        if (!IsMine(loaded.Timeline))
            return;
        Status = TutorialTimelineStates.Playing;
        _stateChart?.Trigger(_sceneLoaded);
    }

    private void OnSceneUnloaded(SceneUnloadedEvent unloaded)
    {
        if (!IsMine(unloaded.Timeline))
            return;
        Status = TutorialTimelineStates.Playing;
        _stateChart?.Trigger(_sceneUnloaded);
    }

    private void OnTimelineAIMoveToPositionBehaviourSubscriptionEvent(
        TimelineAIMoveToPositionBehaviourSubscriptionEvent subscription
    ) => _aiMoveToPositionBehaviours.Add(subscription.MoveToPositionBehaviour);

    private bool IsMine(TutorialTimeline? timeline) => ReferenceEquals(timeline, this);

    private void CleanupMoveListeners()
    {
        foreach (var behaviour in _aiMoveToPositionBehaviours)
            behaviour.CleanupListeners();
        _aiMoveToPositionBehaviours.Clear();
    }

    // Empty until Init: a timeline never started has nothing registered to remove.
    private MessageHub? MessageHub => _locator?.MessageHub;

    private TickProvider? TickProvider => _locator?.TickProvider;

    private InfoService? InfoService => _locator?.ZoneinfoService;

    private WorldAssetService? WorldAssetService => _locator?.WorldAssetService;

    private GameWorldReferenceService? GameWorldReferenceService =>
        _locator?.GameWorldReferenceService;

    private MainHudService? MainHudService => _locator?.MainHudService;

    private TutorialServiceLocator Locator =>
        _locator ?? throw new InvalidOperationException("The tutorial timeline was not started");

    private MessageHub Hub => Locator.MessageHub;

    private TickProvider Ticks => Locator.TickProvider;
}
