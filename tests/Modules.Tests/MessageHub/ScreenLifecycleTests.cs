/*
 * Takes a single screen through opening, closing, reopening and a restart, to show that no
 * subscription is left over or doubled. Open and Close must pair up through the subscriber,
 * because Close names no callback and relies on both subscriptions being filed under the screen.
 */
using Brindor.Foundation.Messaging;

namespace Brindor.Modules.Tests.MessageHub;

/// <summary>A screen that listens while open, as views do, on a hub that lives through game restarts.</summary>
public sealed class ScreenLifecycleTests : HubTest
{
    private record struct RestartGameEvent : IMessage;

    private sealed class Screen(Brindor.Modules.MessageHub.MessageHub hub)
    {
        public List<int> Heard { get; } = [];

        public int OneShots { get; private set; }

        public void Open()
        {
            // No subscriber is passed here, so the hub files the callback under its target, this
            // screen, where UnsubscribeAll finds it.
            hub.Subscribe<Ping>(OnPing);
            hub.SubscribeOnce<StorageChangedEvent>(_ => OneShots++, this);
        }

        public void Close() => hub.UnsubscribeAll(this);

        private void OnPing(Ping message) => Heard.Add(message.Value);
    }

    [Fact]
    public void A_screen_opened_closed_and_reopened_across_a_restart_hears_each_message_once()
    {
        var screen = new Screen(Hub);
        Hub.Subscribe<RestartGameEvent>(
            _ =>
            {
                screen.Close();
                screen.Open();
            },
            this
        );

        screen.Open();
        Hub.Publish(new Ping(1));
        screen.Close();
        Hub.Publish(new Ping(2));
        // The screen is closed, so its unused one-shot must already be gone; otherwise OneShots
        // would end at 2.
        Hub.Publish(new StorageChangedEvent());
        screen.Open();
        Hub.Publish(new Ping(3));
        Hub.Publish(new RestartGameEvent());
        Hub.Publish(new Ping(4));
        Hub.Publish(new StorageChangedEvent());
        Hub.Publish(new StorageChangedEvent());

        Assert.Equal([1, 3, 4], screen.Heard);
        Assert.Equal(1, screen.OneShots);
        Assert.Empty(LoggedExceptions);
    }
}
