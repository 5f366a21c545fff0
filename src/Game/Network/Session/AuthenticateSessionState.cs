using Brindor.Core.Account.Portal;
using Brindor.Core.Account.SecuredData;
using Brindor.Foundation.Logging;
using Brindor.Game.Network.Logging;
using Brindor.Game.Network.StartUp;
using Brindor.Game.Network.StartupData;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Network.Session;

/// <summary>
/// Logs in with the credentials stored for the selected server: the user name and password if both are kept,
/// else the master login token. Without usable credentials it completes with no session, and the chart goes on
/// to register a guest; with credentials that cannot be read it completes too, and the choice opens their notice
/// instead, so no guest replaces them.
/// </summary>
public sealed class AuthenticateSessionState : LoginState
{
    public const string NoTokenMessage =
        "Neither Master token nor corvanta token are saved in the credentials. But the credentials object is there. This should not happen.";

    private bool _loggedInWithMasterToken;

    [field: Inject]
    public INetworkDataProvider NetworkDataProvider { get; } = null!;

    protected override void StartLogin()
    {
        var prefix = StoredCredentials.Prefix(NetworkDataProvider);
        Credentials? credentials;
        try
        {
            if (prefix is null || !Portal.HasCredentials(prefix))
            {
                Complete();
                return;
            }
            credentials = Portal.LoadCredentials(prefix);
        }
        catch (SecureDataException exception)
        {
            // The choice finds them unreadable and opens their notice; an error line would say no more.
            CoreLogger.Warning(LoggerGame.Game_LoginFlow, exception.Message, this);
            Complete();
            return;
        }
        var token = credentials?.GetCorvantaPortalToken();
        _loggedInWithMasterToken = token is null;
        token ??= credentials?.GetMasterLoginToken();
        if (credentials is null || token is null)
        {
            CoreLogger.Error(LoggerGame.Game_LoginFlow, NoTokenMessage, this);
            Complete();
            return;
        }
        Login(token, credentials.WorldId);
    }

    protected override void OnLoginError(PortalErrorCode errorCode, string? error)
    {
        switch (errorCode)
        {
            // A rejected master token is decided by the choice: a social login, or its own notice.
            case PortalErrorCode.CREDENTIALS_INVALID when _loggedInWithMasterToken:
                Complete();
                break;
            case PortalErrorCode.CREDENTIALS_INVALID:
                Hub.Raise(NetworkStateEvents.AuthenticationWithCorvantaAccountFailedEvent);
                break;
            case PortalErrorCode.ACCOUNT_BANNED:
                Hub.Raise(NetworkStateEvents.AccountBannedEvent);
                break;
            default:
                Hub.Raise(
                    SessionFailure.Of(errorCode, NetworkStateEvents.AuthenticationFailedEvent)
                );
                break;
        }
    }
}
