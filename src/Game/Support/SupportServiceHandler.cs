/*
 * Connects the game's sessions and the support screen with the support library. Initialize
 * subscribes to successful logins; each one builds a network with the session's token and passes
 * it to Configure, with this object as the receiver of results. OpenSupportLink goes to the
 * library once a session has been seen, and a failure to get a link ends in
 * OpenFallbackSupportLink, which raises the error event and hands a mail or page address to the
 * link opener. Page events from the web view come back to this object and become the screen's
 * events.
 */
using System.Globalization;
using Brindor.Core.Account.Device;
using Brindor.Core.Account.Portal;
using Brindor.Core.Localization.Service;
using Brindor.Core.Network.Interfaces;
using Brindor.Engine.UI;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Network.Gateway;
using Brindor.Game.Network.StartUp;
using Brindor.Game.WebView;

namespace Brindor.Game.Support;

/// <summary>What the support screen asks of the help desk, and the three things it hears back.</summary>
public interface ISupportServiceHandler
{
    event Action<string>? OnSupportViewLoaded;
    event Action? OnSupportViewClosed;
    event Action? OnSupportViewError;

    void OpenSupportLink(RectTransform rectTransform, SupportLinks supportLink);

    void OpenFallbackSupportLink();
}

/// <summary>
/// The game's side of the help desk: configures the library for every new session and turns its results into
/// the support screen's three events. Without a link, help falls back to the landing page or a mail to the
/// player's market.
/// </summary>
public sealed class SupportServiceHandler
    : ISupportServiceHandler,
        ISupportGameCallbacks,
        IWebviewGameCallbacks
{
    private readonly ISupportService _supportService;
    private readonly ICoreNetworkHttp _coreNetworkHttp;
    private readonly IMessageHubService _messageHubService;
    private readonly IDeviceInfoService _deviceInfoService;
    private readonly IPortalService _portalService;
    private readonly SupportSettings _settings;
    private readonly IExternalLinkOpener _linkOpener;
    private readonly ILocalizationService _localization;
    /// <summary>
    /// Null until the first login; OpenSupportLink tells by it whether the library has been
    /// configured.
    /// </summary>
    private ISupportNetwork? _supportNetwork;
    private string? _backendUrl;
    /// <summary>
    /// Kept apart from _backendUrl because the fallback page hangs a different path on the same
    /// server.
    /// </summary>
    private string? _gameServerUrl;

    public SupportServiceHandler(
        ISupportService supportService,
        ICoreNetworkHttp coreNetworkHttp,
        IMessageHubService messageHubService,
        IDeviceInfoService deviceInfoService,
        IPortalService portalService,
        SupportSettings settings,
        IExternalLinkOpener linkOpener,
        ILocalizationService localization
    )
    {
        _supportService = supportService ?? throw new ArgumentNullException(nameof(supportService));
        _coreNetworkHttp =
            coreNetworkHttp ?? throw new ArgumentNullException(nameof(coreNetworkHttp));
        _messageHubService =
            messageHubService ?? throw new ArgumentNullException(nameof(messageHubService));
        _deviceInfoService =
            deviceInfoService ?? throw new ArgumentNullException(nameof(deviceInfoService));
        _portalService = portalService ?? throw new ArgumentNullException(nameof(portalService));
        _settings = settings ?? throw new ArgumentNullException(nameof(settings));
        _linkOpener = linkOpener ?? throw new ArgumentNullException(nameof(linkOpener));
        _localization = localization ?? throw new ArgumentNullException(nameof(localization));
    }

    public event Action<string>? OnSupportViewLoaded = delegate { };
    public event Action? OnSupportViewClosed = delegate { };
    public event Action? OnSupportViewError = delegate { };

    /// <summary>
    /// Must run before the login whose session is to be used, as sessions are learned only from
    /// this message.
    /// </summary>
    public void Initialize() =>
        _messageHubService.Subscribe<NetworkMessages.AuthenticationSuccessMessage>(
            OnAuthenticationSuccess,
            this
        );

    /// <summary>
    /// Ends only the listening; the last session's configuration stays and still serves
    /// OpenSupportLink.
    /// </summary>
    public void Uninitialize() => _messageHubService.UnsubscribeAll(this);

    /// <summary>Before the first session there is nobody to ask, so help falls back at once.</summary>
    public void OpenSupportLink(RectTransform rectTransform, SupportLinks supportLink)
    {
        if (_supportNetwork is null)
        {
            OpenFallbackSupportLink();
            return;
        }
        _supportService.OpenSupportLink(rectTransform, supportLink, showExitButton: true);
    }

    /// <summary>
    /// Raises the error event first, so the screen hears of the failure whether or not an address
    /// is found. The mail is preferred and needs both a market id and a mail template; if either is
    /// missing, a landing page is tried.
    /// </summary>
    public void OpenFallbackSupportLink()
    {
        OnSupportViewError?.Invoke();
        var marketId = _portalService.CurrentSessionInfo?.MarketId;
        if (!string.IsNullOrEmpty(marketId) && _settings.SupportFallbackEmail.Length > 0)
        {
            // The market id is escaped because it becomes part of an address: an id "a b" is put
            // in as a%20b.
            _linkOpener.Open(
                string.Format(
                    CultureInfo.InvariantCulture,
                    _settings.SupportFallbackEmail,
                    Uri.EscapeDataString(marketId)
                )
            );
            return;
        }
        // A page that exists: the configured landing page, else the one the last session's server serves.
        var landing =
            _settings.SupportFallbackURL.Length > 0 ? _settings.SupportFallbackURL
            : _gameServerUrl is { } server ? server + SupportSettings.SupportFallbackPath
            : null;
        // With no landing page configured and no session yet, nothing is opened and the error
        // event is all that happens.
        if (landing is not null)
            _linkOpener.Open(landing);
    }

    /// <summary>
    /// The reason is not passed on: whatever went wrong with the link, the player gets the same
    /// fallback.
    /// </summary>
    public void OnFailedToRetrieveSupportUrl(
        string errorMessage,
        long errorCode,
        string? response
    ) => OpenFallbackSupportLink();

    /// <summary>
    /// The screen is told nothing yet; it hears of the page when loading finishes or fails.
    /// </summary>
    public void OnPageLoadingStarted(string url) { }

    public void OnPageLoadingFinished(string url) => OnSupportViewLoaded?.Invoke(url);

    /// <summary>
    /// Unlike a missing link, a page that fails to load raises only the error event and opens no
    /// fallback.
    /// </summary>
    public void OnPageLoadingFailed(string error) => OnSupportViewError?.Invoke();

    public void OnWebviewClosed() => OnSupportViewClosed?.Invoke();

    /// <summary>
    /// Runs for each login, so the token and the server address are those of the latest session
    /// announced.
    /// </summary>
    private void OnAuthenticationSuccess(NetworkMessages.AuthenticationSuccessMessage message)
    {
        var session = message.SessionInfo;
        // A new dictionary per session, as SupportNetwork adds its headers to the very one it is
        // given.
        _supportNetwork = new SupportNetwork(
            _coreNetworkHttp,
            new Dictionary<string, string>
            {
                [SupportNetwork.AuthTokenHeader] = session.SessionId ?? "",
            }
        );
        _gameServerUrl = session.Url;
        _backendUrl = session.Url + SupportSettings.SupportURL;
        // Since this object also implements IWebviewGameCallbacks, the service sends it the page
        // events as well as the failures.
        _supportService.Configure(
            this,
            _supportNetwork,
            _backendUrl,
            BackendAPI.ClientVersion,
            _localization.CurrentLanguage.ToString(),
            _deviceInfoService.ReadDeviceInfo(false).OSType
        );
    }
}
