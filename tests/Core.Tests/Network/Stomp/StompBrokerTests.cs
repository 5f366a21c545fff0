/*
 * Runs the STOMP service against a live broker, directly or through a Relay that delays, refuses
 * or silences the line, and checks the event lines, frames and promise callbacks that come out. A
 * typical test connects, sends, steps frames until a condition holds and then asserts, since
 * answers are handled while frames are stepped; a blocking disconnect needs no steps after it. Two
 * tests of calls that are refused outright need no broker. Plugin collects what the service routes
 * to a plug-in, which the tests compare with the frames that arrived in all.
 */
using System.Diagnostics;
using Brindor.Core.Network.Stomp;

namespace Brindor.Core.Tests.Network.Stomp;

[Collection(ProcessStatics.Name)]
public sealed class StompBrokerTests : StompFixture
{
    // The service's own subscription carries the backend's messages; another one carries another's.
    [SkippableFact]
    public void A_passcode_login_subscribes_to_a_queue_and_gets_back_what_it_sent_there_routed_to_its_plug_in()
    {
        ConnectToBroker();
        var (queue, otherQueue) = (NewQueue(), NewQueue());
        var routed = new List<IStompMessage>();
        Assert.True(Service.RegisterPluginMessageCallback("chat", new Plugin(routed)));
        // A name can be taken once. Both plug-ins write to the same list, so a second registration
        // that took effect would show up there.
        Assert.False(Service.RegisterPluginMessageCallback("chat", new Plugin(routed)));
        var answers = new List<string>();

        // The id given to this subscription is what makes its messages eligible for plug-ins;
        // "sub-1" below is the counterexample.
        Subscribe(CoreStompSocketConstants.STOMP_SUBSCRIBE_CHANNEL, queue)
            .OnSent(sent => answers.Add($"subscribe sent={sent}"))
            .OnSuccess(receipt => answers.Add($"subscribe receipt {receipt.Command}"));
        Subscribe("sub-1", otherQueue);
        // Two answers are due from the first subscription: that it was sent, and its receipt.
        StepUntil(() => answers.Count == 2);
        // Just the first message matches both the subscription and the registered name. The second
        // differs in the plug-in, the third in the queue.
        foreach (
            var (destination, plugin, body) in new[]
            {
                (queue, "chat", "hello"),
                (queue, "other", "dropped by routing"),
                (otherQueue, "chat", "another subscription's"),
            }
        )
        {
            Service
                .SendMessage(
                    new StompMessage(
                        StompConstants.CommandSend,
                        body,
                        [
                            new(StompConstants.HeaderDestination, destination),
                            new(CoreStompSocketConstants.HEADER_PLUGIN, plugin),
                        ]
                    )
                )
                .OnSuccess(_ => answers.Add($"send receipt {plugin}"));
        }
        // Five answers are the two of the subscription plus one receipt for each of the three
        // sends. Frames counts what arrived, whether it was routed or not.
        StepUntil(() => Frames.Count == 3 && answers.Count == 5);
        // A frame of another command that names the subscription and the plug-in reaches no plug-in either.
        Service.OnWebsocketMessageReceived(
            "SEND\nsubscription:sub-0\nX-SocketServer-Plugin:chat\n\nforged\0"
        );

        // The sent callback has to come before the receipt, so these two are compared in order.
        Assert.Equal(["subscribe sent=True", "subscribe receipt RECEIPT"], answers.Take(2));
        // Receipts of sends to two queues come in the broker's order, which it keeps only within a queue.
        Assert.Equal(
            ["send receipt chat", "send receipt chat", "send receipt other"],
            answers.Skip(2).Order(StringComparer.Ordinal)
        );
        // The broker keeps each queue's order, not an order across two queues.
        Assert.Equal(
            ["hello", "dropped by routing"],
            Frames
                .Take(3)
                .Where(f => f[StompConstants.HeaderDestination] == queue)
                .Select(f => f.Body)
        );
        Assert.Equal(
            ["another subscription's"],
            Frames
                .Take(3)
                .Where(f => f[StompConstants.HeaderDestination] == otherQueue)
                .Select(f => f.Body)
        );
        // The forged frame does reach the frame listeners, which shows that it was parsed and held
        // back from the plug-in by routing alone.
        Assert.Equal("forged", Frames[3].Body);
        var delivered = Assert.Single(routed);
        Assert.Equal("hello", delivered.Body);
        Assert.Equal(["connected"], Events);
        AssertNoErrorLogged();
    }

