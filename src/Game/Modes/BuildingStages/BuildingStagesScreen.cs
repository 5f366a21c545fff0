/*
 * Draws everything from the zone's current state: SetInitialData stores the building's id and
 * UpdateScreenContent fills in the name, markers, reward, material rows and completion button. The
 * same redraw runs after a storage change or a finished step, so it has to work on widgets that
 * are already filled and already have listeners. Buttons change nothing here directly; they
 * publish zone actions or call the deduction and guidance services, and the screen catches up
 * through the events that follow. It closes once the building is no longer under construction, or
 * when the player completes a step or is guided away.
 */
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.Localization.Components;
using Brindor.Game.Localization.Timers;
using Brindor.Game.Payments;
using Brindor.Game.UI.GameWidgets;
using Brindor.Game.UI.Hud;
using Brindor.Game.UI.Views;
using Brindor.Game.World.Templates.Flow;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Buildings;
using Brindor.ZoneSimulation.Modules.Economy;
using AssetCategory = Brindor.Game.Assets.Database.AssetCategory;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Modes.BuildingStages;

/// <summary>
/// A building under construction: its stages, the reward of the current one and what it still needs, with a
/// premium purchase of each shortfall, guidance to each material, and the button that completes the stage.
/// </summary>
public sealed class BuildingStagesScreen : GameUiView
{
    private EntityId _buildingId;

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public IItemDeductionService ItemDeductionService { get; } = null!;

    [field: Inject]
    public Guidance.IDeepLinkGuidanceService GuidanceService { get; } = null!;

    public LocalizedStyledText? BuildingNameText { get; set; }

    public LocalizedStyledText? BuildingDescText { get; set; }

    public ZoneTypeImage? BuildingImage { get; set; }

    /// <summary>
    /// Markers are matched to steps by position, so the list must be in stage order; markers beyond
    /// the last step are hidden.
    /// </summary>
    public List<BuildingStagesStageItemView> StageItemViews { get; } = [];

    public SceneObject? RewardGroup { get; set; }

    public ZoneTypeImage? RewardImage { get; set; }

    public Label? RewardAmountText { get; set; }

    /// <summary>
    /// Rows are matched to the step's required materials by index; a row without a material is
    /// switched off, and materials beyond the last row are not shown.
    /// </summary>
    public List<ConditionItemView> Conditions { get; } = [];

    public Button? CompleteStageButton { get; set; }

    public Button? CloseButton { get; set; }

    public SceneObject? NotCompletableWarningContainer { get; set; }

    public System.Drawing.Color MissingItemsColor { get; set; }

    public System.Drawing.Color ItemsAvailableColor { get; set; }

    public EntityId BuildingId => _buildingId;

    public override void SetInitialData(Core.UI.Presenters.IUiData? uiData)
    {
        // Data of another type is ignored and leaves the earlier building id and content as they
        // were.
        if (uiData is not EntityViewData data)
            return;
        // The id must be set before the redraw, which looks up everything through it.
        _buildingId = data.EntityId;
        UpdateScreenContent();
    }

    protected override void OnLoaded() => CloseButton?.OnClick.AddListener(CloseView);

    protected override void OnOpened()
    {
        CompleteStageButton?.OnClick.AddListener(CompleteBuildingStep);
        MessageHub?.Subscribe<ZoneBuildingStepIncreasedEvent>(OnBuildingStepIncreased, this);
        MessageHub?.Subscribe<ZoneStorageChangedEvent>(OnStorageChanged, this);
    }

    protected override void OnClosingView() => CompleteStageButton?.OnClick.RemoveAllListeners();

    private void UpdateScreenContent()
    {
        var info = InfoService;
        var stage = info.Stage!;
        // A storage change can ask for a redraw when this building has no construction left to
        // read, so the old content then stays.
        if (!stage.Construction.IsUnderConstruction(_buildingId))
            return;
        var type = stage.ZoneType.Get(_buildingId);
        BuildingNameText?.Key = type + ".name";
        BuildingDescText?.Key = type + ".desc";
        BuildingImage?.SetZoneTypeAndCategory(type, AssetCategory.Icon);
        var steps = stage.Construction.GetConstructionStepConfig(type).Steps;
        // Zero-based index of the step being worked on: steps before it are done, and a value
        // equal to the step count means none is left.
        var current = stage.Construction.GetConstructionStep(_buildingId);
        for (var i = 0; i < StageItemViews.Count; i++)
            ShowMarker(StageItemViews[i], i, current, steps.Count);
        // With every step done there is no entry to index, so the markers are updated but reward,
        // rows and button keep their last state.
        if (current >= steps.Count)
            return;
        var step = steps[current];
        RewardImage?.SetZoneTypeAndCategory(step.Reward.ZoneType, AssetCategory.Icon);
        RewardAmountText?.Text =
            step.Reward.Value > 0
                ? StringViewFormatter.IntToStringSeparator(step.Reward.Value)
                : "";
        var materials = step.RequiredMaterials;
        for (var i = 0; i < Conditions.Count; i++)
        {
            if (i >= materials.Count)
                Conditions[i].SceneObject.SetActive(false);
            else
                ShowMaterial(Conditions[i], materials[i]);
        }
        // The button and the warning are exact opposites, so one of them is shown whenever both
        // are set.
        var completable = stage.Construction.CanCompleteBuildingStep(_buildingId);
        CompleteStageButton?.SceneObject.SetActive(completable);
        NotCompletableWarningContainer?.SetActive(!completable);
    }

