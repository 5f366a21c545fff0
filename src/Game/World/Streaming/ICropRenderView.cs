using Brindor.Engine.Physics;

namespace Brindor.Game.World.Streaming;

/// <summary>A crop's render view as the streaming sees it: drawn without renderers, it still takes up room.</summary>
public interface ICropRenderView
{
    /// <summary>The crop area in world space, for the cameras that look past it.</summary>
    Bounds GetBounds();
}
