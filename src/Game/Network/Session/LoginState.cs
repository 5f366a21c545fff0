using Brindor.Core.Account.Portal;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Network.Gateway;
using Brindor.Game.Network.StartUp;
using Brindor.Modules.StateCharts.Factory;
using Brindor.Modules.StateCharts.GameStates;

namespace Brindor.Game.Network.Session;

/// <summary>
/// Logs in at the portal and hears its answer while active: a session completes the state as authenticated, a
/// refusal is for the state to decide.
/// </summary>
public abstract class LoginState : AActivityStateChartState
{
    [field: Inject]
    public ICurrentLanguage LocalizationService { get; } = null!;

    [field: Inject]
    public IMessageHubService MessageHubService { get; } = null!;

    [field: Inject]
    public IPortalService PortalService { get; } = null!;

    protected IPortalService Portal => PortalService;

    protected IMessageHubService Hub => MessageHubService;

    protected sealed override void OnDoActivity()
    {
        Hub.Report(NetworkStatus.WaitingForAuthentication);
        Portal.OnLoginSuccess += OnLoginSuccess;
        Portal.OnLoginError += OnLoginError;
        StartLogin();
    }

    protected override void OnExit()
    {
        Portal.OnLoginSuccess -= OnLoginSuccess;
        Portal.OnLoginError -= OnLoginError;
    }

    /// <summary>Logs in with a token, or completes at once when there is nothing to log in with.</summary>
    protected abstract void StartLogin();

    protected abstract void OnLoginError(PortalErrorCode errorCode, string? error);

    protected void Login(AuthToken token, int worldId) =>
        Portal.Login(token, LocalizationService.CurrentLanguage, BackendAPI.ClientVersion, worldId);

    private void OnLoginSuccess(SessionInfo sessionInfo)
    {
        Hub.Report(NetworkStatus.Authenticated);
        Complete();
    }
}
