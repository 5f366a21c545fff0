/*
 * Checks what the gateway uploads: batches of zone actions and single tracking events, and how
 * tracking values become protobuf values. The constructor turns network and zone errors into notes
 * beside those of the upload callbacks, so the order and number of the notes in Outcomes show how
 * an upload ended. Bodies are parsed back from the bytes that the stub received. The last class
 * needs no server and calls the conversion directly.
 */
using Brindor.Game.Network.Endpoints;
using Brindor.Game.Network.Events;
using Brindor.Game.Network.Gateway;
using Brindor.Game.Network.Tracking;
using Brindor.Game.Tests.Network.Support;
using Brindor.Protocol;
using Brindor.ZoneSimulation.Ids;
using Google.Protobuf.WellKnownTypes;

namespace Brindor.Game.Tests.Network;

/// <summary>Stands for an executed zone action.</summary>
public sealed record SampleAction(int Amount, DateTime ExecutionTime);

[Collection(NetworkStatics.Name)]
public sealed class NetworkServiceUploadTests : GatewayFixture
{
    /// <summary>
    /// The UTC kind matters, since it makes the JSON text end in Z, as a test below expects.
    /// </summary>
    private static readonly DateTime Executed = new(2026, 12, 28, 18, 0, 0, DateTimeKind.Utc);

    public NetworkServiceUploadTests()
    {
        Hub.Subscribe<NetworkErrorEvent>(_ => Note("network error"), this);
        // A zone error without a stack trace is noted with "-", so its absence can be compared as
        // text.
        Hub.Subscribe<ZoneErrorEvent>(
            error =>
                Note($"zone error {error.ErrorSource}: {error.Message} {error.Stacktrace ?? "-"}"),
            this
        );
    }

    /// <summary>
    /// Two actions with the amounts 3 and 4, so that a test can check that both travel in one
    /// request and in order.
    /// </summary>
    private void Upload() =>
        Gateway.SendZoneActionBatch(
            [new SampleAction(3, Executed), new SampleAction(4, Executed)],
            () => Note("uploaded"),
            () => Note("failed")
        );

    [Fact]
    public void A_batch_goes_out_as_one_request_of_typed_json_actions_for_all_containers()
    {
        using var backend = new BackendStub(_ => Envelopes.Ok(new VoidResponse()));
        LogIn(backend.Url, "s");

        Upload();
        StepUntil(() => Outcomes.Count > 0);

        var request = Assert.Single(backend.Received);
        Assert.Equal(("POST", "/game/zone/action"), (request.Method, request.Path));
        Assert.Equal("application/x-protobuf", request.Headers["Content-Type"]);
        var body = ReqDoActions.Parser.ParseFrom(request.Body);
        // The batch names no single containers but asks for the state of all with the one id
        // "all".
        Assert.Equal(["all"], body.NeededStateContainerIds);
        // The actions travel as JSON text inside the protobuf message. The $type entry names the
        // type of an action, which the text would not show otherwise.
        Assert.Collection(
            body.Actions,
            action => Assert.Contains("\"$type\":", action.Action),
            action => Assert.Contains("\"Amount\":4", action.Action)
        );
        Assert.Contains("\"ExecutionTime\":\"2026-12-28T18:00:00Z\"", body.Actions[0].Action);
        Assert.Equal("uploaded", Assert.Single(Outcomes).Outcome);
    }

    [Fact]
    public void A_refused_batch_ends_in_the_network_error_alone()
    {
        using var backend = new BackendStub(_ => Envelopes.Refusal(ErrorType.InvalidServerState));
        LogIn(backend.Url, "s");

        Upload();
        StepUntil(() => Outcomes.Count > 0);
        StepFor(TimeSpan.FromMilliseconds(100));

        // A refusal inside an envelope calls neither the success nor the failure callback, so a
        // caller cannot count on one of the two being called.
        Assert.Equal(["network error"], Outcomes.Select(outcome => outcome.Outcome));
    }

