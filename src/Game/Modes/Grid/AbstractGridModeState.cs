using System.Numerics;
using Brindor.Core.Localization.Service;
using Brindor.Engine.Hosting;
using Brindor.Engine.Scenes;
using Brindor.Game.Cameras;
using Brindor.Game.Effects.Service;
using Brindor.Game.Modes.BuildMenu;
using Brindor.Game.Scenery;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.PlayerControls;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Service;
using Brindor.Game.World.CameraControl;
using Brindor.Game.World.Components;
using Brindor.Game.World.Navigation;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Modes.Grid;

/// <summary>
/// The base of the modes that move or place one object on the stage's building grid: it enters and leaves build
/// mode with its own copy of the grid and places, tells a press on a movable object from one on the ground,
/// drags, clamps, snaps and turns the selected footprint, and wires the confirmation panel and selection arrows.
/// It never changes the zone: the modes publish the actions that do.
/// </summary>
public abstract partial class AbstractGridModeState : AbstractCameraControlState
{
    /// <summary>The layer the building-highlight camera draws over the world.</summary>
    public const string BuildingHighlightLayer = "BuildingHighlight";

    private const float ArrowScale = 2;
    private const float ArrowMargin = 2;
    private const float PickupSeconds = 0.25f;

    private readonly SceneObject?[] _arrows = new SceneObject?[4];

    protected AbstractGridModeState()
    {
        ActionPointerDownOnTerrainEvent = StateChartFactory.CreateEvent(
            "evActionPointerDownOnTerrain"
        );
        ActionPointerDownOnGridObjectEvent = StateChartFactory.CreateEvent(
            "evActionPointerDownOnGridObject"
        );
        ExitBuildModeChartEvent = StateChartFactory.CreateEvent("evExitBuildMode");
        BuildMenuOpenedEvent = StateChartFactory.CreateEvent("evBuildMenuOpened");
        BuildingConfirmedEvent = StateChartFactory.CreateEvent("evBuildingConfirmed");
        BuildingAbortEvent = StateChartFactory.CreateEvent("evBuildingAborted");
        BuildingRotateEvent = StateChartFactory.CreateEvent("evBuildingRotate");
        BuildingRemoveEvent = StateChartFactory.CreateEvent("evBuildingRemove");
    }

    /// <summary>A dragged footprint snaps to the nearest valid place.</summary>
    public static bool IsSnappingEnabled
    {
        get => Current.IsSnappingEnabled;
        set => Current.IsSnappingEnabled = value;
    }

    /// <summary>A placement locks once it stands on a valid place.</summary>
    public static bool ShouldLockOnValidPosition
    {
        get => Current.ShouldLockOnValidPosition;
        set => Current.ShouldLockOnValidPosition = value;
    }

    /// <summary>Cells within which snapping searches; the tutorial changes it for a while, so it is read at each use.</summary>
    public static int MaxSnappingDistance
    {
        get => Current.MaxSnappingDistance;
        set => Current.MaxSnappingDistance = value;
    }

    /// <summary>Seconds a floating notice stays.</summary>
    public static float NotificationTextTime
    {
        get => Current.NotificationTextTime;
        set => Current.NotificationTextTime = value;
    }

    /// <summary>World units above the object at which a floating notice appears.</summary>
    public static float NotificationTextYOffset
    {
        get => Current.NotificationTextYOffset;
        set => Current.NotificationTextYOffset = value;
    }

    [field: Inject]
    public IUiServiceWrapper UiService { get; } = null!;

    [field: Inject]
    public INavMeshBuilderService NavMeshBuilderService { get; } = null!;

    [field: Inject]
    public IMicroVegetationService MicroVegetationService { get; } = null!;

    [field: Inject]
    public Scenery.Weather.IWeatherEffectsService WeatherEffectsService { get; } = null!;

    [field: Inject]
    public ILocalizationService LocalizationService { get; } = null!;

    /// <summary>Makes the view of one stage's grid.</summary>
    public Func<IBuildingGridView>? GridPrefab { get; init; }

    /// <summary>Makes one selection arrow.</summary>
    public Func<SceneObject>? ArrowPrefab { get; init; }

    /// <summary>The game's screens, which the screen types not set here are read from.</summary>
    [field: Inject]
    protected IUiDefinitions Screens { get; } = null!;

