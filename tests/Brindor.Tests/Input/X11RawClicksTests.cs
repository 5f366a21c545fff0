/*
 * Opens the X click reader twice with a library path that does not exist, and expects null both
 * times but a single warning in the recording log that the constructor installs.
 */
using Brindor.Engine.Desktop.Input;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Hosting;

namespace Brindor.Tests.Input;

public sealed class X11RawClicksTests : IDisposable
{
    private readonly RecordingLogHandler _log = new();

    public X11RawClicksTests() => EngineLog.Handler = _log;

    [SkippableFact]
    public void Without_the_X_input_library_the_click_reader_says_so_once_and_reads_nothing()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "The X click reader runs on Linux only.");
        const string missing = "/nowhere/libXi.so.6";

        var first = X11RawClicks.TryOpen(missing);
        var second = X11RawClicks.TryOpen(missing);

        Assert.Null(first);
        Assert.Null(second);
        // Single fails on no line as well as on two, so it proves both that the first failure is
        // logged and that the second stays silent.
        var line = Assert.Single(_log.Lines);
        Assert.Equal(LogType.Warning, line.Type);
        Assert.Contains(missing, line.Text, StringComparison.Ordinal);
        Assert.Contains("libxi6", line.Text, StringComparison.Ordinal);
    }

    public void Dispose() => EngineContext.Begin();
}
