using Brindor.Core.Network.Interfaces;
using Brindor.Game.Network.Calls;
using Brindor.Game.Network.Tracking;
using Google.Protobuf;

namespace Brindor.Game.Network.Gateway;

/// <summary>
/// The single gateway to the game backend. Every request ends in at most one outcome, always in a later frame:
/// the success callback, the override HTTP-error callback, the override game-error callback or a deferred
/// network error. Without a session, or with PUT or DELETE, a request is dropped without any.
/// </summary>
public interface INetworkService
{
    /// <summary>Adds or replaces a header that every later request carries.</summary>
    void AddDefaultHeader(string key, string value);

    void Request<T>(
        NetworkRequest<T> networkRequest,
        HttpSuccessCallback<T>? successCallback,
        HttpErrorCallback? overrideHttpErrorCallback,
        GameErrorCallback? overrideGameErrorCallback
    )
        where T : IMessage;

    void Request(
        NetworkAction networkRequest,
        Action? successCallback,
        HttpErrorCallback? overrideHttpErrorCallback,
        GameErrorCallback? overrideGameErrorCallback
    );

    /// <summary>Uploads executed zone actions, in order, as one request.</summary>
    void SendZoneActionBatch(IReadOnlyList<object> zoneActions, Action onSuccess, Action onFailure);

    /// <summary>
    /// As the other overload, with the batch's <paramref name="idempotencyKey"/> in the "Idempotency-Key" header,
    /// so that the backend applies a batch sent again after a lost answer only once.
    /// </summary>
    void SendZoneActionBatch(
        IReadOnlyList<object> zoneActions,
        string idempotencyKey,
        Action onSuccess,
        Action onFailure
    );

    /// <summary>
    /// Uploads a batch kept from an earlier session, with the key it was first sent with. Nothing is shown to the
    /// player here: <paramref name="onDone"/> is told whether the backend saved it, refused it (and why), or could
    /// not be reached.
    /// </summary>
    void SendKeptZoneActionBatch(
        IReadOnlyList<object> zoneActions,
        string idempotencyKey,
        Action<KeptUploadOutcome, string?> onDone
    );

    void SendClientTrackingEvent(IClientTrackingEvent trackingEvent, Action onFailure);
}

/// <summary>How the upload of a batch kept from an earlier session ended.</summary>
public enum KeptUploadOutcome
{
    Saved,

    /// <summary>The backend answered and took none of it: sending it again changes nothing.</summary>
    Refused,

    /// <summary>No answer, or a fault of the backend's own: worth sending again later.</summary>
    NotSent,
}
