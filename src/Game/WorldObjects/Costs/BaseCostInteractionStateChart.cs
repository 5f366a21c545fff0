/*
 * Puts a confirmation step between a tap on an object and a priced interaction. Subclasses supply
 * the price through four hooks: whether there is a cost, how to show it, whether it can be paid
 * and what to publish if not. Without a cost the chart goes straight to the interaction; otherwise
 * it shows the price, waits for a confirming tap and then checks payment. Cancelling and being
 * unable to pay both end in failure, and once the interaction runs, its own result decides.
 */
using System.Numerics;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.World.Components;
using Brindor.Game.World.Energy;
using Brindor.Game.World.Overlays;
using Brindor.Game.World.Selection;
using Brindor.Game.World.Templates;
using Brindor.Game.World.Templates.Clickables;
using Brindor.Modules.StateCharts;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.WorldObjects.Costs;

/// <summary>
/// Two-tap confirmation of a priced interaction: the first tap shows the cost bubbles and the info panel, a second
/// tap on the still selected object or on its cost bubble confirms, a tap elsewhere or a deselection cancels.
/// </summary>
public abstract class BaseCostInteractionStateChart : BaseStateChart, IOverlayOffset
{
    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    [field: Inject]
    public IWorldObjectSelectionService WorldObjectSelectionService { get; } = null!;

    [field: Inject]
    public IEnergyBubbleService EnergyBubbleService { get; } = null!;

    /// <summary>Runs while the bubbles are up; a waiting clickable in it passes the second tap on.</summary>
    public BaseStateChart ShowCosts { get; set; } = null!;

    /// <summary>Runs once the cost is confirmed and payable, or when there is none.</summary>
    public BaseStateChart Interaction { get; set; } = null!;

    public OverlayOffsetConfig? OverlayOffsetConfig { get; set; }

    public Vector2 OverlayOffset => OverlayOffsetConfig?.Offset ?? Vector2.Zero;

    /// <summary>Whether the interaction costs anything now.</summary>
    protected abstract bool RequiresCosts();

    protected abstract void ShowCostOverlay();

    protected abstract bool CanPayCosts();

    protected abstract void PublishCannotPayCostsEvent();

    /// <summary>
    /// Falls back to the default id when there is no world object; the event filters and messages
    /// below all use this value.
    /// </summary>
    protected EntityId Id => WorldObject?.EntityId ?? default;

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var hasCosts = editor.Choice("HasCostsChoice");
        var showCost = editor.State("ShowCostState");
        var bubbles = editor.State("BubblesAreVisibleState");
        var hideCost = editor.State("HideCostState");
        var canPay = editor.Choice("CanPayCostsChoice");
        var cannotPay = editor.State("CannotPayCostsState");
        var interaction = editor.State("InteractionState");

        initialState.Transition().Target(hasCosts);

        hasCosts.Transition().Condition(RequiresCosts).Target(showCost);
        hasCosts.Transition().NotCondition(RequiresCosts).Target(interaction);

        // When the tap that led here was already on this object's price, it counts as the
        // confirmation: the overlay is shown, but the info panel and the waiting state are
        // skipped.
        showCost
            .Transition()
            .Condition(WasPriceTapped)
            .Effect(TakePriceTap)
            .Effect(ShowCostOverlay)
            .Target(canPay);
        // The normal first tap shows the bubbles and the panel, then waits for the second tap.
        showCost
            .Transition()
            .NotCondition(WasPriceTapped)
            .Effect(ShowCostOverlay)
            .Effect(ShowInfoPanel)
            .Target(bubbles);

        // The child's success counts as a confirmation like a second tap, so it leads to the
        // payment check and not to success.
        bubbles.NestWithResult(ShowCosts, canPay, failState);
        bubbles.Event<WorldObjectDeselectedEvent>(e => e.EntityId == Id).Target(hideCost);
        bubbles.Event<ClickedOnWorldObjectEvent>(IsDifferentObject).Target(hideCost);
        // A tap on this object while another is selected matches neither click transition, so the
        // chart keeps waiting.
        bubbles
            .Event<ClickedOnWorldObjectEvent>(e => IsSameObjectAndSelected(e.ReferenceId))
            .Target(canPay);
        bubbles
            .Event<CostOverlayItemClickedEvent>(e => IsSameObjectAndSelected(e.EntityId))
            .Target(canPay);
        // A tap on another object's bubble cancels this one.
        bubbles.Event<CostOverlayItemClickedEvent>(IsNotSameObject).Target(hideCost);

        // Only the cancelling paths pass through this state, so closing the panel here covers
        // deselection and taps elsewhere alike.
        hideCost.Exit(HideInfoPanel);
        hideCost.Transition().Target(failState);

        // Payment is checked after the confirmation, not when the price is shown, so a balance
        // that changed while the bubbles were up is taken into account.
        canPay.Transition().Condition(CanPayCosts).Target(interaction);
        canPay.Transition().NotCondition(CanPayCosts).Target(cannotPay);

        cannotPay.Entry(PublishCannotPayCostsEvent);
        cannotPay.Transition().Target(failState);

        // Also reached without a panel having been opened, when there is no cost or the price was
        // tapped directly; the close message is published all the same.
        interaction.Entry(HideInfoPanel);
        interaction.NestWithResult(Interaction, successState, failState);
    }

    // The tap on this object's price that selected it pays it at once.
    private bool WasPriceTapped() => EnergyBubbleService.IsNeighbourPriceTapped(Id);

    /// <summary>
    /// Runs as a transition effect and not in the condition, so that testing for the tap does not
    /// use it up.
    /// </summary>
    private void TakePriceTap() => EnergyBubbleService.NeighbourPriceTapTaken();

    private bool IsDifferentObject(ClickedOnWorldObjectEvent e) => e.ReferenceId != Id;

    private bool IsNotSameObject(CostOverlayItemClickedEvent e) => e.EntityId != Id;

    /// <summary>
    /// The id alone is not enough: the object must still be the selected one, otherwise a tap would
    /// confirm a price the player has moved away from.
    /// </summary>
    private bool IsSameObjectAndSelected(EntityId entityId) =>
        entityId == Id && WorldObjectSelectionService.GetSelectedObject() == Id;

    private void ShowInfoPanel() => MessageHub.Publish(new ShowInfoPanelEvent(Id));

    private void HideInfoPanel() => MessageHub.Publish(new CloseInfoPanelEvent(Id));
}
