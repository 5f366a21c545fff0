/*
 * Writes activities and parameters to an animator by their descriptions' hashes, and lets state
 * charts wait until an activity's state is entered or left. The waits are iterators that poll once
 * per frame: Run makes the first check at once and hands what is left to the coroutine service.
 * Whether an activity plays is read from the behaviours on the animator's states, through a lookup
 * that EnsureLookup fills on first use and then keeps. Animator must therefore be assigned before
 * the first call that touches the lookup.
 */
using System.Collections;
using Brindor.Core.Routines;
using Brindor.Engine.Animation;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Scenes;
using Brindor.Game.Characters.Trees;
using Brindor.StateCharts;

namespace Brindor.Game.Characters.Animation;

/// <summary>
/// Drives an animator through its description: applies activities and parameters, and waits over frames for an
/// activity's state to start or finish.
/// </summary>
public sealed class AnimatorAccess : Component
{
    private const string ReadyTag = "Ready";

    private Dictionary<AnimatorActivityDescription, AnimatorActivityBehavior>? _activityLookup;

    public ICoroutineService? CoroutineService { get; set; }

    public Animator? Animator { get; set; }

    public AnimatorDescription? AnimatorDescription { get; set; }

    /// <summary>
    /// Logs the two checks separately, so one call reports both missing references.
    /// </summary>
    public bool IsValid()
    {
        if (AnimatorDescription is null)
            EngineLog.LogError(
                $"{SensorPaths.Of(SceneObject)}.AnimatorAccess: the AnimatorDescription is null"
            );
        if (Animator is null)
            EngineLog.LogError(
                $"{SensorPaths.Of(SceneObject)}.AnimatorAccess: the Animator is null"
            );
        return Animator is not null && AnimatorDescription is not null;
    }

    public void ApplyActivity(AnimatorActivityDescription activity)
    {
        EnsureLookup();
        // Without an activity parameter nothing is written, and the trigger is not fired either.
        if (activity.ActivityParameter is null)
            return;
        // The index goes in before the trigger, so a transition started by the trigger already
        // sees the new activity value.
        Animator?.SetInteger(activity.ActivityParameter.Hash, activity.ActivityIndex);
        if (activity.TriggerParameter is not null)
            Animator?.SetTrigger(activity.TriggerParameter.Hash);
    }

    public void ApplyParameter(AnimatorParameterDescription parameter, bool value)
    {
        EnsureLookup();
        Animator?.SetBool(parameter.Hash, value);
    }

    public void ApplyParameter(AnimatorParameterDescription parameter, int value)
    {
        EnsureLookup();
        Animator?.SetInteger(parameter.Hash, value);
    }

    public void ApplyParameter(AnimatorParameterDescription parameter, float value)
    {
        EnsureLookup();
        Animator?.SetFloat(parameter.Hash, value);
    }

    /// <summary>Fires the trigger parameter.</summary>
    public void ApplyParameter(AnimatorParameterDescription parameter)
    {
        EnsureLookup();
        Animator?.SetTrigger(parameter.Hash);
    }

    public float GetParameterFloatValue(AnimatorParameterDescription parameter)
    {
        EnsureLookup();
        // Without an animator the result is 0, which a caller cannot tell from a parameter that
        // stands at 0.
        return Animator?.GetFloat(parameter.Hash) ?? 0;
    }

    public int GetParameterIntValue(AnimatorParameterDescription parameter)
    {
        EnsureLookup();
        return Animator?.GetInteger(parameter.Hash) ?? 0;
    }

    public bool GetParameterBoolValue(AnimatorParameterDescription parameter)
    {
        EnsureLookup();
        return Animator?.GetBool(parameter.Hash) ?? false;
    }

    /// <summary>Moves a layer's weight by <paramref name="offset"/>, kept within 0..1.</summary>
    public void ChangeLayerWeight(int layerIndex, float offset)
    {
        // An index outside the animator's layers is ignored, so a description with more layers
        // than the animator does no harm here.
        if (Animator is null || layerIndex < 0 || layerIndex >= Animator.LayerCount)
            return;
        // The clamp lets callers repeat a fixed step without checking for the end: 0.99 plus 0.02
        // gives 1, and 0.01 minus 0.02 gives 0.
        Animator.SetLayerWeight(
            layerIndex,
            Math.Clamp(Animator.GetLayerWeight(layerIndex) + offset, 0, 1)
        );
    }

    /// <summary>Returns every layer to rest, in the description's order.</summary>
    public void ResetAll()
    {
        EnsureLookup();
        if (AnimatorDescription is null)
            return;
        foreach (var layer in AnimatorDescription.Layers)
        {
            if (layer.ResetActivity is not null)
                ApplyActivity(layer.ResetActivity);
        }
    }

    /// <summary>
    /// Only layer 0 is asked; the layer count is tested first because an animator without layers
    /// has no state to read there.
    /// </summary>
    public bool IsReady() =>
        Animator is { LayerCount: > 0 } animator && animator.GetCurrentStateInfo(0).IsTag(ReadyTag);

    /// <summary>
    /// An activity that no state behaviour identifies is reported as not playing.
    /// </summary>
    public bool IsPlayingAnimation(AnimatorActivityDescription activity) =>
        EnsureLookup().TryGetValue(activity, out var behaviour) && behaviour.IsActive;

