using System.Numerics;
using Brindor.Engine.Cameras;
using Brindor.Engine.Hosting;
using Brindor.Engine.Physics;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;

namespace Brindor.Engine.Animation.Skinning;

/// <summary>
/// Draws a skinned mesh bent by its bones' current poses. Skinning runs on the processor once per built frame,
/// before the cameras cull, into a mesh of this renderer's own; the figures' vertices are bent on several threads. The figures a camera sees with one material are
/// joined into one mesh, drawn in one call, as a crowd on a battlefield would take a call each. A bone that is
/// missing or destroyed holds its vertices at rest.
/// </summary>
public sealed class SkinnedMeshRenderer : Component
{
    /// <summary>How far, as a share of an axis's squared length, a bone's axes may stray from square and alike.</summary>
    private const float EvenTurnTolerance = 1e-5f;

    private static CameraDrawers<SkinnedMeshRenderer> Drawers =>
        EngineContext.Current.Get<State>().Drawers;

    /// <summary>How much larger than <see cref="CoarseBelowPixels"/> a coarse figure must grow to be drawn fully again.</summary>
    private const float FullAbovePixelsShare = 1.25f;

    private readonly Skinned _full = new();
    private readonly Skinned _coarseForm = new();
    private Skinned _drawn;
    private Matrix4x4[] _boneMatrices = [];
    private readonly MaterialSlot _material = new();
    private int _skinnedFrame = -1;
    private int _visibleFrame;
    private SkinnedMesh? _coarseMesh;

    // The skin being bent this frame, between its bones' matrices and its finished mesh.
    private SkinnedMesh? _bending;
    private Vector3 _bentMin;
    private Vector3 _bentMax;

    public SkinnedMeshRenderer() => _drawn = _full;

    public SkinnedMesh? SharedMesh { get; set; }

    /// <summary>
    /// A coarser form of <see cref="SharedMesh"/> on the same bones, drawn while the figure stands smaller on screen
    /// than <see cref="CoarseBelowPixels"/>; it goes back to the full form only once grown a good deal larger,
    /// so that a figure at the edge does not flicker between the two.
    /// </summary>
    public SkinnedMesh? CoarseMesh
    {
        get => _coarseMesh;
        set
        {
            if (
                value is not null
                && SharedMesh is { } full
                && !full.BoneNames.SequenceEqual(value.BoneNames, StringComparer.Ordinal)
            )
                throw new ArgumentException(
                    $"{value.Mesh} is on other bones than {full.Mesh}.",
                    nameof(value)
                );
            _coarseMesh = value;
        }
    }

    /// <summary>The size on screen, in pixels, of the figure's box at its longest, under which <see cref="CoarseMesh"/> is drawn.</summary>
    public float CoarseBelowPixels { get; set; }

    /// <summary>Whether the coarse form was drawn in the latest skinning.</summary>
    public bool IsCoarse => ReferenceEquals(_drawn, _coarseForm);

    /// <summary>The bones in the order of the mesh's bind poses.</summary>
    public Transform?[] Bones { get; set; } = [];

    public Transform? RootBone { get; set; }

    public bool CastShadows { get; set; } = true;

    /// <summary>Skins even when no camera sees the renderer.</summary>
    public bool UpdateWhenOffscreen { get; set; }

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

    /// <summary>The box around the skinned vertices in world space, as of the last skinning.</summary>
    public Bounds Bounds { get; private set; }

    /// <summary>The rest pose's box in the renderer's own space.</summary>
    public Bounds LocalBounds => SharedMesh?.Mesh.Bounds ?? default;

    /// <summary>Whether some camera drew it in the latest frame.</summary>
    public bool IsVisible => _visibleFrame == FrameRenderer.FrameNumber && _visibleFrame > 0;

