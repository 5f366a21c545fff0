/*
 * Listens to the engine log and copies errors, asserts and exceptions to the crash reporter,
 * together with what hub events have told it so far: player, zone and the latest executed actions.
 * Initialize sets up the action ring and the subscriptions, the handlers fill State, and
 * OnLogMessage reads it when something goes wrong. StopService takes the subscriptions back.
 * InitLogService wraps this for a state chart, completing its activity a frame later.
 */
using System.Collections;
using System.Globalization;
using Brindor.Core.Collections;
using Brindor.Core.Diagnostics;
using Brindor.Core.Routines;
using Brindor.Engine.Diagnostics;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.AppShell.Errors;
using Brindor.Game.AppShell.Loading;
using Brindor.Game.Network.Events;
using Brindor.Game.Zone.Simulation;
using Brindor.Modules.Serialization;
using Brindor.Modules.Services.Base;
using Brindor.Modules.StateCharts.Factory;
using Brindor.Protocol;
using Brindor.StateCharts;

namespace Brindor.Game.AppFlow.CrashReports;

/// <summary>
/// Writes every error, assert and exception of the engine log into the crash report, with the last executed
/// zone actions; errors and asserts also become non-fatal exceptions.
/// </summary>
public sealed class CrashReportLogService
    : BaseService<CrashReportLogServiceState>,
        ICrashReportLogService
{
    public const int DefaultMaxActionLogCount = 20;

    [field: Inject]
    public ICoroutineService CoroutineProvider { get; } = null!;

    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    [field: Inject]
    public IJsonSerializer JsonSerializer { get; } = null!;

    [field: Inject]
    public ICrashReporter CrashReporter { get; } = null!;

    /// <summary>
    /// Read when Initialize builds the ring, so a later change has no effect on a ring already in
    /// use.
    /// </summary>
    public int MaxActionLogCount { get; set; } = DefaultMaxActionLogCount;

    /// <summary>
    /// IsActive is asked first, so a stopped service answers false without State being read.
    /// </summary>
    public bool Initialized => IsActive && State.Initialized;

    public void InitLogService(IStateChartDoActivity activity)
    {
        ArgumentNullException.ThrowIfNull(activity);
        Initialize();
        (
            CoroutineProvider ?? throw new InvalidOperationException("No routine service")
        ).StartCoroutine(CompleteNextFrame(activity));
    }

    /// <summary>
    /// Meant to run once per start, after the service has been started: each call adds OnLogMessage
    /// to the log event again and replaces the ring with an empty one.
    /// </summary>
    public void Initialize()
    {
        State.ZoneActionQueue = new CircularBuffer<DataZoneAction>(MaxActionLogCount);
        EngineLog.MessageReceived += OnLogMessage;
        var hub = MessageHub ?? throw new InvalidOperationException("No message hub");
        hub.Subscribe<ExecutedZoneActionEvent>(OnExecutedAction, this);
        hub.Subscribe<GameRestartedEvent>(
            _ => Reporter.SetCustomKey("GameWasReloaded", "true"),
            this
        );
        hub.Subscribe<ContinueButtonOnErrorScreenPressedEvent>(
            _ => Reporter.SetCustomKey("ContinueButtonPressedOnException", "true"),
            this
        );
        hub.Subscribe<LoginSuccessEvent>(
            login =>
                State.PlayerId = login.SessionInfo.AccountId.ToString(CultureInfo.InvariantCulture),
            this
        );
        hub.Subscribe<ZoneReadyEvent>(ready => State.ZoneId = ready.ZoneId, this);
        State.Initialized = true;
    }

    /// <summary>The recorded actions, oldest first until the ring first wraps.</summary>
    public IReadOnlyList<DataZoneAction> RecordedActions =>
        IsActive && State.ZoneActionQueue is { } queue ? [.. queue] : [];

    protected override void StopService()
    {
        // The log event is static and would otherwise keep this service referenced and called
        // after its stop.
        EngineLog.MessageReceived -= OnLogMessage;
        MessageHub?.UnsubscribeAll(this);
        State.Initialized = false;
    }

    private static IEnumerator CompleteNextFrame(IStateChartDoActivity activity)
    {
        yield return null;
        activity.Complete();
    }

    /// <summary>
    /// Serialized on arrival, so the record shows the action as it was then, whatever happens to
    /// the object later. With the default size of 20, the 21st action takes the place of the
    /// oldest.
    /// </summary>
    private void OnExecutedAction(ExecutedZoneActionEvent executed) =>
        State.ZoneActionQueue?.Add(
            new DataZoneAction { Action = JsonSerializer.SerializeObjectWithType(executed.Action) }
        );

    private void OnLogMessage(string condition, string stackTrace, LogType type)
    {
        if (type is not (LogType.Error or LogType.Assert or LogType.Exception))
            return;
        var reporter = Reporter;
        // Sent with each report rather than at login; before the login or the first ready zone the
        // value is null and is left out.
        if (State.PlayerId is { } playerId)
            reporter.SetUserId(playerId);
        if (State.ZoneId is { } zoneId)
            reporter.SetCustomKey("ZoneId", zoneId);
        var line = $"{type} : {condition}";
        reporter.RecordLog(line);
        reporter.RecordLog(stackTrace);
        LogRecordedZoneActionsToCrashReport(reporter);
        // Exceptions end here with their log lines; only errors and asserts go on to be recorded
        // as exceptions by this service.
        if (type == LogType.Exception)
            return;
        reporter.RecordLog(stackTrace);
        reporter.RecordException(line, stackTrace);
    }

    private void LogRecordedZoneActionsToCrashReport(ICrashReporter reporter)
    {
        // The action inside each entry is already serialized, so this second pass wraps it in the
        // entry's own JSON, one log line per action.
        foreach (var action in RecordedActions)
            reporter.RecordLog(JsonSerializer.SerializeObject(action));
    }

    private ICrashReporter Reporter =>
        CrashReporter ?? throw new InvalidOperationException("No crash reporter");
}

/// <summary>What the crash report log keeps while it runs; every start begins anew.</summary>
public sealed class CrashReportLogServiceState : IServiceData
{
    /// <summary>
    /// Null until Initialize has run, which is why the readers and the action handler test for it.
    /// </summary>
    public CircularBuffer<DataZoneAction>? ZoneActionQueue { get; set; }

    public string? PlayerId { get; set; }

    public string? ZoneId { get; set; }

    public bool Initialized { get; set; }
}