    public void WaitForStart(
        AnimatorActivityDescription activity,
        IStateChartDoActivity? doActivity
    )
    {
        EnsureLookup();
        Run(BlockWhileNotPlaying(activity, doActivity));
    }

    public void WaitForFinished(
        AnimatorActivityDescription activity,
        IStateChartDoActivity? doActivity
    )
    {
        EnsureLookup();
        Run(BlockUntilFinished(activity, doActivity));
    }

    public void WaitForReady(IStateChartDoActivity? doActivity)
    {
        EnsureLookup();
        // With nobody to notify the method leaves before ResetAll, so the layers keep their
        // activities.
        if (doActivity is null)
            return;
        ResetAll();
        Run(IsReadyCheck(doActivity));
    }

    public void ApplyActivityAndWaitForStart(
        AnimatorActivityDescription activity,
        IStateChartDoActivity? doActivity
    )
    {
        ApplyActivity(activity);
        WaitForStart(activity, doActivity);
    }

    public void ApplyActivityAndWaitForFinished(
        AnimatorActivityDescription activity,
        IStateChartDoActivity? doActivity
    )
    {
        // If the activity's state is already active at this point, the wait ends when that running
        // pass is left.
        ApplyActivity(activity);
        WaitForFinished(activity, doActivity);
    }

    public void StopAnimator()
    {
        if (Animator is not null)
            Animator.Enabled = false;
    }

    public void StartAnimator()
    {
        if (Animator is not null)
            Animator.Enabled = true;
    }

    private Dictionary<AnimatorActivityDescription, AnimatorActivityBehavior> EnsureLookup()
    {
        if (_activityLookup is not null)
            return _activityLookup;
        _activityLookup = [];
        if (Animator is null)
            return _activityLookup;
        foreach (var behaviour in Animator.GetBehaviours<AnimatorActivityBehavior>())
        {
            // Behaviours without an identifier are skipped; if two states carry the same
            // description, the later one replaces the earlier and alone answers for the activity.
            if (behaviour.IdBehaviour?.Id is { } id)
                _activityLookup[id] = behaviour;
        }
        return _activityLookup;
    }

    private void Run(IEnumerator routine)
    {
        // A routine's first check happens at once, so a wait already satisfied completes within the call.
        if (!routine.MoveNext())
            return;
        // Reached only when the wait still has frames to go, so a wait that is already satisfied
        // needs no service. Here the routine is dropped and its do-activity is not completed.
        if (CoroutineService is null)
        {
            EngineLog.LogError(
                $"{SensorPaths.Of(SceneObject)}.AnimatorAccess: no routine service to wait with"
            );
            return;
        }
        CoroutineService.StartCoroutine(Resume(routine));
    }

    private static IEnumerator Resume(IEnumerator started)
    {
        // Run has already advanced the iterator to its first yield, so that value is passed on
        // before moving further; calling MoveNext first would swallow it.
        yield return started.Current;
        while (started.MoveNext())
            yield return started.Current;
    }

    // The waits have no time-out; they end when the animator's object is gone so they never spin forever.
    private bool IsGone => IsDestroyed || Animator is null || Animator.IsDestroyed;

    private IEnumerator BlockWhileNotPlaying(
        AnimatorActivityDescription activity,
        IStateChartDoActivity? doActivity
    )
    {
        while (!IsPlayingAnimation(activity))
        {
            // Leaving this way skips Complete, so a vanished animator is not reported as a started
            // activity.
            if (IsGone)
                yield break;
            yield return null;
        }
        doActivity?.Complete();
    }

    private IEnumerator BlockWhilePlaying(
        AnimatorActivityDescription activity,
        IStateChartDoActivity? doActivity
    )
    {
        while (IsPlayingAnimation(activity))
        {
            if (IsGone)
                yield break;
            yield return null;
        }
        doActivity?.Complete();
    }

    /// <summary>
    /// Chains two waits, first for the state to be entered and then for it to be left. Without the
    /// first, an activity applied a moment ago and not yet entered would count as finished at once.
    /// </summary>
    private IEnumerator BlockUntilFinished(
        AnimatorActivityDescription activity,
        IStateChartDoActivity? doActivity
    )
    {
        if (!IsPlayingAnimation(activity))
        {
            // Null is passed so that the start does not complete the do-activity; only the second
            // wait does, at the end.
            var start = BlockWhileNotPlaying(activity, null);
            while (start.MoveNext())
                yield return start.Current;
            // The start wait also ends when the animator is gone. Going on would find the activity
            // not playing and complete it as if it had finished.
            if (IsGone)
                yield break;
        }
        var end = BlockWhilePlaying(activity, doActivity);
        while (end.MoveNext())
            yield return end.Current;
    }

    /// <summary>
    /// Polls the ready tag, and completes the do-activity only if the tag is seen before the
    /// animator is gone.
    /// </summary>
    private IEnumerator IsReadyCheck(IStateChartDoActivity doActivity)
    {
        while (!IsReady())
        {
            if (IsGone)
                yield break;
            yield return null;
        }
        doActivity.Complete();
    }
}
