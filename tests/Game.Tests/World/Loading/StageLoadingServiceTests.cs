/*
 * Runs the loading and unloading charts of a stage loading service over tiny scenes built in code,
 * then checks what the registry, the scene loader and the object service hold. The fixture's
 * constructor decides through catalogue entries whether the stage has a scenes configuration or
 * one scene, registers the scene builders, and fills and starts the loading service. A test hands
 * a chart builder to Run or RunToEnd, which start the chart and step the host frame by frame until
 * its finish event. Helpers set up what a test wants to provoke, such as slow first drawing or a
 * sky without a sun view, and must be called before the run.
 */
using System.Numerics;
using Brindor.Core.Assets.References;
using Brindor.Design.Shipped.Stages;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Physics;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Engine.Terrain;
using Brindor.Game.Assets.Database;
using Brindor.Game.Characters.Persistence;
using Brindor.Game.Scenery;
using Brindor.Game.Scenery.MicroVegetation;
using Brindor.Game.Tests.World.Streaming;
using Brindor.Game.World.Culling;
using Brindor.Game.World.Loading;
using Brindor.Game.World.Objects;
using Brindor.Game.World.Splatmaps;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Ids;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Tests.World.Loading;

/// <summary>
/// The streaming fixture with a stage loading service over three small stage scenes, or, unconfigured, over the
/// stage's single scene, and a character place of its own.
/// </summary>
public abstract class StageLoadingFixture : StreamingFixture
{
    /// <summary>
    /// The frame limit RunToEnd uses unless told otherwise. Tests that make loading wait on purpose
    /// pass a multiple of it, so lowering it tightens those as well.
    /// </summary>
    protected const int MaxFrames = 30;
    /// <summary>
    /// Names both the catalogue entry and the registered content; the two must agree or the
    /// configuration is not found.
    /// </summary>
    private const string ConfigKey = "Stages/Home.config";
    /// <summary>
    /// StandingPlace answers with this point, so the character's position after loading can be
    /// compared exactly.
    /// </summary>
    protected static readonly Vector3 CharacterPlace = new(1.5f, 0, 2.5f);
    /// <summary>
    /// Each name serves three times: in the scene path, as the scene's name for the loader, and as
    /// the start of its root object's name ("Sky" gives "Sky root"). Changing one means changing
    /// the registrations and the scene builders too.
    /// </summary>
    protected static readonly string[] GroundScenes = ["Ground", "Sky", "Plants"];

    protected StageLoadingService Loading { get; }
    private readonly StageScenesConfig _config = new()
    {
        Scenes =
        [
            .. GroundScenes.Select(name => new SceneAssetReference { GUID = ScenePath(name) }),
        ],
    };

    /// <summary>
    /// The flag selects the one stage entry the asset database gets: a configuration that lists
    /// three scenes, or a direct scene reference. Content for all four scenes is registered either
    /// way, so the entry alone decides which path the loading chart takes.
    /// </summary>
    protected StageLoadingFixture(bool configured)
        : base(
            configured
                ? [Entry(AssetCategory.StageScenesConfig, ConfigKey, AssetType.DataAsset)]
                : [Entry(AssetCategory.StageScene, ScenePath("Single"), AssetType.Scene)],
            Key.FarmPlot,
            Key.Bakery,
            Key.Cottage,
            Key.BakeryNPC,
            Key.PlayerCharacter
        )
    {
        ContentCatalogue.Register(ConfigKey, _config);
        ContentCatalogue.RegisterScene(ScenePath("Ground"), "Ground", _ => Ground());
        ContentCatalogue.RegisterScene(ScenePath("Sky"), "Sky", _ => Sky(withSunView: true));
        ContentCatalogue.RegisterScene(ScenePath("Plants"), "Plants", _ => Plants());
        ContentCatalogue.RegisterScene(ScenePath("Single"), "Single", _ => Ground());
        // Stopped first, so the loading service is filled with, and started over, a Service that
        // is not running.
        Service.Stop();
        Loading = TemplateInjector.Fill(
            new StageLoadingService() { GameAssetDatabase = Assets.Database },
            Info,
            Hub,
            Assets.Routines,
            Assets.Service,
            Registry,
            Service,
            new StandingPlace()
        );
        Loading.Start();
    }

    protected static string ScenePath(string name) => $"Stages/{name}.scene";

