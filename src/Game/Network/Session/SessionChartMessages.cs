using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Network.StartUp;
using Brindor.StateCharts;

namespace Brindor.Game.Network.Session;

/// <summary>How the session states drive their chart and report progress: only through the hub.</summary>
internal static class SessionChartMessages
{
    public static void Raise(this IMessageHubService hub, IStateChartEvent chartEvent) =>
        hub.Publish(new NetworkMessages.TriggerNetworkStateChartEvent(chartEvent));

    public static void Report(this IMessageHubService hub, NetworkStatus status) =>
        hub.Publish(new NetworkMessages.UpdateNetworStateChartState(status));
}
