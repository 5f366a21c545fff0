using System.Numerics;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Hosting;
using Brindor.Engine.Scenes;
using Brindor.Engine.Tweens;
using Brindor.Game.Assets.Database;
using Brindor.Game.Assets.Service;
using Brindor.Game.Hud.States;
using Brindor.Game.Modes.Grid;
using Brindor.Game.Payments;
using Brindor.Game.World.Components;
using Brindor.Game.World.Objects;
using Brindor.Game.World.Streaming;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Config.Grid;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Utils;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Modes.Building;

/// <summary>
/// The mode in which the player places a new building chosen in the build menu: a preview appears on the grid
/// under the screen centre, is dragged, tapped into place or turned, and once confirmed and paid for (or taken
/// from the building inventory) becomes the building the zone creates. Types that allow it are placed one after
/// another along a row.
/// </summary>
public sealed partial class PlaceBuildingState : AbstractGridModeState, IPlaceBuildingMode
{
    /// <summary>Cells within which a new preview snaps to a free place.</summary>
    public static int StartConstructionSnappingDistance
    {
        get => Current.StartConstructionSnappingDistance;
        set => Current.StartConstructionSnappingDistance = value;
    }

    private readonly IStateChartEvent _currencyDeductionSuccessEvent;
    private readonly IStateChartEvent _currencyDeductionAbortEvent;

    private Key _buildingToBuild;
    private (int X, int Y) _consecutiveBuildingDirection;
    private (int X, int Y) _lastBuildingLocation;
    private int _lastAmountInInventory;
    private bool _useHardCurrency;

    // The preview just loaded, kept apart from whatever grid object a press lands on meanwhile.
    private IGridObject? _loadedPreview;

    // Where the loaded preview starts on the grid, until construction mode takes it up.
    private ZoneGridAreaInfo? _pendingArea;

    // Counts visits, so that a load finishing after the mode was left throws its instance away.
    private int _visit;

    // Where the last placed building stands: the next preview of a row starts from there.
    private ZoneGridAreaInfo? _placedArea;
    private bool _constructionStarted;

    public PlaceBuildingState()
    {
        _currencyDeductionSuccessEvent = StateChartFactory.CreateEvent(
            "evCurrencyDeductionSuccess"
        );
        _currencyDeductionAbortEvent = StateChartFactory.CreateEvent("evCurrencyDeductionAbort");
    }

    [field: Inject]
    public IWorldAssetService WorldAssetService { get; } = null!;

    [field: Inject]
    public IAssetService AssetService { get; } = null!;

    [field: Inject]
    public IItemDeductionService ItemDeductionService { get; } = null!;

    /// <summary>The building type being placed; none outside a visit.</summary>
    public Key BuildingToBuild => _buildingToBuild;

    /// <summary>The preview waiting for its place, if any.</summary>
    public IGridObject? Preview => _loadedPreview;

    public void SetBuildingToBuild(Key building) => _buildingToBuild = building;

    void IBuildMenuItemMode.SetItemToBuild(Key itemType) => SetBuildingToBuild(itemType);

    private static float ScreenWidth => Engine.Cameras.Screen.Width;

    private static float ScreenHeight => Engine.Cameras.Screen.Height;

    private void StartPlaceBuildingState()
    {
        _visit++;
        _useHardCurrency = false;
        _lastBuildingLocation = (0, 0);
        _consecutiveBuildingDirection = (0, 0);
        _placedArea = null;
    }

    private void LoadGridObjectAssetAtScreenCenter(IStateChartDoActivity activity)
    {
        var screenPoint = new Vector2(ScreenWidth, ScreenHeight) * 0.5f;
        if (!FindNextGridCellAtScreenPoint(screenPoint, out var grid, out var position))
        {
            // Nothing to build on under the screen centre: the mode ends instead of waiting for ever.
            EngineLog.LogError(
                $"{nameof(PlaceBuildingState)} finds no building grid under the screen centre for {_buildingToBuild}"
            );
            activity.Complete();
            return;
        }
        var cell = Zone.Location.GetCell(grid!.GridId, position.X, position.Z);
        LoadGridObjectAsset(cell.X, cell.Y, 0, grid, activity);
    }