    [Fact]
    public void A_server_error_fails_the_batch_first_and_then_shows_the_body()
    {
        using var backend = new BackendStub(_ => Envelopes.Raw(500, "replay failed"));
        LogIn(backend.Url, "s");

        Upload();
        StepUntil(() => Outcomes.Count > 1);

        // The failure callback comes before the zone error, so the caller has dealt with the batch
        // by the time the error is announced. The body of the 500 becomes the message.
        Assert.Equal(
            ["failed", "zone error GameServer: replay failed -"],
            Outcomes.Select(outcome => outcome.Outcome)
        );
        // Both notes fall in one frame, so no update runs between the failure and the error.
        Assert.Equal(Outcomes[0].Frame, Outcomes[1].Frame);
    }

    public static TheoryData<int> UploadAnswers => [200, 500];

    // A read sent beside an upload may be served first, and the game would start from a state that the upload
    // then moves on: so the read leaves only once the upload is answered, whatever the answer.
    [Theory]
    [MemberData(nameof(UploadAnswers))]
    public void A_read_of_the_state_goes_out_only_once_the_upload_on_its_way_is_answered(
        int uploadStatus
    )
    {
        // Declared before the backend and therefore disposed after it, because the stub's handler
        // may still be waiting on it.
        using var answerUpload = new ManualResetEventSlim();
        using var backend = new BackendStub(request =>
        {
            if (request.Path != "/game/zone/action")
                return Envelopes.Ok(new RespGetInitialData());
            // The wait is bounded, so a failing test cannot hold the stub's handler for ever.
            answerUpload.Wait(TimeSpan.FromSeconds(Config.HttpTimeoutInSeconds));
            return uploadStatus == 200
                ? Envelopes.Ok(new VoidResponse())
                : Envelopes.Raw(uploadStatus, "down");
        });
        LogIn(backend.Url, "s");

        Upload();
        // The upload has to be on its way before the read is requested, or the test would not show
        // the waiting.
        StepUntil(() => !backend.Received.IsEmpty);
        Gateway.Request(RequestMapping.GetInitialData(), (_, _) => Note("state read"), null, null);
        StepFor(TimeSpan.FromMilliseconds(200));
        // Counted before the upload is answered, as the read may leave right afterwards. The
        // expected count is 1, the upload alone.
        var whileUnanswered = backend.Received.Count;
        answerUpload.Set();
        StepUntil(() => Outcomes.Any(outcome => outcome.Outcome == "state read"));

        Assert.Equal(1, whileUnanswered);
        Assert.Equal(
            ["/game/zone/action", "/game/getInitialData"],
            backend.Received.Select(request => request.Path)
        );
    }

    [Fact]
    public void Without_an_answer_the_batch_fails_quietly_whether_refused_or_stalled()
    {
        // The first address refuses the connection. The stub further down takes the request but
        // never answers, so there the time-out ends it.
        LogIn(BackendStub.RefusedUrl(), "s");
        Upload();
        StepUntil(() => Outcomes.Count > 0);

        using var stalled = new BackendStub(_ => null);
        LogIn(stalled.Url, "s");
        Upload();
        StepUntil(() => Outcomes.Count > 1);
        // Leaves time for a zone or network error that must not come: a batch without an answer
        // only calls its failure callback.
        StepFor(TimeSpan.FromMilliseconds(100));

        Assert.Equal(["failed", "failed"], Outcomes.Select(outcome => outcome.Outcome));
    }

    [Fact]
    public void An_answer_without_the_void_content_fails_the_batch_and_says_why()
    {
        // The envelope is valid and the status is 200, but the expected VoidResponse is not in it,
        // so the batch counts as failed.
        using var backend = new BackendStub(_ => Envelopes.Ok());
        LogIn(backend.Url, "s");

        Upload();
        StepUntil(() => Outcomes.Count > 1);

        Assert.Equal("failed", Outcomes[0].Outcome);
        Assert.Equal(
            "zone error GameServer: Response had no content of type: HttpCallWrapper<VoidResponse> for request: /game/zone/action -",
            Outcomes[1].Outcome
        );
    }

