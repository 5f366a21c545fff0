using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.World.Streaming;

/// <summary>The streaming service's lookup of the renderers under each loaded shell.</summary>
public interface IWorldAssetService
{
    /// <summary>Collects the renderers under the shell's loaded view and keeps them under the id.</summary>
    void RegisterLoadedRenderers(EntityId entityId);

    void UnregisterLoadedRenderers(EntityId entityId);
}