    /// <summary>
    /// The filters pair the asset category with the home stage's key, which is how a lookup by
    /// category and stage reaches the entry. The GUID it yields must be a key registered in the
    /// content catalogue.
    /// </summary>
    private static GameAsset Entry(AssetCategory category, string key, AssetType type) =>
        new()
        {
            Filters = [(int)category, ShippedIds.Home.Key],
            AssetType = type,
            AssetReference = new AssetReference(false) { GUID = key },
        };

    /// <summary>
    /// Serves both as the "Ground" scene and as the whole of the "Single" scene. The collider's
    /// trigger flag is left alone here because the loading test checks that loading turns it on.
    /// </summary>
    private static void Ground()
    {
        var root = new SceneObject("Ground root");
        var terrain = new SceneObject("Terrain", root).AddComponent<TerrainSurface>();
        terrain.Data = new TerrainData(2, new Vector3(40, 1, 40));
        terrain.SceneObject.AddComponent<TerrainView>().Terrain = terrain;
        terrain.SceneObject.AddComponent<BoxCollider>().Size = new Vector3(40, 0.1f, 40);
    }

    /// <summary>
    /// Without the sun view the scene still has a bare Light, which is what the fallback to the
    /// first light needs. The fog view is filled by hand because it takes Info from the injector.
    /// </summary>
    protected void Sky(bool withSunView)
    {
        var root = new SceneObject("Sky root");
        var light = new SceneObject("Sun", root).AddComponent<Light>();
        if (withSunView)
            light.SceneObject.AddComponent<SunLightView>().Light = light;
        TemplateInjector.Fill(new SceneObject("Fog", root).AddComponent<FogView>(), Info);
    }

    private static void Plants() =>
        new SceneObject("Plants root").AddComponent<MicroVegetationView>();

    /// <summary>Runs a chart built by <paramref name="build"/>; the answer tells whether it has finished.</summary>
    protected static Func<bool> Run(StateChartEditDelegate build)
    {
        var finished = false;
        var chart = StateChartFactory.Create(build);
        // Subscribed before Start, so a chart that runs straight through to its end inside Start
        // is not missed.
        chart.FinishEvent += (_, _) => finished = true;
        chart.Start();
        return () => finished;
    }

    /// <summary>
    /// Starts the chart at once and then steps the host, so whatever the chart depends on has to be
    /// set up before the call.
    /// </summary>
    protected void RunToEnd(StateChartEditDelegate build, int maxFrames = MaxFrames)
    {
        var finished = Run(build);
        Host.RunUntil(finished, maxFrames);
    }

    /// <summary>
    /// Returns an empty list that the handler fills as messages arrive. Call it before the run
    /// whose warnings are wanted, since earlier ones are not collected.
    /// </summary>
    protected static List<string> Warnings()
    {
        var warnings = new List<string>();
        Engine.Diagnostics.EngineLog.MessageReceived += (text, _, type) =>
        {
            if (type == Engine.Diagnostics.LogType.Warning)
                warnings.Add(text);
        };
        return warnings;
    }

    /// <summary>
    /// Reads the ids from the simulation and not from the registry, so the registry can be checked
    /// against them. The player character is left out because it is checked through its own
    /// registry property. The query is lazy: each enumeration reads the stage as it is at that
    /// moment.
    /// </summary>
    protected IEnumerable<EntityId> StageEntities() =>
        Info.Stage!.Location.GetAll()
            .Where(record => record.StageId == ShippedIds.Home)
            .Select(record => record.EntityId)
            .Where(id =>
                Info.Stage.ZoneType.Get(id)
                    is Key.FarmPlot
                        or Key.Bakery
                        or Key.Cottage
                        or Key.BakeryNPC
            );

    /// <summary>Has more first-time drawing than a frame's budget allows in each of its frames of work.</summary>
    protected sealed class FirstDrawer : Component
    {
        /// <summary>
        /// Counts down by one per frame of work; zero means there is no first drawing left.
        /// </summary>
        public int FramesOfWork { get; private set; }

        public static FirstDrawer Add(int framesOfWork)
        {
            var drawer = new SceneObject("First drawer").AddComponent<FirstDrawer>();
            drawer.FramesOfWork = framesOfWork;
            return drawer;
        }

