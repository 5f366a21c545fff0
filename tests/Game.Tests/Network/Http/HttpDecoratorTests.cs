/*
 * Stacks the HTTP decorators over the fixture's Http and checks what they add to requests and what
 * they make of answers. Requests go to a local game backend or to a BackendStub with scripted
 * answers, and callbacks arrive only while the test steps the frames. Callers' callbacks leave
 * notes in Outcomes, while errors announced on the hub gather in a list, so a test can tell which
 * of the two ways a failure took.
 */
using System.Text;
using Brindor.Core.Network.Interfaces;
using Brindor.Game.Network.Events;
using Brindor.Game.Network.Http;
using Brindor.Game.Tests.Composition.Support;
using Brindor.Game.Tests.Network.Support;
using Brindor.Modules.Serialization;

namespace Brindor.Game.Tests.Network.Http;

[Collection(NetworkStatics.Name)]
public sealed class HttpDecoratorTests : GatewayFixture, IAsyncLifetime
{
    private readonly LocalBackend _backend = new();
    private readonly JsonSerializerService _json = new();
    private readonly List<GameServerErrorEvent> _announced = [];

    /// <summary>
    /// Subscribed before a request can go out, so the list holds the announcements in the order
    /// they were made.
    /// </summary>
    public HttpDecoratorTests() => Hub.Subscribe<GameServerErrorEvent>(_announced.Add, this);

    /// <summary>
    /// xUnit awaits this after the constructor and before the test method, so the backend is
    /// already running when a test reads its Url.
    /// </summary>
    public Task InitializeAsync() => _backend.StartAsync();

    public async Task DisposeAsync() => await _backend.DisposeAsync();

    [Fact]
    public void A_json_chain_registers_a_guest_and_announces_refusals_it_cannot_read_with_their_raw_body()
    {
        // The order matters: the serializer is outermost and turns the payload into text, and the
        // error handler beneath it sees the raw body of a refusal.
        ICoreNetworkHttp chain = new JsonBodySerializerDecorator(
            new ErrorHandlingNetworkHttp(Http, Hub, _json),
            _json
        );
        Dictionary<string, object?>? account = null;

        chain.Post<GuestRequest, Dictionary<string, object?>>(
            new GuestRequest(null, null, null),
            _backend.Url + "/core/api/account/direct-play",
            (answer, _) => account = answer,
            null
        );
        StepUntil(() => account is not null);
        Assert.False(string.IsNullOrEmpty(account!["sessionId"] as string));

        // Plain text without a session, and a JSON refusal that is not the server's error document.
        chain.Get<string>(_backend.Url + "/game/getInitialData", (_, _) => Note("success"), null);
        StepUntil(() => _announced.Count == 1);
        chain.Post<GuestRequest, string>(
            new GuestRequest("MASTER_TOKEN", "no such token", null),
            _backend.Url + "/core/api/account/play",
            (_, _) => Note("success"),
            null
        );
        StepUntil(() => _announced.Count == 2);

        // With no error document to read, the status line serves as the message and the raw body
        // takes the place of the stack trace.
        Assert.Equal(
            new GameServerErrorEvent(null, "HTTP/1.1 401 Unauthorized", "No valid session.", null),
            _announced[0]
        );
        // This refusal is JSON, yet without the expected fields, so it too has neither key nor
        // path and its body is kept as the stack trace.
        Assert.Equal((null, null), (_announced[1].LocaKey, _announced[1].Path));
        Assert.Contains("No account has these credentials.", _announced[1].Stacktrace);
        // No success callback may have run for the two refused calls.
        Assert.Empty(Outcomes);
        Assert.Empty(Errors);
    }

