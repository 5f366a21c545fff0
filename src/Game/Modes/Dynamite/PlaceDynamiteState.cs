/*
 * Carries out the steps that the state chart calls for. The load steps fill _activeGridView and
 * _loadedDynamite, and StartPlaceMode turns on highlights, panel, arrows and input. Every move
 * then sets _cell, aligns the model to it and passes through UpdateAfterDynamiteMovement, which
 * refreshes the range highlights and the panel. ExitPlaceMode undoes the setup and destroys the
 * model, while _cell and _placedDynamitePosition survive for Explode, which runs after it.
 */
using System.Globalization;
using System.Numerics;
using Brindor.Core.Localization.Service;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Scenes;
using Brindor.Engine.Tweens;
using Brindor.Game.Assets.Database;
using Brindor.Game.Assets.Service;
using Brindor.Game.Audio;
using Brindor.Game.Audio.Containers;
using Brindor.Game.Effects.Service;
using Brindor.Game.Hud.States;
using Brindor.Game.Modes.BuildMenu;
using Brindor.Game.Modes.Grid;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Feedback.TextUserFeedback;
using Brindor.Game.UI.PlayerControls;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Service;
using Brindor.Game.World.CameraControl;
using Brindor.Game.World.Components;
using Brindor.Game.World.Navigation;
using Brindor.Game.World.Objects;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Grid;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Energy;

namespace Brindor.Game.Modes.Dynamite;

/// <summary>
/// The mode in which the player places one charge of dynamite on the stage, sees the objects it would hit
/// highlighted, and confirms or cancels. Confirming on an unveiled cell lets it blow and sends the zone its
/// action; a fogged cell is refused with a notice.
/// </summary>
public sealed partial class PlaceDynamiteState : AbstractCameraControlState, IDynamiteMode
{
    /// <summary>
    /// Floating time of the refusal notice; the offset below lifts it above the charge in world
    /// units.
    /// </summary>
    public const float NotificationTextTime = 2;
    public const float NotificationTextYOffset = 2;

    // Cells round the footprint that still grab the charge.
    private const int GrabMargin = 1;

    private const string InvalidSpaceKey = "ui.buildMode.invalidDynamiteSpace";
    private const string ClearsKey = "ui.buildMode.dynamiteClears";
    private const string NothingInReachKey = "ui.buildMode.dynamiteNothingInReach";

    /// <summary>
    /// What is highlighted at the moment. It is compared with each new range, so it must change
    /// together with the highlights or some would stay lit.
    /// </summary>
    private readonly List<AffectedObjectData> _currentEffectedObjects = [];
    private ConfirmPanel? _confirmPanel;
    private Arrows? _arrows;
    private readonly ZoneTypeNames.Key _dynamiteType = ZoneTypeNames.Key.DynamiteRegular;
    private IBuildingGridView? _activeGridView;
    private SceneObject? _loadedDynamite;
    /// <summary>
    /// The footprint's corner with the lowest X and Y, not its middle; range, validity and the
    /// published action all use it.
    /// </summary>
    private Cell _cell;
    /// <summary>
    /// Kept apart from the model because the explosion and the notice need the position, and the
    /// model is gone by the time of the explosion.
    /// </summary>
    private Vector3 _placedDynamitePosition;

    public PlaceDynamiteState()
    {
        BuildingConfirmedEvent = StateChartFactory.CreateEvent("evBuildingConfirmed");
        BuildingAbortEvent = StateChartFactory.CreateEvent("evBuildingAborted");
        ActionPointerDownOnTerrainEvent = StateChartFactory.CreateEvent(
            "evActionPointerDownOnTerrain"
        );
        ActionPointerDownOnGridObjectEvent = StateChartFactory.CreateEvent(
            "evActionPointerDownOnGridObject"
        );
    }

    [field: Inject]
    public IUiServiceWrapper UiService { get; } = null!;

    [field: Inject]
    public IAssetService AssetService { get; } = null!;

