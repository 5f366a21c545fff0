/*
 * Builds a small chart that plays an activity on a loaded visual and then runs a nested child
 * chart, whose result becomes this chart's own. LoadedView has to have loaded its object before
 * the play state is entered, since the animator view is looked up there. Abort and clean-up both
 * switch the visual to the abort activity, if one is set.
 */
using Brindor.Core.Utilities.SceneObjects;
using Brindor.Game.World.Templates;
using Brindor.Game.World.Views;
using Brindor.StateCharts;

namespace Brindor.Game.Characters.Animation;

/// <summary>Plays an activity on the object's visual, optionally waits for one loop of it, then runs its child.</summary>
public sealed class AnimatorActivityStateChart : BaseStateChart
{
    private AnimatorView? _animator;

    /// <summary>The template that loads the visual the animator is on.</summary>
    public LoadViewStateChart LoadedView { get; set; } = null!;

    public BaseStateChart AnimationTriggeredStateChart { get; set; } = null!;

    public int InteractionActivityIndex { get; set; }

    /// <summary>The activity switched to on abort and clean-up; negative for none.</summary>
    public int AbortActivityIndex { get; set; } = -1;

    public bool WaitForFinish { get; set; }

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var child = AnimationTriggeredStateChart;
        var play = editor.State("PlayAnimationState");
        var triggered = editor.State("AnimationTriggeredState");
        initialState.Transition().Target(play);
        play.Do(Play);
        play.Transition().Target(triggered);
        triggered.NestWithResult(child, successState, failState);
    }

    protected override void OnAbort() => PlayAbortActivity();

    protected override void OnCleanupNestingLevel(bool isTerminating) => PlayAbortActivity();

    private void Play(IStateChartDoActivity activity)
    {
        // The view is kept for later plays and for PlayAbortActivity, which has nothing to act on
        // until this has run.
        _animator ??= LoadedView.LoadedSceneObject?.GetOrCreateComponent<AnimatorView>();
        if (_animator is null)
        {
            // With no visual there is nothing to wait for, so the step completes and the child
            // still runs.
            activity.Complete();
            return;
        }
        _animator.PlayAnimation(
            InteractionActivityIndex,
            1,
            false,
            WaitForFinish ? activity : null
        );
        // When waiting, the do-activity was handed to the view and must not be completed here, or
        // the child would start before the loop is over.
        if (!WaitForFinish)
            activity.Complete();
    }

    private void PlayAbortActivity()
    {
        // Index 0 is a valid abort activity. The view may already be destroyed by clean-up time,
        // hence the check.
        if (AbortActivityIndex >= 0 && _animator is { IsDestroyed: false } animator)
            animator.PlayAnimation(AbortActivityIndex, 0, false, null);
    }
}
