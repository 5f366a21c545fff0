using Brindor.Engine.Scenes;
using Brindor.Modules.StateCharts;
using Brindor.StateCharts;
using Brindor.StateCharts.Viewer;

namespace Brindor.Game.Views.Buildings;

/// <summary>
/// A producing building's visual that its template tells to idle or to work: a chart of its own plays the idle
/// animation or one working step after another, and ends with the view.
/// </summary>
public abstract class AnimatedProductionView : Component, IStateChartSetup
{
    public const int IdleActivity = 0;
    public const int ProductionActivity = 1;

    protected static readonly IStateChartEvent IdleEvent = StateChartFactory.CreateEvent();
    protected static readonly IStateChartEvent ProductionEvent = StateChartFactory.CreateEvent();
    private static readonly IStateChartEvent TerminateEvent = StateChartFactory.CreateEvent();

    private IStateChart? _stateChart;

    public AnimatedBuildingView? AnimatedBuildingView { get; set; }

    public int ProductionAnimationVariations { get; set; }

    public Random Random { get; set; } = Random.Shared;

    public abstract IStateChartIdentifier Id { get; }

    /// <summary>What the view was last told; a call before the chart exists is only recorded here.</summary>
    protected int CurrentActivity { get; set; } = IdleActivity;

    protected AnimatedBuildingView Building =>
        AnimatedBuildingView
        ?? throw new InvalidOperationException($"{Name} has no animated building view");

    public void SetupStateChart(IStateChartEditor editor)
    {
        ArgumentNullException.ThrowIfNull(editor);
        var initial = editor.Initial("Initial");
        var animation = editor.State("AnimationState");
        var final = editor.Final("Final");

        initial.Transition().Target(animation);
        animation.Event(TerminateEvent).Target(final);
        animation.Nest(SetupAnimationChart);
    }

    /// <summary>The animation's states, from the initial choice that reads <see cref="CurrentActivity"/>.</summary>
    protected abstract void SetupAnimationChart(IStateChartEditor editor);

    /// <summary>Records the activity and tells the running chart.</summary>
    protected void Tell(int activity, IStateChartEvent chartEvent)
    {
        CurrentActivity = activity;
        _stateChart?.Trigger(chartEvent);
    }

    protected override void Start()
    {
        Building.AnimationFinishedActivity = PlayNextStep;
        _stateChart = StateChartFactory.Create(SetupStateChart);
        _stateChart.Start();
    }

    protected override void OnDestroy() => _stateChart?.Trigger(TerminateEvent);

    protected void StartIdleAnimation() =>
        AnimatedBuildingView?.SetActivity(IdleActivity, 0, false);

    // Not named after the clips' step event, which calls every method of that name on the model.
    protected void PlayNextStep() =>
        AnimatedBuildingView?.SetActivity(
            CurrentActivity,
            BuildingVariations.Pick(Random, ProductionAnimationVariations),
            false
        );
}