    private void LoadGridObjectAssetAtLastConstruction(IStateChartDoActivity activity)
    {
        var placed =
            _placedArea
            ?? throw new InvalidOperationException("No building was placed to continue from");
        if (!GridViews.TryGetValue(placed.StageId, out var grid))
        {
            EngineLog.LogError(
                $"{nameof(PlaceBuildingState)} has no grid view for the next building"
            );
            activity.Complete();
            return;
        }
        var (width, height) = GridUtils.GetRotatedFootprint(
            placed.Config.GridSizeX,
            placed.Config.GridSizeY,
            placed.RotationStep
        );
        var (dx, dy) = _consecutiveBuildingDirection;
        LoadGridObjectAsset(
            placed.CellX + (width / 2) + (width * dx),
            placed.CellY + (height / 2) + (height * dy),
            placed.RotationStep,
            grid,
            activity
        );
    }

    /// <summary>The grid view and world point at a screen point: a hit grid as it is, else the nearest grid's clamped point.</summary>
    public bool FindNextGridCellAtScreenPoint(
        Vector2 screenPoint,
        out IBuildingGridView? resultGrid,
        out Vector3 resultPosition
    )
    {
        if (
            RayCast(screenPoint, Casts.GridLayerMask)
            && RayCastHit.Collider?.SceneObject.GetComponentInParent<IBuildingGridView>()
                is { } hitGrid
        )
        {
            resultGrid = hitGrid;
            resultPosition = InputWorldPosition;
            return true;
        }
        resultGrid = null;
        resultPosition = Vector3.Zero;
        if (!RayCast(screenPoint, Casts.TerrainLayerMask) || GridViews.Count == 0)
            return false;
        var ground = InputWorldPosition;
        // Equal distances keep the view enumerated first.
        var nearest = GridViews.Values.MinBy(v =>
            Vector3.DistanceSquared(v.Transform.Position, ground)
        )!;
        var config = Design.StageConfigs.Get(nearest.GridId);
        var rotation = nearest.Transform.Rotation;
        var local = Vector3.Transform(
            ground - nearest.Transform.Position,
            Quaternion.Inverse(rotation)
        );
        local.X = Math.Clamp(local.X, 0, config.Width * Cell.WorldSize);
        local.Z = Math.Clamp(local.Z, 0, config.Height * Cell.WorldSize);
        resultGrid = nearest;
        resultPosition = nearest.Transform.Position + Vector3.Transform(local, rotation);
        return true;
    }

    /// <summary>Places the camera on the nearest free place around the centre cell and loads a preview there.</summary>
    public void LoadGridObjectAsset(
        int centerCellX,
        int centerCellY,
        int rotationStep,
        IBuildingGridView targetGrid,
        IStateChartDoActivity activity
    )
    {
        ArgumentNullException.ThrowIfNull(targetGrid);
        ArgumentNullException.ThrowIfNull(activity);
        if (Design.Footprints.TryGet(_buildingToBuild) is null)
        {
            EngineLog.LogError(
                $"{nameof(PlaceBuildingState)} finds no footprint to place {_buildingToBuild}"
            );
            activity.Complete();
            return;
        }
        var area = Stay.LocalGridModifier.CreateAreaFor(
            _buildingToBuild,
            0,
            0,
            0,
            targetGrid.GridId
        );
        var stage = Design.StageConfigs.Get(targetGrid.GridId);
        var (width, height) = GridUtils.GetRotatedFootprint(
            area.Config.GridSizeX,
            area.Config.GridSizeY,
            rotationStep
        );
        // The clamp uses the footprint as configured, whatever the turn of the load.
        var (x, y) = GridModeGeometry.SnapCellAreaCenterToGridBounds(
            centerCellX,
            centerCellY,
            0,
            area.Config,
            stage.BuildingGridX,
            stage.BuildingGridY,
            stage.BuildingGridWidth,
            stage.BuildingGridHeight
        );
        var origin = GridModeGeometry.FindSnapPosition(
            x - (width / 2),
            y - (height / 2),
            width,
            height,
            stage.Width / 2,
            false,
            Stay.GetGrid(area.StageId)
        );
        var centre = Zone.Location.GetPosition(
            stage.StageId,
            origin.X + (width / 2),
            origin.Y + (height / 2)
        );
        InputWorldPosition = new Vector3(centre.X, centre.Y, centre.Z);
        MoveCameraTo(InputWorldPosition);
        if (AssetService is not { } assets)
        {
            EngineLog.LogError(
                $"{nameof(PlaceBuildingState)} has no asset service to load a preview"
            );
            activity.Complete();
            return;
        }
        var visit = _visit;
        var context = new LoadContext(origin.X, origin.Y, rotationStep, targetGrid, area.Config);
        assets.LoadAsset<SceneObject>(
            _buildingToBuild,
            AssetCategory.StateChartPrefab,
            instance => OnPreviewLoaded(instance, context, visit),
            createInstance: true,
            activity
        );
    }

