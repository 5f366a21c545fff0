/*
 * Runs the vegetation service against a real view and renderer on an 8 x 8 m ground and checks
 * when the view is switched, where patches land and which area an unveiled group covers. The
 * constructor wires the scene, then starts the tuning service before the vegetation service that
 * is filled with it. Tests drive the service through hub events, quality levels and direct calls.
 * They read the outcome from the switch list, which the recorder view fills, and from the
 * renderer's splat map. Loading a stage takes three steps, which LoadStage performs in order.
 */
using System.Numerics;
using Brindor.Engine.Physics;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Performance;
using Brindor.Game.Scenery.MicroVegetation;
using Brindor.Game.Scenery.Terrain;
using Brindor.Game.Tests.World.Support;
using Brindor.Game.World.References;
using Brindor.Game.Zone.Stages;
using Brindor.Modules.StateCharts;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Config.Stages;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Unveil;

namespace Brindor.Game.Tests.Scenery.MicroVegetation;

/// <summary>The service over a registered stage view, with the real quality levels (the last one has no grass).</summary>
public sealed class MicroVegetationServiceTests : SceneryFixture
{
    /// <summary>
    /// Stands in the service's dependencies as the place where a test registers the view and
    /// reports the scenes as loaded.
    /// </summary>
    private readonly GameWorldReferenceService _world = new();
    private readonly PerformanceTuningService _tuning;
    private readonly MicroVegetationService _service;
    private readonly MicroVegetationView _view;
    private readonly MicroVegetationRenderer _renderer;
    /// <summary>
    /// Holds true for a switch on and false for a switch off, in order. Tests clear it before the
    /// step they examine, so that setup switches don't count.
    /// </summary>
    private readonly List<bool> _viewSwitches = [];

    public MicroVegetationServiceTests()
    {
        // These two are static, so every test instance points them at its own hub and ticks before
        // any service starts.
        StateChartExtension.MessageHub = Hub;
        StateChartExtension.TickProvider = Ticks;
        _world.Start();
        _tuning = TemplateInjector.Fill(new PerformanceTuningService(), Hub, Preferences, Routines);
        _tuning.Start();
        _tuning.SetPerformanceLevel(0);

        // The box spans 0 to 8 in x and z with its top at height 0, so the 8 x 8 splat map has one
        // cell per metre and cell (3, 3) begins at world (3, 3).
        var ground = new SceneObject("Ground").AddComponent<BoxCollider>();
        ground.Size = new Vector3(8, 1, 8);
        ground.Center = new Vector3(4, -0.5f, 4);
        var splat = new MicroVegetationSplatMap();
        splat.Resize(8, 8);
        var holder = new SceneObject("Vegetation");
        // The holder stays inactive while it is wired, so the components are first enabled with
        // their collider, map, set and switch list in place.
        holder.SetActive(false);
        _renderer = holder.AddComponent<MicroVegetationRenderer>();
        _renderer.Collider = ground;
        _renderer.SplatMap = splat;
        _renderer.VegetationSet = new MicroVegetationSet();
        _view = holder.AddComponent<SwitchRecorder>();
        ((SwitchRecorder)_view).Switches = _viewSwitches;
        holder.SetActive(true);
        // Activation itself has just recorded a switch on; dropping it leaves the list to what the
        // service does.
        _viewSwitches.Clear();

        _service = TemplateInjector.Fill(new MicroVegetationService(), _tuning, _world, Hub);
        _service.Start();
    }

    /// <summary>
    /// The view and the loaded flag must be in the world service before the event, because the
    /// service acts on the view when the event arrives.
    /// </summary>
    private void LoadStage()
    {
        _world.SetMicroVegetation(_view);
        _world.SetStageScenesLoaded(true);
        Hub.Publish(new StageLoadedEvent());
    }

    /// <summary>
    /// Two by two texels at one texel a metre, all of value 3. The ground's map starts without that
    /// value, so finding a 3 proves that the patch was written.
    /// </summary>
    private static SplatMapPatch GrassPatch()
    {
        var patch = new SplatMapPatch { ResolutionScale = 1 };
        patch.Resize(2, 2);
        Array.Fill(patch.VegetationValues, (byte)3);
        return patch;
    }

    /// <summary>
    /// The fixture calls this before it disposes the host. The services stop in the reverse of
    /// their starting order, so the vegetation service goes before the tuning it depends on.
    /// </summary>
    protected override void CleanUp()
    {
        _service.Stop();
        _tuning.Stop();
    }

    [Fact]
    public void Nothing_shows_before_the_stage_is_loaded_and_loading_shows_it_once_hidden_first()
    {
        _world.SetMicroVegetation(_view);
        _world.SetStageScenesLoaded(true);
        // Asking for visibility is not enough while the loaded event is still missing, even with
        // the view registered and the scenes flagged as loaded.
        _service.SetMicroVegetationVisible(true);
        Assert.Empty(_viewSwitches);

        Hub.Publish(new StageLoadedEvent());

        // The view was enabled by the constructor, so the hiding that comes first is itself
        // recorded as false.
        Assert.Equal([false, true], _viewSwitches);
        Assert.True(_view.Enabled);
    }

