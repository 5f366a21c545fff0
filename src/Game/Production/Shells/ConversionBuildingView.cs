/*
 * Runs a state chart with two outer states, screen closed and screen open, and nests the same
 * animation chart in both. SetIdle, SetInProduction and SetOverheating record the activity in a
 * field and trigger an event on the chart. The nested chart starts at a choice that reads this
 * field, so opening or closing the screen resumes the recorded activity. Start creates and starts
 * the chart, and OnDestroy sends it to its final state.
 */
using System.Globalization;
using Brindor.Engine.Scenes;
using Brindor.Game.Cinematics;
using Brindor.Game.UI.Screens;
using Brindor.Game.Views.Buildings;
using Brindor.Game.World.Objects;
using Brindor.Modules.StateCharts;
using Brindor.StateCharts;
using Brindor.StateCharts.Viewer;
using Brindor.ZoneSimulation.Ids;
using static Brindor.Game.Hud.States.MainHudState;

namespace Brindor.Game.Production.Shells;

/// <summary>
/// A conversion building's visual, told by its template whether it idles, works or overheats, and taking the
/// camera while the building's conversion screen is open.
/// </summary>
public sealed class ConversionBuildingView : Component, IStateChartSetup, IConversionBuildingView
{
    public const int IdleActivity = 0;
    public const int ProductionActivity = 1;
    public const int OverheatActivity = 2;

    /// <summary>
    /// The events are static and name no building; each view triggers them on its own chart, so
    /// other buildings are not affected.
    /// </summary>
    private static readonly IStateChartEvent TerminateEvent = StateChartFactory.CreateEvent();
    private static readonly IStateChartEvent IdleEvent = StateChartFactory.CreateEvent();
    private static readonly IStateChartEvent ProductionEvent = StateChartFactory.CreateEvent();
    private static readonly IStateChartEvent OverheatingEvent = StateChartFactory.CreateEvent();

    private EntityId _entityId;
    /// <summary>
    /// Read by the nested chart's initial choice and by PlayNextStep, so it has to agree with the
    /// event last triggered.
    /// </summary>
    private int _currentActivity = IdleActivity;
    private IStateChart? _stateChart;

    public AnimatedBuildingView? AnimatedBuildingView { get; set; }

    public ActionCameraView? InteractionCamera { get; set; }

    public int ProductionAnimationVariations { get; set; }

    public int OveheatAnimationVariations { get; set; }

    /// <summary>
    /// While this is null neither screen filter matches, so the building does not take the camera.
    /// </summary>
    public UiViewType? ConversionScreenViewType { get; set; }

    public Random Random { get; set; } = Random.Shared;

    public IStateChartIdentifier Id =>
        new StateChartIdentifier<ConversionBuildingView>(
            InstanceId.ToString(CultureInfo.InvariantCulture)
        );

    public void SetupStateChart(IStateChartEditor editor)
    {
        ArgumentNullException.ThrowIfNull(editor);
        var initial = editor.Initial("Initial");
        var closed = editor.State("ScreenClosed");
        var open = editor.State("ScreenOpen");
        var final = editor.Final("Final");

        initial.Transition().Target(closed);
        closed.Event<OpenUiCommand>(IsOwnConversionScreen).Target(open);
        closed.Event(TerminateEvent).Target(final);
        // Both outer states nest their own copy, so a change of screen enters the animation again
        // through the choice and not in a fixed idle state.
        closed.Nest(SetupAnimationChart);

        open.Entry(ActivateBuildingCamera);
        open.Entry(HideObjectsObstructingCamera);
        // An exit action covers both ways out, closing the screen and termination, so objects
        // hidden for the camera are shown again in either case.
        open.Exit(ShowObjectsObstructingCamera);
        open.Event<CloseUiCommand>(ClosesConversionScreen).Target(closed);
        open.Event(TerminateEvent).Target(final);
        open.Nest(SetupAnimationChart);
    }

