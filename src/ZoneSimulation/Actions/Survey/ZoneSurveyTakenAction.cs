/*
 * Reports an answered survey through Quests.ActionPerformed, the same call that
 * ZoneOrderboardOpenedQuestAction uses.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Simulation;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Actions.Survey;

/// <summary>Tells the quests that the player answered a survey.</summary>
public record struct ZoneSurveyTakenAction : IZoneAction
{
    /// <summary>The survey quest answered.</summary>
    public EntityId SurveyQuestId { get; set; }

    public DateTime ExecutionTime { get; set; }

    [JsonIgnore]
    public readonly MainFeature FeatureMainType => MainFeature.Quests;

    [JsonIgnore]
    public readonly string? FeatureSubType => "survey";

    /// <summary>
    /// The survey quest goes in the fourth place, which the order board action fills with
    /// EntityId.Invalid. The third argument is an EntityId too, so swapping the two would still
    /// compile.
    /// </summary>
    public readonly void ExecuteOn(IZoneLocator locator) =>
        locator.Quests.ActionPerformed(
            ZoneTypeNames.Key.QuestActionSurveyTaken,
            ZoneTypeNames.Key.None,
            EntityId.Invalid,
            SurveyQuestId,
            1
        );
}
