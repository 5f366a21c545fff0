/*
 * Reports a battle's course as named analytics events, each with a dictionary payload. Every
 * public Send method fills in what is particular to its event and passes it to the private Send,
 * which adds the general battle fields and hands the event to the client emitter with the clock's
 * current time. The helper stores nothing between calls: figures the message lacks are read from
 * the battle data provider during the call, so each method must be called while the provider still
 * describes that battle.
 */
using Brindor.Battle.Definitions;
using Brindor.Battle.Messages;
using Brindor.Battle.Model;
using Brindor.Game.Network.Tracking;
using Brindor.Game.Tracking.Emitter;
using Brindor.Game.Tracking.Events;
using Brindor.Game.Zone.Info;
using Brindor.ZoneSimulation.State;
using Brindor.ZoneSimulation.Utils;
using ITimeProvider = Brindor.Modules.Services.TimeProvider.ITimeProvider;

namespace Brindor.Game.Tracking.Service;

/// <summary>Builds the analytics events of a battle: its start, pauses, abilities used and result.</summary>
public sealed class BattleTrackingHelper(
    IAbilityDataProvider? abilityDataProvider,
    IBattleDataProvider battleDataProvider,
    IClientTrackingEmitter clientTrackingEmitter,
    ITimeProvider timeProvider,
    IInfoService infoService
)
{
    /// <summary>
    /// With no ability provider, or when it returns nothing for the uid, ability_type is null and
    /// the event still goes out with its duration and unit count.
    /// </summary>
    public void SendAbilityUsed(BattleSimulationMessages.AbilityUsed used)
    {
        ArgumentNullException.ThrowIfNull(used);
        Send(
            "battle-ability-used",
            new()
            {
                ["ability_type"] = abilityDataProvider?.GetAbility(used.AbilityUid)?.DefinitionId,
                ["battle_duration"] = used.BattleDuration.GetTotalSeconds(),
                ["affected_units"] = used.AffectedUnitCount,
            }
        );
    }

    public void SendBattleStart(BattleMessages.BattleStarted started)
    {
        ArgumentNullException.ThrowIfNull(started);
        // Read once, then used for both the list and the sum below. total_units adds up squad
        // sizes and does not count entries: two units with squads of 5 and 3 give 8.
        var own = battleDataProvider.GetOwnUnits();
        Send(
            "battle-start",
            new()
            {
                ["units"] = own.Select(unit =>
                        (object)
                            new Dictionary<string, object?>
                            {
                                ["unit_id"] = unit.Definition.DefinitionId,
                                ["squad_size"] = unit.SquadSize,
                                ["squad_dimension"] = new Dictionary<string, object?>
                                {
                                    ["width"] = unit.Definition.Width,
                                    ["length"] = unit.Definition.Length,
                                },
                                ["coordinates"] = new Dictionary<string, object?>
                                {
                                    ["x"] = unit.X,
                                    ["y"] = unit.Y,
                                },
                            }
                    )
                    .ToList(),
                ["total_units"] = own.Sum(unit => unit.SquadSize),
                ["total_power"] = battleDataProvider.GetCurrentPlayerPower(),
                ["opponent_total_power"] = battleDataProvider.GetCurrentEnemyPower(),
                ["threat_value"] = battleDataProvider.GetThreatValue().ToString(),
            }
        );
    }

    /// <summary>
    /// The empty payload is a new dictionary on each call, which matters because Send writes the
    /// general battle fields into it.
    /// </summary>
    public void SendBattleRestart() => Send("battle-restart", []);

    public void SendBattleResumed() => Send("battle-resumed", []);

    public void SendBattlePaused() => Send("battle-paused", []);

    /// <summary>
    /// Losses come from the message, not the provider. units_lost has one entry per casualty record
    /// and total_units_lost adds their amounts: records of 3 and 2 give two entries and a total of
    /// 5.
    /// </summary>
    public void SendBattleResult(BattleMessages.BattleEnded ended)
    {
        ArgumentNullException.ThrowIfNull(ended);
        Send(
            "battle-result",
            new()
            {
                ["result"] = GetBattleResult(ended.Result),
                ["units_lost"] = ended
                    .Casualties.Select(unit =>
                        (object)
                            new Dictionary<string, object?>
                            {
                                ["unit_id"] = unit.Definition.DefinitionId,
                                ["amount"] = unit.Casualties,
                            }
                    )
                    .ToList(),
                ["total_units_lost"] = ended.Casualties.Sum(unit => unit.Casualties),
                ["battle_duration"] = ended.BattleDuration.GetTotalSeconds(),
            }
        );
    }

    /// <summary>Lost and out of time both read "lost"; a state that is no end reads as its name.</summary>
    public static string GetBattleResult(BattleState result) =>
        result switch
        {
            BattleState.Lost or BattleState.TimeIsUp => "lost",
            BattleState.Retreated => "retreat",
            BattleState.Won => "won",
            _ => result.ToString(),
        };

    /// <summary>
    /// The payload is completed before the event is built around it. It is changed in place, and a
    /// general field replaces an entry of the same name, so an event's own keys must differ from
    /// those below.
    /// </summary>
    private void Send(string name, Dictionary<string, object?> payload)
    {
        EnrichWithGeneralBattleInfo(payload);
        clientTrackingEmitter.SendBattleEvent(
            new TrackingEvent(name, TrackingEventType.Battle, TrackingEventScope.User, payload),
            timeProvider.GetDateTimeNow()
        );
    }

    private void EnrichWithGeneralBattleInfo(Dictionary<string, object?> payload)
    {
        // Read once so that scene and wave fields agree. Without a loaded battle the scene is null
        // and both wave fields are 0.
        var loaded = battleDataProvider.HasBattleLoaded;
        payload["battlefield_id"] = loaded ? battleDataProvider.GetBattleSceneId() : null;
        payload["battle_context"] = "none";
        payload["battle_type"] = "default";
        // The index counts from zero and the report from one: index 0 of three waves is sent as
        // wave 1 of 3, which keeps 0 free for "no battle loaded".
        payload["wave_counter"] = loaded ? battleDataProvider.GetCurrentWaveIndex() + 1 : 0;
        payload["max_wave"] = loaded ? battleDataProvider.GetWaveCount() : 0;
        // Depends on the stage and not on the loaded flag; with no stage the id is null.
        payload["battle_id"] = infoService.Stage?.BattleEncounter.GetCurrentBattleEncounter();
    }
}
