/*
 * Sends real requests from NetworkHttp to a scripted loopback responder and checks both sides:
 * what reached the server and what the callbacks reported. Success and Failure from the fixture
 * add each outcome with its frame number to Outcomes. Callbacks run while frames are stepped, so a
 * test starts its requests, steps until enough outcomes or received requests are there, and only
 * then asserts.
 */
using System.Text;

namespace Brindor.Core.Tests.Network;

/// <summary>
/// xUnit does not run the tests of one collection in parallel with each other.
/// </summary>
[Collection(ProcessStatics.Name)]
public sealed class NetworkHttpTests : HttpFixture
{
    /// <summary>
    /// Passed even to requests without a body, to show that Content-Type is then left out while the
    /// other header still goes.
    /// </summary>
    private static readonly Dictionary<string, string> Protobuf = new()
    {
        ["Content-Type"] = "application/x-protobuf",
        ["X-Test"] = "one",
    };

    [Fact]
    public void A_get_sends_its_headers_but_no_body_and_answers_in_a_later_frame()
    {
        using var server = new LoopbackResponder(_ =>
            LoopbackResponder.Answer(200, "OK", "hello", "X-Reply: yes\r\n")
        );
        var startFrame = Frame;

        Http.Get(server.Url + "/game/getInitialData", Success<string>(), Failure(), Protobuf);
        // Nothing may be reported inside the call itself; the callback waits for a later frame.
        Assert.Empty(Outcomes);
        StepUntilOutcomes();

        var request = Assert.Single(server.Received);
        Assert.Equal(("GET", "/game/getInitialData"), (request.Method, request.Path));
        Assert.Equal("one", request.Headers["X-Test"]);
        Assert.False(request.Headers.ContainsKey("Content-Type"));
        Assert.Empty(request.Body);
        var (kind, value, response, frame) = Assert.Single(Outcomes);
        Assert.Equal(("success", "hello"), (kind, value));
        Assert.True(frame > startFrame);
        Assert.Equal(200, response!.StatusCode);
        Assert.Equal("hello", response.Body);
        // The server sent "X-Reply"; the lookup in lower case must find it.
        Assert.Equal("yes", response.Headers!["x-reply"]);
    }

    [Fact]
    public void Post_and_put_send_bytes_as_they_are_and_text_as_utf8_with_the_named_type()
    {
        using var server = new LoopbackResponder(_ => LoopbackResponder.Answer(200, "OK", "ok"));

        Http.Post(
            new byte[] { 0, 1, 255 },
            server.Url + "/bytes",
            Success<byte[]>(),
            Failure(),
            Protobuf
        );
        // Waiting here fixes the order: the first entry of both Received and Outcomes belongs to
        // the POST.
        StepUntilOutcomes();
        Http.Put("grüß", server.Url + "/text", Success<string>(), Failure(), Protobuf);
        StepUntilOutcomes(2);

        var requests = server.Received.ToArray();
        Assert.Equal(["POST", "PUT"], requests.Select(request => request.Method));
        Assert.Equal(new byte[] { 0, 1, 255 }, requests[0].Body);
        // Four characters but six bytes, since ü and ß take two each in UTF-8; a wrong encoding
        // would show.
        Assert.Equal(Encoding.UTF8.GetBytes("grüß"), requests[1].Body);
        Assert.All(
            requests,
            request => Assert.Equal("application/x-protobuf", request.Headers["Content-Type"])
        );
        Assert.Equal("ok"u8.ToArray(), (byte[])Outcomes[0].Value!);
    }

    /// <summary>
    /// 42 stands for a payload that is neither text nor bytes: it is sent without a body, not
    /// refused.
    /// </summary>
    public static TheoryData<object?> EmptyPayloads => new() { "", null, Array.Empty<byte>(), 42 };

    [Theory]
    [MemberData(nameof(EmptyPayloads))]
    public void A_payload_without_bytes_or_of_another_type_sends_no_body(object? payload)
    {
        using var server = new LoopbackResponder(_ => LoopbackResponder.Answer(200, "OK"));

        Http.Post(payload, server.Url + "/", Success<string>(), Failure(), Protobuf);
        StepUntilOutcomes();

        var request = Assert.Single(server.Received);
        Assert.Empty(request.Body);
        Assert.False(request.Headers.ContainsKey("Content-Type"));
    }

    [Fact]
    public void An_answer_without_a_body_succeeds_with_no_text()
    {
        using var server = new LoopbackResponder(_ =>
            "HTTP/1.1 204 No Content\r\nConnection: close\r\n\r\n"
        );

        // Both requests are under way together and may finish in either order, so the checks below
        // do not rely on positions.
        Http.Get(server.Url, Success<string>(), Failure(), null);
        Http.Get(server.Url, Success<byte[]>(), Failure(), null);
        StepUntilOutcomes(2);

        Assert.All(
            Outcomes,
            outcome =>
                Assert.Equal(
                    ("success", 204L, null),
                    (outcome.Kind, outcome.Response!.StatusCode, outcome.Response.Body)
                )
        );
        // The same empty answer gives null to a caller that wants text and an empty array to one
        // that wants bytes.
        Assert.Contains(Outcomes, outcome => outcome.Value is null);
        Assert.Contains(Outcomes, outcome => outcome.Value is byte[] { Length: 0 });
    }

