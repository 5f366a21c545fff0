using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Battle;
using Brindor.ZoneSimulation.Simulation;
using Brindor.ZoneSimulation.State;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Actions;

/// <summary>Reports a battle's outcome: the player's lost units leave storage, then the encounter is judged.</summary>
public record struct ZoneBattleResultAction : IZoneAction, IEntityReference
{
    /// <summary>The encounter fought; not read by the rules.</summary>
    public EntityId Id { get; set; }

    public DateTime ExecutionTime { get; set; }

    public BattleState BattleState { get; set; }

    public List<ZoneBattleSquadCasualty>? EnemyCasualties { get; set; }

    public List<ZoneBattleSquadCasualty>? PlayerCasualties { get; set; }

    [JsonIgnore]
    public readonly MainFeature FeatureMainType => MainFeature.BattleEncounter;

    [JsonIgnore]
    public readonly string? FeatureSubType => "";

    public readonly void ExecuteOn(IZoneLocator locator)
    {
        // A battle left before its fight began costs nothing and frees its encounter for another time.
        if (
            BattleState == BattleState.NotStarted
            && locator.BattleEncounterLogic.GetCurrentBattleEncounter().IsValid
        )
        {
            locator.BattleEncounterLogic.EvaluateBattleResult(BattleState, []);
            return;
        }
        // The outcome and every loss are checked before the first is taken, so a refused result takes nothing.
        if (!BattleState.IsOutcome())
        {
            throw new ZoneSimulationException($"{BattleState} is not the outcome of a battle");
        }
        var losses = BattleLosses.Total(PlayerCasualties);
        foreach (var loss in losses)
        {
            if (
                !locator
                    .StorageLogic.CanDeduct(loss.ZoneType, loss.Value, useHardCurrency: false)
                    .HasEnough
            )
            {
                throw new ZoneSimulationException(
                    $"Cannot take {loss.Value} {loss.ZoneType} lost in battle, because storage holds less"
                );
            }
        }
        if (!locator.BattleEncounterLogic.GetCurrentBattleEncounter().IsValid)
        {
            throw new ZoneSimulationException(
                "Cannot evaluate a battle result, because no battle is started"
            );
        }
        foreach (var casualty in PlayerCasualties ?? [])
        {
            locator.StorageLogic.Deduct(
                casualty.SquadType,
                casualty.Amount,
                useHardCurrency: false
            );
        }
        locator.BattleEncounterLogic.EvaluateBattleResult(BattleState, EnemyCasualties ?? []);
    }
}
