using System.Drawing;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI.Drawing;

namespace Brindor.Engine.UI.Models;

/// <summary>Shows a camera's picture in its rectangle, such as the world drawn at a reduced resolution.</summary>
public sealed class RawImage : Component, IGraphic
{
    public RenderTexture? Texture { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>The part of the picture shown, in fractions with v up.</summary>
    public Rect UvRect { get; set; } = new(0, 0, 1, 1);

    public bool RaycastTarget { get; set; } = true;

    public void Populate(RectTransform rect, UiMeshBuilder mesh)
    {
        if (Texture is { } texture)
            mesh.AddRect(rect.Rect, UvRect, UiColors.ToVector(Color), UiTexture.Of(texture));
    }
}