    private void SetupAnimationChart(IStateChartEditor editor)
    {
        // Throws while the chart is being built if no view is set, because the subscriptions below
        // bind to this very instance.
        var building = Required(AnimatedBuildingView);
        var initial = editor.Initial("Initial");
        var choice = editor.Choice("InitialChoice");
        var idle = editor.State("IdleAnimation");
        var production = editor.State("ProductionAnimation");
        var overheating = editor.State("OverheatingAnimation");

        initial.Transition().Target(choice);
        choice.Transition().Condition(() => _currentActivity == IdleActivity).Target(idle);
        choice
            .Transition()
            .Condition(() => _currentActivity == ProductionActivity)
            .Target(production);
        // Takes whatever is neither 0 nor 1; with the values the setters pass, that is 2,
        // overheating.
        choice.Transition().ElseCondition().Target(overheating);

        idle.Entry(StartIdleAnimation);
        idle.Event(ProductionEvent).Target(production);
        idle.Event(OverheatingEvent).Target(overheating);

        // Subscribed before the clip is started, so that its end is reported and PlayNextStep can
        // follow with another.
        production.Entry(building.SubscribeToAnimationFinished);
        production.Entry(StartProductionAnimation);
        // Idle must not receive finish callbacks: PlayNextStep only tells production from the
        // rest, and would use the overheating count for activity 0.
        production.Exit(building.UnsubscribeFromAnimationFinished);
        // Production has no transition for its own event, so a repeated SetInProduction does not
        // restart the clip.
        production.Event(IdleEvent).Target(idle);
        production.Event(OverheatingEvent).Target(overheating);

        overheating.Entry(building.SubscribeToAnimationFinished);
        overheating.Entry(StartOverheatingAnimation);
        overheating.Exit(building.UnsubscribeFromAnimationFinished);
        overheating.Event(IdleEvent).Target(idle);
        overheating.Event(ProductionEvent).Target(production);
    }

    public void SetIdle() => Set(IdleActivity, IdleEvent);

    public void SetInProduction() => Set(ProductionActivity, ProductionEvent);

    public void SetOverheating() => Set(OverheatActivity, OverheatingEvent);

    // A call before the chart exists is only recorded; the chart's initial choice reads it.
    private void Set(int activity, IStateChartEvent chartEvent)
    {
        // Stored before the trigger, because entering production or overheating runs PlayNextStep,
        // which reads the field. In reverse order, a move from idle could still see activity 0.
        _currentActivity = activity;
        _stateChart?.Trigger(chartEvent);
    }

    protected override void Start()
    {
        _entityId = SceneObject.GetComponentInParent<WorldObjectComponent>()?.EntityId ?? default;
        // Set before the chart starts, since a recorded activity can lead the first choice
        // straight into a state that subscribes.
        Required(AnimatedBuildingView).AnimationFinishedActivity = PlayNextStep;
        _stateChart = StateChartFactory.Create(SetupStateChart);
        _stateChart.Start();
    }

    protected override void OnDestroy() => _stateChart?.Trigger(TerminateEvent);

    private void StartIdleAnimation() => AnimatedBuildingView?.SetActivity(IdleActivity, 0, false);

    // Not named after the clips' step event, which calls every method of that name on the model.
    private void StartProductionAnimation() => PlayNextStep();

    private void StartOverheatingAnimation() => PlayNextStep();

    /// <summary>
    /// Runs on entry to a working state and again at each reported clip end. Activity 1 picks from
    /// the production count, activity 2 from the overheating count.
    /// </summary>
    private void PlayNextStep()
    {
        var variations =
            _currentActivity == ProductionActivity
                ? ProductionAnimationVariations
                : OveheatAnimationVariations;
        AnimatedBuildingView?.SetActivity(
            _currentActivity,
            BuildingVariations.Pick(Random, variations),
            false
        );
    }

    private void ActivateBuildingCamera() => InteractionCamera?.ActivateCamera();

    private void HideObjectsObstructingCamera() =>
        InteractionCamera?.HideObjectsObstructingCamera(_entityId);

    private void ShowObjectsObstructingCamera() =>
        InteractionCamera?.ShowObjectsObstructingCamera();

    private bool IsOwnConversionScreen(OpenUiCommand command) =>
        BuildingScreens.IsOpenedFor(command, ConversionScreenViewType, _entityId);

    /// <summary>
    /// The null test keeps an unset type from matching a command that has none. No building is
    /// compared; only the open state listens, and it was entered for this building.
    /// </summary>
    private bool ClosesConversionScreen(CloseUiCommand command) =>
        ConversionScreenViewType is not null && command.ViewType == ConversionScreenViewType;

    private AnimatedBuildingView Required(AnimatedBuildingView? view) =>
        view ?? throw new InvalidOperationException($"{Name} has no animated building view");
}
