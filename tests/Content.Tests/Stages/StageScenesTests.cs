/*
 * Builds the services a stage load needs around a real zone simulation, then loads the shipped
 * scenes frame by frame in a headless host. The constructor does the wiring and loads the shared
 * scene; one test then runs the stage loading chart for the home stage, while the other loads each
 * stage's scene straight from the content catalogue. Loads finish over several frames, so the code
 * steps the host until a flag or handle says done. Engine errors logged on the way are collected
 * and must be none. ViewRays supplies the camera rays that must meet terrain.
 */
using System.Numerics;
using Brindor.Content.Stages;
using Brindor.Content.Tests.Screens;
using Brindor.Core.Assets.Providers;
using Brindor.Design.Shipped;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Hosting;
using Brindor.Engine.Physics;
using Brindor.Engine.Scenes;
using Brindor.Game.Assets.Database;
using Brindor.Game.Assets.Service;
using Brindor.Game.Scenery;
using Brindor.Game.Scenery.MicroVegetation;
using Brindor.Game.World.Culling;
using Brindor.Game.World.Loading;
using Brindor.Game.World.Navigation;
using Brindor.Game.World.RayCasts;
using Brindor.Game.World.References;
using Brindor.Game.World.Splatmaps;
using Brindor.Game.World.Streaming;
using Brindor.Game.Zone.Info;
using Brindor.Game.Zone.Simulation;
using Brindor.Modules.MessageHub;
using Brindor.Modules.Routines;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.Services.TimeServices;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Content.Tests.Stages;

/// <summary>The shipped stages' real scenes, loaded headless by the real stage loading into a new player's zone.</summary>
public sealed class StageScenesTests : IDisposable
{
    /// <summary>
    /// The frame limit for each single wait, not for a whole test.
    /// </summary>
    private const int MaxFrames = 60;

    /// <summary>How far the camera may drag past the stage's edge, and its nearest and farthest distances.</summary>
    private const float OverStretch = 4;
    private static readonly float[] CameraDistances = [10, 40];

    /// <summary>Degrees from the view's middle to its top and bottom edge, and to its sides at 16:9.</summary>
    private const float HalfHeightDegrees = 20;
    private const float HalfWidthDegrees = 33;

    /// <summary>
    /// Field initializers run from top to bottom, so the host is there before the services declared
    /// below it are made.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly List<string> _errors = [];
    private readonly TickProvider _ticks = new();
    private readonly MessageHub _hub;
    /// <summary>
    /// One instance shared by the zone simulation and the services that read the stage from it; a
    /// second one would not see the simulated zone.
    /// </summary>
    private readonly InfoService _info = new();
    private readonly TimeService _time = new();
    private readonly ZoneSimulationService _zone;
    private readonly CoroutineService _routines = new();
    private readonly GameWorldReferenceService _registry = new();
    private readonly StageLoadingService _loading;

