using Brindor.Engine.Hosting;

namespace Brindor.Core.Tests.Utilities.Support;

/// <summary>A fresh headless engine per test, with a scene world of its own.</summary>
public abstract class SceneTest : IDisposable
{
    protected HeadlessHost Host { get; } = new();

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