    private void MoveCameraTo(Vector3 point)
    {
        var camera = Camera;
        var target = camera.CameraBounds.IsPointInside(point)
            ? point
            : camera.CameraBounds.FindClosestPoint(point) with
            {
                Y = point.Y,
            };
        camera.MoveCameraTarget(target, 0, Ease.OutQuad);
    }

    private void OnPreviewLoaded(SceneObject? instance, LoadContext context, int visit)
    {
        if (instance is null)
        {
            EngineLog.LogError(
                $"{nameof(PlaceBuildingState)} finds no world object to place for {_buildingToBuild}"
            );
            return;
        }
        // A load that ends after its visit has nowhere to go.
        if (visit != _visit || Session is null)
        {
            SceneObject.Destroy(instance);
            return;
        }
        if (GameWorldReferenceService?.InteractableRoot() is { } root)
            instance.SetParent(root.SceneObject, worldPositionStays: false);
        AlignTransformInGrid(
            instance.Transform,
            context.CellX,
            context.CellY,
            context.RotationStep,
            context.Footprint.GridSizeX,
            context.Footprint.GridSizeY,
            context.Grid.GridId
        );
        if (instance.GetComponent<WorldObjectComponent>() is { } worldObject)
            worldObject.EntityId = EntityId.Invalid;
        _loadedPreview = instance.GetComponentInChildren<IGridObject>(true);
        if (_loadedPreview is null)
        {
            EngineLog.LogError(
                $"{nameof(PlaceBuildingState)}: the world object of {_buildingToBuild} has no grid object"
            );
            SceneObject.Destroy(instance);
            return;
        }
        InteractionObject = _loadedPreview;
        _pendingArea = Stay.LocalGridModifier.CreateAreaFor(
            _buildingToBuild,
            context.CellX,
            context.CellY,
            context.RotationStep,
            context.Grid.GridId
        );
    }

    private bool HasPreview() => _loadedPreview is not null && !IsDestroyed(_loadedPreview);

    private void WaitForView(IStateChartDoActivity activity)
    {
        if (WorldObjectOf(_loadedPreview) is { } worldObject)
            worldObject.WaitForView(activity);
        else
            activity.Complete();
    }

    private void StartConstructionMode()
    {
        // Also run when the mode is left while waiting: then there is nothing to set up.
        if (!HasPreview() || _pendingArea is not { } area || !WorldObjectIsViewLoaded())
            return;
        var stay = Stay;
        SelectedObject = _loadedPreview;
        stay.SelectedArea = area;
        ShowSelectionArrows();
        UpdateSelectionArrows();
        // The next of a row keeps to its row; a first one is proposed where the player sees it.
        if (_placedArea is null)
            ProposeAPlaceInSight(area, stay.GetGrid(area.StageId));
        else
            stay.SnapOnValidPosition(
                area,
                stay.GetGrid(area.StageId),
                StartConstructionSnappingDistance,
                PreferredOnly
            );
        PlayPickupAnimation(WorldObjectOf(SelectedObject), true, 0);
        // Once its model is there, so that the model goes too: the preview shows over fog and neighbours.
        SetHighlighted(_loadedPreview, true);
        stay.LocalGridModifier.AddToZoneGrid(area, area.StageId, temporary: true, PreferredOnly);
        UpdateGridView(area.StageId);
        AlignSelected(area.StageId);
        ResetDragOffset();
        Hub.Publish(new MoveModeSelectionChangedEvent(true, SelectedObject!.EntityId));
        UpdateConfirmationPanel();
    }

    private bool WorldObjectIsViewLoaded() => WorldObjectOf(_loadedPreview)?.IsViewLoaded != false;

    private ZoneSimulation.Simulation.IZoneStageDataProvider Zone =>
        InfoService?.Stage
        ?? throw new InvalidOperationException($"{nameof(PlaceBuildingState)} has no zone");

    private ZoneSimulation.Simulation.IZonePlayerInfo Player =>
        InfoService?.Player
        ?? throw new InvalidOperationException($"{nameof(PlaceBuildingState)} has no player");

    private ZoneSimulation.GameDesign.IZoneGameDesign Design =>
        InfoService?.GameDesign
        ?? throw new InvalidOperationException($"{nameof(PlaceBuildingState)} has no design");

    private sealed record LoadContext(
        int CellX,
        int CellY,
        int RotationStep,
        IBuildingGridView Grid,
        ZoneSimulation.Config.Buildings.ZoneFootprintConfig Footprint
    );

    private static State Current => EngineContext.Current.Get<State>();

    private sealed class State
    {
        public int StartConstructionSnappingDistance { get; set; } = 8;
    }
}
