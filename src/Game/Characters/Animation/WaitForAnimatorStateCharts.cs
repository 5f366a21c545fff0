using Brindor.Core.Routines;
using Brindor.Game.World.Templates;
using Brindor.Game.World.Views;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;

namespace Brindor.Game.Characters.Animation;

/// <summary>The base of the templates that wait for an animator activity before they run their child.</summary>
public abstract class BaseWaitForAnimatorStateChart : BaseStateChart
{
    private AnimatorAccess? _animatorAccess;

    /// <summary>Handed to an animator access that has no routine service to wait with.</summary>
    [field: Inject]
    public ICoroutineService CoroutineService { get; } = null!;

    public BaseStateChart AnimationReadyStateChart { get; set; } = null!;

    /// <summary>The view-loading template; the animator access sits beside it.</summary>
    public LoadViewStateChart LoadViewStateChart { get; set; } = null!;

    public AnimatorActivityDescription Activity { get; set; } = null!;

    /// <summary>Switch to the activity before waiting for it.</summary>
    public bool ApplyActivity { get; set; }

    protected AnimatorAccess? AnimatorAccess => _animatorAccess;

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var child = AnimationReadyStateChart;
        var ready = editor.State("AnimationReady");
        initialState.Do(Wait);
        initialState.Transition().Target(ready);
        ready.NestWithResult(child, successState, failState);
    }

    protected override void OnInitializeNestingLevel() =>
        _animatorAccess ??= LoadViewStateChart.SceneObject.GetComponent<AnimatorAccess>();

    private void Wait(IStateChartDoActivity activity)
    {
        var access = Required(AnimatorAccess, "animator access beside its view-loading template");
        var description = Activity;
        Link(access, description);
        if (ApplyActivity)
            access.ApplyActivity(description);
        WaitFor(access, description, activity);
    }

    // An access beside a visual loaded at run time learns its animator, description and routines on first use.
    private void Link(AnimatorAccess access, AnimatorActivityDescription description)
    {
        access.Animator ??=
            LoadViewStateChart?.LoadedSceneObject?.GetComponentInChildren<Engine.Animation.Animator>(
                true
            );
        access.AnimatorDescription ??= description.AnimatorDescription;
        access.CoroutineService ??= CoroutineService;
    }

    protected abstract void WaitFor(
        AnimatorAccess access,
        AnimatorActivityDescription activity,
        IStateChartDoActivity doActivity
    );
}

/// <summary>Runs its child once an animator activity has started.</summary>
public sealed class WaitForAnimatorStartStateChart : BaseWaitForAnimatorStateChart
{
    protected override void WaitFor(
        AnimatorAccess access,
        AnimatorActivityDescription activity,
        IStateChartDoActivity doActivity
    ) => access.WaitForStart(activity, doActivity);
}

/// <summary>Runs its child once an animator activity has finished.</summary>
public sealed class WaitForAnimatorFinishedStateChart : BaseWaitForAnimatorStateChart
{
    protected override void WaitFor(
        AnimatorAccess access,
        AnimatorActivityDescription activity,
        IStateChartDoActivity doActivity
    ) => access.WaitForFinished(activity, doActivity);
}