    [Fact]
    public void The_server_error_document_is_announced_field_by_field_and_a_503_always_as_the_update_notice()
    {
        // Every path but /down gets a 500 with a full error document, while /down gets a 503 with
        // an empty body.
        using var server = new BackendStub(request =>
            request.Path == "/down"
                ? new StubAnswer(503, [])
                : new StubAnswer(
                    500,
                    Encoding.UTF8.GetBytes(
                        """{"message":"boom","stacktrace":"at Zone","path":"/game/x"}"""
                    )
                )
        );
        var chain = new ErrorHandlingNetworkHttp(Http, Hub, _json);

        // Three cases in turn: without an error callback the document is announced, a 503 is
        // announced although the caller has a callback, and a 500 with a callback goes to the
        // caller. Waiting after each one keeps the order of the announcements fixed.
        chain.Get<string>(server.Url + "/broken", null, null);
        StepUntil(() => _announced.Count == 1);
        chain.Get<string>(server.Url + "/down", null, (_, _) => Note("caller"), null);
        StepUntil(() => _announced.Count == 2);
        chain.Get<string>(server.Url + "/broken", null, (_, _) => Note("caller"), null);
        StepUntil(() => Outcomes.Count == 1);

        Assert.Equal(
            [
                new GameServerErrorEvent(null, "boom", "at Zone", "/game/x"),
                new GameServerErrorEvent(
                    ErrorHandlingNetworkHttp.ServerUpdateLocaKey,
                    null,
                    null,
                    null
                ),
            ],
            _announced
        );
        // One note only, from the last call. The 503 did not reach its caller's callback, and the
        // last 500 was not announced as well.
        Assert.Equal("caller", Assert.Single(Outcomes).Outcome);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_token_from_a_successful_answer_and_basic_authorization_go_out_with_later_requests()
    {
        var step = 0;
        // The first answer hands out a token with a 200, the second another one with a 500, and
        // later answers carry none. Interlocked keeps the count right should the stub answer on
        // another thread.
        using var server = new BackendStub(_ =>
            Interlocked.Increment(ref step) switch
            {
                1 => Answer(200, ("x-auth-token", "first")),
                2 => Answer(500, ("x-auth-token", "second")),
                _ => Answer(200),
            }
        );
        var token = new AuthenticationTokenNetworkHttpDecorator(
            new BasicAuthNetworkHttpDecorator(Http, "farmer", "pa:ss")
        );
        // An empty user name means no Authorization header. This decorator shares Http with the
        // other chain, so it also shows that neither header sticks to the shared client.
        var anonymous = new BasicAuthNetworkHttpDecorator(Http, "", "ignored");

        foreach (var _ in Enumerable.Range(0, 3))
        {
            // Each answer is awaited before the next request, since a request can carry only a
            // token that has already come in.
            var before = Outcomes.Count;
            token.Get<string>(server.Url, (_, _) => Note("ok"), (_, _) => Note("error"), null);
            StepUntil(() => Outcomes.Count > before);
        }
        anonymous.Get<string>(server.Url, (_, _) => Note("ok"), null, null);
        StepUntil(() => Outcomes.Count == 4);

        var requests = server.Received.ToArray();
        // The first request leaves before a token is known. The third still sends "first", because
        // the token of the failed second answer is not taken over.
        Assert.Equal(
            [null, "first", "first", null],
            requests.Select(request => request.Headers.GetValueOrDefault("x-auth-token"))
        );
        // The password itself holds a colon. It goes in as it is, so the encoded text is
        // "farmer:pa:ss".
        var basic = "Basic " + Convert.ToBase64String(Encoding.ASCII.GetBytes("farmer:pa:ss"));
        Assert.Equal(
            [basic, basic, basic, null],
            requests.Select(request => request.Headers.GetValueOrDefault("Authorization"))
        );
        Assert.Equal("first", token.AuthenticationData);
    }

    [Fact]
    public void The_announced_version_is_reported_from_failures_too_and_text_answers_pass_unparsed()
    {
        using var server = new BackendStub(request =>
            request.Path == "/fail"
                ? Answer(500, ("x-game-version", "1.4.2"))
                : new StubAnswer(
                    200,
                    Encoding.UTF8.GetBytes("not { json"),
                    Headers("x-game-version", "1.4.3")
                )
        );
        var versions = new List<string>();
        var chain = new JsonBodySerializerDecorator(
            new VersionCheckNetworkHttpDecorator(Http, versions.Add),
            _json
        );
        // The answer "not { json" would fail in a JSON parser, so it can arrive here only if
        // string answers skip parsing.
        string? text = null;

        chain.Get<string>(server.Url + "/fail", null, (_, _) => Note("error"), null);
        StepUntil(() => Outcomes.Count == 1);
        chain.Put<GuestRequest, string>(
            new("a", "b", "c"),
            server.Url + "/text",
            (body, _) => text = body,
            null,
            null
        );
        StepUntil(() => text is not null);

        // Checked once both callers' callbacks have run, so a version has to be reported by then,
        // for the 500 as for the 200.
        Assert.Equal(["1.4.2", "1.4.3"], versions);
        Assert.Equal("not { json", text);
        // The payload, unlike the text answer, does pass the serializer, which writes the property
        // names in camel case.
        Assert.Equal(
            """{"network":"a","token":"b","worldId":"c"}""",
            Encoding.UTF8.GetString(server.Received.Last().Body)
        );
    }

    private static StubAnswer Answer(int status, (string Name, string Value)? header = null) =>
        new(status, [], header is { } h ? Headers(h.Name, h.Value) : null);

    private static Dictionary<string, string> Headers(string name, string value) =>
        new() { [name] = value };

    private sealed record GuestRequest(string? Network, string? Token, string? WorldId);
}
