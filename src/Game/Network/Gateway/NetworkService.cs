using Brindor.Core.Account.Portal;
using Brindor.Core.Network.Interfaces;
using Brindor.Foundation.Logging;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Account.Servers;
using Brindor.Game.Network.Calls;
using Brindor.Game.Network.Endpoints;
using Brindor.Game.Network.Events;
using Brindor.Game.Network.Logging;
using Brindor.Modules.Serialization;
using Brindor.Modules.Services.Base;
using Brindor.Modules.StateCharts.Factory;
using Brindor.Protocol;
using Google.Protobuf;
using Any = Google.Protobuf.WellKnownTypes.Any;

namespace Brindor.Game.Network.Gateway;

/// <summary>
/// Sends backend calls to the session's game server with the protocol-buffers headers and the session id, and
/// routes the answer's envelope to the caller. It keeps no queue, never retries and sets no time-out itself.
/// </summary>
/// <remarks>
/// A 2xx answer that is no envelope, or that lacks the expected content, is a server fault, reported so that a
/// caller waiting for its outcome is not left waiting for ever: the override HTTP-error callback gets the status
/// with the fault's description as body, and without one the network error is published.
/// </remarks>
public sealed partial class NetworkService : BaseService, INetworkService
{
    private Dictionary<string, string>? _defaultHeader;

    // Uploads sent and not yet answered, and the reads of the player's state held back until they are.
    private int _uploadsUnanswered;
    private readonly Queue<Action> _readsAfterUploads = new();

    private bool IsUploadUnanswered => _uploadsUnanswered > 0;

    [field: Inject]
    public ICoreNetworkHttp Http { get; } = null!;

    [field: Inject]
    public IPortalService PortalService { get; } = null!;

    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    [field: Inject]
    public IJsonSerializer JsonSerializer { get; } = null!;

    private Dictionary<string, string> DefaultHeader =>
        _defaultHeader ??= new Dictionary<string, string>(BackendAPI.HttpHeaderProtobuf);

    public void AddDefaultHeader(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        DefaultHeader[key] = value;
    }

    public void Request<T>(
        NetworkRequest<T> networkRequest,
        HttpSuccessCallback<T>? successCallback,
        HttpErrorCallback? overrideHttpErrorCallback,
        GameErrorCallback? overrideGameErrorCallback
    )
        where T : IMessage =>
        Send(
            new HttpCallWrapper<T>(
                networkRequest,
                successCallback,
                overrideHttpErrorCallback,
                overrideGameErrorCallback
            )
        );

    public void Request(
        NetworkAction networkRequest,
        Action? successCallback,
        HttpErrorCallback? overrideHttpErrorCallback,
        GameErrorCallback? overrideGameErrorCallback
    ) =>
        Send(
            new HttpCallWrapper<VoidResponse>(
                networkRequest,
                successCallback is null ? null : (_, _) => successCallback(),
                overrideHttpErrorCallback,
                overrideGameErrorCallback
            )
        );

    private void Send(
        IHttpCallWrapper call,
        KeyValuePair<string, string>? extraHeader = null,
        bool isUpload = false
    )
    {
        ArgumentNullException.ThrowIfNull(call.NetworkCall);
        // The backend may still apply an upload sent before a restart after a read sent now, and the game would
        // then start from a state the backend has already moved past; so the read waits for the answer.
        if (call.NetworkCall.Identifier == RequestMapping.Call.GetInitialData && IsUploadUnanswered)
        {
            _readsAfterUploads.Enqueue(() => Send(call, extraHeader));
            return;
        }
        if (PortalService.CurrentSessionInfo is not { } session)
            return;
        var http = Http;
        var headers = new Dictionary<string, string>(DefaultHeader)
        {
            [NetworkModel.AccessTokenKey] = session.SessionId ?? string.Empty,
        };
        if (extraHeader is { } header)
            headers[header.Key] = header.Value;
        var url = session.Url + call.NetworkCall.Destination;
        HttpSuccessCallback<byte[]> onAnswer = (body, response) => OnResponse(call, body, response);
        var onError = call.OverrideHttpErrorCallback;
        if (isUpload)
        {
            var answer = onAnswer;
            onAnswer = (body, response) => AfterUpload(() => answer(body, response));
            onError = (message, response) =>
                AfterUpload(() => call.OverrideHttpErrorCallback?.Invoke(message, response));
        }
        switch (call.NetworkCall.Method)
        {
            case RequestMapping.Method.POST:
                http.Post(call.NetworkCall.Body?.ToByteArray(), url, onAnswer, onError, headers);
                break;
            case RequestMapping.Method.GET:
                http.Get(url, onAnswer, onError, headers);
                break;
            default:
                // The backend takes no PUT or DELETE calls.
                return;
        }
        // The outcome comes in a later frame, so the count is only raised once the request is on its way.
        if (isUpload)
            _uploadsUnanswered++;
    }

    // Runs the upload's own outcome first, then the reads held back for it once no other upload is on its way.
    private void AfterUpload(Action outcome)
    {
        try
        {
            outcome();
        }
        finally
        {
            _uploadsUnanswered--;
            while (!IsUploadUnanswered && _readsAfterUploads.TryDequeue(out var read))
                read();
        }
    }

    private void OnResponse(IHttpCallWrapper call, byte[] body, HttpResponse? response)
    {
        WrappedResponse envelope;
        try
        {
            envelope = WrappedResponse.Parser.ParseFrom(body);
        }
        catch (InvalidProtocolBufferException exception)
        {
            ReportServerFault(
                call,
                response,
                $"Response of request: {call.NetworkCall.Destination} is no valid envelope: {exception.Message}"
            );
            return;
        }
        if (envelope.Error != ErrorType.None)
        {
            if (call.OverrideGameErrorCallback is { } onGameError)
                onGameError(envelope.Error);
            else
                PublishNetworkError();
            return;
        }
        if (FindContent(call, envelope) is { } content)
            call.CallSuccessCallback(content);
        else
        {
            ReportServerFault(
                call,
                response,
                $"Response had no content of type: {call} for request: {call.NetworkCall.Destination}"
            );
        }
    }

    /// <summary>The last content of the expected type; contents that cannot be read are logged and skipped.</summary>
    private IMessage? FindContent(IHttpCallWrapper call, WrappedResponse envelope)
    {
        IMessage? found = null;
        var expected = call.GetGenericType();
        foreach (var any in envelope.Content)
        {
            try
            {
                var message = ProtobufAnyMapping.Unpack(any);
                if (message is null)
                    LogError(UnpackFailure(expected, call, any));
                else if (message.GetType() == expected)
                    found = message;
            }
            catch (InvalidProtocolBufferException exception)
            {
                LogError($"{UnpackFailure(expected, call, any)} Exception: {exception}");
            }
        }
        return found;
    }

    private static string UnpackFailure(Type expected, IHttpCallWrapper call, Any any) =>
        $"Could not unpack{expected.FullName} for request: {call.NetworkCall.Destination} Response data: {any}";

    private void ReportServerFault(IHttpCallWrapper call, HttpResponse? response, string fault)
    {
        LogError(fault);
        if (call.OverrideHttpErrorCallback is { } onHttpError)
            onHttpError(
                fault,
                new HttpResponse(response?.StatusCode ?? 0, fault, response?.Headers)
            );
        else
            PublishNetworkError();
    }

    private void PublishNetworkError() => MessageHub.PublishDeferred(new NetworkErrorEvent());

    private void LogError(string text) => CoreLogger.Error(LoggerGame.Game_Network, text, this);
}