    /// <summary>Finds each bone by name under <paramref name="root"/>, itself included; unmatched bones become null.</summary>
    public void RebindBones(Transform root)
    {
        ArgumentNullException.ThrowIfNull(root);
        if (SharedMesh is not { } skin)
            return;
        var byName = new Dictionary<string, Transform>(StringComparer.Ordinal);
        var pending = new Queue<Transform>([root]);
        while (pending.TryDequeue(out var transform))
        {
            byName.TryAdd(transform.Name, transform);
            for (var i = 0; i < transform.ChildCount; i++)
                pending.Enqueue(transform.GetChild(i));
        }
        Bones = [.. skin.BoneNames.Select(name => byName.GetValueOrDefault(name))];
    }

    /// <summary>The current skinned shape, in world space.</summary>
    public void BakeMesh(Mesh target)
    {
        ArgumentNullException.ThrowIfNull(target);
        Skin();
        var skinned = _drawn.Mesh;
        target.SetData(
            _drawn.Vertices,
            skinned.TriangleSpan,
            _drawn.Normals,
            skinned.ColorSpan,
            skinned.UvSpan
        );
    }

    protected internal override void OnEnable() => Drawers.Add(this);

    protected internal override void OnDisable() => Drawers.Remove(this);

    /// <summary>Sets the figure's bones for bending, once a frame; it is drawn once all are bent, in <see cref="Drawn"/>.</summary>
    private void Draw(Camera camera, State state)
    {
        if (
            SharedMesh is not { Mesh.VertexCount: > 0 }
            || _material.Shared is null
            || (camera.CullingMask & (1 << SceneObject.Layer)) == 0
        )
            return;
        if (_skinnedFrame != FrameRenderer.FrameNumber)
        {
            _skinnedFrame = FrameRenderer.FrameNumber;
            // Off-screen figures keep last frame's bounds for the test until one camera sees them again.
            var offscreen = UpdateWhenOffscreen && !QualitySettings.LightSkinnedMeshes;
            if (offscreen || camera.IsVisible(Bounds) || Bounds.Size == Vector3.Zero)
            {
                _drawn = Form(camera);
                if (PoseBones())
                    state.Bending.Add(this);
            }
        }
        state.Seen.Add(this);
    }

    /// <summary>Bends the frame's figures, then hands those <paramref name="camera"/> sees to the crowds.</summary>
    private static void Drawn(Camera camera, State state)
    {
        try
        {
            state.Bending.Run();
            foreach (var figure in state.Seen)
                figure.Gather(camera, state.Crowds);
        }
        finally
        {
            state.Seen.Clear();
            state.Crowds.Draw(camera);
        }
    }

    private void Gather(Camera camera, SkinnedCrowds crowds)
    {
        if (_bending is not null)
            FinishSkin();
        if (!camera.IsVisible(Bounds) || _material.Shared is not { } material)
            return;
        _visibleFrame = FrameRenderer.FrameNumber;
        crowds.Add(
            camera,
            _drawn.Mesh,
            material,
            SceneObject.Layer,
            CastShadows && !QualitySettings.LightSkinnedMeshes
        );
    }

    /// <summary>The form to draw for <paramref name="camera"/>, by how tall the figure stood on screen last frame.</summary>
    private Skinned Form(Camera camera)
    {
        if (_coarseMesh is null || Bounds.Size == Vector3.Zero)
            return _full;
        var pixels = ScreenPixels(camera, Bounds);
        var limit = IsCoarse ? CoarseBelowPixels * FullAbovePixelsShare : CoarseBelowPixels;
        return pixels < limit ? _coarseForm : _full;
    }

    /// <summary>
    /// About how many pixels the longest side of <paramref name="bounds"/> spans in <paramref name="camera"/>'s
    /// picture: seen from above, a wolf's length shows more than its height.
    /// </summary>
    private static float ScreenPixels(Camera camera, Bounds bounds)
    {
        var size = bounds.Size;
        var height = MathF.Max(size.X, MathF.Max(size.Y, size.Z));
        if (camera.Orthographic)
            return height / (2 * camera.OrthographicSize) * camera.PixelHeight;
        var view = camera.Transform;
        var depth = Vector3.Dot(bounds.Center - view.Position, view.Forward);
        if (depth <= camera.NearClipPlane)
            return float.MaxValue;
        var halfView = MathF.Tan(camera.FieldOfView * MathF.PI / 360);
        return height / (2 * depth * halfView) * camera.PixelHeight;
    }

