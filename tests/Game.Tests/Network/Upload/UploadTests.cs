/*
 * Plays quest actions through a network client against a loopback backend and checks what reaches
 * the backend, in which order and how often. A played action goes into the client's queue, is
 * uploaded as its own batch and leaves the queue once acknowledged; the tests step frames until
 * the queue or a counter shows that point. Faults and pauses on the backend stand for lost
 * answers, refusals and outages. The constructor boots the client to its first start-up, so tests
 * that restart wait for StartUps to reach 2.
 */
using Brindor.Game.Network.Config;
using Brindor.Game.Network.Events;
using Brindor.Game.Network.Upload;
using Brindor.Game.Tests.Network.Session.Support;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Actions.Quests;

namespace Brindor.Game.Tests.Network.Upload;

[Collection(ProcessStatics.Name)]
public sealed partial class UploadTests : IDisposable
{
    private const float Frame = 0.1f;

    private readonly LoopbackBackend _backend = new();
    /// <summary>
    /// A fresh folder name per test instance, so nothing stored by one test is found by another.
    /// </summary>
    private readonly string _secrets = Path.Combine(
        Path.GetTempPath(),
        "brindor-" + Guid.NewGuid().ToString("N")
    );
    private readonly NetworkClient _client;
    /// <summary>
    /// One entry per persisted event, with its quest ids joined by commas.
    /// </summary>
    private readonly List<string> _persisted = [];

    public UploadTests()
    {
        // The outage tests lean on the 30 s offline time-out: 20 s must stay within it, and
        // waiting for the network error must pass it.
        _client = new NetworkClient(
            _backend,
            _secrets,
            new NetworkConfig { HttpTimeoutInSeconds = 2, OfflineTimeoutInSeconds = 30 }
        );
        _client.Hub.Subscribe<ZoneActionPersistedEvent>(
            persisted => _persisted.Add(Quests(persisted.ZoneActions)),
            this
        );
        _client.Boot();
        _client.StepUntil(() => _client.StartUps == 1);
    }

    [Fact]
    public void Actions_played_quickly_go_one_per_request_in_order_each_after_the_previous_was_acknowledged()
    {
        _client.Play(1);
        _client.Play(2);
        _client.Play(3);
        _client.StepUntil(() => !_client.Queue.HasQueuedActions);
        _client.Play(4);
        _client.StepUntil(() => !_client.Queue.HasQueuedActions);

        Assert.Equal([1u, 2u, 3u, 4u], AppliedQuests());
        Assert.Equal(["1", "2", "3", "4"], _persisted);
        // Requests do not overlap: the next one starts after the previous answer.
        Assert.Equal(1, _backend.MostUploadsAtOnce);
        var keys = _backend.Uploads.Select(upload => upload.Key).ToList();
        Assert.All(keys, key => Assert.False(string.IsNullOrEmpty(key)));
        // Distinct keys across four uploads show that a new action gets a new key; a retry reuses
        // the old one.
        Assert.Equal(keys.Count, keys.Distinct().Count());
        Assert.Empty(_client.Errors);
    }

    [Fact]
    public void A_lost_answer_is_retried_after_the_wait_with_the_same_key_and_applied_once()
    {
        _backend.FaultNextUploads(UploadFault.LoseAnswer);
        _client.Play(7);
        _client.StepUntil(() => _backend.Uploads.Count == 1);
        // The first retry wait is 5 s, so after 4 s there must still be one upload and the action
        // must still be queued.
        _client.StepGameTime(4, Frame);
        Assert.Single(_backend.Uploads);
        Assert.True(_client.Queue.HasQueuedActions);

        _client.StepUntil(() => !_client.Queue.HasQueuedActions, Frame);

        var uploads = _backend.Uploads.ToList();
        Assert.Equal(2, uploads.Count);
        // The first upload was applied although its answer was lost. The repeated key is what lets
        // the backend apply quest 7 once for two requests.
        Assert.Equal(uploads[0].Key, uploads[1].Key);
        Assert.Equal([7u], AppliedQuests());
        Assert.Equal(0, _client.ZoneErrors);
        Assert.Empty(_client.Errors);
    }

    [Fact]
    public void Two_equal_actions_are_two_batches_and_both_are_applied()
    {
        // Equal content must not be taken for a repeat: both plays have the same quest id, yet two
        // applications are expected.
        _client.Play(5);
        _client.Play(5);
        _client.StepUntil(() => !_client.Queue.HasQueuedActions);

        Assert.Equal([5u, 5u], AppliedQuests());
    }

    [Fact]
    public void An_outage_within_the_offline_time_out_loses_nothing_and_applies_nothing_twice()
    {
        _backend.Pause();
        _client.Play(1);
        _client.Play(2);
        // 20 s covers several failed attempts but stays below the 30 s time-out, so the upload is
        // still retrying when the backend returns.
        _client.StepGameTime(20, Frame);
        Assert.True(_client.Queue.HasQueuedActions);

        _backend.Resume();
        _client.StepUntil(() => !_client.Queue.HasQueuedActions, Frame);

        Assert.Equal([1u, 2u], AppliedQuests());
        Assert.Equal(0, _client.NetworkErrors);
        Assert.Empty(_client.Errors);
    }

