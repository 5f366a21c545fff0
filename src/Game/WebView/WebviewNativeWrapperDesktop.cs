using Brindor.Engine.Scenes;

namespace Brindor.Game.WebView;

/// <summary>
/// The desktop's web view: a page opens in the system browser rather than over the game, so the view reports the
/// page started and finished and then closed, and the game's screen can step aside at once.
/// </summary>
public sealed class WebviewNativeWrapperDesktop(IExternalLinkOpener opener) : IWebviewNativeWrapper
{
    public const string RefusedAddress = "The address is no web page and was not opened";

    private readonly IExternalLinkOpener _opener =
        opener ?? throw new ArgumentNullException(nameof(opener));
    private WebviewNativeBridge? _listener;

    public WebviewNativeWrapperDesktop()
        : this(new SystemLinkOpener()) { }

    public void SetListenerSceneObject(SceneObject listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listener = listener.GetComponent<WebviewNativeBridge>();
    }

    // The browser keeps its own settings; these only concern a view drawn over the game.
    public void SetRegexToIgnoreErrors(string regexToIgnoreErrors) { }

    public void SetKeysToCloseWebView(KeyList keyList) { }

    public void OpenPage(string url, ScreenRect rect, bool visible) => Open(url);

    public void OpenPageWithCloseButton(
        string url,
        ScreenRect webviewRect,
        ScreenRect buttonRect,
        string buttonText,
        WebviewColor buttonBgColor,
        WebviewColor buttonTextColor,
        bool visible
    ) => Open(url);

    public void Close() => _listener?.Webview_Native_WebViewClosed();

    public void SetVisible(bool visible) { }

    private void Open(string url)
    {
        // Only web pages belong in a web view; mail links go through the support's own fallback.
        if (!ExternalLinks.IsAllowed(url, allowMail: false) || !_opener.Open(url))
        {
            _listener?.Webview_Native_PageLoadingFailed(RefusedAddress);
            return;
        }
        _listener?.Webview_Native_PageLoadingStarted(url);
        _listener?.Webview_Native_PageLoadingFinished(url);
        _listener?.Webview_Native_WebViewClosed();
    }
}
