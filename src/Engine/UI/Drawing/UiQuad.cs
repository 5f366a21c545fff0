using System.Numerics;
using Brindor.Engine.UI.Effects;

namespace Brindor.Engine.UI.Drawing;

/// <summary>
/// One textured, tinted quadrilateral in device pixels, corners bottom-left, top-left, top-right, bottom-right.
/// A triangle repeats its last corner. Texture coordinates are fractions of the texture with v up.
/// </summary>
public readonly record struct UiQuad(
    UiVertex BottomLeft,
    UiVertex TopLeft,
    UiVertex TopRight,
    UiVertex BottomRight,
    Vector4 Color,
    UiTexture Texture,
    Rect? Clip
)
{
    /// <summary>The looks its material switches on.</summary>
    public UiMaterialEffects Effects { get; init; }

    /// <summary>Colours per corner, replacing <see cref="Color"/>, when a mesh effect coloured the corners apart.</summary>
    public UiCornerColors? CornerColors { get; init; }
}

/// <summary>A quad corner: place in device pixels and texture coordinate.</summary>
public readonly record struct UiVertex(Vector2 Position, Vector2 Uv);
