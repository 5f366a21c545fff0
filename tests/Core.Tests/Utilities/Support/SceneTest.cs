using Brindor.Engine.Hosting;

namespace Brindor.Core.Tests.Utilities.Support;

/// <summary>A fresh headless engine per test, with its log recorded; the scene world is process-wide.</summary>
[Collection(EngineStaticsCollection.Name)]
public abstract class SceneTest : IDisposable
{
    protected SceneTest()
    {
        Host = new HeadlessHost();
        Log = new RecordingLogHandler();
    }

    protected HeadlessHost Host { get; }

    protected RecordingLogHandler Log { get; }

    public void Dispose()
    {
        Log.Dispose();
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
