using System.Numerics;
using Brindor.Engine.Rendering;

namespace Brindor.Engine.Desktop.Rendering;

/// <summary>
/// What the shadow maps were drawn with: the sun's view and every caster's mesh, mesh version and pose. A frame
/// whose casters stand as they stood keeps the map, which on a software renderer saves a whole depth pass. While
/// some casters move and the rest stand, casters that stood still are kept in a map of their own, and each frame
/// starts from a copy of it and draws only the casters not in it. That map is drawn again only when one of its
/// casters moves or goes: one that comes into view or comes to rest is drawn over the copy instead. Only the
/// texels that the last frame's casters drawn over the copy could have covered differ from it, so only they are
/// copied back.
/// </summary>
internal sealed class ShadowContents
{
    /// <summary>Texels beyond a caster's box that its triangles may still touch.</summary>
    private const int AreaMarginTexels = 1;

    private readonly Casters _map = new();
    private readonly Casters _still = new();
    private readonly Casters _last = new();
    private readonly List<bool> _settled = [];
    private readonly List<bool> _inStill = [];

    /// <summary>Per shadow batch of the list last passed to <see cref="Settle"/>: whether it stood so in the frame before.</summary>
    public IReadOnlyList<bool> Settled => _settled;

    /// <summary>
    /// Per shadow batch of the list last settled: whether the still map holds it, as last found by
    /// <see cref="StillHolds"/> or drawn by <see cref="KeepStill"/>; until then, whether it stood still.
    /// </summary>
    public IReadOnlyList<bool> InStill => _inStill;

    /// <summary>Whether any shadow batch of the last settled list moved since the frame before.</summary>
    public bool AnyMoving { get; private set; }

    /// <summary>Whether the map already holds the list's casters as seen by its sun.</summary>
    public bool Holds(DrawList list) => _map.Holds(list);

    /// <summary>Remembers the list's casters as now drawn into the map.</summary>
    public void Keep(DrawList list) => _map.Record(list, null);

    /// <summary>
    /// Marks which of the list's casters stand as they stood in the last list settled, under the same sun, and
    /// remembers this list for the next frame.
    /// </summary>
    public void Settle(DrawList list)
    {
        _last.Match(list, _settled);
        AnyMoving = _settled.Contains(false);
        _last.Record(list, null);
        _inStill.Clear();
        _inStill.AddRange(_settled);
    }

    /// <summary>
    /// Whether every caster in the still map stands in the list as it was drawn there, under the same sun; marks
    /// which of the list's casters it holds. Where it does not hold, the marks are the casters that stood, which a
    /// redrawn still map is drawn with.
    /// </summary>
    public bool StillHolds(DrawList list)
    {
        if (_still.IsHeld && _still.Match(list, _inStill) == _still.Count)
            return true;
        _inStill.Clear();
        _inStill.AddRange(_settled);
        return false;
    }

    /// <summary>Remembers the list's settled casters as now drawn into the still map.</summary>
    public void KeepStill(DrawList list)
    {
        _still.Record(list, _settled);
        _inStill.Clear();
        _inStill.AddRange(_settled);
    }

    /// <summary>
    /// Where the map differs from the still map: the texels that casters it lacks were drawn over since it was last
    /// copied whole. Null while the map holds anything else.
    /// </summary>
    public TexelArea? Moved { get; set; }

    /// <summary>
    /// The texels of a map of <paramref name="size"/> that the casters of the list last settled which the still map
    /// lacks may cover, from their meshes' boxes; the whole map where the sun's view is not a parallel one.
    /// </summary>
    public TexelArea MovingArea(DrawList list, int size)
    {
        var whole = TexelArea.Whole(size);
        if (list.ShadowWorldToClip is not { } view || !IsParallel(view))
            return whole;
        var instances = list.Instances;
        var area = default(TexelArea);
        var shadowIndex = 0;
        for (var batchIndex = 0; batchIndex < list.Batches.Count; batchIndex++)
        {
            var batch = list.Batches[batchIndex];
            if (batch.Pass != RenderPass.Shadow || _inStill[shadowIndex++])
                continue;
            var bounds = batch.Mesh.Bounds;
            for (var i = 0; i < batch.InstanceCount; i++)
            {
                var toMap = instances[batch.FirstInstance + i].LocalToWorld * view;
                area = area.Union(Covered(bounds, toMap, size));
            }
        }
        return area;
    }

    /// <summary>A sun's view without perspective, whose boxes carry through as boxes.</summary>
    private static bool IsParallel(in Matrix4x4 view) =>
        view.M14 == 0 && view.M24 == 0 && view.M34 == 0 && view.M44 == 1;

