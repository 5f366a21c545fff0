/*
 * Offers to fill a workshop's missing worker places for hard currency. ShowIfNeeded stores the
 * building, then either hides the offer or fills in count and price and hooks the button. A press
 * sends the cost to the deduction service, whose callback publishes the buy action for the stored
 * building and hides the offer. ShowIfNeeded must therefore come before any press, as the later
 * steps read the building it stored.
 */
using Brindor.Engine.Scenes;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Localization.Components;
using Brindor.Game.Payments;
using Brindor.Game.UI.Hud;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.TimeProvider;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Production;

/// <summary>The offer to hire, for gems, the workers a workshop is missing; shown only while some are missing.</summary>
public sealed class ProductionPremiumWorkersView : Component
{
    private EntityId _productionBuildingId;
    private bool _listening;

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public IItemDeductionService ItemDeductionService { get; } = null!;

    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    [field: Inject]
    public ITimeProvider TimeService { get; } = null!;

    public PremiumButtonView? PremiumButton { get; set; }

    /// <summary>Takes one parameter: the number of missing workers.</summary>
    public LocalizedText? AmountText { get; set; }

    /// <summary>
    /// Read afresh at each use; without a time service it falls back to the device's UTC clock.
    /// </summary>
    private DateTime Now => TimeService?.GetDateTimeNow() ?? DateTime.UtcNow;

    public void ShowIfNeeded(EntityId building)
    {
        _productionBuildingId = building;
        var workers = InfoService?.Stage?.WorkerInfo;
        // With no running stage the count becomes 0, so the offer hides instead of failing.
        var missing = workers?.GetMissingWorkers(building, Now) ?? 0;
        if (missing == 0 || workers is null)
        {
            Hide();
            return;
        }
        if (AmountText is { } amount)
        {
            // With 3 workers missing, 3 is given twice: as the count for the plural and as the
            // number put in the text.
            amount.PluralCount = missing;
            amount.SetParameters(missing);
        }
        if (PremiumButton is { } premium)
        {
            premium.PremiumPrice = workers.GetMissingWorkerCosts(building, Now);
            // Shown again while shown, the offer still starts one payment per click.
            if (!_listening)
                premium.PremiumButton?.OnClick.AddListener(OnButtonClick);
            _listening = true;
        }
        SceneObject.SetActive(true);
    }

    /// <summary>
    /// The listener and its flag must be cleared together. Were the flag left true, the next
    /// ShowIfNeeded would skip hooking the button and presses would do nothing.
    /// </summary>
    public void Hide()
    {
        PremiumButton?.PremiumButton?.OnClick.RemoveListener(OnButtonClick);
        _listening = false;
        SceneObject.SetActive(false);
    }

    public void OnButtonClick()
    {
        // The cost is asked for again at the time of the press, not taken from the price on the
        // button, because it is worked out for a given moment.
        var cost =
            InfoService?.Stage?.WorkerInfo.GetMissingWorkerCosts(_productionBuildingId, Now) ?? 0;
        ItemDeductionService?.Deduct(
            new DeductionData
            {
                Costs = [new ZoneIntData(ZoneTypeNames.Key.HardCurrency, cost)],
                PremiumButton = PremiumButton,
                OnPlayerExecuteDeductionAction = ExecuteBuyAction,
            }
        );
    }

    public void ExecuteBuyAction(bool usedHardCurrency)
    {
        MessageHub?.Publish(
            new ZoneBuyPremiumWorkersAction { ProductionBuildingId = _productionBuildingId }
        );
        // Hides at once after publishing, without counting the missing workers again; a later
        // ShowIfNeeded decides whether the offer returns.
        Hide();
    }
}