    [SkippableFact]
    public void A_header_value_with_line_breaks_colons_and_backslashes_arrives_as_it_was_sent_and_adds_no_header()
    {
        ConnectToBroker();
        var queue = NewQueue();
        var routed = new List<IStompMessage>();
        // Registered as a trap: it would be called if the line inside the note were taken for a
        // header.
        Service.RegisterPluginMessageCallback("chat", new Plugin(routed));
        var subscribed = false;
        Subscribe(CoreStompSocketConstants.STOMP_SUBSCRIBE_CHANNEL, queue)
            .OnSuccess(_ => subscribed = true);
        StepUntil(() => subscribed);
        // Unescaped, the second line would read as a plug-in header naming "chat", and in STOMP
        // the first of repeated headers counts, ahead of the "other" set below.
        const string note = "first line\nX-SocketServer-Plugin:chat\r\nback\\slash: colon";

        Service.SendMessage(
            new StompMessage(
                StompConstants.CommandSend,
                "noted",
                [
                    new(StompConstants.HeaderDestination, queue),
                    new("note", note),
                    new(CoreStompSocketConstants.HEADER_PLUGIN, "other"),
                ]
            )
        );
        StepUntil(() => Frames.Count == 1);
        // A NUL would end the frame at once: such a frame is not sent.
        Service.SendMessage(
            new StompMessage(
                StompConstants.CommandSend,
                "cut short",
                [new(StompConstants.HeaderDestination, queue), new("note", "cut\0short")]
            )
        );
        // A few frames are enough, because the refusal is decided locally and waits for no answer
        // from the broker.
        Step(3);

        var received = Assert.Single(Frames);
        Assert.Equal(note, received["note"]);
        Assert.Equal("other", received[CoreStompSocketConstants.HEADER_PLUGIN]);
        Assert.Empty(routed);
        // The NUL is reported to the listeners as an error, and the connection goes on: the
        // Disconnect below still has something to close and returns true.
        Assert.Equal(
            [
                "connected",
                "error Stomp: frame not sent / The header \"note\" holds a NUL, which ends a frame.",
            ],
            Events
        );
        Assert.True(Service.Disconnect(blocking: true));
    }

    [SkippableFact]
    public void A_wrong_passcode_is_reported_and_never_connects()
    {
        Broker.Require();
        var headers = LoginHeaders();
        // The one wrong value; the other headers stay valid, so the refusal can be put down to the
        // passcode.
        headers[StompConstants.HeaderPasscode] = "not the passcode";

        Service.Connect(Broker.Url, Settings(), headers);
        StepUntil(() => Events.Count > 0);
        // The login failed, yet there is still a connection to end, so Disconnect returns true and
        // adds the second event.
        Assert.True(Service.Disconnect(blocking: true));

        Assert.Equal(2, Events.Count);
        Assert.StartsWith(
            "error Stomp: Bad CONNECT / Access refused for user 'stomp-tests'",
            Events[0],
            StringComparison.Ordinal
        );
        Assert.Equal("disconnected clean=True", Events[1]);
        Assert.Equal(StompSocketServiceState.Closed, Service.State);
    }

