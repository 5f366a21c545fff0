using Brindor.Engine.Diagnostics;
using Brindor.Engine.Hosting;
using Brindor.Engine.Scenes;

namespace Brindor.Engine.Cameras.Rig;

/// <summary>
/// Sits on a real camera and shows the virtual camera of highest priority: it blends when that changes, or cuts
/// when the blend says so, and tells listeners. The rig updates every brain once a frame, after the late
/// updates and before the after-camera ones.
/// </summary>
public sealed class CameraBrain : Component
{
    private static State Current => EngineContext.Current.Get<State>();

    private static List<CameraBrain> Registered => Current.Registered;
    private static List<VirtualCamera> CamerasUpdating => Current.CamerasUpdating;
    private static List<CameraBrain> BrainsUpdating => Current.BrainsUpdating;

    private VirtualCamera? _live;
    private CameraState _output;
    private bool _hasOutput;

    /// <summary>Enabled brains, in the order they were enabled.</summary>
    public static IReadOnlyList<CameraBrain> All => Registered;

    public CameraBlendDefinition DefaultBlend { get; set; } = CameraBlendDefinition.Default;

    /// <summary>The camera shown now; during a blend, the incoming one.</summary>
    public VirtualCamera? ActiveVirtualCamera => _live is { IsDestroyed: false } live ? live : null;

    public CameraBlend? ActiveBlend { get; private set; }

    public bool IsBlending => ActiveBlend is not null;

    /// <summary>
    /// Asked every frame: while it answers true, the view stands still between cameras: a running blend pauses
    /// and a newly highest camera waits to take over; the live camera's own moves still show. Asked rather than
    /// set, so that a hold can never outlive whoever holds.
    /// </summary>
    public Func<bool>? HoldsBlend { get; set; }

    /// <summary>The state last given to the real camera.</summary>
    public CameraState CurrentState => _output;

    /// <summary>A switch without blend; the argument is this brain.</summary>
    public event Action<CameraBrain>? CameraCut;

    /// <summary>A virtual camera became live: the incoming one, then the outgoing one or null.</summary>
    public event Action<VirtualCamera, VirtualCamera?>? CameraActivated;

    public Camera? OutputCamera => SceneObject.GetComponent<Camera>();

    public bool IsLive(VirtualCamera camera) =>
        ReferenceEquals(ActiveVirtualCamera, camera)
        || (ActiveBlend is { } blend && ReferenceEquals(blend.From, camera));

    /// <summary>Updates every enabled virtual camera, then every brain.</summary>
    public static void UpdateRig(float deltaTime)
    {
        if (Registered.Count == 0)
            return;
        // Copied, as a camera may leave the rig while it updates; into kept lists, so that a frame allocates nothing.
        CamerasUpdating.Clear();
        CamerasUpdating.AddRange(VirtualCamera.All);
        foreach (var camera in CamerasUpdating)
        {
            try
            {
                camera.UpdateState(deltaTime);
            }
            catch (Exception exception)
            {
                EngineLog.LogException(exception, camera);
            }
        }
        BrainsUpdating.Clear();
        BrainsUpdating.AddRange(Registered);
        foreach (var brain in BrainsUpdating)
            brain.UpdateBrain(deltaTime);
    }

    protected internal override void OnEnable()
    {
        if (!Registered.Contains(this))
            Registered.Add(this);
    }

    protected internal override void OnDisable()
    {
        Registered.Remove(this);
        ActiveBlend = null;
    }

    private void UpdateBrain(float deltaTime)
    {
        var top = VirtualCamera.Highest();
        if (top is null)
            return;
        if (HoldsBlend?.Invoke() == true && ActiveVirtualCamera is { } held)
        {
            Apply(ActiveBlend is { } paused ? paused.Evaluate() : held.State);
            return;
        }
        if (!ReferenceEquals(top, ActiveVirtualCamera))
            Switch(top);
        var state = top.State;
        if (ActiveBlend is { } blend)
        {
            blend.TimeInBlend += deltaTime;
            if (blend.IsComplete)
                ActiveBlend = null;
            else
                state = blend.Evaluate();
        }
        Apply(state);
    }

    private void Switch(VirtualCamera incoming)
    {
        var outgoing = ActiveVirtualCamera;
        _live = incoming;
        if (outgoing is not null && _hasOutput && !DefaultBlend.IsCut)
            ActiveBlend = new CameraBlend(outgoing, _output, incoming, DefaultBlend);
        else
        {
            ActiveBlend = null;
            Notify(() => CameraCut?.Invoke(this));
        }
        Notify(() => CameraActivated?.Invoke(incoming, outgoing));
    }

    private void Apply(in CameraState state)
    {
        _output = state;
        _hasOutput = true;
        Transform.SetPositionAndRotation(state.FinalPosition, state.Rotation);
        if (OutputCamera is not { } camera)
            return;
        camera.FieldOfView = state.Lens.FieldOfView;
        camera.OrthographicSize = state.Lens.OrthographicSize;
        camera.NearClipPlane = state.Lens.NearClipPlane;
        camera.FarClipPlane = state.Lens.FarClipPlane;
    }

    private void Notify(Action listeners)
    {
        try
        {
            listeners();
        }
        catch (Exception exception)
        {
            EngineLog.LogException(exception, this);
        }
    }

    private sealed class State
    {
        public List<CameraBrain> Registered { get; } = [];
        public List<VirtualCamera> CamerasUpdating { get; } = [];
        public List<CameraBrain> BrainsUpdating { get; } = [];
    }
}
