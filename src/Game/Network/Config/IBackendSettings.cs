namespace Brindor.Game.Network.Config;

/// <summary>What the network takes from the run's settings: the backend to call, its token and how long a call may take.</summary>
public interface IBackendSettings
{
    /// <summary>The master server; empty plays offline.</summary>
    string MasterServerUrl { get; }

    /// <summary>A token for a Basic authorization header on every backend call; none sends no header.</summary>
    string? AuthToken { get; }

    /// <summary>Seconds a call to the backend may take before it counts as failed.</summary>
    int HttpTimeoutInSeconds { get; }
}
