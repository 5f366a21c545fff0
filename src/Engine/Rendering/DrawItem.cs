using System.Numerics;

namespace Brindor.Engine.Rendering;

/// <summary>A culled draw of one mesh instance, before it is sorted into batches.</summary>
internal readonly struct DrawItem
{
    public DrawItem(
        Mesh mesh,
        Material material,
        Matrix4x4 localToWorld,
        Vector4 tint,
        float distanceSquared
    )
        : this(
            mesh,
            material,
            localToWorld,
            tint,
            distanceSquared,
            BoundsMath.IsMirrored(localToWorld)
        ) { }

    /// <summary>With the side already known, as renderers keep it with their pose.</summary>
    public DrawItem(
        Mesh mesh,
        Material material,
        Matrix4x4 localToWorld,
        Vector4 tint,
        float distanceSquared,
        bool mirrored
    )
    {
        Mesh = mesh;
        Material = material;
        LocalToWorld = localToWorld;
        Tint = tint;
        DistanceSquared = distanceSquared;
        Mirrored = mirrored;
    }

    public Mesh Mesh { get; }

    public Material Material { get; }

    public Matrix4x4 LocalToWorld { get; }

    public Vector4 Tint { get; }

    public float DistanceSquared { get; }

    public bool Mirrored { get; }

    /// <summary>A renderer drawn partly see-through by the alpha of its tint, whatever its material.</summary>
    public bool Faded { get; init; }

    /// <summary>Blended over what lies behind: a transparent material, or a faded draw.</summary>
    public bool IsTransparent => Faded || Material.IsTransparent;

    /// <summary>Shadows draw depth alone, so any material goes; the rest must match the material too.</summary>
    public bool SharesBatchWith(in DrawItem other, RenderPass pass) =>
        ReferenceEquals(Mesh, other.Mesh)
        && Mirrored == other.Mirrored
        && (pass == RenderPass.Shadow || ReferenceEquals(Material, other.Material));

    /// <summary>
    /// The drawing order packed in 64 bits: queue first; then material, mesh and side for opaque draws, so that
    /// batches form; distance, far first, then material for transparent ones. Ids are cut to their low bits, which
    /// can only split a batch, never merge unequal draws.
    /// </summary>
    public ulong DrawKey
    {
        get
        {
            var renderQueue = IsTransparent
                ? Math.Max(Material.RenderQueue, RenderQueue.FirstTransparent)
                : Material.RenderQueue;
            var queue = (ulong)Math.Clamp(renderQueue, 0, QueueMask) << 51;
            var side = Mirrored ? 1UL : 0;
            if (!IsTransparent)
                return queue
                    | ((ulong)Material.SortId & 0x1F_FFFF) << 30
                    | ((ulong)Mesh.SortId & 0x1FFF_FFFF) << 1
                    | side;
            // Bits of a positive float grow with it; inverted, the farthest comes first.
            var near = ~BitConverter.SingleToUInt32Bits(DistanceSquared);
            return queue | (ulong)near << 19 | ((ulong)Material.SortId & 0x3_FFFF) << 1 | side;
        }
    }

    /// <summary>Shadows draw depth alone, so only mesh and side matter.</summary>
    public ulong ShadowKey => (ulong)(uint)Mesh.SortId << 1 | (Mirrored ? 1UL : 0);

    private const int QueueMask = 0x1FFF;
}
