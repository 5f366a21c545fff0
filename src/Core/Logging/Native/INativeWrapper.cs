using Brindor.Engine.Scenes;

namespace Brindor.Core.Logging.Native;

/// <summary>Tells the native logger plugin which scene object receives its entries.</summary>
public interface INativeWrapper
{
    void SetListener(SceneObject listener);
}
