using Brindor.Engine.Scenes;
using Brindor.Game.World.Fading;
using Brindor.Modules.Services.Base;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.World.Streaming;

/// <summary>
/// Turns zone entities into world-object shells, all at once or streamed nearest first, and keeps the map of loaded
/// shells and the renderers under each (which the interaction cameras look past), for the shells it streams in and those a feature creates itself.
/// </summary>
public interface IWorldAssetService : IObstructionSource, IBaseService
{
    /// <summary>Loads every id at once; the activity completes when each shell is placed and shows its view.</summary>
    void LoadAssets(IReadOnlyList<EntityId> entityIds, IStateChartDoActivity? activity);

    /// <summary>Queues a streamed batch; a few loads start each frame, nearest to the camera's view first.</summary>
    void LoadAssetsAsync(List<EntityId> entityIds);

    /// <summary>Destroys loaded shells, cancels loads in flight and drops queued entries of the ids.</summary>
    void UnloadAssets(IReadOnlyList<EntityId> entityIds);

    /// <summary>Starts one shell load; the activity completes when the shell shows its view.</summary>
    void LoadAsset(EntityId entityId, IStateChartDoActivity? activity);

    /// <summary>Destroys the loaded shell of the id; an id that is not loaded is refused.</summary>
    void UnloadAsset(EntityId entityId);

    SceneObject? GetWorldObject(EntityId entityId);

    IReadOnlyDictionary<EntityId, SceneObject> GetAllObjects();

    /// <summary>Collects the renderers under the shell's loaded view and keeps them under the id.</summary>
    void RegisterLoadedRenderers(EntityId entityId);

    void UnregisterLoadedRenderers(EntityId entityId);

    IReadOnlyDictionary<EntityId, RendererLookupEntry> GetAllRenderers();

    /// <summary>Keeps the shell under the id; an id already present is refused.</summary>
    void RegisterLoadedWorldObject(SceneObject worldObject, EntityId entityId);

    void UnregisterLoadedWorldObject(EntityId entityId);
}
