/*
 * Covers conversions between the spaces used to place things on screen. Device space is in screen
 * pixels, virtual space is device space divided by the canvas scale, and virtual camera space is
 * virtual space with its origin moved to the middle of the screen. The constructor sets a screen
 * of 1080 by 1920 and a scale of 2, so virtual space measures 540 by 960 and its middle is (270,
 * 480). World points pass through a camera from MakeCamera, and AssertNear compares results that
 * carry rounding.
 */
using System.Numerics;
using Brindor.Core.Tests.Utilities.Support;
using Brindor.Core.Utilities.ScreenSpace;
using Brindor.Engine.Cameras;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;

namespace Brindor.Core.Tests.Utilities.ScreenSpace;

public sealed class ScreenSpaceUtilTests : SceneTest
{
    private const float Tolerance = 1e-3f;

    private readonly Canvas _canvas;

    public ScreenSpaceUtilTests()
    {
        Screen.SetSize(1080, 1920);
        var root = new SceneObject("Canvas");
        root.AddComponent<RectTransform>();
        _canvas = root.AddComponent<Canvas>();
        _canvas.ScaleFactor = 2;
    }

    [Fact]
    public void Virtual_spaces_follow_the_canvas_scale_with_the_camera_origin_mid_screen()
    {
        Assert.Equal(new Vector2(540, 960), ScreenSpaceUtil.GetVirtualSpaceSize(_canvas));
        Assert.Equal(new Rect(0, 0, 540, 960), ScreenSpaceUtil.GetVirtualSpaceRect(_canvas));
        Assert.Equal(new Rect(0, 0, 1080, 1920), ScreenSpaceUtil.GetDeviceSpaceRect());
        Assert.Equal(
            new Rect(-270, -480, 540, 960),
            ScreenSpaceUtil.GetVirtualCameraSpaceRect(_canvas)
        );
        // (1080, 1920) / 2 is (540, 960), and less the middle (270, 480) that leaves (270, 480).
        Assert.Equal(
            new Vector2(270, 480),
            ScreenSpaceUtil.DeviceSpaceToVirtualCameraSpace(new Vector2(1080, 1920), _canvas)
        );
        Assert.Equal(
            new Vector2(-270, -480),
            ScreenSpaceUtil.DeviceSpaceToVirtualCameraSpace(Vector2.Zero, _canvas)
        );
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(13.7f, -401.25f)]
    [InlineData(1079.5f, 1919.9f)]
    public void Conversions_there_and_back_return_the_point(float x, float y)
    {
        var point = new Vector2(x, y);

        // The same numbers are read once as a virtual point and once as a device point, so both
        // pairs of conversions are tested.
        var virtualCamera = ScreenSpaceUtil.VirtualToVirtualCameraSpace(point, _canvas);
        var device = ScreenSpaceUtil.VirtualSpaceToDeviceSpace(
            ScreenSpaceUtil.DeviceSpaceToVirtualSpace(point, _canvas),
            _canvas
        );

        AssertNear(point, ScreenSpaceUtil.VirtualCameraToVirtualSpace(virtualCamera, _canvas));
        AssertNear(point, device);
    }

    [Fact]
    public void A_camera_drawing_at_half_size_is_rescaled_to_device_pixels_both_ways()
    {
        var camera = MakeCamera();
        // The camera now draws at half the screen's width and height, so one of its pixels stands
        // for two device pixels each way.
        camera.TargetSize = (Screen.Width / 2, Screen.Height / 2);
        var world = new Vector3(1.5f, -2, 10);
        // Comes straight from the camera, in pixels of its smaller target, and is the reference
        // for the checks below.
        var pixel = camera.WorldToScreenPoint(world);

        var device = ScreenSpaceUtil.WorldToDeviceSpace(world, camera);
        var ray = ScreenSpaceUtil.DeviceToWorldRay(device, camera);
        var expected = camera.ScreenPointToRay(new Vector2(pixel.X, pixel.Y));

        AssertNear(new Vector2(pixel.X * 2, pixel.Y * 2), device);
        Assert.True(Vector3.Distance(expected.Origin, ray.Origin) < Tolerance);
        Assert.True(Vector3.Distance(expected.Direction, ray.Direction) < Tolerance);
        // The division by 2 is the canvas scale, not the target's ratio; after it the origin moves
        // to mid screen.
        AssertNear(
            (new Vector2(pixel.X * 2, pixel.Y * 2) / 2) - new Vector2(270, 480),
            ScreenSpaceUtil.WorldToVirtualCameraSpace(world, camera, _canvas)
        );
        // The way back ends on the plane where Z is 0, so it does not return the original point,
        // whose Z is 10.
        var onPlane = ScreenSpaceUtil.DeviceToWorldSpace(device, camera);
        Assert.Equal(0, onPlane.Z, Tolerance);
    }

