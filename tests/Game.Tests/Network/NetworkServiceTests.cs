/*
 * Checks the gateway's single requests from the outgoing headers and address to the callback or
 * event that ends them. A BackendStub plays the server, LogIn gives the gateway its address and
 * session, and stepping the frames delivers the answers. Success callbacks, overrides and the
 * NetworkErrorEvent all leave notes in Outcomes, so one list shows which way a request ended and
 * that no second way was taken. Logged errors are read from Errors.
 */
using Brindor.Core.Network.Interfaces;
using Brindor.Game.Network.Endpoints;
using Brindor.Game.Network.Events;
using Brindor.Game.Network.Gateway;
using Brindor.Game.Tests.Network.Support;
using Brindor.Modules.StateCharts.Factory;
using Brindor.Protocol;
using Google.Protobuf;
using Google.Protobuf.WellKnownTypes;

namespace Brindor.Game.Tests.Network;

[Collection(NetworkStatics.Name)]
public sealed class NetworkServiceTests : GatewayFixture
{
    /// <summary>
    /// Older and Newer differ in their time stamp and content, so a test can tell which of several
    /// contents was delivered.
    /// </summary>
    private static readonly RespGetInitialData Older = new() { ServerMillisecondsSinceEpoch = 1 };
    private static readonly RespGetInitialData Newer = new()
    {
        ServerMillisecondsSinceEpoch = 2,
        ContainerIdToJson = { ["character"] = "{}" },
    };

    private RespGetInitialData? _received;

    public NetworkServiceTests()
    {
        Hub.Subscribe<NetworkErrorEvent>(_ => Note("network error"), this);
    }

    /// <summary>
    /// Sends the same read with a choice of overrides. The game override returns true, and without
    /// an override the gateway has to fall back on its own handling.
    /// </summary>
    private void RequestInitialData(bool withHttpOverride = true, bool withGameOverride = false) =>
        Gateway.Request(
            RequestMapping.GetInitialData(),
            (data, _) =>
            {
                _received = data;
                Note("success");
            },
            withHttpOverride
                ? (error, response) => Note($"http {response.StatusCode}: {error}")
                : null,
            withGameOverride
                ? error =>
                {
                    Note($"game {error}");
                    return true;
                }
                : null
        );

