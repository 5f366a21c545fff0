using Brindor.Engine.Hosting;

namespace Brindor.Core.Tests.Utilities.Support;

/// <summary>A fresh headless engine per test; the scene world is process-wide.</summary>
public abstract class SceneTest : IDisposable
{
    protected HeadlessHost Host { get; } = new();

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
