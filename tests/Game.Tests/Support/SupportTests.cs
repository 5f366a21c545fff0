/*
 * Drives the support link flow from an authenticated session through a stub game server to the
 * page or fallback that opens. The handler's three events are written to _screen in order, while
 * two recording openers keep pages of the web view apart from fallback links. A test sets _answer,
 * calls Authenticate, opens a link and steps until enough events have arrived. The last theory
 * checks only how the view's rectangle is fitted.
 */
using System.Text;
using Brindor.Core.Account.Portal;
using Brindor.Core.Account.Portal.Payloads;
using Brindor.Core.Localization.Service;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Device;
using Brindor.Game.Network.StartUp;
using Brindor.Game.Support;
using Brindor.Game.Tests.Network.Support;
using Brindor.Game.Tests.WebView;
using Brindor.Game.WebView;
using Newtonsoft.Json.Linq;

namespace Brindor.Game.Tests.Support;

public sealed class SupportTests : GatewayFixture, IDisposable
{
    private const string Landing = "https://help.test/landing/brindor";

    private readonly RecordingLinkOpener _browser = new();
    private readonly RecordingLinkOpener _fallback = new();
    private readonly List<string> _screen = [];
    private readonly SupportServiceHandler _handler;
    private readonly RectTransform _area;
    private Func<StubRequest, StubAnswer?> _answer = _ => null;
    private readonly BackendStub _backend;

    public SupportTests()
    {
        // The lambda reads _answer anew for each request, so a test can replace the answer after
        // the stub has been built.
        _backend = new BackendStub(request => _answer(request));
        var webview = new WebviewService(
            new SceneObject("WebviewModule"),
            new WebviewNativeWrapperDesktop(_browser)
        );
        var device = new DeviceInfoService(
            new DeviceInfoDesktop(() => new DeviceScreen(1280, 720, 144), () => default)
        );
        var settings = new SupportSettings
        {
            SupportFallbackURL = Landing,
            SupportFallbackEmail = "mailto:support-{0}@help.test",
        };
        _handler = new SupportServiceHandler(
            new SupportService(webview, device, settings),
            Http,
            Hub,
            device,
            Portal,
            settings,
            _fallback,
            LocalizationService.Instance
        );
        _handler.Initialize();
        _handler.OnSupportViewLoaded += url => _screen.Add("loaded " + url);
        _handler.OnSupportViewClosed += () => _screen.Add("closed");
        _handler.OnSupportViewError += () => _screen.Add("error");
        _area = new SceneObject("Area").AddComponent<RectTransform>();
    }

    [Fact]
    public void The_session_asks_its_game_server_for_the_link_and_the_page_of_the_chosen_kind_opens()
    {
        _answer = _ => Json(200, Links(error: ""));
        Authenticate("session-1", "m1");

        _handler.OpenSupportLink(_area, SupportLinks.data_privacy_management_link);
        // A successful opening yields two events, loaded and then closed, so waiting for only one
        // could end too early.
        StepUntil(() => _screen.Count == 2);

        var request = Assert.Single(_backend.Received);
        Assert.Equal(("POST", "/core/api/account/support"), (request.Method, request.Path));
        Assert.Equal("session-1", request.Headers["X-AUTH-TOKEN"]);
        var body = JObject.Parse(Encoding.UTF8.GetString(request.Body));
        // The names are compared as a sequence, so adding, removing or reordering a body field
        // breaks this test.
        Assert.Equal(
            ["clientVersion", "locale", "operatingSystemName"],
            body.Properties().Select(property => property.Name)
        );
        // The privacy link was chosen by the enum value, and the inline parameter is appended to
        // what the server sent.
        Assert.Equal(["https://help.test/privacy&inline=1"], _browser.Opened);
        Assert.Equal(["loaded https://help.test/privacy&inline=1", "closed"], _screen);
        Assert.Empty(_fallback.Opened);
    }

    /// <summary>
    /// Covers a failing status with a good body, an error text, null links, a file link, a mail
    /// link and text that is not JSON. Each must be refused, so a status of 200 alone is not
    /// enough.
    /// </summary>
    public static TheoryData<int, string> RefusedAnswers =>
        new()
        {
            { 500, Links(error: "") },
            { 200, Links(error: "no account") },
            { 200, "{\"error\":\"\",\"link\":null,\"privacy_management\":null}" },
            { 200, "{\"link\":\"file:///etc/passwd\",\"privacy_management\":\"x\"}" },
            { 200, "{\"link\":\"mailto:a@b.c\"}" },
            { 200, "not json" },
        };

