/*
 * Queues fifty events for the debug log, closes it, and reads the file back to check their order
 * and times. Closing must come before reading, as it waits for the queued lines to be written.
 */
using Brindor.Engine.Hosting;
using Brindor.Game.Composition;

namespace Brindor.Game.Tests.Composition;

public sealed class GameDebuggerTests
{
    [Fact]
    public void Events_reach_the_log_in_call_order_each_with_its_local_time_and_closing_waits_for_the_last()
    {
        using var context = EngineContext.Begin();
        var path = Path.Combine(Directory.GetCurrentDirectory(), GameDebugger.FileName);

        for (var i = 0; i < 50; i++)
            GameDebugger.WriteToMessageQueue($"event {i}");
        GameDebugger.Uninit();

        var lines = File.ReadAllLines(path);
        // Deleted before the assertions, so a failing check leaves no file behind.
        File.Delete(path);
        Assert.Equal(
            Enumerable.Range(0, 50).Select(i => $"event {i}"),
            lines.Select(line => line[..line.IndexOf(" - ", StringComparison.Ordinal)])
        );
        // The + 3 skips the separator " - ", leaving the time.
        Assert.All(
            lines,
            line =>
                Assert.True(
                    DateTime.TryParse(
                        line[(line.IndexOf(" - ", StringComparison.Ordinal) + 3)..],
                        out _
                    )
                )
        );
    }
}