    [Fact]
    public void A_world_object_is_measured_by_its_first_active_renderer()
    {
        var camera = MakeCamera();
        var tree = new SceneObject("Tree");
        // Stands before Crown among the children, so a search that took inactive objects would
        // measure this one.
        var hidden = new SceneObject("Hidden", tree);
        hidden.AddComponent<MeshRenderer>().Mesh = UnitBox();
        hidden.SetActive(false);
        var crown = new SceneObject("Crown", tree);
        crown.AddComponent<MeshRenderer>().Mesh = UnitBox();
        crown.Transform.Position = new Vector3(0, 0, 10);

        var rect = ScreenSpaceUtil.GetVirtualCameraSpaceBoundsOfWorldObject(tree, camera, _canvas);

        // The box reaches from 9.5 to 10.5 in depth. Its nearer face looks larger, so that face's
        // corner sets the edge of the rectangle.
        var nearCorner = ScreenSpaceUtil.WorldToVirtualCameraSpace(
            new Vector3(-0.5f, -0.5f, 9.5f),
            camera,
            _canvas
        );
        AssertNear(nearCorner, rect.Min);
        // The box is centred on the line of sight, so the rectangle is symmetric about the origin.
        AssertNear(-rect.Min, rect.Max);
        // Hidden has a renderer but is inactive, and with nothing to measure the call throws.
        Assert.Throws<InvalidOperationException>(() =>
            ScreenSpaceUtil.GetVirtualCameraSpaceBoundsOfWorldObject(hidden, camera, _canvas)
        );
    }

    [Fact]
    public void A_ui_element_on_an_overlay_canvas_is_placed_from_its_screen_pixels()
    {
        var panel = new SceneObject("Panel", _canvas.SceneObject).AddComponent<RectTransform>();
        panel.SetSize(new Vector2(100, 50));
        // With the pivot at zero, the position is the panel's lower corner and not its centre.
        panel.Pivot = Vector2.Zero;
        panel.Transform.Position = new Vector3(540, 960, 0);

        var bounds = ScreenSpaceUtil.GetRectTransformBounds(panel);
        var centre = ScreenSpaceUtil.RectTransformToVirtualCameraSpace(
            panel,
            _canvas,
            new Vector2(1, 1)
        );
        var rect = ScreenSpaceUtil.RectTransformToVirtualCameraSpaceRect(
            panel,
            _canvas,
            new Vector2(1, 1)
        );

        var scale = panel.Transform.LossyScale;
        Assert.Equal(new Vector3(540, 960, 0), bounds.Min);
        Assert.Equal(new Vector3(540 + 100 * scale.X, 960 + 50 * scale.Y, 0), bounds.Max);
        // The panel stands at mid screen, which is (0, 0) in virtual camera space. The offset adds
        // (1, 1) and half of the panel's own size adds (50, 25).
        AssertNear(new Vector2(1 + 50, 1 + 25), centre);
        AssertNear(new Vector2(1, 1), rect.Min);
        // The size in pixels includes the transform's scale and is then divided by the canvas
        // scale of 2, so 100 becomes 50 times scale.X.
        AssertNear(new Vector2(50 * scale.X, 25 * scale.Y), rect.Size);
    }

    private static Camera MakeCamera()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.FieldOfView = 60;
        return camera;
    }

    // Two opposite corners are enough for the renderer's box.
    private static Mesh UnitBox()
    {
        var mesh = new Mesh("Box");
        // The third vertex lies within the box of the other two and serves to complete the
        // triangle.
        mesh.SetData(
            [new Vector3(-0.5f), new Vector3(0.5f), new Vector3(0.5f, -0.5f, 0.5f)],
            [0, 1, 2]
        );
        return mesh;
    }

    /// <summary>
    /// The allowed distance grows with the expected vector, since float rounding does: for (1079.5,
    /// 1919.9), about 2203 long, it is about 2.2.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(
            Vector2.Distance(expected, actual) < Tolerance * MathF.Max(1, expected.Length()),
            $"expected {expected}, got {actual}"
        );
}
