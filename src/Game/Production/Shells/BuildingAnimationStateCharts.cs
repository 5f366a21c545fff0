/*
 * Keeps a building's animated view matched to the zone's production state. The generic base builds
 * a single state that finds the view on entry, updates it once and runs the child chart, whose
 * result ends this one. Each subclass adds the zone events that call UpdateView again. An update
 * reads the whole condition afresh from the stage at the current time instead of deriving it from
 * the event, so repeating one does no harm.
 */
using Brindor.Game.Processes;
using Brindor.Game.World.Templates;
using Brindor.Game.World.Views;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.TimeProvider;
using Brindor.Modules.StateCharts;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Modules.Production;

namespace Brindor.Game.Production.Shells;

/// <summary>A template that keeps the animation of its building's loaded visual in step with the zone.</summary>
public abstract class BuildingAnimationStateChart<TView> : BaseStateChart
    where TView : class
{
    /// <summary>
    /// Null until the state is entered, and still null if the loaded visual has no such component;
    /// updates then change nothing.
    /// </summary>
    private TView? _buildingView;

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public ITimeProvider TimeService { get; } = null!;

    public LoadViewStateChart? View { get; set; }

    public BaseStateChart ChildState { get; set; } = null!;

    protected ZoneSimulation.Ids.EntityId Id => WorldObject?.EntityId ?? default;

    protected TView? BuildingView => _buildingView;

    protected DateTime Now() => TimeService.GetDateTimeNow();

    protected ZoneSimulation.Simulation.IZoneStageDataProvider Stage =>
        Required(InfoService.Stage, "zone stage");

    /// <summary>Builds the one state; the caller adds the zone events that update the view.</summary>
    protected IStateChartStateEditor BuildState(
        IStateChartEditor editor,
        string name,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var state = editor.State(name);
        initialState.Transition().Target(state);
        // Must come before UpdateView, since entry actions share the field it fills and the first
        // update would otherwise find no view.
        state.Entry(SetupView);
        state.Entry(UpdateView);
        state.NestWithResult(ChildState, successState, failState);
        return state;
    }

    /// <summary>
    /// The search includes inactive children, so a visual that is still hidden is found too.
    /// </summary>
    private void SetupView() =>
        _buildingView = View?.LoadedSceneObject?.GetComponentInChildren<TView>(true);

    /// <summary>
    /// Runs on entry and after each event the subclass adds, so an implementation should set the
    /// view from the stage's present state and not assume what it showed before.
    /// </summary>
    protected abstract void UpdateView();
}

/// <summary>Shows an auto-production building producing while goods are in production, else idle.</summary>
public sealed class AutoProductionBuildingStateChart
    : BuildingAnimationStateChart<IProductionBuildingView>
{
    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var state = BuildState(
            editor,
            "AutoProductionBuildingState",
            initialState,
            successState,
            failState
        );
        state
            .EventDelayed<ZoneProductionScheduledEvent>(e => e.ReferenceId == Id)
            .Effect(UpdateView);
        // A finished good does not mean idle by itself: if another is still in production, the
        // update keeps the producing animation.
        state.EventDelayed<ProductionFinishedEvent>(e => e.EntityId == Id).Effect(UpdateView);
    }

    public bool HasGoodsInProduction() => Stage.ProductionBuilding.HasGoodsInProduction(Id, Now());

    protected override void UpdateView()
    {
        if (HasGoodsInProduction())
            BuildingView?.SetInProduction();
        else
            BuildingView?.SetIdle();
    }
}

/// <summary>Shows a conversion building idle, producing or overheating by its three slots.</summary>
public sealed class ConversionBuildingStateChart
    : BuildingAnimationStateChart<IConversionBuildingView>
{
    /// <summary>
    /// Slots are asked for by index, 0 to 2.
    /// </summary>
    private const int SlotCount = 3;

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var state = BuildState(
            editor,
            "ConversionBuildingState",
            initialState,
            successState,
            failState
        );
        state
            .EventDelayed<ZoneConversionBuildingSlotFilledEvent>(e => e.BuildingId == Id)
            .Effect(UpdateView);
        state
            .EventDelayed<ConversionBuildingSlotCooldownFinishedEvent>(e => e.EntityId == Id)
            .Effect(UpdateView);
    }

    /// <summary>
    /// An invalid id counts as empty, and the check comes first so that the stage is not asked
    /// about it.
    /// </summary>
    public bool IsEmpty() => Id.IsInvalid || !Enumerable.Range(0, SlotCount).Any(IsOnCooldown);

    public bool IsOverheating() => Enumerable.Range(0, SlotCount).All(IsOnCooldown);

    private bool IsOnCooldown(int slot) =>
        Stage.ConversionBuildings.IsSlotOnCooldown(Id, slot, Now());

    /// <summary>
    /// With no slot on cooldown the building idles, with one or two it produces, and with all three
    /// it overheats. Producing is what remains after the other two tests, so it has no test of its
    /// own.
    /// </summary>
    protected override void UpdateView()
    {
        if (IsEmpty())
            BuildingView?.SetIdle();
        else if (IsOverheating())
            BuildingView?.SetOverheating();
        else
            BuildingView?.SetInProduction();
    }
}
