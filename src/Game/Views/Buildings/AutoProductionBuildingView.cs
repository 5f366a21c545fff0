/*
 * Runs a small state chart that plays either the idle animation or an endless run of randomly
 * chosen working steps. SetIdle and SetInProduction record the activity and then trigger the
 * chart, which is created in Start. While production is active, each finished clip step calls
 * PlayNextStep, which picks the next variation. Destroying the component sends the chart to its
 * final state.
 */
using System.Globalization;
using Brindor.Engine.Scenes;
using Brindor.Game.WorldObjects.Production;
using Brindor.Modules.StateCharts;
using Brindor.StateCharts;
using Brindor.StateCharts.Viewer;

namespace Brindor.Game.Views.Buildings;

/// <summary>A self-producing building's visual, told by its template whether it idles or works.</summary>
public sealed class AutoProductionBuildingView
    : Component,
        IStateChartSetup,
        IProductionBuildingView
{
    public const int IdleActivity = 0;
    public const int ProductionActivity = 1;

    private static readonly IStateChartEvent TerminateEvent = StateChartFactory.CreateEvent();
    private static readonly IStateChartEvent IdleEvent = StateChartFactory.CreateEvent();
    private static readonly IStateChartEvent ProductionEvent = StateChartFactory.CreateEvent();

    /// <summary>
    /// Read by the initial choice and by PlayNextStep, so it has to be set before an event is
    /// triggered.
    /// </summary>
    private int _currentActivity = IdleActivity;
    private IStateChart? _stateChart;

    public AnimatedBuildingView? AnimatedBuildingView { get; set; }

    public int ProductionAnimationVariations { get; set; }

    public Random Random { get; set; } = Random.Shared;

    public IStateChartIdentifier Id =>
        new StateChartIdentifier<AutoProductionBuildingView>(
            InstanceId.ToString(CultureInfo.InvariantCulture)
        );

    public void SetupStateChart(IStateChartEditor editor)
    {
        ArgumentNullException.ThrowIfNull(editor);
        var initial = editor.Initial("Initial");
        var animation = editor.State("AnimationState");
        var final = editor.Final("Final");

        initial.Transition().Target(animation);
        // Sits on the outer state, so termination applies whichever animation is active inside it.
        animation.Event(TerminateEvent).Target(final);
        animation.Nest(SetupAnimationChart);
    }

    private void SetupAnimationChart(IStateChartEditor editor)
    {
        var building = Building;
        var initial = editor.Initial("Initial");
        var choice = editor.Choice("InitialChoice");
        var idle = editor.State("IdleAnimation");
        var production = editor.State("ProductionAnimation");

        initial.Transition().Target(choice);
        // Evaluated when the chart starts: a SetInProduction call made before Start has already
        // changed the field, and the chart goes straight to production.
        choice.Transition().Condition(() => _currentActivity == IdleActivity).Target(idle);
        choice.Transition().ElseCondition().Target(production);

        idle.Entry(StartIdleAnimation);
        // Production has no transition for this event, so a repeated SetInProduction does not
        // restart the running step.
        idle.Event(ProductionEvent).Target(production);

        // Subscribing comes with a first step because only a finished step asks for the next one.
        // The exit action unsubscribes, or a late step event would replace the idle animation.
        production.Entry(building.SubscribeToAnimationFinished);
        production.Entry(PlayNextStep);
        production.Exit(building.UnsubscribeFromAnimationFinished);
        production.Event(IdleEvent).Target(idle);
    }

    public void SetIdle()
    {
        _currentActivity = IdleActivity;
        _stateChart?.Trigger(IdleEvent);
    }

    public void SetInProduction()
    {
        _currentActivity = ProductionActivity;
        _stateChart?.Trigger(ProductionEvent);
    }

    protected override void Start()
    {
        // Has to precede the chart's start: entering production subscribes the delegate stored at
        // that moment, and a later assignment would not reach the listener.
        Building.AnimationFinishedActivity = PlayNextStep;
        _stateChart = StateChartFactory.Create(SetupStateChart);
        _stateChart.Start();
    }

    protected override void OnDestroy() => _stateChart?.Trigger(TerminateEvent);

    /// <summary>
    /// Fails with the component's name when the view is not assigned, which surfaces in Start
    /// rather than as a building that stays still.
    /// </summary>
    private AnimatedBuildingView Building =>
        AnimatedBuildingView
        ?? throw new InvalidOperationException($"{Name} has no animated building view");

    private void StartIdleAnimation() => AnimatedBuildingView?.SetActivity(IdleActivity, 0, false);

    // Not named after the clips' step event, which calls every method of that name on the model.
    private void PlayNextStep() =>
        AnimatedBuildingView?.SetActivity(
            _currentActivity,
            BuildingVariations.Pick(Random, ProductionAnimationVariations),
            false
        );
}
