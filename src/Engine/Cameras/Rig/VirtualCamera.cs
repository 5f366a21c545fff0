using System.Numerics;
using Brindor.Engine.Hosting;
using Brindor.Engine.Scenes;

namespace Brindor.Engine.Cameras.Rig;

/// <summary>
/// A place the real camera can be: its own pose, or where its <see cref="FramingBody"/> puts it behind the
/// <see cref="Follow"/> target, turned towards <see cref="LookAt"/> when set. Every brain shows the enabled
/// virtual camera of highest <see cref="Priority"/>; among equals the one enabled last.
/// </summary>
public sealed class VirtualCamera : Component
{
    private static RigState Current => EngineContext.Current.Get<RigState>();

    private static List<VirtualCamera> Registered => Current.Registered;

    private readonly List<CameraExtension> _extensions = [];
    private int _priority = 10;

    /// <summary>Enabled virtual cameras, in the order they were enabled.</summary>
    public static IReadOnlyList<VirtualCamera> All => Registered;

    public int Priority
    {
        get => _priority;
        set
        {
            _priority = value;
            // A new priority counts as a fresh activation, so it wins ties as the newest.
            ActivationOrder = ++Current.Activations;
        }
    }

    public Transform? Follow { get; set; }

    public Transform? LookAt { get; set; }

    public LensSettings Lens { get; set; } = LensSettings.Default;

    /// <summary>This frame's result, as of the last rig update.</summary>
    public CameraState State { get; private set; }

    /// <summary>Whether some brain shows this camera now, blending or not.</summary>
    public bool IsLive
    {
        get
        {
            foreach (var brain in CameraBrain.All)
            {
                if (brain.IsLive(this))
                    return true;
            }
            return false;
        }
    }

    internal int ActivationOrder { get; private set; }

    /// <summary>The enabled camera that brains show, or null.</summary>
    internal static VirtualCamera? Highest()
    {
        VirtualCamera? best = null;
        foreach (var camera in Registered)
        {
            if (
                best is null
                || camera.Priority > best.Priority
                || (
                    camera.Priority == best.Priority
                    && camera.ActivationOrder > best.ActivationOrder
                )
            )
                best = camera;
        }
        return best;
    }

    /// <summary>Runs the stages, writes the raw pose back to the transform and keeps the result.</summary>
    internal void UpdateState(float deltaTime)
    {
        var state = new CameraState(Transform.Position, Transform.Rotation, Lens);
        if (
            SceneObject.GetComponent<FramingBody>() is { IsActiveAndEnabled: true } body
            && Follow is not null
        )
            state.RawPosition = body.PlaceBehind(Follow.Position, state.Rotation);
        RunExtensions(CameraStage.Body, ref state, deltaTime);
        if (LookAt is not null)
        {
            var towards = LookAt.Position - state.RawPosition;
            if (towards.LengthSquared() > float.Epsilon)
                state.Rotation = Angles.LookRotation(Vector3.Normalize(towards), Vector3.UnitY);
        }
        RunExtensions(CameraStage.Aim, ref state, deltaTime);
        RunExtensions(CameraStage.Noise, ref state, deltaTime);
        RunExtensions(CameraStage.Finalize, ref state, deltaTime);
        Transform.SetPositionAndRotation(state.RawPosition, state.Rotation);
        State = state;
    }

    protected internal override void OnEnable()
    {
        ActivationOrder = ++Current.Activations;
        if (!Registered.Contains(this))
            Registered.Add(this);
        State = new CameraState(Transform.Position, Transform.Rotation, Lens);
    }

    protected internal override void OnDisable() => Registered.Remove(this);

    private void RunExtensions(CameraStage stage, ref CameraState state, float deltaTime)
    {
        _extensions.Clear();
        SceneObject.GetComponents(_extensions);
        foreach (var extension in _extensions)
        {
            if (extension.IsActiveAndEnabled)
                extension.PostPipelineStage(this, stage, ref state, deltaTime);
        }
    }

    private sealed class RigState
    {
        public List<VirtualCamera> Registered { get; } = [];
        public int Activations { get; set; }
    }
}
