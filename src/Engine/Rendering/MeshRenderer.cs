using System.Numerics;
using Brindor.Engine.Hosting;
using Brindor.Engine.Physics;
using Brindor.Engine.Scenes;

namespace Brindor.Engine.Rendering;

/// <summary>
/// Draws a mesh with a material at its object's pose while enabled on an active object. The material is shared
/// until <see cref="Material"/> is read, which gives the renderer a copy of its own.
/// </summary>
public sealed class MeshRenderer : Component
{
    private static State Current => EngineContext.Current.Get<State>();

    private static List<MeshRenderer> EnabledRenderers => Current.EnabledRenderers;

    private readonly MaterialSlot _material = new();
    private Bounds _worldBounds;
    private Matrix4x4 _localToWorld;
    private bool _mirrored;
    private int _boundsVersion = -1;
    private int _boundsMeshVersion = -1;
    private Mesh? _boundsMesh;
    private Mesh? _mesh;

    // The change stamp at the latest check: while no transform of the game has moved since, the pose still holds
    // and the walk up the hierarchy is skipped.
    private int _checkedStamp = -1;

    /// <summary>The renderers that take part in drawing: enabled, on active objects.</summary>
    public static IReadOnlyList<MeshRenderer> AllRenderers => EnabledRenderers;

    public Mesh? Mesh
    {
        get => _mesh;
        set
        {
            if (ReferenceEquals(value, _mesh))
                return;
            _mesh = value;
            if (WorldIndex >= 0)
                RendererGrid.MarkDirty(this);
        }
    }

    /// <summary>The material as given, possibly shared with other renderers.</summary>
    public Material? SharedMaterial
    {
        get => _material.Shared;
        set => _material.Shared = value;
    }

    /// <summary>This renderer's own material: the first read copies the shared one under the same name.</summary>
    public Material? Material
    {
        get => _material.Own;
        set => _material.Shared = value;
    }

    public bool CastShadows { get; set; } = true;

    /// <summary>Values laid over the material for this renderer alone, or null.</summary>
    public PropertyBlock? PropertyBlock { get; set; }

    /// <summary>True when some camera drew it in the latest frame.</summary>
    public bool IsVisible => LastVisibleFrame == FrameRenderer.FrameNumber && LastVisibleFrame > 0;

    internal int LastVisibleFrame { get; set; }

    internal int WorldIndex { get; private set; } = -1;

    /// <summary>The cell of <see cref="RendererGrid"/> that holds it, and where in it; null while not binned.</summary>
    internal RendererCell? GridCell { get; set; }

    internal int GridSlot { get; set; } = -1;

    /// <summary>The mesh it was binned with, whose changes bin it again, and where among that mesh's users.</summary>
    internal Mesh? GridMesh { get; set; }

    internal int GridMeshSlot { get; set; } = -1;

    /// <summary>The box around the mesh in world space, as of the transform now; empty without a mesh.</summary>
    public Bounds Bounds
    {
        get
        {
            Refresh();
            return _worldBounds;
        }
    }

    /// <summary>The transform's matrix, kept while the transform stays put.</summary>
    internal Matrix4x4 LocalToWorld
    {
        get
        {
            Refresh();
            return _localToWorld;
        }
    }

    /// <summary>Whether <see cref="LocalToWorld"/> turns faces inside out.</summary>
    internal bool Mirrored
    {
        get
        {
            Refresh();
            return _mirrored;
        }
    }

    internal void LayerChanged()
    {
        if (WorldIndex >= 0)
            RendererGrid.MarkDirty(this);
    }

    protected internal override void OnEnable()
    {
        if (WorldIndex >= 0)
            return;
        WorldIndex = EnabledRenderers.Count;
        EnabledRenderers.Add(this);
        RendererGrid.MarkDirty(this);
    }

    protected internal override void OnDisable()
    {
        var index = WorldIndex;
        if (index < 0)
            return;
        // Swap with the last, so leaving costs the same in a large world.
        var last = EnabledRenderers[^1];
        EnabledRenderers[index] = last;
        last.WorldIndex = index;
        EnabledRenderers.RemoveAt(EnabledRenderers.Count - 1);
        WorldIndex = -1;
        RendererGrid.Remove(this);
    }

    private void Refresh()
    {
        var mesh = Mesh;
        var meshVersion = mesh?.Version ?? -1;
        var sameMesh = ReferenceEquals(mesh, _boundsMesh) && meshVersion == _boundsMeshVersion;
        var stamp = Transform.StampOfGame;
        if (sameMesh && stamp == _checkedStamp)
            return;
        _checkedStamp = stamp;
        var version = Transform.WorldVersion;
        if (sameMesh && version == _boundsVersion)
            return;
        _localToWorld = Transform.LocalToWorldMatrix;
        _mirrored = BoundsMath.IsMirrored(_localToWorld);
        _worldBounds = mesh is null
            ? new Bounds(_localToWorld.Translation, Vector3.Zero)
            : BoundsMath.Transform(mesh.Bounds, _localToWorld);
        _boundsVersion = version;
        _boundsMesh = mesh;
        _boundsMeshVersion = meshVersion;
    }

    private sealed class State : IDisposable
    {
        public List<MeshRenderer> EnabledRenderers { get; } = [];

        // A renderer that outlives its game can be enabled afresh in the next one.
        public void Dispose()
        {
            foreach (var renderer in EnabledRenderers)
            {
                renderer.WorldIndex = -1;
                renderer.GridCell = null;
                renderer.GridSlot = -1;
                renderer.GridMesh = null;
                renderer.GridMeshSlot = -1;
            }
            EnabledRenderers.Clear();
        }
    }
}
