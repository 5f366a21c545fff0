/*
 * Drives the conversion, self-producing and factory building views through their state setters and
 * checks what the building then shows. The constructor makes a bakery shell with an animated
 * visual under it, and xUnit builds a new instance of the class per test, so tests share no
 * building. Conversion, Factory and Resource wire up the views and objects, the tests call the
 * setters in the order a template would, and Step advances the host so that loads, animation
 * events and published commands take effect. The factory tests also hold a FactoryAssetsScope,
 * which keeps a started world service until it is disposed.
 */
using System.Numerics;
using Brindor.Core.Assets.References;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Cameras.Rig;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Game.Assets.Database;
using Brindor.Game.Cameras;
using Brindor.Game.Cinematics;
using Brindor.Game.Production.Shells;
using Brindor.Game.Tests.Views.Support;
using Brindor.Game.Tests.World.Support;
using Brindor.Game.UI.Screens;
using Brindor.Game.World.Objects;
using Brindor.Game.World.Streaming;
using Brindor.Game.World.Templates.Flow;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Ids;
using static Brindor.Game.Hud.States.MainHudState;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Tests.Views.Buildings;

/// <summary>Conversion, self-producing and factory visuals, told their state by their templates.</summary>
public sealed class ToldBuildingViewTests : WorldFixture
{
    /// <summary>
    /// The three ids must differ: the screen test tells the mill's own command from the neighbour's
    /// by id alone, and the factory finds its finished resource by the plank's id.
    /// </summary>
    private static readonly EntityId Mill = new(7001);
    private static readonly EntityId Neighbour = new(7002);
    private static readonly EntityId Plank = new(7003);
    /// <summary>
    /// Serves as mesh name, catalogue key and asset GUID. The key and the GUID have to be equal, or
    /// the factory's asset reference would not lead to the registered setting.
    /// </summary>
    private const string PlankModel = "Plank model";

    private readonly SceneObject _shell;
    private readonly BuildingVisual _visual;

    /// <summary>
    /// Builds the shell as a world object with an identity and hangs the visual below it. The
    /// visual has no worker, so its Npc stays null and only the building's own animator is read
    /// here.
    /// </summary>
    public ToldBuildingViewTests()
    {
        _shell = new SceneObject("Building");
        var worldObject = _shell.AddComponent<WorldObjectComponent>();
        worldObject.ZoneType = Key.Bakery;
        TemplateInjector.Fill(worldObject, Registry);
        worldObject.EntityId = Mill;
        _visual = new BuildingVisual(_shell, withNpc: false);
    }

