/*
 * Opens the battle that a later ZoneBattleResultAction settles, since that action refuses an
 * outcome while the battle encounter logic has no valid current encounter.
 */
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Simulation;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Actions;

/// <summary>Starts the battle of an encounter.</summary>
public record struct ZoneBattleEncounterAction : IZoneAction, IEntityReference
{
    /// <summary>The battle encounter.</summary>
    public EntityId Id { get; set; }

    public DateTime ExecutionTime { get; set; }

    [JsonIgnore]
    public readonly MainFeature FeatureMainType => MainFeature.BattleEncounter;

    [JsonIgnore]
    public readonly string? FeatureSubType => "";

    /// <summary>
    /// Hands over the id alone; the encounter logic keeps track of the current battle.
    /// </summary>
    public readonly void ExecuteOn(IZoneLocator locator) =>
        locator.BattleEncounterLogic.StartBattle(Id);
}