    [field: Inject]
    public INavMeshBuilderService NavMeshBuilderService { get; } = null!;

    [field: Inject]
    public Scenery.Weather.IWeatherEffectsService WeatherEffectsService { get; } = null!;

    [field: Inject]
    public ILocalizationService LocalizationService { get; } = null!;

    // The game's screens, which the screen types not set here are read from.
    [field: Inject]
    private IUiDefinitions Screens { get; } = null!;

    public UiViewType? ConfirmationPanelViewType
    {
        // A type set explicitly wins; otherwise the game's screen definitions are asked at each
        // read, so nothing is looked up before the screens are available.
        get => field ?? Screens?.TypeOf(BuildMenuScreens.ConfirmPanel);
        set;
    }

    /// <summary>Makes the view of one stage's grid; one per stage is kept for the life of the mode.</summary>
    public Func<IBuildingGridView>? GridPrefab { get; init; }

    /// <summary>Makes one of the four arrows around the charge.</summary>
    public Func<SceneObject>? ArrowPrefab { get; init; }

    public VisualEffectDefinition? ExplosionEffect { get; init; }

    public float ExplosionEffectScale { get; set; } = 1;

    /// <summary>
    /// When set, the effect's scale is multiplied by the charge's radius from the game design.
    /// </summary>
    public bool ScaleExplosionEffectByDynamiteRadius { get; init; }

    public AudioContainer? ExplosionAudio { get; init; }

    [field: Inject]
    public IAudioService AudioService { get; } = null!;

    public IStateChartEvent BuildingConfirmedEvent { get; }

    public IStateChartEvent BuildingAbortEvent { get; }

    public IStateChartEvent ActionPointerDownOnTerrainEvent { get; }

    public IStateChartEvent ActionPointerDownOnGridObjectEvent { get; }

    /// <summary>One grid view per stage id, made on first use.</summary>
    public Dictionary<EntityId, IBuildingGridView> GridViews { get; } = [];

    /// <summary>The objects highlighted as in range, in the zone's order.</summary>
    public IReadOnlyList<AffectedObjectData> CurrentEffectedObjects => _currentEffectedObjects;

    /// <summary>The cell the charge stands on.</summary>
    public Cell Cell => _cell;

    /// <summary>
    /// Reads the stage anew each time and throws if there is no zone, since no step of the mode can
    /// work without one.
    /// </summary>
    private EntityId CurrentStage =>
        InfoService?.Stage?.Location.CurrentStage
        ?? throw new InvalidOperationException($"{nameof(PlaceDynamiteState)} has no zone");

    /// <summary>
    /// Finds or makes the current stage's grid view and makes it active. Destroyed views are
    /// dropped first, so the lookup can't return a dead one; they are gathered into a list so that
    /// the dictionary isn't changed while it is being read.
    /// </summary>
    private void LoadGridView(IStateChartDoActivity activity)
    {
        var stage = CurrentStage;
        // A stage change destroys the old stage's views; they are made again when needed.
        foreach (var stale in GridViews.Where(v => v.Value.SceneObject.IsDestroyed).ToList())
            GridViews.Remove(stale.Key);
        if (!GridViews.TryGetValue(stage, out var view) && GridPrefab is { } make)
        {
            view = make();
            GridViews[stage] = view;
            var config = InfoService.GameDesign!.StageConfigs.Get(stage);
            // One flag per cell, width times height: a stage of 20 by 30 gets 600 entries, all
            // usable.
            view.SetupGridView(
                new GridData
                {
                    StageId = stage,
                    CellCountX = config.Width,
                    CellCountY = config.Height,
                    Cells =
                    [
                        .. Enumerable.Repeat(ZoneGridFlags.Usable, config.Width * config.Height),
                    ],
                }
            );
        }
        // Stays null when there is neither a kept view nor a prefab; GridId then falls back to the
        // current stage.
        _activeGridView = view;
        activity.Complete();
    }