    [Theory]
    [MemberData(nameof(RefusedAnswers))]
    public void An_answer_without_a_web_page_falls_back_to_a_mail_with_the_escaped_market(
        int status,
        string body
    )
    {
        _answer = _ => Json(status, body);
        Authenticate("session-1", "m 1&x");

        _handler.OpenSupportLink(_area, SupportLinks.support_link);
        StepUntil(() => _screen.Count > 0);

        Assert.Equal(["error"], _screen);
        // The market "m 1&x" is percent-encoded: the space becomes %20 and the ampersand %26, so
        // neither can break the mail address.
        Assert.Equal(["mailto:support-m%201%26x@help.test"], _fallback.Opened);
        Assert.Empty(_browser.Opened);
    }

    [Fact]
    public void Before_any_session_help_falls_back_to_the_landing_page_at_once()
    {
        // Nothing is stepped here: without a session the fallback happens within the call itself,
        // and no request reaches the server. The landing page is used instead of the mail.
        _handler.OpenSupportLink(_area, SupportLinks.support_link);

        Assert.Equal(["error"], _screen);
        Assert.Equal([Landing], _fallback.Opened);
        Assert.Empty(_backend.Received);
    }

    [Fact]
    public void A_second_login_asks_with_the_new_session()
    {
        _answer = _ => Json(200, Links(error: ""));
        Authenticate("old", "m1");
        // Nothing is opened between the two logins, so the single request shows that the later
        // session replaced the earlier one.
        Authenticate("new", "m1");

        _handler.OpenSupportLink(_area, SupportLinks.support_link);
        StepUntil(() => _screen.Count == 2);

        Assert.Equal("new", Assert.Single(_backend.Received).Headers["X-AUTH-TOKEN"]);
    }

    /// <summary>
    /// In the first row the width 2000 is cut to 1485 and the height by the same ratio, 1000 ×
    /// 0.7425 = 742.5. The centre stays at (1100, 550), so x is 1100 − 742.5 = 357.5 and y is 550 −
    /// 371.25 = 178.75. The second row already fits and is left as it is.
    /// </summary>
    [Theory]
    [InlineData(100, 50, 2000, 1000, 357.5f, 178.75f, 1485, 742.5f)]
    [InlineData(100, 50, 1000, 500, 100, 50, 1000, 500)]
    public void A_wide_area_is_shrunk_to_the_scaled_maximum_and_centred(
        float x,
        float y,
        float width,
        float height,
        float fittedX,
        float fittedY,
        float fittedWidth,
        float fittedHeight
    )
    {
        var device = new DeviceInfoService(
            new DeviceInfoDesktop(() => new DeviceScreen(2560, 1440, 144), () => default)
        );
        var service = new SupportService(
            new WebviewService(new SceneObject("View"), new WebviewNativeWrapperDesktop(_browser)),
            device,
            new SupportSettings()
        );

        Assert.Equal(
            new ScreenRect(fittedX, fittedY, fittedWidth, fittedHeight),
            service.AdaptRectToShowExitButton(new ScreenRect(x, y, width, height))
        );
    }

    private void Authenticate(string sessionId, string marketId)
    {
        var session = new SessionInfo(
            new PortalPlayResponsePayload
            {
                url = _backend.Url,
                sessionId = sessionId,
                marketId = marketId,
            }
        );
        // The portal is updated before the message goes out, so a listener that reads the portal
        // finds the same session as in the message. The url points at the stub, which is how
        // requests reach it.
        Portal.CurrentSessionInfo = session;
        Hub.Publish(new NetworkMessages.AuthenticationSuccessMessage(session));
    }

    /// <summary>
    /// An empty error marks an accepted answer; any other text makes the links count as refused.
    /// </summary>
    private static string Links(string error) =>
        $"{{\"error\":\"{error}\",\"link\":\"https://help.test/help\",\"privacy_management\":\"https://help.test/privacy\"}}";

    private static StubAnswer Json(int status, string body) =>
        new(status, Encoding.UTF8.GetBytes(body));

    /// <summary>
    /// Hides the base method. Because the class lists IDisposable again, disposal through the
    /// interface also arrives here, closing the stub first and then the fixture.
    /// </summary>
    public new void Dispose()
    {
        _backend.Dispose();
        base.Dispose();
    }
}