    public StageScenesTests()
    {
        // Comes first so that errors logged during the setup below are collected as well.
        EngineLog.MessageReceived += OnEngineLog;
        _host.Step();
        // The driver component sits in the scene, so stepping the host can reach the same tick
        // provider that the hub and the streaming use.
        new SceneObject("Ticks").AddComponent<ShellStage.TickDriver>().Ticks = _ticks;
        _hub = TemplateInjector.Fill(new MessageHub(), _ticks);
        _hub.Start();
        ShippedDesign.InstallCatalogue();
        _time.Start();
        _zone = TemplateInjector.Fill(new ZoneSimulationService(), _hub, _time, _info);
        // The zone starts before the stage loading is set up, since the stage's configuration and
        // start position are read through the info service.
        _zone.StartZoneSimulation(
            new ZoneContainer
            {
                Config = ShippedDesign.LoadConfig(),
                State = ShippedDesign.NewPlayer(1, DateTime.UtcNow),
            },
            new ViewGameDesignDataContainer()
        );
        _routines.Start();
        // Two classes share this name: the module's service held in _routines, and the
        // Core.Routines component on a scene object that it is given as its provider.
        _routines.SetCoroutineProvider(
            new SceneObject("Routines").AddComponent<Core.Routines.CoroutineService>()
        );
        var assets = new AssetService { CoroutineService = _routines };
        assets.Start();
        assets.SetAssetProviderAndContainer(
            new AddressableAssetProvider(_routines),
            new GameAssetDatabase(StageContent.Entries())
        );
        _registry.Start();
        var casts = TemplateInjector.Fill(
            new RayCastService() { TerrainLayer = StageLayers.TerrainMask },
            _registry
        );
        casts.Start();
        var navigation = TemplateInjector.Fill(new NavMeshBuilderService(), _routines, _info, _hub);
        navigation.Start();
        // Registers the scenes with their services ahead of the first scene load below.
        StageContent.Register(
            new StageServices
            {
                MessageHub = _hub,
                Ticks = _ticks,
                Info = _info,
                RayCasts = casts,
                References = _registry,
                Navigation = navigation,
                CharacterLocation = new StartPlace(_info),
            }.Injector()
        );
        var shared = false;
        // The callback stores the root and the camera before it sets the flag, so once the wait
        // below sees the flag the registry is ready for the stage loading.
        assets.LoadSceneAssetReference<SharedGameWorldSceneRoot>(
            StageContent.SharedSceneReference,
            root =>
            {
                _registry.SetSharedGameWorldSceneRoot(root);
                _registry.SetGameCamera(root!.GameCamera);
                shared = true;
            }
        );
        _host.RunUntil(() => shared, MaxFrames);
        _loading = TemplateInjector.Fill(
            new StageLoadingService(),
            _info,
            _hub,
            _routines,
            assets,
            navigation,
            _registry,
            TemplateInjector.Fill(
                new WorldAssetService(),
                _hub,
                assets,
                _info,
                casts,
                _ticks,
                _registry
            ),
            new StartPlace(_info)
        );
        _loading.Start();
    }

    public void Dispose()
    {
        // EngineLog's event is static and would keep this instance reachable and listening during
        // later tests. Being first, this also leaves out messages logged by the shutdown itself.
        EngineLog.MessageReceived -= OnEngineLog;
        // The simulation stops while the host it was started under still exists.
        _zone.StopZoneSimulation();
        _host.Dispose();
    }

    private void OnEngineLog(string text, string stackTrace, LogType type)
    {
        // Warnings and plain messages pass by; an error's text is kept so that a failed check for
        // no errors shows it.
        if (type is LogType.Error or LogType.Exception)
            _errors.Add(text);
    }

    [Fact]
    public void The_home_stage_loads_its_own_scene_with_terrain_fog_sun_and_vegetation_and_ground_wherever_the_camera_looks()
    {
        var finished = false;
        var chart = StateChartFactory.Create(_loading.SetupStageLoadingStateChart);
        // Subscribed before Start, so a finish raised during Start also sets the flag.
        chart.FinishEvent += (_, _) => finished = true;
        chart.Start();
        _host.RunUntil(() => finished, MaxFrames);

        Assert.True(finished);
        Assert.Empty(_errors);
        // Compares the whole list, so a second stage root would fail as well as a missing one.
        Assert.Equal(["Home stage"], _registry.StageSceneRoots.Select(root => root.Name));
        Assert.NotNull(_registry.Terrain?.Terrain?.Data);
        Assert.NotNull(_registry.Fog);
        Assert.True(_registry.Fog!.IsInitialized);
        Assert.NotNull(_registry.Sun?.Light);
        Assert.NotNull(_registry.MicroVegetation?.Renderer);
        // Covers 40 rays: 2 x positions, 2 z positions, 2 distances and 5 directions. The mask
        // limits hits to the terrain layer, so another collider in the way can't pass for ground.
        Assert.All(
            ViewRays(),
            ray =>
                Assert.True(
                    PhysicsWorld.Raycast(ray, out _, layerMask: StageLayers.TerrainMask),
                    $"no ground along {ray}"
                )
        );
    }

