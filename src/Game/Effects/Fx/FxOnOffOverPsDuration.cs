using Brindor.Engine.Rendering.Particles;
using Brindor.Engine.Scenes;

namespace Brindor.Game.Effects.Fx;

/// <summary>Shows one object once a particle system has played its whole duration, and another before.</summary>
public class FxOnOffOverPsDuration : Component
{
    private const float Tolerance = 1e-5f;

    private float _duration;

    public ParticleSystem? Ps { get; set; }

    public SceneObject? OffObject { get; set; }

    public SceneObject? OnObject { get; set; }

    protected override void Start() => _duration = Ps?.Main.Duration ?? 0;

    protected override void Update()
    {
        if (Ps is null)
            return;
        var done = MathF.Abs(Ps.Time - _duration) <= Tolerance * MathF.Max(1, _duration);
        OnObject?.SetActive(done);
        OffObject?.SetActive(!done);
    }
}
