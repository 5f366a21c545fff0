using System.Globalization;
using Brindor.Core.Account.Json;
using Brindor.Core.Account.Portal.Payloads;
using Brindor.Core.Account.SecuredData;
using Brindor.Core.Network;
using Brindor.Core.Network.Interfaces;
using Brindor.Foundation.Logging;

namespace Brindor.Core.Account.Portal;

public sealed partial class PortalService
{
    public const string UnreadableAnswer = "The account server's answer could not be read.";

    /// <summary>How a refused game server address is named to the player.</summary>
    public const string GameServerName = "The game server the account server named";

    private void OnRegistered(string? text)
    {
        if (!TryReadSession(text, out var response, out var code, out var failure))
        {
            OnRegisterError?.Invoke(code, failure);
            return;
        }
        try
        {
            Store(SECURE_DATA_NAME_KEY, response.name);
            Store(SECURE_DATA_WORLD_ID_KEY, WorldIdText(response));
            Store(SECURE_DATA_PASSWORD_KEY, response.password);
            Store(SECURE_DATA_MASTER_LOGIN_TOKEN, response.masterLoginToken);
        }
        catch (SecureDataException exception)
        {
            OnRegisterError?.Invoke(CodeOf(exception), StoreFailed(exception));
            return;
        }
        var session = new SessionInfo(response);
        CurrentSessionInfo = session;
        OnRegisterSuccess?.Invoke(session);
    }

    // The token travels with its own request, so overlapping logins each see the token they used.
    private void OnLoggedIn(string? text, AuthToken authToken)
    {
        if (!TryReadSession(text, out var response, out var code, out var failure))
        {
            OnLoginError?.Invoke(code, failure);
            return;
        }
        if (authToken.AuthNetwork != AuthNetwork.ADMIN_TOKEN)
        {
            try
            {
                StoreLogin(response, authToken);
            }
            catch (SecureDataException exception)
            {
                OnLoginError?.Invoke(CodeOf(exception), StoreFailed(exception));
                return;
            }
        }
        var session = new SessionInfo(response);
        CurrentSessionInfo = session;
        OnLoginSuccess?.Invoke(session);
    }

    private void StoreLogin(PortalPlayResponsePayload response, AuthToken authToken)
    {
        var storedName = SecureDataService.Load(_secureKeyPrefix + SECURE_DATA_NAME_KEY);
        var changed =
            storedName is null
            || !string.Equals(storedName, response.name, StringComparison.Ordinal);
        Store(SECURE_DATA_NAME_KEY, response.name);
        Store(SECURE_DATA_WORLD_ID_KEY, WorldIdText(response));
        if (changed || !string.IsNullOrEmpty(response.masterLoginToken))
            Store(SECURE_DATA_MASTER_LOGIN_TOKEN, response.masterLoginToken);
        switch (authToken.AuthNetwork)
        {
            // The session carries the token that was used; the stored one was settled above.
            case AuthNetwork.MASTER_TOKEN:
                response.masterLoginToken = authToken.Token;
                break;
            case AuthNetwork.CORVANTA_PORTAL when !string.IsNullOrEmpty(authToken.PortalPassword):
                response.password = authToken.PortalPassword;
                break;
        }
        if (changed || !string.IsNullOrEmpty(response.password))
            Store(SECURE_DATA_PASSWORD_KEY, response.password);
    }

    /// <summary>
    /// The error of a failed request: the code named by the body's "error", or, without one, the code of the
    /// status with the transport's message.
    /// </summary>
    public static PortalErrorResponsePayload ParsePortalErrorResponse(
        string? errorMessage,
        HttpResponse? response
    )
    {
        if (
            RecordJson.TryFromJson<PortalErrorResponsePayload>(response?.Body, out var error)
            && !string.IsNullOrEmpty(error.error)
        )
        {
            error.errorCode = GetErrorCodeFromString(error.error);
            return error;
        }
        return new PortalErrorResponsePayload
        {
            errorCode = GetErrorCodeFromHttpStatusCode(response?.StatusCode ?? 0),
            error = errorMessage,
        };
    }

    /// <summary>The code of exactly that name; any other text is <see cref="PortalErrorCode.UNKNOWN"/>.</summary>
    public static PortalErrorCode GetErrorCodeFromString(string? error) =>
        error is not null
        && Enum.GetNames<PortalErrorCode>().Contains(error, StringComparer.Ordinal)
            ? Enum.Parse<PortalErrorCode>(error)
            : PortalErrorCode.UNKNOWN;

    /// <summary>
    /// No answer, a time-out and a gateway time-out mean the server cannot be reached; an answer that its storage
    /// is insufficient, that its disk is full. A request too large to take is one whose stored credentials are
    /// larger than any the server gives, so they are refused as credentials.
    /// </summary>
    public static PortalErrorCode GetErrorCodeFromHttpStatusCode(long statusCode) =>
        statusCode switch
        {
            (long)HttpStatusCode.UNDEFINED
            or (long)HttpStatusCode.REQUEST_TIMEOUT
            or (long)HttpStatusCode.GATEWAY_TIMEOUT => PortalErrorCode.NETWORK_UNREACHABLE,
            (long)HttpStatusCode.REQUEST_ENTITY_TOO_LARGE => PortalErrorCode.CREDENTIALS_INVALID,
            (long)HttpStatusCode.INSUFFICIENT_STORAGE => PortalErrorCode.STORAGE_FULL,
            _ => PortalErrorCode.UNKNOWN,
        };

    // A success whose body is no answer of the account server (a proxy's page, say) still ends in one event.
    private static bool TryReadSession(
        string? text,
        [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out PortalPlayResponsePayload? response,
        out PortalErrorCode code,
        out string failure
    )
    {
        code = PortalErrorCode.UNKNOWN;
        failure = UnreadableAnswer;
        if (!RecordJson.TryFromJson(text, out response))
            return false;
        // The session goes to the game server the answer names, so it is held to the rule of the address the
        // game was started with: never in the clear to another machine, and never with a password in it. An
        // answer that names none sends the session nowhere.
        if (
            string.IsNullOrEmpty(response.url)
            || BackendAddress.Refusal(response.url, GameServerName) is not { } refusal
        )
            return true;
        CoreLogger.Warning(PortalLoggerEnum.Portal_PortalService, refusal);
        code = PortalErrorCode.GAME_SERVER_REFUSED;
        failure = refusal;
        response = null;
        return false;
    }

    private static string WorldIdText(PortalPlayResponsePayload response) =>
        response.worldId.ToString(CultureInfo.InvariantCulture);

    // The session was granted, but its sign-in could not be kept.
    private static PortalErrorCode CodeOf(SecureDataException exception) =>
        exception.IsDiskFull ? PortalErrorCode.STORAGE_FULL
        : exception.IsAccessDenied ? PortalErrorCode.SECURE_DATA_ACCESS_DENIED
        : PortalErrorCode.UNKNOWN;

    private static string StoreFailed(SecureDataException exception)
    {
        // A full disk or a folder the user may not write is the player's to mend, not a fault of the game.
        if (CodeOf(exception) != PortalErrorCode.UNKNOWN)
            CoreLogger.Warning(PortalLoggerEnum.Portal_PortalService, exception.Message);
        else
            CoreLogger.Exception(PortalLoggerEnum.Portal_PortalService, exception);
        return exception.Message;
    }
}
