/*
 * Runs the game in a window against a session bus of the test's own and follows one reminder from
 * the feeding that plans it to the notice on the desktop. Each test goes through the same steps:
 * the bus address is set in the environment, the window opens, the cow is fed, the player leaves,
 * and the device's clock is moved past the reminder. Two tests then bring the player back, by
 * restoring the window or by clicking the notice; the third gives an address with no bus or no
 * notification service behind it and counts the warnings. The address belongs to the whole
 * process, so it is put back after each run.
 */
using System.Collections.Concurrent;
using Brindor.Core.Localization.Service;
using Brindor.Engine.Desktop.Notifications;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Hosting;
using Brindor.Game.Notifications.Device;
using Brindor.Playthrough.Support;
using Brindor.WindowTesting;
using Brindor.ZoneSimulation.Data;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Window;

/// <summary>
/// Feeding the animals plans a reminder for when they are done; it reaches the desktop's notification service once
/// its time comes while the window is minimised, and goes again when the player comes back. A desktop without a
/// session bus or without the service is told in one warning, and the game plays on.
/// </summary>
[Collection(ProcessStatics.Name)]
public sealed class NotificationWindowTests
{
    private const string Title = "Brindor notices";
    private const int Width = 1280;
    private const int Height = 720;

    /// <summary>
    /// The listener starts before the game, since its address has to be known when the window
    /// opens.
    /// </summary>
    [SkippableFact]
    public void The_fed_animals_reminder_reaches_the_desktop_while_the_window_is_minimised()
    {
        SkipWithoutBus();
        using var listener = NotificationListener.Start();
        Play(
            listener.Address,
            looks =>
            {
                // The check before leaving shows that planning the reminder sends nothing by
                // itself.
                FeedAndLeave(looks, Minimise, () => Assert.Empty(listener.Shown));
                looks.Loop.WaitUntil(_ => !listener.Shown.IsEmpty, "the notice on the bus");
                var texts = looks.Loop.Read(_ => Texts());
                // The expected texts come from the game's own localization; the literal title
                // below makes sure that a real text was found there and not merely the same wrong
                // one twice.
                Assert.Equal([(DesktopNotifier.AppName, texts.Title, texts.Text)], listener.Shown);
                Assert.Equal("Happy animals", texts.Title);

                WindowManagerStandIn.Restore(looks.Screen.Display, looks.Window);
                looks.Loop.WaitUntil(
                    _ => listener.Closed.Contains(listener.LastId),
                    "the notice taken back once the player is back"
                );
                // Coming back clears the plan as well as the notice, so nothing is left to come
                // due later.
                Assert.Empty(looks.Loop.Read(g => Planned(g).Scheduled));
            }
        );
    }

    [SkippableFact]
    public void A_click_on_the_notice_brings_the_game_forward_and_says_which_reminder_opened_it()
    {
        SkipWithoutBus();
        using var listener = NotificationListener.Start();
        Play(
            listener.Address,
            looks =>
            {
                // The window only loses the focus here and is not minimised, so this also covers a
                // notice sent while the game is still on the screen.
                FeedAndLeave(looks, FocusAway);
                looks.Loop.WaitUntil(_ => !listener.Shown.IsEmpty, "the notice on the bus");
                // Empty before the click, so the name read afterwards can only have come from it.
                Assert.Null(looks.Loop.Read(OpenedFrom));

                listener.Click(listener.LastId);
                looks.Loop.WaitUntil(
                    _ => ApplicationState.HasFocus,
                    "the window to take the focus"
                );
                looks.Loop.WaitUntil(
                    _ => listener.Closed.Contains(listener.LastId),
                    "the clicked notice taken back"
                );
                Assert.Equal(
                    nameof(DeviceNotificationId.AnimalCyclesCompleted),
                    looks.Loop.Read(OpenedFrom)
                );
                looks.Picture<Game.UI.Views.GameUiView>("notice-clicked");
            }
        );
    }

    public static TheoryData<string> Desktops => ["no bus", "no service"];

    [SkippableTheory]
    [MemberData(nameof(Desktops))]
    public void Without_the_desktop_service_the_game_warns_once_and_plays_on(string desktop)
    {
        if (desktop == "no service")
            SkipWithoutBus();
        // With no bus this is null, which a using declaration accepts and does not dispose.
        using var bus = desktop == "no service" ? NotificationListener.StartWithoutService() : null;
        // The fresh Guid makes a path where no socket is listening, so connecting fails.
        var address =
            bus?.Address
            ?? "unix:path="
                + Path.Combine(
                    Path.GetTempPath(),
                    "brindor-no-bus-" + Guid.NewGuid().ToString("N")
                );
        // A concurrent queue, so a line can be added while the test looks at it, whichever threads
        // the two run on.
        var warnings = new ConcurrentQueue<(string Text, LogType Type)>();
        void Hear(string text, string trace, LogType type)
        {
            // The game's logger puts its time stamp and tag before the engine's lines.
            if (text.Contains(DesktopNotifier.Unavailable, StringComparison.Ordinal))
                warnings.Enqueue((text, type));
        }
        try
        {
            Play(
                address,
                looks =>
                {
                    // The engine takes its log's listeners afresh as the window opens.
                    EngineLog.MessageReceived += Hear;
                    FeedAndLeave(looks, Minimise);
                    looks.Loop.WaitUntil(_ => !warnings.IsEmpty, "the warning about the desktop");
                    WindowManagerStandIn.Restore(looks.Screen.Display, looks.Window);
                    looks.Loop.WaitUntil(
                        _ => !ApplicationState.IsPaused,
                        "the game to see the window shown"
                    );
                    looks.Picture<Game.UI.Views.GameUiView>("notices-" + desktop.Replace(' ', '-'));
                }
            );
        }
        finally
        {
            // The log's event is static and would otherwise keep calling this listener in later
            // tests, so it is taken off even when the play fails.
            EngineLog.MessageReceived -= Hear;
        }
        // Counted after the window has closed, so a second warning at any point of the play,
        // coming back included, fails the test.
        var warning = Assert.Single(warnings);
        Assert.Equal(LogType.Warning, warning.Type);
    }

