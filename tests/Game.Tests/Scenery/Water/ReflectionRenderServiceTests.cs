/*
 * Checks the service that draws a mirrored picture of the scene for the water and, on request, a
 * height map of a fixed box. The constructor registers both replacement shaders and sets up a main
 * camera, an opaque rock and a transparent sea. A test starts the service, steps the host to
 * render a frame, then looks for draw lists that target the service's textures and for the values
 * published as shader globals. Those globals are shared state, so each test stops its service at
 * the end.
 */
using System.Numerics;
using Brindor.Engine.Cameras;
using Brindor.Engine.Physics;
using Brindor.Engine.Rendering;
using Brindor.Engine.Rendering.Particles;
using Brindor.Engine.Scenes;
using Brindor.Game.Cameras;
using Brindor.Game.Scenery.Water;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Tests.Scenery.Water;

/// <summary>
/// Objects are recognised in a draw list by their mesh, which Show builds separately for each of
/// them.
/// </summary>
public sealed class ReflectionRenderServiceTests : SceneryFixture
{
    private static readonly Shader Mirror = new(
        ReflectionRenderService.ReflectionShaderName,
        "mirror vertex",
        "mirror fragment"
    );
    private static readonly Shader Height = new(
        ReflectionRenderService.HeightShaderName,
        "height vertex",
        "height fragment"
    );

    /// <summary>
    /// Given as centre and size: x runs from -10 to 30, y from -2 to 4 and z from -14 to 6. The
    /// height map tests derive their numbers from these limits.
    /// </summary>
    private static readonly Bounds Box = new(new Vector3(10, 1, -4), new Vector3(40, 6, 20));

    private readonly Camera _main;
    private readonly MeshRenderer _rock;
    private readonly MeshRenderer _sea;

    public ReflectionRenderServiceTests()
    {
        // Both shaders must be known by the service's names before it starts.
        Shader.Register(Mirror);
        Shader.Register(Height);
        // Fixes the window size, from which the size of the reflection picture is derived.
        Screen.SetSize(1280, 720);
        _main = MainCamera("World camera", new Vector3(0, 12, -20));
        _main.FieldOfView = 35;
        _rock = Show("Rock", new Material(name: "Rock"), Vector3.Zero);
        // The transparent queue keeps the sea out of the mirrored picture, and the keyword marks
        // its material as water.
        var water = new Material(name: "Water") { RenderQueue = RenderQueue.Transparent };
        water.EnableKeyword(ShaderKeywords.Water);
        _sea = Show("Sea", water, Vector3.Zero);
    }

    private ReflectionRenderService Start(Action<ReflectionRenderService>? configure = null)
    {
        var service = TemplateInjector.Fill(
            new ReflectionRenderService()
            {
                ReflectionLayerMask = 1 << LayerMask.DefaultLayer,
                ReflectionOpacity = 0.7f,
                WorldHeightMapBounds = Box,
                WorldHeightMapLayerMask = 1 << LayerMask.DefaultLayer,
            },
            Hub
        );
        // Settings have to be in place before the start, which creates the textures from them.
        configure?.Invoke(service);
        service.Start();
        return service;
    }

