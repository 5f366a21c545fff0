using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Simulation;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Actions.Animals;

/// <summary>Fills one feeding slot, or every empty one, and shares the feed among the animals.</summary>
public record struct ZoneFeedAnimalAction : IZoneAction, IEntityReference
{
    /// <summary>The feed recipe.</summary>
    public ZoneTypeNames.Key AnimalFeed { get; set; }

    public bool FillAllSlots { get; set; }

    /// <summary>The feeding slot.</summary>
    public EntityId Id { get; set; }

    public bool UseHardCurrency { get; set; }

    public DateTime ExecutionTime { get; set; }

    [JsonIgnore]
    public readonly MainFeature FeatureMainType => MainFeature.Animal;

    [JsonIgnore]
    public readonly string? FeatureSubType => "feed";

    public readonly void ExecuteOn(IZoneLocator locator) =>
        locator.FarmPlotLogic.SeedAndHarvest(Id, AnimalFeed, FillAllSlots, UseHardCurrency);
}
