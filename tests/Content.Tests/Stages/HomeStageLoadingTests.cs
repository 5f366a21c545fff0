/*
 * Loads the home stage, unloads it and loads it again in a ShellWorld, checking the world's
 * registry between the steps. The constructor wires the services in dependency order: ray casts,
 * scene registration, the shared scene, object streaming and lastly the stage loading that uses
 * them. Loading and unloading are state charts, which Run steps to their finish. The tests then
 * compare the registered shells and the player with the zone's stored locations.
 */
using Brindor.Content.Stages;
using Brindor.Content.Tests.Shells.Support;
using Brindor.Design.Shipped.Stages;
using Brindor.Engine.Navigation;
using Brindor.Game.World.Loading;
using Brindor.Game.World.RayCasts;
using Brindor.Game.World.References;
using Brindor.Game.World.Streaming;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Content.Tests.Stages;

/// <summary>The home stage loaded whole by the stage loading: its scene, every shell of the design and the player.</summary>
public sealed class HomeStageLoadingTests : IDisposable
{
    /// <summary>
    /// A field initializer, so the world exists before the constructor body takes its registry, hub
    /// and installer.
    /// </summary>
    private readonly ShellWorld _world = new(StageContent.Entries());
    private readonly StageLoadingService _loading;

    public HomeStageLoadingTests()
    {
        var casts = TemplateInjector.Fill(
            new RayCastService() { TerrainLayer = StageLayers.TerrainMask },
            _world.Registry
        );
        casts.Start();
        var navigation = _world.Installer.NavMeshBuilderService;
        // Comes before the shared scene is loaded, as the registration carries the services that
        // the scenes' members are filled from.
        StageContent.Register(
            new StageServices
            {
                MessageHub = _world.Hub,
                Ticks = _world.Ticks,
                Info = _world.Info,
                RayCasts = casts,
                References = _world.Registry,
                Navigation = navigation,
                CharacterLocation = new StartPlace(_world.Info),
            }.Injector()
        );
        // Filled by the load's callback, which may come some frames later; the stepping below lets
        // it arrive.
        SharedGameWorldSceneRoot? shared = null;
        _world.Assets.LoadSceneAssetReference<SharedGameWorldSceneRoot>(
            StageContent.SharedSceneReference,
            root => shared = root
        );
        _world.StepUntil(() => shared is not null, "The shared world scene never loaded");
        // The registry gets the root and its camera before the streaming and stage loading are
        // built and started on that registry.
        _world.Registry.SetSharedGameWorldSceneRoot(shared);
        _world.Registry.SetGameCamera(shared!.GameCamera);
        var streaming = TemplateInjector.Fill(
            new WorldAssetService(),
            _world.Hub,
            _world.Assets,
            _world.Info,
            casts,
            _world.Ticks,
            _world.Registry
        );
        // Puts the same streaming service into the world's installer that the stage loading
        // receives below, so both work with one set of streamed objects.
        _world.Installer.WorldAssetService = streaming;
        _loading = TemplateInjector.Fill(
            new StageLoadingService(),
            _world.Info,
            _world.Hub,
            _world.Installer.NavMeshBuilderService.CoroutineProvider,
            _world.Assets,
            navigation,
            _world.Registry,
            streaming,
            new StartPlace(_world.Info)
        );
        _loading.Start();
    }

    public void Dispose() => _world.Dispose();

    private void Run(StateChartEditDelegate build, string what)
    {
        var finished = false;
        var chart = StateChartFactory.Create(build);
        // Attached before Start, so a chart that finishes during Start is still noticed.
        chart.FinishEvent += (_, _) => finished = true;
        chart.Start();
        _world.StepUntil(() => finished, what);
    }

    /// <summary>
    /// A lazy query: each use reads the zone's locations again, so the checks after unloading and
    /// reloading go by the records of that moment.
    /// </summary>
    private IEnumerable<EntityId> HomeEntities() =>
        _world
            .Info.Stage!.Location.GetAll()
            .Where(record => record.StageId == ShippedIds.Home)
            .Select(record => record.EntityId);

    /// <summary>
    /// Runs in three phases on one world: load and check, unload and note whether the shells are
    /// gone, then load again. The second load shows that unloading left nothing that blocks a fresh
    /// start.
    /// </summary>
    [Fact]
    public void Every_object_of_the_home_stage_and_the_player_show_before_loading_ends_and_unloading_empties_the_world_for_a_second_load()
    {
        Run(Loading, "The home stage never finished loading");

        Assert.Empty(_world.Errors);
        Assert.All(
            HomeEntities(),
            id =>
                Assert.True(
                    _world.Registry.TryGetWorldReference(id, out var shell) && shell.IsViewLoaded,
                    $"{id} has no shell with its view"
                )
        );
        var ground = _world.Registry.Terrain!.Terrain!;
        // Walkers keep their stored height: their agent puts them on the walkable ground.
        Assert.All(
            HomeEntities()
                .Select(id => _world.Registry.GetWorldReference(id).SceneObject)
                .Where(shell => shell.GetComponent<NavigationAgent>() is null)
                .Select(shell => shell.Transform.Position),
            at => Assert.InRange(at.Y - ground.HeightAt(at), -0.01f, 0.01f)
        );
        // Only X and Z are compared with the start position, to three decimals; the height is left
        // open.
        var player = _world.Registry.PlayerCharacter!;
        var start = _world.Info.Stage!.Location.GetStartPosition(ShippedIds.Home);
        Assert.Equal(start.X, player.Transform.Position.X, 3);
        Assert.Equal(start.Z, player.Transform.Position.Z, 3);

        Run(_loading.SetupStageUnloadingStateChart, "The home stage never finished unloading");
        _world.Step();
        // Worked out here because the second load registers the same ids again; asking after it
        // would find them present. The result is asserted further down.
        var emptied = HomeEntities().All(id => !_world.Registry.TryGetWorldReference(id, out _));
        Run(Loading, "The home stage never loaded a second time");

        Assert.True(emptied, "objects stayed registered after unloading");
        Assert.All(
            HomeEntities(),
            id => Assert.True(_world.Registry.TryGetWorldReference(id, out _))
        );
        Assert.Empty(_world.Errors);
    }

    private void Loading(IStateChartEditor editor) => _loading.SetupStageLoadingStateChart(editor);
}
