using Brindor.Core.Account.Portal;
using Brindor.Core.Account.Portal.Payloads;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Account.SingleSignOn;

namespace Brindor.Game.Network.Errors;

/// <summary>
/// Links the platform's account to the logged-in account on demand, asking for sign-in even if the player
/// dismissed it before.
/// </summary>
public sealed class ConnectAccountService(
    ISingleSignOnServiceHandler singleSignOnServiceHandler,
    IPortalService portalService,
    IMessageHubService messageHubService
)
{
    private readonly ISingleSignOnServiceHandler _singleSignOnHandler =
        singleSignOnServiceHandler
        ?? throw new ArgumentNullException(nameof(singleSignOnServiceHandler));
    private readonly IPortalService _portalService =
        portalService ?? throw new ArgumentNullException(nameof(portalService));
    private Action? _linkFlowFinishedCallback;

    /// <summary>The game hub; the link flow publishes nothing on it yet.</summary>
    public IMessageHubService MessageHubService { get; } =
        messageHubService ?? throw new ArgumentNullException(nameof(messageHubService));

    /// <summary>Calls <paramref name="doneCallback"/> once the accounts are linked; a second call replaces it.</summary>
    public void StartLinkAccountFlow(Action doneCallback)
    {
        ArgumentNullException.ThrowIfNull(doneCallback);
        _singleSignOnHandler.ResetSsoLoginCanceled();
        _linkFlowFinishedCallback = doneCallback;
        _singleSignOnHandler.AuthenticateForSocialToken(OnTokenReceived, null, force: true);
    }

    private void OnTokenReceived(AuthToken token)
    {
        _portalService.OnConnectAccountError += OnConnectAccountError;
        _portalService.OnConnectAccountSuccess += OnConnectAccountSuccess;
        _portalService.ConnectAccount(_singleSignOnHandler.GetAuthToken() ?? token);
    }

    // The subscriptions go even when the caller's callback throws, so a later answer cannot call it again.
    private void OnConnectAccountSuccess()
    {
        var done = _linkFlowFinishedCallback;
        _linkFlowFinishedCallback = null;
        try
        {
            done?.Invoke();
        }
        finally
        {
            Unsubscribe();
        }
    }

    // The link is on offer again the next time the player asks for it.
    private void OnConnectAccountError(
        PortalErrorCode errorCode,
        PortalErrorResponsePayload errorPayload
    ) => Unsubscribe();

    private void Unsubscribe()
    {
        _portalService.OnConnectAccountError -= OnConnectAccountError;
        _portalService.OnConnectAccountSuccess -= OnConnectAccountSuccess;
    }
}
