/*
 * Follows a wheat crop in a running zone from sowing to ripeness and checks which mesh is shown at
 * each point. The constructor registers the crop settings as an asset and starts the timer service
 * that triggers the stage updates. One test lets the plot's state charts create and replace the
 * crop views, the other wires a crop view by hand and gives it the plot's information once. Both
 * sow with a swipe, then move the clock with Wait and let the updates run with Step.
 */
using System.Numerics;
using Brindor.Core.Assets.References;
using Brindor.Design.Shipped.Stages;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Game.Assets.Database;
using Brindor.Game.Farming.Charts;
using Brindor.Game.Farming.Views;
using Brindor.Game.Processes;
using Brindor.Game.Tests.World.Support;
using Brindor.Game.Tests.WorldObjects.Support;
using Brindor.Game.World.Colliders;
using Brindor.Game.World.Objects;
using Brindor.Game.World.Templates;
using Brindor.Game.World.Templates.Clickables;
using Brindor.Game.World.Templates.Flow;
using Brindor.Modules.Services.TimedTasks;
using Brindor.Modules.StateCharts.Factory;
using FarmPlotState = Brindor.ZoneSimulation.Modules.Farming.FarmPlotState;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Tests.Farming.Views;

/// <summary>
/// A plot of the home stage sown with wheat, which takes 30 s and shows three growth stages before it ripens, in
/// the real zone with the plot's gameplay charts making and driving the crop view.
/// </summary>
public sealed class CropGrowthTests : ShippedWorldFixture
{
    private const string WheatSettings = "Crops/Wheat";
    private const int WheatSeconds = 30;

    /// <summary>
    /// Stands in for the farming mode: the seed chart takes the recipe to sow from here.
    /// </summary>
    private readonly TestCropFarming _farming = new() { SelectedRecipe = Key.Wheat };
    private readonly TimedTaskService _timedTasks;
    private readonly WorldAssets _assets;
    /// <summary>
    /// The variations are above zero on purpose, so that an unchanged layout across the stages
    /// shows the scatter is repeatable and not merely a plain grid.
    /// </summary>
    private readonly FarmPlotCropSettings _wheat = new()
    {
        GrowingMeshes = [new Mesh("Sprouts"), new Mesh("Blades"), new Mesh("Ears")],
        FullGrownMesh = new Mesh("Ripe wheat"),
        CropsMaterial = new Material(name: "Wheat"),
        CropPositionVariation = 0.5f,
        CropHeightVariation = 0.2f,
    };

    public CropGrowthTests()
    {
        // The settings are found in two steps: the category and crop key select the asset, and its
        // GUID is the name registered here. Both have to use the same string.
        ContentCatalogue.Register(WheatSettings, _wheat);
        _assets = new WorldAssets(
            new GameAsset
            {
                Filters = [(int)AssetCategory.CropSettings, (int)Key.Wheat],
                AssetType = AssetType.DataAsset,
                AssetReference = new AssetReference(false) { GUID = WheatSettings },
            }
        );
        // The service needs both the clock and the ticks, and is started before the charts receive
        // it through Services.
        _timedTasks = TemplateInjector.Fill(new TimedTaskService(), Time, Ticks);
        _timedTasks.Start();
        Services.AssetService = _assets.Service;
        Services.TimedTaskService = _timedTasks;
    }

    /// <summary>
    /// Used for both the growing and the ripe state. The 2 by 2 box sets the area that the plants
    /// are spread over.
    /// </summary>
    private BaseStateChart Crop(SceneObject shell) =>
        Add<FarmPlotUpdateCropStateChart>(
            shell,
            c =>
            {
                c.CropUpdateState = Add<EmptyStateChart>(shell);
                c.CropSizeCollider = new ColliderDefinition
                {
                    Type = ColliderType.Box,
                    BoxSize = new Vector3(2, 0.2f, 2),
                };
            }
        );

    private BaseStateChart Plot(SceneObject shell) =>
        Add<FarmPlotStateChoice>(
            shell,
            t =>
            {
                t.PlantableState = Add<SwipeableStateChart>(
                    shell,
                    s =>
                        s.SwipedStateChart = Add<SeedActionStateChart>(
                            shell,
                            a => TemplateInjector.Fill(a, _farming)
                        )
                );
                t.GrowingState = Crop(shell);
                t.HarvestableState = Crop(shell);
            }
        );