    /// <summary>The texels under a box carried into the map's clip space, with a margin, within the map.</summary>
    private static TexelArea Covered(Physics.Bounds bounds, in Matrix4x4 toMap, int size)
    {
        var centre = Vector3.Transform(bounds.Center, toMap);
        var e = bounds.Extents;
        var reach = new Vector2(
            MathF.Abs(toMap.M11) * e.X + MathF.Abs(toMap.M21) * e.Y + MathF.Abs(toMap.M31) * e.Z,
            MathF.Abs(toMap.M12) * e.X + MathF.Abs(toMap.M22) * e.Y + MathF.Abs(toMap.M32) * e.Z
        );
        // Clip space runs from -1 to 1 across the map.
        var low = (new Vector2(centre.X, centre.Y) - reach + Vector2.One) * (size / 2f);
        var high = (new Vector2(centre.X, centre.Y) + reach + Vector2.One) * (size / 2f);
        if (!float.IsFinite(low.X + low.Y + high.X + high.Y))
            return TexelArea.Whole(size);
        return new TexelArea(
            Texel(MathF.Floor(low.X) - AreaMarginTexels, size),
            Texel(MathF.Floor(low.Y) - AreaMarginTexels, size),
            Texel(MathF.Ceiling(high.X) + AreaMarginTexels, size),
            Texel(MathF.Ceiling(high.Y) + AreaMarginTexels, size)
        );
    }

    private static int Texel(float at, int size) => (int)Math.Clamp(at, 0, size);

    /// <summary>After the maps were drawn partly, remade or drawn for something else.</summary>
    public void Forget()
    {
        Moved = null;
        _map.Clear();
        _still.Clear();
        _last.Clear();
        _settled.Clear();
        _inStill.Clear();
        AnyMoving = true;
    }

    /// <summary>One record of a sun's view and casters, batch by batch.</summary>
    private sealed class Casters
    {
        private readonly List<(Mesh Mesh, int Version, int Count, bool Mirrored)> _batches = [];
        private readonly List<int> _firstPoses = [];
        private readonly List<Matrix4x4> _poses = [];
        private Matrix4x4 _view;
        private bool _held;

        /// <summary>The batches recorded.</summary>
        public int Count => _batches.Count;

        /// <summary>Whether anything was recorded since the record was cleared.</summary>
        public bool IsHeld => _held;

        public void Clear()
        {
            _batches.Clear();
            _firstPoses.Clear();
            _poses.Clear();
            _held = false;
        }

        /// <summary>Records the list's shadow batches, or only those <paramref name="chosen"/> marks.</summary>
        public void Record(DrawList list, IReadOnlyList<bool>? chosen)
        {
            Clear();
            if (list.ShadowWorldToClip is not { } view)
                return;
            _view = view;
            var instances = list.Instances;
            var shadowIndex = 0;
            for (var batchIndex = 0; batchIndex < list.Batches.Count; batchIndex++)
            {
                var batch = list.Batches[batchIndex];
                if (batch.Pass != RenderPass.Shadow || !Chosen(chosen, shadowIndex++))
                    continue;
                _batches.Add(Key(batch));
                _firstPoses.Add(_poses.Count);
                for (var i = 0; i < batch.InstanceCount; i++)
                    _poses.Add(instances[batch.FirstInstance + i].LocalToWorld);
            }
            _held = true;
        }

        /// <summary>Whether the record is the list's shadow batches.</summary>
        public bool Holds(DrawList list)
        {
            if (!_held || list.ShadowWorldToClip is not { } view || view != _view)
                return false;
            var batchAt = 0;
            var poseAt = 0;
            for (var batchIndex = 0; batchIndex < list.Batches.Count; batchIndex++)
            {
                var batch = list.Batches[batchIndex];
                if (batch.Pass != RenderPass.Shadow)
                    continue;
                if (batchAt == _batches.Count || _batches[batchAt++] != Key(batch))
                    return false;
                if (!SamePoses(list, batch, poseAt))
                    return false;
                poseAt += batch.InstanceCount;
            }
            return batchAt == _batches.Count;
        }

        /// <summary>
        /// Marks each of the list's shadow batches that stands as a batch of the record did, under the same sun,
        /// matched in order, and returns how many of the record's batches were matched. A caster that enters,
        /// leaves or moves leaves the others matched.
        /// </summary>
        public int Match(DrawList list, List<bool> matched)
        {
            matched.Clear();
            var sameView = _held && list.ShadowWorldToClip is { } view && view == _view;
            var from = 0;
            var found = 0;
            for (var batchIndex = 0; batchIndex < list.Batches.Count; batchIndex++)
            {
                var batch = list.Batches[batchIndex];
                if (batch.Pass != RenderPass.Shadow)
                    continue;
                var at = sameView ? Find(list, batch, from) : -1;
                matched.Add(at >= 0);
                if (at < 0)
                    continue;
                from = at + 1;
                found++;
            }
            return found;
        }

        /// <summary>The first recorded batch from <paramref name="from"/> on that is the list's batch as it stands.</summary>
        private int Find(DrawList list, DrawBatch batch, int from)
        {
            var key = Key(batch);
            for (var at = from; at < _batches.Count; at++)
            {
                if (_batches[at] == key && SamePoses(list, batch, _firstPoses[at]))
                    return at;
            }
            return -1;
        }

        private bool SamePoses(DrawList list, DrawBatch batch, int poseAt)
        {
            var instances = list.Instances;
            for (var i = 0; i < batch.InstanceCount; i++)
            {
                if (_poses[poseAt + i] != instances[batch.FirstInstance + i].LocalToWorld)
                    return false;
            }
            return true;
        }

        private static (Mesh, int, int, bool) Key(DrawBatch batch) =>
            (batch.Mesh, batch.Mesh.Version, batch.InstanceCount, batch.Mirrored);

        private static bool Chosen(IReadOnlyList<bool>? chosen, int shadowIndex) =>
            chosen is null || chosen[shadowIndex];
    }
}
