/*
 * Turns executed zone actions and tracking events into protocol-buffers requests and decides what
 * their failures mean to the caller. Both kinds of batch build their body in ActionsRequest and go
 * to Send as uploads, which holds back GetInitialData reads until the outcome has run. A live
 * batch reports through onFailure and may publish a ZoneErrorEvent, whereas a kept batch tells its
 * caller alone. Tracking events take the ordinary Request path and hold back no reads.
 */
using Brindor.Core.Network.Interfaces;
using Brindor.Game.Network.Calls;
using Brindor.Game.Network.Endpoints;
using Brindor.Game.Network.Errors;
using Brindor.Game.Network.Events;
using Brindor.Game.Network.Tracking;
using Brindor.Protocol;

namespace Brindor.Game.Network.Gateway;

public sealed partial class NetworkService
{
    /// <summary>The only container set the client ever asks the backend to include.</summary>
    public const string AllStateContainers = "all";

    /// <summary>The header by which the backend recognises a batch it has already applied.</summary>
    public const string IdempotencyKeyHeader = "Idempotency-Key";

    /// <summary>
    /// A failed upload runs <paramref name="onFailure"/>; when a server answered, its body is then shown as a
    /// game-server error. An error code in the envelope ends in the deferred network error alone.
    /// </summary>
    public void SendZoneActionBatch(
        IReadOnlyList<object> zoneActions,
        Action onSuccess,
        Action onFailure
    ) => UploadBatch(zoneActions, null, onSuccess, onFailure);

    public void SendZoneActionBatch(
        IReadOnlyList<object> zoneActions,
        string idempotencyKey,
        Action onSuccess,
        Action onFailure
    )
    {
        // UploadBatch reads a null key as "send no header", so a missing key has to be stopped
        // here or the batch would go out without its protection against being applied twice.
        ArgumentException.ThrowIfNullOrEmpty(idempotencyKey);
        UploadBatch(zoneActions, idempotencyKey, onSuccess, onFailure);
    }

    /// <summary>
    /// Every answer or failure is folded into one onDone call. Without a session Send drops the
    /// request, and onDone is then not called at all.
    /// </summary>
    public void SendKeptZoneActionBatch(
        IReadOnlyList<object> zoneActions,
        string idempotencyKey,
        Action<KeptUploadOutcome, string?> onDone
    )
    {
        ArgumentNullException.ThrowIfNull(onDone);
        ArgumentException.ThrowIfNullOrEmpty(idempotencyKey);
        Send(
            new HttpCallWrapper<VoidResponse>(
                RequestMapping.ZoneAction(ActionsRequest(zoneActions)),
                (_, _) => onDone(KeptUploadOutcome.Saved, null),
                (message, response) => onDone(KeptOutcomeOf(response), response.Body ?? message),
                error =>
                {
                    // An error code inside a readable envelope is an answer from the backend, so
                    // it counts as a refusal, with the code's name as the reason. Handling it here
                    // also keeps the network error from being published.
                    onDone(KeptUploadOutcome.Refused, error.ToString());
                    return true;
                }
            ),
            new(IdempotencyKeyHeader, idempotencyKey),
            isUpload: true
        );
    }

    // A server error may pass; what the backend answered otherwise it will answer again.
    private static KeptUploadOutcome KeptOutcomeOf(HttpResponse response) =>
        response.StatusCode is 0 or >= ServerErrorStatus
            ? KeptUploadOutcome.NotSent
            : KeptUploadOutcome.Refused;

    /// <summary>
    /// The lowest status that counts as the backend's own fault: 503 and 507 give NotSent, as does
    /// 0 for no answer, while 404 gives Refused.
    /// </summary>
    private const long ServerErrorStatus = 500;

    /// <summary>
    /// Runs while the arguments of Send are still being built, so a null list or an action that
    /// fails to serialise throws to the caller before anything is sent or counted as an upload. An
    /// empty list gives a request without actions.
    /// </summary>
    private ReqDoActions ActionsRequest(IReadOnlyList<object> zoneActions)
    {
        ArgumentNullException.ThrowIfNull(zoneActions);
        var serializer = JsonSerializer;
        var request = new ReqDoActions { NeededStateContainerIds = { AllStateContainers } };
        foreach (var action in zoneActions)
            request.Actions.Add(
                new DataZoneAction { Action = serializer.SerializeObjectWithType(action) }
            );
        return request;
    }

    private void UploadBatch(
        IReadOnlyList<object> zoneActions,
        string? idempotencyKey,
        Action onSuccess,
        Action onFailure
    )
    {
        ArgumentNullException.ThrowIfNull(onFailure);
        // A null onSuccess is allowed and leaves success silent; onFailure is required.
        Send(
            new HttpCallWrapper<VoidResponse>(
                RequestMapping.ZoneAction(ActionsRequest(zoneActions)),
                onSuccess is null ? null : (_, _) => onSuccess(),
                (_, response) => OnUploadFailed(response, onFailure),
                null
            ),
            idempotencyKey is null ? null : new(IdempotencyKeyHeader, idempotencyKey),
            isUpload: true
        );
    }

    public void SendClientTrackingEvent(IClientTrackingEvent trackingEvent, Action onFailure)
    {
        ArgumentNullException.ThrowIfNull(trackingEvent);
        ArgumentNullException.ThrowIfNull(onFailure);
        var request = new ReqDataTrackingEvent
        {
            EventName = trackingEvent.EventName.ToLowerInvariant(),
            EventType = trackingEvent.EventType.ToString().ToLowerInvariant(),
            EventScope = trackingEvent.EventScope.ToString().ToLowerInvariant(),
            Context = TrackingValues.ToStruct(trackingEvent.Context),
            Payload = TrackingValues.ToStruct(trackingEvent.Payload),
        };
        // The callback runs for HTTP errors and for answers without usable content. An error code
        // in the envelope publishes the network error instead and leaves onFailure uncalled.
        Request(RequestMapping.Tracking(request), null, (_, _) => onFailure(), null);
    }

    private void OnUploadFailed(HttpResponse response, Action onFailure)
    {
        // The caller's own handling comes first, so it is complete before any listener hears of
        // the error; if it throws, nothing is published.
        onFailure();
        if (response.StatusCode != 0)
        {
            // With status 507 the event carries the disk-full text key, with 500 a null key and
            // only the body as its message. A 2xx answer without usable content also arrives here,
            // with the fault's description as body.
            MessageHub.Publish(
                new ZoneErrorEvent(
                    response.Body,
                    null,
                    ErrorSource.GameServer,
                    StorageFaults.KeyFor(response.StatusCode)
                )
            );
        }
    }
}
