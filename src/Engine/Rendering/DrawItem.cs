using System.Numerics;

namespace Brindor.Engine.Rendering;

/// <summary>A culled draw of one mesh instance, before it is sorted into batches.</summary>
internal readonly struct DrawItem
{
    public static readonly Comparison<DrawItem> CompareForDrawing = static (a, b) =>
        a.CompareForDrawingTo(b);

    public static readonly Comparison<DrawItem> CompareForShadow = static (a, b) =>
        a.CompareForShadowTo(b);

    public DrawItem(
        Mesh mesh,
        Material material,
        Matrix4x4 localToWorld,
        Vector4 tint,
        float distanceSquared
    )
    {
        Mesh = mesh;
        Material = material;
        LocalToWorld = localToWorld;
        Tint = tint;
        DistanceSquared = distanceSquared;
        Mirrored = BoundsMath.IsMirrored(localToWorld);
    }

    public Mesh Mesh { get; }

    public Material Material { get; }

    public Matrix4x4 LocalToWorld { get; }

    public Vector4 Tint { get; }

    public float DistanceSquared { get; }

    public bool Mirrored { get; }

    /// <summary>Shadows draw depth alone, so any material goes; the rest must match the material too.</summary>
    public bool SharesBatchWith(in DrawItem other, RenderPass pass) =>
        ReferenceEquals(Mesh, other.Mesh)
        && Mirrored == other.Mirrored
        && (pass == RenderPass.Shadow || ReferenceEquals(Material, other.Material));

    /// <summary>By queue; opaque ones by material and mesh to batch, transparent ones from far to near.</summary>
    private int CompareForDrawingTo(in DrawItem other)
    {
        var byQueue = Material.RenderQueue.CompareTo(other.Material.RenderQueue);
        if (byQueue != 0)
            return byQueue;
        if (Material.IsTransparent)
        {
            var byDistance = other.DistanceSquared.CompareTo(DistanceSquared);
            if (byDistance != 0)
                return byDistance;
        }
        var byMaterial = Material.SortId.CompareTo(other.Material.SortId);
        if (byMaterial != 0)
            return byMaterial;
        var byMesh = Mesh.SortId.CompareTo(other.Mesh.SortId);
        return byMesh != 0 ? byMesh : Mirrored.CompareTo(other.Mirrored);
    }

    private int CompareForShadowTo(in DrawItem other)
    {
        var byMesh = Mesh.SortId.CompareTo(other.Mesh.SortId);
        return byMesh != 0 ? byMesh : Mirrored.CompareTo(other.Mirrored);
    }
}
