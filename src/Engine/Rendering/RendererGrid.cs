using System.Numerics;
using Brindor.Engine.Cameras;
using Brindor.Engine.Hosting;
using Brindor.Engine.Scenes;

namespace Brindor.Engine.Rendering;

/// <summary>
/// The enabled renderers binned by where they stand on the ground, so that a camera looks only at the cells its
/// view reaches: culling costs what is near the view, not what the world holds. A renderer is binned again when
/// its transform or one above it moves, when its mesh is replaced, when its mesh changes shape and when its object
/// changes layer.
/// </summary>
internal static class RendererGrid
{
    private const float CellSize = 16;

    /// <summary>Boxes wider than this either way (ground, sea, sky) are few, and every camera looks at them.</summary>
    private const float LargeExtent = CellSize / 2;
    private static State Current => EngineContext.Current.Get<State>();

    /// <summary>Queues a renderer that was enabled or got another mesh.</summary>
    public static void MarkDirty(MeshRenderer renderer) => Current.MarkDirty(renderer);

    /// <summary>Takes a disabled renderer out at once, so that no camera finds it.</summary>
    public static void Remove(MeshRenderer renderer) => Current.Remove(renderer);

    /// <summary>Bins again what moved or changed since the last call.</summary>
    public static void Update() => Current.Update();

    /// <summary>
    /// The cells whose renderers may lie inside the box and be seen in the view or its shadows: those it reaches
    /// that hold the layers of the mask and reach into either view, and the cell of the large ones.
    /// </summary>
    public static void Collect(
        Vector3 min,
        Vector3 max,
        in Frustum view,
        in ShadowCasters casters,
        int mask,
        List<RendererCell> into
    ) => Current.Collect(min, max, view, casters, mask, into);

    /// <summary>The lowest any renderer, large or binned, has reached: no surface drawn lies lower.</summary>
    public static float Lowest => Current.Lowest;

    /// <summary>
    /// The box around the part of a view, whose clip depth runs from 0 to w, that lies within the heights binned
    /// renderers reach: a view from above that ends far off reaches far only above or below the world.
    /// </summary>
    public static (Vector3 Min, Vector3 Max) BoxOf(Matrix4x4 worldToClip) =>
        Current.BoxOf(worldToClip);

    private static (int X, int Z) CellOf(Vector3 point) =>
        (
            (int)Math.Clamp(MathF.Floor(point.X / CellSize), int.MinValue / 2, int.MaxValue / 2),
            (int)Math.Clamp(MathF.Floor(point.Z / CellSize), int.MinValue / 2, int.MaxValue / 2)
        );

    private sealed class State
    {
        private readonly Dictionary<(int X, int Z), RendererCell> _cells = [];

        // Every camera looks at these, whatever its layers; they are few.
        private readonly RendererCell _large = new(0, 0, 0, 0);
        private readonly List<MeshRenderer> _pending = [];
        private readonly Dictionary<Mesh, List<MeshRenderer>> _users = [];
        private readonly List<SceneObject> _subtree = [];

        public void MarkDirty(MeshRenderer renderer) => _pending.Add(renderer);

        public void Remove(MeshRenderer renderer)
        {
            Unbin(renderer);
            if (renderer.GridMesh is { } mesh && _users.TryGetValue(mesh, out var users))
            {
                SwapRemove(users, renderer.GridMeshSlot, static (r, slot) => r.GridMeshSlot = slot);
                if (users.Count == 0)
                    _users.Remove(mesh);
            }
            renderer.GridMesh = null;
            renderer.GridMeshSlot = -1;
        }

        public void Update()
        {
            if (Transform.TakeMoved(out var moved))
            {
                foreach (var transform in moved)
                    BinSubtree(transform.SceneObject);
            }
            else
            {
                // Too much moved to list: every renderer is looked at once.
                var all = MeshRenderer.AllRenderers;
                for (var i = 0; i < all.Count; i++)
                    Bin(all[i]);
            }
            Transform.ClearMoved();
            foreach (var mesh in Mesh.TakeChanged())
            {
                if (_users.TryGetValue(mesh, out var users))
                {
                    // Binning may move a renderer within the list it came from: walk a copy.
                    foreach (var renderer in users.ToArray())
                        Bin(renderer);
                }
            }
            for (var i = 0; i < _pending.Count; i++)
                Bin(_pending[i]);
            _pending.Clear();
        }

        public void Collect(
            Vector3 min,
            Vector3 max,
            in Frustum view,
            in ShadowCasters casters,
            int mask,
            List<RendererCell> into
        )
        {
            var reach = new Vector3(LargeExtent, 0, LargeExtent);
            var (x0, z0) = CellOf(min - reach);
            var (x1, z1) = CellOf(max + reach);
            var span = ((double)x1 - x0 + 1) * ((double)z1 - z0 + 1);
            if (!float.IsFinite(min.X + min.Z + max.X + max.Z) || span > _cells.Count)
            {
                foreach (var cell in _cells.Values)
                {
                    if (cell.MayBeSeenBy(view, casters, mask))
                        into.Add(cell);
                }
            }
            else
            {
                for (var x = x0; x <= x1; x++)
                {
                    for (var z = z0; z <= z1; z++)
                    {
                        if (
                            _cells.TryGetValue((x, z), out var cell)
                            && cell.MayBeSeenBy(view, casters, mask)
                        )
                            into.Add(cell);
                    }
                }
            }
            into.Add(_large);
        }

