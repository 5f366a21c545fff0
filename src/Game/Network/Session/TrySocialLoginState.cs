/*
 * Signs in with the platform's token and turns a failure into a single chart event, by which
 * SessionState goes on to a new guest, the ban notice or another failure notice.
 */
using Brindor.Core.Account.Portal;
using Brindor.Game.Account.SingleSignOn;
using Brindor.Game.Network.StartUp;
using Brindor.Game.Network.StartupData;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Network.Session;

/// <summary>Logs in with the platform sign-in's token; a rejected token without stored credentials leads to a guest.</summary>
public sealed class TrySocialLoginState : LoginState
{
    [field: Inject]
    public ISingleSignOnServiceHandler SingleSignOnServiceHandler { get; } = null!;

    [field: Inject]
    public INetworkDataProvider NetworkDataProvider { get; } = null!;

    protected override void StartLogin()
    {
        // The token is read anew here, after the chart's condition saw it, so one that has gone
        // missing in between throws.
        var token =
            SingleSignOnServiceHandler.GetAuthToken()
            ?? throw new InvalidOperationException(
                $"{nameof(TrySocialLoginState)} is entered only with a social token"
            );
        Login(token, RegisterState.NoWorld);
    }

    protected override void OnLoginError(PortalErrorCode errorCode, string? error)
    {
        var data = NetworkDataProvider;
        // Must come before the switch, which sends CREDENTIALS_INVALID on to registration: with a
        // master token stored, the player gets a notice and chooses, and no guest is created
        // unasked.
        if (
            errorCode == PortalErrorCode.CREDENTIALS_INVALID
            && StoredCredentials.HasSavedMasterToken(Portal, data)
        )
        {
            Hub.Raise(NetworkStateEvents.SocialLoginFailedWithSavedMasterTokenEvent);
            return;
        }
        SessionFailure.Log(errorCode, $"Social Login errorCode: {errorCode} Error: {error}", this);
        Hub.Raise(
            errorCode switch
            {
                PortalErrorCode.ACCOUNT_BANNED => NetworkStateEvents.AccountBannedEvent,
                PortalErrorCode.CREDENTIALS_INVALID => NetworkStateEvents.SocialLoginFailedEvent,
                _ => SessionFailure.Of(errorCode, NetworkStateEvents.AuthenticationFailedEvent),
            }
        );
    }
}