    /// <summary>
    /// Picks the start point at the middle of the screen, brings the camera there and requests the
    /// model. The activity has to complete on every path, or the chart would wait in this state for
    /// good.
    /// </summary>
    private void LoadDynamite(IStateChartDoActivity activity)
    {
        // The return value is not needed: if nothing is hit, the point is the zero vector, and the
        // charge starts on the grid cell nearest to it.
        FindNextGridCellAtScreenPoint(
            new Vector2(EngineScreenWidth, EngineScreenHeight) * 0.5f,
            out var point
        );
        InputWorldPosition = point;
        var camera = Camera;
        // A point outside the camera's bounds is replaced by the closest one inside, but keeps its
        // own height.
        var target = camera.CameraBounds.IsPointInside(point)
            ? point
            : camera.CameraBounds.FindClosestPoint(point) with
            {
                Y = point.Y,
            };
        camera.MoveCameraTarget(target, 0, Ease.OutQuad);
        if (AssetService is not { } assets)
        {
            EngineLog.LogError(
                $"{nameof(PlaceDynamiteState)} has no asset service to load the charge"
            );
            // Completing without a charge lets HasCharge fail, which leads the chart to its end.
            activity.Complete();
            return;
        }
        // The activity goes along to the asset service, so it is not completed here. HasCharge is
        // tested after it, and by then the callback must have stored the instance.
        assets.LoadAsset<SceneObject>(
            _dynamiteType,
            AssetCategory.StateChartPrefab,
            instance => OnDynamiteLoaded(instance, point),
            createInstance: true,
            activity
        );
    }

    private void OnDynamiteLoaded(SceneObject? instance, Vector3 point)
    {
        if (instance is null)
        {
            EngineLog.LogError(
                $"{nameof(PlaceDynamiteState)} finds no world object for {_dynamiteType}"
            );
            // Nothing is stored, so HasCharge stays false and the mode ends.
            return;
        }
        _loadedDynamite = instance;
        // Parenting comes before aligning, because it keeps the local placement and would shift a
        // model that already stood in its place.
        if (GameWorldReferenceService?.InteractableRoot() is { } root)
            instance.SetParent(root.SceneObject, worldPositionStays: false);
        _cell = CellOnGrid(point);
        AlignCharge();
    }

    /// <summary>The stage's cell under a point; off the grid, the nearest cell on it, so the charge starts where it can be dragged from.</summary>
    private Cell CellOnGrid(Vector3 point)
    {
        // Takes off the stage's offset, divides by the cell size and rounds down, then clamps to
        // the grid: on a width of 20, a result of 23 becomes 19 and -1 becomes 0. The stage must
        // be at least one cell each way, as Math.Clamp throws when the upper bound is below the
        // lower.
        var config = InfoService.GameDesign!.StageConfigs.Get(GridId);
        var x = (int)MathF.Floor((point.X - config.OffsetX) / Cell.WorldSize);
        var y = (int)MathF.Floor((point.Z - config.OffsetZ) / Cell.WorldSize);
        return new Cell(Math.Clamp(x, 0, config.Width - 1), Math.Clamp(y, 0, config.Height - 1));
    }

    /// <summary>
    /// Also false for a charge that was loaded but has been destroyed since.
    /// </summary>
    private bool HasCharge() => _loadedDynamite is { IsDestroyed: false };

    /// <summary>
    /// Place mode enables a component found among the model's children, so the chart first waits
    /// for the view; without a WorldObjectComponent there is nothing to wait for.
    /// </summary>
    private void LoadDynamiteView(IStateChartDoActivity activity)
    {
        var worldObject = _loadedDynamite is null
            ? null
            : _loadedDynamite.GetComponent<WorldObjectComponent>();
        if (worldObject is not null)
            worldObject.WaitForView(activity);
        else
            activity.Complete();
    }

