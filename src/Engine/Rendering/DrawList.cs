using System.Numerics;
using Brindor.Engine.Cameras;

namespace Brindor.Engine.Rendering;

/// <summary>The passes of a camera's picture, in drawing order.</summary>
public enum RenderPass
{
    /// <summary>Depth from the sun, for shadows; batches ignore the material.</summary>
    Shadow,
    Opaque,

    /// <summary>Blended, back to front, without writing depth.</summary>
    Transparent,
}

/// <summary>One draw call: instances of a mesh with a material, sharing their culling side.</summary>
public readonly record struct DrawBatch(
    Mesh Mesh,
    Material Material,
    RenderPass Pass,
    int FirstInstance,
    int InstanceCount,
    bool Mirrored
);

/// <summary>One copy of a mesh in a batch: its pose and a tint that multiplies the material's colour.</summary>
public record struct DrawInstance(Matrix4x4 LocalToWorld, Vector4 Tint);

/// <summary>The sun as a picture sees it: it shines along <see cref="Direction"/>.</summary>
public readonly record struct SunLight(
    Vector3 Direction,
    Vector4 Color,
    float Intensity,
    bool Shadows,
    float ShadowStrength
);

/// <summary>
/// What one camera draws in a frame: culled, sorted and batched, with the sun's shadow view. The drawing layer
/// walks the batches in order; headless, it tells what would be drawn.
/// </summary>
public sealed class DrawList
{
    private readonly List<DrawBatch> _batches = [];
    private DrawInstance[] _instances = new DrawInstance[256];
    private int _instanceCount;

    internal DrawList(Camera camera) => Camera = camera;

    public Camera Camera { get; internal set; }

    public Matrix4x4 WorldToClip { get; internal set; }

    public Vector3 CameraPosition { get; internal set; }

    public SunLight? Sun { get; internal set; }

    /// <summary>The picture drawn into, as the camera had it when the list was built; null for the screen.</summary>
    public RenderTexture? Target { get; internal set; }

    /// <summary>The shader standing in for the materials' own, as the camera had it when the list was built.</summary>
    public Targets.ReplacementShader? Replacement { get; internal set; }

    /// <summary>World to the shadow map's clip space, when shadows are drawn.</summary>
    public Matrix4x4? ShadowWorldToClip { get; internal set; }

    public IReadOnlyList<DrawBatch> Batches => _batches;

    public ReadOnlySpan<DrawInstance> Instances => _instances.AsSpan(0, _instanceCount);

    /// <summary>Draw calls of every pass, shadows included.</summary>
    public int DrawCalls => _batches.Count;

    public int CountDrawCalls(RenderPass pass)
    {
        var count = 0;
        foreach (var batch in _batches)
        {
            if (batch.Pass == pass)
                count++;
        }
        return count;
    }

    /// <summary>Instances drawn in a pass, summed over its batches.</summary>
    public int CountInstances(RenderPass pass)
    {
        var count = 0;
        foreach (var batch in _batches)
        {
            if (batch.Pass == pass)
                count += batch.InstanceCount;
        }
        return count;
    }

    internal void Clear()
    {
        _batches.Clear();
        _instanceCount = 0;
        Sun = null;
        ShadowWorldToClip = null;
    }

    internal void AddBatch(DrawBatch batch) => _batches.Add(batch);

    internal void AddInstance(in DrawInstance instance)
    {
        if (_instanceCount == _instances.Length)
            Array.Resize(ref _instances, _instances.Length * 2);
        _instances[_instanceCount++] = instance;
    }

    internal int InstanceCount => _instanceCount;
}
