using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Cameras;

/// <summary>Tells the game camera whenever a world object gains or loses its highlight marker.</summary>
public interface IMarkedObjects
{
    /// <summary>
    /// Calls <paramref name="changed"/> with the object and whether it is marked now, at each change, as a hub
    /// subscription of <paramref name="subscriber"/>: the hub's unsubscribing of the subscriber ends it.
    /// </summary>
    void Subscribe(Action<EntityId, bool> changed, object subscriber);
}