    /// <summary>
    /// Sets up all that ExitPlaceMode takes down again; anything added here needs its counterpart
    /// there.
    /// </summary>
    private void StartPlaceMode()
    {
        // The charge is drawn over the world, so a roof or a tree never hides where it stands.
        _loadedDynamite
            ?.GetComponentInChildren<LayerChangeComponent>(includeInactive: true)
            ?.Enabled = true;
        Camera.ActiveBuildingHighlightCamera(true);
        // Navigation mesh updates and weather particles are off while the player is placing, and
        // ExitPlaceMode turns both on again.
        NavMeshBuilderService?.SetNavMeshUpdatingEnabled(false);
        WeatherEffectsService?.SetParticleSystemVisibility(false);
        _confirmPanel = new ConfirmPanel(
            UiService,
            Hub,
            ConfirmationPanelViewType,
            OnPlacementConfirmed,
            OnPlacementCanceled
        );
        // The panel must exist and listen before the next call, which opens its screen; with
        // _confirmPanel still null, that first opening would be skipped without notice.
        _confirmPanel.OpenConfirmationPanel();
        UpdateAfterDynamiteMovement();
        if (ArrowPrefab is { } arrow && _loadedDynamite is { } charge)
        {
            _arrows = new Arrows(arrow);
            _arrows.ShowSelectionArrows(charge.Transform);
            _arrows.UpdateSelectionArrows(Cell.WorldSize, 1, 1);
        }
        if (_activeGridView is { } view)
        {
            view.SceneObject.SetActive(true);
            // The charge's grid is the whole stage, every cell usable: it places the charge, it shows nothing.
            view.SetGridVisiblity(false, false);
        }
        // Input is heard last, once charge, panel and grid are ready to react to it.
        Hub.Subscribe<PointerEvent>(PointerEventReceived, this);
        Hub.Subscribe<MouseScrollEvent>(MouseScrollEventReceived, this);
    }

    /// <summary>
    /// Runs on confirm and on cancel alike. It leaves _cell and _placedDynamitePosition alone,
    /// since Explode reads them next.
    /// </summary>
    private void ExitPlaceMode()
    {
        Camera.ActiveBuildingHighlightCamera(false);
        NavMeshBuilderService?.SetNavMeshUpdatingEnabled(true);
        WeatherEffectsService?.SetParticleSystemVisibility(true);
        _confirmPanel?.CloseConfirmationPanel();
        _confirmPanel = null;
        _activeGridView?.SceneObject.SetActive(false);
        // Must happen here, because nothing compares the highlights with a new range once the mode
        // has ended.
        ClearWorldObjectHighlights();
        Hub.UnsubscribeAll(this);
        // The arrows are the charge's children and go with it.
        _arrows = null;
        SceneObject.Destroy(_loadedDynamite);
        _loadedDynamite = null;
    }

    /// <summary>
    /// Plays the effect, camera shake and sound locally, then sends the zone the action; the code
    /// here removes no objects itself.
    /// </summary>
    private void Explode()
    {
        PlayParticleEffect();
        Camera.Shake();
        AudioService?.PlayAudio(ExplosionAudio, 0, AudioChannel.Effects);
        Hub.Publish(
            new ZoneDynamiteAction
            {
                DynamiteType = _dynamiteType,
                StageId = CurrentStage,
                Cell = _cell,
            }
        );
    }

    private void PlayParticleEffect()
    {
        if (ExplosionEffect is not { } effect)
            return;
        // With a base scale of 1.5 and a radius of 3, the effect is drawn at 4.5 when scaling by
        // radius is on.
        var scale = ExplosionEffectScale;
        if (ScaleExplosionEffectByDynamiteRadius)
            scale *= InfoService.GameDesign!.Dynamite.Get(_dynamiteType).Radius;
        Hub.Publish(
            new VisualEffectEvent(
                effect,
                effect.ParticleEffectPrefab,
                null,
                _placedDynamitePosition,
                Vector3.Zero,
                scale,
                0
            )
        );
    }