    /// <summary>
    /// Sets one marker from its index. With 3 steps, 4 markers and current 1: marker 0 shows its
    /// tick, marker 1 its background and number 2, marker 2 the number 3 in the upcoming colour,
    /// and marker 3 is hidden.
    /// </summary>
    private static void ShowMarker(
        BuildingStagesStageItemView marker,
        int i,
        int current,
        int count
    )
    {
        marker.SceneObject.SetActive(i < count);
        if (i >= count)
            return;
        var done = i < current;
        marker.Background?.SetActive(i == current);
        marker.Tick?.SetActive(done);
        marker.LocalizedText?.SceneObject.SetActive(!done);
        if (done)
            return;
        marker.LocalizedText?.SetParameters(i + 1);
        marker
            .Text
            ?.Color = i == current ? marker.CurrentStageTextColor : marker.UpcomingStageTextColor;
    }

    /// <summary>
    /// Fills one row from a deduction check and wires its buttons for this material. It runs again
    /// on every redraw, so whatever an earlier call set must be replaced, not added to.
    /// </summary>
    private void ShowMaterial(ConditionItemView row, ZoneIntData material)
    {
        var player = InfoService.Player!;
        var convertible = player.HardCurrency.CanBeConvertedToHardCurrency(
            material.ZoneType,
            false
        );
        // Whether the material has a hard currency price goes into the check, because the price
        // shown below is read from its result.
        var deduction = InfoService.Stage!.Storage.CanDeduct(material, convertible);
        row.SetView(
            material.ZoneType,
            EntityId.Invalid,
            deduction.CurrentAmount,
            deduction.RequestedAmount,
            deduction.HasEnough,
            material.ZoneType + ".name"
        );
        row.AmountText?.Color = deduction.HasEnough ? ItemsAvailableColor : MissingItemsColor;
        var premium = row.PremiumButton;
        // Old listeners capture the previous material and shortfall; left in place, they would
        // pile up and one click would buy or guide several times.
        premium?.PremiumButton?.OnClick.RemoveAllListeners();
        row.GuidanceButton?.OnClick.RemoveAllListeners();
        if (premium is not null)
        {
            // A purchase is offered when something is missing and the material can be converted;
            // otherwise the button is hidden and gets no listener.
            var buyable = convertible && !deduction.HasEnough;
            premium.SceneObject.SetActive(buyable);
            if (buyable)
            {
                premium.PremiumPrice = deduction.HardCurrencyInfo.NeededAmount;
                // The shortfall is captured as it stands at this redraw; a later storage change
                // redraws the row and replaces the listener with a fresh amount.
                premium.PremiumButton?.OnClick.AddListener(() =>
                    BuyMissing(material, deduction.MissingAmount, premium)
                );
            }
        }
        if (row.GuidanceButtonReference is UiDynamicReferenceComponent reference)
            reference.Reference = new UiReferenceKey(
                Key.UIGuidanceButton,
                default,
                material.ZoneType,
                ZoneSimulation.Catalogue.ZoneTypeNames.Group.None
            );
        if (row.GuidanceButton is { } guidance)
            guidance.OnClick.AddListener(() => Guide(material.ZoneType, guidance.Transform));
        row.SceneObject.SetActive(true);
    }

    /// <summary>
    /// Hands the deduction service the step's full requirement as the cost, but the action
    /// published from its callback asks for the shortfall alone. For a need of 50 with 20 missing,
    /// Costs holds 50 and the bought item has the value 20. Nothing is published unless the service
    /// runs the callback.
    /// </summary>
    private void BuyMissing(ZoneIntData material, int missing, PremiumButtonView button) =>
        ItemDeductionService?.Deduct(
            new DeductionData
            {
                Costs = [material],
                PremiumButton = button,
                SkipDeductionFeedback = true,
                SkipMissingResourcesScreen = true,
                OnPlayerExecuteDeductionAction = _ =>
                    MessageHub?.Publish(
                        new ZoneBuyItemAction
                        {
                            Item = new ZoneIntData
                            {
                                ZoneType = material.ZoneType,
                                Value = missing,
                            },
                        }
                    ),
            }
        );

    private void Guide(Key material, Transform anchor)
    {
        // The screen makes way only if the guidance reports success; otherwise it stays open so
        // that the click doesn't leave the player with nothing.
        if (GuidanceService?.GuideMeTo(material, anchor) == true)
            CloseView();
    }

    private void CompleteBuildingStep()
    {
        // Copied before closing, so the action doesn't depend on what closing does to this view.
        var building = _buildingId;
        CloseView();
        MessageHub?.Publish(new ZoneCompleteBuildingStepAction { BuildingId = building });
    }

    private void OnBuildingStepIncreased(ZoneBuildingStepIncreasedEvent increased)
    {
        // The event is raised for any building, so steps of other buildings are ignored.
        if (increased.BuildingId != _buildingId)
            return;
        if (InfoService.Stage!.Construction.IsUnderConstruction(_buildingId))
            UpdateScreenContent();
        else
            CloseView();
    }

    /// <summary>
    /// The event's content is not examined: any storage change may alter amounts, prices and
    /// whether the step can be completed, so everything is redrawn.
    /// </summary>
    private void OnStorageChanged(ZoneStorageChangedEvent changed) => UpdateScreenContent();
}
