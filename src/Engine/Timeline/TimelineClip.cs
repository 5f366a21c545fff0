namespace Brindor.Engine.Timeline;

/// <summary>A playable asset placed on a track: it is processed while the evaluated time lies in [start, end).</summary>
public sealed class TimelineClip
{
    internal TimelineClip(
        TrackAsset track,
        PlayableAsset asset,
        double start,
        double duration,
        string displayName
    )
    {
        Track = track;
        Asset = asset;
        Start = start;
        Duration = duration;
        DisplayName = displayName;
    }

    public TrackAsset Track { get; }

    public PlayableAsset Asset { get; }

    /// <summary>Seconds from the timeline's start.</summary>
    public double Start { get; }

    public double Duration { get; }

    public double End => Start + Duration;

    /// <summary>The name an author gave this placement, which may differ from the asset's.</summary>
    public string DisplayName { get; }

    public bool Contains(double time) => Start <= time && time < End;

    public override string ToString() => $"{DisplayName} [{Start}, {End})";
}
