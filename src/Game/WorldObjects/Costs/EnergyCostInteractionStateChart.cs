using Brindor.ZoneSimulation.Modules.Energy;

namespace Brindor.Game.WorldObjects.Costs;

/// <summary>Prices the interaction in the energy the object still needs; any shown energy above 0 pays.</summary>
public sealed class EnergyCostInteractionStateChart : BaseCostInteractionStateChart
{
    protected override bool RequiresCosts() =>
        Required(Dependencies!.InfoService!.Player, "zone player")
            .Energy.GetRemainingEnergyInvestment(Id) > 0;

    protected override void ShowCostOverlay() =>
        Dependencies?.EnergyBubbleService?.ShowEnergyBubbleOverlay(Id);

    protected override bool CanPayCosts() => EnergyDisplay.Shown(Dependencies) > 0;

    protected override void PublishCannotPayCostsEvent() =>
        Dependencies?.MessageHub?.Publish(new ZoneEnergyIsZeroEvent());
}

/// <summary>Prices the interaction in hard currency, as a premium cost.</summary>
public sealed class PremiumCostInteractionStateChart : BaseCostInteractionStateChart
{
    protected override bool RequiresCosts() => true;

    protected override void ShowCostOverlay() =>
        Dependencies?.EnergyBubbleService?.ShowPremiumBubbleOverlay(Id);

    protected override bool CanPayCosts() =>
        Required(Dependencies!.InfoService!.Stage, "zone stage")
            .DynamiteInfo.HasEnoughHardCurrency(Id);

    protected override void PublishCannotPayCostsEvent() { }
}
