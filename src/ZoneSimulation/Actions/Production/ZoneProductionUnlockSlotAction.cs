/*
 * Unlocks a slot through ProductionBuildingLogic for the building named by Id. It sends neither a
 * slot index nor a payment choice, unlike ZoneMarketUnlockSlotAction with its UseHardCurrency, so
 * UnlockSlot has to settle both.
 */
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Simulation;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Actions.Production;

/// <summary>Buys one more production slot of a building.</summary>
public record struct ZoneProductionUnlockSlotAction : IZoneAction, IEntityReference
{
    /// <summary>The production building.</summary>
    public EntityId Id { get; set; }

    public DateTime ExecutionTime { get; set; }

    [JsonIgnore]
    public readonly MainFeature FeatureMainType => MainFeature.Production;

    [JsonIgnore]
    public readonly string? FeatureSubType => "unlock_slot";

    public readonly void ExecuteOn(IZoneLocator locator) =>
        locator.ProductionBuildingLogic.UnlockSlot(Id);
}
