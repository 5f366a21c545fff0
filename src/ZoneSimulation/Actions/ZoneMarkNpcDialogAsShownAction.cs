using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Simulation;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Actions;

/// <summary>Marks a character dialog as shown.</summary>
public record struct ZoneMarkNpcDialogAsShownAction : IZoneAction
{
    public ZoneTypeNames.Key DialogKey { get; set; }

    public DateTime ExecutionTime { get; set; }

    /// <summary>Fixed when the action is made; left at its default, which is <see cref="MainFeature.Animal"/>.</summary>
    [JsonIgnore]
    public MainFeature FeatureMainType { get; init; }

    [JsonIgnore]
    public string? FeatureSubType { get; init; }

    public readonly void ExecuteOn(IZoneLocator locator) =>
        locator.NpcDialogLogic.MarkAsShown(DialogKey);
}
