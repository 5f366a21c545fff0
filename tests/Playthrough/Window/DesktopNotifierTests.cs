/*
 * Runs DesktopNotifier against a private bus, once without a notification service and once with a
 * listener that records what arrives. Both tests collect the engine's log through a static event
 * while they send, and call Flush before judging, since notices may still be under way when Show
 * returns. The log and the listener's records then decide the outcome.
 */
using Brindor.Engine.Desktop.Notifications;
using Brindor.Engine.Diagnostics;
using Brindor.Playthrough.Support;
using Brindor.WindowTesting;

namespace Brindor.Playthrough.Window;

/// <summary>
/// The desktop's notification service on a session bus of the test's own: a notice shown and taken back, and a bus
/// without the service told in one warning.
/// </summary>
[Collection(ProcessStatics.Name)]
public sealed class DesktopNotifierTests
{
    /// <summary>
    /// The longest a Flush may take before the test fails.
    /// </summary>
    private static readonly TimeSpan SendGuard = TimeSpan.FromSeconds(10);

    [SkippableFact]
    public void A_bus_without_the_service_is_told_once_however_many_notices_follow()
    {
        SkipWithoutBus();
        using var bus = NotificationListener.StartWithoutService();
        var heard = new List<(string Text, LogType Type)>();
        void Hear(string text, string trace, LogType type) => heard.Add((text, type));
        // The event is static, so the handler is taken off in the finally block even when an
        // assertion throws.
        EngineLog.MessageReceived += Hear;
        try
        {
            using var notifier = new DesktopNotifier(bus.Address);
            notifier.Show(1, "A title", "A text");
            Assert.True(notifier.Flush(SendGuard), "The notice was not tried in time");
            // Sent after the first attempt has been flushed, so a second warning would show up in
            // the list.
            notifier.Show(2, "Another title", "Another text");
            notifier.CloseAll();
            Assert.True(notifier.Flush(SendGuard), "The second notice was not dropped in time");
        }
        finally
        {
            EngineLog.MessageReceived -= Hear;
        }
        // Single fails on no message as well as on two. The notifier is disposed at the end of the
        // try block, before the handler goes, so messages logged while disposing count too.
        var warning = Assert.Single(heard);
        Assert.Equal(LogType.Warning, warning.Type);
        Assert.StartsWith(DesktopNotifier.Unavailable, warning.Text, StringComparison.Ordinal);
    }

    [SkippableFact]
    public void The_notifier_shows_a_notice_and_takes_it_back_on_the_bus()
    {
        SkipWithoutBus();
        using var listener = NotificationListener.Start();
        var heard = new List<string>();
        void Hear(string text, string trace, LogType type) => heard.Add(text);
        EngineLog.MessageReceived += Hear;
        try
        {
            using var notifier = new DesktopNotifier(listener.Address);
            notifier.Show(1, "A title", "A text");
            notifier.CloseAll();
            Assert.True(notifier.Flush(SendGuard), "The notice was not sent in time");
        }
        finally
        {
            EngineLog.MessageReceived -= Hear;
        }
        Assert.Empty(heard);
        Assert.Equal([(DesktopNotifier.AppName, "A title", "A text")], listener.Shown);
        // The closed id must be the one the listener gave out, not the 1 passed to Show.
        Assert.Equal([listener.LastId], listener.Closed);
    }

    /// <summary>
    /// With CI set to true the tests run even without the tool, so a missing daemon there shows as
    /// a failure and not as a skip.
    /// </summary>
    private static void SkipWithoutBus() =>
        Skip.IfNot(
            Tool.IsInstalled("dbus-daemon") || Environment.GetEnvironmentVariable("CI") == "true",
            "dbus-daemon is not installed"
        );
}