        public float Lowest => Math.Min(_lowest, _large.Lowest);

        private void BinSubtree(SceneObject root)
        {
            _subtree.Clear();
            root.AddSubtree(_subtree);
            foreach (var sceneObject in _subtree)
            {
                var components = sceneObject.Components;
                for (var i = 0; i < components.Count; i++)
                {
                    if (components[i] is MeshRenderer renderer)
                        Bin(renderer);
                }
            }
            _subtree.Clear();
        }

        private void Bin(MeshRenderer renderer)
        {
            // Disabled ones stay out; enabling queues them again.
            if (renderer.WorldIndex < 0)
                return;
            var mesh = renderer.Mesh;
            if (!ReferenceEquals(mesh, renderer.GridMesh))
            {
                Remove(renderer);
                if (mesh is not null)
                {
                    if (!_users.TryGetValue(mesh, out var users))
                        _users[mesh] = users = [];
                    renderer.GridMesh = mesh;
                    renderer.GridMeshSlot = users.Count;
                    users.Add(renderer);
                }
            }
            var bounds = renderer.Bounds;
            var extents = bounds.Extents;
            var large = extents.X > LargeExtent || extents.Z > LargeExtent;
            if (!large)
            {
                // _large ones are looked at anyway; the sky's height would widen every view.
                _lowest = Math.Min(_lowest, bounds.Min.Y);
                _highest = Math.Max(_highest, bounds.Max.Y);
            }
            var target = large ? _large : CellFor(bounds.Center);
            var layer = renderer.SceneObject.Layer;
            if (ReferenceEquals(target, renderer.GridCell))
            {
                target.Update(renderer.GridSlot, bounds, layer);
                return;
            }
            Unbin(renderer);
            renderer.GridCell = target;
            renderer.GridSlot = target.Add(renderer, bounds, layer);
        }

        private void Unbin(MeshRenderer renderer)
        {
            if (renderer.GridCell is not { } cell)
                return;
            cell.Remove(renderer.GridSlot);
            renderer.GridCell = null;
            renderer.GridSlot = -1;
        }

        // The last takes the leaver's place, so leaving costs the same in a crowded cell.
        private static void SwapRemove(
            List<MeshRenderer> list,
            int slot,
            Action<MeshRenderer, int> setSlot
        )
        {
            var last = list[^1];
            list[slot] = last;
            setSlot(last, slot);
            list.RemoveAt(list.Count - 1);
        }

        private RendererCell CellFor(Vector3 centre)
        {
            var key = CellOf(centre);
            if (!_cells.TryGetValue(key, out var cell))
                _cells[key] = cell = new RendererCell(key.X, key.Z, CellSize, LargeExtent);
            return cell;
        }

        public (Vector3 Min, Vector3 Max) BoxOf(Matrix4x4 worldToClip)
        {
            var everywhere = (
                new Vector3(float.NegativeInfinity),
                new Vector3(float.PositiveInfinity)
            );
            if (!Matrix4x4.Invert(worldToClip, out var clipToWorld))
                return everywhere;
            Span<Vector3> corners = stackalloc Vector3[8];
            for (var corner = 0; corner < 8; corner++)
            {
                var clip = new Vector4(
                    (corner & 1) == 0 ? -1 : 1,
                    (corner & 2) == 0 ? -1 : 1,
                    (corner & 4) == 0 ? 0 : 1,
                    1
                );
                var world = Vector4.Transform(clip, clipToWorld);
                // A corner at or behind the eye's plane has no place: the view reaches everywhere.
                if (world.W <= 0)
                    return everywhere;
                corners[corner] = new Vector3(world.X, world.Y, world.Z) / world.W;
            }
            var min = new Vector3(float.PositiveInfinity);
            var max = new Vector3(float.NegativeInfinity);
            // Each of the twelve edges joins two corners that differ in one direction of clip space.
            for (var a = 0; a < 8; a++)
            {
                for (var bit = 1; bit < 8; bit <<= 1)
                {
                    if ((a & bit) != 0)
                        continue;
                    if (ClipToHeights(corners[a], corners[a | bit]) is { } part)
                    {
                        min = Vector3.Min(min, Vector3.Min(part.From, part.To));
                        max = Vector3.Max(max, Vector3.Max(part.From, part.To));
                    }
                }
            }
            return (min, max);
        }

        /// <summary>The part of the segment between the lowest and highest binned heights; null where it has none.</summary>
        private (Vector3 From, Vector3 To)? ClipToHeights(Vector3 from, Vector3 to)
        {
            var low = _lowest;
            var high = _highest;
            if (low > high)
                return null;
            var rise = to.Y - from.Y;
            float start = 0;
            float end = 1;
            if (MathF.Abs(rise) < float.Epsilon)
            {
                if (from.Y < low || from.Y > high)
                    return null;
            }
            else
            {
                var atLow = (low - from.Y) / rise;
                var atHigh = (high - from.Y) / rise;
                start = Math.Max(start, Math.Min(atLow, atHigh));
                end = Math.Min(end, Math.Max(atLow, atHigh));
                if (start > end)
                    return null;
            }
            return (Vector3.Lerp(from, to, start), Vector3.Lerp(from, to, end));
        }

        // What every box binned in a cell reaches up and down; only ever widened, so a box that sinks is still found.
        private float _lowest = float.PositiveInfinity;
        private float _highest = float.NegativeInfinity;
    }
}
