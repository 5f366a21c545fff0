using Brindor.Engine.Scenes;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.World.Streaming;

/// <summary>
/// The streaming service's map of loaded shells and the renderers under each, for the shells it streams in and those
/// a feature creates itself.
/// </summary>
public interface IWorldAssetService
{
    /// <summary>Collects the renderers under the shell's loaded view and keeps them under the id.</summary>
    void RegisterLoadedRenderers(EntityId entityId);

    void UnregisterLoadedRenderers(EntityId entityId);

    /// <summary>Keeps the shell under the id; an id already present is refused.</summary>
    void RegisterLoadedWorldObject(SceneObject worldObject, EntityId entityId);

    void UnregisterLoadedWorldObject(EntityId entityId);
}
