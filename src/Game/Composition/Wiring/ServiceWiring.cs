using Brindor.Core.Diagnostics;
using Brindor.Game.WebView;

namespace Brindor.Game.Composition.Wiring;

/// <summary>
/// Hands the main installer's services what this run's settings and host give them; the injection walk fills every
/// collaborator that is a service.
/// </summary>
public static class ServiceWiring
{
    /// <summary>Seconds without an answer after which the upload counts the backend as gone.</summary>
    public const int OfflineTimeoutInSeconds = 30;

    public static MainInstaller Wire(
        MainInstaller main,
        GameSettings settings,
        ICrashReporter crashReporter
    )
    {
        ArgumentNullException.ThrowIfNull(main);
        ArgumentNullException.ThrowIfNull(settings);
        // The hub runs before the injection walk fills anything, so it is handed its ticks here.
        main.MessageHub.TickProvider = main.TickProvider;
        // The second bindings take what the installer holds now, after the content may have taken a service out.
        main.CoreMessageHub = main.MessageHub;
        main.TickProviderTickable = main.TickProvider;
        main.UiServiceWrapper = main.UiService;
        // This run's settings: values, not services the walk could bind.
        main.UiDefinitions = settings.Screens;
        main.NetworkConfig.HttpTimeoutInSeconds = settings.HttpTimeoutInSeconds;
        main.NetworkConfig.OfflineTimeoutInSeconds = OfflineTimeoutInSeconds;
        main.NetworkHTTP.TimeoutInSeconds = settings.HttpTimeoutInSeconds;
        main.LocalBackendOwner.Key = settings.LocalBackendKey;
        main.LocalBackendOwner.Address = settings.LocalBackendUrl;
        main.ServerConfig.ServerList = AppFlow.Settings.ServerConfig.ServersHere(
            settings.LocalBackendUrl,
            settings.MasterServerUrl
        );
        main.ServerConfig.SelectionScreen = settings.Screens.ServerSelectionUi;

        main.SupportServiceHandlerWrapper.LinkOpener = new ApplicationLinkOpener(
            settings.Application
        );
        // The host makes the reporter before any installer exists.
        main.CrashReportHandler.CrashReporter = crashReporter;
        main.CrashReportLogService.CrashReporter = crashReporter;
        return main;
    }
}
