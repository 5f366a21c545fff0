using System.Numerics;
using Brindor.Engine.Cameras;
using Brindor.Engine.Physics;

namespace Brindor.Engine.Rendering;

/// <summary>
/// The renderers of one ground cell of <see cref="RendererGrid"/>, each with the box and layer it had when last
/// binned, side by side in memory: a camera tests them without looking at the renderers themselves, and passes
/// over a cell it cannot see or whose layers it does not draw. The cell's layers and heights are only ever
/// widened, so a renderer that leaves keeps nothing from being found.
/// </summary>
internal sealed class RendererCell(int x, int z, float size, float reach)
{
    /// <summary>A binned renderer as it stood when binned; binning again follows every move and change.</summary>
    public readonly record struct Entry(MeshRenderer Renderer, Bounds Bounds, int LayerBit);

    private Entry[] _entries = [];

    public int Count { get; private set; }

    public ReadOnlySpan<Entry> Entries => _entries.AsSpan(0, Count);

    /// <summary>One bit for each layer a renderer binned here stood on.</summary>
    public int Layers { get; private set; }

    /// <summary>Whether a box that any renderer binned here has ever had may lie inside a view.</summary>
    public bool MayBeSeenBy(in Frustum view, in ShadowCasters casters, int mask)
    {
        if ((Layers & mask) == 0 || _lowest > _highest)
            return false;
        var box = Bounds.FromMinMax(
            new Vector3(x * size - reach, _lowest, z * size - reach),
            new Vector3((x + 1) * size + reach, _highest, (z + 1) * size + reach)
        );
        return view.Intersects(box) || casters.MayCast(box);
    }

    /// <summary>The lowest any renderer binned here has reached; infinity while none was.</summary>
    public float Lowest => _lowest;

    /// <summary>Adds a renderer, and returns its slot.</summary>
    public int Add(MeshRenderer renderer, Bounds bounds, int layer)
    {
        if (Count == _entries.Length)
            Array.Resize(ref _entries, Math.Max(InitialCapacity, Count * 2));
        _entries[Count] = Widened(renderer, bounds, layer);
        return Count++;
    }

    /// <summary>Keeps the box and layer of the renderer in the slot up to date.</summary>
    public void Update(int slot, Bounds bounds, int layer) =>
        _entries[slot] = Widened(_entries[slot].Renderer, bounds, layer);

    /// <summary>The last takes the leaver's slot, so leaving costs the same in a crowded cell.</summary>
    public void Remove(int slot)
    {
        var last = _entries[--Count];
        _entries[slot] = last;
        last.Renderer.GridSlot = slot;
        _entries[Count] = default;
    }

    /// <summary>Empties the cell and forgets the layers and heights it held.</summary>
    public void Clear()
    {
        Array.Clear(_entries, 0, Count);
        Count = 0;
        Layers = 0;
        _lowest = float.PositiveInfinity;
        _highest = float.NegativeInfinity;
    }

    private Entry Widened(MeshRenderer renderer, Bounds bounds, int layer)
    {
        Layers |= 1 << layer;
        _lowest = Math.Min(_lowest, bounds.Min.Y);
        _highest = Math.Max(_highest, bounds.Max.Y);
        return new Entry(renderer, bounds, 1 << layer);
    }

    private const int InitialCapacity = 8;
    private float _lowest = float.PositiveInfinity;
    private float _highest = float.NegativeInfinity;
}
