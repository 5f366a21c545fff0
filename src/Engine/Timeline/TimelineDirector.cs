using Brindor.Engine.Scenes;
using Brindor.Engine.Timing;

namespace Brindor.Engine.Timeline;

/// <summary>How a director's time moves on.</summary>
public enum DirectorUpdateMode
{
    /// <summary>While playing, by the frame's game time, evaluating every frame.</summary>
    GameTime,

    /// <summary>Only when its owner sets <see cref="TimelineDirector.Time"/> and calls Evaluate.</summary>
    Manual,
}

/// <summary>
/// Plays a <see cref="TimelineAsset"/> on its object. Its graph of behaviours is built at the first evaluation and
/// destroyed when the director stops, changes its timeline or is destroyed.
/// </summary>
public sealed class TimelineDirector : Component
{
    private readonly Dictionary<TrackAsset, object?> _bindings = new(
        ReferenceEqualityComparer.Instance
    );
    private readonly Func<TrackAsset, object?> _binding;
    private TimelineAsset? _asset;
    private TimelineGraph? _graph;

    public TimelineDirector() => _binding = GetBinding;

    public TimelineAsset? Asset
    {
        get => _asset;
        set
        {
            if (ReferenceEquals(value, _asset))
                return;
            DestroyGraph();
            _asset = value;
        }
    }

    /// <summary>Seconds on the timeline's axis.</summary>
    public double Time { get; set; }

    public double Duration => _asset?.Duration ?? 0;

    public DirectorUpdateMode TimeUpdateMode { get; set; } = DirectorUpdateMode.GameTime;

    /// <summary>Whether it starts playing by itself when its object starts.</summary>
    public bool PlayOnStart { get; set; } = true;

    public bool IsPlaying { get; private set; }

    /// <summary>The graph of the current timeline, or null before the first evaluation.</summary>
    public TimelineGraph? Graph => _graph;

    public void SetBinding(TrackAsset track, object? value)
    {
        ArgumentNullException.ThrowIfNull(track);
        _bindings[track] = value;
    }

    public object? GetBinding(TrackAsset track) => _bindings.GetValueOrDefault(track);

    /// <summary>Processes the clips at <see cref="Time"/>, building the graph first when there is none.</summary>
    public void Evaluate()
    {
        if (PrepareGraph() is { } graph)
            graph.Evaluate(Time, _binding);
    }

    /// <summary>Builds the graph now rather than at the first evaluation, so that making the behaviours fails early.</summary>
    public TimelineGraph? PrepareGraph()
    {
        if (_asset is null || IsDestroyed)
            return null;
        return _graph ??= new TimelineGraph(this, _asset);
    }

    public void Play() => IsPlaying = true;

    /// <summary>Stops playing, destroys the behaviours and sets the time back to 0.</summary>
    public void Stop()
    {
        IsPlaying = false;
        DestroyGraph();
        Time = 0;
    }

    protected internal override void Start()
    {
        if (PlayOnStart)
            Play();
    }

    protected internal override void Update()
    {
        if (!IsPlaying || TimeUpdateMode != DirectorUpdateMode.GameTime)
            return;
        Time += EngineTime.DeltaTime;
        if (Time >= Duration)
        {
            Stop();
            return;
        }
        Evaluate();
    }

    protected internal override void OnDestroy() => DestroyGraph();

    private void DestroyGraph()
    {
        var graph = _graph;
        _graph = null;
        graph?.Destroy();
    }
}