    [Fact]
    public void Without_a_session_nothing_is_sent_and_nothing_answers()
    {
        // The stub is there only to prove that nothing arrives. No LogIn is called, so the gateway
        // has no address to send to.
        using var backend = new BackendStub(_ => Envelopes.Ok(Newer));

        RequestInitialData(withGameOverride: true);
        Gateway.Request(
            RequestMapping.TrackingCoreReadyToPlay(),
            () => Note("success"),
            null,
            null
        );
        // An absence cannot be awaited, so the test lets 300 ms pass before it looks.
        StepFor(TimeSpan.FromMilliseconds(300));

        Assert.Empty(backend.Received);
        Assert.Empty(Outcomes);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_get_carries_the_protobuf_headers_and_the_session_and_delivers_the_last_matching_content_later()
    {
        // The envelope holds two contents of the wanted type with another type between them. Newer
        // comes last and is the one to be delivered.
        using var backend = new BackendStub(_ => Envelopes.Ok(Older, new VoidResponse(), Newer));
        LogIn(backend.Url, "session-1");
        // Setting the same default header twice must replace the first value and neither throw nor
        // send both.
        Gateway.AddDefaultHeader("Authorization", "Basic first");
        Gateway.AddDefaultHeader("Authorization", "Basic second");
        var startFrame = Frame;

        RequestInitialData();
        // Nothing may be called back inside Request itself. The frame numbers compared below
        // confirm that the answer came in a later frame.
        Assert.Empty(Outcomes);
        StepUntil(() => Outcomes.Count > 0);

        var request = Assert.Single(backend.Received);
        Assert.Equal(("GET", "/game/getInitialData"), (request.Method, request.Path));
        Assert.Equal("session-1", request.Headers["X-AUTH-TOKEN"]);
        Assert.Equal("application/x-protobuf", request.Headers["Accept"]);
        Assert.Equal(BackendAPI.ClientVersion, request.Headers["X-ClientVersion"]);
        Assert.Equal("Basic second", request.Headers["Authorization"]);
        Assert.Equal("0.1.0", BackendAPI.ClientVersion);
        Assert.Equal("success", Assert.Single(Outcomes).Outcome);
        Assert.True(Outcomes[0].Frame > startFrame);
        Assert.Equal(Newer, _received);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_post_without_body_sends_an_empty_body_with_the_headers()
    {
        using var backend = new BackendStub(_ => Envelopes.Ok(new VoidResponse()));
        LogIn(backend.Url, "s");

        Gateway.Request(
            RequestMapping.TrackingCoreReadyToPlay(),
            () => Note("success"),
            null,
            null
        );
        StepUntil(() => Outcomes.Count > 0);

        var request = Assert.Single(backend.Received);
        Assert.Equal(("POST", "/game/tracking/core/ready-to-play"), (request.Method, request.Path));
        Assert.Empty(request.Body);
        Assert.Equal("s", request.Headers["X-AUTH-TOKEN"]);
        Assert.Equal("application/x-protobuf", request.Headers["Accept"]);
        // No default header was added here, so Authorization has to be absent and not merely
        // empty.
        Assert.False(request.Headers.ContainsKey("Authorization"));
        Assert.Equal("success", Assert.Single(Outcomes).Outcome);
    }

    [Fact]
    public void The_address_is_the_session_url_and_the_path_joined_as_they_are()
    {
        using var backend = new BackendStub(_ => Envelopes.Ok(new VoidResponse()));
        LogIn(backend.Url + "/", "s");

        Gateway.Request(RequestMapping.TrackingCoreShopClose(), () => Note("success"), null, null);
        StepUntil(() => Outcomes.Count > 0);

        // The session URL ends in a slash and the path begins with one. Both are kept, so a
        // session URL should come without a slash at its end.
        Assert.Equal("//game/tracking/core/shop-close", Assert.Single(backend.Received).Path);
    }

    [Theory]
    [InlineData(RequestMapping.Method.PUT)]
    [InlineData(RequestMapping.Method.DELETE)]
    public void Put_and_delete_calls_are_not_sent(RequestMapping.Method method)
    {
        using var backend = new BackendStub(_ => Envelopes.Ok(new VoidResponse()));
        LogIn(backend.Url, "s");
        var call = RequestMapping.TrackingCoreShopClose();
        // The mapping's method can be changed after it is made, which turns a known POST call into
        // one that the gateway does not send.
        call.Method = method;

        Gateway.Request(call, () => Note("success"), (_, _) => Note("http"), _ => true);
        StepFor(TimeSpan.FromMilliseconds(300));

        Assert.Empty(backend.Received);
        // Neither the success callback nor the two overrides hear of the dropped call.
        Assert.Empty(Outcomes);
    }

    [Fact]
    public void An_error_code_goes_to_the_game_error_override_alone_and_else_to_the_deferred_network_error()
    {
        using var backend = new BackendStub(_ => Envelopes.Refusal(ErrorType.NotAllowed));
        LogIn(backend.Url, "s");

        RequestInitialData(withGameOverride: true);
        StepUntil(() => Outcomes.Count > 0);
        // The network error is raised later than the answer, so some more frames must pass before
        // its absence means anything.
        StepFor(TimeSpan.FromMilliseconds(100));
        Assert.Equal(["game NotAllowed"], Outcomes.Select(outcome => outcome.Outcome));

        Outcomes.Clear();
        // The HTTP override is set here as well but stays unused: a refusal inside a valid
        // envelope is no HTTP failure.
        RequestInitialData();
        StepUntil(() => Outcomes.Count > 0);
        Assert.Equal("network error", Assert.Single(Outcomes).Outcome);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_refusal_without_an_override_is_announced_at_the_next_late_update_not_inside_the_answer()
    {
        using var backend = new BackendStub(_ => Envelopes.Refusal(ErrorType.Unknown));
        LogIn(backend.Url, "s");
        // Starts as true, so the test also fails if the check never runs.
        var announcedInsideAnswer = true;
        // Fills the gateway anew with a wrapped Http, whose check runs directly after the
        // gateway's own success handler returns.
        TemplateInjector.Fill(
            Gateway,
            new AfterSuccess(Http, () => announcedInsideAnswer = Outcomes.Count > 0)
        );

        Gateway.Request(RequestMapping.TrackingCoreShopClose(), () => Note("success"), null, null);
        StepUntil(() => Outcomes.Count > 0);

        // The note was not there when the answer had been handled, yet it came afterwards, so the
        // event was deferred.
        Assert.False(announcedInsideAnswer);
        Assert.Equal("network error", Assert.Single(Outcomes).Outcome);
    }

    /// <summary>
    /// Three faults behind a status of 200: a body that is no envelope, an envelope with only other
    /// types, and an empty envelope. The text beside each is what the log must contain.
    /// </summary>
    public static TheoryData<StubAnswer, string> ServerFaults =>
        new()
        {
            { Envelopes.Raw(200, "<html>proxy</html>"), "is no valid envelope" },
            {
                Envelopes.Ok(new VoidResponse(), new RespListTemplates()),
                "Response had no content of type: HttpCallWrapper<RespGetInitialData> for request: /game/getInitialData"
            },
            { Envelopes.Ok(), "Response had no content of type:" },
        };

    [Theory]
    [MemberData(nameof(ServerFaults))]
    public void A_success_status_without_the_expected_content_fails_instead_of_going_silent(
        StubAnswer answer,
        string logged
    )
    {
        using var backend = new BackendStub(_ => answer);
        LogIn(backend.Url, "s");

        RequestInitialData();
        StepUntil(() => Outcomes.Count > 0);
        // The same fault without an HTTP override, which must then end in the network error event.
        RequestInitialData(withHttpOverride: false);
        StepUntil(() => Outcomes.Count > 1);

        // The override receives the true status, 200, although the request counts as failed.
        Assert.StartsWith("http 200: ", Outcomes[0].Outcome);
        Assert.Contains(logged, Outcomes[0].Outcome);
        Assert.Equal("network error", Outcomes[1].Outcome);
        Assert.All(Errors, error => Assert.Contains(logged, error));
        // One log line for each of the two requests, whether an override took the failure or not.
        Assert.Equal(2, Errors.Count);
        Assert.Null(_received);
    }

    [Fact]
    public void Contents_that_cannot_be_read_are_logged_and_skipped()
    {
        var unknown = new Any
        {
            TypeUrl = "type.googleapis.com/Unheard",
            Value = ByteString.CopyFromUtf8("?"),
        };
        // The type is the wanted one, but the single byte 0xFF cannot be parsed: its top bit
        // announces another byte and none follows.
        var broken = new Any
        {
            TypeUrl = "type.googleapis.com/RespGetInitialData",
            Value = ByteString.CopyFrom(0xFF),
        };
        // The readable content comes last, so the gateway has to get past both bad ones to deliver
        // it.
        var envelope = new WrappedResponse { Content = { unknown, broken, Any.Pack(Newer) } };
        using var backend = new BackendStub(_ => new StubAnswer(200, envelope.ToByteArray()));
        LogIn(backend.Url, "s");

        RequestInitialData();
        StepUntil(() => Outcomes.Count > 0);

        Assert.Equal("success", Assert.Single(Outcomes).Outcome);
        Assert.Equal(Newer, _received);
        // Assert.Collection demands exactly two log lines in this order, so the readable content
        // must not add a third.
        Assert.Collection(
            Errors,
            error =>
                Assert.StartsWith(
                    "Game_Network: Could not unpackBrindor.Protocol.RespGetInitialData for request: /game/getInitialData Response data: ",
                    error
                ),
            error => Assert.Contains(" Exception: ", error)
        );
    }

    [Fact]
    public void An_http_failure_reaches_the_override_with_the_status_and_body_or_nothing_without_one()
    {
        using var backend = new BackendStub(_ => Envelopes.Raw(503, "maintenance"));
        LogIn(backend.Url, "s");
        HttpResponse? response = null;

        // This request has an override and the next one has none, both against the same 503.
        Gateway.Request(RequestMapping.GetInitialData(), null, (_, r) => response = r, null);
        RequestInitialData(withHttpOverride: false);
        // Received alone does not mean answered, so the extra 200 ms let the second answer come in
        // as well.
        StepUntil(() => response is not null && backend.Received.Count == 2);
        StepFor(TimeSpan.FromMilliseconds(200));

        Assert.Equal((503L, "maintenance"), (response!.StatusCode, response.Body));
        // Unlike an error code in an envelope, an HTTP failure without an override raises no
        // network error here.
        Assert.Empty(Outcomes);
    }

    /// <summary>Runs a check right after the gateway has handled a successful answer.</summary>
    private sealed class AfterSuccess(ICoreNetworkHttp inner, Action check) : ICoreNetworkHttp
    {
        public void Get<TResponse>(
            string url,
            HttpSuccessCallback<TResponse>? successCallback,
            HttpErrorCallback? errorCallback,
            IReadOnlyDictionary<string, string>? header
        ) => inner.Get(url, Then(successCallback), errorCallback, header);

        public void Post<TPayload, TResponse>(
            TPayload payload,
            string url,
            HttpSuccessCallback<TResponse>? successCallback,
            HttpErrorCallback? errorCallback,
            IReadOnlyDictionary<string, string>? header
        ) => inner.Post(payload, url, Then(successCallback), errorCallback, header);

        public void Put<TPayload, TResponse>(
            TPayload payload,
            string url,
            HttpSuccessCallback<TResponse>? successCallback,
            HttpErrorCallback? errorCallback,
            IReadOnlyDictionary<string, string>? header
        ) => inner.Put(payload, url, Then(successCallback), errorCallback, header);

        public void SetTimeout(int timeout) => inner.SetTimeout(timeout);

        /// <summary>
        /// Wraps the callback so that the check follows it in the same call, before another frame
        /// can run. The check also runs when the callback is null.
        /// </summary>
        private HttpSuccessCallback<T> Then<T>(HttpSuccessCallback<T>? callback) =>
            (response, httpResponse) =>
            {
                callback?.Invoke(response, httpResponse);
                check();
            };
    }
}
