/*
 * Checks two components that follow the world camera: one scales a marker by camera distance, the
 * other keeps a label over the player character. The constructor aims a world camera at the
 * origin, gives it a build-mode camera limited to distances 10 to 40 and puts both into the shared
 * registry. Each test hands its component the services it needs, switches the object off and on,
 * then runs the end-of-frame tick by hand and reads the transform.
 */
using System.Numerics;
using Brindor.Engine.Cameras.Rig;
using Brindor.Engine.Scenes;
using Brindor.Game.Cameras;
using Brindor.Game.Characters.Views;
using Brindor.Game.Tests.World.Support;
using Brindor.Game.World.Overlays;
using Brindor.Modules.StateCharts.Factory;
using EngineCamera = Brindor.Engine.Cameras.Camera;

namespace Brindor.Game.Tests.UI.Animation;

public sealed class WorldFollowerTests : WorldFixture
{
    private readonly GameCamera _gameCamera;
    private readonly FramingBody _framing;

    public WorldFollowerTests()
    {
        var camera = new SceneObject("World camera").AddComponent<EngineCamera>();
        camera.Transform.Position = new Vector3(0, 20, -20);
        camera.Transform.LookAt(Vector3.Zero, Vector3.UnitY);
        var buildCamera = new SceneObject("Build camera").AddComponent<VirtualCamera>();
        _framing = buildCamera.SceneObject.AddComponent<FramingBody>();
        _gameCamera = camera.SceneObject.AddComponent<GameCamera>();
        _gameCamera.Camera = camera;
        _gameCamera.BuildModeCamera = buildCamera;
        _gameCamera.BuildModeMinDistance = 10;
        _gameCamera.BuildModeMaxDistance = 40;
        Registry.SetGameCamera(_gameCamera);
    }

    /// <summary>
    /// The limits are 10 and 40, so 5 gives the lowest scale and 60 the highest. Distance 25 is
    /// halfway between them and gives 1.1, halfway between 0.5 and 1.7.
    /// </summary>
    [Theory]
    [InlineData(5f, 0.5f)]
    [InlineData(25f, 1.1f)]
    [InlineData(60f, 1.7f)]
    public void A_marker_scales_with_the_camera_distance_between_its_limits(
        float distance,
        float scale
    )
    {
        _gameCamera.ActivateBuildModeCamera();
        _framing.CameraDistance = distance;
        var marker = new SceneObject("marker").AddComponent<ScaleWithZoom>();
        marker.WorldReferenceService = Registry;
        marker.TickProvider = Ticks;
        marker.MessageHub = Hub;

        // The services are assigned after the component was added, so the object is switched off
        // and on to run its enabling again with them in place.
        marker.SceneObject.SetActive(false);
        marker.SceneObject.SetActive(true);
        Ticks.LateUpdateEndOfFrameTick();

        Assert.Equal(scale, marker.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_marker_waits_for_a_camera_before_it_scales()
    {
        var marker = new SceneObject("marker").AddComponent<ScaleWithZoom>();
        marker.WorldReferenceService = Registry;
        marker.TickProvider = Ticks;
        marker.SceneObject.SetActive(false);
        marker.SceneObject.SetActive(true);
        // No build-mode camera has been activated yet, so this tick has to leave the scale
        // untouched.
        Ticks.LateUpdateEndOfFrameTick();
        Assert.Equal(Vector3.One, marker.Transform.LocalScale);

        _gameCamera.ActivateBuildModeCamera();
        _framing.CameraDistance = 40;
        // The marker is not enabled again here: a later tick alone must pick up the camera.
        Ticks.LateUpdateEndOfFrameTick();

        Assert.Equal(1.7f, marker.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_label_stays_over_the_player_characters_head()
    {
        var player = new SceneObject("player");
        player.Transform.Position = new Vector3(3, 0, 2);
        Registry.SetPlayerCharacter(player);
        var label = new SceneObject("label").AddComponent<MoveWithCharacter>();
        TemplateInjector.Fill(label, Registry);
        TemplateInjector.Fill(label, Ticks);
        label.HeightOffset = 2;
        label.SceneObject.SetActive(false);
        label.SceneObject.SetActive(true);
        // The depth of 7 differs from the player's, which shows that the tick replaces x and y but
        // keeps z.
        label.Transform.Position = new Vector3(0, 0, 7);

        Ticks.LateUpdateEndOfFrameTick();

        // The player stands at (3, 0, 2) and the height offset is 2, so the projected point is (3,
        // 2, 2).
        var expected = Brindor.Core.Utilities.ScreenSpace.ScreenSpaceUtil.WorldToDeviceSpace(
            new Vector3(3, 2, 2),
            _gameCamera.Camera!
        );
        Assert.Equal(new Vector3(expected, 7), label.Transform.Position);
    }
}
