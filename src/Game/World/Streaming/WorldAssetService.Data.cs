using Brindor.Engine.Scenes;
using Brindor.Game.World.Objects;
using Brindor.Modules.Services.Base;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.World.Streaming;

public partial class WorldAssetService
{
    /// <summary>The streaming service's maps and queues, made on start and dropped on stop.</summary>
    public sealed class Data : IServiceData
    {
        /// <summary>Shell loads in flight; removing an entry cancels its load.</summary>
        public Dictionary<EntityId, LoadOperation> ActiveLoadOperations { get; } = [];

        public Dictionary<EntityId, SceneObject> LoadedWorldObjects { get; } = [];

        public Dictionary<EntityId, RendererLookupEntry> LoadedRenderers { get; } = [];

        public Queue<EntityId> LoadingAssetsTreasuresQueue { get; } = new();

        public Queue<EntityId> LoadingAssetsCollectableQueue { get; } = new();

        public bool IsQueueEmpty =>
            LoadingAssetsCollectableQueue.Count == 0 && LoadingAssetsTreasuresQueue.Count == 0;
    }

    /// <summary>
    /// One shell load in flight: the activity the asset service completes after it, and the activities of later
    /// requests for the same entity, which this service completes with it.
    /// </summary>
    public sealed class LoadOperation(EntityId referenceId, IStateChartDoActivity? activity)
    {
        public EntityId ReferenceId { get; } = referenceId;

        public IStateChartDoActivity? Activity { get; } = activity;

        public List<IStateChartDoActivity> Waiters { get; } = [];

        /// <summary>Hands a part of every waiting activity to the shell's view gate.</summary>
        public void WaitForView(WorldObjectComponent? worldObject)
        {
            if (worldObject is not null && Activity?.Split() is { } part)
                worldObject.WaitForView(part);
            foreach (var waiter in Waiters)
            {
                if (worldObject is not null && waiter.Split() is { } waiterPart)
                    worldObject.WaitForView(waiterPart);
                waiter.Complete();
            }
        }

        /// <summary>The load ended without a shell to wait for.</summary>
        public void CompleteAll()
        {
            Activity?.Complete();
            foreach (var waiter in Waiters)
                waiter.Complete();
        }
    }
}