    [Fact]
    public void A_tracking_event_goes_out_in_lower_case_with_its_tables_as_structs()
    {
        // The stub refuses the event so that the failure callback runs too. The request itself is
        // checked all the same.
        using var backend = new BackendStub(_ => Envelopes.Raw(502, "down"));
        LogIn(backend.Url, "s");
        var trackingEvent = new SampleTrackingEvent(
            "Ready-To-Play",
            TrackingEventType.Technical,
            TrackingEventScope.User,
            new Dictionary<string, object?> { ["level"] = 3 },
            new Dictionary<string, object?> { ["stage"] = "home" }
        );

        Gateway.SendClientTrackingEvent(trackingEvent, () => Note("kept for later"));
        StepUntil(() => Outcomes.Count > 0);
        // Extra frames show that a failed tracking event stays with its callback and raises
        // neither a network nor a zone error.
        StepFor(TimeSpan.FromMilliseconds(100));

        var request = Assert.Single(backend.Received);
        Assert.Equal("/game/tracking", request.Path);
        var sent = ReqDataTrackingEvent.Parser.ParseFrom(request.Body);
        // The mixed case of the name and the enum names are both lowered, so Technical is sent as
        // "technical".
        Assert.Equal(
            ("ready-to-play", "technical", "user"),
            (sent.EventName, sent.EventType, sent.EventScope)
        );
        // Protobuf struct numbers are doubles, so the int 3 comes back as the NumberValue 3.
        Assert.Equal(3, sent.Payload.Fields["level"].NumberValue);
        Assert.Equal("home", sent.Context.Fields["stage"].StringValue);
        Assert.Equal(["kept for later"], Outcomes.Select(outcome => outcome.Outcome));
    }

    private sealed record SampleTrackingEvent(
        string EventName,
        TrackingEventType EventType,
        TrackingEventScope EventScope,
        IReadOnlyDictionary<string, object?> Payload,
        IReadOnlyDictionary<string, object?> Context
    ) : IClientTrackingEvent;
}

public sealed class TrackingValuesTests
{
    [Fact]
    public void Values_become_structured_values_and_what_has_no_form_becomes_null()
    {
        // Already a protobuf Struct, which the conversion should pass through as the same object.
        var nested = new Struct { Fields = { ["kept"] = Value.ForBool(true) } };
        var context = new Dictionary<string, object?>
        {
            ["entity"] = new EntityId(7),
            ["counts"] = new List<int> { 1, 2 },
            ["inner"] = new Dictionary<string, object> { ["flag"] = true, ["ratio"] = 0.5f },
            ["struct"] = nested,
            ["big"] = 5L,
            ["kind"] = TrackingEventType.Battle,
            ["none"] = null,
            ["share"] = 0.25,
        };

        var fields = TrackingValues.ToStruct(context).Fields;

        // An entity id has no form of its own among the protobuf values and is sent as its text.
        Assert.Equal("EntityId: 7", fields["entity"].StringValue);
        Assert.Equal(
            [1.0, 2.0],
            fields["counts"].ListValue.Values.Select(value => value.NumberValue)
        );
        Assert.True(fields["inner"].StructValue.Fields["flag"].BoolValue);
        // 0.5 is exact in binary, so the float widens to the same double. A value such as 0.1f
        // would not equal 0.1 after the conversion.
        Assert.Equal(0.5, fields["inner"].StructValue.Fields["ratio"].NumberValue);
        Assert.Same(nested, fields["struct"].StructValue);
        Assert.Equal(0.25, fields["share"].NumberValue);
        // A long, an enum and a null keep their keys but carry a null value. So a long that must
        // reach the server has to be converted by the caller first, while an int goes out as a
        // number.
        Assert.All(
            new[] { "big", "kind", "none" },
            key => Assert.Equal(Value.KindOneofCase.NullValue, fields[key].KindCase)
        );
    }

    [Fact]
    public void A_table_keyed_by_anything_but_text_is_refused()
    {
        // Struct fields are named by strings, so a table with int keys is refused with an error
        // that names the key type, and its keys are not turned into text.
        var error = Assert.Throws<ArgumentException>(() =>
            TrackingValues.ToValue(new Dictionary<int, string> { [1] = "one" })
        );
        Assert.Contains("Int32", error.Message);
    }
}
