using Brindor.Engine.Diagnostics;
using Brindor.Engine.Scenes;

namespace Brindor.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: parameters steer the layers' state machines, the
/// states' clips pose the named transforms below the object, and clip events call methods on its components. It
/// advances once per frame of game time (or real time) while enabled, and keeps its state while disabled.
/// </summary>
public sealed partial class Animator : Component, IFrameAnimated
{
    private AnimatorController? _controller;
    private AnimatorController? _boundController;
    private PoseBinder? _binder;
    private LayerPlayback[] _layers = [];
    private Dictionary<ControllerState, StateRuntime> _states = [];

    /// <summary>Raised for every clip event fired, before its methods are called.</summary>
    public event Action<AnimationEvent>? EventFired;

    /// <summary>Raised when a layer enters a state, after the state's behaviours.</summary>
    public event Action<AnimatorStateInfo, int>? StateEntered;

    /// <summary>Raised when a layer leaves a state, after the state's behaviours.</summary>
    public event Action<AnimatorStateInfo, int>? StateExited;

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            if (ReferenceEquals(value, _controller))
                return;
            _binder?.RestoreRestPose();
            _controller = value;
            _boundController = null;
        }
    }

    /// <summary>Multiplies the speed of every state.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>Advances by real time rather than game time.</summary>
    public bool UsesRealTime { get; set; }

    public int LayerCount => Bind() ? _layers.Length : 0;

    /// <summary>Transforms the clips pose, in binding order; a renderer reads their poses here or on the transforms.</summary>
    public int BoundTransformCount => Bind() ? _binder!.BoneCount : 0;

    int IFrameAnimated.Slot { get; set; } = -1;

    /// <summary>The number by which parameters and states may be named in place of their text.</summary>
    public static int Hash(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        // FNV-1a over the UTF-16 units: stable across runs and processes, as stored ids need.
        const uint offset = 2166136261;
        const uint prime = 16777619;
        var hash = offset;
        foreach (var unit in name)
            hash = (hash ^ unit) * prime;
        return unchecked((int)hash);
    }

    public string GetLayerName(int layerIndex) => Layer(layerIndex).Definition.Name;

    /// <summary>The layer's index, or -1.</summary>
    public int GetLayerIndex(string layerName)
    {
        if (!Bind())
            return -1;
        return Array.FindIndex(_layers, l => l.Definition.Name == layerName);
    }

    public float GetLayerWeight(int layerIndex) => Layer(layerIndex).Weight;

    /// <summary>Sets how much the layer shows over those below, clamped to 0..1; the first layer always shows fully.</summary>
    public void SetLayerWeight(int layerIndex, float weight) =>
        Layer(layerIndex).Weight = float.IsNaN(weight) ? 0 : Math.Clamp(weight, 0, 1);

    public AnimatorStateInfo GetCurrentStateInfo(int layerIndex) => Info(Layer(layerIndex).Current);

    /// <summary>The state being blended in, or an empty info outside a transition.</summary>
    public AnimatorStateInfo GetNextStateInfo(int layerIndex) => Info(Layer(layerIndex).Next);

    public bool IsInTransition(int layerIndex) => Layer(layerIndex).Next is not null;

    public bool HasState(int layerIndex, int stateNameHash) =>
        Layer(layerIndex).Definition.FindState(stateNameHash) is not null;

    public void Play(string stateName, int layerIndex = -1, float normalizedTime = 0) =>
        Play(Hash(stateName), layerIndex, normalizedTime);

    /// <summary>
    /// Switches to the state at the next animator update, without a transition; layer -1 is the first layer that
    /// has the state. A state the controller lacks logs a warning and changes nothing.
    /// </summary>
    public void Play(int stateNameHash, int layerIndex = -1, float normalizedTime = 0)
    {
        if (!Bind())
        {
            EngineLog.LogWarning(
                $"Animator on \"{Name}\" has no controller to play a state of.",
                this
            );
            return;
        }
        for (var i = 0; i < _layers.Length; i++)
        {
            if (layerIndex >= 0 && i != layerIndex)
                continue;
            if (_layers[i].Definition.FindState(stateNameHash) is { } state)
            {
                _layers[i].Requested = (state, normalizedTime);
                return;
            }
        }
        EngineLog.LogWarning(
            $"Animator on \"{Name}\" has no state with hash {stateNameHash} to play.",
            this
        );
    }

    /// <summary>
    /// Starts over: parameters back to their defaults, each layer back to its default state (entered at the next
    /// update), layer weights reset, the rest pose put back and the animated objects found again.
    /// </summary>
    public void Rebind()
    {
        _binder?.RestoreRestPose();
        _boundController = null;
        Bind();
    }

    /// <summary>The behaviours of this animator's states of type <typeparamref name="T"/>, in state order.</summary>
    public T[] GetBehaviours<T>()
        where T : class
    {
        if (!Bind())
            return [];
        var found = new List<T>();
        foreach (var layer in _layers)
        {
            foreach (var state in layer.Definition.States)
            {
                foreach (var behaviour in RuntimeOf(state).Behaviours)
                {
                    if (behaviour is T match)
                        found.Add(match);
                }
            }
        }
        return [.. found];
    }

    public Transform? GetBoundTransform(int index) => Bind() ? _binder!.TransformOf(index) : null;

    public string GetBoundPath(int index) => Bind() ? _binder!.PathOf(index) : "";

    /// <summary>The pose the clips gave the transform at <paramref name="index"/> in the last update.</summary>
    public TransformPose GetPose(int index) =>
        Bind()
            ? _binder!.PoseOf(index)
            : throw new InvalidOperationException("The animator has no controller.");

    protected internal override void OnEnable() => AnimationSystem.Add(this);

    protected internal override void OnDisable() => AnimationSystem.Remove(this);

    void IFrameAnimated.Advance(float seconds)
    {
        if (!Bind())
            return;
        var delta = seconds * Speed;
        for (var i = 0; i < _layers.Length && IsActiveAndEnabled; i++)
            AdvanceLayer(i, delta);
        if (!IsActiveAndEnabled || !Bind())
            return;
        WritePose();
    }

    private LayerPlayback Layer(int layerIndex)
    {
        if (!Bind())
            throw new InvalidOperationException($"Animator on \"{Name}\" has no controller.");
        if ((uint)layerIndex >= (uint)_layers.Length)
            throw new ArgumentOutOfRangeException(
                nameof(layerIndex),
                layerIndex,
                $"Controller \"{_controller!.Name}\" has {_layers.Length} layers."
            );
        return _layers[layerIndex];
    }

    /// <summary>Builds the per-animator state of the controller when it is new or was changed; false without one.</summary>
    private bool Bind()
    {
        if (_controller is null)
            return false;
        if (ReferenceEquals(_boundController, _controller))
            return true;
        var controller = _controller;
        _binder = new PoseBinder(SceneObject);
        _states = [];
        foreach (var layer in controller.Layers)
        {
            foreach (var state in layer.States)
                RuntimeOf(state);
        }
        _layers = [.. controller.Layers.Select(l => new LayerPlayback(l))];
        BindParameters(controller);
        _boundController = controller;
        return true;
    }

    /// <summary>This animator's playing side of a state, made on first use, as for a state added after binding.</summary>
    private StateRuntime RuntimeOf(ControllerState state)
    {
        if (_states.TryGetValue(state, out var runtime))
            return runtime;
        var binding = state.Clip is { } clip ? _binder!.Bind(clip) : null;
        var behaviours = state.Behaviours.Select(b => b.CreateInstance()).ToArray();
        runtime = new StateRuntime(state, binding, behaviours);
        _states[state] = runtime;
        return runtime;
    }

    private void WritePose()
    {
        var binder = _binder!;
        binder.BeginPose();
        for (var i = 0; i < _layers.Length; i++)
        {
            var layer = _layers[i];
            var weight = i == 0 ? 1 : layer.Weight;
            if (weight <= 0 || layer.Current is not { } current)
                continue;
            Sample(binder, current, weight);
            if (layer.Next is { } next && layer.Transition is { } transition)
            {
                var blend =
                    transition.Duration > 0
                        ? Math.Min(layer.TransitionElapsed / transition.Duration, 1)
                        : 1;
                Sample(binder, next, weight * blend);
            }
        }
        binder.Apply(untouchedToo: true);
    }

    private static void Sample(PoseBinder binder, StatePlayback playback, float weight)
    {
        if (playback.Runtime.Binding is not { } binding)
            return;
        binder.Sample(binding, ClipTime(playback.Runtime.State, playback.Time), weight);
    }

    private static float ClipTime(ControllerState state, double time)
    {
        var length = state.Length;
        if (length <= 0)
            return 0;
        if (!state.IsLooping)
            return (float)Math.Clamp(time, 0, length);
        var wrapped = time % length;
        return (float)(wrapped < 0 ? wrapped + length : wrapped);
    }

    private static AnimatorStateInfo Info(StatePlayback? playback) =>
        playback is null
            ? default
            : new AnimatorStateInfo(
                playback.Runtime.State,
                NormalizedTime(playback),
                playback.Runtime.State.Length,
                playback.Runtime.State.Speed
            );

    private static float NormalizedTime(StatePlayback playback)
    {
        var length = playback.Runtime.State.Length;
        // A state without a clip counts as played through once it has run at all.
        if (length <= 0)
            return playback.Time > 0 ? 1 : 0;
        return (float)(playback.Time / length);
    }

    private sealed record StateRuntime(
        ControllerState State,
        PoseBinder.ClipBinding? Binding,
        AnimatorStateBehaviour[] Behaviours
    );

    private sealed class StatePlayback(StateRuntime runtime, double time)
    {
        public StateRuntime Runtime { get; } = runtime;

        /// <summary>Seconds played, not wrapped at the clip's end.</summary>
        public double Time { get; set; } = time;

        public bool HasStepped { get; set; }

        /// <summary>Seconds the last update moved the state on.</summary>
        public double LastStep { get; set; }
    }

    private sealed class LayerPlayback(ControllerLayer definition)
    {
        public ControllerLayer Definition { get; } = definition;

        public float Weight { get; set; } = definition.DefaultWeight;

        public StatePlayback? Current { get; set; }

        public StatePlayback? Next { get; set; }

        public ControllerTransition? Transition { get; set; }

        public float TransitionElapsed { get; set; }

        public (ControllerState State, float NormalizedTime)? Requested { get; set; }
    }
}
