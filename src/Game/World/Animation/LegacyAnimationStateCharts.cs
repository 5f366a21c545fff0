/*
 * Runs a clip as one step of a state chart. The base class builds a chart whose play state leads
 * to success, and a subclass's PlayAnimation picks a clip and its player and hands both to
 * PlayAnimationClip. The play state lasts until its activity is completed, either at once or by a
 * timed task. One subclass searches for the player that holds a configured clip, the other for a
 * clip by part of its name, and both keep what they found for later plays. When there is nothing
 * to play they still complete the activity, so the parent chart is not held up.
 */
using Brindor.Engine.Animation;
using Brindor.Foundation.Logging;
using Brindor.Game.World.Templates;
using Brindor.Modules.Services.TimedTasks;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;

namespace Brindor.Game.World.Animation;

/// <summary>The base of the templates that play a clip on a clip player, optionally waiting for its length.</summary>
public abstract class BaseLegacyAnimationStateChart : BaseStateChart
{
    private ClipPlayer? _lastUsedAnimationComponent;

    [field: Inject]
    public ITimedTaskService TimedTaskService { get; } = null!;

    public bool WaitUntilFinished { get; set; } = true;

    public bool StopAnimationOnAbort { get; set; }

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var play = editor.State("PlayAnimationState");
        initialState.Transition().Target(play);
        play.Do(PlayAnimation);
        // No transition leads to failState, so a missing clip or player also leaves through
        // success.
        play.Transition().Target(successState);
    }

    protected override void OnAbort()
    {
        // The stored player can be destroyed while the template still refers to it, hence the
        // check before Stop.
        if (StopAnimationOnAbort && _lastUsedAnimationComponent is { IsDestroyed: false } player)
            player.Stop();
        _lastUsedAnimationComponent = null;
    }

    protected abstract void PlayAnimation(IStateChartDoActivity activity);

    protected void PlayAnimationClip(
        AnimationClip clip,
        ClipPlayer player,
        IStateChartDoActivity activity
    )
    {
        _lastUsedAnimationComponent = player;
        player.Clip = clip;
        // A refused clip leaves the template playing until its parent leaves, as a clip that never ends would.
        if (!player.Play())
            return;
        // The wait is taken from clip.Length, not from asking the player whether it has ended.
        // Without a task service the activity completes at once.
        if (WaitUntilFinished && TimedTaskService is { } tasks)
            tasks.AddTask(clip.Length, () => activity.Complete());
        else
            activity.Complete();
    }
}

/// <summary>Plays a configured clip on the first clip player below the template that has it.</summary>
public sealed class PlayLegacyAnimationStateChart : BaseLegacyAnimationStateChart
{
    private ClipPlayer? _animationComponent;

    public AnimationClip? Animation { get; set; }

    protected override void PlayAnimation(IStateChartDoActivity activity)
    {
        if (Animation is null)
        {
            BrindorCoreLogger.Error(
                this,
                "No Animation Set in " + nameof(PlayLegacyAnimationStateChart)
            );
            activity.Complete();
            return;
        }
        // A player once found is reused; a failed search leaves the field null, so the next play
        // searches again.
        _animationComponent ??= SceneObject
            .GetComponentsInChildren<ClipPlayer>(true)
            .FirstOrDefault(player => player.States.Any(state => state.Clip == Animation));
        if (_animationComponent is null)
        {
            activity.Complete();
            return;
        }
        PlayAnimationClip(Animation, _animationComponent, activity);
    }
}

/// <summary>Plays the first clip of the object whose name contains a filter, chosen once per template.</summary>
public sealed class PlayLegacyAnimationVariationStateChart : BaseLegacyAnimationStateChart
{
    private ClipPlayer? _animationComponent;
    private AnimationClip? _animation;

    public string Filter { get; set; } = "";

    protected override void PlayAnimation(IStateChartDoActivity activity)
    {
        if (string.IsNullOrEmpty(Filter))
        {
            BrindorCoreLogger.Error(
                this,
                "No Animation Filter Set in " + nameof(PlayLegacyAnimationVariationStateChart)
            );
            activity.Complete();
            return;
        }
        // FindVariation sets both fields together, so a null player means that no clip has been
        // chosen yet.
        if (_animationComponent is null)
            FindVariation();
        if (_animationComponent is null || _animation is null)
        {
            activity.Complete();
            return;
        }
        PlayAnimationClip(_animation, _animationComponent, activity);
    }

    private void FindVariation()
    {
        // Starts at the world object's scene object when there is one, otherwise at the template's
        // own.
        var root = WorldObject?.SceneObject ?? SceneObject;
        foreach (var player in root.GetComponentsInChildren<ClipPlayer>(true))
        {
            foreach (var state in player.States)
            {
                // Ordinal, so case counts: the filter "Idle" takes "Idle_02" but not "idle_02".
                // The first match in search order wins.
                if (state.Clip.Name.Contains(Filter, StringComparison.Ordinal))
                {
                    _animationComponent = player;
                    _animation = state.Clip;
                    return;
                }
            }
        }
    }
}