    /// <summary>
    /// Goes around the stage loading service: for each look it loads the configuration, takes the
    /// one scene's GUID as the key, and loads that scene. A stage is thus checked without the
    /// player having to travel there.
    /// </summary>
    [Fact]
    public void Every_shipped_stage_has_a_configured_scene_of_one_root_with_all_its_views()
    {
        foreach (var look in StageContent.Looks())
        {
            var config = ContentCatalogue.LoadAsset<StageScenesConfig>(look.ConfigKey);
            _host.RunUntil(() => config.IsDone, MaxFrames);
            var key = Assert.Single(config.Result!.Scenes).GUID;
            // Additive, so the shared scene and the stages loaded earlier in the loop stay in
            // place.
            var scene = ContentCatalogue.LoadScene(key, LoadSceneMode.Additive);
            _host.RunUntil(() => scene.IsDone, MaxFrames);

            // The view checks search below this root, so a second root object would hold things
            // they can't see.
            var root = Assert.Single(scene.Result!.RootObjects);
            Assert.NotNull(root.GetComponentInChildren<TerrainView>());
            Assert.NotNull(root.GetComponentInChildren<FogView>());
            Assert.NotNull(root.GetComponentInChildren<MicroVegetationView>());
            Assert.NotNull(root.GetComponentInChildren<SunLightView>());
            Assert.NotNull(root.GetComponentInChildren<AddNavMesh>()?.NavMesh);
        }
        // After the loop, so one check covers the loading of all the stages as well as the
        // constructor's setup.
        Assert.Empty(_errors);
    }

    /// <summary>
    /// The middle and the corners of the view, from the camera over each corner of the stage past its edge as far
    /// as a drag can take it, nearest and farthest.
    /// </summary>
    private IEnumerable<Ray> ViewRays()
    {
        var stage = _info.Stage!.Location.GetStageConfig(EntityIdConstants.HomeStage);
        // Halves the configured size to get world units. With OffsetX 0 and Width 40 the stage
        // spans 0 to 20, and the x positions below become -4 and 24.
        var (width, depth) = (stage.Width * 0.5f, stage.Height * 0.5f);
        // Tilts the forward direction +Z down by 52 degrees, to about (0, -0.79, 0.62).
        var pitch = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 52 * MathF.PI / 180);
        foreach (
            var x in new[] { stage.OffsetX - OverStretch, stage.OffsetX + width + OverStretch }
        )
        foreach (
            var z in new[] { stage.OffsetZ - OverStretch, stage.OffsetZ + depth + OverStretch }
        )
        foreach (var distance in CameraDistances)
        {
            var cursor = new Vector3(x, stage.OffsetY, z);
            // Steps back from the point looked at along the view direction. At distance 10 the eye
            // is about 7.9 above that point and 6.2 behind it in Z.
            var eye = cursor - Vector3.Transform(Vector3.UnitZ, pitch) * distance;
            foreach (
                var (up, side) in new[]
                {
                    (0f, 0f),
                    (HalfHeightDegrees, HalfWidthDegrees),
                    (HalfHeightDegrees, -HalfWidthDegrees),
                    (-HalfHeightDegrees, HalfWidthDegrees),
                    (-HalfHeightDegrees, -HalfWidthDegrees),
                }
            )
            {
                // The rightmost rotation applies first: the up or down offset, then the camera's
                // tilt, then the turn about the vertical axis. An offset of +20 leaves the ray 52
                // - 20 = 32 degrees below the horizon, and -20 makes it 72. As the sideways turn
                // comes last and about the vertical, it doesn't change that angle. From distance
                // 40 the 32-degree ray starts about 31.5 up and travels some 50 units across
                // before it meets level ground, so the terrain has to reach well past the stage.
                var turn =
                    Quaternion.CreateFromAxisAngle(Vector3.UnitY, side * MathF.PI / 180)
                    * pitch
                    * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -up * MathF.PI / 180);
                yield return new Ray(eye, Vector3.Transform(Vector3.UnitZ, turn));
            }
        }
    }
}
