/*
 * Sends the platform sign-in's token to the portal and turns the answer into the chart's next
 * step. Success completes the activity. An error is logged, then either raises a chart event
 * through the hub or opens a notice whose buttons raise one. The portal answers through its
 * events, so the handlers are attached before the request and detached on exit.
 */
using Brindor.Core.Account.Portal;
using Brindor.Core.Account.Portal.Payloads;
using Brindor.Foundation.Logging;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Account.SingleSignOn;
using Brindor.Game.Network.Logging;
using Brindor.Game.Network.StartUp;
using Brindor.Modules.StateCharts.Factory;
using Brindor.Modules.StateCharts.GameStates;

namespace Brindor.Game.Network.Session;

/// <summary>
/// Links the platform sign-in to the logged-in account. In a conflict between the two accounts the player keeps
/// the device's account or switches to the platform's; every other failure ends in the retry notice.
/// </summary>
public sealed class ConnectAccountState : AActivityStateChartState
{
    public const string MissingConflictData =
        "Connect account ACCOUNT_CONFLICT had not all account data. ";

    /// <summary>The platform logins whose account the player can switch to without losing anything.</summary>
    private static readonly AuthNetwork[] PlatformLogins =
    [
        AuthNetwork.GOOGLE_PLAY,
        AuthNetwork.GOOGLE_SIGNIN,
        AuthNetwork.GAME_CENTER,
    ];

    [field: Inject]
    public IPortalService PortalService { get; } = null!;

    [field: Inject]
    public ISingleSignOnServiceHandler SingleSignOnServiceHandler { get; } = null!;

    [field: Inject]
    public IMessageHubService MessageHubService { get; } = null!;

    [field: Inject]
    public ISessionNoticeService NoticeService { get; } = null!;

    protected override void OnDoActivity()
    {
        // Attached before the request, so that an answer raised during the ConnectAccount call
        // itself is still heard.
        Portal.OnConnectAccountError += OnConnectAccountError;
        Portal.OnConnectAccountSuccess += OnConnectAccountSuccess;
        // The sign-in handler must already hold a token; without one this throws and no request is
        // sent.
        var token =
            SingleSignOnServiceHandler.GetAuthToken()
            ?? throw new InvalidOperationException(
                $"{nameof(ConnectAccountState)} is entered only with a social token"
            );
        Portal.ConnectAccount(token);
    }

    protected override void OnExit()
    {
        // Left attached, the handlers would run again on the answer to a later activation.
        Portal.OnConnectAccountError -= OnConnectAccountError;
        Portal.OnConnectAccountSuccess -= OnConnectAccountSuccess;
    }

    private void OnConnectAccountSuccess() => Complete();

    private void OnConnectAccountError(
        PortalErrorCode errorCode,
        PortalErrorResponsePayload errorPayload
    )
    {
        // Logged before the switch, so every error code leaves a trace; SessionFailure.Log picks
        // warning or error by the code.
        SessionFailure.Log(
            errorCode,
            $"Error code: {errorCode} - {errorPayload.error} - {errorPayload.errorText}",
            this
        );
        switch (errorCode)
        {
            case PortalErrorCode.ACCOUNT_BANNED:
                Hub.Raise(NetworkStateEvents.AccountBannedEvent);
                break;
            // Must stand before the unguarded ACCOUNT_CONFLICT case, which would otherwise take
            // these too. With one world in existingAccountWorldDetails and null in
            // newAccountWorldDetails, the guard holds and the login fails instead of offering a
            // choice.
            case PortalErrorCode.ACCOUNT_CONFLICT when !HasBothAccounts(errorPayload):
                CoreLogger.Error(LoggerGame.Game_LoginFlow, MissingConflictData, this);
                Hub.Raise(NetworkStateEvents.AuthenticationFailedEvent);
                break;
            case PortalErrorCode.ACCOUNT_CONFLICT:
            // Goes to the same choice without the check for both accounts' details.
            case PortalErrorCode.ACCOUNT_CONFLICT_ALREADY_CONNECTED:
                ResolveConflict();
                break;
            // The state stays active while the notice is open; the button pressed decides which
            // event moves the chart on.
            case PortalErrorCode.NEW_CREDENTIALS_INVALID:
                Notices.Open(
                    new SessionNotice(
                        SessionNoticeKeys.ErrorHeader,
                        SessionNoticeKeys.NewCredentialsInvalid,
                        SessionNoticeKeys.RetryButton,
                        () => Hub.Raise(NetworkStateEvents.TryToAuthenticateEvent),
                        SessionNoticeKeys.ContinueButton,
                        () => Hub.Raise(NetworkStateEvents.ChooseLocalAccountEvent)
                    )
                );
                break;
            // Unknown, rejected, deleted and unreachable alike: the notice offers to try again.
            default:
                // SessionFailure.Of replaces the fallback event for some codes:
                // GAME_SERVER_REFUSED, for one, raises GameServerRefusedEvent.
                Hub.Raise(
                    SessionFailure.Of(errorCode, NetworkStateEvents.AuthenticationFailedEvent)
                );
                break;
        }
    }

    private void ResolveConflict()
    {
        // A missing session or login list counts as no logins, so the player is asked.
        var logins = Portal.CurrentSessionInfo?.SocialLogins ?? [];
        // IndexOf gives -1 for a login outside PlatformLogins. One GOOGLE_PLAY entry gives 0,
        // which is enough to switch without asking.
        if (logins.Exists(login => Array.IndexOf(PlatformLogins, login) >= 0))
        {
            Hub.Raise(NetworkStateEvents.ChooseRemoteAccountEvent);
            return;
        }
        Notices.Open(
            new SessionNotice(
                SessionNoticeKeys.ErrorHeader,
                SessionNoticeKeys.AccountConflictLosesLocal,
                SessionNoticeKeys.KeepLocalAccountButton,
                () => Hub.Raise(NetworkStateEvents.ChooseLocalAccountEvent),
                SessionNoticeKeys.SwitchAccountButton,
                () => Hub.Raise(NetworkStateEvents.ChooseRemoteAccountEvent)
            )
        );
    }

    /// <summary>
    /// The length patterns also reject null, so a missing list and an empty one both count as
    /// absent.
    /// </summary>
    private static bool HasBothAccounts(PortalErrorResponsePayload payload) =>
        payload.existingAccountWorldDetails is { Length: > 0 }
        && payload.newAccountWorldDetails is { Length: > 0 };

    private IPortalService Portal => PortalService;

    private IMessageHubService Hub => MessageHubService;

    private ISessionNoticeService Notices => NoticeService;
}
