using System.Numerics;
using Brindor.Engine.Rendering;

namespace Brindor.Engine.Desktop.Rendering;

/// <summary>
/// What the shadow maps were drawn with: the sun's view and every caster's mesh, mesh version and pose. A frame
/// whose casters stand as they stood keeps the map, which on a software renderer saves a whole depth pass. While
/// some casters move and the rest stand, those that stood still in the last frame too are kept in a map of their
/// own, and each frame starts from a copy of it and draws only what moves.
/// </summary>
internal sealed class ShadowContents
{
    private readonly Casters _map = new();
    private readonly Casters _still = new();
    private readonly Casters _last = new();
    private readonly List<bool> _settled = [];

    /// <summary>Per shadow batch of the list last passed to <see cref="Settle"/>: whether it stood so in the frame before.</summary>
    public IReadOnlyList<bool> Settled => _settled;

    /// <summary>Whether any shadow batch of the last settled list moved since the frame before.</summary>
    public bool AnyMoving { get; private set; }

    /// <summary>Whether the map already holds the list's casters as seen by its sun.</summary>
    public bool Holds(DrawList list) => _map.Holds(list, null);

    /// <summary>Remembers the list's casters as now drawn into the map.</summary>
    public void Keep(DrawList list) => _map.Record(list, null);

    /// <summary>
    /// Marks which of the list's casters stand as they stood in the last list settled, under the same sun, and
    /// remembers this list for the next frame.
    /// </summary>
    public void Settle(DrawList list)
    {
        _last.Compare(list, _settled);
        AnyMoving = _settled.Contains(false);
        _last.Record(list, null);
    }

    /// <summary>Whether the still map holds exactly the list's settled casters as seen by its sun.</summary>
    public bool StillHolds(DrawList list) => _still.Holds(list, _settled);

    /// <summary>Remembers the list's settled casters as now drawn into the still map.</summary>
    public void KeepStill(DrawList list) => _still.Record(list, _settled);

    /// <summary>After the maps were drawn partly, remade or drawn for something else.</summary>
    public void Forget()
    {
        _map.Clear();
        _still.Clear();
        _last.Clear();
        _settled.Clear();
        AnyMoving = true;
    }

    /// <summary>One record of a sun's view and casters, batch by batch.</summary>
    private sealed class Casters
    {
        private readonly List<(Mesh Mesh, int Version, int Count, bool Mirrored)> _batches = [];
        private readonly List<Matrix4x4> _poses = [];
        private Matrix4x4 _view;
        private bool _held;

        public void Clear()
        {
            _batches.Clear();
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
                for (var i = 0; i < batch.InstanceCount; i++)
                    _poses.Add(instances[batch.FirstInstance + i].LocalToWorld);
            }
            _held = true;
        }

        /// <summary>Whether the record is the list's shadow batches, or those <paramref name="chosen"/> marks.</summary>
        public bool Holds(DrawList list, IReadOnlyList<bool>? chosen)
        {
            if (!_held || list.ShadowWorldToClip is not { } view || view != _view)
                return false;
            var batchAt = 0;
            var poseAt = 0;
            var shadowIndex = 0;
            for (var batchIndex = 0; batchIndex < list.Batches.Count; batchIndex++)
            {
                var batch = list.Batches[batchIndex];
                if (batch.Pass != RenderPass.Shadow || !Chosen(chosen, shadowIndex++))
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
        /// Marks each of the list's shadow batches that stands as the batch in the same place of the record did,
        /// under the same sun: a caster that enters or leaves moves those after it for one frame.
        /// </summary>
        public void Compare(DrawList list, List<bool> settled)
        {
            settled.Clear();
            var sameView = _held && list.ShadowWorldToClip is { } view && view == _view;
            var batchAt = 0;
            var poseAt = 0;
            for (var batchIndex = 0; batchIndex < list.Batches.Count; batchIndex++)
            {
                var batch = list.Batches[batchIndex];
                if (batch.Pass != RenderPass.Shadow)
                    continue;
                var same =
                    sameView
                    && batchAt < _batches.Count
                    && _batches[batchAt] == Key(batch)
                    && SamePoses(list, batch, poseAt);
                if (batchAt < _batches.Count)
                    poseAt += _batches[batchAt].Count;
                batchAt++;
                settled.Add(same);
            }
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
