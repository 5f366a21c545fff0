using System.Numerics;

namespace Brindor.Engine.Rendering;

/// <summary>
/// Values laid over a material for one renderer or one draw, without copying the material. Its
/// <see cref="ShaderProperties.Color"/> tints the drawing, and draws that differ only in it still share a batch.
/// </summary>
public sealed class PropertyBlock : PropertySet
{
    /// <summary>The tint this block gives, white when it sets none, faded by its <see cref="ShaderProperties.FadeParams"/>.</summary>
    public Vector4 Tint
    {
        get
        {
            var tint = GetVector(ShaderProperties.Color, Vector4.One);
            if (!HasVector(ShaderProperties.FadeParams))
                return tint;
            var fade = GetVector(ShaderProperties.FadeParams);
            var brightness = 1f - (1f - ShaderProperties.FoggedBrightness) * fade.Y;
            return tint * new Vector4(brightness, brightness, brightness, fade.X);
        }
    }
}
