/*
 * Checks projection to the screen and back, visibility and the list of enabled cameras, in
 * perspective and orthographic form. MakeCamera puts a camera on a new scene object, where it
 * looks along positive Z from the origin unless a test turns it. Tests that expect exact pixels
 * set the screen or target size first, since the numbers follow from it. Projected points carry
 * their depth in Z, and Close compares them with a tolerance that grows with distance.
 */
using System.Numerics;
using Brindor.Engine.Cameras;
using Brindor.Engine.Physics;
using Brindor.Engine.Scenes;
using Brindor.Engine.Tests.Support;

namespace Brindor.Engine.Tests.Cameras;

/// <summary>Projection into pixels with the origin bottom left, and rays back out through them.</summary>
public sealed class CameraTests : EngineTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Screen_points_and_rays_undo_each_other(bool orthographic)
    {
        var camera = MakeCamera(orthographic);
        var world = new Vector3(3, 1, 12);
        var screen = camera.WorldToScreenPoint(world);
        Assert.Equal(camera.ScreenToWorldPoint(screen), world, new Close());
        var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        // The ray need not start at the camera's position, so the distance along it is found by
        // projecting the offset onto its direction. GetPoint then lands on the world point only if
        // the ray truly passes through it.
        var along = Vector3.Dot(world - ray.Origin, ray.Direction);
        Assert.Equal(ray.GetPoint(along), world, new Close());
    }

    [Fact]
    public void Up_and_right_in_the_world_are_up_and_right_on_the_screen()
    {
        Screen.SetSize(1000, 500);
        var camera = MakeCamera(orthographic: false);
        var centre = camera.WorldToScreenPoint(new Vector3(0, 0, 10));
        // The middle of 1000 by 500 pixels, with the depth of 10 kept in world units.
        Assert.Equal(new Vector3(500, 250, 10), centre, new Close());
        var upRight = camera.WorldToScreenPoint(new Vector3(1, 1, 10));
        Assert.True(upRight.X > 500 && upRight.Y > 250);
        var viewport = camera.WorldToViewportPoint(new Vector3(0, 0, 10));
        Assert.Equal(new Vector3(0.5f, 0.5f, 10), viewport, new Close());
    }

    [Fact]
    public void A_camera_drawing_its_own_picture_measures_in_that_pictures_pixels()
    {
        Screen.SetSize(1920, 1080);
        var camera = MakeCamera(orthographic: true);
        // Differs from the screen on purpose: measured on the 1920 by 1080 screen the middle would
        // be (960, 540) and not (320, 180).
        camera.TargetSize = (640, 360);
        Assert.Equal((640, 360), (camera.PixelWidth, camera.PixelHeight));
        var point = camera.WorldToScreenPoint(new Vector3(0, 0, 5));
        Assert.Equal(320, point.X, 3);
        Assert.Equal(180, point.Y, 3);
        Assert.Throws<ArgumentOutOfRangeException>(() => camera.TargetSize = (0, 10));
    }

    [Fact]
    public void An_orthographic_camera_shows_its_size_either_side_of_the_middle()
    {
        Screen.SetSize(800, 400);
        var camera = MakeCamera(orthographic: true);
        camera.OrthographicSize = 4;
        // The size is half the height, so y = 4 is the top edge. The screen is twice as wide as
        // high, so the right edge lies at 4 * 2 = 8.
        var top = camera.WorldToViewportPoint(new Vector3(0, 4, 20));
        var right = camera.WorldToViewportPoint(new Vector3(8, 0, 20));
        Assert.Equal(1, top.Y, 4);
        Assert.Equal(1, right.X, 4);
        var ray = camera.ViewportPointToRay(new Vector2(1, 1));
        // Orthographic rays run parallel, so even the corner looks straight ahead; what changes
        // from pixel to pixel is the origin, which sits on the near plane.
        Assert.Equal(Vector3.UnitZ, ray.Direction);
        Assert.Equal(new Vector3(8, 4, camera.NearClipPlane), ray.Origin, new Close());
    }

    [Fact]
    public void The_frustum_sees_boxes_in_front_and_not_behind_or_beyond_the_far_plane()
    {
        var camera = MakeCamera(orthographic: false);
        // A quarter turn about Y points the camera along positive X, which puts the box at (0, 0,
        // 10) off to its side.
        camera.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        Assert.True(camera.IsVisible(new Bounds(new Vector3(10, 0, 0), Vector3.One)));
        Assert.False(camera.IsVisible(new Bounds(new Vector3(-10, 0, 0), Vector3.One)));
        Assert.False(camera.IsVisible(new Bounds(new Vector3(0, 0, 10), Vector3.One)));
        Assert.False(camera.IsVisible(new Bounds(new Vector3(2000, 0, 0), Vector3.One)));
        // Has the same centre as the refused box but is long along X and reaches back into range,
        // so the whole box has to be tested and not just its centre.
        Assert.True(camera.IsVisible(new Bounds(new Vector3(2000, 0, 0), new Vector3(2100, 1, 1))));
    }

    [Fact]
    public void Enabled_cameras_are_listed_by_depth()
    {
        var back = MakeCamera(false);
        var front = MakeCamera(false);
        // Lower depth comes first, so the camera made second leads the list.
        front.Depth = -1;
        Assert.Equal([front, back], Camera.AllCameras);
        front.Enabled = false;
        Assert.Equal([back], Camera.AllCameras);
    }

    private static Camera MakeCamera(bool orthographic)
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.Orthographic = orthographic;
        return camera;
    }

    private sealed class Close : IEqualityComparer<Vector3>
    {
        /// <summary>
        /// For (3, 1, 12), with a length of about 12.4, the tolerance is about 0.0124; below a
        /// length of 1 it stays at 0.001.
        /// </summary>
        public bool Equals(Vector3 a, Vector3 b) =>
            Vector3.Distance(a, b) < 1e-3f * MathF.Max(1, a.Length());

        /// <summary>
        /// Vectors that count as equal here may differ in their bits, so one constant hash keeps
        /// equal values from hashing apart.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
