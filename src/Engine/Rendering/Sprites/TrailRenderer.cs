using System.Numerics;
using Brindor.Engine.Cameras;
using Brindor.Engine.Hosting;
using Brindor.Engine.Rendering.Particles;
using Brindor.Engine.Scenes;
using Brindor.Engine.Timing;

namespace Brindor.Engine.Rendering.Sprites;

/// <summary>
/// Leaves a streak behind its moving object: the places it passed in the last <see cref="Time"/> seconds, drawn as
/// a ribbon that faces the camera, narrowing and fading from its head to its tail.
/// </summary>
public sealed class TrailRenderer : Component
{
    private static CameraDrawers<TrailRenderer> Drawers =>
        EngineContext.Current.Get<State>().Drawers;
    private readonly List<(Vector3 Position, double Time)> _points = [];
    private readonly Mesh _mesh = new("Trail");
    private Vector3[] _vertices = [];
    private Vector4[] _colors = [];
    private Vector2[] _uv = [];
    private int[] _triangles = [];
    private int _builtFrame = -1;

    /// <summary>Seconds a passed place stays in the streak.</summary>
    public float Time { get; set; } = 0.5f;

    public float StartWidth { get; set; } = 0.2f;

    public float EndWidth { get; set; }

    public Vector4 StartColor { get; set; } = Vector4.One;

    public Vector4 EndColor { get; set; } = new(1, 1, 1, 0);

    /// <summary>How far the object moves before a new place is kept.</summary>
    public float MinVertexDistance { get; set; } = 0.1f;

    /// <summary>While false the streak keeps no new places and dies away.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>Unlit and blended, as particles are, unless set otherwise.</summary>
    public Material Material
    {
        get => field ??= ParticleSystemRenderer.DefaultMaterial;
        set;
    }

    /// <summary>Places kept now, the newest last.</summary>
    public int PositionCount => _points.Count;

    public Vector3 GetPosition(int index) => _points[index].Position;

    /// <summary>Forgets every place, so a reused object starts without a streak from where it was.</summary>
    public void Clear() => _points.Clear();

    protected internal override void OnEnable() => Drawers.Add(this);

    protected internal override void OnDisable() => Drawers.Remove(this);

    protected internal override void LateUpdate()
    {
        var now = EngineTime.TimeAsDouble;
        var expired = 0;
        while (expired < _points.Count && now - _points[expired].Time > Time)
            expired++;
        _points.RemoveRange(0, expired);
        if (!Emitting)
            return;
        var position = Transform.Position;
        if (
            _points.Count == 0
            || Vector3.DistanceSquared(_points[^1].Position, position)
                >= MinVertexDistance * MinVertexDistance
        )
            _points.Add((position, now));
    }

    /// <summary>Built once a frame, for the first camera that draws its layer.</summary>
    private void Draw(Camera camera)
    {
        if (_points.Count < 2 || (camera.CullingMask & (1 << SceneObject.Layer)) == 0)
            return;
        if (_builtFrame != FrameRenderer.FrameNumber)
        {
            _builtFrame = FrameRenderer.FrameNumber;
            Build(camera.Transform.Position);
        }
        Graphics.DrawMesh(
            _mesh,
            Matrix4x4.Identity,
            Material,
            SceneObject.Layer,
            castShadows: false
        );
    }

    private void Build(Vector3 eye)
    {
        var count = _points.Count;
        if (_vertices.Length != count * 2)
        {
            _vertices = new Vector3[count * 2];
            _colors = new Vector4[count * 2];
            _uv = new Vector2[count * 2];
            _triangles = new int[(count - 1) * 12];
        }
        for (var i = 0; i < count; i++)
        {
            var point = _points[i].Position;
            var along =
                _points[Math.Min(i + 1, count - 1)].Position - _points[Math.Max(i - 1, 0)].Position;
            var side = Vector3.Cross(along, eye - point);
            side = side.LengthSquared() > 0 ? Vector3.Normalize(side) : Vector3.Zero;
            // 0 at the tail, the oldest place, and 1 at the head.
            var head = (float)i / (count - 1);
            var width = float.Lerp(EndWidth, StartWidth, head) / 2;
            var colour = Vector4.Lerp(EndColor, StartColor, head);
            _vertices[i * 2] = point - side * width;
            _vertices[i * 2 + 1] = point + side * width;
            _colors[i * 2] = _colors[i * 2 + 1] = colour;
            _uv[i * 2] = new Vector2(1 - head, 0);
            _uv[i * 2 + 1] = new Vector2(1 - head, 1);
        }
        for (var i = 0; i < count - 1; i++)
        {
            var (a, b, c, d) = (i * 2, i * 2 + 1, i * 2 + 2, i * 2 + 3);
            // Both windings, so the ribbon shows however it twists.
            ReadOnlySpan<int> quad = [a, b, d, a, d, c, a, d, b, a, c, d];
            quad.CopyTo(_triangles.AsSpan(i * 12));
        }
        _mesh.SetData(_vertices, _triangles, colors: _colors, uv: _uv);
    }

    private sealed class State
    {
        public CameraDrawers<TrailRenderer> Drawers { get; } =
            new((renderer, camera) => renderer.Draw(camera));
    }
}
