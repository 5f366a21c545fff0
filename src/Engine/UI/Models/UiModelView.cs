using System.Numerics;
using Brindor.Engine.Cameras;
using Brindor.Engine.Physics;
using Brindor.Engine.Rendering;
using Brindor.Engine.Rendering.Targets;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI.Drawing;

namespace Brindor.Engine.UI.Models;

/// <summary>
/// Shows the 3-D models on layer "UI" that stand inside its rectangle: a camera of its own looks straight at
/// the rectangle in canvas space (pixels), draws those models into a picture of the rectangle's size, and the
/// picture takes the view's place among the other graphics, so it sorts, fades and clips with them.
/// </summary>
public sealed class UiModelView : Component, IGraphic
{
    /// <summary>How far in front of and behind the rectangle models are seen, in rectangle sizes.</summary>
    private const float DepthInSizes = 4;

    private Camera? _camera;

    public bool RaycastTarget { get; set; }

    /// <summary>What the models are lit by; null lights them by the world's sun and sky.</summary>
    public CameraLight? Light { get; set; }

    /// <summary>The picture drawn last, or null before the first frame.</summary>
    public RenderTexture? Picture { get; private set; }

    /// <summary>The camera that draws the models; made when the view is first enabled.</summary>
    public Camera? ModelCamera => _camera;

    public void Populate(RectTransform rect, UiMeshBuilder mesh)
    {
        if (Picture is { } picture)
            mesh.AddRect(rect.Rect, new Rect(0, 0, 1, 1), Vector4.One, UiTexture.Of(picture));
    }

    protected internal override void OnEnable()
    {
        if (_camera is null)
        {
            var holder = new SceneObject($"{SceneObject.Name} model camera");
            _camera = holder.AddComponent<Camera>();
            _camera.Orthographic = true;
            _camera.CullingMask = 1 << LayerMask.UILayer;
            _camera.SetBackground(Vector4.Zero);
            _camera.SetWorldEffects(false);
        }
        _camera.SceneObject.SetActive(true);
        Frame();
    }

    protected internal override void OnDisable()
    {
        if (_camera is { IsDestroyed: false })
            _camera.SceneObject.SetActive(false);
    }

    protected internal override void OnDestroy()
    {
        if (_camera is { IsDestroyed: false })
            SceneObject.Destroy(_camera.SceneObject);
        _camera = null;
    }

    protected internal override void LateUpdateEndOfFrame() => Frame();

    /// <summary>Fits the camera and picture to where the rectangle is now.</summary>
    private void Frame()
    {
        if (_camera is null || SceneObject.GetComponent<RectTransform>() is not { } rect)
            return;
        _camera.SetLight(Light);
        var area = rect.WorldRect;
        var width = Math.Max(1, (int)MathF.Round(area.Width));
        var height = Math.Max(1, (int)MathF.Round(area.Height));
        if (Picture is not { } picture || picture.Width != width || picture.Height != height)
        {
            Picture = new RenderTexture(width, height) { Name = $"{SceneObject.Name} models" };
            _camera.SetTargetTexture(Picture);
        }
        var depth = Math.Max(area.Width, area.Height) * DepthInSizes;
        var centre = rect.Transform.TransformPoint(Vector3.Zero);
        _camera.Transform.SetPositionAndRotation(
            new Vector3(area.X + area.Width / 2, area.Y + area.Height / 2, centre.Z - depth),
            Quaternion.Identity
        );
        _camera.OrthographicSize = Math.Max(area.Height, 1) / 2;
        _camera.NearClipPlane = 1;
        _camera.FarClipPlane = depth * 2;
    }
}
