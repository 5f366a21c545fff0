using Brindor.Game.AppFlow.Settings;

namespace Brindor.Game.Tests.Network.Session.Support;

/// <summary>A run of the network side alone: its secrets folder, no backend of its own.</summary>
internal sealed record ClientRun(string SecretsFolder) : IRunSettings
{
    public string MasterServerUrl => string.Empty;

    public string? AuthToken => null;

    public string? LocalBackendKey => null;

    public string? LocalBackendUrl => null;

    public int HttpTimeoutInSeconds => 0;

    public int ChartLogLevel => 0;
}
