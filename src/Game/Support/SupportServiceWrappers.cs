/*
 * Runs the support library and the game's help desk handler as game services. The first wrapper
 * fetches the library's service from the support module at its start and forwards calls to it. The
 * second builds a handler from its injected services, keeps it in its state and relays the
 * handler's events through its own. Calls to either need StartService to have run, since the
 * objects they forward to are set there.
 */
using Brindor.Core.Account.Device;
using Brindor.Core.Account.Portal;
using Brindor.Core.Localization.Service;
using Brindor.Core.Modularity;
using Brindor.Core.Network.Interfaces;
using Brindor.Engine.UI;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.WebView;
using Brindor.Modules.Services.Base;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Support;

/// <summary>The support library's service as a game service, taken from the installed support module.</summary>
public sealed class SupportServiceWrapper : BaseService<SupportServiceState>, ISupportService
{
    /// <summary>The module to take the service from; none means the registry's installed one.</summary>
    public SupportModule? Module { get; set; }

    /// <summary>
    /// The module has a service only once its VerifyDependencies has run; starting before that
    /// throws here instead of failing at the first forwarded call.
    /// </summary>
    protected override void StartService() =>
        State.Service =
            (Module ?? ModularityService.Instance?.Get<SupportModule>())?.SupportService
            ?? throw new InvalidOperationException("The support module is not installed");

    public void Configure(
        ISupportGameCallbacks gameCallbacks,
        ISupportNetwork supportNetwork,
        string backendUrl,
        string clientVersion,
        string locale,
        string operatingSystemName
    ) =>
        Service()
            .Configure(
                gameCallbacks,
                supportNetwork,
                backendUrl,
                clientVersion,
                locale,
                operatingSystemName
            );

    public void OpenSupportLink(ScreenRect rect, SupportLinks supportLink, bool showExitButton) =>
        Service().OpenSupportLink(rect, supportLink, showExitButton);

    public void OpenSupportLink(
        RectTransform rectTransform,
        SupportLinks supportLink,
        bool showExitButton
    ) => Service().OpenSupportLink(rectTransform, supportLink, showExitButton);

    public void CloseSupportLink() => Service().CloseSupportLink();

    public void SetVisibility(bool visible) => Service().SetVisibility(visible);

    /// <summary>
    /// Relies on StartService having filled the state; the forwarding methods above do not check
    /// for null.
    /// </summary>
    private ISupportService Service() => State.Service!;
}

/// <summary>The running support library service.</summary>
public sealed class SupportServiceState : IServiceData
{
    public ISupportService? Service { get; set; }
}

/// <summary>The help desk's game integration as a game service; every start makes a fresh handler.</summary>
public sealed class SupportServiceHandlerWrapper
    : BaseService<SupportWrapperState>,
        ISupportServiceHandler
{
    [field: Inject]
    public ISupportService SupportService { get; } = null!;

    [field: Inject]
    public ICoreNetworkHttp CoreNetworkHttp { get; } = null!;

    [field: Inject]
    public IMessageHubService MessageHubService { get; } = null!;

    [field: Inject]
    public IDeviceInfoService DeviceInfoService { get; } = null!;

    [field: Inject]
    public ILocalizationService LocalizationService { get; } = null!;

    [field: Inject]
    public IPortalService PortalService { get; } = null!;

    /// <summary>
    /// Given to the handler at the start, so a different settings object assigned later counts only
    /// from the next start.
    /// </summary>
    public SupportSettings Settings { get; set; } = new();

    /// <summary>The desktop the game runs on, which the fallback pages and mails are handed to.</summary>
    [field: Inject]
    public Brindor.Game.Device.IApplicationControl Application { get; } = null!;

    /// <summary>
    /// How fallback pages and mails leave the game: through the desktop the game runs on, else the system's own
    /// handlers.
    /// </summary>
    public IExternalLinkOpener LinkOpener
    {
        // Chosen at the first read and then kept, so an opener set beforehand wins. Application is
        // tested because, despite its type, it is null when nothing was injected.
        get =>
            field ??= Application is { } application
                ? new ApplicationLinkOpener(application)
                : new SystemLinkOpener();
        // A handler already running keeps the opener it was built with; a new one is picked up at
        // the next start.
        set;
    }

    /// <summary>
    /// These events belong to the wrapper, so subscribers stay when a new start replaces the
    /// handler behind them.
    /// </summary>
    public event Action<string>? OnSupportViewLoaded;
    public event Action? OnSupportViewClosed;
    public event Action? OnSupportViewError;

    protected override void StartService()
    {
        var handler = new SupportServiceHandler(
            SupportService,
            CoreNetworkHttp,
            MessageHubService,
            DeviceInfoService,
            PortalService,
            Settings,
            LinkOpener,
            LocalizationService
        );
        State.Service = handler;
        handler.Initialize();
        // The lambdas look up the wrapper's event when they run, so a screen that subscribes after
        // the start is told as well.
        handler.OnSupportViewLoaded += url => OnSupportViewLoaded?.Invoke(url);
        handler.OnSupportViewClosed += () => OnSupportViewClosed?.Invoke();
        handler.OnSupportViewError += () => OnSupportViewError?.Invoke();
    }

    /// <summary>
    /// Takes the handler off the message hub, so a later login no longer configures the library
    /// through it.
    /// </summary>
    protected override void StopService() => State.Service?.Uninitialize();

    public void OpenSupportLink(RectTransform rectTransform, SupportLinks supportLink) =>
        State.Service!.OpenSupportLink(rectTransform, supportLink);

    public void OpenFallbackSupportLink() => State.Service!.OpenFallbackSupportLink();
}

/// <summary>The running help-desk integration.</summary>
public sealed class SupportWrapperState : IServiceData
{
    /// <summary>
    /// Replaced at each start; StopService tolerates null here, while the forwarding calls need it
    /// set.
    /// </summary>
    public SupportServiceHandler? Service { get; set; }
}
