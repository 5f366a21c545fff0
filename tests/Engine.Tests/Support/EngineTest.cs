using Brindor.Engine.Diagnostics;
using Brindor.Engine.Hosting;

namespace Brindor.Engine.Tests.Support;

/// <summary>
/// A fresh headless host per test, with the engine log recorded and a journal for callbacks. The host begins the
/// test's own engine context; the tests still run one at a time, as two of them (an animator's allocation count, a
/// logged completion handler) failed side by side once in four runs.
/// </summary>
[Collection(EngineCollection.Name)]
public abstract class EngineTest : IDisposable
{
    protected EngineTest()
    {
        Host = new HeadlessHost();
        Log = new RecordingLogHandler();
        EngineLog.Handler = Log;
        Journal.Clear();
    }

    protected HeadlessHost Host { get; }

    protected RecordingLogHandler Log { get; }

    public void Dispose()
    {
        Host.Dispose();
        Cleanup();
        Journal.Clear();
        GC.SuppressFinalize(this);
    }

    protected virtual void Cleanup() { }
}
