using System.Numerics;
using Brindor.Core.Localization.Service;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Scenes;
using Brindor.Engine.Tweens;
using Brindor.Game.Animals.Modes;
using Brindor.Game.Assets.Database;
using Brindor.Game.Assets.Service;
using Brindor.Game.Cameras;
using Brindor.Game.Guidance;
using Brindor.Game.Hud.States;
using Brindor.Game.Modes.BuildMenu;
using Brindor.Game.Modes.Grid;
using Brindor.Game.Payments;
using Brindor.Game.Scenery;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Feedback.TextUserFeedback;
using Brindor.Game.UI.PlayerControls;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Service;
using Brindor.Game.World.CameraControl;
using Brindor.Game.World.Components;
using Brindor.Game.World.Objects;
using Brindor.Game.World.Streaming;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;
using Brindor.ZoneSimulation;
using Brindor.ZoneSimulation.Actions.Buildings;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Buildings;
using Brindor.ZoneSimulation.State;

namespace Brindor.Game.Modes.AnimalPurchase;

/// <summary>
/// The mode in which the player buys an animal chosen in the build menu: each animal of a type has its spawn
/// point in the design, so the next one is shown there, lifted, and bought on confirmation; while the type allows
/// more, the one after it is offered at its own spawn point.
/// </summary>
public sealed partial class PlaceAnimalState : AbstractCameraControlState, IPlaceAnimalMode
{
    private const string FeedingAreaNamePrefix = "Animals.FeedingAreaName";
    private const string NoFoodKey = "Animals.NoFoodMessage";

    /// <summary>Seconds in which a bought animal is lowered onto the ground.</summary>
    private const float LowerDuration = 0.25f;

    private ZoneTypeNames.Key _animalToBuild;
    private WorldObjectComponent? _animalObject;
    private bool _useHardCurrency;
    private Vector3 _previousCameraPosition;
    private SceneObject? _groundSprite;
    private bool _running;
    private bool _purchaseRefused;
    private bool _offerShown;

    public PlaceAnimalState()
    {
        CurrencyDeductionSuccessEvent = StateChartFactory.CreateEvent("evCurrencyDeductionSuccess");
        CurrencyDeductionAbortEvent = StateChartFactory.CreateEvent("evCurrencyDeductionAbort");
        ActionPointerDownEvent = StateChartFactory.CreateEvent("evActionPointerDown");
        BuildingConfirmedEvent = StateChartFactory.CreateEvent("evBuildingConfirmed");
        BuildingAbortEvent = StateChartFactory.CreateEvent("evBuildingAborted");
    }

    [field: Inject]
    public IAssetService AssetService { get; } = null!;

    [field: Inject]
    public IWorldAssetService WorldAssetService { get; } = null!;

    [field: Inject]
    public IUiServiceWrapper UiService { get; } = null!;

    [field: Inject]
    public IItemDeductionService ItemDeductionService { get; } = null!;

    [field: Inject]
    public IDeepLinkGuidanceService GuidanceService { get; } = null!;

    [field: Inject]
    public IMicroVegetationService MicroVegetationService { get; } = null!;

    [field: Inject]
    public ILocalizationService LocalizationService { get; } = null!;

    // The game's screens, which the screen types not set here are read from.
    [field: Inject]
    private IUiDefinitions Screens { get; } = null!;

    public UiViewType? ConfirmationPanelViewType
    {
        get => field ?? Screens?.TypeOf(BuildMenuScreens.ConfirmPanel);
        set;
    }

    /// <summary>Makes the ground marker shown under the offered animal.</summary>
    public Func<SceneObject>? GroundSpritePrefab { get; set; }

    /// <summary>World units by which the offered animal is lifted, and the height of the payment feedback.</summary>
    public float AnimalHeight { get; set; } = 2.0f;

    public IStateChartEvent CurrencyDeductionSuccessEvent { get; }

    public IStateChartEvent CurrencyDeductionAbortEvent { get; }

    public IStateChartEvent ActionPointerDownEvent { get; }

    public IStateChartEvent BuildingConfirmedEvent { get; }

    public IStateChartEvent BuildingAbortEvent { get; }

    /// <summary>The world object of the animal on offer, if one is.</summary>
    public WorldObjectComponent? OfferedAnimal => _animalObject;

    public ZoneTypeNames.Key AnimalToBuild => _animalToBuild;

    /// <summary>The type to buy on the next visit; the HUD sets it before it enters the mode.</summary>
    public void SetAnimalToBuild(ZoneTypeNames.Key animal) => _animalToBuild = animal;

    void IBuildMenuItemMode.SetItemToBuild(ZoneTypeNames.Key itemType) =>
        SetAnimalToBuild(itemType);

    protected override void HandleActionPointerDown(PointerEvent pointerEvent) =>
        Machine.Trigger(ActionPointerDownEvent);

