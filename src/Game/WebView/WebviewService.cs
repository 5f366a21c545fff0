using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using EngineScreen = Brindor.Engine.Cameras.Screen;

namespace Brindor.Game.WebView;

/// <summary>Shows a web page over an area of the game's screen and reports what became of it.</summary>
public interface IWebviewService
{
    IWebviewGameCallbacks? WebviewGameCallbacks { get; set; }

    void SetRegexToIgnoreErrors(string regexToIgnoreErrors);

    void SetKeysToCloseWebView(List<string> keys);

    void OpenWebview(string url, ScreenRect webviewRect, bool visible);

    void OpenWebview(string url, RectTransform webviewRectTransform, bool visible);

    void OpenWebviewWithCloseButton(
        string url,
        RectTransform webviewRectTransform,
        RectTransform buttonRectTransform,
        string buttonText,
        WebviewColor buttonBgColor,
        WebviewColor buttonTextColor,
        bool visible
    );

    void OpenWebviewWithCloseButton(
        string url,
        ScreenRect webviewRect,
        ScreenRect buttonRect,
        string buttonText,
        WebviewColor buttonBgColor,
        WebviewColor buttonTextColor,
        bool visible
    );

    void CloseWebview();

    void SetVisibility(bool visible);

    bool IsVisible();
}

/// <summary>
/// The web view library's service: forwards requests to the native bridge, its notifications to the game's
/// callbacks, and hides the view while the application is paused.
/// </summary>
public sealed class WebviewService : IWebviewService
{
    private readonly IWebviewNativeBridge _webviewNativeBridge;
    private bool _webviewWasVisibleBeforePause;

    /// <summary>Puts the bridge and the pause notices on <paramref name="listener"/>, talking to <paramref name="wrapper"/>.</summary>
    public WebviewService(SceneObject listener, IWebviewNativeWrapper wrapper)
    {
        ArgumentNullException.ThrowIfNull(listener);
        var bridge = listener.AddComponent<WebviewNativeBridge>();
        bridge.Init(wrapper);
        _webviewNativeBridge = bridge;
        listener.AddComponent<WebviewEngineEvents>().OnApplicationPaused += OnApplicationPaused;
        Forward();
    }

    public WebviewService(IWebviewNativeBridge bridge, WebviewEngineEvents engineEvents)
    {
        _webviewNativeBridge = bridge ?? throw new ArgumentNullException(nameof(bridge));
        ArgumentNullException.ThrowIfNull(engineEvents);
        engineEvents.OnApplicationPaused += OnApplicationPaused;
        Forward();
    }

    public IWebviewGameCallbacks? WebviewGameCallbacks { get; set; }

    public void SetRegexToIgnoreErrors(string regexToIgnoreErrors) =>
        _webviewNativeBridge.SetRegexToIgnoreErrors(regexToIgnoreErrors);

    public void SetKeysToCloseWebView(List<string> keys) =>
        _webviewNativeBridge.SetKeysToCloseWebView(new KeyList(keys));

    public void OpenWebview(string url, ScreenRect webviewRect, bool visible) =>
        _webviewNativeBridge.OpenPage(url, webviewRect, visible);

    public void OpenWebview(string url, RectTransform webviewRectTransform, bool visible) =>
        OpenWebview(url, WebviewHelpers.GetRectTransformRect(webviewRectTransform), visible);

    public void OpenWebviewWithCloseButton(
        string url,
        RectTransform webviewRectTransform,
        RectTransform buttonRectTransform,
        string buttonText,
        WebviewColor buttonBgColor,
        WebviewColor buttonTextColor,
        bool visible
    ) =>
        OpenWebviewWithCloseButton(
            url,
            WebviewHelpers.GetRectTransformRect(webviewRectTransform),
            WebviewHelpers.GetRectTransformRect(buttonRectTransform),
            buttonText,
            buttonBgColor,
            buttonTextColor,
            visible
        );

    public void OpenWebviewWithCloseButton(
        string url,
        ScreenRect webviewRect,
        ScreenRect buttonRect,
        string buttonText,
        WebviewColor buttonBgColor,
        WebviewColor buttonTextColor,
        bool visible
    ) =>
        _webviewNativeBridge.OpenPageWithCloseButton(
            url,
            webviewRect,
            buttonRect,
            buttonText,
            buttonBgColor,
            buttonTextColor,
            visible
        );

    public void CloseWebview() => _webviewNativeBridge.Close();

    public void SetVisibility(bool visible) => _webviewNativeBridge.SetVisible(visible);

    public bool IsVisible() => _webviewNativeBridge.IsVisible();

    /// <summary>
    /// Hides a visible view while paused and shows it again on resume. A second pause keeps what the first one
    /// remembered, so the view still comes back.
    /// </summary>
    public void OnApplicationPaused(bool isPaused)
    {
        if (isPaused)
        {
            if (_webviewNativeBridge.IsVisible())
            {
                _webviewWasVisibleBeforePause = true;
                _webviewNativeBridge.SetVisible(false);
            }
            return;
        }
        if (_webviewWasVisibleBeforePause)
            _webviewNativeBridge.SetVisible(true);
        _webviewWasVisibleBeforePause = false;
    }

    private void Forward()
    {
        _webviewNativeBridge.OnPageLoadingStarted += url =>
            WebviewGameCallbacks?.OnPageLoadingStarted(url);
        _webviewNativeBridge.OnPageLoadingFinished += url =>
            WebviewGameCallbacks?.OnPageLoadingFinished(url);
        _webviewNativeBridge.OnPageLoadingFailed += error =>
            WebviewGameCallbacks?.OnPageLoadingFailed(error);
        _webviewNativeBridge.OnWebViewClosed += () => WebviewGameCallbacks?.OnWebviewClosed();
    }
}

/// <summary>Where a UI element lies on the screen, as native views measure it.</summary>
public static class WebviewHelpers
{
    /// <summary>The element's screen rectangle, with y counted down from the top edge.</summary>
    public static ScreenRect GetRectTransformRect(RectTransform element)
    {
        ArgumentNullException.ThrowIfNull(element);
        Span<Vector3> corners = stackalloc Vector3[4];
        element.GetWorldCorners(corners);
        var bottomLeft = ToScreen(element, corners[0]);
        var topLeft = ToScreen(element, corners[1]);
        var topRight = ToScreen(element, corners[2]);
        return new ScreenRect(
            bottomLeft.X,
            EngineScreen.Height - topLeft.Y,
            topRight.X - bottomLeft.X,
            topRight.Y - bottomLeft.Y
        );
    }

    // An overlay canvas has no camera: its world units are already screen pixels, counted up from the bottom.
    private static Vector2 ToScreen(RectTransform element, Vector3 corner)
    {
        var camera = element.SceneObject.GetComponentInParent<Canvas>()?.WorldCamera;
        if (camera is null)
            return new Vector2(corner.X, corner.Y);
        var point = camera.WorldToScreenPoint(corner);
        return new Vector2(point.X, point.Y);
    }
}
