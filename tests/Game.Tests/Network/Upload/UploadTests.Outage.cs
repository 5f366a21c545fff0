/*
 * Follows actions that are still queued when the network error comes up through the restart that
 * follows. Both tests pause the backend, play quests, step game time until NetworkErrors is 1 and
 * then publish RestartGameEvent. Kept actions go out before the next start-up, and a notice holds
 * that start-up back until PressGreen answers it. The client has booted once beforehand, so
 * StartUps goes from 1 to 2.
 */
using Brindor.Game.Network.Events;
using Brindor.Game.Network.Session;
using Brindor.Game.Network.StartUp;
using Brindor.Game.Tests.Network.Session.Support;

namespace Brindor.Game.Tests.Network.Upload;

// An outage longer than the offline time-out, and the restart it ends in.
public sealed partial class UploadTests
{
    [Fact]
    public void What_was_played_through_the_outage_is_sent_in_order_before_the_restarted_session_loads_the_island()
    {
        // How many actions the backend had applied each time the island's data was asked for.
        var appliedAtStartUp = new List<int>();
        // Subscribed after the boot's own start-up, so the list holds one entry per later
        // start-up.
        _client.Hub.Subscribe<NetworkMessages.StartupRequestSuccessMessage>(
            _ => appliedAtStartUp.Add(_backend.Applied.Count),
            appliedAtStartUp
        );
        _client.Play(1);
        // Quest 1 is acknowledged before the pause, which leaves 2 and 3 as the kept actions.
        _client.StepUntil(() => !_client.Queue.HasQueuedActions);
        _backend.Pause();
        _client.Play(2);
        _client.Play(3);
        _client.StepUntil(() => _client.NetworkErrors == 1, Frame);

        // The error screen's reload, while the backend is still away: the retry notice shows.
        _client.Hub.Publish(new RestartGameEvent());
        _client.StepUntil(() => _client.Notices.Showing is not null, Frame);
        Assert.Equal(
            SessionNoticeKeys.NetworkUnreachable,
            _client.Notices.Showing!.BodyTextLocaKey
        );
        // The backend is back before the button is pressed, so the retry gets through and no
        // second notice opens.
        _backend.Resume();
        _client.Notices.PressGreen();
        _client.StepUntil(() => _client.StartUps == 2, Frame);

        Assert.Equal([1u, 2u, 3u], AppliedQuests());
        // One start-up, asked for when quest 1 and the two kept actions had been applied: 1 + 2 =
        // 3.
        Assert.Equal([3], appliedAtStartUp);
        _client.Play(4);
        _client.StepUntil(() => !_client.Queue.HasQueuedActions);
        Assert.Equal([1u, 2u, 3u, 4u], AppliedQuests());
        Assert.Single(_client.Notices.Opened);
        Assert.Empty(_client.Errors);
    }

    [Fact]
    public void A_kept_action_the_backend_refuses_is_dropped_and_the_player_is_told_before_the_island_loads()
    {
        _backend.Pause();
        _client.Play(1);
        _client.Play(2);
        _client.StepUntil(() => _client.NetworkErrors == 1, Frame);
        _backend.Resume();
        // The upload has stopped at the network error, so this fault meets the first kept action,
        // quest 1, when the restart sends it.
        _backend.FaultNextUploads(UploadFault.Refuse);

        _client.Hub.Publish(new RestartGameEvent());
        _client.StepUntil(() => _client.Notices.Showing is not null, Frame);

        var notice = _client.Notices.Showing!;
        Assert.Equal(SessionNoticeKeys.KeptActionsRefused, notice.BodyTextLocaKey);
        Assert.Equal([1], notice.BodyParameters);
        // Still 1: the island waits for the player to answer the notice.
        Assert.Equal(1, _client.StartUps);
        _client.Notices.PressGreen();
        _client.StepUntil(() => _client.StartUps == 2, Frame);
        // Refusing quest 1 does not hold back quest 2 behind it.
        Assert.Equal([2u], AppliedQuests());
        Assert.Empty(_client.Errors);

        // Told once: the next restart has nothing kept to send.
        _client.Hub.Publish(new RestartGameEvent());
        _client.StepUntil(() => _client.StartUps == 3, Frame);
        Assert.Single(_client.Notices.Opened);
    }
}
