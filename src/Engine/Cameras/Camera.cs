using System.Numerics;
using Brindor.Engine.Hosting;
using Brindor.Engine.Physics;
using Brindor.Engine.Scenes;

namespace Brindor.Engine.Cameras;

/// <summary>
/// A view of the world from the object's pose, looking along its forward (+z) with its up. Screen points are pixels
/// of the camera's own picture (by default the screen), origin bottom left, y up, with z the distance in front
/// of the camera in metres. Viewport points are the same from 0 to 1.
/// </summary>
public sealed class Camera : Component
{
    private const float RadiansPerDegree = MathF.PI / 180;

    private static State Current => EngineContext.Current.Get<State>();

    private static List<Camera> EnabledCameras => Current.EnabledCameras;

    private float _fieldOfView = 60;
    private float _orthographicSize = 5;
    private float _nearClipPlane = 0.3f;
    private float _farClipPlane = 1000;
    private (int Width, int Height)? _pixelSize;
    private float? _aspect;

    /// <summary>Marks the camera that shows the world, as <see cref="Main"/> finds it.</summary>
    public const string MainCameraTag = "MainCamera";

    /// <summary>The enabled cameras on active objects, by <see cref="Depth"/>, then by when they were enabled.</summary>
    public static IReadOnlyList<Camera> AllCameras => EnabledCameras;

