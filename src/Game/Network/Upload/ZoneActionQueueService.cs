using System.Diagnostics;
using Brindor.Foundation.Logging;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Network.Config;
using Brindor.Game.Network.Events;
using Brindor.Game.Network.Logging;
using Brindor.Game.Zone.Simulation;
using Brindor.Modules.Services.Base;
using Brindor.Modules.Services.TimeProvider;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Actions;

namespace Brindor.Game.Network.Upload;

/// <summary>
/// Queues every executed zone action as a batch of its own and announces it; a game restart empties the queue and
/// keeps what the backend has not acknowledged for the next session of the same account. Every start begins with
/// an empty queue.
/// </summary>
public sealed class ZoneActionQueueService
    : BaseService<ZoneActionQueueService.ZoneActionQueueServiceState>,
        IZoneActionQueueService
{
    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    /// <summary>The game clock against which the offline time-out is measured.</summary>
    [field: Inject]
    public ITimeProvider TimeProvider { get; } = null!;

    [field: Inject]
    public INetworkConfig NetworkConfig { get; } = null!;

    public bool HasQueuedActions => !Queue.IsEmpty;

    public bool IsUploadRunning { get; set; }

    public List<IZoneAction> Next() => Queue.Next();

    public ZoneActionQueueItem NextItem() => Queue.NextItem();

    public void Remove(List<IZoneAction> actions) => Queue.Remove(actions);

    public void ClearQueuedActions()
    {
        KeepUnacknowledged();
        Queue.Clear();
    }

    public string? Owner { get; set; }

    public int KeptRefused { get; set; }

    public IReadOnlyList<ZoneActionQueueItem> KeptFor(string owner) =>
        string.Equals(owner, _keptFor, StringComparison.Ordinal) ? _kept : [];

    public void ForgetKept(ZoneActionQueueItem batch) => _kept.Remove(batch);

    public bool ActionQueueAfterTimeout()
    {
        var timeout = NetworkConfig.OfflineTimeout;
        var now = TimeProvider.GetDateTimeNow();
        foreach (var action in Queue.Next())
        {
            if (now - action.ExecutionTime > timeout)
                return true;
        }
        return false;
    }

    public bool DrainBeforeQuit(Action runFrame, TimeSpan timeLimit)
    {
        ArgumentNullException.ThrowIfNull(runFrame);
        var waited = Stopwatch.StartNew();
        while (HasQueuedActions && IsUploadRunning && waited.Elapsed < timeLimit)
            runFrame();
        return !HasQueuedActions;
    }

    public override string ToString() => IsActive ? Queue.ToString() : base.ToString();

    protected override void StartService()
    {
        var hub = MessageHub;
        hub.Subscribe<ExecutedZoneActionEvent>(OnZoneActionExecuted, this);
        hub.Subscribe<GameRestartedEvent>(OnGameRestarted, this);
    }

    protected override void StopService()
    {
        MessageHub.UnsubscribeAll(this);
        IsUploadRunning = false;
    }

    private ZoneActionQueue Queue => State.Queue;

    // Outside the service's state, so that a restart of the session, which empties the queue, keeps them.
    private readonly List<ZoneActionQueueItem> _kept = [];
    private string? _keptFor;

    // What the player did is kept through a restart, such as the one the offline time-out makes, instead of lost.
    private void KeepUnacknowledged()
    {
        if (!IsActive || Queue.IsEmpty || Owner is null)
            return;
        if (_kept.Count > 0 && !string.Equals(_keptFor, Owner, StringComparison.Ordinal))
        {
            CoreLogger.Warning(
                LoggerGame.Game_Network,
                $"{_kept.Count} unsaved actions of another account are dropped.",
                this
            );
            _kept.Clear();
        }
        _keptFor = Owner;
        _kept.AddRange(Queue.Items);
        CoreLogger.Info(
            LoggerGame.Game_Network,
            $"{Queue.Items.Count} unsaved actions are kept for the next session: {Queue}",
            this
        );
    }

    private void OnZoneActionExecuted(ExecutedZoneActionEvent executed)
    {
        List<IZoneAction> batch = [executed.Action];
        Queue.Add(batch);
        MessageHub.Publish(new ZoneActionQueuedEvent([.. batch]));
    }

    private void OnGameRestarted(GameRestartedEvent restarted) => ClearQueuedActions();

    /// <summary>The queue of one run.</summary>
    public sealed class ZoneActionQueueServiceState : IServiceData
    {
        public ZoneActionQueue Queue { get; } = new();
    }
}