    /// <summary>The spawn point of the animal entity the zone will create next for the type, if the design has one.</summary>
    private EntityId? NextSpawnPoint()
    {
        try
        {
            var next = Zone.Animal.GetNextAnimalIdOfType(_animalToBuild);
            return InfoService?.GameDesign?.AnimalSpawnPoint.TryGet(next)?.SpawnPointId;
        }
        catch (ZoneSimulationException e)
        {
            // The design gives this type no further animal: there is nothing to offer.
            EngineLog.LogWarning($"{nameof(PlaceAnimalState)}: {e.Message}");
            return null;
        }
    }

    private bool IsSpawnPointAvailable() =>
        NextSpawnPoint() is { } spawnPoint && Zone.UnveilInfo.IsEntityUnveiled(spawnPoint);

    private Vector3 GetNextAnimalPosition()
    {
        var p = Zone.Location.GetPosition(SpawnPoint);
        return new Vector3(p.X, p.Y, p.Z);
    }

    /// <summary>Degrees about the vertical axis.</summary>
    private float GetNextAnimalRotation() => Zone.Location.GetRotation(SpawnPoint);

    private EntityId SpawnPoint =>
        NextSpawnPoint()
        ?? throw new InvalidOperationException($"{_animalToBuild} has no next spawn point");

    private void ShowMeadowMissingWarning()
    {
        var feedingArea = InfoService?.GameDesign?.Animal.TryGet(_animalToBuild)?.FeedingArea;
        if (feedingArea is { } area && GuidanceService?.GuideMeTo(area, null) == true)
            return;
        var name = Text(FeedingAreaNamePrefix + _animalToBuild);
        Hub.Publish(
            new ShowNotificationTextEvent(
                $"{name} {Text(NoFoodKey)}",
                SpawnPositions.Left,
                Vector3.Zero,
                DiscardDuplicates: false,
                ZoneTypeNames.Key.None,
                FloatingTime: 0
            )
        );
    }

    private void StartPlaceAnimalMode()
    {
        _running = true;
        _useHardCurrency = false;
        MicroVegetationService?.SetMicroVegetationVisible(false);
        Hub.Subscribe<PointerEvent>(PointerEventReceived, this);
        Hub.Subscribe<MouseScrollEvent>(MouseScrollEventReceived, this);
    }

    private void ClearAnimalToBuild() => _animalToBuild = ZoneTypeNames.Key.None;

    /// <summary>Also takes away an animal still loading or waiting for its view when the HUD leaves the mode.</summary>
    private void StopPlaceAnimalMode()
    {
        _running = false;
        DestroyOfferedAnimal();
        MicroVegetationService?.SetMicroVegetationVisible(true);
        Hub.Publish(new SwitchToDefaultCameraEvent());
        Hub.Publish(new BuildModeDeactivatedEvent());
        Hub.UnsubscribeAll(this);
    }

    private void StoreCameraPosition() => _previousCameraPosition = Camera.BuildModeCursor;

    private void MoveCameraToNextSpawnPosition() =>
        Camera.MoveCameraTarget(GetNextAnimalPosition(), 0, Ease.OutQuad);

    private void MoveCameraToPreviousPosition() =>
        Camera.MoveCameraTarget(_previousCameraPosition, 0, Ease.OutQuad);

    private void LoadAnimalAtNextSpawnPoint(IStateChartDoActivity activity) =>
        LoadGridObjectAsset(GetNextAnimalPosition(), GetNextAnimalRotation(), activity);

    /// <summary>Centres the camera on the place and loads the animal's shell there, without an entity: a preview.</summary>
    public void LoadGridObjectAsset(
        Vector3 position,
        float rotationDegrees,
        IStateChartDoActivity activity
    )
    {
        ArgumentNullException.ThrowIfNull(activity);
        InputWorldPosition = position;
        var camera = Camera;
        var target = camera.CameraBounds.IsPointInside(position)
            ? position
            : camera.CameraBounds.FindClosestPoint(position) with
            {
                Y = position.Y,
            };
        camera.MoveCameraTarget(target, 0, Ease.OutQuad);
        if (AssetService is not { } assets)
        {
            EngineLog.LogError($"{nameof(PlaceAnimalState)} has no asset service to load animals");
            activity.Complete();
            return;
        }
        var type = _animalToBuild;
        assets.LoadAsset<SceneObject>(
            type,
            AssetCategory.StateChartPrefab,
            instance => OnAnimalLoaded(instance, type, position, rotationDegrees),
            createInstance: true,
            activity
        );
    }