    /// <summary>
    /// The tag makes it a main camera. The tilt of 0.6 radians, about 34 degrees, points it
    /// downwards: from a height of 12 its axis meets the ground some 17.5 m ahead, close to the
    /// rock and sea at the origin.
    /// </summary>
    private static Camera MainCamera(string name, Vector3 position)
    {
        var holder = new SceneObject(name) { Tag = Camera.MainCameraTag };
        holder.Transform.SetPositionAndRotation(
            position,
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.6f)
        );
        return holder.AddComponent<Camera>();
    }

    /// <summary>
    /// Builds a flat quad, 2 x 2 m, at the given position and an upright one 2 m high on it, so the
    /// object has both an extent on the ground and a height.
    /// </summary>
    private static MeshRenderer Show(string name, Material material, Vector3 position)
    {
        var holder = new SceneObject(name);
        holder.Transform.Position = position;
        var renderer = holder.AddComponent<MeshRenderer>();
        var kit = new MeshBuilder();
        kit.AddQuad(new(-1, 0, -1), new(-1, 0, 1), new(1, 0, 1), new(1, 0, -1), Vector4.One);
        kit.AddQuad(new(-1, 0, 0), new(-1, 2, 0), new(1, 2, 0), new(1, 0, 0), Vector4.One);
        renderer.Mesh = kit.Build(name);
        renderer.SharedMaterial = material;
        return renderer;
    }

    /// <summary>
    /// Gives the lists of the latest frame that draw into the texture. A null texture gives none;
    /// without that check it would match lists that have no target texture.
    /// </summary>
    private static List<DrawList> ListsInto(RenderTexture? texture) =>
        [.. FrameRenderer.DrawLists.Where(list => texture is not null && list.Target == texture)];

    /// <summary>
    /// The window's sides are divided in whole numbers: 1280 / 3 is 426.67, cut to 426, and 720 / 3
    /// is 240.
    /// </summary>
    [Theory]
    [InlineData(2, 640, 360)]
    [InlineData(3, 426, 240)]
    public void Each_frame_the_main_cameras_view_is_mirrored_into_a_reduced_one_channel_picture_without_shadows(
        int divider,
        int width,
        int height
    )
    {
        var service = Start(s => s.ReflectionTextureSizeDivider = divider);
        // An enabled camera without the main tag. If the service mirrored every camera, the single
        // list expected below would be two.
        _ = new SceneObject("Highlight camera").AddComponent<Camera>();
        Host.Step();

        var texture = service.GetReflectionTexture();
        Assert.NotNull(texture);
        Assert.Equal((width, height), (texture.Width, texture.Height));
        Assert.Equal(TextureFormat.R8, texture.Format);
        Assert.False(texture.DepthBuffer);
        Assert.Same(
            texture,
            ShaderGlobals.GetRenderTexture(ReflectionRenderService.ReflectionTextureProperty)
        );
        Assert.Equal(
            0.7f,
            ShaderGlobals.GetFloat(ReflectionRenderService.ReflectionOpacityProperty)
        );

        // One picture a frame, for the main camera alone, from its very view.
        var list = Assert.Single(ListsInto(texture));
        Assert.Equal(Mirror, list.Replacement?.Shader);
        Assert.Equal(ReflectionRenderService.ReplacementTag, list.Replacement?.Tag);
        // The picture takes its position and field of view from the main camera but is drawn
        // through a disabled one, which does not render to the screen by itself.
        Assert.Equal(_main.Transform.Position, list.CameraPosition);
        Assert.Equal(35, list.Camera.FieldOfView);
        Assert.False(list.Camera.Enabled);
        // Also holds when the list has no sun. The next check makes sure that the global shadow
        // setting is back on after the picture is drawn.
        Assert.NotEqual(true, list.Sun?.Shadows);
        Assert.True(QualitySettings.Shadows, "The screen's own shadows were left off");
        Assert.Contains(list.Batches, batch => batch.Mesh == _rock.Mesh);
        // The sea cannot mirror itself: the mirrored picture holds opaque surfaces only.
        Assert.DoesNotContain(list.Batches, batch => batch.Mesh == _sea.Mesh);

        // While the view stands still the picture is drawn every other frame; a moving view redraws it each frame.
        Host.Step();
        Assert.Empty(ListsInto(texture));
        Host.Step();
        Assert.Single(ListsInto(texture));
        // Two moves in successive frames: one of them falls on a frame that would be skipped with
        // a still view, so both lists together show that movement overrides the skipping.
        for (var step = 1; step <= 2; step++)
        {
            _main.Transform.Position += Vector3.UnitX;
            Host.Step();
            Assert.Equal(
                _main.Transform.Position,
                Assert.Single(ListsInto(texture)).CameraPosition
            );
        }
        service.Stop();
    }

    [Fact]
    public void Only_what_would_be_mirrored_where_the_water_is_seen_is_drawn_into_the_picture()
    {
        // In view, but mirrored well to the side of the sea, or lying wholly under the water.
        var aside = Show("Rock aside", new Material(name: "Rock"), new Vector3(8, 0, 6));
        // Three metres down, its 2 m height ends at -1, below the water at 0.
        var sunken = Show("Sunken rock", new Material(name: "Rock"), new Vector3(0, -3, 0));
        var service = Start();
        Host.Step();

        // The main camera does draw both rocks, so their absence from the mirrored list is a
        // choice made for the picture and not the camera's own culling.
        var main = FrameRenderer.ListOf(_main)!.Batches;
        Assert.Contains(main, batch => batch.Mesh == aside.Mesh);
        Assert.Contains(main, batch => batch.Mesh == sunken.Mesh);
        var mirrored = Assert.Single(ListsInto(service.GetReflectionTexture())).Batches;
        Assert.Contains(mirrored, batch => batch.Mesh == _rock.Mesh);
        Assert.DoesNotContain(mirrored, batch => batch.Mesh == aside.Mesh);
        Assert.DoesNotContain(mirrored, batch => batch.Mesh == sunken.Mesh);

        // Without water in view the picture is still drawn, and holds nothing.
        _sea.Enabled = false;
        // The move makes this a frame that draws; with a still view it would be skipped and there
        // would be no list to look at.
        _main.Transform.Position += Vector3.UnitX;
        Host.Step();
        Assert.Empty(Assert.Single(ListsInto(service.GetReflectionTexture())).Batches);
        service.Stop();
    }

    [Fact]
    public void The_reflection_follows_the_camera_a_switch_makes_main_and_stopping_clears_it_until_a_fresh_start()
    {
        var service = Start();
        Host.Step();
        // Kept because the service returns null after the stop, while the test still has to see
        // that this texture was released.
        var first = service.GetReflectionTexture();

        // The old camera is disabled and a second tagged one takes over. The event tells the
        // service of the switch, and the next frame must be drawn from the new position.
        _main.Enabled = false;
        var cinematic = MainCamera("Cinematic camera", new Vector3(5, 3, 5));
        Hub.Publish(new SwitchCameraEvent(GameCamera.CameraMode.BuildMode));
        Host.Step();
        Assert.Equal(cinematic.Transform.Position, Assert.Single(ListsInto(first)).CameraPosition);

        service.Stop();
        Assert.True(first!.IsReleased);
        Assert.Null(service.GetReflectionTexture());
        Assert.Null(
            ShaderGlobals.GetRenderTexture(ReflectionRenderService.ReflectionTextureProperty)
        );
        Assert.Equal(0, ShaderGlobals.GetFloat(ReflectionRenderService.ReflectionOpacityProperty));
        // A frame after the stop must draw nothing more into the old picture.
        Host.Step();
        Assert.Empty(ListsInto(first));

        // The window changes while the service is stopped, so the new start has to size its
        // picture afresh: 512 x 288 instead of 640 x 360.
        Screen.SetSize(1024, 576);
        service.Start();
        Host.Step();
        var second = service.GetReflectionTexture();
        Assert.NotSame(first, second);
        // Half the window each way unless the service is set otherwise.
        const int divider = 2;
        Assert.Equal((1024 / divider, 576 / divider), (second!.Width, second.Height));
        service.Stop();
    }

    [Fact]
    public void Without_the_height_map_only_its_box_is_published()
    {
        var service = Start();
        Assert.Null(service.GetWorldHeightMap());
        Assert.Null(ShaderGlobals.GetRenderTexture(ReflectionRenderService.WorldHeightMapProperty));
        Assert.Equal(
            0,
            ShaderGlobals.GetFloat(ReflectionRenderService.WorldHeightMapDepthProperty)
        );
        // Holds the box's lowest x and z, then its size along x and z: 10 - 20 = -10 and -4 - 10 =
        // -14, then 40 and 20. It is published even though no map is drawn.
        Assert.Equal(
            new Vector4(-10, -14, 40, 20),
            ShaderGlobals.GetVector(ReflectionRenderService.WorldHeightMapOffsetScaleProperty)
        );
        service.Stop();
    }

    [Fact]
    public void The_height_map_is_drawn_once_from_above_the_box_and_freed_on_stop()
    {
        var service = Start(s =>
        {
            s.UseWorldHeightMap = true;
            s.WorldHeightMapResolution = 32;
        });
        // The map exists right after the start, but its drawing waits for the next frame.
        var map = service.GetWorldHeightMap();
        Assert.NotNull(map);
        Assert.Equal((32, 32, TextureFormat.R8), (map.Width, map.Height, map.Format));
        Assert.Same(
            map,
            ShaderGlobals.GetRenderTexture(ReflectionRenderService.WorldHeightMapProperty)
        );
        Assert.Equal(
            4,
            ShaderGlobals.GetFloat(ReflectionRenderService.WorldHeightMapDepthProperty)
        );

        Host.Step();
        var list = Assert.Single(ListsInto(map));
        Assert.Equal(Height, list.Replacement?.Shader);
        // Above the box's centre, at its top: 1 + 6 / 2 = 4.
        Assert.Equal(new Vector3(10, 4, -4), list.CameraPosition);
        // Straight down, the box's far corner lands at the picture's edge.
        var clip = Vector4.Transform(new Vector4(30, 1, 6, 1), list.WorldToClip);
        Assert.Equal(1, MathF.Abs(clip.X / clip.W), 3);
        Assert.Equal(1, MathF.Abs(clip.Y / clip.W), 3);
        // The box's floor is the picture's far depth, so nothing of the box is cut away below.
        var floor = Vector4.Transform(new Vector4(10, -2, -4, 1), list.WorldToClip);
        Assert.Equal(1, floor.Z / floor.W, 3);
        Assert.Contains(list.Batches, batch => batch.Mesh == _rock.Mesh);

        // A second frame adds no list, since the map is drawn once and then kept until the stop
        // releases it.
        Host.Step();
        Assert.Empty(ListsInto(map));
        service.Stop();
        Assert.True(map.IsReleased);
        Assert.Null(ShaderGlobals.GetRenderTexture(ReflectionRenderService.WorldHeightMapProperty));
    }
}