    /// <summary>
    /// Decides what a press begins. The charge is tested before the terrain, as it stands on it and
    /// would otherwise lose the press to a camera drag. A press on neither triggers nothing.
    /// </summary>
    protected override void HandleActionPointerDown(PointerEvent pointerEvent)
    {
        var onTerrain = RayCast(ActionScreenPoint, Casts.TerrainLayerMask);
        if (onTerrain)
        {
            // Remembers the ground point and the camera's height above it at the moment of the
            // press.
            ClickStartWorldPosition = InputWorldPosition;
            HeightAboveClick = Camera.Camera!.Transform.Position.Y - ClickStartWorldPosition.Y;
        }
        var screen = new Vector2(
            pointerEvent.Data.ScreenPosition.X,
            pointerEvent.Data.ScreenPosition.Y
        );
        if (IsOnCharge(screen))
        {
            Machine.Trigger(ActionPointerDownOnGridObjectEvent);
            return;
        }
        // Disabled player movement blocks the terrain press alone; the charge can still be
        // grabbed.
        if (onTerrain && Restrictions?.IsPlayerMovementDisabled() != true)
            Machine.Trigger(ActionPointerDownOnTerrainEvent);
    }

    /// <summary>
    /// A press on the charge's model, or on the ground of its footprint and the ring of cells round it: the charge
    /// is small, and a finger that aims at it often lands beside it.
    /// </summary>
    private bool IsOnCharge(Vector2 screen)
    {
        var count = Casts.RayCast(screen, Casts.ClickableLayerMask, RaycastHits);
        // The hit buffer is shared between casts, so entries from count onwards may be left over
        // from an earlier one.
        for (var i = 0; i < count; i++)
        {
            var worldObject = RaycastHits[i]
                .Collider?.SceneObject.GetComponentInParent<WorldObjectComponent>();
            if (worldObject?.ZoneType == _dynamiteType)
                return true;
        }
        // No hit on the model, so the ground is tried next; a press off the grid doesn't grab the
        // charge.
        if (!Casts.RayCastNearestHit(screen, Casts.GridLayerMask, out var hit))
            return false;
        if (hit.Collider?.SceneObject.GetComponentInParent<IBuildingGridView>() is not { } view)
            return false;
        var pressed = InfoService.Stage!.Location.GetCell(view.GridId, hit.Point.X, hit.Point.Z);
        var (width, height) = ChargeSize();
        // For a 1 by 1 charge on cell (5, 5), X and Y may each run from 4 to 6, a block of 3 by 3
        // cells.
        return pressed.X >= _cell.X - GrabMargin
            && pressed.X < _cell.X + width + GrabMargin
            && pressed.Y >= _cell.Y - GrabMargin
            && pressed.Y < _cell.Y + height + GrabMargin;
    }

    private void UpdateDragGridObject()
    {
        UpdateMoveModeDirection(ActionPointerData.ScreenPosition);
        // HitGridView reads the hit left by the RayCast before it, so the order matters. Off the
        // grid the charge stays on its last cell, though the camera direction above is still
        // updated.
        if (RayCast(ActionScreenPoint, Casts.GridLayerMask) && HitGridView() is { } view)
            MoveDraggableObject(InputWorldPosition, view);
    }

    /// <summary>
    /// Moves the charge to a tapped spot; a tap that misses the grid leaves it where it is.
    /// </summary>
    private void MoveGridObjectToActionPointer()
    {
        if (!RayCast(ActionScreenPoint, Casts.GridLayerMask) || HitGridView() is not { } view)
            return;
        // A tap names the spot itself, so an offset from an earlier drag must not carry over.
        ResetDragOffset();
        MoveDraggableObject(InputWorldPosition, view);
    }

    /// <summary>
    /// The cell comes first, since both the alignment and the range are worked out from it.
    /// </summary>
    private void MoveDraggableObject(Vector3 point, IBuildingGridView view)
    {
        _cell = InfoService.Stage!.Location.GetCell(view.GridId, point.X, point.Z);
        AlignCharge();
        UpdateAfterDynamiteMovement();
    }

