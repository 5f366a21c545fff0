using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.World.Views;

/// <summary>A component of a visual that turns its animation events into messages naming the entity.</summary>
public interface IAnimationEventRelay
{
    EntityId Trigger { get; set; }
}
