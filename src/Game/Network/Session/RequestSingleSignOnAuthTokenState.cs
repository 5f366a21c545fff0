using Brindor.Core.Account.Portal;
using Brindor.Game.Account.SingleSignOn;
using Brindor.Modules.StateCharts.Factory;
using Brindor.Modules.StateCharts.GameStates;

namespace Brindor.Game.Network.Session;

/// <summary>Asks the platform sign-in for a social login token; a token or a failure both end the wait.</summary>
/// <remarks>The token stays with the sign-in handler, where the chart's guards read it.</remarks>
public sealed class RequestSingleSignOnAuthTokenState : AActivityStateChartState
{
    [field: Inject]
    public ISingleSignOnServiceHandler SingleSignOnServiceHandler { get; } = null!;

    protected override void OnDoActivity()
    {
        var handler = SingleSignOnServiceHandler;
        if (handler.DisableSso)
        {
            Complete();
            return;
        }
        handler.AuthenticateForSocialToken(OnTokenReceived, OnSignInFailed, force: false);
    }

    // A sign-in still under way from an earlier pass answers this pass, so the current activity is completed.
    private void OnTokenReceived(AuthToken token) => CompleteIfRunning();

    private void OnSignInFailed(string error) => CompleteIfRunning();

    private void CompleteIfRunning() => StateChartDoActivity?.Complete();
}
