using Brindor.Game.World.Templates;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;

namespace Brindor.Game.World.Splatmaps;

/// <summary>Paints the object's ground patches while its child template runs, and unpaints them on leaving.</summary>
public sealed class ApplySplatmapPatchStateChart : BaseStateChart
{
    private readonly List<SplatmapPatchService.PatchTask> _previousPatchTasks = [];

    [field: Inject]
    public ISplatmapPatchService SplatmapPatchService { get; } = null!;

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    /// <summary>Leave the paint on the ground when the state is left.</summary>
    public bool KeepPatchOnExit { get; set; }

    /// <summary>The child template nested while the ground is painted.</summary>
    public BaseStateChart ChildState { get; set; } = null!;

    public void ApplySplatMapPatches() => AddSplatMapPatchesTask(true);

    public void RemoveSplatMapPatches()
    {
        if (!KeepPatchOnExit)
            AddSplatMapPatchesTask(false);
    }

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var child = ChildState;
        var active = editor.State("SplatmapActive");
        initialState.Transition().Target(active);
        active.Entry(ApplySplatMapPatches);
        active.NestWithResult(child, successState, failState);
        active.Exit(RemoveSplatMapPatches);
    }

    /// <summary>A request that finds the opposite one still waiting withdraws it instead of queueing.</summary>
    private void AddSplatMapPatchesTask(bool apply)
    {
        var pending = false;
        foreach (var task in _previousPatchTasks)
        {
            if (!task.Active)
                continue;
            pending = true;
            if (task.Apply != apply)
                task.Cancel();
        }
        if (pending)
            return;
        _previousPatchTasks.Clear();
        var service = SplatmapPatchService;
        var worldObject = WorldObject;
        if (worldObject.LoadedView is not { IsDestroyed: false } view)
            return;
        var rotation = InfoService.Stage?.Location.GetFootPrintRotation(worldObject.EntityId) ?? 0;
        foreach (var creator in view.GetComponentsInChildren<SplatMapPatchCreator>())
            _previousPatchTasks.Add(
                service.AddTask(creator.Patch, creator.Transform.Position, rotation, apply)
            );
    }
}
