using Brindor.Core.Diagnostics;
using Brindor.Game.WebView;

namespace Brindor.Game.Composition.Wiring;

/// <summary>Connects every service of the main installer to the collaborators it is configured with.</summary>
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
        var hub = main.MessageHub;
        var ticks = main.TickProvider;
        hub.TickProvider = ticks;
        main.CoreMessageHub = hub;
        main.TickProviderTickable = ticks;
        main.UiDefinitions = settings.Screens;

        main.UiServiceWrapper = main.UiService;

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

        WireWorld(main);
        WireAnalyticsAndHelp(main, settings);

        main.CrashReportHandler.CrashReporter = crashReporter;
        main.CrashReportLogService.CrashReporter = crashReporter;
        return main;
    }

    /// <summary>The mirrored world is soft and wobbles with the ripples, so a quarter of the screen's width will do.</summary>
    private const int ReflectionTextureSizeDivider = 4;

    /// <summary>How much of the sky and sun the water mirrors where the quality level allows it.</summary>
    private const float WaterReflectionOpacity = 0.7f;

    /// <summary>The stage's world: the registry, streaming, stage loading and what they call.</summary>
    private static void WireWorld(MainInstaller main)
    {
        main.ReflectionRenderService.ReflectionOpacity = WaterReflectionOpacity;
        main.ReflectionRenderService.ReflectionLayerMask =
            1 << Engine.Physics.LayerMask.DefaultLayer;
        main.ReflectionRenderService.ReflectionTextureSizeDivider = ReflectionTextureSizeDivider;
    }

    private static void WireAnalyticsAndHelp(MainInstaller main, GameSettings settings)
    {
        var handler = main.SupportServiceHandlerWrapper;
        handler.LinkOpener = new ApplicationLinkOpener(settings.Application);
    }
}
