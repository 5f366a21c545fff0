using Brindor.Core.Account.Portal;
using Brindor.Foundation.Logging;
using Brindor.Game.Account.SingleSignOn;
using Brindor.Game.Network.Gateway;
using Brindor.Game.Network.Logging;
using Brindor.Game.Network.StartUp;
using Brindor.Game.Network.StartupData;
using Brindor.Modules.StateCharts.GameStates;
using GameMessageHubService = Brindor.Foundation.Messaging.GameHub.IMessageHubService;

namespace Brindor.Game.Network.Session;

/// <summary>Logs in with the platform sign-in's token; a rejected token without stored credentials leads to a guest.</summary>
public sealed class TrySocialLoginState : AActivityStateChartState
{
    public ICurrentLanguage? LocalizationService { get; set; }

    public GameMessageHubService? MessageHubService { get; set; }

    public IPortalService? PortalService { get; set; }

    public ISingleSignOnServiceHandler? SingleSignOnServiceHandler { get; set; }

    public INetworkDataProvider? NetworkDataProvider { get; set; }

    protected override void OnDoActivity()
    {
        Hub.Report(NetworkStatus.WaitingForAuthentication);
        Portal.OnLoginSuccess += OnLoginSuccess;
        Portal.OnLoginError += OnLoginError;
        var token =
            this.Require(SingleSignOnServiceHandler, nameof(SingleSignOnServiceHandler))
                .GetAuthToken()
            ?? throw new InvalidOperationException(
                $"{nameof(TrySocialLoginState)} is entered only with a social token"
            );
        Portal.Login(
            token,
            this.Require(LocalizationService, nameof(LocalizationService)).CurrentLanguage,
            BackendAPI.ClientVersion,
            RegisterState.NoWorld
        );
    }

    protected override void OnExit()
    {
        Portal.OnLoginSuccess -= OnLoginSuccess;
        Portal.OnLoginError -= OnLoginError;
    }

    private void OnLoginSuccess(SessionInfo sessionInfo)
    {
        Hub.Report(NetworkStatus.Authenticated);
        Complete();
    }

    private void OnLoginError(PortalErrorCode errorCode, string? error)
    {
        var data = this.Require(NetworkDataProvider, nameof(NetworkDataProvider));
        if (
            errorCode == PortalErrorCode.CREDENTIALS_INVALID
            && StoredCredentials.HasSavedMasterToken(Portal, data)
        )
        {
            Hub.Raise(NetworkStateEvents.SocialLoginFailedWithSavedMasterTokenEvent);
            return;
        }
        CoreLogger.ErrorFormat(
            LoggerGame.Game_LoginFlow,
            this,
            "Social Login errorCode: {0} Error: {1}",
            errorCode,
            error
        );
        Hub.Raise(
            errorCode switch
            {
                PortalErrorCode.ACCOUNT_BANNED => NetworkStateEvents.AccountBannedEvent,
                PortalErrorCode.CREDENTIALS_INVALID => NetworkStateEvents.SocialLoginFailedEvent,
                _ => NetworkStateEvents.AuthenticationFailedEvent,
            }
        );
    }

    private IPortalService Portal => this.Require(PortalService, nameof(PortalService));

    private GameMessageHubService Hub => this.Require(MessageHubService, nameof(MessageHubService));
}