    private void Skin()
    {
        if (!PoseBones())
            return;
        SkinVertices();
        FinishSkin();
    }

    /// <summary>The bones' matrices of the form to draw, read on the frame's thread; false where there is no skin.</summary>
    private bool PoseBones()
    {
        if (_coarseMesh is null)
            _drawn = _full;
        if ((IsCoarse ? _coarseMesh : SharedMesh) is not { } skin)
            return false;
        var rest = skin.Mesh;
        var count = rest.VertexCount;
        var form = _drawn;
        if (form.Vertices.Length != count)
        {
            form.Vertices = new Vector3[count];
            form.Normals = new Vector3[count];
        }
        var restToWorld = Transform.LocalToWorldMatrix;
        var poses = skin.BindPoses;
        if (_boneMatrices.Length != poses.Count)
            _boneMatrices = new Matrix4x4[poses.Count];
        for (var i = 0; i < poses.Count; i++)
        {
            // A lost bone leaves its vertices where the rest pose puts them.
            _boneMatrices[i] =
                i < Bones.Length && Bones[i] is { SceneObject.IsDestroyed: false } bone
                    ? poses[i] * bone.LocalToWorldMatrix
                    : restToWorld;
        }
        _bending = skin;
        return true;
    }

    /// <summary>
    /// Bends the form's vertices by the matrices <see cref="PoseBones"/> read. It touches only this figure's own
    /// arrays and the shared skin, which nothing changes, so figures are bent side by side on other threads.
    /// </summary>
    internal void SkinVertices()
    {
        var skin = _bending!;
        var rest = skin.Mesh;
        var count = rest.VertexCount;
        var vertices = rest.VertexSpan;
        var normals = rest.NormalSpan;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        if (skin.RigidRuns is { } runs)
        {
            // A vertex that follows one bone takes its matrix as it is: nothing to blend.
            foreach (var run in runs)
            {
                var matrix = _boneMatrices[run.Bone];
                if (skin.HasUnitNormals && TurnsEvenly(matrix) is { } scale)
                    SkinTurnedRun(run, vertices, normals, matrix, scale, ref min, ref max);
                else
                {
                    for (var v = run.First; v < run.First + run.Count; v++)
                        SkinVertex(v, vertices[v], normals[v], matrix, ref min, ref max);
                }
            }
        }
        else
        {
            var weights = skin.WeightSpan;
            for (var v = 0; v < count; v++)
            {
                var w = weights[v];
                var matrix =
                    Weighted(w.Bone0, w.Weight0)
                    + Weighted(w.Bone1, w.Weight1)
                    + Weighted(w.Bone2, w.Weight2)
                    + Weighted(w.Bone3, w.Weight3);
                SkinVertex(v, vertices[v], normals[v], matrix, ref min, ref max);
            }
        }
        (_bentMin, _bentMax) = (min, max);
    }

    /// <summary>Puts the bent vertices into the form's mesh, on the frame's thread.</summary>
    private void FinishSkin()
    {
        var skin = _bending!;
        _bending = null;
        var rest = skin.Mesh;
        var form = _drawn;
        Bounds = rest.VertexCount > 0 ? Bounds.FromMinMax(_bentMin, _bentMax) : default;
        // Only the pose changes from frame to frame; the triangles, colours and UVs are copied when the rest does.
        if (ReferenceEquals(form.Rest, rest) && form.RestVersion == rest.Version)
        {
            form.Mesh.SetPositions(form.Vertices, form.Normals, Bounds);
            return;
        }
        form.Mesh.SetData(
            form.Vertices,
            rest.TriangleSpan,
            form.Normals,
            rest.ColorSpan,
            rest.UvSpan
        );
        form.Rest = rest;
        form.RestVersion = rest.Version;
    }