        protected override void Update()
        {
            if (FramesOfWork == 0)
                return;
            FramesOfWork--;
            // The sleep spends the frame's whole budget between TryBegin and End. The second
            // TryBegin then asks for drawing that no longer fits, which marks the frame as one
            // that left work for later.
            WarmUp.TryBegin();
            Thread.Sleep(WarmUp.FrameBudget);
            WarmUp.End();
            WarmUp.TryBegin();
        }
    }

    /// <summary>
    /// Ignores what it is told to store, so the place stays the same across loading and unloading.
    /// </summary>
    private sealed class StandingPlace : ICharacterLocationService
    {
        public Vector3 GetPosition(EntityId stageId) => CharacterPlace;

        public void SetPosition(Vector3 position) { }
    }
}

public sealed class StageLoadingServiceTests() : StageLoadingFixture(configured: true)
{
    [Fact]
    public void Loading_brings_in_every_scene_the_stage_singletons_its_objects_and_the_character_and_waits_for_their_views()
    {
        // Must come before the run: it holds back the cottage's view until OpenViews is called,
        // which gives the chart something to wait for.
        SlowViews.Add(Key.Cottage);

        var finished = Run(Loading.SetupStageLoadingStateChart);
        Host.RunUntil(() => Registry.AreStageScenesLoaded, MaxFrames);
        // Ten more frames after the scenes are in give the chart time to reach its wait for the
        // views. The flag is read before OpenViews, since afterwards the chart is free to finish.
        Step(10);
        var waitedForTheCottage = !finished();
        OpenViews();
        Host.RunUntil(finished, MaxFrames);

        Assert.True(waitedForTheCottage);
        Assert.Empty(Errors);
        // Both sides are sorted, so the order in which the scenes arrive does not matter.
        Assert.Equal(
            GroundScenes.Select(name => $"{name} root").Order(),
            Registry.StageSceneRoots.Select(root => root.Name).Order()
        );
        Assert.NotNull(Registry.Terrain);
        Assert.NotNull(Registry.Fog);
        Assert.NotNull(Registry.MicroVegetation);
        Assert.Equal("Sun", Registry.Sun!.Name);
        Assert.All(StageEntities(), id => Assert.True(Registry.TryGetWorldReference(id, out _)));
        var character = Registry.PlayerCharacter!;
        Assert.Same(Interactables.SceneObject, character.Parent);
        Assert.Equal(CharacterPlace, character.Transform.Position);
        Assert.Equal(
            Info.Player!.CharacterState.PlayerCharacterEntity,
            character.GetComponent<WorldObjectComponent>()!.EntityId
        );
        Assert.True(Registry.Terrain!.SceneObject.GetComponent<BoxCollider>()!.IsTrigger);
    }

    [Fact]
    public void Unloading_empties_the_world_and_a_second_load_brings_it_back()
    {
        RunToEnd(Loading.SetupStageLoadingStateChart);

        RunToEnd(Loading.SetupStageUnloadingStateChart);
        Step();
        // Evaluated into a flag now, because the second load fills the same registry and service
        // again before the assertions run.
        var emptied =
            !Registry.AreStageScenesLoaded
            && Registry.Terrain is null
            && Registry.StageSceneRoots.Count == 0
            && GroundScenes.All(name => SceneLoader.GetScene(name) is null)
            && !StageEntities().Any(id => Registry.TryGetWorldReference(id, out _))
            && Service.GetAllObjects().Count == 0;
        RunToEnd(Loading.SetupStageLoadingStateChart);

        Assert.True(emptied);
        Assert.Empty(Errors);
        // One root for each of Ground, Sky and Plants; a larger count would mean roots of the
        // first load were left behind.
        Assert.Equal(3, Registry.StageSceneRoots.Count);
        Assert.All(StageEntities(), id => Assert.True(Registry.TryGetWorldReference(id, out _)));
    }

    [Fact]
    public void Behind_a_cover_the_stage_is_loaded_only_once_a_frame_left_no_first_drawing_for_later()
    {
        WarmUp.IsCovered = true;
        // The drawer needs 30 + 10 = 40 frames, while an ordinary load fits into 30. A chart that
        // did not wait would finish with work left over, so the count of zero proves the wait. The
        // run gets 60 frames to make room for it.
        var drawer = FirstDrawer.Add(framesOfWork: MaxFrames + 10);

        RunToEnd(Loading.SetupStageLoadingStateChart, MaxFrames * 2);

        Assert.Empty(Errors);
        Assert.Equal(0, drawer.FramesOfWork);
    }

