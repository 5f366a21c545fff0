namespace Brindor.Engine.Timeline;

/// <summary>
/// A scripted sequence: ordered tracks of clips on one time axis, in seconds. It is shared; each director that
/// plays it makes behaviours of its own.
/// </summary>
public sealed class TimelineAsset : Assets.DataAsset
{
    private readonly List<TrackAsset> _tracks = [];

    public TimelineAsset(string name) => Name = name;

    /// <summary>In evaluation order.</summary>
    public IReadOnlyList<TrackAsset> Tracks => _tracks;

    /// <summary>The end of the last clip; 0 without clips.</summary>
    public double Duration
    {
        get
        {
            var end = 0.0;
            foreach (var track in _tracks)
            {
                foreach (var clip in track.Clips)
                    end = Math.Max(end, clip.End);
            }
            return end;
        }
    }

    /// <summary>Appends a track of the given kind under <paramref name="name"/>.</summary>
    public T AddTrack<T>(string name)
        where T : TrackAsset, new() => AddTrack(new T { Name = name });

    public T AddTrack<T>(T track)
        where T : TrackAsset
    {
        ArgumentNullException.ThrowIfNull(track);
        if (_tracks.Contains(track))
            throw new ArgumentException(
                $"Track \"{track}\" is on \"{Name}\" already.",
                nameof(track)
            );
        _tracks.Add(track);
        return track;
    }
}
