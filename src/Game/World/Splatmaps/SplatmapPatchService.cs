using System.Numerics;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Scenery;
using Brindor.Game.Scenery.Terrain;
using Brindor.Game.World.References;
using Brindor.Game.World.Streaming;
using Brindor.Modules.Services.Base;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.World.Splatmaps;

/// <summary>
/// Queues ground-paint requests and carries them out together once per late update, through the stage's terrain
/// view and the micro vegetation. Processing waits while world objects stream in and while no stage is loaded.
/// </summary>
public class SplatmapPatchService : BaseService<SplatmapPatchService.Data>, ISplatmapPatchService
{
    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    [field: Inject]
    public ITickProvider TickProvider { get; } = null!;

    [field: Inject]
    public IGameWorldReferenceService GameWorldReferenceService { get; } = null!;

    [field: Inject]
    public IMicroVegetationService MicroVegetationService { get; } = null!;

    public PatchTask AddTask(SplatMapPatch? patch, Vector3 position, int rotationStep, bool apply)
    {
        var task = new PatchTask
        {
            Patch = patch,
            Position = position,
            RotationStep = rotationStep,
            Apply = apply,
        };
        State.PatchTasks.Add(task);
        return task;
    }

    public void EnableTaskProcessing(AssetBatchLoadingCompleteEvent message) =>
        State.TaskProcessingDisabled = false;

    public void DisableTaskProcessing(AssetBatchLoadingStartedEvent message) =>
        State.TaskProcessingDisabled = true;

    protected override void StartService()
    {
        TickProvider.Subscribe(Tick, SubscriptionOrigin.Zone, TriggerType.OncePerLateUpdate);
        MessageHub.Subscribe<AssetBatchLoadingStartedEvent>(DisableTaskProcessing, this);
        MessageHub.Subscribe<AssetBatchLoadingCompleteEvent>(EnableTaskProcessing, this);
    }

    protected override void StopService()
    {
        TickProvider.Unsubscribe(Tick, TriggerType.OncePerLateUpdate);
        MessageHub.Unsubscribe<AssetBatchLoadingStartedEvent>(DisableTaskProcessing, this);
        MessageHub.Unsubscribe<AssetBatchLoadingCompleteEvent>(EnableTaskProcessing, this);
    }

    private void Tick(float deltaTime)
    {
        var state = State;
        var registry = GameWorldReferenceService;
        if (
            state.PatchTasks.Count == 0
            || state.TaskProcessingDisabled
            || !registry.AreStageScenesLoaded
        )
            return;
        registry.Terrain?.ApplySplatMapPatches(state.PatchTasks);
        foreach (var task in state.PatchTasks)
        {
            if (!task.Active)
                continue;
            task.Active = false;
            MicroVegetationService?.ApplySplatMapPatch(
                task.Patch,
                task.Position,
                task.RotationStep,
                !task.Apply
            );
        }
        state.PatchTasks.Clear();
    }

    /// <summary>One paint or unpaint request.</summary>
    public sealed class PatchTask
    {
        /// <summary>World position of the patch centre.</summary>
        public Vector3 Position { get; init; }

        public SplatMapPatch? Patch { get; init; }

        /// <summary>Quarter turns of the object's footprint, 0 to 3.</summary>
        public int RotationStep { get; init; }

        /// <summary>True paints; false restores the paint as loaded.</summary>
        public bool Apply { get; init; }

        /// <summary>True until the task is carried out or cancelled.</summary>
        public bool Active { get; set; } = true;

        /// <summary>Withdraws the task; it leaves the queue at the next processing.</summary>
        public void Cancel() => Active = false;
    }

    /// <summary>The queue, new on every start.</summary>
    public sealed class Data : IServiceData
    {
        public List<PatchTask> PatchTasks { get; } = [];

        public bool TaskProcessingDisabled { get; set; }
    }
}
