/*
 * Sends messages through raylib's own trace log and checks what NativeLog passes on to the engine
 * log. The handler is process-wide, so the constructor sets a recording one before installing the
 * hook, anew for each test.
 */
using Brindor.Engine.Desktop.Diagnostics;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Hosting;
using Raylib_cs;

namespace Brindor.Tests.Diagnostics;

public sealed class NativeLogTests : IDisposable
{
    private readonly RecordingLogHandler _log = new();

    public NativeLogTests()
    {
        EngineLog.Handler = _log;
        NativeLog.Install();
    }

    [Fact]
    public void Warnings_and_errors_reach_the_engine_log_formatted_and_the_chatter_stays_quiet()
    {
        Raylib.TraceLog(TraceLogLevel.Info, "TEXTURE: loaded");
        // The text is a printf format, in which %% yields a single percent sign; the expected line
        // shows that it was formatted on the way.
        Raylib.TraceLog(TraceLogLevel.Warning, "GL: 100%% of nothing");
        Raylib.TraceLog(TraceLogLevel.Error, "FILE: lost");

        Assert.Equal(
            [("GL: 100% of nothing", LogType.Warning), ("FILE: lost", LogType.Error)],
            _log.Lines
        );
    }

    [Fact]
    public void A_capture_holds_the_lines_back_until_they_are_released()
    {
        NativeLog.BeginCapture();
        Raylib.TraceLog(TraceLogLevel.Warning, "GLFW: slow start");
        // Ending the capture hands the held lines to the caller and logs none of them, so only the
        // later line is in the log until Release.
        var held = NativeLog.EndCapture();
        Raylib.TraceLog(TraceLogLevel.Warning, "after");
        Assert.Equal([("after", LogType.Warning)], _log.Lines);

        NativeLog.Release(held);

        Assert.Equal(
            [("after", LogType.Warning), ("GLFW: slow start", LogType.Warning)],
            _log.Lines
        );
    }

    public void Dispose()
    {
        EngineContext.Begin();
    }
}
