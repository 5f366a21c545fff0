using Brindor.Engine.Scenes;

namespace Brindor.Engine.UI;

/// <summary>Clips everything below it to its rectangle, for drawing and for pointer hits alike.</summary>
public sealed class RectMask : Component
{
    protected internal override void OnEnable() => Canvas.FindRoot(SceneObject)?.MarkDrawDirty();

    protected internal override void OnDisable() => Canvas.FindRoot(SceneObject)?.MarkDrawDirty();
}