    private void OnAnimalLoaded(
        SceneObject? instance,
        ZoneTypeNames.Key type,
        Vector3 position,
        float rotationDegrees
    )
    {
        if (instance is null)
        {
            EngineLog.LogError($"{nameof(PlaceAnimalState)} finds no world object for {type}");
            return;
        }
        // The mode was left while the shell loaded.
        if (!_running)
        {
            SceneObject.Destroy(instance);
            return;
        }
        if (GameWorldReferenceService?.InteractableRoot() is { } root)
            instance.SetParent(root.SceneObject, worldPositionStays: false);
        instance.Transform.SetPositionAndRotation(
            position,
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, rotationDegrees * MathF.PI / 180)
        );
        _animalObject = instance.GetComponent<WorldObjectComponent>();
        if (_animalObject is null)
        {
            EngineLog.LogError(
                $"{nameof(PlaceAnimalState)}: the shell of {type} has no world object"
            );
            SceneObject.Destroy(instance);
        }
    }

    private bool HasAnimalOnOffer() => _animalObject is { IsDestroyed: false };

    private void WaitForView(IStateChartDoActivity activity)
    {
        if (_animalObject is { } animal)
            animal.WaitForView(activity);
        else
            activity.Complete();
    }

    private void StartConstructionMode()
    {
        if (_animalObject is not { } animal)
            return;
        if (GroundSpritePrefab is { } make)
        {
            var sprite = make();
            sprite.SetParent(animal.SceneObject, worldPositionStays: false);
            sprite.Transform.LocalPosition = Vector3.Zero;
            sprite.Transform.LocalRotation = Quaternion.Identity;
            sprite.Transform.LocalScale = Vector3.One;
            _groundSprite = sprite;
        }
        if (animal.LoadedView is { } view)
            PlayPickupAnimation(view.Transform, moveUp: true, duration: 0);
        _offerShown = true;
        Hub.Publish(new AnimalPurchaseEvent(_animalToBuild, AnimalPurchaseStep.Offered));
    }

    // The house of the type hears how the offer it opened its door for ended.
    private void EndOffer(AnimalPurchaseStep step)
    {
        if (!_offerShown)
            return;
        _offerShown = false;
        Hub.Publish(new AnimalPurchaseEvent(_animalToBuild, step));
    }

    /// <summary>Lifts the view to <see cref="AnimalHeight"/> or lowers it to the ground, tweened when a duration is given.</summary>
    public void PlayPickupAnimation(Transform transform, bool moveUp, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        var height = moveUp ? AnimalHeight : 0;
        if (duration > 0)
        {
            transform.TweenLocalHeight(height, duration);
            return;
        }
        var local = transform.LocalPosition;
        transform.LocalPosition = local with { Y = height };
    }

    private void OpenConfirmationPanel()
    {
        UpdateConfirmationPanel();
        Hub.Subscribe<BuildConfirmPanelTickEvent>(OnBuildConfirmPanelConfirmed, this);
        Hub.Subscribe<BuildConfirmPanelCancelEvent>(OnBuildConfirmPanelCancel, this);
    }

    private void UpdateConfirmationPanel()
    {
        if (ConfirmationPanelViewType is { } panel)
            UiService?.OpenUi(
                panel,
                new ConfirmPanelInitialData(
                    _animalToBuild,
                    ValidPosition: true,
                    ShowText: true,
                    AllowRemove: false
                )
            );
    }

    private void CloseConfirmationPanel()
    {
        if (ConfirmationPanelViewType is { } panel)
            UiService?.CloseUi(panel);
        Hub.Unsubscribe<BuildConfirmPanelTickEvent>(OnBuildConfirmPanelConfirmed, this);
        Hub.Unsubscribe<BuildConfirmPanelCancelEvent>(OnBuildConfirmPanelCancel, this);
    }

    private void OnBuildConfirmPanelConfirmed(BuildConfirmPanelTickEvent message) =>
        Machine.Trigger(BuildingConfirmedEvent);

    private void OnBuildConfirmPanelCancel(BuildConfirmPanelCancelEvent message) =>
        Machine.Trigger(BuildingAbortEvent);

    private void StopConstructionMode()
    {
        EndOffer(AnimalPurchaseStep.NotBought);
        ClearAnimalToBuild();
        DestroyOfferedAnimal();
    }

    private void DestroyOfferedAnimal()
    {
        if (_animalObject is not { } animal)
            return;
        _animalObject = null;
        _groundSprite = null;
        if (animal.IsDestroyed)
            return;
        if (animal.SceneObject.GetComponent<WorldObjectStateChart>() is { } chart)
            chart.TriggerDestruction();
        else
            SceneObject.Destroy(animal.SceneObject);
    }

    /// <summary>Also false once the design has no further animal of the type, which would have no place to go.</summary>
    private bool CanPlaceMoreAnimalsOfSameType()
    {
        if (NextSpawnPoint() is null)
            return false;
        var player = Player;
        if (!player.Unlocks.IsTypeUnlocked(_animalToBuild))
            return false;
        if (player.BuildingInventory.GetInventoryAmount(_animalToBuild) > 0)
            return true;
        return !player.Restrictions.IsRestricted(_animalToBuild);
    }

    private void DeductRequiredCurrency()
    {
        if (Player.BuildingInventory.GetInventoryAmount(_animalToBuild) >= 1)
        {
            ApprovedDeduction(false);
            return;
        }
        if (ItemDeductionService is not { } deduction)
        {
            EngineLog.LogError(
                $"{nameof(PlaceAnimalState)} has no way to pay for {_animalToBuild}"
            );
            AbortedDeduction();
            return;
        }
        deduction.Deduct(
            new DeductionData
            {
                Costs = Zone.Pricing.GetPrice(_animalToBuild).Costs,
                OnPlayerExecuteDeductionAction = ApprovedDeduction,
                DeductionFeedbackPosition = _animalObject?.Transform,
                DeductionFeedbackOffset = new Vector3(0, AnimalHeight, 0),
                OnPlayerAbortDeductionAction = AbortedDeduction,
            }
        );
    }

    /// <summary>The approval can come inside the entry of the paying state, so its event waits for the next late update.</summary>
    private void ApprovedDeduction(bool useHardCurrency)
    {
        _useHardCurrency = useHardCurrency;
        Machine.TriggerDelayed(CurrencyDeductionSuccessEvent);
    }

    /// <summary>An abort always follows a player's answer, outside this chart's step.</summary>
    private void AbortedDeduction() => Machine.Trigger(CurrencyDeductionAbortEvent);

    /// <summary>
    /// Buys the offered animal where it stands. The zone creates the entity inside the publish and the animal's own
    /// chart takes the new id from the construction-started event; without that event the zone refused, and the
    /// offered animal is left to go with the offer.
    /// </summary>
    private void StartConstruction()
    {
        _purchaseRefused = false;
        if (_animalObject is not { } animal)
        {
            _purchaseRefused = true;
            EndOffer(AnimalPurchaseStep.NotBought);
            return;
        }
        var position = animal.Transform.Position;
        var stage = Zone.Location.CurrentStage;
        var cell = Zone.Location.GetCell(stage, position.X, position.Z);
        EntityId? bought = null;
        var listener = new object();
        Hub.Subscribe<ZoneConstructionStartedEvent>(
            e =>
            {
                if (e.BuildingName == animal.ZoneType)
                    bought = e.ReferenceId;
            },
            listener
        );
        try
        {
            Hub.Publish(
                new ZoneCreateBuildingAction
                {
                    ZoneType = animal.ZoneType,
                    Location = new ZoneLocationState
                    {
                        StageId = stage,
                        X = cell.X,
                        Y = cell.Y,
                        FootprintRotation = 0,
                        ViewRotation = (int)YawDegrees(animal.Transform.Rotation),
                    },
                    UseHardCurrency = _useHardCurrency,
                }
            );
        }
        finally
        {
            Hub.UnsubscribeAll(listener);
        }
        if (bought is not { } entity)
        {
            _purchaseRefused = true;
            EndOffer(AnimalPurchaseStep.NotBought);
            return;
        }
        EndOffer(AnimalPurchaseStep.Bought);
        SceneObject.Destroy(_groundSprite);
        _groundSprite = null;
        // The offer stays as the bought animal, so the world keeps it as if it had been loaded there.
        WorldAssetService?.RegisterLoadedWorldObject(animal.SceneObject, entity);
        WorldAssetService?.RegisterLoadedRenderers(entity);
        if (animal.LoadedView is { } view)
            PlayPickupAnimation(view.Transform, moveUp: false, LowerDuration);
        _animalObject = null;
    }

    private bool WasPurchaseRefused() => _purchaseRefused;

    /// <summary>
    /// The rotation's angle about the vertical axis in degrees, 0 to 360, rounded to thousandths so that a turn
    /// of exactly 270 degrees does not come back as 269.99997.
    /// </summary>
    private static float YawDegrees(Quaternion rotation)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var degrees = MathF.Atan2(forward.X, forward.Z) * 180 / MathF.PI;
        return MathF.Round(degrees < 0 ? degrees + 360 : degrees, 3);
    }

    private string Text(string key) => LocalizationService?.GetText(key) ?? key;

    private ZoneSimulation.Simulation.IZoneStageDataProvider Zone =>
        InfoService?.Stage
        ?? throw new InvalidOperationException($"{nameof(PlaceAnimalState)} has no zone");

    private ZoneSimulation.Simulation.IZonePlayerInfo Player =>
        InfoService?.Player
        ?? throw new InvalidOperationException($"{nameof(PlaceAnimalState)} has no player");
}
