namespace Brindor.Game.Composition.Wiring;

/// <summary>
/// Hands the main installer's services the values of this run's settings; the injection walk fills every
/// collaborator that is a service.
/// </summary>
public static class ServiceWiring
{
    /// <summary>Seconds without an answer after which the upload counts the backend as gone.</summary>
    public const int OfflineTimeoutInSeconds = 30;

    public static MainInstaller Wire(MainInstaller main, GameSettings settings)
    {
        ArgumentNullException.ThrowIfNull(main);
        ArgumentNullException.ThrowIfNull(settings);
        main.GameStateMachine.LogLevel = settings.ChartLogLevel;
        main.NetworkConfig.HttpTimeoutInSeconds = settings.HttpTimeoutInSeconds;
        main.NetworkConfig.OfflineTimeoutInSeconds = OfflineTimeoutInSeconds;
        main.NetworkHTTP.TimeoutInSeconds = settings.HttpTimeoutInSeconds;
        main.LocalBackendOwner.Key = settings.LocalBackendKey;
        main.LocalBackendOwner.Address = settings.LocalBackendUrl;
        main.ServerConfig.ServerList = AppFlow.Settings.ServerConfig.ServersHere(
            settings.LocalBackendUrl,
            settings.MasterServerUrl
        );
        return main;
    }
}
