using Brindor.Engine.Hosting;
using Brindor.Engine.Scenes;

namespace Brindor.Game.WebView;

/// <summary>The native view's requests and notifications, as the service sees them.</summary>
public interface IWebviewNativeBridge
{
    event Action<string>? OnPageLoadingStarted;
    event Action<string>? OnPageLoadingFinished;
    event Action<string>? OnPageLoadingFailed;
    event Action? OnWebViewClosed;

    void SetRegexToIgnoreErrors(string regexToIgnoreErrors);

    void SetKeysToCloseWebView(KeyList keyList);

    void OpenPage(string url, ScreenRect rect, bool visible);

    void OpenPageWithCloseButton(
        string url,
        ScreenRect webviewRect,
        ScreenRect buttonRect,
        string buttonText,
        WebviewColor buttonBgColor,
        WebviewColor buttonTextColor,
        bool visible
    );

    void Close();

    void SetVisible(bool visible);

    bool IsVisible();
}

/// <summary>
/// Sits on the module's scene object: sends requests to the native view and receives its answers through the
/// receiver methods, which the view calls by name on the main thread. Remembers the last requested visibility.
/// </summary>
public sealed class WebviewNativeBridge : Component, IWebviewNativeBridge
{
    private IWebviewNativeWrapper? _nativeWrapper;
    private bool _isVisible;

    public event Action<string>? OnPageLoadingStarted;
    public event Action<string>? OnPageLoadingFinished;
    public event Action<string>? OnPageLoadingFailed;
    public event Action? OnWebViewClosed;

    /// <summary>Talks to <paramref name="wrapper"/> and gives it this object to answer to.</summary>
    public void Init(IWebviewNativeWrapper wrapper)
    {
        _nativeWrapper = wrapper ?? throw new ArgumentNullException(nameof(wrapper));
        _nativeWrapper.SetListenerSceneObject(SceneObject);
    }

    public void SetRegexToIgnoreErrors(string regexToIgnoreErrors) =>
        Wrapper().SetRegexToIgnoreErrors(regexToIgnoreErrors);

    public void SetKeysToCloseWebView(KeyList keyList) => Wrapper().SetKeysToCloseWebView(keyList);

    public void OpenPage(string url, ScreenRect rect, bool visible)
    {
        _isVisible = visible;
        Wrapper().OpenPage(url, rect, visible);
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
        _isVisible = visible;
        Wrapper()
            .OpenPageWithCloseButton(
                url,
                webviewRect,
                buttonRect,
                buttonText,
                buttonBgColor,
                buttonTextColor,
                visible
            );
    }

    public void Close()
    {
        _isVisible = false;
        Wrapper().Close();
    }

    public void SetVisible(bool visible)
    {
        _isVisible = visible;
        Wrapper().SetVisible(visible);
    }

    public bool IsVisible() => _isVisible;

    public void Webview_Native_PageLoadingStarted(string url) => OnPageLoadingStarted?.Invoke(url);

    public void Webview_Native_PageLoadingFinished(string url) =>
        OnPageLoadingFinished?.Invoke(url);

    public void Webview_Native_PageLoadingFailed(string error) =>
        OnPageLoadingFailed?.Invoke(error);

    public void Webview_Native_WebViewClosed()
    {
        _isVisible = false;
        OnWebViewClosed?.Invoke();
    }

    private IWebviewNativeWrapper Wrapper() =>
        _nativeWrapper
        ?? throw new InvalidOperationException("The web view bridge is used before its Init");
}

/// <summary>Tells the web view when the application is paused (true) or resumed (false).</summary>
public sealed class WebviewEngineEvents : Component
{
    public event Action<bool>? OnApplicationPaused;

    public void ApplicationPaused(bool isPaused) => OnApplicationPaused?.Invoke(isPaused);

    // The window's minimise and restore are the application's pause and resume.
    protected override void OnEnable() => ApplicationState.PauseChanged += ApplicationPaused;

    protected override void OnDisable() => ApplicationState.PauseChanged -= ApplicationPaused;
}
