/*
 * Shows the price of one repair and sends it to the payment service when the repair button is
 * tapped. SetInitialData must run first: it takes the entity and the two callbacks from
 * RepairPanelData and looks up the price by the entity's type. The deduction service then calls
 * back either the repair or the abort action, and neither path closes the panel here. Once closed,
 * the panel publishes RepairPanelClosedEvent with the stored entity, which tells the opener that
 * it is gone.
 */
using System.Globalization;
using Brindor.Core.UI.Presenters;
using Brindor.Engine.Animation;
using Brindor.Engine.UI;
using Brindor.Game.Payments;
using Brindor.Game.UI.Views;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Production.Repair;

/// <summary>
/// Offers to repair one thing for its price. The panel only pays, through the payments, and then calls the repair
/// it was handed; it stays open until its opener closes it.
/// </summary>
public sealed class RepairPanelView : GameUiView
{
    public const string ActionPanelIsVisible = "ActionPanelIsVisible";
    public const string NamePrefix = "ui.repairPanel.";

    /// <summary>
    /// The four fields below are set together by SetInitialData and read later by the button and
    /// the closing event.
    /// </summary>
    private ZoneIntData _costs;
    private EntityId _referenceId;
    private Action<bool>? _onZoneAction;
    private Action? _abortAction;

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public IItemDeductionService ItemDeductionService { get; } = null!;

    public Animator? Animator { get; set; }

    public Label? ResourceAmount { get; set; }

    public Label? BuildingName { get; set; }

    public Label? ActionName { get; set; }

    public Image? CostIcon { get; set; }

    public ItemIcons? IconOf { get; set; }

    public Button? RepairButton { get; set; }

    /// <summary>Covers the window behind the panel: a tap beside it gives the repair up for now.</summary>
    public Button? DismissButton { get; set; }

    public ZoneIntData Costs => _costs;

    protected override void OnLoaded()
    {
        RepairButton?.OnClick.AddListener(RepairButtonClicked);
        // Dismissing closes the view directly without calling the abort action; the opener learns
        // of it through the closed event.
        DismissButton?.OnClick.AddListener(CloseView);
    }

    /// <summary>
    /// The data, the stage and the price are checked before any field is assigned, so a call that
    /// throws leaves the earlier entity, price and callbacks in place.
    /// </summary>
    public override void SetInitialData(IUiData? uiData)
    {
        var data = uiData is RepairPanelData given
            ? given
            : throw new InvalidCastException($"The repair panel needs a {nameof(RepairPanelData)}");
        var stage =
            InfoService?.Stage ?? throw new InvalidOperationException("The zone is not running");
        var type = stage.ZoneType.Get(data.ReferenceId);
        var price = stage.Pricing.GetPrice(type).Costs;
        // The pattern rejects both a null and an empty cost list, which makes reading the first
        // entry below valid.
        if (price is not { Count: > 0 })
            throw new InvalidOperationException($"{type} has no repair price");
        // Only the first cost is kept; it is both the one shown and the one deducted.
        _costs = price[0];
        _referenceId = data.ReferenceId;
        _onZoneAction = data.RepairAction;
        _abortAction = data.AbortAction;
        ActionName?.Text = Translate(data.ButtonText);
        ResourceAmount?.Text = _costs.Value.ToString(CultureInfo.InvariantCulture);
        CostIcon?.Sprite = IconOf?.Of(_costs.ZoneType);
        // The entity's type is appended to the prefix, so each repairable type needs its own text
        // under "ui.repairPanel.".
        BuildingName?.Text = Translate(NamePrefix + type);
    }

    protected override void OnOpened() => Animator?.SetBool(ActionPanelIsVisible, true);

    protected override void OnClosingView() => Animator?.SetBool(ActionPanelIsVisible, false);

    protected override void OnClosed() =>
        MessageHub?.Publish(new RepairPanelClosedEvent(_referenceId));

    /// <summary>
    /// The service receives the stored cost and decides which callback runs. The flag it passes on
    /// success goes unchanged to the repair action, and a missing callback is simply skipped.
    /// </summary>
    private void RepairButtonClicked() =>
        (
            ItemDeductionService
            ?? throw new InvalidOperationException("The repair panel has no payments")
        ).Deduct(
            new DeductionData
            {
                Costs = [_costs],
                OnPlayerExecuteDeductionAction = useHardCurrency =>
                    _onZoneAction?.Invoke(useHardCurrency),
                OnPlayerAbortDeductionAction = () => _abortAction?.Invoke(),
            }
        );
}
