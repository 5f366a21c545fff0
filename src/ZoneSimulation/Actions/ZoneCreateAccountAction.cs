using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Simulation;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Actions;

/// <summary>Readies a freshly created account: feeds its animals and fills its self-producing buildings.</summary>
public record struct ZoneCreateAccountAction : IZoneAction
{
    public DateTime ExecutionTime { get; set; }

    /// <summary>Fixed when the action is made; left at its default, which is <see cref="MainFeature.Animal"/>.</summary>
    [JsonIgnore]
    public MainFeature FeatureMainType { get; init; }

    [JsonIgnore]
    public string? FeatureSubType { get; init; }

    public readonly void ExecuteOn(IZoneLocator locator)
    {
        // A new account holds no rule results yet, so both walks only start what the design placed.
        foreach (var animalType in ZoneKeyLookUp.GetZoneTypes(ZoneArchetype.Animals))
        {
            locator.AnimalLogic.DistributeFeed(animalType);
        }
        var autoProductions = locator.AutoProductionLogic.Data.GetList();
        for (var i = 0; i < autoProductions.Count; i++)
        {
            locator.AutoProductionLogic.SetFirstProductionsReady(autoProductions[i].ReferenceId);
        }
    }
}
