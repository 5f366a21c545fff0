using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Simulation;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Actions.NewUnlocks;

/// <summary>Clears the new mark of an unlocked item the player has seen.</summary>
public record struct NewUnlockedItemViewedAction : IZoneAction
{
    /// <summary>The unlocked item seen.</summary>
    public ZoneTypeNames.Key Item { get; set; }

    public DateTime ExecutionTime { get; set; }

    [JsonIgnore]
    public readonly MainFeature FeatureMainType => MainFeature.BuildMenu;

    [JsonIgnore]
    public readonly string? FeatureSubType => "unlocked_item_viewed";

    public readonly void ExecuteOn(IZoneLocator locator) =>
        locator.NewUnlocksLogic.ItemViewed(Item);
}