    /// <summary>
    /// On CI the tests run even without dbus-daemon, so a missing tool shows there as a failure and
    /// not as a quiet skip.
    /// </summary>
    private static void SkipWithoutBus() =>
        Skip.IfNot(
            Tool.IsInstalled("dbus-daemon") || Environment.GetEnvironmentVariable("CI") == "true",
            "dbus-daemon is not installed"
        );

    private static bool IsAnimalReminder(LocalNotification notification) =>
        notification.Id == (int)DeviceNotificationId.AnimalCyclesCompleted;

    /// <summary>
    /// The window opens inside the bus's scope, because the address must be in place by then. The
    /// wheat is what the cow is fed.
    /// </summary>
    private static void Play(string address, Action<ScreenLooks> look) =>
        OnBus(
            address,
            () =>
                LooksWindow.Run(
                    Width,
                    Height,
                    Title,
                    look,
                    new SettledIslander(1, 100, 10, new ZoneIntData(Key.Wheat, 4))
                )
        );

    /// <summary>
    /// Feeds the cow by pointer, leaves the game as <paramref name="leave"/> does and moves the device's clock past
    /// the reminder that feeding planned.
    /// </summary>
    private static void FeedAndLeave(
        ScreenLooks looks,
        Action<ScreenLooks> leave,
        Action? beforeLeaving = null
    )
    {
        looks.OpenThePasture(Key.Cow, Key.Trough);
        looks.FeedTheTrough(Key.Wheat);
        // Throws if feeding planned two such reminders and gives null if it planned none, which
        // the next line turns into a failure.
        var planned = looks.Loop.Read(g => Planned(g).Scheduled.SingleOrDefault(IsAnimalReminder));
        Assert.NotNull(planned);
        beforeLeaving?.Invoke();
        // The player leaves before the clock moves, so the reminder comes due only once the game
        // is out of focus or minimised.
        leave(looks);
        PassTheReminder(looks, planned);
    }

    // Another program takes the focus; the window stays on the screen.
    private static void FocusAway(ScreenLooks looks)
    {
        WindowManagerStandIn.FocusAway(looks.Screen.Display);
        looks.Loop.WaitUntil(_ => !ApplicationState.HasFocus, "the game to lose the focus");
    }

    private static string? OpenedFrom(WindowGame game) =>
        game.Game.Main.DeviceNotificationService.GetOpenedFromNotificationId();

    private static void Minimise(ScreenLooks looks)
    {
        WindowManagerStandIn.Minimise(looks.Screen.Display, looks.Window);
        looks.Loop.WaitUntil(
            _ => ApplicationState.IsPaused,
            "the game to see the window minimised"
        );
    }

    // The animals' cycles take minutes: the device's clock is moved on past the reminder instead of waiting.
    private static void PassTheReminder(ScreenLooks looks, LocalNotification planned)
    {
        // With a reminder at 10:05:00 and the time at 10:00:00, this is 5 minutes and 1 second. It
        // is worked out once and added to the running time, so the device's clock jumps to
        // 10:05:01 and goes on from there.
        var ahead = planned.TriggerTime - DateTime.Now + TimeSpan.FromSeconds(1);
        looks.Do(g => g.Game.Main.DeviceNotificationService.LocalNow = () => DateTime.Now + ahead);
    }

    private static (string Title, string Text) Texts()
    {
        var texts = LocalizationService.Instance;
        return (
            texts.GetText(GameEventsNotificationService.AnimalCyclesTitleKey, 0),
            texts.GetText(GameEventsNotificationService.AnimalCyclesContentKey, 0)
        );
    }

    /// <summary>
    /// The cast fails the test if the game runs with another kind of facility, whose plan could not
    /// be read this way.
    /// </summary>
    private static InProcessNotificationFacility Planned(WindowGame game) =>
        (InProcessNotificationFacility)game.Game.Main.DeviceNotificationService.Facility;

    // The window reads the session bus's address as it opens.
    private static void OnBus(string address, Action run)
    {
        // Null if the variable was not set; setting it back to null removes it again.
        var kept = Environment.GetEnvironmentVariable(DesktopNotifier.SessionBusVariable);
        Environment.SetEnvironmentVariable(DesktopNotifier.SessionBusVariable, address);
        try
        {
            run();
        }
        finally
        {
            Environment.SetEnvironmentVariable(DesktopNotifier.SessionBusVariable, kept);
        }
    }
}
