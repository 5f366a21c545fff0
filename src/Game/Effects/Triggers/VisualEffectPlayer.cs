using Brindor.Engine.Scenes;
using Brindor.Game.Effects.Service;

namespace Brindor.Game.Effects.Triggers;

/// <summary>Plays one effect through the trigger on its object, whenever it is enabled or asked.</summary>
public class VisualEffectPlayer : Component
{
    private VisualEffectTrigger? _trigger;

    public VisualEffectDefinition? Effect { get; set; }

    public bool PlayOnEnable { get; set; } = true;

    public void Play()
    {
        if (Effect is not null)
            _trigger?.Spawn(Effect);
    }

    protected override void Awake() => _trigger = SceneObject.GetComponent<VisualEffectTrigger>();

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }
}