    /// <summary>
    /// The 302 carries no Location header and is reported as an error like the others.
    /// </summary>
    [Theory]
    [InlineData(500, "Internal Server Error", "it broke")]
    [InlineData(404, "Not Found", "")]
    [InlineData(302, "Found", "elsewhere")]
    public void A_status_outside_the_2xx_range_reaches_the_error_callback_with_the_body(
        int status,
        string reason,
        string body
    )
    {
        using var server = new LoopbackResponder(_ =>
            LoopbackResponder.Answer(status, reason, body)
        );

        Http.Get(server.Url, Success<string>(), Failure(), null);
        StepUntilOutcomes();

        var (kind, error, response, _) = Assert.Single(Outcomes);
        Assert.Equal("error", kind);
        Assert.Contains(status.ToString(), (string)error!);
        Assert.Equal(status, response!.StatusCode);
        // An empty body is reported as null, not as an empty string, as in the 404 row.
        Assert.Equal(body == "" ? null : body, response.Body);
    }

    [Fact]
    public void A_refused_port_fails_with_status_0_and_a_description()
    {
        Http.Post(
            "x",
            LoopbackResponder.RefusedUrl() + "/game/zone/action",
            Success<string>(),
            Failure(),
            null
        );
        StepUntilOutcomes();

        var (kind, error, response, _) = Assert.Single(Outcomes);
        Assert.Equal("error", kind);
        Assert.False(string.IsNullOrEmpty((string)error!));
        // No HTTP answer came, so the status is 0; the callback still gets a response object.
        Assert.Equal((0L, null), (response!.StatusCode, response.Body));
    }

    [Fact]
    public void A_stalled_server_times_out_by_the_time_out_in_force_when_the_request_started()
    {
        // A null answer makes the responder keep the connection open without replying.
        using var server = new LoopbackResponder(_ => null);

        Http.SetTimeout(1);
        Http.Get(server.Url + "/stalled", Success<string>(), Failure(), null);
        // Changed while the request is under way. The error must still name 1 s, which shows that
        // the request kept the limit it started with.
        Http.SetTimeout(0);
        StepUntilOutcomes();

        var (kind, error, response, _) = Assert.Single(Outcomes);
        Assert.Equal(("error", "Request timed out after 1 s"), (kind, error));
        Assert.Equal(0, response!.StatusCode);
    }

    [Fact]
    public void A_request_without_callbacks_is_still_sent()
    {
        using var server = new LoopbackResponder(_ => LoopbackResponder.Answer(200, "OK"));

        // Null callbacks give the compiler nothing to infer from, so the type arguments are
        // spelled out.
        Http.Post<string, string>("ping", server.Url + "/tracking", null, null, null);
        // Without callbacks no outcome will come, so the test waits for the server's side instead.
        StepUntilReceived(server);

        Assert.Equal("ping"u8.ToArray(), Assert.Single(server.Received).Body);
    }

    [Fact]
    public void Bad_input_is_refused_at_once_or_reported_as_unanswered()
    {
        // A result type the client cannot deliver is a mistake in the calling code and throws at
        // the call, as does a negative time-out.
        Assert.Throws<NotSupportedException>(() =>
            Http.Get<int>("http://127.0.0.1/", null, null, null)
        );
        Assert.Throws<ArgumentOutOfRangeException>(() => Http.SetTimeout(-1));

        // A bad address or scheme does not throw. It reaches the error callback in a later frame
        // with status 0, like a server that gave no answer.
        Http.Get("not an address", Success<string>(), Failure(), null);
        Http.Get("ftp://127.0.0.1/file", Success<string>(), Failure(), null);
        Assert.Empty(Outcomes);
        StepUntilOutcomes(2);

        Assert.All(
            Outcomes,
            outcome => Assert.Equal(("error", 0L), (outcome.Kind, outcome.Response!.StatusCode))
        );
    }

    [Fact]
    public void A_header_value_cannot_smuggle_in_another_header()
    {
        using var server = new LoopbackResponder(_ => LoopbackResponder.Answer(200, "OK"));
        // Written out as it stands, the line break in the value would end this header and begin a
        // second one.
        var header = new Dictionary<string, string> { ["X-AUTH-TOKEN"] = "abc\r\nX-Injected: 1" };

        Http.Get(server.Url, Success<string>(), Failure(), header);
        StepUntilOutcomes();

        // Passes on an empty queue too, so it holds whether or not a request was sent. The error
        // below shows that the value was refused and not quietly trimmed.
        Assert.All(
            server.Received,
            request => Assert.False(request.Headers.ContainsKey("X-Injected"))
        );
        Assert.Equal("error", Outcomes[0].Kind);
    }
}
