using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Effects.Triggers;

/// <summary>A component of a visual that turns its animation events into messages naming the entity.</summary>
public interface IAnimationEventRelay
{
    /// <summary>The entity whose visual plays the events.</summary>
    EntityId Trigger { get; set; }

    /// <summary>The entity the animation acts on, set by the work that plays it.</summary>
    EntityId Target { get; set; }
}
