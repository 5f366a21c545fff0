using Brindor.Game.Account.SingleSignOn;
using Brindor.Modules.StateCharts.GameStates;

namespace Brindor.Game.Network.Session;

/// <summary>Keeps the device's account in a conflict: signs out of the platform sign-in and goes on with the session.</summary>
public sealed class ChooseLocalAccountState : AActivityStateChartState
{
    public ISingleSignOnServiceHandler? SingleSignOnServiceHandler { get; set; }

    protected override void OnDoActivity()
    {
        this.Require(SingleSignOnServiceHandler, nameof(SingleSignOnServiceHandler)).SignOut();
        Complete();
    }
}