    [SkippableFact]
    public void A_receipt_that_arrives_while_disconnecting_still_runs_its_promise()
    {
        Broker.Require();
        using var relay = new Relay();
        ConnectToBroker(relay.Url);
        var answers = new List<string>();

        // Held after the login, since the broker's CONNECTED frame has to get through first.
        relay.Hold();
        Service
            .SendMessage(
                new StompMessage(
                    StompConstants.CommandSubscribe,
                    [
                        new(StompConstants.HeaderId, "sub-1"),
                        new(StompConstants.HeaderDestination, NewQueue()),
                    ]
                )
            )
            .OnSent(sent => answers.Add($"sent {sent}"))
            .OnSuccess(receipt =>
                answers.Add($"receipt {receipt[StompConstants.HeaderReceiptId]}")
            );
        // The sent callback runs although the relay is holding, because the hold does not touch
        // what goes to the broker.
        StepUntil(() => answers.Count > 0);
        // The broker's receipt now waits in the relay.
        StepFor(TimeSpan.FromMilliseconds(300));
        // The first call starts the disconnect and returns true; a second one while it is under
        // way returns false and changes nothing.
        Assert.True(Service.Disconnect(blocking: false));
        Assert.Equal(StompSocketServiceState.Disconnecting, Service.State);
        Assert.False(Service.Disconnect(blocking: false));
        Step(2);
        // The subscription's receipt leaves the relay ahead of the broker's later answers, so its
        // promise has to run before the service closes.
        relay.Release();
        StepUntil(() => Service.State == StompSocketServiceState.Closed);

        Assert.Equal(["sent True", "receipt 1"], answers);
        Assert.Equal(["connected", "disconnected clean=True"], Events);
        Assert.Equal(Brindor.Core.Network.Sockets.SocketStates.Closed, Socket.State);
        AssertNoErrorLogged();
    }

    [SkippableFact]
    public void A_blocking_disconnect_is_over_when_it_returns()
    {
        ConnectToBroker();

        // No frame is stepped after this call, so the asserts hold only if the closing event and
        // both states are settled on return.
        Assert.True(Service.Disconnect(blocking: true));

        Assert.Equal(["connected", "disconnected clean=True"], Events);
        Assert.Equal(StompSocketServiceState.Closed, Service.State);
        Assert.False(Socket.IsOpened);
        AssertNoErrorLogged();
    }

    [SkippableFact]
    public void A_connection_the_broker_drops_is_reported_and_a_new_connect_logs_in_again()
    {
        ConnectToBroker();

        // Closes every connection of the broker, not just this one, so tests that use the broker
        // must not run beside it.
        Broker.Control("close_all_connections", "dropped by the tests");
        StepUntil(() => Service.State == StompSocketServiceState.Closed);
        // Copied before Clear empties the shared list, so that the events of the first connection
        // can still be checked.
        var dropped = Events.ToArray();
        Events.Clear();
        Assert.True(Service.Connect(Broker.Url, Settings(), LoginHeaders()));
        StepUntil(() => Service.IsConnected);

        // Only the first and last lines are fixed; errors reported in between are left open.
        Assert.Equal("connected", dropped[0]);
        Assert.StartsWith("disconnected", dropped[^1], StringComparison.Ordinal);
        Assert.Equal(["connected"], Events);
    }

    [SkippableFact]
    public void An_opening_that_fails_is_retried_until_it_gets_through()
    {
        Broker.Require();
        using var relay = new Relay();
        // With three retries allowed, the first opening and retry 1 are turned away and retry 2
        // gets through, which makes three callers and leaves one retry unused.
        relay.Refuse(2);

        ConnectToBroker(relay.Url, retries: 3);

        Assert.Equal(3, relay.Accepted);
        // Errors and disconnects are filtered out, so this checks the order of the retries alone;
        // the errors are checked separately below.
        Assert.Equal(
            ["retry 1", "retry 2", "connected"],
            Events.Where(line =>
                !line.StartsWith("error", StringComparison.Ordinal)
                && !line.StartsWith("disconnected", StringComparison.Ordinal)
            )
        );
        Assert.All(
            Events.Where(line => line.StartsWith("error", StringComparison.Ordinal)),
            line =>
                Assert.StartsWith(
                    "error Socket: Error Status:503 /",
                    line,
                    StringComparison.Ordinal
                )
        );
    }

    [SkippableFact]
    public void An_opening_that_keeps_failing_gives_up_after_the_last_retry()
    {
        Broker.Require();
        using var relay = new Relay();
        relay.Refuse(int.MaxValue);

        Service.Connect(relay.Url, Settings(retries: 2, retryInterval: 50), LoginHeaders());
        StepUntil(() => Events.Contains("retries failed"));
        // Six retry intervals of 50 ms, enough for a retry beyond the limit to show at the relay.
        StepFor(TimeSpan.FromMilliseconds(300));

        // One first opening plus two retries.
        Assert.Equal(3, relay.Accepted);
        // The prefix "retr" catches both "retry 1" and "retries failed".
        Assert.Equal(
            ["retry 1", "retry 2", "retries failed"],
            Events.Where(line => line.StartsWith("retr", StringComparison.Ordinal))
        );
        Assert.Equal(Brindor.Core.Network.Sockets.SocketStates.Closed, Socket.State);
    }