    public UiViewType? ConfirmationPanelViewType
    {
        get => field ?? Screens?.TypeOf(BuildMenuScreens.ConfirmPanel);
        set;
    }

    /// <summary>The dust where a footprint 1 or 2 cells wide is set down; 3X3, 5X5 and 7X7 serve wider ones.</summary>
    public VisualEffectDefinition? ConstructEffect1X1 { get; set; }

    public VisualEffectDefinition? ConstructEffect3X3 { get; set; }

    public VisualEffectDefinition? ConstructEffect5X5 { get; set; }

    public VisualEffectDefinition? ConstructEffect7X7 { get; set; }

    /// <summary>How high a selected object is lifted; the installer binds the game's own.</summary>
    [field: Inject]
    public IGridModeFeel Feel { get; } = null!;

    public IStateChartEvent ActionPointerDownOnTerrainEvent { get; }

    public IStateChartEvent ActionPointerDownOnGridObjectEvent { get; }

    public IStateChartEvent ExitBuildModeChartEvent { get; }

    /// <summary>Nothing raises it; the transitions on it wait for a caller.</summary>
    public IStateChartEvent BuildMenuOpenedEvent { get; }

    public IStateChartEvent BuildingConfirmedEvent { get; }

    public IStateChartEvent BuildingAbortEvent { get; }

    public IStateChartEvent BuildingRotateEvent { get; }

    public IStateChartEvent BuildingRemoveEvent { get; }

    /// <summary>The grid view of each stage grid of the stay.</summary>
    public Dictionary<EntityId, IBuildingGridView> GridViews { get; } = [];

    /// <summary>The movable object the last press landed on, or the one the mode was entered for.</summary>
    public IGridObject? InteractionObject { get; set; }

    /// <summary>The object being moved or placed.</summary>
    public IGridObject? SelectedObject { get; protected set; }

    /// <summary>The stay's copies of grid and places; set from entering build mode to leaving it.</summary>
    public GridModeSession? Session { get; private set; }

    /// <summary>Whether the panel may offer putting the object into the inventory.</summary>
    public bool AllowPutToInventory { get; protected set; }

    /// <summary>The price button that sent the last confirmation, if any.</summary>
    public object? PremiumConfirmButton { get; private set; }

    protected bool PreferredOnly =>
        GameWorldReferenceService?.OnlyAllowPlacementOnPreferredGridCells == true;

    protected GridModeSession Stay =>
        Session ?? throw new InvalidOperationException($"{GetType().Name} is not in build mode");

    protected EntityId CurrentStage =>
        InfoService?.Stage?.Location.CurrentStage
        ?? throw new InvalidOperationException($"{GetType().Name} has no zone to read");

    /// <summary>The do-activity of a mode's first state: builds the stay and completes once the arrows exist.</summary>
    protected void StartBuildMode(IStateChartDoActivity doActivity)
    {
        ArgumentNullException.ThrowIfNull(doActivity);
        var info =
            InfoService ?? throw new InvalidOperationException($"{GetType().Name} has no zone");
        Session = GridModeSession.Start(
            info.Stage ?? throw new InvalidOperationException("The zone has no stage"),
            info.GameDesign ?? throw new InvalidOperationException("The zone has no design")
        );
        MoveCameraIntoBounds();
        Hub.Publish(new SwitchCameraEvent(GameCamera.CameraMode.BuildMode));
        SetWorldExtrasRunning(false);
        var stage = CurrentStage;
        if (!GridViews.ContainsKey(stage) && GridPrefab is { } makeGrid)
        {
            GridViews[stage] = makeGrid();
            UpdateGridView(stage);
        }
        PrepareArrows();
        doActivity.Complete();
    }

    /// <summary>Listens to the pointer and the exit message, then announces build mode.</summary>
    protected void SubscribeAndPublish()
    {
        Hub.Subscribe<PointerEvent>(PointerEventReceived, this);
        Hub.Subscribe<MouseScrollEvent>(MouseScrollEventReceived, this);
        Hub.Subscribe<ExitBuildModeEvent>(OnExitBuildModeEvent, this);
        Hub.Publish(new BuildModeActivatedEvent());
    }

    private void DestroyBuildingGrids()
    {
        foreach (var view in GridViews.Values)
            SceneObject.Destroy(view.SceneObject);
        GridViews.Clear();
    }

