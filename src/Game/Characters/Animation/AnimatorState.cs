using Brindor.Game.Characters.Trees.General;

namespace Brindor.Game.Characters.Animation;

/// <summary>How long an activity of a set plays.</summary>
public enum AnimationMode
{
    Duration = 0,
    Once = 1,
    LoopCount = 2,
    Forever = 3,
}

/// <summary>When a set counts as finished for whoever applied it.</summary>
public enum AnimationFinishCondition
{
    Instant = 0,
    Duration = 1,
    AnimationsFinished = 2,
}

/// <summary>
/// An activity of a set and how much of it is left to play: loops for once and loop-count modes (counted down as
/// its state is left), seconds for duration mode.
/// </summary>
public readonly record struct AnimatorActivityState(
    AnimatorActivityDescription Description,
    AnimationMode AnimationMode,
    int LoopCount,
    float Duration,
    bool IsFinishCondition
)
{
    public bool IsUnfinished(float elapsedTime) =>
        AnimationMode switch
        {
            AnimationMode.Once or AnimationMode.LoopCount => LoopCount >= 1,
            AnimationMode.Duration => elapsedTime <= Duration,
            _ => true,
        };

    public bool CountsLoops => AnimationMode is AnimationMode.Once or AnimationMode.LoopCount;
}

/// <summary>A float parameter of a set and its course.</summary>
public readonly record struct AnimatorParameterState(
    AnimatorParameterDescription Description,
    AnimatedValue AiParameter,
    bool IsFinishCondition
)
{
    public bool IsUnfinished =>
        AiParameter.ParameterType != AnimatedValue.ParameterValueType.Constant
        && AiParameter.CalculateAlpha() < 1;
}

/// <summary>An animation set: activities applied at once, parameters driven each frame, and a finish rule.</summary>
public sealed record AnimatorState
{
    public AnimationFinishCondition FinishCondition { get; init; }

    /// <summary>Seconds, for the duration finish rule.</summary>
    public float Duration { get; init; }

    public List<AnimatorActivityState> Activities { get; init; } = [];

    public List<AnimatorParameterState>? Parameters { get; init; }

    /// <summary>Seconds since the set was applied.</summary>
    public float ElapsedTime { get; set; }

    public Action? OnFinishCallback { get; init; }

    public AnimatorActivityState? GetActivityForDescription(AnimatorActivityDescription description)
    {
        foreach (var activity in Activities)
        {
            if (activity.Description == description)
                return activity;
        }
        return null;
    }

    public AnimatorActivityState? GetActivityForLayer(AnimatorLayerDescription layer)
    {
        foreach (var activity in Activities)
        {
            if (activity.Description.AnimatorLayerDescription == layer)
                return activity;
        }
        return null;
    }

    /// <summary>Replaces every entry of the state's activity by <paramref name="state"/>.</summary>
    public void SetActivityForDescription(AnimatorActivityState state)
    {
        for (var i = 0; i < Activities.Count; i++)
        {
            if (Activities[i].Description == state.Description)
                Activities[i] = state;
        }
    }
}
