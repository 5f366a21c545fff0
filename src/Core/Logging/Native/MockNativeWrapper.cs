using Brindor.Engine.Scenes;

namespace Brindor.Core.Logging.Native;

/// <summary>The wrapper of a platform without a native logger plugin, such as the desktop: no native entries arrive.</summary>
public sealed class MockNativeWrapper : INativeWrapper
{
    public void SetListener(SceneObject listener) { }
}
