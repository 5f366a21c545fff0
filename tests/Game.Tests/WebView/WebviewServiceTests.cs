/*
 * Checks how the web view service opens, refuses, hides and closes pages, and what it reports
 * back. The test class is itself the callback receiver: each callback adds a line to _heard, so
 * the order of the reports can be compared as one list. The shared service runs on the desktop
 * wrapper with a link opener that only records; one test builds a second service on the mock
 * wrapper and reads the engine log as well. Events are expected inside the call that causes them,
 * so no test steps the host after acting.
 */
using System.Numerics;
using Brindor.Engine.Hosting;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.WebView;
using EngineScreen = Brindor.Engine.Cameras.Screen;

namespace Brindor.Game.Tests.WebView;

public sealed class WebviewServiceTests : IDisposable, IWebviewGameCallbacks
{
    private readonly HeadlessHost _host = new();
    private readonly RecordingLinkOpener _opener = new();
    private readonly List<string> _heard = [];
    private readonly WebviewService _service;

    public WebviewServiceTests()
    {
        _host.Step();
        _service = new WebviewService(
            new SceneObject("WebviewModule"),
            new WebviewNativeWrapperDesktop(_opener)
        )
        {
            WebviewGameCallbacks = this,
        };
    }

    public void Dispose()
    {
        _host.Dispose();
    }

    [Fact]
    public void A_page_opens_in_the_browser_and_the_view_reports_it_loaded_and_then_closed()
    {
        _service.OpenWebview("https://help.example/page?x=1", new ScreenRect(0, 0, 10, 10), true);

        // The opener received the address unchanged, query included. All three reports are already
        // there when OpenWebview returns, the closing one too, because the page lives in the
        // browser and not in a view of the game.
        Assert.Equal(["https://help.example/page?x=1"], _opener.Opened);
        Assert.Equal(
            [
                "started https://help.example/page?x=1",
                "finished https://help.example/page?x=1",
                "closed visible=False",
            ],
            _heard
        );
    }

    [Fact]
    public void The_simulated_view_logs_each_request_and_reports_a_page_loaded_inside_the_call()
    {
        var lines = new List<string>();
        // Subscribed before the first call on the simulated view, so that the line for the close
        // words is caught as well.
        Engine.Diagnostics.EngineLog.MessageReceived += (text, _, _) => lines.Add(text);
        var simulated = new WebviewService(
            new SceneObject("WebviewModule"),
            new WebviewNativeWrapperMock()
        )
        {
            WebviewGameCallbacks = this,
        };

        simulated.SetKeysToCloseWebView(["logout"]);
        simulated.OpenWebview("https://help.example/faq", new ScreenRect(0, 0, 10, 10), true);
        // Unlike the desktop wrapper, the mock sends no closed report on opening; that one comes
        // from CloseWebview further down.
        Assert.Equal(
            ["started https://help.example/faq", "finished https://help.example/faq"],
            _heard
        );
        simulated.SetVisibility(false);
        simulated.CloseWebview();

        Assert.Equal("closed visible=False", _heard[^1]);
        // The engine log is shared, so only lines with the web view prefix are compared. The first
        // one shows the type name of the key list and not the word "logout".
        Assert.Equal(
            [
                "[Webview] SetKeysToCloseWebView keyList: " + typeof(KeyList).FullName,
                "[Webview] Open url: https://help.example/faq",
                "[Webview] SetVisibility: False",
                "[Webview] CloseWebview",
            ],
            lines.Where(line => line.StartsWith("[Webview]", StringComparison.Ordinal))
        );
    }

    /// <summary>
    /// The cases are a local file, a mail address, a command line and an empty text. None is a web
    /// address, so none may reach the opener.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("mailto:someone@example.org")]
    [InlineData("xterm -e rm")]
    [InlineData("")]
    public void An_address_that_is_no_web_page_is_refused_and_reported_as_failed(string url)
    {
        _service.OpenWebview(url, new ScreenRect(0, 0, 10, 10), true);

        Assert.Empty(_opener.Opened);
        // The failure is the only report: a refused address does not count as started first.
        Assert.Equal([$"failed {WebviewNativeWrapperDesktop.RefusedAddress}"], _heard);
    }

    /// <summary>
    /// The third case pauses twice. The first pause hides the view and has to remember that it was
    /// visible; if the second pause remembered the state anew it would store "hidden", and the
    /// resume would leave the view away. The first case shows that a resume does not reveal a view
    /// that was hidden before the pause.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { true }, false)]
    [InlineData(true, new[] { true }, true)]
    [InlineData(true, new[] { true, true }, true)]
    public void A_view_hidden_by_pauses_comes_back_on_resume_only_when_it_was_visible(
        bool visibleBefore,
        bool[] pauses,
        bool visibleAfterResume
    )
    {
        _service.SetVisibility(visibleBefore);
        foreach (var paused in pauses)
            _service.OnApplicationPaused(paused);
        Assert.False(_service.IsVisible());

        _service.OnApplicationPaused(false);

        Assert.Equal(visibleAfterResume, _service.IsVisible());
    }

    [Fact]
    public void Minimising_the_window_hides_a_shown_view_and_restoring_it_brings_the_view_back()
    {
        _service.SetVisibility(true);

        // Goes through the engine's application state instead of calling OnApplicationPaused,
        // which shows that the service listens to it.
        ApplicationState.Report(hasFocus: false, paused: true);
        Assert.False(_service.IsVisible());

        ApplicationState.Report(hasFocus: true, paused: false);
        Assert.True(_service.IsVisible());
    }

    [Fact]
    public void The_close_words_go_to_the_view_as_their_json_record_compared_by_list()
    {
        var keys = new List<string> { "logout" };

        Assert.Equal("{\"Keys\":[\"logout\"]}", new KeyList(keys).ToJson());
        Assert.Equal(new KeyList(keys), new KeyList(keys));
        // Both lists hold the same word, yet the records differ, because the list is compared as
        // an instance and not by its contents. Two records without a list are equal.
        Assert.NotEqual(new KeyList(keys), new KeyList(["logout"]));
        Assert.Equal(new KeyList(null), new KeyList(null));
    }

    [Fact]
    public void A_ui_element_is_measured_in_screen_pixels_from_the_top_edge()
    {
        // Anchors and pivot at zero make the anchored position that of the lower left corner. The
        // element is as tall as the screen, so its top edge meets the screen's and the expected
        // rectangle starts at y 0, with x still 100.
        var element = new SceneObject("Area").AddComponent<RectTransform>();
        element.AnchorMin = Vector2.Zero;
        element.AnchorMax = Vector2.Zero;
        element.Pivot = Vector2.Zero;
        element.SetSize(new Vector2(400, EngineScreen.Height));
        element.AnchoredPosition = new Vector2(100, 0);

        Assert.Equal(
            new ScreenRect(100, 0, 400, EngineScreen.Height),
            WebviewHelpers.GetRectTransformRect(element)
        );
    }

    void IWebviewGameCallbacks.OnPageLoadingStarted(string url) => _heard.Add($"started {url}");

    void IWebviewGameCallbacks.OnPageLoadingFinished(string url) => _heard.Add($"finished {url}");

    void IWebviewGameCallbacks.OnPageLoadingFailed(string error) => _heard.Add($"failed {error}");

    /// <summary>
    /// Visibility is read from _service at the moment the callback arrives, whichever service sent
    /// it.
    /// </summary>
    void IWebviewGameCallbacks.OnWebviewClosed() =>
        _heard.Add($"closed visible={_service.IsVisible()}");
}
