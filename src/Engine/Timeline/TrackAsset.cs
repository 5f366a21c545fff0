namespace Brindor.Engine.Timeline;

/// <summary>A row of clips of a timeline; a director may bind an object to it, which its clips receive.</summary>
public class TrackAsset : Assets.DataAsset
{
    private readonly List<TimelineClip> _clips = [];

    /// <summary>In the order added, which is the order clips of one step are processed in.</summary>
    public IReadOnlyList<TimelineClip> Clips => _clips;

    /// <summary>
    /// Places <paramref name="asset"/> at <paramref name="start"/> seconds for <paramref name="duration"/> seconds
    /// (the asset's own length by default).
    /// </summary>
    public TimelineClip AddClip(
        PlayableAsset asset,
        double start,
        double? duration = null,
        string? displayName = null
    )
    {
        ArgumentNullException.ThrowIfNull(asset);
        var length = duration ?? asset.Duration;
        if (!double.IsFinite(start) || !double.IsFinite(length) || length < 0)
            throw new ArgumentOutOfRangeException(
                nameof(duration),
                $"A clip needs a finite start and a finite length of at least 0, not {start} and {length}."
            );
        var clip = new TimelineClip(this, asset, start, length, displayName ?? asset.Name);
        _clips.Add(clip);
        return clip;
    }
}
