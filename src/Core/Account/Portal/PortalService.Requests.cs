/*
 * Turns account calls into JSON posts: a method fills a payload, and Send passes it to the HTTP
 * client with a success and an error callback. Register and Login need no session, and their good
 * answers go on to OnRegistered and OnLoggedIn, which store the sign-in and set
 * CurrentSessionInfo. Connecting, disconnecting and updating need that session and identify the
 * account by its master token. SetMasterServer has to run before any of them, and it also drops
 * the current session.
 */
using System.Globalization;
using Brindor.Core.Account.Portal.Payloads;
using Brindor.Core.Network.Interfaces;
using Brindor.Foundation.Logging;

namespace Brindor.Core.Account.Portal;

public sealed partial class PortalService
{
    /// <summary>The request paths below the account API's address.</summary>
    public static class ApiConstants
    {
        /// <summary>
        /// The leading slash matters, because Send joins the path to the base address without
        /// adding a separator.
        /// </summary>
        public static readonly string ACCOUNT_DIRECT_PLAY = "/account/direct-play";
        public static readonly string ACCOUNT_PLAY = "/account/play";
        public static readonly string ACCOUNT_SOCIAL_CONNECT = "/account/social/connect";
        public static readonly string ACCOUNT_SOCIAL_DISCONNECT = "/account/social/disconnect";
        public static readonly string ACCOUNT_UPDATE_ACCOUNT = "/account/portal/update";
    }

    private const string NotAuthenticatedInConnect = "Not authenticated in connect account.";
    private const string NotAuthenticatedInDisconnect = "Not authenticated in disconnect account.";

    /// <summary>
    /// Sends no credentials: the name, password and master token come back in the answer, and
    /// OnRegistered stores them before it raises success. A world id below 1 goes out as null, so 0
    /// names no world.
    /// </summary>
    public void Register(string locale, string clientVersion, int worldId)
    {
        var body = new PortalDirectPlayPayload
        {
            worldId = ConvertWorldId(worldId),
            meta = GetPayloadMetadata(locale, clientVersion),
        };
        Send(
            ApiConstants.ACCOUNT_DIRECT_PLAY,
            body.ToJson(),
            (text, _) => OnRegistered(text),
            (message, response) =>
            {
                // A body that names ACCOUNT_BANNED gives that code and the server's own name for
                // it. With no response the status counts as 0, which gives NETWORK_UNREACHABLE and
                // the transport's message.
                var error = ParsePortalErrorResponse(message, response);
                OnRegisterError?.Invoke(error.errorCode, error.error);
            }
        );
    }

    public void Login(AuthToken authToken, string locale, string clientVersion, int worldId)
    {
        // A null token throws here, before anything is sent, and raises no login event.
        ArgumentNullException.ThrowIfNull(authToken);
        // The network travels as the enum member's name, so renaming a member of AuthNetwork
        // changes what the server receives.
        var body = new PortalPlayPayload
        {
            network = authToken.AuthNetwork.ToString(),
            token = authToken.Token,
            worldId = ConvertWorldId(worldId),
            meta = GetPayloadMetadata(locale, clientVersion),
        };
        Send(
            ApiConstants.ACCOUNT_PLAY,
            body.ToJson(),
            (text, _) => OnLoggedIn(text, authToken),
            (message, response) =>
            {
                var error = ParsePortalErrorResponse(message, response);
                OnLoginError?.Invoke(error.errorCode, error.error);
            }
        );
    }

