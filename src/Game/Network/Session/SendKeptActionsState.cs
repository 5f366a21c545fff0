using Brindor.Core.Account.Portal;
using Brindor.Foundation.Logging;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Network.Gateway;
using Brindor.Game.Network.Logging;
using Brindor.Game.Network.StartUp;
using Brindor.Game.Network.Upload;
using Brindor.Modules.StateCharts.Factory;
using Brindor.Modules.StateCharts.GameStates;

namespace Brindor.Game.Network.Session;

/// <summary>
/// Before the island is loaded, sends what an earlier session of this account played and the backend never
/// acknowledged, in order, so that the island loads with it. A batch the backend refuses is dropped and the player
/// told (<see cref="IZoneActionQueueService.KeptRefused"/> counts them); without an answer the retry notice shows and
/// the batches stay kept.
/// </summary>
public sealed class SendKeptActionsState : AActivityStateChartState
{
    private string _owner = "";

    // Counts the activations, so that an answer to an earlier one is ignored.
    private int _activation;

    [field: Inject]
    public IMessageHubService MessageHubService { get; } = null!;

    [field: Inject]
    public INetworkService NetworkService { get; } = null!;

    [field: Inject]
    public IZoneActionQueueService ZoneActionQueueService { get; } = null!;

    [field: Inject]
    public IPortalService PortalService { get; } = null!;

    protected override void OnDoActivity()
    {
        _activation++;
        _owner = PortalService.CurrentSessionInfo is { } session
            ? KeptUploads.OwnerOf(session)
            : "";
        ZoneActionQueueService.Owner = _owner;
        SendNext();
    }

    protected override void OnExit() => _activation++;

    private void SendNext()
    {
        var kept = ZoneActionQueueService.KeptFor(_owner);
        if (kept.Count == 0)
        {
            Complete();
            return;
        }
        var batch = kept[0];
        var activation = _activation;
        NetworkService.SendKeptZoneActionBatch(
            batch.Actions,
            batch.IdempotencyKey,
            (outcome, why) =>
            {
                if (activation == _activation)
                    OnDone(batch, outcome, why);
            }
        );
    }

    private void OnDone(ZoneActionQueueItem batch, KeptUploadOutcome outcome, string? why)
    {
        switch (outcome)
        {
            case KeptUploadOutcome.Saved:
                ZoneActionQueueService.ForgetKept(batch);
                break;
            case KeptUploadOutcome.Refused:
                // Sending it again would be refused again; the player is told what was lost.
                ZoneActionQueueService.KeptRefused++;
                ZoneActionQueueService.ForgetKept(batch);
                CoreLogger.Warning(
                    LoggerGame.Game_Network,
                    $"The backend refused an action kept from an earlier session, which is not saved: {string.Join(", ", batch.Actions.Select(action => action.GetType().Name))} ({why})",
                    this
                );
                break;
            default:
                CoreLogger.Warning(
                    LoggerGame.Game_Network,
                    $"Actions kept from an earlier session could not be sent yet ({why}).",
                    this
                );
                MessageHubService.Raise(NetworkStateEvents.StartupRequestFailedEvent);
                return;
        }
        SendNext();
    }
}

/// <summary>The backend refused some of what was played before the restart: the island loads without it.</summary>
public sealed class KeptActionsRefusedState : SessionNoticeState
{
    [field: Inject]
    public IZoneActionQueueService ZoneActionQueueService { get; } = null!;

    protected override SessionNotice Notice =>
        new(
            SessionNoticeKeys.ErrorHeader,
            SessionNoticeKeys.KeptActionsRefused,
            SessionNoticeKeys.ContinueButton,
            OnRead,
            BodyParameters: [ZoneActionQueueService.KeptRefused]
        );

    // Counted until the player has read it, also over a retry in between.
    private void OnRead()
    {
        ZoneActionQueueService.KeptRefused = 0;
        Hub.Raise(NetworkStateEvents.KeptActionsSentEvent);
    }
}
