using Brindor.Engine.Diagnostics;
using Brindor.Engine.Scenes;
using Brindor.Engine.Timing;

namespace Brindor.Game.Characters.Animation;

/// <summary>
/// Plays animation sets on a behaviour-tree character: applies their activities, drives their float parameters,
/// counts loops by the states' notices, fades layers with something to show and reports when a set is done.
/// </summary>
public sealed class AnimatorBehaviorActor : Component
{
    /// <summary>A full fade takes 50 frames.</summary>
    private const float LayerFadeStep = 0.02f;
    private const string WalkSpeedParameter = "BaseWalkSpeed#";
    private const string WalkDirectionParameter = "BaseWalkDirection#";

    private AnimatorState? _animatorState;
    private AnimatorAccess? _animator;

    public AnimatorAccess Access =>
        _animator ??=
            SceneObject.GetComponent<AnimatorAccess>()
            ?? SceneObject.AddComponent<AnimatorAccess>();

    public AnimatorState? CurrentSet => _animatorState;

    /// <summary>Plays <paramref name="set"/>, replacing the current one without calling its callback.</summary>
    public void ApplyAnimationSet(AnimatorState set)
    {
        foreach (var activity in set.Activities)
            Access.ApplyActivity(activity.Description);
        SeedParameters(set);
        _animatorState = set;
        ApplyParameters();
    }

    /// <summary>Resets every layer and plays the activity alone; a rest activity (index 0) only resets.</summary>
    public void ApplyActivity(AnimatorActivityDescription? activity, bool forever)
    {
        Access.ResetAll();
        if (activity is null || activity.ActivityIndex == 0)
            return;
        ApplyAnimationSet(
            new AnimatorState
            {
                FinishCondition = AnimationFinishCondition.AnimationsFinished,
                Activities =
                [
                    new AnimatorActivityState(
                        activity,
                        forever ? AnimationMode.Forever : AnimationMode.Once,
                        1,
                        0,
                        true
                    ),
                ],
            }
        );
    }

    /// <summary>Sets the walk blend: speed as horizontal, turning as vertical.</summary>
    public void ApplyBlendTree(float horizontal, float vertical)
    {
        if (Access.Animator is not { } animator)
            return;
        animator.SetFloat(WalkSpeedParameter, horizontal);
        animator.SetFloat(WalkDirectionParameter, vertical);
    }

    public bool IsPlayingAnimation(AnimatorActivityDescription activity) =>
        Access.IsPlayingAnimation(activity);

    public void Abort()
    {
        Access.ResetAll();
        var set = _animatorState;
        _animatorState = null;
        set?.OnFinishCallback?.Invoke();
    }

    /// <summary>On entering an activity's state: the last pass of a counted activity returns its layer to rest.</summary>
    public void ResetActivityIfOver(AnimatorActivityDescription activity)
    {
        if (
            _animatorState?.GetActivityForDescription(activity) is { CountsLoops: true } state
            && state.LoopCount <= 1
            && activity.AnimatorLayerDescription?.ResetActivity is { } reset
        )
            Access.ApplyActivity(reset);
    }

    /// <summary>On leaving an activity's state: one loop fewer to play.</summary>
    public void ReduceLoopCounter(AnimatorActivityDescription activity)
    {
        if (_animatorState?.GetActivityForDescription(activity) is { CountsLoops: true } state)
            _animatorState.SetActivityForDescription(
                state with
                {
                    LoopCount = state.LoopCount - 1,
                }
            );
    }

    protected override void Update()
    {
        if (_animatorState is { } set)
        {
            set.ElapsedTime += EngineTime.DeltaTime;
            AdvanceParameters(set, EngineTime.DeltaTime);
        }
        // Written before the finish test, so a value that just arrived lands on its end before its set is forgotten.
        ApplyParameters();
        CheckFinishConditions();
        UpdateLayerWeights();
    }

    private void CheckFinishConditions()
    {
        if (_animatorState is not { } set)
            return;
        var taskFinished = set.FinishCondition switch
        {
            AnimationFinishCondition.Instant => true,
            AnimationFinishCondition.Duration => set.ElapsedTime >= set.Duration,
            AnimationFinishCondition.AnimationsFinished => AnimationsFinished(set, true),
            _ => IllegalFinishCondition(set.FinishCondition),
        };
        var animationsFinished = AnimationsFinished(set, false);
        if (taskFinished)
            set.OnFinishCallback?.Invoke();
        if (!animationsFinished)
            return;
        Access.ResetAll();
        // The callback may have applied a new set; only this one is forgotten.
        if (taskFinished && ReferenceEquals(_animatorState, set))
            _animatorState = null;
    }

    private static bool IllegalFinishCondition(AnimationFinishCondition condition)
    {
        EngineLog.LogError($"Illegal switch case: {condition}");
        return false;
    }

    private static bool AnimationsFinished(AnimatorState set, bool onlyFinishConditions)
    {
        foreach (var activity in set.Activities)
        {
            if (
                (!onlyFinishConditions || activity.IsFinishCondition)
                && activity.IsUnfinished(set.ElapsedTime)
            )
                return false;
        }
        foreach (var parameter in set.Parameters ?? [])
        {
            if ((!onlyFinishConditions || parameter.IsFinishCondition) && parameter.IsUnfinished)
                return false;
        }
        return true;
    }

    // A value without a start of its own starts from where the animator's parameter stands now.
    private void SeedParameters(AnimatorState set)
    {
        if (set.Parameters is not { } parameters)
            return;
        for (var i = 0; i < parameters.Count; i++)
        {
            var value = parameters[i].AiParameter;
            value.SetStartValueIfNotSet(Access.GetParameterFloatValue(parameters[i].Description));
            parameters[i] = parameters[i] with { AiParameter = value };
        }
    }

    private static void AdvanceParameters(AnimatorState set, float deltaTime)
    {
        if (set.Parameters is not { } parameters)
            return;
        for (var i = 0; i < parameters.Count; i++)
        {
            var value = parameters[i].AiParameter;
            value.Tick(deltaTime);
            parameters[i] = parameters[i] with { AiParameter = value };
        }
    }

    private void ApplyParameters()
    {
        foreach (var parameter in _animatorState?.Parameters ?? [])
            Access.ApplyParameter(parameter.Description, parameter.AiParameter.CurrentValue);
    }

    private void UpdateLayerWeights()
    {
        if (Access.Animator is not { } animator)
            return;
        if (_animatorState is not { } set)
        {
            for (var layer = 1; layer < animator.LayerCount; layer++)
                Access.ChangeLayerWeight(layer, -LayerFadeStep);
            return;
        }
        var layers = Access.AnimatorDescription?.Layers ?? [];
        for (var index = 0; index < layers.Count; index++)
        {
            var shows =
                set.GetActivityForLayer(layers[index]) is { Description.ActivityIndex: >= 1 };
            Access.ChangeLayerWeight(index, shows ? LayerFadeStep : -LayerFadeStep);
        }
    }
}
