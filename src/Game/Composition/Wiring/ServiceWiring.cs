namespace Brindor.Game.Composition.Wiring;

/// <summary>
/// Hands the network settings this run's time-outs; every other service reads the run's settings by the walk.
/// </summary>
public static class ServiceWiring
{
    /// <summary>Seconds without an answer after which the upload counts the backend as gone.</summary>
    public const int OfflineTimeoutInSeconds = 30;

    public static MainInstaller Wire(MainInstaller main, GameSettings settings)
    {
        ArgumentNullException.ThrowIfNull(main);
        ArgumentNullException.ThrowIfNull(settings);
        main.NetworkConfig.HttpTimeoutInSeconds = settings.HttpTimeoutInSeconds;
        main.NetworkConfig.OfflineTimeoutInSeconds = OfflineTimeoutInSeconds;
        return main;
    }
}
