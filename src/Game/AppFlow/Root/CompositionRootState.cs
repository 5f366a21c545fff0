/*
 * Builds a chart that runs in one line: start the crash log services, attach the error handlers,
 * load the enumeration tables, then run the nested root chart until the quit event ends it. Errors
 * arrive by three ways, the engine log, the message hub and the table loader, and all but network
 * errors meet in OpenErrorScreen, which picks the developer's or the player's screen from a build
 * define. The handlers stay attached after the chart moves on, so StopErrorHandling has to be
 * called before the same process starts the game again.
 */
using Brindor.Engine.Diagnostics;
using Brindor.Foundation.Build;
using Brindor.Foundation.Logging;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.AppFlow.CrashReports;
using Brindor.Game.AppShell.Errors;
using Brindor.Game.Assets.Database;
using Brindor.Game.Assets.Service;
using Brindor.Game.Network.Events;
using Brindor.Game.Notifications.Device;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Service;
using Brindor.Modules.Services.TimeProvider;
using Brindor.Modules.StateCharts.Factory;
using Brindor.Modules.StateCharts.GameStates;
using Brindor.StateCharts;
using Brindor.StateCharts.Viewer;

namespace Brindor.Game.AppFlow.Root;

/// <summary>
/// The top of the application's one chart: crash reporting, errors turned into error screens, the enumeration
/// name tables, then the root state's chart until the application quits.
/// </summary>
public sealed class CompositionRootState : GameState, IStateChartSetup
{
    /// <summary>Names the chart's owner to a chart viewer: the class alone.</summary>
    public IStateChartIdentifier Id => default(StateChartIdentifier<CompositionRootState>);

    /// <summary>
    /// Text key shown for a NetworkErrorEvent; nothing from the event itself reaches the screen.
    /// </summary>
    public const string NetworkUnreachableKey =
        "ui.GenericNotifications.networkUnreachableErrorMessage";
    public const string NoServerText = "Please re-implement with Core Network";

    /// <summary>
    /// Triggering works by this instance, so the chart and SendApplicationQuitEvent must share it.
    /// Only the root state has a transition on it; the earlier states of this chart declare none.
    /// </summary>
    private readonly IStateChartEvent _applicationQuitEvent = StateChartFactory.CreateEvent(
        "evApplicationQuit"
    );

    /// <summary>
    /// The attribute sits on the backing field, which lets injection fill a property without a
    /// setter. Until that has happened the injected properties here are null despite their types.
    /// </summary>
    [field: Inject]
    private IGameStateMachine StateMachine { get; } = null!;

    [field: Inject]
    private ICrashReportLogService CrashReportLogService { get; } = null!;

    [field: Inject]
    private ITimeProvider TimeProvider { get; } = null!;

    [field: Inject]
    private IAssetService AssetService { get; } = null!;

    [field: Inject]
    private IGameEventsNotificationService GameEventsNotificationService { get; } = null!;

    [field: Inject]
    private IMessageHubService MessageHub { get; } = null!;

    [field: Inject]
    private IUiServiceWrapper UiServiceWrapper { get; } = null!;

    /// <summary>The root state whose chart is nested.</summary>
    public required GameState RootState { get; set; }

    /// <summary>The developer's error screen.</summary>
    /// <summary>The crash log's, started as the chart begins.</summary>
    public IReadOnlyList<Modules.Services.Base.BaseService> CrashReportServices { get; set; } = [];

    public required UiViewType ZoneErrorViewType { get; set; }

    /// <summary>The player's error screen.</summary>
    public required UiViewType PublicZoneErrorViewType { get; set; }

    /// <summary>Whether the application still runs; the engine-log handler leaves once it does not.</summary>
    public Func<bool> IsPlaying { get; set; } = () => Engine.Timing.EngineTime.IsPlaying;

    public IStateChartEvent ApplicationQuitEvent => _applicationQuitEvent;

    public override void SetupStateChart(IStateChartEditor editor)
    {
        var initAppFramework = editor.State("InitAppFrameworkState");
        var configureExceptions = editor.State("ConfigureExceptionHandlingState");
        var enums = editor.State("EnumsState");
        var root = editor.State("RootState");

        editor.Initial().Transition().Target(initAppFramework);
        // The start's timeline shows what the boot waits for: the crash log, then the design's name tables.
        initAppFramework.Entry(() => StartupTimeline.Mark("crash log"));
        enums.Entry(() => StartupTimeline.Mark("enum tables"));
        // An entry action, so the crash log services are started before the state's activity calls
        // InitLogService.
        initAppFramework.Entry(StartCrashReportLogService);
        initAppFramework.Do(InitLogService);
        initAppFramework.Transition().Target(configureExceptions);
        // Both handlers are attached before the tables load, so an engine error logged during that
        // load already reaches the error screen.
        configureExceptions.Entry(ConfigureUncaughtExceptionHandling);
        configureExceptions.Entry(ConfigureNetworkExceptionHandling);
        configureExceptions.Transition().Target(enums);
        enums.Do(LoadEnums);
        enums.Transition().Target(root);
        RootState.SetupStateChart(root.Nest());
        // Runs when the quit event takes the chart out of the root state, before the final state
        // is reached.
        root.Exit(ScheduleNotifications);
        root.Event(_applicationQuitEvent).Target(editor.Final());
    }

    /// <summary>Leaves the root state for the end: the application quits.</summary>
    public void SendApplicationQuitEvent() => StateMachine.Trigger(_applicationQuitEvent);