    [Fact]
    public void An_outage_beyond_the_offline_time_out_publishes_the_network_error_once_and_stops()
    {
        var failed = new List<DateTime>();
        _client.Hub.Subscribe<SendZoneActionFailedEvent>(
            _ => failed.Add(_client.Time.GetDateTimeNow()),
            failed
        );
        _backend.Pause();
        _client.Play(1);
        _client.StepUntil(() => _client.NetworkErrors == 1, Frame);
        var giveUp = _client.Time.GetDateTimeNow();
        _backend.Resume();
        // Longer than the longest retry wait of 5 s, so a retry that was still pending would show
        // up in Applied.
        _client.StepGameTime(15, Frame);

        Assert.Equal(1, _client.NetworkErrors);
        Assert.Empty(_backend.Applied);
        Assert.True(_client.Queue.HasQueuedActions);
        Assert.False(_client.Queue.IsUploadRunning);
        // Game time runs on while a refused attempt comes back, however long that takes the machine, so the give-up
        // is the first check after the time-out rather than a fixed moment: every attempt but the last failed
        // within it.
        var played = _client.Queue.Next()[0].ExecutionTime;
        Assert.True((giveUp - played).TotalSeconds >= 30);
        Assert.All(failed.SkipLast(1), at => Assert.True((at - played).TotalSeconds <= 30));

        // The error screen's reload: the unsent action is sent first and the upload runs again.
        _client.Hub.Publish(new RestartGameEvent());
        _client.StepUntil(() => _client.StartUps == 2);
        _client.Play(2);
        _client.StepUntil(() => !_client.Queue.HasQueuedActions);
        Assert.Equal([1u, 2u], AppliedQuests());
    }

    [Fact]
    public void Actions_discarded_during_a_retry_wait_leave_the_upload_waiting_for_new_ones()
    {
        var failures = 0;
        _client.Hub.Subscribe<SendZoneActionFailedEvent>(_ => failures++, this);
        _backend.Pause();
        _client.Play(1);
        _client.StepUntil(() => failures == 1);
        // Empties the queue while the retry of quest 1 is pending.
        _client.Queue.ClearQueuedActions();
        _backend.Resume();
        // 6 s outlasts the 5 s wait, so the upload has come back to an empty queue. It must keep
        // running there, or quest 2 would not be sent.
        _client.StepGameTime(6, Frame);
        Assert.True(_client.Queue.IsUploadRunning);

        _client.Play(2);
        _client.StepUntil(() => !_client.Queue.HasQueuedActions);

        Assert.Equal([2u], AppliedQuests());
        Assert.Empty(_client.Errors);
    }

    [Fact]
    public void An_error_envelope_ends_in_the_network_error_and_a_restart_uploads_again_from_an_empty_queue()
    {
        _backend.FaultNextUploads(UploadFault.Refuse);
        _client.Play(1);
        _client.StepUntil(() => _client.NetworkErrors == 1);
        // A refusal is not retried: 10 s is twice the first retry wait, and the count of uploads
        // stays at one.
        _client.StepGameTime(10, Frame);
        Assert.Single(_backend.Uploads);

        _client.Hub.Publish(new RestartGameEvent());
        _client.StepUntil(() => _client.StartUps == 2);
        Assert.False(_client.Queue.HasQueuedActions);
        _client.Play(2);
        _client.StepUntil(() => !_client.Queue.HasQueuedActions);

        // The refused action was kept through the restart and sent again before the island loaded.
        Assert.Equal([1u, 2u], AppliedQuests());
        // Still the error from before the restart; sending the kept action again raised no new
        // one.
        Assert.Equal(1, _client.NetworkErrors);
    }

    [Fact]
    public void Closing_the_window_waits_for_the_queue_but_no_longer_than_its_limit()
    {
        _client.Play(1);
        _client.Play(2);
        // The drain runs frames itself through RunFrame and returns true once the queue is empty.
        Assert.True(
            _client.Queue.DrainBeforeQuit(_client.RunFrame, ZoneActionUploadSettings.QuitDrainTime)
        );
        Assert.Equal([1u, 2u], AppliedQuests());

        _backend.Pause();
        _client.Play(3);
        var waited = System.Diagnostics.Stopwatch.StartNew();
        // With the backend paused the queue cannot empty, so the drain gives up and returns false.
        // The limit is real time, hence the stopwatch; 5 s leaves room for a slow machine.
        Assert.False(_client.Queue.DrainBeforeQuit(_client.RunFrame, TimeSpan.FromSeconds(0.5)));
        Assert.InRange(waited.Elapsed.TotalSeconds, 0.5, 5);
    }

    public void Dispose()
    {
        // The client goes first, as it uses both the backend and the folder. Directory.Delete
        // throws on a missing folder, so its existence is checked.
        _client.Dispose();
        _backend.Dispose();
        if (Directory.Exists(_secrets))
            Directory.Delete(_secrets, recursive: true);
    }

    /// <summary>
    /// Lists quest ids in the order the backend applied them; the cast throws if another kind of
    /// action turns up.
    /// </summary>
    private List<uint> AppliedQuests() =>
        [.. _backend.Applied.Select(action => ((ZoneCompleteQuestAction)action).Quest.Id)];

    /// <summary>
    /// A batch of quests 1 and 2 would read "1,2", so entries without a comma show that actions
    /// went out singly.
    /// </summary>
    private static string Quests(List<IZoneAction> actions) =>
        string.Join(",", actions.Select(action => ((ZoneCompleteQuestAction)action).Quest.Id));
}
