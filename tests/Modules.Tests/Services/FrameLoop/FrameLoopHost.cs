/*
 * Steps the engine by hand while a test clock supplies device time, which a test may also set
 * directly. Engine and core logging both end in the one recorder. Disposal quits the engine before
 * it ends the current game scope.
 */
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Hosting;
using Brindor.Foundation.Hosting;
using Brindor.Foundation.Logging;
using Brindor.Modules.Tests.Services.Support;

namespace Brindor.Modules.Tests.Services.FrameLoop;

/// <summary>The engine's frame loop on a test clock whose device time can jump, with the log recorded.</summary>
public sealed class FrameLoopHost : IDisposable
{
    private readonly EngineHost _host;

    public FrameLoopHost()
    {
        EngineContext.Begin();
        _host = new EngineHost(Clock);
        EngineLog.Handler = Log;
        CoreLogger.AddHandler(Log);
    }

    public TestClock Clock { get; } = new();

    public LogRecorder Log { get; } = new();

    public void Step(int frames, float deltaTime)
    {
        for (var i = 0; i < frames; i++)
        {
            // The clock moves first, so the frame already sees the device time at its end.
            Clock.Advance(deltaTime);
            _host.RunFrame(deltaTime);
        }
    }

    public void Dispose()
    {
        EngineHost.Quit();
        GameScope.Current?.Dispose();
    }
}
