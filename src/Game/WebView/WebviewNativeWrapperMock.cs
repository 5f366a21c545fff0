using Brindor.Engine.Diagnostics;
using Brindor.Engine.Scenes;

namespace Brindor.Game.WebView;

/// <summary>
/// A web view that shows nothing: it writes each request to the log and answers the page requests at once, by name
/// on the listener, as loaded. Nothing in the game uses it; a test or tool may.
/// </summary>
public sealed class WebviewNativeWrapperMock : IWebviewNativeWrapper
{
    private SceneObject? _listener;

    public void SetListenerSceneObject(SceneObject listener) =>
        _listener = listener ?? throw new ArgumentNullException(nameof(listener));

    public void SetRegexToIgnoreErrors(string regexToIgnoreErrors) =>
        EngineLog.Log(
            "[Webview] SetRegexToIgnoreErrors regexToIgnoreErrors: " + regexToIgnoreErrors
        );

    public void SetKeysToCloseWebView(KeyList keyList) =>
        EngineLog.Log("[Webview] SetKeysToCloseWebView keyList: " + keyList);

    public void OpenPage(string url, ScreenRect rect, bool visible)
    {
        EngineLog.Log("[Webview] Open url: " + url);
        Loaded(url);
    }

    public void OpenPageWithCloseButton(
        string url,
        ScreenRect webviewRect,
        ScreenRect buttonRect,
        string buttonText,
        WebviewColor buttonBgColor,
        WebviewColor buttonTextColor,
        bool visible
    )
    {
        EngineLog.Log("[Webview] Open with close button, url: " + url);
        Loaded(url);
    }

    public void Close()
    {
        EngineLog.Log("[Webview] CloseWebview");
        _listener?.SendMessage(WebviewExposedAPI.WebViewClosed);
    }

    public void SetVisible(bool visible) =>
        EngineLog.Log("[Webview] SetVisibility: " + (visible ? "True" : "False"));

    private void Loaded(string url)
    {
        _listener?.SendMessage(WebviewExposedAPI.PageLoadingStarted, url);
        _listener?.SendMessage(WebviewExposedAPI.PageLoadingFinished, url);
    }
}
