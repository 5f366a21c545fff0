using System.Numerics;

namespace Brindor.Engine.Rendering;

/// <summary>
/// Values laid over a material for one renderer or one draw, without copying the material. Its
/// <see cref="ShaderProperties.Color"/> tints the drawing, and draws that differ only in it still share a batch.
/// </summary>
public sealed class PropertyBlock : PropertySet
{
    /// <summary>The tint this block gives, white when it sets none.</summary>
    public Vector4 Tint => GetVector(ShaderProperties.Color, Vector4.One);
}
