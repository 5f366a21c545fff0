using System.Numerics;
using Brindor.Engine.Rendering.Particles;

namespace Brindor.Engine.Rendering;

/// <summary>
/// How the lit shader shows a material this frame: its tint, the world's darkening, greying, glow and depth test,
/// worked out from the material and the global keywords, so the drawing layer only hands the values on.
/// </summary>
public readonly record struct SurfaceLook(
    Vector4 Tint,
    float Brightness,
    bool Desaturated,
    Vector4 Glow,
    DepthTest DepthTest
)
{
    /// <summary>
    /// The four channel colours of a channel-tinted material as rows, so that a mask row vector times it mixes
    /// them; none when the material is not channel-tinted.
    /// </summary>
    public static Matrix4x4? ChannelTints(Material material)
    {
        ArgumentNullException.ThrowIfNull(material);
        if (!material.IsKeywordEnabled(ShaderKeywords.ChannelTint))
            return null;
        var r = material.GetColor(ShaderProperties.ColorR);
        var g = material.GetColor(ShaderProperties.ColorG);
        var b = material.GetColor(ShaderProperties.ColorB);
        var a = material.GetColor(ShaderProperties.ColorA);
        return new Matrix4x4(
            r.X,
            r.Y,
            r.Z,
            r.W,
            g.X,
            g.Y,
            g.Z,
            g.W,
            b.X,
            b.Y,
            b.Z,
            b.W,
            a.X,
            a.Y,
            a.Z,
            a.W
        );
    }

    /// <summary>What a darkened world keeps of its light: dim enough to pick out the highlighted, bright enough to see.</summary>
    public const float DarkenedBrightness = 0.4f;

    /// <summary>What a selected surface turns towards: a warm light, so the tapped object stands out of the scene.</summary>
    public static readonly Vector4 SelectionGlow = new(1f, 0.93f, 0.6f, 0.35f);

    /// <summary>The <see cref="ShaderProperties.StencilMask"/> value of a selected surface.</summary>
    public const int SelectedMark = 1;

    public static SurfaceLook Of(Material material)
    {
        ArgumentNullException.ThrowIfNull(material);
        var darkened =
            ShaderGlobals.IsKeywordEnabled(ShaderKeywords.Darken)
            && material.GetFloat(ShaderProperties.ApplyDarkening, 1) != 0;
        var glow = material.IsKeywordEnabled(ShaderKeywords.Glow)
            ? Vector4.Clamp(
                material.GetVector(ShaderProperties.GlowColor, Vector4.Zero),
                Vector4.Zero,
                Vector4.One
            )
            : Vector4.Zero;
        if (
            material.GetInt(ShaderProperties.StencilMask) == SelectedMark
            && glow.W < SelectionGlow.W
        )
            glow = SelectionGlow;
        var depthTest =
            material.GetInt(ShaderProperties.DepthTest, (int)DepthTest.Less)
            == (int)DepthTest.Always
                ? DepthTest.Always
                : DepthTest.Less;
        return new SurfaceLook(
            material.GetColor(ShaderProperties.Color)
                * material.GetColor(ShaderProperties.BaseColor),
            darkened ? DarkenedBrightness : 1,
            material.IsKeywordEnabled(ShaderKeywords.Desaturate),
            glow,
            depthTest
        );
    }
}
