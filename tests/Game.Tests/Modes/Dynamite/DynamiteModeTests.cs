/*
 * Plays the placing of a dynamite charge with the pointer while a zone simulation runs behind it.
 * The constructor starts that zone, registers a scene template for the charge, wires an asset
 * service that can find it and fills the mode. Each test then runs the mode through Start and
 * steps frames until its effects can be read. Results come from the mode's cell and affected
 * objects, the messages heard, and the world objects held in References.
 */
using System.Numerics;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Physics;
using Brindor.Engine.Scenes;
using Brindor.Engine.Tweens;
using Brindor.Game.Assets.Database;
using Brindor.Game.Assets.Service;
using Brindor.Game.Modes.Dynamite;
using Brindor.Game.Modes.Grid;
using Brindor.Game.Tests.Modes.Support;
using Brindor.Game.World.Objects;
using Brindor.Game.Zone.Info;
using Brindor.Game.Zone.Simulation;
using Brindor.Modules.Routines;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Grid;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using static Brindor.Game.Tests.Assets.GameAssetDatabaseTests;
using CoreRoutines = Brindor.Core.Routines.CoroutineService;

namespace Brindor.Game.Tests.Modes.Dynamite;

/// <summary>The dynamite mode over a running zone, its charge loaded from the catalogue, played with the mouse.</summary>
public sealed class DynamiteModeTests : ModesFixture, IDisposable
{
    private const string ChargeKey = "Tests/Dynamite charge";

    private readonly InfoService _info = new();
    private readonly ZoneSimulationService _zone;
    private readonly PlaceDynamiteState _mode;

    public DynamiteModeTests()
    {
        // The same InfoService goes to the zone, to the mode and to CellCentre, so the test aims
        // at cells by the data the mode reads.
        _zone = GridZone.Start(Hub, _info);
        // xUnit builds a new instance for each fact, so this runs per test; the template calls
        // this instance's BuildCharge, which fills the charge with this instance's References.
        ContentCatalogue.Register(ChargeKey, new SceneTemplate("Charge", BuildCharge));
        var routines = new CoroutineService();
        routines.Start();
        routines.SetCoroutineProvider(
            new SceneObject("Charge routines").AddComponent<CoreRoutines>()
        );
        var assets = new AssetService { CoroutineService = routines };
        assets.Start();
        // The entry ties the DynamiteRegular type to ChargeKey, and the template registered under
        // that key builds the object. Type and key must match in both places, or the mode gets no
        // charge.
        assets.SetAssetProviderAndContainer(
            Provider,
            new GameAssetDatabase([
                Entry(
                    AssetType.Prefab,
                    ChargeKey,
                    (int)AssetCategory.StateChartPrefab,
                    (int)ZoneTypeNames.Key.DynamiteRegular
                ),
            ])
        );
        // GridPrefab is given the method itself, so the grid object is built when the delegate is
        // invoked, not here.
        _mode = TemplateInjector.Fill(
            new PlaceDynamiteState() { GridPrefab = MakeGridView },
            Hub,
            Ticks,
            Machine,
            Casts,
            References,
            Selection,
            _info,
            assets
        );
    }

