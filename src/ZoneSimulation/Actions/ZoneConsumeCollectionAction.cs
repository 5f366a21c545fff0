using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Simulation;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Actions;

/// <summary>Trades a complete collection for its rewards.</summary>
public record struct ZoneConsumeCollectionAction : IZoneAction
{
    public ZoneTypeNames.Key CollectionId { get; set; }

    public DateTime ExecutionTime { get; set; }

    /// <summary>Fixed when the action is made; left at its default, which is <see cref="MainFeature.Animal"/>.</summary>
    [JsonIgnore]
    public MainFeature FeatureMainType { get; init; }

    [JsonIgnore]
    public string? FeatureSubType { get; init; }

    public readonly void ExecuteOn(IZoneLocator locator) =>
        locator.CollectionsLogic.ConsumeCollection(CollectionId);
}
