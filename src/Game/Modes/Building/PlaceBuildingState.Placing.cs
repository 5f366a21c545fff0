/*
 * Settles a preview once the player confirms it, and clears up when the mode ends. The chart first
 * has the inventory amount remembered and the cost deducted, then StartConstruction asks the zone
 * for the building and learns within the same call, through OnZoneConstructionStarted, whether it
 * was accepted. Acceptance turns the temporary grid area into a lasting one and records place and
 * direction for the next of a row; refusal puts the preview back. _loadedPreview and the session's
 * SelectedArea stand for what is still unplaced, so clearing them is what spares a finished
 * building from the clean-up.
 */
using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Game.Localization;
using Brindor.Game.Modes.Grid;
using Brindor.Game.Payments;
using Brindor.Game.UI.Hud;
using Brindor.Game.World.Objects;
using Brindor.ZoneSimulation.Actions.Buildings;
using Brindor.ZoneSimulation.Modules.Buildings;
using Brindor.ZoneSimulation.State;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Modes.Building;

// Settling a placed preview: paying, the zone's building, the next one of a row, and every way out.
public sealed partial class PlaceBuildingState
{
    private void RememberAmountInInventory() =>
        _lastAmountInInventory = Player.BuildingInventory.GetInventoryAmount(
            SelectedObject!.ZoneType
        );

    /// <summary>
    /// Both ways end in an event for the chart: with one or more in the inventory the approval
    /// comes at once, with none it waits for the payment's callback.
    /// </summary>
    private void DeductRequiredCurrency()
    {
        var selected = SelectedObject!;
        if (Player.BuildingInventory.GetInventoryAmount(selected.ZoneType) >= 1)
        {
            // Taken out of the building inventory: nothing is paid here.
            ApprovedDeduction(false);
            return;
        }
        // Checked after the inventory, so a building taken from there needs no payment service.
        var payments =
            ItemDeductionService
            ?? throw new InvalidOperationException(
                $"{nameof(PlaceBuildingState)} has no pay-costs flow"
            );
        payments.Deduct(
            new DeductionData
            {
                Costs = Zone.Pricing.GetPrice(selected.ZoneType).Costs,
                OnPlayerExecuteDeductionAction = ApprovedDeduction,
                DeductionFeedbackPosition = WorldObjectOf(selected)?.Transform,
                DeductionFeedbackOffset = Vector3.Zero,
                PremiumButton = PremiumConfirmButton as PremiumButtonView,
                OnPlayerAbortDeductionAction = AbortedDeduction,
            }
        );
    }

    // The approval can come while the payment state still runs its entry actions, where the chart takes no trigger.
    private void ApprovedDeduction(bool useHardCurrency)
    {
        // Stored before the trigger, because StartConstruction passes it to the zone once the
        // chart moves on.
        _useHardCurrency = useHardCurrency;
        Ticks.TriggerDelayed(
            () => Machine.Trigger(_currencyDeductionSuccessEvent),
            Modules.Services.TickProviders.SubscriptionOrigin.System
        );
    }

    private void AbortedDeduction() => Machine.TriggerDelayed(_currencyDeductionAbortEvent);

    private void StartConstruction()
    {
        var stay = Stay;
        // Kept in a local, because an accepted building clears SelectedArea during the publish
        // while the area is still needed below.
        var area = stay.SelectedArea!;
        var selected = SelectedObject!;
        // The preview's own temporary area comes off the grid before the zone is asked; acceptance
        // adds it back as lasting, refusal as temporary.
        stay.LocalGridModifier.RemoveFromZoneGrid(area, temporary: true, PreferredOnly);
        UpdateGridView(area.StageId);
        // Must be reset before the publish, or the answer to an earlier building would pass for
        // this one.
        _constructionStarted = false;
        // The zone creates the building and announces it inside the publish.
        Hub.Subscribe<ZoneConstructionStartedEvent>(OnZoneConstructionStarted, this);
        Hub.Publish(
            new ZoneCreateBuildingAction
            {
                ZoneType = selected.ZoneType,
                Location = new ZoneLocationState
                {
                    StageId = area.StageId,
                    X = area.CellX,
                    Y = area.CellY,
                    FootprintRotation = area.RotationStep,
                    ViewRotation = 0,
                },
                UseHardCurrency = _useHardCurrency,
            }
        );
        // Can be judged right here because the handler runs inside the publish.
        if (!_constructionStarted)
        {
            // The zone refused the building: the preview goes back to waiting for its place.
            Hub.Unsubscribe<ZoneConstructionStartedEvent>(OnZoneConstructionStarted, this);
            stay.LocalGridModifier.AddToZoneGrid(
                area,
                area.StageId,
                temporary: true,
                PreferredOnly
            );
            UpdateGridView(area.StageId);
            UpdateConfirmationPanel();
            return;
        }
        HideSelectionArrows();
        if (WorldObjectOf(selected) is { } worldObject)
        {
            // The preview's scene object stays on as the building, registered under the entity id
            // it has after the publish; when loaded it had EntityId.Invalid.
            WorldAssetService?.RegisterLoadedWorldObject(
                worldObject.SceneObject,
                worldObject.EntityId
            );
            WorldAssetService?.RegisterLoadedRenderers(worldObject.EntityId);
        }
        PlayPlaceEffect();
        SetHighlighted(selected, false);
    }

