using Brindor.ZoneSimulation.Simulation;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Actions;

/// <summary>Confirms a reached level, showing what it unlocked.</summary>
public record struct ZoneConfirmLevelUpAction : IZoneAction
{
    /// <summary>The reached level to confirm.</summary>
    public int Level { get; set; }

    public DateTime ExecutionTime { get; set; }

    [JsonIgnore]
    public readonly MainFeature FeatureMainType => MainFeature.LevelUp;

    [JsonIgnore]
    public readonly string? FeatureSubType => "confirm";

    public readonly void ExecuteOn(IZoneLocator locator) =>
        locator.LevelXpLogic.ConfirmLevelUp(Level);
}
