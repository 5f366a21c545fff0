using Brindor.Game.Account.SingleSignOn;
using Brindor.Modules.StateCharts.Factory;
using Brindor.Modules.StateCharts.GameStates;

namespace Brindor.Game.Network.Session;

/// <summary>Keeps the device's account in a conflict: signs out of the platform sign-in and goes on with the session.</summary>
public sealed class ChooseLocalAccountState : AActivityStateChartState
{
    [field: Inject]
    public ISingleSignOnServiceHandler SingleSignOnServiceHandler { get; } = null!;

    protected override void OnDoActivity()
    {
        SingleSignOnServiceHandler.SignOut();
        Complete();
    }
}
