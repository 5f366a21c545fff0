/*
 * Gets a help page's address from the game server and opens it in the web view. Configure comes
 * first, as it supplies the network, the server address and the client facts; OpenSupportLink then
 * stores area, exit button and page kind in properties and posts the request. OnLinkReceived reads
 * those properties when the answer arrives, checks the answer through ReadLink and either opens
 * the page or reports a failure. From then until the page closes, the service is the web view's
 * listener and passes its events on to the game's callbacks.
 */
using Brindor.Core.Account.Device;
using Brindor.Core.Network.Interfaces;
using Brindor.Engine.UI;
using Brindor.Game.WebView;
using Newtonsoft.Json;

namespace Brindor.Game.Support;

/// <summary>Hears why the help desk's link could not be had.</summary>
public interface ISupportGameCallbacks
{
    void OnFailedToRetrieveSupportUrl(string errorMessage, long errorCode, string? response);
}

/// <summary>Fetches the help desk's link for the session and shows the page in the web view.</summary>
public interface ISupportService
{
    void Configure(
        ISupportGameCallbacks gameCallbacks,
        ISupportNetwork supportNetwork,
        string backendUrl,
        string clientVersion,
        string locale,
        string operatingSystemName
    );

    void OpenSupportLink(ScreenRect rect, SupportLinks supportLink, bool showExitButton);

    void OpenSupportLink(
        RectTransform rectTransform,
        SupportLinks supportLink,
        bool showExitButton
    );

    void CloseSupportLink();

    void SetVisibility(bool visible);
}

/// <summary>
/// The support library's service. Each open asks the game server anew; only an answer that names a web page
/// of the asked kind opens it, anything else is reported to the game's callbacks as a failure.
/// </summary>
public sealed class SupportService : ISupportService, IWebviewGameCallbacks
{
    public const string UnreadableAnswer = "The support answer could not be read";
    public const string NoWebAddress = "The support answer names no web page";

    private readonly IWebviewService _webviewService;
    private readonly IDeviceInfoService _deviceInfoService;
    private ISupportGameCallbacks? _supportGameCallbacks;
    private ISupportNetwork? _supportNetwork;
    private string? _supportUrl;
    private string? _clientVersion;
    private string? _locale;
    private string? _operatingSystemName;

    /// <summary>
    /// The closing keyword and the pattern of errors to ignore are handed to the web view once,
    /// here; the settings object is not kept.
    /// </summary>
    public SupportService(
        IWebviewService webviewService,
        IDeviceInfoService deviceInfoService,
        SupportSettings settings
    )
    {
        _webviewService = webviewService ?? throw new ArgumentNullException(nameof(webviewService));
        _deviceInfoService =
            deviceInfoService ?? throw new ArgumentNullException(nameof(deviceInfoService));
        ArgumentNullException.ThrowIfNull(settings);
        _webviewService.SetKeysToCloseWebView([SupportSettings.LogoutKeyword]);
        _webviewService.SetRegexToIgnoreErrors(settings.RegexToIgnoreErrors);
    }

    public ScreenRect WebViewRect { get; private set; }

    public bool ShowExitButton { get; private set; }

    public SupportLinks SupportLink { get; private set; }

    /// <summary>
    /// Replaces the whole configuration, so a new session's network and address serve the next
    /// open. Nothing is sent from here.
    /// </summary>
    public void Configure(
        ISupportGameCallbacks gameCallbacks,
        ISupportNetwork supportNetwork,
        string backendUrl,
        string clientVersion,
        string locale,
        string operatingSystemName
    )
    {
        _supportGameCallbacks = gameCallbacks;
        _supportNetwork = supportNetwork;
        _supportUrl = backendUrl;
        _clientVersion = clientVersion;
        _locale = locale;
        _operatingSystemName = operatingSystemName;
    }

    /// <summary>
    /// The element is measured now, before the answer arrives, and not again when the page opens.
    /// </summary>
    public void OpenSupportLink(
        RectTransform rectTransform,
        SupportLinks supportLink,
        bool showExitButton
    ) =>
        OpenSupportLink(
            WebviewHelpers.GetRectTransformRect(rectTransform),
            supportLink,
            showExitButton
        );