    private void StartCrashReportLogService()
    {
        foreach (var service in CrashReportServices)
        {
            // A service that is already active is left alone, so entering the state with a started
            // service does not start it twice.
            if (!service.IsActive)
                service.Start();
        }
    }

    private void InitLogService(IStateChartDoActivity activity) =>
        CrashReportLogService.InitLogService(activity);

    /// <summary>
    /// The log's event keeps a reference to this object until the handler is removed, by
    /// StopErrorHandling or by the handler itself once play has ended. Each further call would add
    /// the handler again and handle every message twice.
    /// </summary>
    private void ConfigureUncaughtExceptionHandling() =>
        EngineLog.MessageReceived += ApplicationOnLogMessageReceived;

    private void ConfigureNetworkExceptionHandling()
    {
        var hub = MessageHub;
        // The subscriptions are made under this object as subscriber, which is what lets
        // StopErrorHandling drop them with a single UnsubscribeAll.
        hub.Subscribe<ZoneErrorEvent>(OnZoneError, this);
        hub.Subscribe<GameServerErrorEvent>(OnGameServerError, this);
        hub.Subscribe<NetworkErrorEvent>(OnNetworkError, this);
    }

    private void LoadEnums(IStateChartDoActivity activity) =>
        EnumTables.Load(AssetService, activity, OnEnumTableMissing);

    private void ScheduleNotifications() => GameEventsNotificationService?.ScheduleNotifications();

    /// <summary>Leaves the engine log; for a host that starts the game again.</summary>
    public void StopErrorHandling()
    {
        // Removing a handler that is not attached does nothing, so this also works after the
        // handler has detached itself.
        EngineLog.MessageReceived -= ApplicationOnLogMessageReceived;
        MessageHub?.UnsubscribeAll(this);
    }

    private void ApplicationOnLogMessageReceived(string text, string stackTrace, LogType type)
    {
        if (!IsPlaying())
        {
            // The first message after play has ended removes the handler and is itself not shown.
            EngineLog.MessageReceived -= ApplicationOnLogMessageReceived;
            return;
        }
        // The pattern covers both log types before the build define is tested, so an Error needs
        // the define as much as an Exception does. With it off, engine messages open no screen at
        // all, and the empty key passed here never gets to the player's screen.
        if (type is LogType.Error or LogType.Exception && BuildDefines.ShowErrorScreenForExceptions)
            OpenErrorScreen(text, stackTrace, ErrorSource.Client, string.Empty);
    }

    private void OnZoneError(ZoneErrorEvent error) =>
        OpenErrorScreen(
            error.Message,
            error.Stacktrace,
            error.ErrorSource,
            error.LocaKey ?? string.Empty
        );

    private void OnGameServerError(GameServerErrorEvent error)
    {
        // The request path is written only to the log, as the error screen's data has no field for
        // it.
        BrindorCoreLogger.Error(
            $"[GameServer] {error.Message}\nError when requesting path {error.Path}\n{error.Stacktrace}"
        );
        OpenErrorScreen(
            error.Message,
            error.Stacktrace,
            ErrorSource.GameServer,
            error.LocaKey ?? string.Empty
        );
    }

    /// <summary>
    /// Skips OpenErrorScreen, so the player's screen appears even in builds that show developer
    /// errors.
    /// </summary>
    private void OnNetworkError(NetworkErrorEvent error) =>
        OpenPublicErrorScreen(NetworkUnreachableKey);

    // A missing or unreadable table would leave every name unknown: say so rather than play on silently.
    private void OnEnumTableMissing(GameDesign key, string reason)
    {
        BrindorCoreLogger.Error($"Enumeration table {key} could not be loaded: {reason}");
        // With developer errors on, the screen reads the key, a colon and the reason, such as
        // "GENERATED_ZoneEnum_AssetType: missing". Otherwise the empty key selects the player's
        // generic text.
        OpenErrorScreen($"{key}: {reason}", null, ErrorSource.Client, string.Empty);
    }

    private void OpenErrorScreen(
        string? message,
        string? stacktrace,
        ErrorSource source,
        string locaKey
    )
    {
        // Each branch drops what the other uses: the developer's screen gets no text key, and the
        // player's gets neither message, stack trace nor source.
        if (BuildDefines.ShowErrorScreenForExceptions)
            OpenDebugErrorScreen(message, stacktrace, source);
        else
            OpenPublicErrorScreen(locaKey);
    }

    private void OpenDebugErrorScreen(string? message, string? stacktrace, ErrorSource source)
    {
        var screen = ZoneErrorViewType;
        // The first error stays on screen; those that follow while it is open are dropped, so a
        // burst of errors cannot replace the one that began it.
        if (UiServiceWrapper.IsUiCurrentlyOpen(screen))
            return;
        var data = new ErrorScreenViewData
        {
            TimeStamp = TimeProvider.GetDateTimeNow(),
            Message = message ?? string.Empty,
            Stacktrace = stacktrace ?? string.Empty,
            ErrorSource = source,
            PlayerId = 0,
            ConnectedServer = NoServerText,
        };
        UiServiceWrapper.OpenUi(screen, data);
    }

    private void OpenPublicErrorScreen(string locaKey) =>
        UiServiceWrapper.OpenUi(
            PublicZoneErrorViewType,
            new PublicErrorScreenViewData { LocaKey = locaKey }
        );
}