    /// <summary>
    /// The state is set before the first Step, so the view has to remember it until it starts. The
    /// test then follows the listener's subscription: one handler while overheating, none once
    /// idle.
    /// </summary>
    [Fact]
    public void A_conversion_building_told_to_overheat_before_it_starts_overheats_at_once_with_a_random_variant()
    {
        var view = Conversion(out _, out _);
        view.SetOverheating();
        Step();

        Assert.Equal(ConversionBuildingView.OverheatActivity, _visual.Shown.Activity);
        var variants = new HashSet<int>();
        // Each pass runs exactly one clip and therefore one step event, giving the view one chance
        // to draw a new variant. The set keeps the distinct ones, which with two overheat
        // variations can be 0 and 1.
        for (var i = 0; i < 12; i++)
        {
            Step(BuildingVisual.FramesPerClip);
            variants.Add(_visual.Shown.Variant);
        }
        // Overheating draws from its own two variations, never forcing a switch.
        Assert.Equal([0, 1], variants.Order());
        Assert.Equal(0, _visual.Forced);

        // One handler in the list means that starting late did not subscribe the view twice. A
        // delegate whose last handler is removed becomes null, which is how the check after
        // SetIdle sees the unsubscription.
        Assert.Single(_visual.Listener.OnAnimationStepFinished!.GetInvocationList());
        view.SetIdle();
        Assert.Null(_visual.Listener.OnAnimationStepFinished);
        Assert.Equal((ConversionBuildingView.IdleActivity, 0), _visual.Shown);
        // Another step event passes with nobody listening, so the idle variant must stay 0.
        Step(BuildingVisual.FramesPerClip);
        Assert.Equal((ConversionBuildingView.IdleActivity, 0), _visual.Shown);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Follows one opening and closing of the conversion screen while the mill is producing. The
    /// neighbour's opacity goes from 1 to 0 and back, and the activity stays at production
    /// throughout the opening.
    /// </summary>
    [Fact]
    public void Its_conversion_screen_takes_the_camera_fades_neighbours_and_restarts_the_animation()
    {
        var view = Conversion(out var screen, out var nearby);
        var neighbour = nearby.Add(Neighbour);
        var switches = new List<SwitchCameraEvent>();
        Hub.Subscribe<SwitchCameraEvent>(switches.Add, this);
        Step();
        view.SetInProduction();
        Assert.Equal(ConversionBuildingView.ProductionActivity, _visual.Shown.Activity);

        // The same screen opened for another entity must be ignored; the view has to compare the
        // entity id as well as the screen type.
        Hub.Publish(new OpenUiCommand(screen, new EntityViewData(Neighbour)));
        Step();
        Assert.Empty(switches);

        Hub.Publish(new OpenUiCommand(screen, new EntityViewData(Mill)));
        Step();
        Assert.Single(switches);
        Assert.Equal(0, neighbour.Opacity);
        Assert.Equal(ConversionBuildingView.ProductionActivity, _visual.Shown.Activity);

        Hub.Publish(new CloseUiCommand(screen));
        Step();
        Assert.Equal(1, neighbour.Opacity);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Checks that each step event leads to a draw from three variations, and that a destroyed view
    /// no longer reacts to those events.
    /// </summary>
    [Fact]
    public void A_self_producing_building_picks_one_of_its_variations_at_every_clip_step()
    {
        var view = _visual.Root.AddComponent<AutoProductionBuildingView>();
        view.AnimatedBuildingView = _visual.View;
        view.ProductionAnimationVariations = 3;
        Step();
        Assert.Equal((AutoProductionBuildingView.IdleActivity, 0), _visual.Shown);

        view.SetInProduction();
        var variants = new HashSet<int>();
        // The activity is checked after each clip too, because a change of variant must not push
        // the building out of production.
        for (var i = 0; i < 20; i++)
        {
            Step(BuildingVisual.FramesPerClip);
            Assert.Equal(AutoProductionBuildingView.ProductionActivity, _visual.Shown.Activity);
            variants.Add(_visual.Shown.Variant);
        }
        Assert.Equal([0, 1, 2], variants.Order());

        // Only the view component is destroyed. The animator and its listener stay on the object
        // and go on firing, so three more clips would change the variant if the view were still
        // subscribed.
        SceneObject.Destroy(view);
        Step();
        var last = _visual.Shown;
        Step(BuildingVisual.FramesPerClip * 3);
        Assert.Equal(last, _visual.Shown);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Runs a whole production: the model appears under the output, completion clears it, and the
    /// finished resource's visual travels from the output to where its shell stands.
    /// </summary>
    [Fact]
    public void A_factory_shows_the_resource_it_makes_and_then_the_made_one_comes_out_to_its_own_place()
    {
        using var assets = FactoryAssets();
        var (view, output) = Factory(assets);
        output.Position = new Vector3(1, 0.5f, 1);
        var (plank, plankVisual) = Resource(assets, new Vector3(-1, 0, 0));
        Step();

        // The model is loaded through the asset service, so it is looked for only after a few
        // frames, not straight after the call.
        view.SetInProduction(Key.Bread);
        Step(3);
        var model = Assert.Single(output.SceneObject.Children);
        Assert.Equal(ResourceFactoryBuildingView.ResourceInProductionName, model.Name);
        Assert.Same(assets.Mesh, model.GetComponent<MeshRenderer>()!.Mesh);

        // Idle cannot leave production; only completion does.
        view.SetIdle();
        Step();
        Assert.Single(output.SceneObject.Children);
        // Completion passes only the entity id; the view finds the plank's shell through the world
        // service, where Resource registered it.
        view.SetProductionComplete(Plank);
        Step();
        Assert.Empty(output.SceneObject.Children);
        Assert.Equal(ResourceFactoryBuildingView.IdleActivity, _visual.Shown.Activity);
        // The made resource stays the world's, where the world set it; only its visual comes out of the factory.
        Assert.Null(plank.Parent);
        Assert.Equal(new Vector3(-1, 0, 0), plank.Transform.Position);
        // Output and plank stand about 2.3 apart (differences 2, 0.5 and 1), so a distance below
        // 0.5 shows that the visual has just set out from the output. Thirty more frames, one
        // second, bring it home.
        Assert.True(Vector3.Distance(plankVisual.Position, output.Position) < 0.5f);
        Step(30);
        Assert.Equal(new Vector3(-1, 0, 0), plankVisual.Position);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_resource_model_that_loads_after_production_ended_is_dropped()
    {
        using var assets = FactoryAssets();
        var (view, output) = Factory(assets);
        Step();

        // No Step lies between start and completion, so production is over before the load can
        // deliver. The five frames afterwards exceed the three in which the model appears in the
        // full run, so a late model would be seen.
        view.SetInProduction(Key.Bread);
        view.SetProductionComplete(Plank);
        Step(5);

        Assert.Empty(output.SceneObject.Children);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Completion arrives without any production before it and before the first Step, as when a
    /// view starts beside a resource that is already finished. The visual must then not be moved to
    /// the output.
    /// </summary>
    [Fact]
    public void A_factory_started_while_its_resource_waits_leaves_that_resource_where_it_stands()
    {
        using var assets = FactoryAssets();
        var (view, output) = Factory(assets);
        output.Position = new Vector3(1, 0.5f, 1);
        var (plank, plankVisual) = Resource(assets, new Vector3(-1, 0, 0));

        view.SetProductionComplete(Plank);
        Step(3);

        Assert.Null(plank.Parent);
        Assert.Empty(output.SceneObject.Children);
        Assert.Equal(new Vector3(-1, 0, 0), plankVisual.Position);
        Assert.Empty(Errors);
    }

    // A resource's shell at a place, with its visual loaded.
    private (SceneObject Shell, Transform Visual) Resource(FactoryAssetsScope assets, Vector3 place)
    {
        var shell = new SceneObject("Plank");
        shell.Transform.Position = place;
        var worldObject = shell.AddComponent<WorldObjectComponent>();
        TemplateInjector.Fill(worldObject, Registry);
        worldObject.EntityId = Plank;
        var visual = new SceneObject("Plank visual", shell);
        // The visual is a child at the shell's own place, so its world position equals the shell's
        // until a view moves it.
        worldObject.SetLoadedView(visual);
        // Makes the shell findable by the plank's id, which is all that SetProductionComplete
        // receives.
        assets.World.RegisterLoadedWorldObject(shell, Plank);
        return (shell, visual.Transform);
    }

    /// <summary>
    /// Adds the conversion view to the visual and returns the screen type and the neighbour list it
    /// works with. Tests must publish commands with this very screen, and call this before their
    /// first Step so that the view starts fully wired.
    /// </summary>
    private ConversionBuildingView Conversion(out UiViewType screen, out NearbyObjects nearby)
    {
        screen = new UiViewType { Name = "Conversion" };
        nearby = new NearbyObjects();
        var camera = new SceneObject("Mill camera").AddComponent<ActionCameraView>();
        TemplateInjector.Fill(camera, Hub);
        TemplateInjector.Fill(camera, nearby);
        camera.Camera = new SceneObject("Rig camera").AddComponent<VirtualCamera>();
        var view = _visual.Root.AddComponent<ConversionBuildingView>();
        view.AnimatedBuildingView = _visual.View;
        view.InteractionCamera = camera;
        // The two counts differ on purpose of the checks: seeing only 0 and 1 while overheating
        // shows that the production count of 3 was not used.
        view.ProductionAnimationVariations = 3;
        view.OveheatAnimationVariations = 2;
        view.ConversionScreenViewType = screen;
        return view;
    }

    /// <summary>
    /// Adds the factory view and an output object under the visual. The view needs both services:
    /// one loads the model by zone type, the other finds the finished resource by id.
    /// </summary>
    private (ResourceFactoryBuildingView View, Transform Output) Factory(FactoryAssetsScope assets)
    {
        var output = new SceneObject("Output");
        output.SetParent(_visual.Root, worldPositionStays: false);
        var view = _visual.Root.AddComponent<ResourceFactoryBuildingView>();
        view.AnimatedBuildingView = _visual.View;
        TemplateInjector.Fill(view, assets.Assets.Service);
        TemplateInjector.Fill(view, assets.World);
        view.ProducedResourceTargetTransform = output.Transform;
        return (view, output.Transform);
    }

    /// <summary>
    /// Prepares the chain from zone type to model: the filters match Bread in the factory item
    /// category, the reference's GUID names the catalogue entry, and that entry holds the mesh.
    /// Callers own the result and dispose it.
    /// </summary>
    private FactoryAssetsScope FactoryAssets()
    {
        var mesh = new Mesh(PlankModel);
        ContentCatalogue.Register(
            PlankModel,
            new ResourceFactoryItemSetting { Mesh = mesh, Material = new Material() }
        );
        var assets = new WorldAssets(
            new GameAsset
            {
                Filters = [(int)AssetCategory.ResourceFactoryItemSetting, (int)Key.Bread],
                AssetType = AssetType.DataAsset,
                AssetReference = new AssetReference(false) { GUID = PlankModel },
            }
        );
        var world = TemplateInjector.Fill(
            new WorldAssetService(),
            Hub,
            assets.Service,
            new InfoService(),
            Ticks,
            Registry
        );
        world.Start();
        return new FactoryAssetsScope(assets, mesh, world);
    }

    /// <summary>
    /// Bundles what a factory test needs to reach, with the mesh exposed so that a test can check
    /// it is the very instance shown.
    /// </summary>
    private sealed class FactoryAssetsScope(WorldAssets assets, Mesh mesh, WorldAssetService world)
        : IDisposable
    {
        public WorldAssets Assets => assets;

        public Mesh Mesh => mesh;

        public WorldAssetService World => world;

        /// <summary>
        /// Pairs with the Start in FactoryAssets, so a test holds the scope in a using declaration
        /// to stop the service even when an assertion throws.
        /// </summary>
        public void Dispose() => world.Stop();
    }
}
