using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;

namespace Brindor.Engine.UI;

/// <summary>Shows a world-space canvas's picture as the main texture of this object's mesh, in its own material.</summary>
public sealed class CanvasSurface : Component
{
    private Canvas? _canvas;

    public Canvas? Canvas
    {
        get => _canvas;
        set
        {
            _canvas = value;
            if (IsActiveAndEnabled)
                Show();
        }
    }

    protected internal override void OnEnable() => Show();

    private void Show()
    {
        if (
            _canvas?.TargetTexture is { } picture
            && SceneObject.GetComponent<MeshRenderer>()?.Material is { } material
        )
            material.SetRenderTexture(ShaderProperties.MainTexture, picture);
    }
}