    public void ConnectAccount(AuthToken authToken)
    {
        ArgumentNullException.ThrowIfNull(authToken);
        // Without a session the call is only logged: nothing is sent and neither connect event is
        // raised.
        if (CurrentSessionInfo is not { } session)
        {
            CoreLogger.Error(PortalLoggerEnum.Portal_PortalService, NotAuthenticatedInConnect);
            return;
        }
        // The first pair identifies the logged-in account, the second the platform account to link
        // to it. The master token is read from the session, not from the secure store.
        var body = new PortalSocialConnectPayload
        {
            authToken = session.MasterLoginToken,
            network = nameof(AuthNetwork.MASTER_TOKEN),
            newAuthToken = authToken.Token,
            newNetwork = authToken.AuthNetwork.ToString(),
        };
        // The answer's text is ignored and CurrentSessionInfo stays as it is, so its SocialLogins
        // still show what the login answer listed.
        Send(
            ApiConstants.ACCOUNT_SOCIAL_CONNECT,
            body.ToJson(),
            (_, _) => OnConnectAccountSuccess?.Invoke(),
            (message, response) =>
            {
                var error = ParsePortalErrorResponse(message, response);
                OnConnectAccountError?.Invoke(error.errorCode, error);
            }
        );
    }

    public void DisconnectAccount(AuthNetwork networkToRemove)
    {
        if (CurrentSessionInfo is not { } session)
        {
            CoreLogger.Error(PortalLoggerEnum.Portal_PortalService, NotAuthenticatedInDisconnect);
            return;
        }
        // Here network tells the kind of authToken, while networkToRemove is the one to unlink.
        var body = new PortalSocialDisconnectPayload
        {
            authToken = session.MasterLoginToken,
            network = nameof(AuthNetwork.MASTER_TOKEN),
            networkToRemove = networkToRemove.ToString(),
        };
        Send(
            ApiConstants.ACCOUNT_SOCIAL_DISCONNECT,
            body.ToJson(),
            (_, _) => OnDisconnectAccountSuccess?.Invoke(),
            (message, response) =>
            {
                var error = ParsePortalErrorResponse(message, response);
                OnDisconnectAccountError?.Invoke(error.errorCode, error.error);
            }
        );
    }

    public void UpdateAccount(string email, string password, string username)
    {
        if (CurrentSessionInfo is not { } session)
        {
            CoreLogger.Error(PortalLoggerEnum.Portal_PortalService, NotAuthenticatedInConnect);
            return;
        }
        // The three new values go out as given, with no check on this side.
        var body = new PortalUpdateAccountPayload
        {
            authToken = session.MasterLoginToken,
            network = nameof(AuthNetwork.MASTER_TOKEN),
            email = email,
            password = password,
            username = username,
        };
        Send(
            ApiConstants.ACCOUNT_UPDATE_ACCOUNT,
            body.ToJson(),
            (_, _) => OnUpdateAccountSuccess?.Invoke(),
            (message, response) =>
            {
                var error = ParsePortalErrorResponse(message, response);
                OnUpdateAccountError?.Invoke(error.errorCode, error.error);
            }
        );
    }

    /// <summary>A world id of 1 or more as decimal text; none below.</summary>
    public static string? ConvertWorldId(int worldId) =>
        worldId >= 1 ? worldId.ToString(CultureInfo.InvariantCulture) : null;

    /// <summary>The client and device facts; <paramref name="locale"/> is the locale's name, such as "en_US".</summary>
    public PortalMetaPayload GetPayloadMetadata(string locale, string clientVersion) =>
        new()
        {
            clientVersion = clientVersion,
            deviceHardware = _deviceInfo.DeviceModelIdentifier,
            deviceName = _deviceInfo.DeviceModelIdentifier,
            locale = locale,
            networkType = NetworkReachability.NetworkType,
            operatingSystemName = _deviceInfo.OSType,
            operatingSystemVersion = _deviceInfo.OSVersion,
            userAgent = _deviceInfo.UserAgent,
            deviceManufacturer = _deviceInfoExtras.DeviceBrand,
        };

    private void Send(
        string path,
        string json,
        HttpSuccessCallback<string> onSuccess,
        HttpErrorCallback onError
    )
    {
        // Reading the address throws InvalidOperationException while none is set, so that mistake
        // reaches the caller directly and not through an error event.
        var url = MasterServerBaseURL + path;
        // A copy: the transfer reads its headers off the main thread while callers may change the table.
        _http.Post(json, url, onSuccess, onError, new Dictionary<string, string>(_headers));
    }
}
