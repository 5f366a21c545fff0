using Brindor.Engine.Scenes;

namespace Brindor.Engine.Animation;

/// <summary>
/// Plays clips by name on its object, without a state machine: play, queue, stop, rewind and sample. A clip that
/// plays once stops at its end holding its last pose; its events fire whether or not anything is drawn.
/// </summary>
public sealed class ClipPlayer : Component, IFrameAnimated
{
    private readonly List<ClipState> _states = [];
    private Queue<ClipState> _queued = [];
    private PoseBinder? _binder;
    private bool _startedOnce;

    /// <summary>Raised for every clip event fired, before its methods are called.</summary>
    public event Action<AnimationEvent>? EventFired;

    /// <summary>The clip <see cref="Play()"/> plays.</summary>
    public AnimationClip? Clip { get; set; }

    /// <summary>Plays <see cref="Clip"/> when first enabled.</summary>
    public bool PlayAutomatically { get; set; } = true;

    public bool UsesRealTime { get; set; }

    public IReadOnlyList<ClipState> States => _states;

    /// <summary>True while any state plays.</summary>
    public bool IsPlaying => _states.Exists(static s => s.Enabled);

    int IFrameAnimated.Slot { get; set; } = -1;

    public ClipState? this[string name] => _states.Find(s => s.Name == name);

    public int ClipCount => _states.Count;

    public bool Contains(string name) => this[name] is not null;

    /// <summary>Adds a state for <paramref name="clip"/> under <paramref name="name"/> (the clip's name by default).</summary>
    public ClipState AddClip(AnimationClip clip, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(clip);
        OwnCopiedStates();
        name ??= clip.Name;
        if (Contains(name))
            throw new ArgumentException(
                $"Clip player on \"{Name}\" already has a state \"{name}\".",
                nameof(name)
            );
        Binder.Bind(clip);
        var state = new ClipState(clip, name);
        _states.Add(state);
        Clip ??= clip;
        return state;
    }

    public bool IsPlayingState(string name) => this[name]?.Enabled ?? false;

    /// <summary>Plays the default clip; false when there is none.</summary>
    public bool Play()
    {
        OwnCopiedStates();
        return Clip is not null && Play(StateOf(Clip));
    }

    /// <summary>
    /// Plays the named state and stops the others; a state already playing goes on from where it is. False when
    /// there is no such state.
    /// </summary>
    public bool Play(string name)
    {
        OwnCopiedStates();
        return this[name] is { } state && Play(state);
    }

    /// <summary>Plays the named state once those playing now have ended; answers the state, or null.</summary>
    public ClipState? PlayQueued(string name)
    {
        OwnCopiedStates();
        if (this[name] is not { } state)
            return null;
        if (!IsPlaying)
            Play(state);
        else
            _queued.Enqueue(state);
        return state;
    }

    /// <summary>Stops every state and sets it back to its start; the pose stays as it is.</summary>
    public void Stop()
    {
        _queued.Clear();
        foreach (var state in _states)
            StopState(state);
    }

    public void Stop(string name)
    {
        if (this[name] is { } state)
            StopState(state);
    }

    /// <summary>Sets every state back to its start; playing ones go on from there, firing their start events again.</summary>
    public void Rewind()
    {
        foreach (var state in _states)
            RewindState(state);
    }

    public void Rewind(string name)
    {
        if (this[name] is { } state)
            RewindState(state);
    }

    /// <summary>Poses the object now as the enabled states stand, without moving time or firing events.</summary>
    public void Sample()
    {
        var binder = Binder;
        binder.BeginPose();
        foreach (var state in _states)
        {
            if (state.Enabled)
                binder.Sample(binder.Bind(state.Clip), ClipTime(state), state.Weight);
        }
        binder.Apply(untouchedToo: false);
    }

    protected internal override void OnEnable()
    {
        OwnCopiedStates();
        AnimationSystem.Add(this);
        if (_startedOnce)
            return;
        _startedOnce = true;
        if (PlayAutomatically)
            Play();
    }

    protected internal override void OnDisable() => AnimationSystem.Remove(this);

    private PoseBinder Binder => _binder ??= new PoseBinder(SceneObject);

    // A copy of a player starts out sharing its original's states and binder, which would pose the original:
    // it takes states of its own, at their start, and binds its own tree.
    private void OwnCopiedStates()
    {
        if (_binder is null || ReferenceEquals(_binder.Root, SceneObject))
            return;
        _binder = null;
        var shared = _states.ToArray();
        _states.Clear();
        foreach (var state in shared)
        {
            _states.Add(
                new ClipState(state.Clip, state.Name)
                {
                    Speed = state.Speed,
                    Weight = state.Weight,
                    WrapMode = state.WrapMode,
                }
            );
            Binder.Bind(state.Clip);
        }
        _queued = [];
    }

    void IFrameAnimated.Advance(float seconds)
    {
        if (!IsPlaying && _queued.Count == 0)
            return;
        var binder = Binder;
        binder.BeginPose();
        var sampled = false;
        // Indexed: an event's method may add clips while the states advance.
        for (var i = 0; i < _states.Count; i++)
        {
            var state = _states[i];
            if (!state.Enabled)
                continue;
            sampled = true;
            AdvanceState(state, seconds);
            if (!IsActiveAndEnabled)
                return;
        }
        if (!IsPlaying && _queued.TryDequeue(out var next))
        {
            next.Time = 0;
            next.Enabled = true;
            binder.Sample(binder.Bind(next.Clip), 0, next.Weight);
            sampled = true;
        }
        if (sampled)
            binder.Apply(untouchedToo: false);
    }

    private void AdvanceState(ClipState state, float seconds)
    {
        var before = state.Time;
        var first = !state.HasStepped;
        state.HasStepped = true;
        var after = before + seconds * state.Speed;
        var length = state.Length;
        var binder = Binder;
        if (state.WrapMode == ClipWrapMode.Once && after >= length)
        {
            state.Time = length;
            binder.Sample(binder.Bind(state.Clip), length, state.Weight);
            StopState(state);
            AnimationEvents.FireBetween(
                SceneObject,
                state.Clip,
                false,
                before,
                length,
                first,
                EventFired
            );
            return;
        }
        state.Time = after;
        binder.Sample(binder.Bind(state.Clip), ClipTime(state), state.Weight);
        var looping = state.WrapMode == ClipWrapMode.Loop;
        AnimationEvents.FireBetween(
            SceneObject,
            state.Clip,
            looping,
            before,
            after,
            first,
            EventFired
        );
        // Keep time within one pass so a long loop keeps its precision.
        if (state.WrapMode == ClipWrapMode.Loop && length > 0 && state.Time >= length)
            state.Time %= length;
    }

    private bool Play(ClipState state)
    {
        foreach (var other in _states)
        {
            if (!ReferenceEquals(other, state))
                StopState(other);
        }
        state.Enabled = true;
        return true;
    }

    private ClipState StateOf(AnimationClip clip) =>
        _states.Find(s => ReferenceEquals(s.Clip, clip)) ?? AddClip(clip);

    private static void RewindState(ClipState state)
    {
        state.Time = 0;
        state.HasStepped = false;
    }

    private static void StopState(ClipState state)
    {
        state.Enabled = false;
        state.HasStepped = false;
        state.Time = 0;
    }

    private static float ClipTime(ClipState state)
    {
        var length = state.Length;
        if (length <= 0)
            return 0;
        if (state.WrapMode != ClipWrapMode.Loop)
            return Math.Clamp(state.Time, 0, length);
        var wrapped = state.Time % length;
        return wrapped < 0 ? wrapped + length : wrapped;
    }
}