    private void SkinVertex(
        int index,
        Vector3 vertex,
        Vector3 normal,
        in Matrix4x4 matrix,
        ref Vector3 min,
        ref Vector3 max
    )
    {
        var position = Vector3.Transform(vertex, matrix);
        _drawn.Vertices[index] = position;
        var bent = Vector3.TransformNormal(normal, matrix);
        _drawn.Normals[index] = bent.LengthSquared() > 0 ? Vector3.Normalize(bent) : Vector3.UnitY;
        min = Vector3.Min(min, position);
        max = Vector3.Max(max, position);
    }

    /// <summary>
    /// A bone that only turns, moves and scales alike along every axis keeps unit normals unit once divided by its
    /// scale, so the run's normals need no square root each.
    /// </summary>
    private void SkinTurnedRun(
        SkinnedMesh.RigidRun run,
        ReadOnlySpan<Vector3> vertices,
        ReadOnlySpan<Vector3> normals,
        in Matrix4x4 matrix,
        float scale,
        ref Vector3 min,
        ref Vector3 max
    )
    {
        var turn = matrix * (1 / scale);
        var (skinned, turned) = (_drawn.Vertices, _drawn.Normals);
        for (var v = run.First; v < run.First + run.Count; v++)
        {
            var position = Vector3.Transform(vertices[v], matrix);
            skinned[v] = position;
            turned[v] = Vector3.TransformNormal(normals[v], turn);
            min = Vector3.Min(min, position);
            max = Vector3.Max(max, position);
        }
    }

    /// <summary>The matrix's one scale where its axes are square to each other and alike in length; else null.</summary>
    private static float? TurnsEvenly(in Matrix4x4 matrix)
    {
        var x = new Vector3(matrix.M11, matrix.M12, matrix.M13);
        var y = new Vector3(matrix.M21, matrix.M22, matrix.M23);
        var z = new Vector3(matrix.M31, matrix.M32, matrix.M33);
        var squared = x.LengthSquared();
        var tolerance = squared * EvenTurnTolerance;
        if (
            !(squared > 0)
            || MathF.Abs(y.LengthSquared() - squared) > tolerance
            || MathF.Abs(z.LengthSquared() - squared) > tolerance
            || MathF.Abs(Vector3.Dot(x, y)) > tolerance
            || MathF.Abs(Vector3.Dot(y, z)) > tolerance
            || MathF.Abs(Vector3.Dot(z, x)) > tolerance
        )
            return null;
        return MathF.Sqrt(squared);
    }

    private Matrix4x4 Weighted(int bone, float weight) =>
        weight == 0 ? default : _boneMatrices[bone] * weight;

    /// <summary>One form's skinned shape: its vertices and normals, and the mesh that draws them.</summary>
    private sealed class Skinned
    {
        public Mesh Mesh { get; } = new("Skinned");
        public Vector3[] Vertices { get; set; } = [];
        public Vector3[] Normals { get; set; } = [];

        // The rest pose whose triangles, colours and UVs the mesh holds.
        public Mesh? Rest { get; set; }
        public int RestVersion { get; set; } = -1;
    }

    private sealed class State : IDisposable
    {
        public SkinnedCrowds Crowds { get; } = new();
        public SkinningWork Bending { get; } = new();

        // The figures the camera being drawn may see, in order, to be gathered once all are bent.
        public List<SkinnedMeshRenderer> Seen { get; } = [];
        public CameraDrawers<SkinnedMeshRenderer> Drawers { get; }

        public State() =>
            Drawers = new(
                (renderer, camera) => renderer.Draw(camera, this),
                camera => Drawn(camera, this)
            );

        public void Dispose() => Bending.Dispose();
    }
}
