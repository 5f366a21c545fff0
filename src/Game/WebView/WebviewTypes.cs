using Newtonsoft.Json;

namespace Brindor.Game.WebView;

/// <summary>A rectangle in screen pixels, with y measured down from the top edge of the screen.</summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height);

/// <summary>A colour of the native close button, each channel from 0 to 1.</summary>
public readonly record struct WebviewColor(float R, float G, float B, float A);

/// <summary>Key words whose appearance closes the web view.</summary>
public sealed class KeyList(List<string>? keys) : IEquatable<KeyList>
{
    public List<string>? Keys { get; set; } = keys;

    /// <summary>The record's JSON: one member "Keys", the array of the words.</summary>
    public string ToJson() => JsonConvert.SerializeObject(new { Keys });

    // Holders of a list compare by the list object itself, not its content.
    public bool Equals(KeyList? other) => other is not null && ReferenceEquals(Keys, other.Keys);

    public override bool Equals(object? obj) => Equals(obj as KeyList);

    public override int GetHashCode() =>
        Keys is null ? 0 : System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(Keys);
}

/// <summary>The names of the bridge's receiver methods, by which the native view answers.</summary>
public static class WebviewExposedAPI
{
    public static readonly string PageLoadingStarted = "Webview_Native_PageLoadingStarted";
    public static readonly string PageLoadingFinished = "Webview_Native_PageLoadingFinished";
    public static readonly string PageLoadingFailed = "Webview_Native_PageLoadingFailed";
    public static readonly string WebViewClosed = "Webview_Native_WebViewClosed";
}

/// <summary>What the web view's user hears of its pages.</summary>
public interface IWebviewGameCallbacks
{
    void OnPageLoadingStarted(string url);

    void OnPageLoadingFinished(string url);

    void OnPageLoadingFailed(string error);

    void OnWebviewClosed();
}

/// <summary>The platform's web view, as the bridge drives it.</summary>
public interface IWebviewNativeWrapper
{
    void SetListenerSceneObject(Engine.Scenes.SceneObject listener);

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
}
