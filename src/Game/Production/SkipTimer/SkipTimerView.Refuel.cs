using System.Globalization;
using Brindor.Game.Payments;
using Brindor.Game.UI.Tooltips;
using Brindor.ZoneSimulation.Actions.Production;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Production.SkipTimer;

// Fuel for a building that grows by itself: what it takes, where that comes from, and its price in gems.
public sealed partial class SkipTimerView
{
    /// <summary>Says under the gem question what the gems buy: the fuel, then the building it goes into.</summary>
    public const string RefuelPurposeText = "SkipTimer.refuelPurpose";

    private const int RefuelAmount = 1;

    // The building waiting for fuel in this opening, so that the gem button pays for fuel, not for time.
    private EntityId _refuelBuilding = EntityId.Invalid;
    private ZoneTypeNames.Key _fuel;

    /// <summary>Fuel for a building that grows by itself: offered instead of its production while it needs it.</summary>
    public void ShowRefuelButton(EntityId building, DateTime time)
    {
        var needs = Stage.AutoProduction.NeedRefuel(building, time);
        ButtonGroup?.SetActive(needs);
        ProductionGroup?.SetActive(!needs);
        var fuel = Stage.AutoProduction.GetRefuelItem(building);
        _refuelBuilding = needs ? building : EntityId.Invalid;
        ShowRefuelNeeds(needs ? fuel : ZoneTypeNames.Key.None);
        ZoneTypeNameIcon?.Sprite = IconOf?.Of(fuel);
        RefuelItemIcon?.Sprite = IconOf?.Of(fuel);
        if (needs)
            ShowFuelPrice(fuel);
        if (RefuelButton is not { } button)
            return;
        button.SceneObject.SetActive(needs);
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() => PayForFuel(building, fuel));
    }

    /// <summary>The gems one fuel costs; what storage holds is used first, so held fuel makes the gems pointless.</summary>
    public int FuelPrice(ZoneTypeNames.Key fuel) =>
        InfoService?.Player?.HardCurrency.CanPayWithHardCurrency(fuel, RefuelAmount).NeededAmount
        ?? 0;

    /// <summary>Leads to where the fuel is made; the panel lets the island be seen while it does.</summary>
    public void GuideToFuel()
    {
        if (GuidanceService?.GuideMeTo(_fuel, RefuelGuideButton?.Transform) == true)
            _onCloseCallback?.Invoke();
    }

    private void ShowFuelPrice(ZoneTypeNames.Key fuel)
    {
        if (SkipTimerButton is not { } gems)
            return;
        var held = InfoService?.Player?.Items.GetAmount(fuel, Now) ?? 0;
        gems.SceneObject.SetActive(held < RefuelAmount);
        gems.PremiumPrice = FuelPrice(fuel);
    }

    // The text above the buttons: the fuel and where it comes from; none hides it.
    private void ShowRefuelNeeds(ZoneTypeNames.Key fuel)
    {
        _fuel = fuel;
        if (fuel == ZoneTypeNames.Key.None)
        {
            _refuelBuilding = EntityId.Invalid;
            RefuelGroup?.SetActive(false);
            RefuelButton?.SceneObject.SetActive(false);
            return;
        }
        RefuelGroup?.SetActive(true);
        RefuelNeedsText?.SetParameters(RefuelAmount, UiLoca(fuel));
        if (GuidanceService?.WhereToGet(fuel) is { } source && RefuelSourceText is { } text)
        {
            text.SetParameters([.. source.Parameters]);
            text.Key = source.Key;
        }
        RefuelGuideButton?.OnClick.RemoveAllListeners();
        RefuelGuideButton?.OnClick.AddListener(GuideToFuel);
    }

    private void PayForFuelWithGems()
    {
        var fuel = _fuel;
        var building = _refuelBuilding;
        Deductions.Deduct(
            new DeductionData
            {
                Costs = [new(ZoneTypeNames.Key.HardCurrency, FuelPrice(fuel))],
                OnPlayerExecuteDeductionAction = _ => Refuel(building, true),
                PremiumButton = SkipTimerButton,
                Purpose = new TooltipText(
                    RefuelPurposeText,
                    RefuelAmount.ToString(CultureInfo.InvariantCulture),
                    UiLoca(fuel),
                    UiLoca(Stage.ZoneType.Get(building))
                ),
            }
        );
    }

    private void PayForFuel(EntityId building, ZoneTypeNames.Key fuel) =>
        Deductions.Deduct(
            new DeductionData
            {
                Costs = [new(fuel, RefuelAmount)],
                OnPlayerExecuteDeductionAction = useHardCurrency =>
                    Refuel(building, useHardCurrency),
                OnPlayerMissingBuildingAction = _onCloseCallback,
            }
        );

    private void Refuel(EntityId building, bool useHardCurrency)
    {
        MessageHub?.Publish(
            new ZoneAutoProductionRefuelAction { Id = building, UseHardCurrency = useHardCurrency }
        );
        _onCloseCallback?.Invoke();
    }
}
