/*
 * Builds state charts that pick a child chart from the state of a farm plot or of the crop farming
 * mode. Each one enters a choice, nests the child that fits and passes the child's result on to
 * its own success or fail state. Events move a chart on while a child runs: a grown crop leads to
 * the next stage, and a change of the farming mode leads back to the choice. The plot's state is
 * read afresh from the zone stage for each condition.
 */
using Brindor.Game.Processes;
using Brindor.Game.World.Templates;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.TimeProvider;
using Brindor.Modules.StateCharts;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Modules.Farming;

namespace Brindor.Game.Farming.Charts;

/// <summary>A template that reads its plot's farming record.</summary>
public abstract class FarmPlotTemplate : BaseStateChart
{
    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public ITimeProvider TimeService { get; } = null!;

    /// <summary>
    /// Falls back to the default id while there is no world object.
    /// </summary>
    protected ZoneSimulation.Ids.EntityId Id => WorldObject?.EntityId ?? default;

    protected ZoneSimulation.Simulation.IZoneStageDataProvider Stage =>
        Required(InfoService.Stage, "zone stage");

    protected DateTime Now() => TimeService.GetDateTimeNow();

    /// <summary>
    /// The record is asked for at the current time and not kept, so two calls may give different
    /// states as a crop ripens.
    /// </summary>
    protected ZoneFarmPlotInfo Info() => Stage.FarmPlot.GetInfo(Id, Now());

    protected bool IsIn(FarmPlotState state) => Info().State == state;

    public bool IsReadyForPlanting() => IsIn(FarmPlotState.Empty);

    public bool IsReadyForHarvesting() => IsIn(FarmPlotState.Completed);
}

/// <summary>Runs the plantable, growing or harvestable child; a grown crop moves on to harvest.</summary>
public sealed class FarmPlotStateChoice : FarmPlotTemplate
{
    public BaseStateChart PlantableState { get; set; } = null!;

    public BaseStateChart GrowingState { get; set; } = null!;

    public BaseStateChart HarvestableState { get; set; } = null!;

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var choice = editor.Choice("ReadyForPlantingChoice");
        var planting = editor.State("ReadyForPlanting");
        var harvest = editor.State("ReadyToHarvest");
        var growing = editor.State("IsGrowing");
        initialState.Transition().Target(choice);
        choice.Transition().Condition(IsReadyForPlanting).Target(planting);
        choice.Transition().Condition(IsReadyForHarvesting).Target(harvest);
        // Takes every state other than Empty and Completed, so a plot always finds a branch.
        choice.Transition().ElseCondition().Target(growing);
        planting.NestWithResult(PlantableState, successState, failState);
        growing.NestWithResult(GrowingState, successState, failState);
        // Accepts a skipped crop as well as one that ripened by time, unlike the growing chart
        // below, which filters skips out. The id check is needed because the event may concern
        // another plot.
        growing.EventDelayed<FarmCropGrownEvent>(e => e.EntityId == Id).Target(harvest);
        harvest.NestWithResult(HarvestableState, successState, failState);
    }
}

/// <summary>Runs the growing or not-growing child, and the timer child when the crop ripens by time.</summary>
public sealed class IsGrowingChoiceStateChart : FarmPlotTemplate
{
    public BaseStateChart GrowingStateChart { get; set; } = null!;

    public BaseStateChart TimerRunOutStateChart { get; set; } = null!;

    public BaseStateChart NotGrowingStateChart { get; set; } = null!;

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var choice = editor.Choice("GrowingChoice");
        var growing = editor.State("Growing");
        var notGrowing = editor.State("NotGrowing");
        var timerRunOut = editor.State("TimerRunOut");
        initialState.Transition().Target(choice);
        choice.Transition().Condition(IsGrowing).Target(growing);
        // The condition is the negation of the one before, so an empty plot and a completed one
        // both take this branch.
        choice.Transition().Condition(IsNotGrowing).Target(notGrowing);
        growing.NestWithResult(GrowingStateChart, successState, failState);
        // A skip is left to the skip template, which ends the growing child itself.
        growing.Event<FarmCropGrownEvent>(IsMatchingCropId).Target(timerRunOut);
        notGrowing.NestWithResult(NotGrowingStateChart, successState, failState);
        // Nested without result targets: the plain transition below leads to success once the
        // timer child is done, whatever its outcome.
        timerRunOut.Nest(TimerRunOutStateChart.CreateStateChart);
        timerRunOut.Transition().Target(successState);
    }

    /// <summary>
    /// Only Producing counts as growing.
    /// </summary>
    public bool IsGrowing() => IsIn(FarmPlotState.Producing);

    public bool IsNotGrowing() => !IsGrowing();

    /// <summary>
    /// With a crop grown on this plot, WasSkipped false leads to the timer child, while true leaves
    /// the growing child running.
    /// </summary>
    private bool IsMatchingCropId(FarmCropGrownEvent e) => e.EntityId == Id && !e.WasSkipped;
}

/// <summary>Runs one child while the crop farming mode runs with this object as a valid target.</summary>
public sealed class CropFarmingStateActiveChoice : BaseStateChart
{
    [field: Inject]
    public ICropFarmingState CropFarmingState { get; } = null!;

    public BaseStateChart ActiveState { get; set; } = null!;

    public BaseStateChart InactiveState { get; set; } = null!;

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        // Entered at the start and again after each mode event below, so the target check is
        // always repeated and never inferred from the event. An object that is still a valid
        // target goes back to the active child.
        var choice = editor.Choice("CropFarmingActiveChoice");
        var active = editor.State("CropFarmingActive");
        var inactive = editor.State("CropFarmingInactive");
        initialState.Transition().Target(choice);
        choice.Transition().Condition(IsActiveCropFarmingTarget).Target(active);
        choice.Transition().NotCondition(IsActiveCropFarmingTarget).Target(inactive);
        active.NestWithResult(ActiveState, successState, failState);
        // Another mode may suit this object or not, so a change for its zone type has the choice
        // made again.
        active
            .EventDelayed<CropFarmingStateModeChangedEvent>(e => IsCorrectType(e.ZoneType))
            .Target(choice);
        // Not filtered by zone type: when the mode ends, the object is no longer an active target
        // whatever its type.
        active.EventDelayed<CropFarmingStateEndedEvent>().Target(choice);
        inactive.NestWithResult(InactiveState, successState, failState);
        // A mode that is already running can turn to this object's zone type without a new start
        // event, so changes are heard here as well as starts.
        inactive
            .EventDelayed<CropFarmingStateModeChangedEvent>(e => IsCorrectType(e.ZoneType))
            .Target(choice);
        inactive
            .EventDelayed<CropFarmingStateStartedEvent>(e => IsCorrectType(e.ZoneType))
            .Target(choice);
    }

    /// <summary>
    /// False when there is no mode or it is not active; only a running mode is asked whether this
    /// object is a valid swipe target.
    /// </summary>
    public bool IsActiveCropFarmingTarget() =>
        CropFarmingState is { Active: true } mode
        && mode.IsValidSwipeTarget(WorldObject?.EntityId ?? default);

    /// <summary>
    /// Keeps events about other zone types from restarting this object's child.
    /// </summary>
    private bool IsCorrectType(ZoneSimulation.Catalogue.ZoneTypeNames.Key type) =>
        type == WorldObject?.ZoneType;
}
