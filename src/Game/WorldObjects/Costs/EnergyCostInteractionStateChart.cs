/*
 * Supplies two kinds of price for the two-tap confirmation. The energy variant asks the zone
 * player how much the object still needs and can therefore turn out free, while the premium
 * variant always asks for confirmation. Both leave the flow itself to the base chart and only
 * answer its hooks.
 */
using Brindor.Game.World.Energy;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Modules.Energy;

namespace Brindor.Game.WorldObjects.Costs;

/// <summary>Prices the interaction in the energy the object still needs; any shown energy above 0 pays.</summary>
public sealed class EnergyCostInteractionStateChart : BaseCostInteractionStateChart
{
    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public IEnergyViewService EnergyViewService { get; } = null!;

    /// <summary>
    /// An object whose investment is complete has 0 remaining, which sends the base chart straight
    /// to the interaction.
    /// </summary>
    protected override bool RequiresCosts() =>
        Required(InfoService.Player, "zone player").Energy.GetRemainingEnergyInvestment(Id) > 0;

    protected override void ShowCostOverlay() => EnergyBubbleService?.ShowEnergyBubbleOverlay(Id);

    /// <summary>
    /// Does not compare with the price: with 10 still needed, 3 shown is enough to go on and 0 is
    /// not.
    /// </summary>
    protected override bool CanPayCosts() => EnergyViewService.GetEnergyDisplayed() > 0;

    protected override void PublishCannotPayCostsEvent() =>
        MessageHub?.Publish(new ZoneEnergyIsZeroEvent());
}

/// <summary>Prices the interaction in hard currency, as a premium cost.</summary>
public sealed class PremiumCostInteractionStateChart : BaseCostInteractionStateChart
{
    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    protected override bool RequiresCosts() => true;

    protected override void ShowCostOverlay() => EnergyBubbleService?.ShowPremiumBubbleOverlay(Id);

    /// <summary>
    /// The price is not known here; the stage compares it with the balance for this object's id.
    /// </summary>
    protected override bool CanPayCosts() =>
        Required(InfoService.Stage, "zone stage").DynamiteInfo.HasEnoughHardCurrency(Id);

    /// <summary>
    /// An unpayable premium price still ends in failure, only without a message from this chart.
    /// </summary>
    protected override void PublishCannotPayCostsEvent() { }
}