    [Fact]
    public void A_stage_whose_first_drawing_never_runs_out_is_still_loaded_after_a_bounded_wait()
    {
        WarmUp.IsCovered = true;
        // This drawer leaves work over in each frame of the run, so only the chart's own limit on
        // waiting can end it. That limit and the loading together have to fit into 30 * 6 = 180
        // frames.
        FirstDrawer.Add(framesOfWork: int.MaxValue);

        RunToEnd(Loading.SetupStageLoadingStateChart, MaxFrames * 6);

        Assert.Empty(Errors);
    }

    [Fact]
    public void Without_a_sun_view_the_first_light_becomes_the_sun()
    {
        // Registers the sky's path a second time, so that this load builds the variant without a
        // sun view. It has to happen before the run.
        ContentCatalogue.RegisterScene(ScenePath("Sky"), "Sky", _ => Sky(withSunView: false));
        var warnings = Warnings();

        RunToEnd(Loading.SetupStageLoadingStateChart);

        Assert.Equal(
            [
                $"No SunLightView has been found in the stage scenes of stage {ShippedIds.Home}.\n"
                    + "Using the first available object with a Light component instead.\nPlease assign a SunLightView component.",
            ],
            warnings
        );
        Assert.NotNull(Registry.Sun);
        // The sun in the registry must be a view tied to the light on its own object, not an empty
        // one.
        Assert.Same(Registry.Sun!.SceneObject.GetComponent<Light>(), Registry.Sun.Light);
    }

    [Fact]
    public void The_whole_world_unloads_but_the_start_scene_with_a_progress_step_per_scene()
    {
        RunToEnd(Loading.SetupStageLoadingStateChart);
        var progress = new List<LoadingTaskSize>();
        // Subscribed after loading, so progress reported by the load does not end up in the list.
        Hub.Subscribe<LoadingProgressEvent>(message => progress.Add(message.LoadingTaskSize), this);
        // Counted before unloading, leaving out the start scene and the loader's lasting scene.
        // That leaves Ground, Sky and Plants, so the expected progress is one Medium step followed
        // by three Small ones.
        var scenes = SceneLoader.LoadedScenes.Count(scene =>
            scene.Name != StageLoadingService.MainSceneName
            && !ReferenceEquals(scene, SceneLoader.LastingScene)
        );

        // UnloadGameWorldWithActivity is an activity of a state and not a chart builder, so a
        // chart with one state is wrapped around it. The transition without a trigger leads to the
        // final state once the activity completes.
        RunToEnd(editor =>
        {
            var unload = editor.State("Unload");
            editor.Initial().Transition().Target(unload);
            unload.Do(Loading.UnloadGameWorldWithActivity);
            unload.Transition().Target(editor.Final());
        });

        Assert.Empty(Errors);
        Assert.Equal(3, scenes);
        Assert.Equal(
            [LoadingTaskSize.Medium, .. Enumerable.Repeat(LoadingTaskSize.Small, scenes)],
            progress
        );
        Assert.NotNull(SceneLoader.GetScene(StageLoadingService.MainSceneName));
        Assert.Empty(Interactables.SceneObject.Children);
        // The registry may hold either null or a character that has been destroyed; the pattern
        // turns both into null and lets just a living one through.
        Assert.Null(
            Registry.PlayerCharacter is { IsDestroyed: false } ? Registry.PlayerCharacter : null
        );
    }
}

public sealed class SingleSceneStageTests() : StageLoadingFixture(configured: false)
{
    /// <summary>
    /// The single scene has ground but no light, fog or plants, so the check looks for the one
    /// expected warning among possible others. Whether the scene was loaded is noted before
    /// unloading takes it away again.
    /// </summary>
    [Fact]
    public void A_stage_without_a_scenes_configuration_loads_its_one_scene_and_unloading_takes_that_away()
    {
        var warnings = Warnings();

        RunToEnd(Loading.SetupStageLoadingStateChart);
        var loaded = SceneLoader.GetScene("Single") is not null;
        RunToEnd(Loading.SetupStageUnloadingStateChart);
        Step();

        Assert.True(loaded);
        Assert.Null(SceneLoader.GetScene("Single"));
        Assert.Contains(
            $"No StageSceneConfig has been found for stage {ShippedIds.Home}."
                + " This means this stage has not been migrated to the new split scene model. Loading the scene associated with the current stage id instead.",
            warnings
        );
        Assert.Empty(Errors);
    }
}
