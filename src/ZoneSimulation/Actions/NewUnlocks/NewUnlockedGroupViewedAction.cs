using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Simulation;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Actions.NewUnlocks;

/// <summary>Clears the new mark of a build-menu category the player has seen.</summary>
public record struct NewUnlockedGroupViewedAction : IZoneAction
{
    /// <summary>The build-menu category seen.</summary>
    public ZoneTypeNames.Group Group { get; set; }

    public DateTime ExecutionTime { get; set; }

    [JsonIgnore]
    public readonly MainFeature FeatureMainType => MainFeature.BuildMenu;

    [JsonIgnore]
    public readonly string? FeatureSubType => "unlocked_category_viewed";

    public readonly void ExecuteOn(IZoneLocator locator) =>
        locator.NewUnlocksLogic.GroupViewed(Group);
}