    [Fact]
    public void A_charge_dragged_next_to_a_stone_highlights_it_and_confirming_sends_the_blast()
    {
        Start();
        var charge = Assert.Single(
            References.GetAllWorldReferencesOfType(ZoneTypeNames.Key.DynamiteRegular)
        );
        Assert.Equal(new Cell(0, 0), _mode.Cell);
        Assert.Empty(_mode.CurrentEffectedObjects);

        // Cell (0, 0) had nothing in reach, so the stone found after this drag can only come from
        // the move to (13, 14).
        Drag(ScreenOf(charge.Transform.Position), ScreenOf(CellCentre(_info, 13, 14)), steps: 16);
        Frames(2);

        Assert.Equal(new Cell(13, 14), _mode.Cell);
        Assert.Equal([GridZone.Stone], _mode.CurrentEffectedObjects.Select(o => o.EntityId));

        Hub.Publish(new BuildConfirmPanelTickEvent(null));
        Frames(2);

        var blast = Assert.Single(HeardOf<ZoneDynamiteAction>());
        Assert.Equal(new Cell(13, 14), blast.Cell);
        Assert.Equal(SmallZone.HomeStage, blast.StageId);
        // Sending the blast also ends the preview: the highlight is cleared and the charge leaves
        // References, whether or not the zone accepts the action.
        Assert.Empty(_mode.CurrentEffectedObjects);
        Assert.Empty(References.GetAllWorldReferencesOfType(ZoneTypeNames.Key.DynamiteRegular));
        // This small design holds no charges, so the zone refuses the blast; the mode's part ends with sending it.
        Assert.All(Errors, e => Assert.Contains("Unhandled ZoneType: DynamiteRegular", e));
    }

    [Fact]
    public void Cancelling_sends_nothing_and_takes_the_charge_away()
    {
        Start();
        Hub.Publish(new BuildConfirmPanelCancelEvent());
        Frames(2);

        Assert.Empty(HeardOf<ZoneDynamiteAction>());
        Assert.Empty(References.GetAllWorldReferencesOfType(ZoneTypeNames.Key.DynamiteRegular));
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_charge_started_while_the_camera_looks_past_the_grid_sits_on_its_nearest_cell()
    {
        // The camera is moved with a duration of 0 and given two frames before Start, so the mode
        // already sees the far view when it picks its first cell.
        GameCamera.MoveCameraTarget(new Vector3(16, 0, 16), 0, Ease.OutQuad);
        Frames(2);

        Start();

        // Cells count from zero, so the corner nearest to a far point on both axes is Size - 1,
        // not Size.
        Assert.Equal(new Cell(GridZone.Size - 1, GridZone.Size - 1), _mode.Cell);
        Assert.Empty(Errors);
    }

    private void Start()
    {
        Run(_mode);
        Frames(3);
    }

    /// <summary>
    /// An explicit implementation cannot be called by its simple name, so Dispose() below reaches
    /// the inherited method and does not recurse. The zone stops first, while the fixture whose Hub
    /// it was given is still up.
    /// </summary>
    void IDisposable.Dispose()
    {
        _zone.StopZoneSimulation();
        Dispose();
    }

    private SceneObject BuildCharge()
    {
        var charge = new SceneObject("Charge") { Layer = ClickableLayer };
        // Half a unit is the width of one cell, the same scale MakeGridView uses.
        charge.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.5f);
        var worldObject = charge.AddComponent<WorldObjectComponent>();
        worldObject.ZoneType = ZoneTypeNames.Key.DynamiteRegular;
        TemplateInjector.Fill(worldObject, References);
        // A preview has no entity; it is registered here so the test can find it.
        worldObject.EntityId = new EntityId(900);
        worldObject.UnblockWaitForView();
        return charge;
    }

    private IBuildingGridView MakeGridView()
    {
        // Each cell is half a unit wide. Centred on size / 2, the collider runs from 0 to size on
        // x and z, which puts cell (0, 0) at the world origin; its top lies at 0.02.
        var size = GridZone.Size * 0.5f;
        var grid = new SceneObject("Grid view") { Layer = GridLayer };
        grid.Transform.Position = new Vector3(size / 2, 0.01f, size / 2);
        grid.AddComponent<BoxCollider>().Size = new Vector3(size, 0.02f, size);
        return grid.AddComponent<GridView>();
    }

    /// <summary>
    /// Draws nothing: the pointer only needs the collider beside it. GridId is the stage the blast
    /// is expected to name.
    /// </summary>
    private sealed class GridView : Component, IBuildingGridView
    {
        public EntityId GridId => SmallZone.HomeStage;

        public void SetupGridView(GridData grid) { }

        public void SetGridVisiblity(bool show, bool onlySelection) { }
    }
}
