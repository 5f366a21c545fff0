using Brindor.Engine.Cameras;
using Brindor.Engine.Scenes;

namespace Brindor.Core.UI.Service;

/// <summary>The root object of the UI, which carries the one UI camera.</summary>
public sealed class UiRoot : Component
{
    private Camera? _uiCamera;

    public Camera? UiCamera => _uiCamera ??= SceneObject.GetComponent<Camera>();
}
