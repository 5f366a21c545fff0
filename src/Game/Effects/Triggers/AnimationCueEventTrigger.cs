using Brindor.Engine.Scenes;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Effects.Triggers;

/// <summary>Turns the visual's marked animation moments into messages naming the object and its target.</summary>
public class AnimationCueEventTrigger : Component, IAnimationEventRelay
{
    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    public EntityId Trigger { get; set; }

    public EntityId Target { get; set; }

    /// <summary>Called by animation events named so; only cue definitions are reported.</summary>
    public void NewEvent(object? reference)
    {
        if (reference is AnimationCueEventDefinition definition)
            MessageHub?.Publish(new AnimationCueEvent(definition, Trigger, Target));
    }
}
