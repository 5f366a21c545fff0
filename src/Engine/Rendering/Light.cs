using System.Numerics;
using Brindor.Engine.Hosting;
using Brindor.Engine.Scenes;

namespace Brindor.Engine.Rendering;

/// <summary>
/// A directional light, the sun: it shines along its object's forward (+z) axis. The first enabled one is the
/// sun of <see cref="RenderSettings"/> unless another is set there.
/// </summary>
public sealed class Light : Component
{
    private static State Current => EngineContext.Current.Get<State>();

    private static List<Light> EnabledLights => Current.EnabledLights;

    private float _shadowStrength = 1;
    private float _intensity = 1;

    public static IReadOnlyList<Light> AllLights => EnabledLights;

    /// <summary>RGB from 0 to 1; alpha is ignored.</summary>
    public Vector4 Color { get; set; } = Vector4.One;

    public float Intensity
    {
        get => _intensity;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _intensity = value;
        }
    }

    /// <summary>Whether the light casts shadows (when quality allows them).</summary>
    public bool Shadows { get; set; } = true;

    /// <summary>How dark shadows are: 0 leaves them unseen, 1 takes all the light.</summary>
    public float ShadowStrength
    {
        get => _shadowStrength;
        set => _shadowStrength = Math.Clamp(value, 0, 1);
    }

    /// <summary>The way the light travels, in world space.</summary>
    public Vector3 Direction => Transform.Forward;

    protected internal override void OnEnable() => EnabledLights.Add(this);

    protected internal override void OnDisable() => EnabledLights.Remove(this);

    private sealed class State
    {
        public List<Light> EnabledLights { get; } = [];
    }
}
