using System.Numerics;
using Brindor.Engine.Cameras.Rig;
using Brindor.Engine.Curves;

namespace Brindor.Game.Cameras;

/// <summary>Shakes its virtual camera sideways for one <see cref="Duration"/> once enabled, then disables itself.</summary>
public sealed class CameraShake : CameraExtension
{
    private const float MillisecondsPerSecond = 1000;

    private float _timeSinceStart;

    public CameraShake() => Enabled = false;

    /// <summary>Length of one shake in milliseconds.</summary>
    public int Duration { get; set; } = 1000;

    /// <summary>Largest offset in world units.</summary>
    public float Intensity { get; set; } = 0.5f;

    /// <summary>Share of the intensity over the shake's progress 0..1; none keeps it whole.</summary>
    public AnimationCurve? IntensityGradient { get; set; }

    /// <summary>Where the offsets come from; a test can fix it.</summary>
    public Random Random { get; set; } = Random.Shared;

    protected override void OnEnable() => _timeSinceStart = 0;

    protected override void PostPipelineStage(
        VirtualCamera camera,
        CameraStage stage,
        ref CameraState state,
        float deltaTime
    )
    {
        if (stage != CameraStage.Body)
            return;
        _timeSinceStart += deltaTime;
        var elapsed = _timeSinceStart * MillisecondsPerSecond;
        // The last frame still shakes.
        if (elapsed > Duration)
            Enabled = false;
        var progress = Duration > 0 ? Math.Clamp(elapsed / Duration, 0, 1) : 1;
        var strength = (IntensityGradient?.Evaluate(progress) ?? 1) * Intensity;
        state.PositionCorrection += new Vector3(Offset(strength), 0, Offset(strength));
    }

    private float Offset(float strength) => (Random.NextSingle() * 2 - 1) * strength;
}
