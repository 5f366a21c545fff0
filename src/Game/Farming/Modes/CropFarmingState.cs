using System.Numerics;
using Brindor.Core.Diagnostics;
using Brindor.Core.Localization.Service;
using Brindor.Engine.Tweens;
using Brindor.Game.Farming.Charts;
using Brindor.Game.Farming.Screens;
using Brindor.Game.Guidance;
using Brindor.Game.Hud;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.PlayerControls;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Service;
using Brindor.Game.World.CameraControl;
using Brindor.Game.World.Objects;
using Brindor.Game.World.Templates.Clickables;
using Brindor.Modules.Services.TimeProvider;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Farming;
using ICinematicService = Brindor.Game.Cinematics.ICinematicService;

namespace Brindor.Game.Farming.Modes;

/// <summary>
/// The mode in which the player sows empty plots, harvests ripe ones and fills empty feeding slots by dragging a
/// seed, feed or tool from the farming action panel over them. A run is anchored to the object the player tapped;
/// the objects' own charts publish the zone actions and read the chosen recipe from here.
/// </summary>
public sealed partial class CropFarmingState
    : AbstractCameraControlState,
        ICropFarmingState,
        ICropFarmingMode
{
    private readonly List<EntityId> _swipedObjects = [];
    private readonly HashSet<EntityId> _appliedThisDrag = [];
    private readonly List<EntityId> _crossedBeforeAnchor = [];
    private bool _active;
    private EntityId _initialEntity;
    private ZoneTypeNames.Key _initialType;
    private CropFarmingMode _mode;
    private EntityId _interactionObject;
    private ZoneTypeNames.Key _recipe;
    private ZoneIntData _recipeCost;
    private bool _hadInitialResources;

    /// <summary>World point of the last accepted terrain sample; zero while there is none.</summary>
    private Vector3 _lastSwipePosition;

    // How far the glides above the panel took the view this run, undone as the panel goes.
    private Vector3 _panelGlide;

    public CropFarmingState()
    {
        ActionPointerDownOnTerrainEvent = StateChartFactory.CreateEvent(
            "evActionPointerDownOnTerrain"
        );
        ActionPointerDownOnGridObjectEvent = StateChartFactory.CreateEvent(
            "evActionPointerDownOnGridObject"
        );
        SwipedOverObjectEvent = StateChartFactory.CreateEvent("evSwipedOverObject");
        OnMissingBuildingsPopUpClosed = StateChartFactory.CreateEvent(
            "evOnMissingBuildingsPopUpClosed"
        );
    }

    /// <summary>What an entity accepts of the farming tools now; the numbers are part of the mode-changed message.</summary>
    public enum CropFarmingMode
    {
        Invalid = 0,
        Seeding = 1,
        Harvesting = 2,
        Feeding = 3,
    }

    [field: Inject]
    public ITimeProvider TimeService { get; } = null!;

    [field: Inject]
    public IUiServiceWrapper UiService { get; } = null!;

    [field: Inject]
    public ICinematicService CinematicService { get; } = null!;

    [field: Inject]
    public IMainHudService MainHudService { get; } = null!;

    [field: Inject]
    public IDeepLinkGuidanceService DeepLinkGuidanceService { get; } = null!;

    [field: Inject]
    public ILocalizationService LocalizationService { get; } = null!;

    /// <summary>The crash report's log, which hears of an object found without an active receiver.</summary>
    [field: Inject]
    public ICrashReporter CrashReporter { get; } = null!;

    // The game's screens, which the screen types not set here are read from.
    [field: Inject]
    private IUiDefinitions Screens { get; } = null!;

    public UiViewType? FarmingActionPanelViewType
    {
        get => field ?? Screens?.TypeOf(FarmingScreens.ActionPanel);
        set;
    }

    public UiViewType? AnimalFeederFillViewType
    {
        get => field ?? Screens?.TypeOf(ScreenSlot.AnimalFeederFill);
        set;
    }

    /// <summary>The swipe's reach and the camera's region above the panel; the installer binds the game's own.</summary>
    [field: Inject]
    public ICropFarmingFeel Feel { get; } = null!;

    public IStateChartEvent ActionPointerDownOnTerrainEvent { get; }

    public IStateChartEvent ActionPointerDownOnGridObjectEvent { get; }

    public IStateChartEvent SwipedOverObjectEvent { get; }

    public IStateChartEvent OnMissingBuildingsPopUpClosed { get; }

    public bool Active => _active;

    public ZoneTypeNames.Key SelectedRecipe => _recipe;

    public ZoneIntData SelectedRecipeCost => _recipeCost;

    /// <summary>The mode of the run, taken from the tapped object.</summary>
    public CropFarmingMode Mode => _mode;

    /// <summary>The object the run is anchored to.</summary>
    public EntityId InitialEntity => _initialEntity;

    /// <summary>Anchors the next run; the mode is reset first, so starting a run announces no change.</summary>
    public void SetupData(EntityId initialEntity)
    {
        _mode = CropFarmingMode.Invalid;
        SetInitialEntity(initialEntity);
    }

    public CropFarmingMode GetModeForEntity(EntityId entityId)
    {
        var stage = Zone;
        var type = stage.ZoneType.Get(entityId);
        if (type.HasArchetypeType(ZoneArchetype.FarmPlotType))
            return stage.FarmPlot.GetInfo(entityId, Now).State switch
            {
                FarmPlotState.Empty => CropFarmingMode.Seeding,
                FarmPlotState.Completed => CropFarmingMode.Harvesting,
                _ => CropFarmingMode.Invalid,
            };
        if (type.HasArchetypeType(ZoneArchetype.FeedingSlot))
            return stage.AnimalFeed.ShouldFeedingSlotBeStocked(entityId, Now)
                ? CropFarmingMode.Invalid
                : CropFarmingMode.Feeding;
        return CropFarmingMode.Invalid;
    }

    public bool IsValidSwipeTarget(EntityId entityId) => GetModeForEntity(entityId) == _mode;

    private void SetInitialEntity(EntityId entityId)
    {
        var previous = _mode;
        _initialEntity = entityId;
        _initialType = Zone.ZoneType.Get(entityId);
        _mode = GetModeForEntity(entityId);
        if (previous != CropFarmingMode.Invalid && previous != _mode)
            PublishModeChanged();
    }

    private void PublishModeChanged() =>
        Hub.Publish(new CropFarmingStateModeChangedEvent(_initialType, (int)_mode));

    protected override void HandleActionPointerDown(PointerEvent pointerEvent)
    {
        var screen = new Vector2(
            pointerEvent.Data.ScreenPosition.X,
            pointerEvent.Data.ScreenPosition.Y
        );
        var count = Casts.RayCast(screen, Casts.ClickableLayerMask, RaycastHits);
        for (var i = 0; i < count; i++)
        {
            var worldObject = RaycastHits[i]
                .Collider?.SceneObject.GetComponentInParent<WorldObjectComponent>();
            if (worldObject is null)
                continue;
            _interactionObject = worldObject.EntityId;
            Machine.Trigger(ActionPointerDownOnGridObjectEvent);
            return;
        }
        if (!RayCast(ActionScreenPoint, Casts.TerrainLayerMask))
            return;
        ClickStartWorldPosition = InputWorldPosition;
        HeightAboveClick = Camera.Camera!.Transform.Position.Y - ClickStartWorldPosition.Y;
        Machine.Trigger(ActionPointerDownOnTerrainEvent);
    }

    /// <summary>A tap re-anchors the run on any object that takes a farming tool now, not only one of this mode.</summary>
    private bool IsValidCropFarmingTarget() =>
        GetInteractable<InteractionReceiver>(_interactionObject) is { } receiver
        && Restrictions?.IsWorldObjectInteractable(receiver, false) != false
        && GetModeForEntity(_interactionObject) != CropFarmingMode.Invalid;

    private void SetInitialTargetToInteractionTarget()
    {
        var previousType = _initialType;
        SetInitialEntity(_interactionObject);
        WorldObjectSelectionService?.SelectGameWorldObject(_initialEntity);
        ShowAnchorAbovePanel();
        GetInteractable<SwipeableObject>(_initialEntity)?.TriggerWobble();
        if (
            _mode is CropFarmingMode.Seeding or CropFarmingMode.Feeding
            && _initialType != previousType
        )
            PublishModeChanged();
    }

    private void StartCropFarming()
    {
        _active = true;
        _panelGlide = Vector3.Zero;
        Hub.Subscribe<PointerEvent>(PointerEventReceived, this);
        Hub.Subscribe<MouseScrollEvent>(MouseScrollEventReceived, this);
        Hub.Publish(new CropFarmingStateStartedEvent(_initialType));
    }

    private void StopCropFarming()
    {
        _active = false;
        Hub.UnsubscribeAll(this);
        Hub.Publish(new CropFarmingStateEndedEvent());
    }

    private void OpenActionPanel()
    {
        if (FarmingActionPanelViewType is { } panel)
            UiService?.OpenUi(panel, new FarmingActionPanelViewData(_mode, _initialType));
        ShowAnchorAbovePanel();
    }

    private void ShowAnchorAbovePanel()
    {
        if (
            Feel.AnchorViewRegion is { } region
            && GameWorldReferenceService is { GameCamera: { } camera } references
            && references.TryGetWorldReference(_initialEntity, out var anchor)
        )
        {
            // The plots or troughs beside the tapped one are dragged onto too, so they come above the panel with it.
            var at = anchor.Transform.Position;
            var neighbours = references
                .GetAllWorldReferencesOfType(_initialType)
                .Select(other => other.Transform.Position)
                .Where(other => other != at && Vector3.Distance(other, at) <= NeighbourReach);
            _panelGlide += camera.AlignGroupInRegion(at, neighbours, region);
        }
    }

    // Metres within which the plots or troughs of one field or pen stand together.
    private const float NeighbourReach = 4;

    /// <summary>
    /// Puts the view back by what the panel's glides moved it, so it ends where the player had it, their own drags
    /// meanwhile kept. It goes back at once, as after any other panel: a glide after the panel has gone would carry
    /// the world from under the player's next press.
    /// </summary>
    private void ReturnFromPanelGlide()
    {
        var glide = _panelGlide;
        _panelGlide = Vector3.Zero;
        if (glide != Vector3.Zero && GameWorldReferenceService?.GameCamera is { } camera)
            camera.MoveCameraTarget(camera.BuildModeCursor - glide, 0, Ease.Linear);
    }

    private void CloseActionPanel()
    {
        if (FarmingActionPanelViewType is { } panel)
            UiService?.CloseUi(panel);
    }

    private void HighlightObject() =>
        WorldObjectSelectionService?.HighlightWorldObject(_initialEntity);

    private void RemoveHighlight() => WorldObjectSelectionService?.ClearHighlight(_initialEntity);

    private void Deselect() => WorldObjectSelectionService?.DeselectGameWorldObject();

    private bool IsForCurrentStage(
        ZoneSimulation.Modules.Cinematics.ZoneCinematicScheduledEvent e
    ) => CinematicService?.IsForCurrentStage(e.Cinematic) == true;

    private bool HasPendingCinematic() => CinematicService?.HasPendingCinematic() == true;

    private void ActivateCinematic() => CinematicService?.ActivateCinematic();

    /// <summary>The first active receiver of the kind on the entity's world object or below it.</summary>
    private T? GetInteractable<T>(EntityId entityId)
        where T : InteractionReceiver
    {
        if (GameWorldReferenceService?.TryGetWorldReference(entityId, out var worldObject) != true)
            return null;
        var found = worldObject!.SceneObject.GetComponentsInChildren<T>();
        foreach (var receiver in found)
            if (receiver.Active)
                return receiver;
        CrashReporter?.RecordLog(
            $"{nameof(CropFarmingState)}.GetActiveSwipeable(): Found {found.Length} 'SwipeableObject' on entity with ID: {entityId}. Returning null. World object is '{worldObject}'"
        );
        return null;
    }

    private ZoneSimulation.Simulation.IZoneStageDataProvider Zone =>
        InfoService?.Stage
        ?? throw new InvalidOperationException($"{nameof(CropFarmingState)} has no zone");

    private DateTime Now =>
        TimeService?.GetDateTimeNow()
        ?? throw new InvalidOperationException($"{nameof(CropFarmingState)} has no clock");
}
