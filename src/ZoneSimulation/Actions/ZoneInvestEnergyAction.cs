using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Simulation;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Actions;

/// <summary>Invests energy in a world object.</summary>
public record struct ZoneInvestEnergyAction : IZoneAction, IEntityReference
{
    /// <summary>The energy to invest.</summary>
    public int energyInvestment { get; set; }

    public DateTime ExecutionTime { get; set; }

    /// <summary>The object invested in.</summary>
    public EntityId Id { get; set; }

    /// <summary>Fixed when the action is made; left at its default, which is <see cref="MainFeature.Animal"/>.</summary>
    [JsonIgnore]
    public MainFeature FeatureMainType { get; init; }

    [JsonIgnore]
    public string? FeatureSubType { get; init; }

    public readonly void ExecuteOn(IZoneLocator locator) =>
        locator.EnergyLogic.InvestEnergy(Id, energyInvestment);
}
