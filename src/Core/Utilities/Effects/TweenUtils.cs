using System.Numerics;
using Brindor.Engine.Rendering;
using Brindor.Engine.Tweens;

namespace Brindor.Core.Utilities.Effects;

/// <summary>Animates global shader values with the tweening facility, from their value when the tween starts.</summary>
public static class TweenUtils
{
    public static Tweener<float> TweenGlobalShaderValue(string id, float value, float duration) =>
        Tweening.To(
            () => ShaderGlobals.GetFloat(id),
            v => ShaderGlobals.SetFloat(id, v),
            value,
            duration
        );

    /// <summary>A global colour, tweened in its red, green, blue and alpha shares from 0 to 1.</summary>
    public static Tweener<Vector4> TweenGlobalShaderValue(
        string id,
        System.Drawing.Color value,
        float duration
    ) =>
        Tweening.To(
            () => ShaderGlobals.GetColor(id),
            v => ShaderGlobals.SetColor(id, v),
            new Vector4(value.R, value.G, value.B, value.A) / byte.MaxValue,
            duration
        );

    public static Tweener<Vector4> TweenGlobalShaderValue(
        string id,
        Vector4 value,
        float duration
    ) =>
        Tweening.To(
            () => ShaderGlobals.GetVector(id),
            v => ShaderGlobals.SetVector(id, v),
            value,
            duration
        );
}
