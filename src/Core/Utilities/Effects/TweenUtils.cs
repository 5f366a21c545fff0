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

    /// <summary>A colour or a four-part vector; colours are stored as vectors here.</summary>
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
