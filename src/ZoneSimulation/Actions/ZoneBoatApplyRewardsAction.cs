using Brindor.ZoneSimulation.Simulation;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Actions;

/// <summary>Collects the rewards the boat brought back.</summary>
public sealed class ZoneBoatApplyRewardsAction : IZoneAction
{
    public DateTime ExecutionTime { get; set; }

    /// <summary>Fixed when the action is made; left at its default, which is <see cref="MainFeature.Animal"/>.</summary>
    [JsonIgnore]
    public MainFeature FeatureMainType { get; init; }

    [JsonIgnore]
    public string? FeatureSubType { get; init; }

    public void ExecuteOn(IZoneLocator locator) =>
        locator.BoatLogic.ApplyCurrentRewards(ExecutionTime);
}
