using Brindor.Backend.Design;
using Brindor.Foundation.Serialization;
using Brindor.ZoneSimulation;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.GameDesign;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Simulation;
using Simulator = Brindor.ZoneSimulation.Simulation.ZoneSimulation;

namespace Brindor.Playthrough.Bot;

/// <summary>
/// Tries actions on a copy of the zone, run by the same rules the game and the backend run, so that the bot only
/// ever sends what the rules accept and can see beforehand what an action would bring.
/// </summary>
internal sealed class Rehearsal(IZoneDesign design)
{
    private readonly ZonePlayerConfig _playerConfig = design.PlayerConfig();
    private readonly Dictionary<EntityId, ZoneStageConfig> _stages = [];

    private (string Player, string[] Stages) _snapshot = ("", []);

    /// <summary>Why the rules refused the last action they refused.</summary>
    public static string LastRefusal { get; private set; } = "";

    /// <summary>Takes the live zone as it stands as the base of the next tries.</summary>
    public void Snapshot(ZoneStateContainer live) =>
        _snapshot = (
            BrindorJsonConvert.SerializeObject(live.Player),
            [.. live.Stages.Select(stage => BrindorJsonConvert.SerializeObject(stage))]
        );

    /// <summary>A copy of the snapshot with the actions run in turn at <paramref name="now"/>; null when the rules refuse one.</summary>
    public Rehearsed? Try(DateTime now, params IZoneAction[] actions)
    {
        var copy = Copy();
        var simulation = Start(copy);
        return actions.All(action => Run(simulation, action, now))
            ? new Rehearsed(simulation, copy)
            : null;
    }

    /// <summary>Runs one more action on a rehearsed copy; false, with the copy unusable, when the rules refuse it.</summary>
    public static bool Run(Simulator simulation, IZoneAction action, DateTime now)
    {
        action.ExecutionTime = now;
        try
        {
            simulation.ExecuteZoneAction(action);
            return true;
        }
        catch (ZoneSimulationException refused)
        {
            LastRefusal = refused.Message;
            return false;
        }
    }

    private Simulator Start(ZoneStateContainer state)
    {
        var config = new ZoneConfigContainer(
            [.. state.Stages.Select(stage => StageConfig(stage.EntityId))],
            _playerConfig
        );
        var factory = new ZoneDataAccessFactory();
        return new Simulator(
            state,
            new SynchronousHub(),
            new ZoneGameDesignAccess(factory, config),
            factory
        );
    }

    private ZoneStageConfig StageConfig(EntityId stage)
    {
        if (!_stages.TryGetValue(stage, out var config))
            _stages[stage] = config = design.StageConfig(stage);
        return config;
    }

    private ZoneStateContainer Copy() =>
        new(
            [
                .. _snapshot.Stages.Select(stage =>
                    BrindorJsonConvert.DeserializeObject<ZoneStageState>(stage)!
                ),
            ],
            BrindorJsonConvert.DeserializeObject<ZonePlayerState>(_snapshot.Player)!
        );
}

/// <summary>A rehearsed copy of the zone: the rules over it and the state they changed.</summary>
internal sealed record Rehearsed(Simulator Simulation, ZoneStateContainer State);
