namespace Brindor.Engine.Timeline;

/// <summary>The time of an evaluation as one clip sees it.</summary>
public readonly record struct TimelineFrame(double Time, TimelineClip Clip)
{
    /// <summary>Seconds since the clip's start.</summary>
    public double ClipTime => Time - Clip.Start;
}

/// <summary>
/// What a clip does while a director evaluates it: it plays when the evaluated time enters the clip, is processed at
/// every evaluation inside it, pauses when a later evaluation falls outside, and is destroyed with the graph.
/// </summary>
public abstract class PlayableBehaviour
{
    public virtual void OnBehaviourPlay(TimelineFrame frame) { }

    /// <summary><paramref name="binding"/> is the object the director bound to the clip's track, or null.</summary>
    public virtual void ProcessFrame(TimelineFrame frame, object? binding) { }

    public virtual void OnBehaviourPause(TimelineFrame frame) { }

    /// <summary>Called once, whether or not the clip was ever reached.</summary>
    public virtual void OnPlayableDestroy() { }
}
