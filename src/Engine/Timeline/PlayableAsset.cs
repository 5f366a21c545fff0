using Brindor.Engine.Scenes;

namespace Brindor.Engine.Timeline;

/// <summary>What a clip plays: it makes a fresh behaviour for each director that builds its graph.</summary>
public abstract class PlayableAsset : Assets.DataAsset
{
    /// <summary>Seconds a clip of this asset lasts when placed without a length.</summary>
    public const double DefaultDuration = 1;

    public virtual double Duration => DefaultDuration;

    /// <summary>Called once per graph, at the director's first evaluation; <paramref name="owner"/> carries the director.</summary>
    public abstract PlayableBehaviour CreatePlayable(TimelineGraph graph, SceneObject owner);
}
