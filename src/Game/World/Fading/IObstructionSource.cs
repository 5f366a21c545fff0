using Brindor.Engine.Physics;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.World.Fading;

/// <summary>The loaded world objects as an action camera sees them.</summary>
public interface IObstructionSource
{
    /// <summary>Every loaded entity with the world bounds of its renderers, then of its crop views.</summary>
    IEnumerable<KeyValuePair<EntityId, IReadOnlyList<Bounds>>> GetLoadedBounds();

    /// <summary>The fade view on the entity's loaded visual, added if missing; none without a world object.</summary>
    IFadeObjectView? GetOrCreateFadeView(EntityId entityId);
}
