using Brindor.Engine.Scenes;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Characters.Companion;

/// <summary>The streaming service's map of loaded shells, for shells a feature creates itself.</summary>
public interface ILoadedWorldObjectService
{
    /// <summary>Keeps the shell under the id; an id already present is refused.</summary>
    void RegisterLoadedWorldObject(SceneObject worldObject, EntityId entityId);

    void UnregisterLoadedWorldObject(EntityId entityId);
}
