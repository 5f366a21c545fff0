using Brindor.Engine.Scenes;
using Brindor.Engine.Timeline;
using Brindor.Game.Tutorial.Timelines;

namespace Brindor.Game.Tutorial.Clips;

/// <summary>
/// The asset of every tutorial clip: it hands its timeline and the timeline's services to the behaviour it makes.
/// </summary>
public abstract class TutorialPlayableAsset : PlayableAsset
{
    /// <summary>The clip's display name, set when its timeline starts.</summary>
    public string DebugName { get; set; } = string.Empty;

    public TutorialTimeline? Timeline { get; set; }

    /// <summary>The services its behaviours use; set when its timeline starts.</summary>
    public TutorialServiceLocator? Locator { get; set; }

    /// <summary>One step, so that clips lie on whole steps of the timeline.</summary>
    public override double Duration => TutorialTimeline.StepSize;

    /// <summary>The engine's own default, for the assets that keep it.</summary>
    public static double GetOriginalDuration() => DefaultDuration;

    public sealed override PlayableBehaviour CreatePlayable(
        TimelineGraph graph,
        SceneObject owner
    ) => CreateBehaviour();

    /// <summary>Makes the clip's behaviour and copies the asset's settings into it.</summary>
    protected abstract TutorialPlayableBehaviour CreateBehaviour();

    /// <summary>A new behaviour of <typeparamref name="T"/> with this asset's timeline and services.</summary>
    /// <exception cref="InvalidOperationException">No timeline started the clip.</exception>
    protected T CreateBehaviour<T>()
        where T : TutorialPlayableBehaviour, new() =>
        new()
        {
            Timeline = Timeline,
            Locator =
                Locator
                ?? throw new InvalidOperationException(
                    $"{GetType().Name} was played by a timeline that did not start it"
                ),
        };
}
