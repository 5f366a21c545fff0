using System.Collections;
using Brindor.Engine.Routines;

namespace Brindor.Engine.Scenes;

/// <summary>
/// Behaviour attached to a <see cref="Scenes.SceneObject"/>. The engine calls only the callbacks a type overrides,
/// so a component without per-frame work costs nothing per frame.
/// </summary>
public abstract partial class Component
{
    private SceneObject? _sceneObject;
    private bool _enabled = true;
    private int[]? _slots;
    private List<Routine>? _routines;

    protected Component()
    {
        InstanceId = SceneWorld.NewComponentId();
        TypeInfo = ComponentTypeInfo.Of(GetType());
    }

    /// <summary>The object this component is attached to.</summary>
    public SceneObject SceneObject =>
        _sceneObject
        ?? throw new InvalidOperationException(
            $"{GetType().Name} is not attached to a scene object; add components with AddComponent."
        );

    public Transform Transform => SceneObject.Transform;

    public string Name => SceneObject.Name;

    /// <summary>Unique among the components of its game, and stable for the component's life.</summary>
    public int InstanceId { get; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Whether the component wants its callbacks; they run only while its object is active too.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            if (IsDestroyed || _sceneObject is null || !Awakened || !_sceneObject.ActiveInHierarchy)
                return;
            if (value)
                Enable();
            else
                Disable();
        }
    }

    /// <summary>True while enabled on an active object, and so receiving its callbacks.</summary>
    public bool IsActiveAndEnabled => IsLive && _enabled && _sceneObject!.ActiveInHierarchy;

    internal ComponentTypeInfo TypeInfo { get; }

    internal bool Awakened { get; private set; }

    internal bool Started { get; private set; }

    /// <summary>Between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    internal bool IsEnabledLive { get; private set; }

    internal bool StartQueued { get; set; }

    private bool IsLive => !IsDestroyed && _sceneObject is not null;

    /// <summary>Called once, when the component first exists on an active object.</summary>
    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    /// <summary>Called once, before the component's first fixed step or update.</summary>
    protected internal virtual void Start() { }

    protected internal virtual void FixedUpdate() { }

    protected internal virtual void Update() { }

    protected internal virtual void LateUpdate() { }

    /// <summary>Called after cameras have followed their targets.</summary>
    protected internal virtual void LateUpdateAfterCamera() { }

    /// <summary>The last callback of a frame, before deferred destruction.</summary>
    protected internal virtual void LateUpdateEndOfFrame() { }

    protected internal virtual void OnDisable() { }

    /// <summary>Called once when the component or its object is destroyed, if it was ever awake.</summary>
    protected internal virtual void OnDestroy() { }

    /// <summary>Called when this object or one of its ancestors got a new parent.</summary>
    protected internal virtual void OnParentChanged() { }

    /// <summary>Called when a child was added to, removed from or moved among this object's children.</summary>
    protected internal virtual void OnChildrenChanged() { }

    protected internal virtual void OnTriggerEnter(SceneObject other) { }

    protected internal virtual void OnTriggerExit(SceneObject other) { }

    /// <summary>
    /// Starts a step-wise routine owned by this component; its first step runs before this returns, later ones once
    /// per frame after the updates. A step may yield a <see cref="Routine"/>, an <see cref="AsyncOperation"/>, a
    /// <see cref="CustomWait"/> or a <see cref="WaitForSeconds"/> to wait on it; an <see cref="IEnumerator"/> to run
    /// it nested (its first step at once, the parent going on in the frame it ends); anything else waits one frame.
    /// The routine stops when the component is destroyed or its object deactivated, not when only disabled.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (!IsLive)
            throw new InvalidOperationException(
                $"Cannot start a routine on {GetType().Name}: the component is destroyed."
            );
        if (!_sceneObject!.ActiveInHierarchy)
            throw new InvalidOperationException(
                $"Cannot start a routine on {GetType().Name}: scene object \"{_sceneObject.Name}\" is inactive."
            );
        var handle = new Routine(this, routine);
        (_routines ??= []).Add(handle);
        RoutineRunner.Start(handle);
        return handle;
    }

    /// <summary>Stops the routine of this component that was started with <paramref name="routine"/>.</summary>
    public void StopRoutine(IEnumerator routine)
    {
        if (_routines is null)
            return;
        foreach (var handle in _routines)
        {
            if (ReferenceEquals(handle.Enumerator, routine))
            {
                handle.Stop();
                return;
            }
        }
    }

    public void StopRoutine(Routine routine)
    {
        if (routine is not null && ReferenceEquals(routine.Owner, this))
            routine.Stop();
    }

    public void StopAllRoutines()
    {
        if (_routines is null)
            return;
        foreach (var handle in _routines.ToArray())
            handle.Stop();
    }

    public override string ToString() =>
        _sceneObject is null ? GetType().Name : $"{_sceneObject.Name} ({GetType().Name})";

    internal void RoutineEnded(Routine routine) => _routines?.Remove(routine);

    internal void Attach(SceneObject sceneObject) => _sceneObject = sceneObject;

    internal int GetSlot(CallbackKind kind) => _slots is null ? -1 : _slots[(int)kind];

    internal void SetSlot(CallbackKind kind, int slot)
    {
        if (_slots is null)
        {
            _slots = new int[ComponentTypeInfo.KindCount];
            Array.Fill(_slots, -1);
        }
        _slots[(int)kind] = slot;
    }

    /// <summary>Runs Awake and, when enabled, OnEnable; called once the object is active.</summary>
    internal void Activate()
    {
        if (!Awakened)
        {
            Awakened = true;
            SceneWorld.Call(this, static c => c.Awake());
            if (!IsLive || !_sceneObject!.ActiveInHierarchy)
                return;
        }
        if (_enabled)
            Enable();
    }

    /// <summary>The object became inactive in the hierarchy.</summary>
    internal void Deactivate()
    {
        if (IsEnabledLive)
            Disable();
        StopAllRoutines();
    }

    internal void MarkStarted()
    {
        Started = true;
        SceneWorld.Call(this, static c => c.Start());
        if (IsEnabledLive)
            SceneWorld.RegisterFrameCallbacks(this);
    }

    /// <summary>Destroys the component: disable, destroy callback, then it counts as absent.</summary>
    internal void Teardown()
    {
        if (IsDestroyed)
            return;
        if (IsEnabledLive)
            Disable();
        StopAllRoutines();
        if (Awakened)
            SceneWorld.Call(this, static c => c.OnDestroy());
        IsDestroyed = true;
        SceneWorld.Forget(this);
    }

    /// <summary>Marks the component absent without callbacks; used when the host forgets a whole world.</summary>
    internal void Abandon()
    {
        IsDestroyed = true;
        IsEnabledLive = false;
        _routines = null;
    }

    private void Enable()
    {
        if (IsEnabledLive)
            return;
        IsEnabledLive = true;
        SceneWorld.Call(this, static c => c.OnEnable());
        if (!IsEnabledLive)
            return;
        if (Started)
            SceneWorld.RegisterFrameCallbacks(this);
        else
            SceneWorld.QueueStart(this);
    }

    private void Disable()
    {
        if (!IsEnabledLive)
            return;
        IsEnabledLive = false;
        SceneWorld.UnregisterFrameCallbacks(this);
        SceneWorld.Call(this, static c => c.OnDisable());
    }
}
