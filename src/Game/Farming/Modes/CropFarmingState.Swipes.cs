using System.Numerics;
using Brindor.Game.Payments.MissingResources;
using Brindor.Game.UI.Feedback.TextUserFeedback;
using Brindor.Game.World.Templates.Clickables;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using static Brindor.Game.Hud.States.MainHudState;

namespace Brindor.Game.Farming.Modes;

public sealed partial class CropFarmingState
{
    // The same words as a workshop's when an ingredient is short.
    private const string MissingSeedsText = "ui.productionScreen.missingResourcesBlimp";
    private const string NotEnoughText = "General.NotEnoughSoftCurrency";

    /// <summary>Seconds the missing-seeds text floats.</summary>
    private const float MissingSeedsTextTime = 1.0f;

    /// <summary>The objects collected by the latest drag sample, without duplicates, in the order found.</summary>
    public IReadOnlyList<EntityId> SwipedObjects => _swipedObjects;

    private bool InitRecipe(FarmingSwipeActionStartedEvent started)
    {
        _recipe = started.Recipe;
        _recipeCost = started.RecipeCost;
        _hadInitialResources = HasRequiredResources(_recipeCost);
        _lastSwipePosition = Vector3.Zero;
        _appliedThisDrag.Clear();
        _crossedBeforeAnchor.Clear();
        return true;
    }

    private void SubscribeToSwipeEvents() =>
        Hub.Subscribe<FarmingSwipeActionDragEvent>(SwipeEventReceived, this);

    private void UnsubscribeFromSwipeEvents() =>
        Hub.Unsubscribe<FarmingSwipeActionDragEvent>(SwipeEventReceived, this);

    private void SwipeEventReceived(FarmingSwipeActionDragEvent drag)
    {
        FindMouseOverSwipables(drag.ScreenPosition);
        _interactionObject = _swipedObjects.Count > 0 ? _swipedObjects[0] : EntityId.Invalid;
        UpdateMoveModeDirection(new Vector3(drag.ScreenPosition, 0));
        // The sample may arrive inside a step of the chart, so its event waits for the next late update.
        if (_interactionObject.IsValid)
            Machine.TriggerDelayed(SwipedOverObjectEvent);
    }

    private void FindMouseOverSwipables(Vector2 screenPosition)
    {
        _swipedObjects.Clear();
        var radius = Feel.TouchRadius;
        var count =
            radius > 0
                ? Casts.SphereCast(screenPosition, radius, Casts.ClickableLayerMask, RaycastHits)
                : Casts.RayCast(screenPosition, Casts.ClickableLayerMask, RaycastHits);
        AddRaycastHitsToSwipedObjects(count);
        if (!Feel.CheckBetweenSwipePositions)
            return;
        if (!Casts.RayCastNearestHit(screenPosition, Casts.TerrainLayerMask, out var ground))
            return;
        var point = ground.Point;
        if (Vector3.DistanceSquared(_lastSwipePosition, point) < radius * radius)
            return;
        var previous = _lastSwipePosition;
        _lastSwipePosition = point;
        if (previous == Vector3.Zero)
            return;
        count = Casts.SphereCast(previous, point, radius, Casts.ClickableLayerMask, RaycastHits);
        AddRaycastHitsToSwipedObjects(count);
    }

    private void AddRaycastHitsToSwipedObjects(int count)
    {
        for (var i = 0; i < count; i++)
        {
            if (
                RaycastHits[i].Collider?.SceneObject.GetComponent<SwipeableObject>()
                is not { Active: true } swipeable
            )
                continue;
            if (!_swipedObjects.Contains(swipeable.EntityId))
                _swipedObjects.Add(swipeable.EntityId);
        }
    }

    /// <summary>
    /// Nothing is applied until the drag reaches the anchor, which is always the first target. What the stroke
    /// crossed on its way there from the tray follows the anchor, as a stroke up from the tray meets the plots
    /// below the tapped one first.
    /// </summary>
    private bool ValidateSwipeOnInitialTarget()
    {
        foreach (var entity in _swipedObjects)
        {
            if (entity != _initialEntity && !_crossedBeforeAnchor.Contains(entity))
                _crossedBeforeAnchor.Add(entity);
        }
        if (!_swipedObjects.Contains(_initialEntity))
            return false;
        if (
            GetInteractable<SwipeableObject>(_initialEntity) is not { } swipeable
            || Restrictions?.IsWorldObjectInteractable(swipeable, true) == false
        )
            return false;
        _lastSwipePosition = swipeable.Transform.Position;
        _swipedObjects.Clear();
        _swipedObjects.Add(_initialEntity);
        if (Restrictions?.IsMultiSwipingDisabled() != true)
            _swipedObjects.AddRange(_crossedBeforeAnchor.Where(IsValidFollowingTarget));
        _crossedBeforeAnchor.Clear();
        return true;
    }