    public void OpenSupportLink(ScreenRect rect, SupportLinks supportLink, bool showExitButton)
    {
        // Held in properties because the answer comes back through a callback that carries only
        // body and response; OnLinkReceived takes area, button and kind from here.
        WebViewRect = AdaptRectToShowExitButton(rect);
        ShowExitButton = showExitButton;
        SupportLink = supportLink;
        // Without a network or an address no request is sent; the code 0 says that no HTTP answer
        // stands behind the failure.
        if (_supportNetwork is null || _supportUrl is null)
        {
            _supportGameCallbacks?.OnFailedToRetrieveSupportUrl(NoWebAddress, 0, null);
            return;
        }
        var request = new SupportUrlRequestModel
        {
            clientVersion = _clientVersion,
            locale = _locale,
            operatingSystemName = _operatingSystemName,
        };
        // An HTTP error goes to the callbacks with its own status and body, while an answer that
        // arrives is still judged by OnLinkReceived.
        _supportNetwork.Request(
            JsonConvert.SerializeObject(request),
            _supportUrl,
            OnLinkReceived,
            (error, response) =>
                _supportGameCallbacks?.OnFailedToRetrieveSupportUrl(
                    error,
                    response.StatusCode,
                    response.Body
                )
        );
    }

    public void CloseSupportLink() => _webviewService.CloseWebview();

    public void SetVisibility(bool visible) => _webviewService.SetVisibility(visible);

    /// <summary>Shrinks an area wider than the scaled maximum to that width, keeping its shape and centre.</summary>
    public ScreenRect AdaptRectToShowExitButton(ScreenRect rect)
    {
        // The limit grows with the screen's scale. With a limit of 1000, an area of 2000 by 1000
        // at 0, 0 becomes 1000 by 500 at 500, 250.
        var maxWidth =
            _deviceInfoService.GetDeviceInfoExtras(false).ScreenScaleFactor
            * SupportSettings.MaxWidthInPixels;
        // A limit of zero or less counts as no limit, and an area no wider than the limit is
        // returned unchanged.
        if (!(maxWidth > 0 && maxWidth < rect.Width))
            return rect;
        var height = rect.Height * (maxWidth / rect.Width);
        return new ScreenRect(
            rect.X + (rect.Width - maxWidth) * 0.5f,
            rect.Y + (rect.Height - height) * 0.5f,
            maxWidth,
            height
        );
    }

    /// <summary>
    /// Page events reach the game only if the object given to Configure also implements
    /// IWebviewGameCallbacks; otherwise the cast gives null and the event is dropped.
    /// </summary>
    public void OnPageLoadingStarted(string url) =>
        (_supportGameCallbacks as IWebviewGameCallbacks)?.OnPageLoadingStarted(url);

    public void OnPageLoadingFinished(string url) =>
        (_supportGameCallbacks as IWebviewGameCallbacks)?.OnPageLoadingFinished(url);

    public void OnPageLoadingFailed(string error) =>
        (_supportGameCallbacks as IWebviewGameCallbacks)?.OnPageLoadingFailed(error);

    public void OnWebviewClosed()
    {
        // Detached before the game hears of the closing, so a listener that opens a page anew from
        // there is not cut off afterwards.
        _webviewService.WebviewGameCallbacks = null;
        (_supportGameCallbacks as IWebviewGameCallbacks)?.OnWebviewClosed();
    }

    /// <summary>The link of the asked kind when the answer names a web page, else none.</summary>
    public static string? ReadLink(string? body, SupportLinks kind)
    {
        try
        {
            // A null body is read as empty text, which Json.NET turns into a null answer, and that
            // ends as no link.
            var answer = JsonConvert.DeserializeObject<SupportUrlResponseModel>(body ?? "");
            var link = answer?.GetLink(kind);
            // An error text wins even when a link came with it, and mail addresses are refused,
            // since the link is meant for the web view.
            return
                string.IsNullOrEmpty(answer?.error)
                && ExternalLinks.IsAllowed(link, allowMail: false)
                ? link
                : null;
        }
        catch (JsonException)
        {
            // Text that is not valid JSON counts as an answer without a link, so the caller has a
            // single kind of failure to handle.
            return null;
        }
    }

    private void OnLinkReceived(string body, HttpResponse? response)
    {
        if (ReadLink(body, SupportLink) is not { } link)
        {
            _supportGameCallbacks?.OnFailedToRetrieveSupportUrl(
                NoWebAddress,
                response?.StatusCode ?? 0,
                body
            );
            return;
        }
        // Set on each open because OnWebviewClosed clears it, and before the page opens so that
        // its first loading events are heard.
        _webviewService.WebviewGameCallbacks = this;
        // Joined to the end of the link after ReadLink has checked it.
        if (ShowExitButton)
            link += SupportSettings.InlineUrlAppendix;
        _webviewService.OpenWebview(link, WebViewRect, visible: true);
    }
}
