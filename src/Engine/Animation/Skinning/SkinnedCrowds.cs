using System.Numerics;
using Brindor.Engine.Cameras;
using Brindor.Engine.Rendering;

namespace Brindor.Engine.Animation.Skinning;

/// <summary>
/// The skinned figures one camera sees in a frame, grouped by material, layer and whether they cast shadows, each
/// group drawn as few joined meshes as the vertex limit allows. A figure alone in its group draws its own mesh.
/// </summary>
internal sealed class SkinnedCrowds
{
    // A camera's groups unused for this many of its frames are dropped with their meshes.
    private const int ForgottenAfterFrames = 120;

    private readonly Dictionary<Key, Group> _groups = [];
    private readonly List<Group> _gathered = [];
    private readonly List<Key> _stale = [];

    /// <summary>Counts the cameras' draws, so that a group knows whether this one has filled it yet.</summary>
    private int _round;

    /// <summary>Gathers a figure for <paramref name="camera"/>, to be drawn with the others by <see cref="Draw"/>.</summary>
    public void Add(Camera camera, Mesh skinned, Material material, int layer, bool castShadows)
    {
        var key = new Key(material, layer, castShadows, camera);
        if (!_groups.TryGetValue(key, out var group))
            _groups[key] = group = new Group(key);
        if (group.Round != _round)
        {
            group.Round = _round;
            group.Filled = 0;
            group.LastFrame = FrameRenderer.FrameNumber;
            _gathered.Add(group);
        }
        var joined = group.Meshes[group.Filled];
        if (
            joined.PartCount > 0
            && joined.VertexCount + skinned.VertexCount > JoinedMesh.MaxVertices
        )
        {
            group.Filled++;
            if (group.Filled == group.Meshes.Count)
                group.Meshes.Add(new JoinedMesh());
            joined = group.Meshes[group.Filled];
        }
        joined.Add(skinned);
    }

    /// <summary>Draws what the figures gathered for <paramref name="camera"/>.</summary>
    public void Draw(Camera camera)
    {
        foreach (var group in _gathered)
        {
            var (material, layer, casts, _) = group.Key;
            for (var i = 0; i <= group.Filled; i++)
            {
                var joined = group.Meshes[i];
                if (joined.PartCount == 0)
                    continue;
                // Alone, the figure's own mesh serves and nothing is copied.
                Mesh mesh;
                if (joined.PartCount == 1)
                {
                    mesh = joined.FirstPart;
                    joined.Skip();
                }
                else
                    mesh = joined.Join();
                Graphics.DrawMesh(
                    mesh,
                    Matrix4x4.Identity,
                    material,
                    layer,
                    camera,
                    castShadows: casts
                );
            }
        }
        _gathered.Clear();
        _round++;
        Forget();
    }

    private void Forget()
    {
        foreach (var (key, group) in _groups)
        {
            if (FrameRenderer.FrameNumber - group.LastFrame > ForgottenAfterFrames)
                _stale.Add(key);
        }
        foreach (var key in _stale)
            _groups.Remove(key);
        _stale.Clear();
    }

    private readonly record struct Key(
        Material Material,
        int Layer,
        bool CastShadows,
        Camera Camera
    );

    private sealed class Group(Key key)
    {
        public List<JoinedMesh> Meshes { get; } = [new()];
        public Key Key { get; } = key;
        public int Round { get; set; } = -1;
        public int Filled { get; set; }
        public int LastFrame { get; set; }
    }
}
