using System.Numerics;
using Brindor.Engine.Rendering;

namespace Brindor.Engine.Desktop.Rendering;

/// <summary>
/// What the shadow map was last drawn with: the sun's view and every caster's mesh, mesh version and pose. A frame
/// whose casters stand as they stood keeps the map, which on a software renderer saves a whole depth pass.
/// </summary>
internal sealed class ShadowContents
{
    private readonly List<(Mesh Mesh, int Version, int Count, bool Mirrored)> _batches = [];
    private readonly List<Matrix4x4> _poses = [];
    private Matrix4x4 _view;
    private bool _held;

    /// <summary>Whether the map already holds the list's casters as seen by its sun.</summary>
    public bool Holds(DrawList list)
    {
        if (!_held || list.ShadowWorldToClip is not { } view || view != _view)
            return false;
        var batchAt = 0;
        var poseAt = 0;
        var instances = list.Instances;
        for (var batchIndex = 0; batchIndex < list.Batches.Count; batchIndex++)
        {
            var batch = list.Batches[batchIndex];
            if (batch.Pass != RenderPass.Shadow)
                continue;
            if (
                batchAt == _batches.Count
                || _batches[batchAt++]
                    != (batch.Mesh, batch.Mesh.Version, batch.InstanceCount, batch.Mirrored)
            )
                return false;
            for (var i = 0; i < batch.InstanceCount; i++)
            {
                if (_poses[poseAt++] != instances[batch.FirstInstance + i].LocalToWorld)
                    return false;
            }
        }
        return batchAt == _batches.Count;
    }

    /// <summary>Remembers the list's casters as now drawn into the map.</summary>
    public void Keep(DrawList list)
    {
        Forget();
        if (list.ShadowWorldToClip is not { } view)
            return;
        _view = view;
        var instances = list.Instances;
        for (var batchIndex = 0; batchIndex < list.Batches.Count; batchIndex++)
        {
            var batch = list.Batches[batchIndex];
            if (batch.Pass != RenderPass.Shadow)
                continue;
            _batches.Add((batch.Mesh, batch.Mesh.Version, batch.InstanceCount, batch.Mirrored));
            for (var i = 0; i < batch.InstanceCount; i++)
                _poses.Add(instances[batch.FirstInstance + i].LocalToWorld);
        }
        _held = true;
    }

    /// <summary>After the map was drawn partly, remade or drawn for something else.</summary>
    public void Forget()
    {
        _batches.Clear();
        _poses.Clear();
        _held = false;
    }
}