    private bool WasConstructionRefused() => !_constructionStarted;

    private void OnZoneConstructionStarted(ZoneConstructionStartedEvent started)
    {
        var selected = WorldObjectOf(SelectedObject);
        // Matches by id, or by type while the preview has no valid id yet. Other buildings' events
        // are passed over and the subscription stays.
        var ours =
            selected is not null
            && (
                selected.EntityId == started.ReferenceId
                || (selected.EntityId.IsInvalid && started.BuildingName == selected.ZoneType)
            );
        if (!ours)
            return;
        Hub.Unsubscribe<ZoneConstructionStartedEvent>(OnZoneConstructionStarted, this);
        _constructionStarted = true;
        var stay = Stay;
        var area = stay.SelectedArea!;
        stay.LocalGridModifier.AddToZoneGrid(area, area.StageId, temporary: false, PreferredOnly);
        UpdateGridView(area.StageId);
        var cell = (area.CellX, area.CellY);
        // A step from (10, 4) to (13, 5) gives (1, 0), since x changed more. The first building
        // has no previous one and keeps (0, 0), so the next search starts around the same place.
        _consecutiveBuildingDirection = ConsecutiveBuilding.NextDirection(
            _lastBuildingLocation,
            cell,
            _consecutiveBuildingDirection
        );
        // Updated after the direction is worked out; the other way round the step would come out
        // as zero.
        _lastBuildingLocation = cell;
        _placedArea = area;
        // From here on the object is a building and no longer a preview, so DestroyUnplacedPreview
        // leaves it standing. SelectedObject is kept, as the rest of StartConstruction and the
        // last-item warning still use it.
        _loadedPreview = null;
        _pendingArea = null;
        stay.SelectedArea = null;
    }

    /// <summary>
    /// A type without a footprint fails the pattern and ends the row, as does a restriction in
    /// force after the building just placed.
    /// </summary>
    private bool IsConsecutiveBuildingPossible() =>
        Design.Footprints.TryGet(_buildingToBuild) is { ConsecutiveConstruction: true }
        && !Player.Restrictions.IsRestricted(_buildingToBuild);

    private void CheckLastInventoryItemUsedWarning()
    {
        // Going from 1 to 0 warns; 2 to 1 does not, nor does 0 to 0, where the building was paid
        // for.
        if (
            _lastAmountInInventory >= 1
            && SelectedObject is { } placed
            && Player.BuildingInventory.GetInventoryAmount(placed.ZoneType) == 0
        )
            ShowLastInventoryItemUsedWarning();
    }

    private void ShowLastInventoryItemUsedWarning() =>
        ShowNotice(LocaKeys.ui.buildMode.lastInventoryItemUsed);

    /// <summary>
    /// Reports that nothing is selected between two buildings of a row; StartConstructionMode
    /// reports the next preview once it stands.
    /// </summary>
    private void ContinueConstructionMode() =>
        Hub.Publish(new MoveModeSelectionChangedEvent(false, default));

    private void StopConstructionMode()
    {
        _buildingToBuild = Key.None;
        DestroyUnplacedPreview();
        Hub.Publish(new MoveModeSelectionChangedEvent(false, default));
    }

    // Every way out of the mode ends here too, so a preview still loading or waiting for its view goes as well.
    private void CleanUpBuildMode()
    {
        // A load still running carries the old count, so OnPreviewLoaded destroys its instance
        // when it arrives.
        _visit++;
        CloseConfirmationPanel();
        DestroyUnplacedPreview();
        _buildingToBuild = Key.None;
    }

    /// <summary>
    /// Can run twice in a row, as when StopConstructionMode is followed by CleanUpBuildMode: what
    /// the first run cleared is skipped by the second.
    /// </summary>
    private void DestroyUnplacedPreview()
    {
        if (Session?.SelectedArea is { } area)
        {
            Session.LocalGridModifier.RemoveFromZoneGrid(area, temporary: true, PreferredOnly);
            UpdateGridView(area.StageId);
            Session.SelectedArea = null;
        }
        if (HasPreview() && _loadedPreview is Component preview)
        {
            // An object with a state chart is taken down through that chart, any other is
            // destroyed directly.
            if (preview.SceneObject.GetComponentInParent<WorldObjectStateChart>() is { } chart)
                chart.TriggerDestruction();
            else
                SceneObject.Destroy(preview.SceneObject);
        }
        // Compared before _loadedPreview is cleared, so that a selection other than the preview is
        // kept.
        if (ReferenceEquals(SelectedObject, _loadedPreview))
            SelectedObject = null;
        _loadedPreview = null;
        _pendingArea = null;
        HideSelectionArrows();
    }
}