    /// <summary>
    /// Puts the model in the middle of its footprint. An odd width of 3 takes the position of cell
    /// X + 1, which is the middle one. An even width of 2 also asks for X + 1, but then steps back
    /// half a cell, to the border between the two.
    /// </summary>
    private void AlignCharge()
    {
        if (_loadedDynamite is null)
            return;
        var (width, height) = ChargeSize();
        var centre = InfoService.Stage!.Location.GetPosition(
            GridId,
            _cell.X + (width / 2),
            _cell.Y + (height / 2)
        );
        var position = new Vector3(centre.X, centre.Y, centre.Z);
        const float halfCell = Cell.WorldSize * 0.5f;
        if (width % 2 == 0)
            position.X -= halfCell;
        if (height % 2 == 0)
            position.Z -= halfCell;
        // The charge turns with the grid, or stays unrotated if there is no active view.
        var rotation = _activeGridView?.Transform.Rotation ?? Quaternion.Identity;
        _loadedDynamite.Transform.SetPositionAndRotation(position, rotation);
        _placedDynamitePosition = position;
    }

    /// <summary>The charge's cells along x and along z.</summary>
    private (int Width, int Height) ChargeSize()
    {
        // A type without a footprint entry counts as a single cell.
        var footprint = InfoService.GameDesign!.Footprints.TryGet(_dynamiteType);
        return (footprint?.GridSizeX ?? 1, footprint?.GridSizeY ?? 1);
    }

    /// <summary>
    /// The range is updated before the note is built, because RangeNote reads the list that
    /// UpdateDynamiteRange fills.
    /// </summary>
    private void UpdateAfterDynamiteMovement()
    {
        var valid = IsCellValid();
        UpdateDynamiteRange(valid);
        _confirmPanel?.UpdateConfirmationPanel(valid, _dynamiteType, RangeNote(valid));
    }

    /// <summary>Only what enters or leaves the range changes its highlight.</summary>
    private void UpdateDynamiteRange(bool valid)
    {
        // A fogged cell shows no targets, so the player learns nothing of what lies there.
        if (!valid)
        {
            ClearWorldObjectHighlights();
            return;
        }
        var inRange = InfoService.Stage!.DynamiteInfo.FindObjectsInRange(
            CurrentStage,
            _cell,
            _dynamiteType
        );
        var selection = WorldObjectSelectionService;
        // If the range goes from A and B to B and C, this loop clears A, the next lights C, and B
        // is left alone. Objects are matched by entity id.
        foreach (var old in _currentEffectedObjects)
            if (!inRange.Exists(o => o.EntityId == old.EntityId))
                selection?.ClearHighlight(old.EntityId);
        foreach (var entry in inRange)
            if (!_currentEffectedObjects.Exists(o => o.EntityId == entry.EntityId))
                selection?.HighlightWorldObject(entry.EntityId);
        // Replaced only after both comparisons, which still need the old content.
        _currentEffectedObjects.Clear();
        _currentEffectedObjects.AddRange(inRange);
    }

    private void ClearWorldObjectHighlights()
    {
        foreach (var entry in _currentEffectedObjects)
            WorldObjectSelectionService?.ClearHighlight(entry.EntityId);
        _currentEffectedObjects.Clear();
    }

    /// <summary>Says what the charge would blow away where it stands, so the player knows before pressing Place.</summary>
    private string RangeNote(bool valid)
    {
        // Checked first, because the list is empty for an invalid cell too and would give the
        // wrong message.
        if (!valid)
            return Text(InvalidSpaceKey);
        if (_currentEffectedObjects.Count == 0)
            return Text(NothingInReachKey);
        var types = InfoService.Stage!.ZoneType;
        // Groups the targets by type in the order in which each first appears, and adds a count
        // above one: three trees and a rock become "Tree (3), Rock".
        var names = _currentEffectedObjects
            .GroupBy(hit => types.Get(hit.EntityId))
            .Select(kind =>
            {
                var name = Text(kind.Key + ".name");
                return kind.Count() == 1
                    ? name
                    : string.Create(CultureInfo.InvariantCulture, $"{name} ({kind.Count()})");
            });
        // The localized text is a format string, and the joined names take the place of its {0}.
        return string.Format(
            CultureInfo.InvariantCulture,
            Text(ClearsKey),
            string.Join(", ", names)
        );
    }

