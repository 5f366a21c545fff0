using Brindor.Engine.Timeline;
using Brindor.Game.Tutorial.Timelines;

namespace Brindor.Game.Tutorial.Clips;

/// <summary>A track of tutorial clips; the timeline hands each clip its services and name when it starts.</summary>
public abstract class TutorialTrackAsset : TrackAsset
{
    /// <summary>Orders clips by their start.</summary>
    public static Comparison<TimelineClip> TimelineClipComparer { get; } = ClipsComparer;

    private static int ClipsComparer(TimelineClip a, TimelineClip b) => a.Start.CompareTo(b.Start);

    /// <exception cref="InvalidCastException">A clip of the track is not a tutorial clip.</exception>
    public virtual void InitClips(
        TutorialServiceLocator tutorialServiceLocator,
        TutorialTimeline timeline
    )
    {
        foreach (var clip in Clips)
        {
            var asset = (TutorialPlayableAsset)clip.Asset;
            asset.Locator = tutorialServiceLocator;
            asset.DebugName = clip.DisplayName;
            asset.Timeline = timeline;
        }
    }

    /// <summary>The clips by start; clips of equal starts in no fixed order.</summary>
    public TimelineClip[] GetClipSorted()
    {
        TimelineClip[] sorted = [.. Clips];
        Array.Sort(sorted, TimelineClipComparer);
        return sorted;
    }
}