    protected void ExitBuildMode()
    {
        Session?.LocalGridModifier.InvalidateCache();
        DestroyBuildingGrids();
        DestroySelectionArrows();
        InteractionObject = null;
        SelectedObject = null;
        SetWorldExtrasRunning(true);
        Hub.Publish(new SwitchToDefaultCameraEvent());
        Hub.UnsubscribeAll(this);
        Hub.Publish(new BuildModeDeactivatedEvent());
        Session = null;
    }

    protected void UpdateGridView(EntityId gridId)
    {
        if (GridViews.TryGetValue(gridId, out var view))
            view.SetupGridView(Stay.GetGrid(gridId));
    }

    /// <summary>A press on a movable object the stay knows picks it; otherwise a press on the ground, if allowed.</summary>
    protected override void HandleActionPointerDown(PointerEvent pointerEvent)
    {
        var onTerrain = HandleClickOnTerrain();
        var screen = new Vector2(
            pointerEvent.Data.ScreenPosition.X,
            pointerEvent.Data.ScreenPosition.Y
        );
        var candidate =
            GetMouseOverGridObject(screen, SelectedObject)
            ?? (IsOnSelectedFootprint(screen) ? SelectedObject : null);
        if (candidate is not null && CanInteractWith(candidate))
        {
            InteractionObject = candidate;
            Machine.Trigger(ActionPointerDownOnGridObjectEvent);
            return;
        }
        if (onTerrain && Restrictions?.IsPlayerMovementDisabled() != true)
            Machine.Trigger(ActionPointerDownOnTerrainEvent);
    }

    /// <summary>
    /// A press on the ground of the selected object's footprint: its model may still be loading, or stand lower
    /// than the cells it covers, and the player grabs what they see placed.
    /// </summary>
    private bool IsOnSelectedFootprint(Vector2 screen)
    {
        if (SelectedObject is null || Session?.SelectedArea is not { } area)
            return false;
        if (!Casts.RayCastNearestHit(screen, Casts.GridLayerMask, out var hit))
            return false;
        var cell = InfoService.Stage!.Location.GetCell(area.StageId, hit.Point.X, hit.Point.Z);
        var (width, height) = Rotated(
            area.Config.GridSizeX,
            area.Config.GridSizeY,
            area.RotationStep
        );
        return cell.X >= area.CellX
            && cell.X < area.CellX + width
            && cell.Y >= area.CellY
            && cell.Y < area.CellY + height;
    }

    protected bool IsSelectedAreaValid() => Session?.IsSelectedAreaValid(PreferredOnly) == true;

    protected bool IsInteractingWithSelectedObject() =>
        InteractionObject is not null
        && ReferenceEquals(InteractionObject, SelectedObject)
        && !IsDestroyed(InteractionObject);

    /// <summary>Keeps the grabbed cell's distance to the footprint's centre while dragging.</summary>
    protected void StartDragGridObject()
    {
        var area = Stay.SelectedArea!;
        // The press's point, or the grid's under the finger when the grid is hit.
        _ = RayCast(ActionScreenPoint, Casts.GridLayerMask);
        var point = InputWorldPosition;
        var cell = InfoService.Stage!.Location.GetCell(area.StageId, point.X, point.Z);
        var (width, height) = Rotated(
            area.Config.GridSizeX,
            area.Config.GridSizeY,
            area.RotationStep
        );
        DragOffsetX = area.CellX + (width / 2) - cell.X;
        DragOffsetY = area.CellY + (height / 2) - cell.Y;
        MoveModeDirection = Vector2.Zero;
    }

    protected void UpdateDragGridObject()
    {
        UpdateMoveModeDirection(ActionPointerData.ScreenPosition);
        FollowPointer();
    }

    protected override void HandleMoveModeCameraUpdate() => FollowPointer();

    /// <summary>A tap moves the selected object's centre onto the tapped cell.</summary>
    protected void MoveGridObjectToActionPointer()
    {
        if (SelectedObject is null || !CanBeMoved(SelectedObject.ZoneType))
            return;
        if (RayCast(ActionScreenPoint, Casts.GridLayerMask) && HitGridView() is { } view)
        {
            ResetDragOffset();
            MoveDraggableObject(InputWorldPosition, view);
        }
        UpdateConfirmationPanel();
    }

