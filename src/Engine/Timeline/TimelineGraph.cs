using Brindor.Engine.Scenes;

namespace Brindor.Engine.Timeline;

/// <summary>The behaviours one director made from its timeline's clips, with which of them are playing.</summary>
public sealed class TimelineGraph
{
    private readonly Entry[] _entries;

    internal TimelineGraph(TimelineDirector director, TimelineAsset asset)
    {
        Director = director;
        Asset = asset;
        var entries = new List<Entry>();
        foreach (var track in asset.Tracks)
        {
            foreach (var clip in track.Clips)
                entries.Add(new Entry(clip));
        }
        _entries = [.. entries];
        foreach (var entry in _entries)
            entry.Behaviour = entry.Clip.Asset.CreatePlayable(this, director.SceneObject);
    }

    public TimelineDirector Director { get; }

    public SceneObject Owner => Director.SceneObject;

    public TimelineAsset Asset { get; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The behaviour made for <paramref name="clip"/>, or null when the clip is not of this graph.</summary>
    public PlayableBehaviour? BehaviourOf(TimelineClip clip) =>
        Array.Find(_entries, e => ReferenceEquals(e.Clip, clip))?.Behaviour;

    /// <summary>
    /// Pauses every playing clip that <paramref name="time"/> has left, then plays and processes the clips under
    /// it, each pass in track order: so what one clip sets up on leaving, the next one entered can undo.
    /// </summary>
    internal void Evaluate(double time, Func<TrackAsset, object?> binding)
    {
        foreach (var entry in _entries)
        {
            if (!entry.Playing || entry.Clip.Contains(time))
                continue;
            entry.Playing = false;
            entry.Behaviour!.OnBehaviourPause(new TimelineFrame(time, entry.Clip));
            if (IsDestroyed)
                return;
        }
        foreach (var entry in _entries)
        {
            if (!entry.Clip.Contains(time))
                continue;
            var frame = new TimelineFrame(time, entry.Clip);
            if (!entry.Playing)
            {
                entry.Playing = true;
                entry.Behaviour!.OnBehaviourPlay(frame);
            }
            entry.Behaviour!.ProcessFrame(frame, binding(entry.Clip.Track));
            if (IsDestroyed)
                return;
        }
    }

    /// <summary>Destroys every behaviour once; a throwing one does not keep the others from theirs.</summary>
    internal void Destroy()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        foreach (var entry in _entries)
        {
            try
            {
                entry.Behaviour?.OnPlayableDestroy();
            }
            catch (Exception exception)
            {
                Diagnostics.EngineLog.LogException(exception, Director);
            }
        }
    }

    private sealed class Entry(TimelineClip clip)
    {
        public TimelineClip Clip { get; } = clip;

        public PlayableBehaviour? Behaviour { get; set; }

        public bool Playing { get; set; }
    }
}
