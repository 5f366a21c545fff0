using Brindor.Engine.Scenes;
using Brindor.Engine.Timeline;
using Brindor.Game.Tutorial.Timelines;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Tutorial.Clips;

/// <summary>
/// The asset of every tutorial clip: it hands its timeline to the behaviour it makes and fills the behaviour's marked
/// collaborators from the game's services.
/// </summary>
public abstract class TutorialPlayableAsset : PlayableAsset
{
    /// <summary>The clip's display name, set when its timeline starts.</summary>
    public string DebugName { get; set; } = string.Empty;

    public TutorialTimeline? Timeline { get; set; }

    /// <summary>Fills the behaviours' marked members; set when its timeline starts.</summary>
    public TemplateInjector? Injector { get; set; }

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

    /// <summary>A new behaviour of <typeparamref name="T"/> with this asset's timeline and its collaborators.</summary>
    /// <exception cref="InvalidOperationException">A collaborator of the behaviour has no service to take.</exception>
    protected T CreateBehaviour<T>()
        where T : TutorialPlayableBehaviour, new()
    {
        var behaviour = new T { Timeline = Timeline };
        Inject(behaviour);
        return behaviour;
    }

    /// <summary>Fills what this clip makes: its behaviour and the behaviour's own parts.</summary>
    /// <exception cref="InvalidOperationException">A marked member has no service, or no timeline started the clip.</exception>
    protected void Inject(object made) =>
        (
            Injector
            ?? throw new InvalidOperationException(
                $"{GetType().Name} was played by a timeline that did not start it"
            )
        ).Inject(made);
}