    // Each crop chart of the plot makes its own view; the latest one shows the plot's present state.
    private static FarmPlotCropRenderView CropView(WorldObjectComponent plot) =>
        plot
            .SceneObject.Scene.RootObjects.Where(o => o.Name == "CropRenderer" && !o.IsDestroyed)
            .Select(o => o.GetComponent<FarmPlotCropRenderView>()!)
            .Last();

    [Fact]
    public void A_sown_plot_shows_each_growth_stage_in_turn_then_the_ripe_crop_in_one_layout()
    {
        var plot = Place(Key.FarmPlot, ShippedIds.FirstPlot, Plot, destroyOnExit: false);
        Swipe(plot);
        Step(3);

        var crop = CropView(plot);
        Assert.Equal((FarmPlotState.Producing, "Sprouts"), (crop.State, crop.GetMesh()?.Name));
        // Copied now, because the later stages are compared with this first layout.
        var layout = crop.Matrices.ToArray();
        Assert.Equal(9, layout.Length);

        // Each stage lasts 30 / 3 = 10 s. Waiting 11 s passes the first boundary by a second, and
        // the two later waits of 10 s reach 21 s and 31 s, so each also lands just past its
        // boundary.
        Wait(WheatSeconds / 3 + 1);
        Step(20);
        Assert.Equal("Blades", CropView(plot).GetMesh()?.Name);
        Wait(WheatSeconds / 3);
        Step(20);
        Assert.Equal("Ears", CropView(plot).GetMesh()?.Name);
        Assert.Equal(layout, CropView(plot).Matrices);

        Wait(WheatSeconds / 3);
        // The clock alone does not move the plot's chart on to the ripe crop; the chart is told by
        // this event.
        Hub.Publish(new FarmCropGrownEvent(ShippedIds.FirstPlot, false));
        Step(20);
        Assert.Equal(
            (FarmPlotState.Completed, "Ripe wheat"),
            (CropView(plot).State, CropView(plot).GetMesh()?.Name)
        );
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_crop_view_given_the_plot_information_follows_the_growth_on_its_own_timer()
    {
        var plot = Place(Key.FarmPlot, ShippedIds.FirstPlot, Plot, destroyOnExit: false);
        Swipe(plot);
        var holder = new SceneObject("Crop");
        // The object stays inactive until the renderer, the collider and all services are set, and
        // is switched on only after that.
        holder.SetActive(false);
        var renderer = holder.AddComponent<FarmPlotCropRenderer>();
        var size = holder.AddComponent<Brindor.Engine.Physics.BoxCollider>();
        size.Size = new Vector3(2, 0.2f, 2);
        renderer.SizeCollider = size;
        var view = holder.AddComponent<FarmPlotCropView>();
        view.Renderer = renderer;
        TemplateInjector.Fill(view, _assets.Service);
        view.TaskService = _timedTasks;
        view.TimeService = Time;
        view.ZoneInfoService = Info;
        view.MessageHub = Hub;
        view.GameWorldReferenceService = Registry;
        holder.SetActive(true);

        // The state is passed in just this once. The change to "Blades" below therefore has to
        // come from the view's own timer.
        view.SetState(Info.Stage!.FarmPlot.GetInfo(ShippedIds.FirstPlot, Time.GetDateTimeNow()));
        Step(3);
        Assert.Equal(
            (FarmPlotState.Producing, 0, true),
            (renderer.State, renderer.GrowingState, renderer.Initialized)
        );
        Assert.Equal(9, renderer.Matrices.Count);

        // 11 s is past the 10 s boundary between the first and second stages.
        Wait(WheatSeconds / 3 + 1);
        Step(5);
        Assert.Equal("Blades", renderer.GetMesh()?.Name);

        // A camera turned by 90 degrees about the vertical axis must reach the renderer as the
        // same angle, so the plants can face it.
        Hub.Publish(
            new Brindor.Game.Cameras.CameraActivatedEvent(Vector3.Zero, Angles.FromEuler(0, 90, 0))
        );
        Step();
        Assert.Equal(90, renderer.CameraTilde, 3);
        Assert.Empty(Errors);
    }

    public override void Dispose()
    {
        // Stopped before the base class takes down the world whose clock and ticks the service
        // uses.
        _timedTasks.Stop();
        base.Dispose();
    }
}
