/*
 * Covers rendering into textures: a camera aimed at a picture, and a UI view that shows 3D models
 * through a camera of its own. Both tests fix the screen at 1280 by 720 first, because camera
 * sizes fall back to it. The first reads sizes straight off the camera, while the second must step
 * the host before the view has a picture and the frame renderer has draw lists to inspect.
 */
using System.Numerics;
using Brindor.Engine.Cameras;
using Brindor.Engine.Physics;
using Brindor.Engine.Rendering;
using Brindor.Engine.Rendering.Targets;
using Brindor.Engine.Scenes;
using Brindor.Engine.Tests.Support;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Drawing;
using Brindor.Engine.UI.Models;

namespace Brindor.Engine.Tests.Rendering.Targets;

public class RenderTargetTests : EngineTest
{
    [Fact]
    public void A_camera_with_a_picture_takes_its_size_and_draws_only_into_it()
    {
        Screen.SetSize(1280, 720);
        var camera = RenderScene.Camera();
        var picture = new RenderTexture(200, 100);
        camera.SetTargetTexture(picture);
        Assert.Same(picture, camera.GetTargetTexture());
        Assert.Equal((200, 100), (camera.PixelWidth, camera.PixelHeight));
        Assert.Equal(2, camera.Aspect, 4);
        // A 200 by 100 target puts the projected world origin at its middle, (100, 50).
        // Overwriting Z with 10 takes depth out of the comparison, so just X and Y are tested.
        Assert.Equal(
            new Vector3(100, 50, 10),
            camera.WorldToScreenPoint(Vector3.Zero) with
            {
                Z = 10,
            },
            new Vec3Near()
        );

        camera.SetTargetTexture(null);
        Assert.Null(camera.TargetSize);
        Assert.Equal(1280, camera.PixelWidth);
    }

    [Fact]
    public void A_model_view_shows_the_ui_layer_models_inside_its_rectangle_as_its_own_picture()
    {
        Screen.SetSize(1280, 720);
        var world = RenderScene.Camera();
        // The world camera skips the UI layer, so the model put on that layer below can be counted
        // in the view's own list and as zero in this one.
        world.CullingMask = ~(1 << LayerMask.UILayer);
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        var panel = new SceneObject("Panel").AddComponent<RectTransform>();
        panel.SceneObject.SetParent(canvas.SceneObject, worldPositionStays: false);
        panel.SetSize(new Vector2(300, 200));
        var view = panel.SceneObject.AddComponent<UiModelView>();
        // The direction has length 2 on purpose: the sun expected below is the unit vector -Y, so
        // the view has to normalise it.
        var light = new CameraLight(
            new Vector3(0, -2, 0),
            new Vector4(1, 0.9f, 0.8f, 1),
            0.5f,
            Vector4.One,
            Vector4.One,
            Vector4.Zero
        );
        view.Light = light;
        var model = RenderScene.Renderer(Vector3.Zero, new Material());
        model.SceneObject.SetParent(panel.SceneObject, worldPositionStays: false);
        model.Transform.LocalScale = new Vector3(100);
        model.SceneObject.Layer = LayerMask.UILayer;
        Host.Step();

        Assert.Equal((300, 200), (view.Picture!.Width, view.Picture.Height));
        var lists = FrameRenderer.DrawLists;
        var modelList = Assert.Single(lists, l => l.Camera == view.ModelCamera);
        Assert.Equal(1, modelList.CountInstances(RenderPass.Opaque));
        // Lit by its own light, never shadowed, whatever the sun does.
        Assert.Equal(
            new SunLight(-Vector3.UnitY, light.Color, light.Intensity, false, 0),
            modelList.Sun
        );
        Assert.Equal(
            0,
            Assert.Single(lists, l => l.Camera == world).CountInstances(RenderPass.Opaque)
        );
        var rect = panel.WorldRect;
        // The model keeps local position zero under the panel, so landing at viewport (0.5, 0.5)
        // shows that the view's camera is centred on the panel.
        var centre = view.ModelCamera!.WorldToViewportPoint(model.Transform.Position);
        Assert.Equal(0.5f, centre.X, 3);
        Assert.Equal(0.5f, centre.Y, 3);

        var drawList = new UiDrawList();
        drawList.Build();
        var quad = Assert.Single(
            drawList.Quads,
            q => q.Texture.Kind == UiTextureKind.RenderTexture
        );
        Assert.Same(view.Picture, quad.Texture.Picture);
        Assert.Equal(rect.Min, quad.BottomLeft.Position);

        // Hidden, it draws nothing at all.
        panel.SceneObject.SetActive(false);
        Host.Step();
        Assert.DoesNotContain(FrameRenderer.DrawLists, l => l.Camera == view.ModelCamera);
    }

    private sealed class Vec3Near : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-2f;

        /// <summary>
        /// Values within the tolerance count as equal but could hash differently, so one constant
        /// hash keeps the equality contract.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
