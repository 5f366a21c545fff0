using Brindor.Core.Account.Portal;
using Brindor.Foundation.Messaging;
using Brindor.StateCharts;

namespace Brindor.Game.Network.StartUp;

/// <summary>The hub messages of the network chart and its session states.</summary>
public static class NetworkMessages
{
    /// <summary>The account client knows its server: log in and fetch the start-up data.</summary>
    public readonly struct StartNetworkStateChartMessage : IMessage;

    /// <summary>A session state asks the network chart to trigger its event.</summary>
    public readonly struct TriggerNetworkStateChartEvent(IStateChartEvent eventName) : IMessage
    {
        public IStateChartEvent EventName { get; } = eventName;
    }

    /// <summary>A session state reports its progress.</summary>
    public readonly struct UpdateNetworStateChartState(NetworkStatus status) : IMessage
    {
        public NetworkStatus Status { get; } = status;
    }

    /// <summary>Every reported status, also an unchanged one.</summary>
    public readonly struct NetworkStatusChangedMessage(NetworkStatus status) : IMessage
    {
        public NetworkStatus Status { get; } = status;
    }

    /// <summary>The start-up data is stored and can be read.</summary>
    public readonly struct StartupRequestSuccessMessage : IMessage;

    /// <summary>The player is logged in with this session.</summary>
    public readonly struct AuthenticationSuccessMessage(SessionInfo sessionInfo) : IMessage
    {
        public SessionInfo SessionInfo { get; } = sessionInfo;
    }

    public readonly struct ChatChannelJoined(string channelName) : IMessage
    {
        public string ChannelName { get; } = channelName;
    }
}
