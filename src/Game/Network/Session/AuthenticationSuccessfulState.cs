/*
 * On entry, publishes the portal's current session through the hub as an
 * AuthenticationSuccessMessage, and raises no chart event itself.
 */
using Brindor.Core.Account.Portal;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Network.StartUp;
using Brindor.Modules.StateCharts.Factory;
using Brindor.Modules.StateCharts.GameStates;

namespace Brindor.Game.Network.Session;

/// <summary>Announces the account session.</summary>
public sealed class AuthenticationSuccessfulState : AStateChartState
{
    [field: Inject]
    public IMessageHubService MessageHubService { get; } = null!;

    [field: Inject]
    public IPortalService PortalService { get; } = null!;

    protected override void OnEntry()
    {
        // Without a session this throws before anything is published, so the message is not sent
        // with a null session.
        var session =
            PortalService.CurrentSessionInfo
            ?? throw new InvalidOperationException("Authentication succeeded without a session");
        MessageHubService.Publish(new NetworkMessages.AuthenticationSuccessMessage(session));
    }
}