    /// <summary>The first enabled camera whose object carries <see cref="MainCameraTag"/>, or null.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var camera in EnabledCameras)
            {
                if (camera.SceneObject.Tag == MainCameraTag)
                    return camera;
            }
            return null;
        }
    }

    /// <summary>
    /// Whether the camera's picture is drawn anew every frame and seen only in the world, as a reflection is: while
    /// the world is covered it may build up over frames as the screen's pictures do (see
    /// <see cref="Rendering.WarmUp"/>). Other pictures are always drawn whole.
    /// </summary>
    public bool WorldPicture { get; set; }

    /// <summary>
    /// Whether what lies within a box the view holds can show where the camera's picture is seen; null: all of it
    /// can. Lets a picture seen only in part, or drawn by a shader that moves the world, leave the rest out.
    /// </summary>
    public Func<Bounds, bool>? Shows { get; set; }

    /// <summary>The sun's view for this camera's shadow map, kept while the camera's view stays inside it.</summary>
    internal Rendering.ShadowFit ShadowFit { get; } = new();

    /// <summary>Vertical opening in degrees, for perspective cameras.</summary>
    public float FieldOfView
    {
        get => _fieldOfView;
        set
        {
            if (!(value > 0 && value < 180))
                throw new ArgumentOutOfRangeException(
                    nameof(value),
                    value,
                    "A field of view lies between 0 and 180 degrees."
                );
            _fieldOfView = value;
        }
    }

    public bool Orthographic { get; set; }

    /// <summary>Half the height seen, in metres, for orthographic cameras.</summary>
    public float OrthographicSize
    {
        get => _orthographicSize;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            _orthographicSize = value;
        }
    }

    public float NearClipPlane
    {
        get => _nearClipPlane;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            _nearClipPlane = value;
        }
    }

    public float FarClipPlane
    {
        get => _farClipPlane;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            _farClipPlane = value;
        }
    }

    /// <summary>The layers drawn, a bit per layer.</summary>
    public int CullingMask { get; set; } = Physics.PhysicsWorld.AllLayers;

    /// <summary>Cameras are drawn from the lowest depth up.</summary>
    public float Depth
    {
        get;
        set
        {
            field = value;
            if (EnabledCameras.Contains(this))
                Sort();
        }
    }

    /// <summary>The picture's size in pixels when the camera draws into a picture of its own; null follows the screen.</summary>
    public (int Width, int Height)? TargetSize
    {
        get => _pixelSize;
        set
        {
            if (value is { } size && (size.Width <= 0 || size.Height <= 0))
                throw new ArgumentOutOfRangeException(
                    nameof(value),
                    value,
                    "A picture needs a positive width and height."
                );
            _pixelSize = value;
        }
    }

    public int PixelWidth => _pixelSize?.Width ?? Screen.Width;

    public int PixelHeight => _pixelSize?.Height ?? Screen.Height;

    /// <summary>Width over height of the view: the picture's own, unless set to a fixed value.</summary>
    public float Aspect
    {
        get => _aspect ?? (float)PixelWidth / PixelHeight;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            _aspect = value;
        }
    }

    /// <summary>Goes back to the picture's own aspect.</summary>
    public void ResetAspect() => _aspect = null;

    /// <summary>World to camera space: x right, y up, z forward, in metres.</summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get
        {
            var pose =
                Matrix4x4.CreateFromQuaternion(Transform.Rotation)
                * Matrix4x4.CreateTranslation(Transform.Position);
            return Matrix4x4.Invert(pose, out var inverse) ? inverse : Matrix4x4.Identity;
        }
    }

    /// <summary>Camera space to clip space, depth from 0 at the near plane to 1 at the far plane.</summary>
    public Matrix4x4 ProjectionMatrix =>
        Orthographic
            ? Matrix4x4.CreateOrthographicLeftHanded(
                _orthographicSize * 2 * Aspect,
                _orthographicSize * 2,
                _nearClipPlane,
                _farClipPlane
            )
            : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(
                _fieldOfView * RadiansPerDegree,
                Aspect,
                _nearClipPlane,
                _farClipPlane
            );

    public Matrix4x4 WorldToClipMatrix => WorldToCameraMatrix * ProjectionMatrix;

    public Frustum Frustum => new(WorldToClipMatrix);

    /// <summary>Whether any part of the box may be seen.</summary>
    public bool IsVisible(Bounds bounds) => Frustum.Intersects(bounds);

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var camera = Vector3.Transform(world, WorldToCameraMatrix);
        var clip = Vector4.Transform(new Vector4(camera, 1), ProjectionMatrix);
        // Points behind a perspective camera come out mirrored, with a negative z that tells them apart.
        var w =
            Orthographic ? 1
            : MathF.Abs(clip.W) < 1e-12f ? 1e-12f
            : clip.W;
        return new Vector3((clip.X / w + 1) * 0.5f, (clip.Y / w + 1) * 0.5f, camera.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var viewport = WorldToViewportPoint(world);
        return new Vector3(viewport.X * PixelWidth, viewport.Y * PixelHeight, viewport.Z);
    }

    /// <summary>The world point at viewport (x, y) and <paramref name="viewport"/>.Z metres in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var (origin, direction) = CameraRay(new Vector2(viewport.X, viewport.Y));
        // The ray's direction has unit forward component, so z metres ahead is that many steps along it.
        var camera = Orthographic
            ? origin with { Z = 0 } + direction * viewport.Z
            : direction * viewport.Z;
        return Vector3.Transform(camera, Transform.Rotation) + Transform.Position;
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen) =>
        ViewportToWorldPoint(new Vector3(screen.X / PixelWidth, screen.Y / PixelHeight, screen.Z));

    /// <summary>The ray from the near plane through a viewport point.</summary>
    public Ray ViewportPointToRay(Vector2 viewport)
    {
        var (origin, direction) = CameraRay(viewport);
        var rotation = Transform.Rotation;
        return new Ray(
            Vector3.Transform(origin, rotation) + Transform.Position,
            Vector3.Transform(direction, rotation)
        );
    }

    /// <summary>The ray from the near plane through a point of the camera's picture, in its pixels.</summary>
    public Ray ScreenPointToRay(Vector2 screen) =>
        ViewportPointToRay(new Vector2(screen.X / PixelWidth, screen.Y / PixelHeight));

    /// <summary>
    /// Draws this camera once in the current frame, also while it is disabled. Called before another camera culls,
    /// the picture is ready before that camera is drawn.
    /// </summary>
    public void Render() => Rendering.FrameRenderer.Render(this);

    protected internal override void OnEnable()
    {
        EnabledCameras.Add(this);
        Sort();
    }

    protected internal override void OnDisable() => EnabledCameras.Remove(this);

    private static void Sort()
    {
        // Stable, so equal depths keep their enabling order.
        var ordered = EnabledCameras.OrderBy(c => c.Depth).ToList();
        EnabledCameras.Clear();
        EnabledCameras.AddRange(ordered);
    }

    /// <summary>In camera space: a point on the near plane and a direction with forward component 1.</summary>
    private (Vector3 Origin, Vector3 Direction) CameraRay(Vector2 viewport)
    {
        var x = viewport.X * 2 - 1;
        var y = viewport.Y * 2 - 1;
        if (Orthographic)
        {
            var origin = new Vector3(
                x * _orthographicSize * Aspect,
                y * _orthographicSize,
                _nearClipPlane
            );
            return (origin, Vector3.UnitZ);
        }
        var tan = MathF.Tan(_fieldOfView * RadiansPerDegree * 0.5f);
        var direction = new Vector3(x * tan * Aspect, y * tan, 1);
        return (direction * _nearClipPlane, direction);
    }

    private sealed class State
    {
        public List<Camera> EnabledCameras { get; } = [];
    }
}
