using Brindor.Engine.Scenes;
using Brindor.Engine.Timing;

namespace Brindor.Core.Utilities.Editor;

/// <summary>Marks a scene object as an editing aid, such as a marker or a preview: it removes itself when play starts.</summary>
public sealed class EditorHelperSceneObject : Component
{
    protected override void Start()
    {
        if (EngineTime.IsPlaying)
            SceneObject.Destroy(SceneObject);
    }
}
