using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Simulation;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Actions.Quests;

/// <summary>Tells the quests that the player opened the order board.</summary>
public record struct ZoneOrderboardOpenedQuestAction : IZoneAction
{
    public DateTime ExecutionTime { get; set; }

    /// <summary>Fixed when the action is made; left at its default, which is <see cref="MainFeature.Animal"/>.</summary>
    [JsonIgnore]
    public MainFeature FeatureMainType { get; init; }

    [JsonIgnore]
    public string? FeatureSubType { get; init; }

    public readonly void ExecuteOn(IZoneLocator locator) =>
        locator.Quests.ActionPerformed(
            ZoneTypeNames.Key.QuestActionOrderboardOpened,
            ZoneTypeNames.Key.None,
            EntityId.Invalid,
            EntityId.Invalid,
            1
        );
}
