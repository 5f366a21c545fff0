using Brindor.Engine.Scenes;

namespace Brindor.Core.Logging.Native;

/// <summary>Puts the native bridge on the listener object and tells the native plugin where it is.</summary>
public sealed class CoreLoggerService : ICoreLoggerService
{
    /// <summary>Listens through <paramref name="nativeWrapper"/>, or through no plugin at all when none is given.</summary>
    public CoreLoggerService(SceneObject listener, INativeWrapper? nativeWrapper = null)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listener.AddComponent<CoreLoggerNativeBridge>();
        (nativeWrapper ?? new MockNativeWrapper()).SetListener(listener);
    }
}