    [SkippableFact]
    public void Heart_beats_go_both_ways_and_a_silent_broker_times_out()
    {
        Broker.Require();
        using var relay = new Relay();
        var beats = 0;
        // Subscribed before connecting, so that no early beat is missed.
        Service.OnOutgoingHeartBeat += () => beats++;
        Service.HeartBeatConnectionLostTimeoutMargin = 500;

        ConnectToBroker(relay.Url, heartBeat: "1000,1000");
        var clock = Stopwatch.StartNew();
        StepFor(TimeSpan.FromSeconds(3.5));

        Assert.Equal(1000, Service.HeartBeatOutgoingIntervalInMilliseconds);
        Assert.Equal(1000, Service.HeartBeatIncomingIntervalInMilliseconds);
        // The upper bound follows the clock: 3.5 seconds allow (int)3.5 + 1 = 4 beats, while steps
        // stretched to 5.2 seconds allow 6.
        Assert.InRange(beats, 2, MostBeats(clock.Elapsed));
        Assert.True(Service.IsConnected);
        Assert.Equal(["connected"], Events);

        // The TCP line stays open and the broker keeps getting the client's beats, so the missing
        // incoming data is what has to end the connection.
        relay.FallSilent();
        StepUntil(() => Service.State == StompSocketServiceState.Closed);

        // The time-out has to be reported before the disconnect; lines between it and the last
        // event are not compared.
        Assert.Equal(["connected", "heart-beat time-out"], Events.Take(2));
        Assert.StartsWith("disconnected", Events[^1], StringComparison.Ordinal);
    }

    [SkippableFact]
    public void A_second_connected_frame_is_reported_and_starts_no_second_set_of_heart_beats()
    {
        Broker.Require();
        var beats = 0;
        Service.OnOutgoingHeartBeat += () => beats++;
        ConnectToBroker(heartBeat: "1000,1000");

        // Handed straight to the service, as if the socket had just received it, because a broker
        // confirms a login only once.
        Service.OnWebsocketMessageReceived("CONNECTED\nversion:1.2\nheart-beat:1000,1000\n\n\0");
        var clock = Stopwatch.StartNew();
        StepFor(TimeSpan.FromSeconds(3.5));

        // A second set of beats would send about twice as many.
        Assert.InRange(beats, 2, MostBeats(clock.Elapsed));
        // A beat on the wire is a lone line feed, so the event has to fire exactly once for each
        // one sent.
        Assert.Equal(beats, Watched.Sent.Count(sent => sent == "\n"));
        Assert.Equal(
            [
                "connected",
                "error Stomp: unexpected CONNECTED / The server confirmed a connection that was not being made; the frame was ignored.",
            ],
            Events
        );
        // The extra frame is an error line and nothing more; the login stays valid.
        Assert.True(Service.IsConnected);
        Assert.True(Service.Disconnect(blocking: true));
    }

    [SkippableFact]
    public void Without_heart_beats_asked_for_none_run()
    {
        ConnectToBroker();
        var beats = 0;
        Service.OnOutgoingHeartBeat += () => beats++;

        StepFor(TimeSpan.FromSeconds(1));

        // Zero in both directions means that neither side sends beats or expects them.
        Assert.Equal(
            (0, 0),
            (
                Service.HeartBeatOutgoingIntervalInMilliseconds,
                Service.HeartBeatIncomingIntervalInMilliseconds
            )
        );
        Assert.Equal(0, beats);
        Assert.True(Service.IsConnected);
        Assert.True(Service.Disconnect(blocking: true));
    }

