using System.Numerics;
using Brindor.Engine.Animation;
using Brindor.Engine.Scenes;
using Brindor.Engine.Timing;

namespace Brindor.Content.Shells.Visuals;

/// <summary>
/// Puffs of smoke that rise from a chimney, swell and thin away while the building's clips say it works; idle, the
/// puffs already out finish rising and no new one starts.
/// </summary>
public sealed class ChimneySmoke : Component, IAnimatedProperties
{
    // Seconds a puff takes from the flue to gone, and model units it rises and drifts in that time.
    private const float Lifetime = 2.4f;
    private const float Rise = 2.0f;
    private const float Drift = 0.35f;
    private const float Smallest = 0.3f;
    private const float Largest = 1.6f;

    private readonly List<Transform> _puffs = [];
    private readonly List<float> _phases = [];
    private float _clock;

    private bool _working;

    /// <summary>Where the puffs start, in the visual's own space.</summary>
    public Vector3 Flue { get; set; }

    public bool IsSmoking => _puffs.Any(puff => puff.SceneObject.ActiveSelf);

    public bool SetAnimatedFloat(string property, float value)
    {
        if (property != WorkshopAnimation.WorkingProperty)
            return false;
        // Blends between the clips pass through the middle; past it the building counts as working.
        _working = value > 0.5f;
        return true;
    }

    /// <summary>Adds a puff; the puffs leave the flue one after another, evenly spaced.</summary>
    public void Add(SceneObject puff)
    {
        ArgumentNullException.ThrowIfNull(puff);
        puff.SetActive(false);
        _puffs.Add(puff.Transform);
        _phases.Add(0);
    }

    protected override void Update()
    {
        if (!_working && !IsSmoking)
            return;
        _clock = (_clock + EngineTime.DeltaTime) % Lifetime;
        for (var i = 0; i < _puffs.Count; i++)
        {
            var puff = _puffs[i];
            var phase = (_clock + Lifetime * i / _puffs.Count) % Lifetime / Lifetime;
            // A puff leaves the flue only while the building works; one already out finishes rising.
            if (phase < _phases[i])
                puff.SceneObject.SetActive(_working);
            _phases[i] = phase;
            if (!puff.SceneObject.ActiveSelf)
                continue;
            puff.LocalPosition = Flue + new Vector3(Drift * phase, Rise * phase, 0);
            // Swells as it rises, then thins away to nothing.
            var size =
                (Smallest + (Largest - Smallest) * phase) * MathF.Sin(MathF.PI * MathF.Sqrt(phase));
            puff.LocalScale = new Vector3(MathF.Max(size, 0));
        }
    }
}
