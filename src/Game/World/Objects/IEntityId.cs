using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.World.Objects;

/// <summary>A component that stands for a zone entity.</summary>
public interface IEntityId
{
    EntityId EntityId { get; }
}