    [Fact]
    public void A_placement_mode_hides_it_and_a_quality_level_change_while_visible_hides_and_shows_it_once()
    {
        LoadStage();
        _viewSwitches.Clear();

        _tuning.SetPerformanceLevel(1);
        Assert.Equal([false, true], _viewSwitches);

        _service.SetMicroVegetationVisible(false);
        Assert.False(_view.Enabled);
        _service.SetMicroVegetationVisible(true);
        Assert.True(_view.Enabled);
    }

    [Fact]
    public void Hidden_by_a_mode_it_stays_hidden_when_the_level_allows_grass_again_until_the_mode_ends()
    {
        LoadStage();
        // The last level has no grass, so the view goes off although no mode has asked for it.
        _tuning.SetPerformanceLevel(_tuning.Levels.Count - 1);
        Assert.False(_view.Enabled);
        _service.SetMicroVegetationVisible(false);

        // Two conditions must hold together: the level has grass and no mode hides it. Here the
        // first is met again while the second is not, so the view must stay off.
        _tuning.SetPerformanceLevel(0);
        Assert.False(_view.Enabled);

        _service.SetMicroVegetationVisible(true);
        Assert.True(_view.Enabled);
    }

    [Fact]
    public void An_unveiled_group_redraws_the_rectangle_spanning_its_cell_centres()
    {
        using var zone = new WorldZone(Hub);
        // The lowest cell (1, 1) has its centre at 0.75 and 0.75, the highest (6, 4) at 3.25 and
        // 2.25, which leaves a size of 2.5 by 1.5. Cell (3, 2) lies between them and must not
        // change the result.
        zone.UnveilGroups.Add(Group(1, [new Cell(1, 1), new Cell(6, 4), new Cell(3, 2)]));
        zone.UnveilGroups.Add(Group(2, []));
        zone.Start();
        // The running service gets the zone's info here, after the groups were added and the zone
        // started, so that it can look groups up by id.
        TemplateInjector.Fill(_service, zone.Info);

        // Cell centres sit a quarter metre into their half-metre cells.
        Assert.Equal(
            new Rect(0.75f, 0.75f, 2.5f, 1.5f),
            _service.GetUnvealGroupArea(new UnveilGroupId(1u))
        );
        // A group without cells and an id that no group has both give the default rectangle
        // instead of throwing.
        Assert.Equal(default, _service.GetUnvealGroupArea(new UnveilGroupId(2u)));
        Assert.Equal(default, _service.GetUnvealGroupArea(new UnveilGroupId(9u)));
    }

    private static ZoneStageUnveilGroupConfig Group(uint id, List<Cell> cells) =>
        new()
        {
            Id = new UnveilGroupId(id),
            StageId = WorldZone.Stage,
            Cells = cells,
            UnveilGroupNeighbors = [],
        };

    [Fact]
    public void Patches_reach_the_view_only_while_the_stage_is_loaded_and_stopping_ends_the_listening()
    {
        // No view is registered yet, so this patch has nowhere to go. The next call has a view but
        // no loaded stage, and a null patch on top; neither may throw or write.
        _service.ApplySplatMapPatch(GrassPatch(), new Vector3(4, 0, 4), 0, false);
        _world.SetMicroVegetation(_view);
        _service.ApplySplatMapPatch(null, new Vector3(4, 0, 4), 0, false);
        Assert.DoesNotContain((byte)3, _renderer.SplatMap!.VegetationValues);

        LoadStage();
        _service.ApplySplatMapPatch(GrassPatch(), new Vector3(4, 0, 4), 0, false);
        // A 2 x 2 patch centred on (4, 4) covers cells 3 to 4 both ways, so (3, 3) is its first
        // corner.
        Assert.Equal(3, _renderer.SplatMap!.Get(3, 3));

        _service.Stop();
        _viewSwitches.Clear();
        // A level change and an unveiled group are both things a running service reacts to; after
        // the stop neither may switch the view or log an error.
        _tuning.SetPerformanceLevel(2);
        Hub.Publish(new UnveilGroupDiscoveredEvent(new EntityId(1u), [new UnveilGroupId(1u)]));
        Assert.Empty(_viewSwitches);
        Assert.Empty(Errors);
        // CleanUp stops the service again, so it is started here to pair with that stop.
        _service.Start();
    }

    /// <summary>A stage view that notes each time it is switched on or off.</summary>
    private sealed class SwitchRecorder : MicroVegetationView
    {
        /// <summary>
        /// Null until the constructor assigns it after adding the component, hence the
        /// null-conditional calls below.
        /// </summary>
        public List<bool>? Switches { get; set; }

        protected override void OnEnable()
        {
            base.OnEnable();
            Switches?.Add(true);
        }

        protected override void OnDisable()
        {
            base.OnDisable();
            Switches?.Add(false);
        }
    }
}
