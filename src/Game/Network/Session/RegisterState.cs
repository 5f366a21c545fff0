using Brindor.Core.Account.Portal;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Network.Events;
using Brindor.Game.Network.Gateway;
using Brindor.Game.Network.StartUp;
using Brindor.Modules.StateCharts.Factory;
using Brindor.Modules.StateCharts.GameStates;

namespace Brindor.Game.Network.Session;

/// <summary>
/// Registers a guest account, whose credentials the account client then stores. On the game's own backend the
/// registration carries the owner's key, so that the account is one the backend lets back in when its token is lost.
/// </summary>
public sealed class RegisterState : AActivityStateChartState
{
    /// <summary>Lets the server choose the world.</summary>
    public const int NoWorld = -1;

    /// <summary>The header the game's own backend reads the owner's key from.</summary>
    public const string OwnerKeyHeader = "X-OWNER-KEY";

    [field: Inject]
    public ILocalBackendOwner LocalBackendOwner { get; } = null!;

    [field: Inject]
    public IPortalService PortalService { get; } = null!;

    [field: Inject]
    public ICurrentLanguage LocalizationService { get; } = null!;

    [field: Inject]
    public IMessageHubService MessageHubService { get; } = null!;

    protected override void OnDoActivity()
    {
        Hub.Report(NetworkStatus.WaitingForAuthentication);
        Portal.OnRegisterSuccess += OnRegisterSuccess;
        Portal.OnRegisterError += OnRegisterError;
        var owner = LocalBackendOwner.OwnerToken;
        if (owner is not null)
            Portal.AddHeader(OwnerKeyHeader, owner.Token);
        try
        {
            Portal.Register(LocalizationService.CurrentLanguage, BackendAPI.ClientVersion, NoWorld);
        }
        finally
        {
            // The request took its copy of the headers; no other call needs the key.
            Portal.RemoveHeader(OwnerKeyHeader);
        }
    }

    protected override void OnExit()
    {
        Portal.OnRegisterSuccess -= OnRegisterSuccess;
        Portal.OnRegisterError -= OnRegisterError;
    }

    private void OnRegisterSuccess(SessionInfo sessionInfo)
    {
        Hub.Report(NetworkStatus.Authenticated);
        Hub.Publish(new RegisterSucceededEvent(sessionInfo));
        Complete();
    }

    private void OnRegisterError(PortalErrorCode errorCode, string? error)
    {
        SessionFailure.Log(
            errorCode,
            $"Registration failed. Show Support? ErrorCode: {errorCode} Error: {error}",
            this
        );
        Hub.Raise(SessionFailure.Of(errorCode, NetworkStateEvents.RegistrationFailedEvent));
    }

    private IPortalService Portal => PortalService;

    private IMessageHubService Hub => MessageHubService;
}