    [SkippableFact]
    public void An_error_that_names_no_receipt_reaches_the_listeners_and_runs_no_promise()
    {
        ConnectToBroker();
        var answers = new List<string>();

        // The broker knows no destination with this prefix and answers with an ERROR frame. As
        // that frame names no receipt, the service cannot tie it to this message, so neither
        // promise below may run.
        Service
            .SendMessage(
                new StompMessage(
                    StompConstants.CommandSend,
                    "lost",
                    [new(StompConstants.HeaderDestination, "/nowhere/at-all")]
                )
            )
            .OnSuccess(_ => answers.Add("receipt"))
            .OnError(_ => answers.Add("error"));
        // The first event is "connected", so the error is the second.
        StepUntil(() => Events.Count > 1);

        Assert.StartsWith(
            "error Stomp: Unknown destination / ",
            Events[1],
            StringComparison.Ordinal
        );
        Assert.Empty(answers);
        Assert.True(Service.Disconnect(blocking: true));
    }

    [SkippableFact]
    public void Connect_headers_without_host_or_heart_beat_get_them_and_the_broker_reads_the_host()
    {
        Broker.Require();
        var headers = LoginHeaders();
        headers.Remove(StompConstants.HeaderHost);

        Service.Connect(Broker.Url, Settings(), headers);
        StepUntil(() => Events.Count > 0);

        // Connect adds the missing headers to the dictionary it was given, which is why they can
        // be read back from the caller's own object.
        Assert.Equal(
            [
                StompConstants.HeaderAcceptVersion,
                StompConstants.HeaderLogin,
                StompConstants.HeaderPasscode,
                StompConstants.HeaderHost,
                StompConstants.HeaderHeartBeat,
            ],
            headers.Keys
        );
        Assert.Equal(
            (Broker.Host, "0,0"),
            (headers[StompConstants.HeaderHost], headers[StompConstants.HeaderHeartBeat])
        );
        // The broker takes the host for a virtual host it does not have.
        Assert.Contains($"'{Broker.Host}'", Events[0], StringComparison.Ordinal);
        Assert.True(Service.Disconnect(blocking: true));
    }

    [Fact]
    public void Connect_demands_headers_with_a_passcode()
    {
        // Broker.Url only builds an address and does not prepare the broker, so this test runs on
        // a machine without one.
        var none = Assert.Throws<ArgumentException>(() =>
            Service.Connect(Broker.Url, Settings(), null)
        );
        var headers = LoginHeaders();
        headers.Remove(StompConstants.HeaderPasscode);
        var noPasscode = Assert.Throws<ArgumentException>(() =>
            Service.Connect(Broker.Url, Settings(), headers)
        );

        Assert.StartsWith("Stomp Headers is not set!", none.Message, StringComparison.Ordinal);
        Assert.StartsWith(
            "Header: passcode is not set!",
            noPasscode.Message,
            StringComparison.Ordinal
        );
        // Both calls threw before changing the state, so the service is as it was before the first
        // one.
        Assert.Equal(StompSocketServiceState.None, Service.State);
    }

    [Fact]
    public void A_frame_sent_before_the_connection_is_refused_and_its_promises_never_run()
    {
        var answers = new List<string>();

        Service
            .SendMessage(new StompMessage(StompConstants.CommandSend, "early", null))
            .OnSent(sent => answers.Add($"sent {sent}"))
            .OnSuccess(_ => answers.Add("receipt"));
        // Steps frames so that a message or promise queued by mistake would have its chance to
        // appear.
        Step(3);

        Assert.Equal(
            [
                "error Stomp: not connected error / trying to send message while socket not connected",
            ],
            Events
        );
        // A refused frame is reported through the error event alone; even the sent callback is not
        // run with false.
        Assert.Empty(answers);
    }

    /// <summary>
    /// Returns the promises of the SUBSCRIBE frame, so a caller can wait for the broker's receipt
    /// before it relies on the subscription.
    /// </summary>
    private IStompMessagePromises Subscribe(string id, string queue) =>
        Service.SendMessage(
            new StompMessage(
                StompConstants.CommandSubscribe,
                [new(StompConstants.HeaderId, id), new(StompConstants.HeaderDestination, queue)]
            )
        );

    private sealed class Plugin(List<IStompMessage> routed) : IStompSocketServiceMessageCallback
    {
        public void OnStompFrameReceived(IStompMessage message) => routed.Add(message);
    }

    /// <summary>
    /// One beat a second of the real time the steps took: a busy machine stretches the fixed count of frames, and
    /// the beats follow the clock.
    /// </summary>
    private static int MostBeats(TimeSpan elapsed) => (int)elapsed.TotalSeconds + 1;
}