    protected void RotateBuilding()
    {
        var stay = Stay;
        stay.RotateSelectedArea(PreferredOnly);
        var area = stay.SelectedArea!;
        UpdateGridView(area.StageId);
        AlignSelected(area.StageId);
    }

    /// <summary>Puts the selected object's transform on its area in the stay's grid.</summary>
    protected void AlignSelected(EntityId gridId)
    {
        if (SelectedObject is not { } selected || Session?.SelectedArea is not { } area)
            return;
        AlignTransformInGrid(
            selected.Transform,
            area.CellX,
            area.CellY,
            area.RotationStep,
            area.Config.GridSizeX,
            area.Config.GridSizeY,
            gridId
        );
    }

    protected void AlignTransformInGrid(
        Transform transform,
        int cellX,
        int cellY,
        int rotationStep,
        int footprintWidth,
        int footprintHeight,
        EntityId gridId
    )
    {
        ArgumentNullException.ThrowIfNull(transform);
        var gridRotation = GridViews.TryGetValue(gridId, out var view)
            ? view.Transform.Rotation
            : Quaternion.Identity;
        var (position, rotation) = Stay.Align(
            gridId,
            cellX,
            cellY,
            rotationStep,
            footprintWidth,
            footprintHeight,
            gridRotation
        );
        transform.SetPositionAndRotation(position, rotation);
    }

    protected static bool IsDestroyed(IGridObject gridObject) =>
        gridObject is Component { SceneObject.IsDestroyed: true };

    private void FollowPointer()
    {
        if (RayCast(ActionScreenPoint, Casts.GridLayerMask) && HitGridView() is { } view)
            MoveDraggableObject(InputWorldPosition, view);
        UpdateConfirmationPanel();
    }

    private void MoveDraggableObject(Vector3 targetPosition, IBuildingGridView selectedGrid)
    {
        var stay = Stay;
        var cell = InfoService.Stage!.Location.GetCell(
            selectedGrid.GridId,
            targetPosition.X,
            targetPosition.Z
        );
        var changed = stay.MoveSelectedArea(
            selectedGrid.GridId,
            cell,
            DragOffsetX,
            DragOffsetY,
            IsSnappingEnabled ? MaxSnappingDistance : 0,
            PreferredOnly
        );
        if (changed.Count == 0)
            return;
        foreach (var gridId in changed)
            UpdateGridView(gridId);
        AlignSelected(selectedGrid.GridId);
    }

    private IBuildingGridView? HitGridView() =>
        RayCastHit.Collider?.SceneObject.GetComponentInParent<IBuildingGridView>();

    private bool HandleClickOnTerrain()
    {
        if (!RayCast(ActionScreenPoint, Casts.TerrainLayerMask))
            return false;
        ClickStartWorldPosition = InputWorldPosition;
        HeightAboveClick = Camera.Camera!.Transform.Position.Y - ClickStartWorldPosition.Y;
        return true;
    }

    private bool CanInteractWith(IGridObject candidate) =>
        Restrictions?.IsWorldObjectInteractable(candidate, false) != false
        && CanBeMoved(candidate.ZoneType)
        && (
            ReferenceEquals(candidate, SelectedObject)
            || Session?.LocalGridModifier.GetAreaForWorldObject(candidate.EntityId) is not null
        );

    private bool CanBeMoved(ZoneTypeNames.Key zoneType) =>
        InfoService?.GameDesign?.Footprints.TryGet(zoneType) is { CanBeMoved: true };

    private void OnExitBuildModeEvent(ExitBuildModeEvent message) =>
        Machine.Trigger(ExitBuildModeChartEvent);

    private void SetWorldExtrasRunning(bool running)
    {
        NavMeshBuilderService?.SetNavMeshUpdatingEnabled(running);
        MicroVegetationService?.SetMicroVegetationVisible(running);
        WeatherEffectsService?.SetParticleSystemVisibility(running);
    }

    private static (int Width, int Height) Rotated(int width, int height, int step) =>
        step % 2 == 1 ? (height, width) : (width, height);

    private static State Current => EngineContext.Current.Get<State>();

    private sealed class State
    {
        public bool IsSnappingEnabled { get; set; } = true;
        public bool ShouldLockOnValidPosition { get; set; }
        public int MaxSnappingDistance { get; set; } = 2;
        public float NotificationTextTime { get; set; } = 2;
        public float NotificationTextYOffset { get; set; } = 2;
    }
}
