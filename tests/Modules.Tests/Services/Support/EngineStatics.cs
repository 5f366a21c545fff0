using Brindor.Engine.Diagnostics;
using Brindor.Engine.Hosting;
using Brindor.Engine.Timing;
using Brindor.Foundation.Hosting;
using Brindor.Foundation.Logging;

namespace Brindor.Modules.Tests.Services.Support;

/// <summary>
/// Plays on a manual clock and records what reaches the log; puts every engine static back when disposed.
/// </summary>
public class EngineStatics : IDisposable
{
    public EngineStatics()
    {
        // The test's own scope, which the contexts it begins play in, so its log recorder hears them all.
        GameScope.Begin();
        EngineTime.Begin(Clock);
        EngineLog.Handler = Log;
        CoreLogger.AddHandler(Log);
    }

    public TestClock Clock { get; } = new();

    public LogRecorder Log { get; } = new();

    public virtual void Dispose()
    {
        EngineContext.Begin();
        GameScope.Current?.Dispose();
        GC.SuppressFinalize(this);
    }
}
