/*
 * Ties each backend call to its path, HTTP method, body type and answer type; nothing is sent from
 * here. NetworkService.Send joins the path to the session's Url without a separator, so each path
 * brings its own leading slash. A NetworkRequest names the message expected inside the answer's
 * envelope, while a NetworkAction is sent expecting a VoidResponse. Either type has to be in the
 * table of ProtobufAnyMapping, or the content cannot be unpacked and the call ends as a server
 * fault.
 */
using Brindor.Game.Network.Calls;
using Brindor.Protocol;

namespace Brindor.Game.Network.Endpoints;

/// <summary>
/// The game backend's calls, one factory each. Paths and names are the backend's contract and stay as spelled,
/// "sate-templates" and trailing slashes included. Every call returns a new descriptor.
/// </summary>
public static class RequestMapping
{
    /// <summary>The HTTP method of a call; the gateway sends only GET and POST.</summary>
    public enum Method
    {
        GET = 0,
        POST = 1,
        DELETE = 2,
        PUT = 3,
    }

    /// <summary>One member per backend call.</summary>
    public enum Call
    {
        Absolution = 0,
        Error = 1,
        Featureflags = 2,
        GetInitialData = 3,
        SateTemplatesList = 4,
        SateTemplatesRemove = 5,
        SateTemplatesSave = 6,
        SateTemplatesUse = 7,
        Socketserver = 8,
        SystemTime = 9,
        Tracking = 10,
        TrackingCoreReadyToPlay = 11,
        TrackingCoreShopClose = 12,
        TrackingCoreShopOpen = 13,
        TrackingCoreUpdateLocale = 14,
        TrackingCoreUpdateNetwork = 15,
        ZoneAction = 16,
    }

    public static NetworkRequest<AbsolutionResponse> Absolution(AbsolutionRequest body) =>
        new(Call.Absolution, "/game/absolution/", Method.POST, body);

    /// <summary>
    /// The gateway parses an envelope around every answer, so this call succeeds only when that
    /// outer envelope carries a second WrappedResponse as content. An error code in the outer one
    /// ends the call before its content is looked at.
    /// </summary>
    public static NetworkRequest<WrappedResponse> Error() =>
        new(Call.Error, "/error", Method.GET, null);

    public static NetworkRequest<FeatureFlagsResponse> Featureflags() =>
        new(Call.Featureflags, "/game/featureflags/", Method.GET, null);

    /// <summary>
    /// Send recognises this read by its identifier and queues it while an upload is unanswered, so
    /// that the state it returns is not older than the actions already sent.
    /// </summary>
    public static NetworkRequest<RespGetInitialData> GetInitialData() =>
        new(Call.GetInitialData, "/game/getInitialData", Method.GET, null);

    public static NetworkRequest<RespListTemplates> SateTemplatesList() =>
        new(Call.SateTemplatesList, "/game/sate-templates/list", Method.GET, null);

    public static NetworkAction SateTemplatesRemove(ReqRemoveStateTemplate body) =>
        new(Call.SateTemplatesRemove, "/game/sate-templates/remove", Method.POST, body);

    public static NetworkAction SateTemplatesSave(ReqSaveStateTemplate body) =>
        new(Call.SateTemplatesSave, "/game/sate-templates/save", Method.POST, body);

    public static NetworkAction SateTemplatesUse(ReqUseStateTemplate body) =>
        new(Call.SateTemplatesUse, "/game/sate-templates/use", Method.POST, body);

    public static NetworkRequest<SocketLoginResponse> Socketserver() =>
        new(Call.Socketserver, "/game/socketserver/", Method.GET, null);

    public static NetworkRequest<ServerTimeDTO> SystemTime() =>
        new(Call.SystemTime, "/game/system/time", Method.GET, null);

    public static NetworkAction Tracking(ReqDataTrackingEvent body) =>
        new(Call.Tracking, "/game/tracking", Method.POST, body);

    /// <summary>
    /// With no message to send, the gateway hands the HTTP layer a null body rather than an empty
    /// array.
    /// </summary>
    public static NetworkAction TrackingCoreReadyToPlay() =>
        new(Call.TrackingCoreReadyToPlay, "/game/tracking/core/ready-to-play", Method.POST, null);

    public static NetworkAction TrackingCoreShopClose() =>
        new(Call.TrackingCoreShopClose, "/game/tracking/core/shop-close", Method.POST, null);

    public static NetworkAction TrackingCoreShopOpen(TrackShopOpenedRequest body) =>
        new(Call.TrackingCoreShopOpen, "/game/tracking/core/shop-open", Method.POST, body);

    public static NetworkAction TrackingCoreUpdateLocale(TrackLocaleChangedRequest body) =>
        new(Call.TrackingCoreUpdateLocale, "/game/tracking/core/update-locale", Method.POST, body);

    public static NetworkAction TrackingCoreUpdateNetwork(TrackNetworkChangedRequest body) =>
        new(
            Call.TrackingCoreUpdateNetwork,
            "/game/tracking/core/update-network",
            Method.POST,
            body
        );

    /// <summary>
    /// Sent through the batch methods of NetworkService, which mark it as an upload. Passed to the
    /// plain Request overload it would not be counted, and a GetInitialData read would not wait for
    /// it.
    /// </summary>
    public static NetworkAction ZoneAction(ReqDoActions body) =>
        new(Call.ZoneAction, "/game/zone/action", Method.POST, body);
}