    /// <summary>
    /// Falls back to the key itself, so a missing text shows up as its key instead of an empty
    /// note.
    /// </summary>
    private string Text(string key) => LocalizationService?.GetText(key) ?? key;

    /// <summary>
    /// The corner cell alone is tested, not the whole footprint.
    /// </summary>
    private bool IsCellValid() => InfoService.Stage!.UnveilInfo.IsCellUnveiled(CurrentStage, _cell);

    /// <summary>
    /// Tests the cell again at the press instead of relying on the state last given to the panel. A
    /// refusal triggers no chart event, so place mode goes on and the player can move the charge.
    /// </summary>
    private void OnPlacementConfirmed()
    {
        if (IsCellValid())
        {
            Machine.Trigger(BuildingConfirmedEvent);
            return;
        }
        ShowInvalidBuildingSpaceError();
    }

    private void ShowInvalidBuildingSpaceError() =>
        Hub.Publish(
            new ShowNotificationTextEvent(
                Text(InvalidSpaceKey),
                SpawnPositions.WorldSpacePosition,
                _placedDynamitePosition + new Vector3(0, NotificationTextYOffset, 0),
                DiscardDuplicates: true,
                FloatingTime: NotificationTextTime
            )
        );

    /// <summary>
    /// Leads to the chart's end without passing through the explosion, so no action reaches the
    /// zone.
    /// </summary>
    private void OnPlacementCanceled() => Machine.Trigger(BuildingAbortEvent);

    /// <summary>The grid point at a screen point: on a grid view, else the ground clamped into the nearest view's stage.</summary>
    private bool FindNextGridCellAtScreenPoint(Vector2 screenPoint, out Vector3 point)
    {
        // The cast stores its hit in inherited state, so both HitGridView and InputWorldPosition
        // refer to this cast until the next one.
        if (RayCast(screenPoint, Casts.GridLayerMask) && HitGridView() is not null)
        {
            point = InputWorldPosition;
            return true;
        }
        point = Vector3.Zero;
        if (!RayCast(screenPoint, Casts.TerrainLayerMask) || GridViews.Count == 0)
            return false;
        var ground = InputWorldPosition;
        // Nearness is measured to each view's origin, from which its local cells run in the
        // positive direction, not to the middle of the grid.
        var nearest = GridViews.Values.MinBy(v =>
            Vector3.DistanceSquared(v.Transform.Position, ground)
        )!;
        var config = InfoService.GameDesign!.StageConfigs.Get(nearest.GridId);
        var toLocal = Quaternion.Inverse(nearest.Transform.Rotation);
        // Clamping is done in the view's own space so that it follows a rotated grid, and the
        // result is turned back to world space below. X and Z are limited to the stage's size
        // while the height is kept. A point on the far edge can still count as one cell too many,
        // which CellOnGrid corrects.
        var local = Vector3.Transform(ground - nearest.Transform.Position, toLocal);
        local.X = Math.Clamp(local.X, 0, config.Width * Cell.WorldSize);
        local.Z = Math.Clamp(local.Z, 0, config.Height * Cell.WorldSize);
        point = nearest.Transform.Position + Vector3.Transform(local, nearest.Transform.Rotation);
        return true;
    }

    /// <summary>
    /// Looks up the parents of the last hit collider; null means that the cast hit something other
    /// than a grid.
    /// </summary>
    private IBuildingGridView? HitGridView() =>
        RayCastHit.Collider?.SceneObject.GetComponentInParent<IBuildingGridView>();

    private EntityId GridId => _activeGridView?.GridId ?? CurrentStage;

    private static float EngineScreenWidth => Brindor.Engine.Cameras.Screen.Width;

    private static float EngineScreenHeight => Brindor.Engine.Cameras.Screen.Height;
}