    private bool ValidateSwipeTarget()
    {
        foreach (var entity in _swipedObjects)
        {
            if (_appliedThisDrag.Contains(entity) || !IsValidFollowingTarget(entity))
                continue;
            if (Restrictions?.IsMultiSwipingDisabled() == true)
            {
                _swipedObjects.Clear();
                _swipedObjects.Add(entity);
            }
            return true;
        }
        return false;
    }

    /// <summary>An object of the run's mode that takes this seed or feed and may be swiped now.</summary>
    private bool IsValidFollowingTarget(EntityId entity)
    {
        if (GetModeForEntity(entity) != _mode)
            return false;
        if (_mode == CropFarmingMode.Seeding && !IsValidSeedingTarget(entity))
            return false;
        if (_mode == CropFarmingMode.Feeding && !IsValidFeedingTarget(entity))
            return false;
        return GetInteractable<SwipeableObject>(entity) is { } swipeable
            && Restrictions?.IsWorldObjectInteractable(swipeable, true) != false;
    }

    /// <summary>A seed goes only where its recipe grows.</summary>
    private bool IsValidSeedingTarget(EntityId entity) =>
        InfoService?.GameDesign?.Recipes.TryGet(_recipe) is { } recipe
        && recipe.ProductionLocations.Contains(Zone.ZoneType.Get(entity));

    /// <summary>Feed goes only into slots of the anchor's kind.</summary>
    private bool IsValidFeedingTarget(EntityId entity) => Zone.ZoneType.Get(entity) == _initialType;

    private bool HasRequiredResources() => HasRequiredResources(_recipeCost);

    private bool HasRequiredResources(ZoneIntData cost) =>
        cost.ZoneType == ZoneTypeNames.Key.None
        || InfoService?.Player?.Items.CanDeduct(cost, useHardCurrency: false).HasEnough == true;

    private bool CanConvertResourceToHardCurrency() =>
        InfoService?.Player?.HardCurrency.CanBeConvertedToHardCurrency(
            _recipe,
            isQuestConversion: false
        ) == true;

    private bool ShouldShowMissingResourcesScreen() => !_hadInitialResources;

    /// <summary>
    /// Hands the swipe to the listed objects of the run's mode while the player holds one more cost for each. The
    /// zone takes the costs only at the next late update, so the running total stands in for what is left; an
    /// object of another mode gets no swipe and so costs nothing.
    /// </summary>
    /// <remarks>
    /// One drag applies to an object once: animals may eat a filling at once, so a feeder reads empty again while
    /// the finger still rests on it, and would be paid for twice in one pass.
    /// </remarks>
    private void TriggerSwipedObjects()
    {
        var total = _recipeCost.Value;
        foreach (var entity in _swipedObjects)
        {
            if (GetModeForEntity(entity) != _mode || !_appliedThisDrag.Add(entity))
                continue;
            GetInteractable<SwipeableObject>(entity)?.OnPointerSwipe();
            total += _recipeCost.Value;
            if (!HasRequiredResources(new ZoneIntData(_recipeCost.ZoneType, total)))
                return;
        }
    }

    private void ShowMissingResourcesScreen()
    {
        switch (_mode)
        {
            case CropFarmingMode.Feeding when AnimalFeederFillViewType is { } feeder:
                Hub.PublishDeferred(
                    new OpenUiCommand(feeder, new FeedData(_interactionObject, _recipe))
                );
                break;
            case CropFarmingMode.Seeding:
                Hub.Publish(CentreText(MissingSeedsText, MissingSeedsTextTime));
                break;
        }
    }

    /// <summary>Feeding waits for the HUD to leave for the feeder fill screen; the other modes go on.</summary>
    private bool IsNotFeeding() => _mode != CropFarmingMode.Feeding;

    private void ShowTextMessage()
    {
        if (_mode != CropFarmingMode.Feeding)
            Hub.Publish(CentreText(NotEnoughText, 0));
    }

    private void OpenMissingBuildingScreen()
    {
        var building =
            InfoService?.GameDesign?.Recipes.TryGet(_recipe) is { } recipe
            && recipe.ProductionLocations.Count > 0
                ? recipe.ProductionLocations[0]
                : ZoneTypeNames.Key.None;
        MainHudService?.OpenMissingBuildingPopUp(
            new MissingBuildingViewData
            {
                Building = building,
                Resource = _recipe,
                CallbackOnCancel = () => Machine.Trigger(OnMissingBuildingsPopUpClosed),
                CallbackOnShowMe = () =>
                {
                    DeepLinkGuidanceService?.GuideMeTo(building, null);
                    Machine.Trigger(OnMissingBuildingsPopUpClosed);
                },
            }
        );
    }

    private void CloseMissingBuildingPopUp() => MainHudService?.CloseMissingBuildingPopUp();

    private ShowNotificationTextEvent CentreText(string key, float floatingTime) =>
        new(
            LocalizationService?.GetText(key) ?? key,
            SpawnPositions.Center,
            Vector3.Zero,
            DiscardDuplicates: false,
            ZoneTypeNames.Key.None,
            floatingTime
        );
}
