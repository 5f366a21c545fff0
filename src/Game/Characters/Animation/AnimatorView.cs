/*
 * Plays one activity on the scene object's animator and tells a waiting state chart when enough
 * loops have passed. PlayAnimation stores the request and fires the switch; from then on the
 * animator's StateExited event drives ReduceLoopCounter, which counts down, completes the stored
 * do-activity and may switch back. There is one set of fields, so a new PlayAnimation replaces the
 * count and do-activity of the one before.
 */
using Brindor.Engine.Scenes;
using Brindor.StateCharts;
using EngineAnimator = Brindor.Engine.Animation.Animator;

namespace Brindor.Game.Characters.Animation;

/// <summary>
/// Switches the animator's integer "Activity", counts the loops of the new activity by its state exits, and
/// completes a waiting activity when they run out.
/// </summary>
public sealed class AnimatorView : Component
{
    private static readonly int ActivityHash = EngineAnimator.Hash(
        ActivityAnimator.ActivityParameter
    );
    private static readonly int ActivityChangeHash = EngineAnimator.Hash(
        ActivityAnimator.ActivityChangeParameter
    );

    private EngineAnimator? _animator;
    /// <summary>
    /// Null sets no limit: state exits then neither count down nor complete the do-activity.
    /// </summary>
    private int? _loopCount;
    private IStateChartDoActivity? _stateChartActivity;
    private int _lastActivity;
    private bool _resetOnFinish;
    private bool _hasLeftLastState;

    /// <summary>The activity found before the last switch.</summary>
    public int LastActivity => _lastActivity;

    public void PlayAnimation(
        int activityIndex,
        int? loopCount,
        bool resetOnFinish,
        IStateChartDoActivity? activity
    )
    {
        var animator = FindAnimator();
        _stateChartActivity = activity;
        // Cleared even when the activity is unchanged and no trigger fires, so the first exit
        // after a call is not counted.
        _hasLeftLastState = false;
        _loopCount = loopCount;
        _resetOnFinish = resetOnFinish;
        if (animator is null)
            return;
        _lastActivity = animator.GetInteger(ActivityHash);
        if (_lastActivity != activityIndex)
            SwitchTo(animator, activityIndex);
    }

    /// <summary>One state of the animator was left; the first exit after a switch is the old state's.</summary>
    public void ReduceLoopCounter()
    {
        if (!_hasLeftLastState)
        {
            _hasLeftLastState = true;
            return;
        }
        if (_loopCount is not { } loops)
            return;
        // With a loop count of 2, the first exit is skipped, the second leaves 1 and returns, the
        // third leaves 0 and finishes.
        _loopCount = loops - 1;
        if (_loopCount >= 1)
            return;
        var activity = _stateChartActivity;
        // Cleared before Complete, so later exits cannot complete it twice and a PlayAnimation
        // called from within Complete keeps the do-activity it stores.
        _stateChartActivity = null;
        activity?.Complete();
        if (_resetOnFinish)
            ResetActivity();
    }

    public void ResetActivity()
    {
        if (FindAnimator() is { } animator && animator.GetInteger(ActivityHash) != _lastActivity)
            SwitchTo(animator, _lastActivity);
    }

    protected override void OnDestroy()
    {
        if (_animator is not null)
            _animator.StateExited -= OnStateExited;
    }

    private static void SwitchTo(EngineAnimator animator, int activity)
    {
        animator.SetInteger(ActivityHash, activity);
        animator.SetTrigger(ActivityChangeHash);
    }

    private EngineAnimator? FindAnimator()
    {
        // The animator is cached once found, which keeps StateExited subscribed only once; until
        // then each call searches again.
        if (_animator is not null)
            return _animator;
        _animator =
            SceneObject.GetComponent<EngineAnimator>()
            ?? SceneObject.GetComponentInChildren<EngineAnimator>(true);
        if (_animator is not null)
            _animator.StateExited += OnStateExited;
        return _animator;
    }

    private void OnStateExited(Brindor.Engine.Animation.AnimatorStateInfo state, int layer) =>
        ReduceLoopCounter();
}
