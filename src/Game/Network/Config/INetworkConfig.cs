namespace Brindor.Game.Network.Config;

/// <summary>The network settings as their readers see them.</summary>
public interface INetworkConfig
{
    TimeSpan OfflineTimeout { get; }

    string ServerUrl { get; }

    string HttpBasicAuthenticationUser { get; }

    string HttpBasicAuthenticationPassword { get; }

    /// <summary>Whole seconds a request may take; 0 sets none.</summary>
    int HttpTimeoutInSeconds { get; }

    int HeartbeatTimeoutInMs { get; }

    float SecondsToWaitUntilRetryPopup { get; }

    int MaxStompConnectionRetryAttempts { get; }

    int StompConnectionRetryIntervalInMs { get; }

    int StompConnectionTimeoutInMs { get; }

    float StompSendTimeoutInSeconds { get; }
}
