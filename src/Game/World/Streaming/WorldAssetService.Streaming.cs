using System.Numerics;
using Brindor.Engine.Physics;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.World.Streaming;

public partial class WorldAssetService
{
    /// <summary>
    /// Queues the ids nearest first from where the camera looks at the ground, treasure chests behind everything
    /// else. Non-player characters start loading at once and leave the given list, yet keep their queue places.
    /// </summary>
    public void LoadAssetsAsync(List<EntityId> entityIds)
    {
        ArgumentNullException.ThrowIfNull(entityIds);
        var state = State;
        var types = Zone.ZoneType;
        var origin = SortOrigin();
        var treasures = new List<EntityId>();
        var others = new List<EntityId>();
        foreach (var entityId in entityIds)
        {
            var list = types.Get(entityId).HasArchetypeType(ZoneArchetype.TreasureChest)
                ? treasures
                : others;
            list.Add(entityId);
        }
        SortByDistance(treasures, origin);
        SortByDistance(others, origin);
        for (var i = entityIds.Count - 1; i >= 0; i--)
        {
            if (!types.Get(entityIds[i]).IsInGroup(ZoneTypeNames.Group.NPC))
                continue;
            LoadAsset(entityIds[i], null);
            entityIds.RemoveAt(i);
        }
        if (state.IsQueueEmpty && entityIds.Count > 0)
            Hub.Publish(new AssetBatchLoadingStartedEvent());
        foreach (var entityId in others)
            state.LoadingAssetsCollectableQueue.Enqueue(entityId);
        foreach (var entityId in treasures)
            state.LoadingAssetsTreasuresQueue.Enqueue(entityId);
    }

    public void UnloadAssets(IReadOnlyList<EntityId> entityIds)
    {
        ArgumentNullException.ThrowIfNull(entityIds);
        var state = State;
        var wasQueued = !state.IsQueueEmpty;
        var inCollectables = false;
        var inTreasures = false;
        foreach (var entityId in entityIds)
        {
            if (state.LoadedWorldObjects.ContainsKey(entityId))
                UnloadAsset(entityId);
            else if (!state.ActiveLoadOperations.Remove(entityId))
            {
                if (state.LoadingAssetsCollectableQueue.Contains(entityId))
                    inCollectables = true;
                else if (state.LoadingAssetsTreasuresQueue.Contains(entityId))
                    inTreasures = true;
            }
        }
        var unloaded = new HashSet<EntityId>(entityIds);
        if (inCollectables)
            Drop(state.LoadingAssetsCollectableQueue, unloaded);
        if (inTreasures)
            Drop(state.LoadingAssetsTreasuresQueue, unloaded);
        // The terrain paint waits between the two batch messages, so an emptied queue must end the batch too.
        if (wasQueued && state.IsQueueEmpty)
            Hub.Publish(new AssetBatchLoadingCompleteEvent());
    }

    private void OnTick(float deltaTime)
    {
        var state = State;
        if (state.IsQueueEmpty)
            return;
        for (var taken = 0; taken < WorldAssetsLoadedPerFrame; taken++)
        {
            var queue =
                state.LoadingAssetsCollectableQueue.Count > 0
                    ? state.LoadingAssetsCollectableQueue
                    : state.LoadingAssetsTreasuresQueue;
            LoadAsset(queue.Dequeue(), null);
            if (state.IsQueueEmpty)
            {
                Hub.Publish(new AssetBatchLoadingCompleteEvent());
                return;
            }
        }
    }

    /// <summary>
    /// Where the camera's view meets the ground; without ground under it the camera's own position, so that what
    /// the zone created still appears; without a camera none, and the batch keeps its order.
    /// </summary>
    private Vector3? SortOrigin()
    {
        var camera = References.GameCamera;
        if (camera is null)
            return null;
        var view = camera.Camera?.Transform ?? camera.Transform;
        var mask = RayCastService?.TerrainLayerMask ?? PhysicsWorld.AllLayers;
        return PhysicsWorld.Raycast(view.Position, view.Forward, out var hit, layerMask: mask)
            ? hit.Point
            : view.Position;
    }

    private void SortByDistance(List<EntityId> entityIds, Vector3? origin)
    {
        if (origin is not { } from)
            return;
        var location = Zone.Location;
        var sorted = entityIds
            .OrderBy(id => Vector3.DistanceSquared(from, location.GetPosition(id)))
            .ToList();
        entityIds.Clear();
        entityIds.AddRange(sorted);
    }

    private static void Drop(Queue<EntityId> queue, HashSet<EntityId> unloaded)
    {
        var kept = queue.Where(id => !unloaded.Contains(id)).ToArray();
        queue.Clear();
        foreach (var entityId in kept)
            queue.Enqueue(entityId);
    }
}
