using Brindor.Core.Account.Portal;
using Brindor.Game.Network.StartUp;
using Brindor.Modules.StateCharts.GameStates;
using GameMessageHubService = Brindor.Foundation.Messaging.GameHub.IMessageHubService;

namespace Brindor.Game.Network.Session;

/// <summary>Announces the account session.</summary>
public sealed class AuthenticationSuccessfulState : AStateChartState
{
    public GameMessageHubService? MessageHubService { get; set; }

    public IPortalService? PortalService { get; set; }

    protected override void OnEntry()
    {
        var session =
            this.Require(PortalService, nameof(PortalService)).CurrentSessionInfo
            ?? throw new InvalidOperationException("Authentication succeeded without a session");
        this.Require(MessageHubService, nameof(MessageHubService))
            .Publish(new NetworkMessages.AuthenticationSuccessMessage(session));
    }
}
