using Brindor.Game.Network.StartUp;
using Brindor.StateCharts;
using GameMessageHubService = Brindor.Foundation.Messaging.GameHub.IMessageHubService;

namespace Brindor.Game.Network.Session;

/// <summary>How the session states drive their chart and report progress: only through the hub.</summary>
internal static class SessionChartMessages
{
    public static void Raise(this GameMessageHubService hub, IStateChartEvent chartEvent) =>
        hub.Publish(new NetworkMessages.TriggerNetworkStateChartEvent(chartEvent));

    public static void Report(this GameMessageHubService hub, NetworkStatus status) =>
        hub.Publish(new NetworkMessages.UpdateNetworStateChartState(status));
}
