using System.Globalization;
using Brindor.Backend.Design;
using Brindor.Backend.Zone.Admission;
using Brindor.Foundation.Serialization;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.GameDesign;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Simulation;
using Simulator = Brindor.ZoneSimulation.Simulation.ZoneSimulation;

namespace Brindor.Backend.Zone;

/// <summary>
/// A player's zone held between actions: the state, the configuration of the stages it holds and the simulation
/// over both, built as the client builds its own.
/// </summary>
internal sealed class LoadedZone
{
    private readonly IZoneDesign _design;
    private readonly ZoneStateContainer _state;
    private readonly ZoneConfigContainer _config;
    private readonly Simulator _simulation;

    // The stamp of the last battle begun in the actions this zone ran; a fight's result is judged against it.
    private DateTime? _battleStarted;

    private LoadedZone(IZoneDesign design, ZoneStateContainer state)
    {
        _design = design;
        _state = state;
        _config = new ZoneConfigContainer(
            [.. state.Stages.Select(stage => design.StageConfig(stage.EntityId))],
            design.PlayerConfig()
        );
        var factory = new ZoneDataAccessFactory();
        _simulation = new Simulator(
            state,
            new SynchronousHub(),
            new ZoneGameDesignAccess(factory, _config),
            factory
        );
    }

    /// <summary>A new player as the offline start makes it: template state, start stages, then the account's first action.</summary>
    public static LoadedZone Create(IZoneDesign design, long playerId, DateTime creationTime)
    {
        var zone = new LoadedZone(design, design.NewPlayer(playerId, creationTime));
        zone.Execute(new ZoneCreateAccountAction { ExecutionTime = creationTime });
        return zone;
    }

    public static LoadedZone Read(IZoneDesign design, StoredContainers stored)
    {
        ArgumentNullException.ThrowIfNull(stored);
        var player =
            BrindorJsonConvert.DeserializeObject<ZonePlayerState>(
                stored[GameStateContainerIds.CharacterData]
            ) ?? throw new InvalidDataException("The stored player state is empty");
        var stages = stored
            .Items.Where(item => item.Id != GameStateContainerIds.CharacterData)
            .Select(item =>
                BrindorJsonConvert.DeserializeObject<ZoneStageState>(item.Json)
                ?? throw new InvalidDataException("The stored stage " + item.Id + " is empty")
            )
            .ToList();
        return new LoadedZone(design, new ZoneStateContainer(stages, player));
    }

    /// <summary>Refuses an uploaded action that no screen of the game can send, before anything changes.</summary>
    public void Admit(IZoneAction action) =>
        ActionAdmission.Admit(action, _simulation, _battleStarted);

    /// <summary>Runs one action at its own execution time; a refused action may leave this zone half changed.</summary>
    /// <exception cref="Brindor.ZoneSimulation.ZoneSimulationException">The rules refused the action.</exception>
    public void Execute(IZoneAction action)
    {
        AddStageOnFirstEntry(action);
        _simulation.ExecuteZoneAction(action);
        if (action is ZoneBattleEncounterAction)
        {
            _battleStarted = action.ExecutionTime;
        }
    }

    public StoredContainers Write()
    {
        var items = new List<StoredContainer>(_state.Stages.Count + 1)
        {
            new(
                GameStateContainerIds.CharacterData,
                BrindorJsonConvert.SerializeObject(_state.Player)
            ),
        };
        foreach (var stage in _state.Stages)
        {
            items.Add(
                new(StageContainerId(stage.EntityId), BrindorJsonConvert.SerializeObject(stage))
            );
        }
        return new StoredContainers(items);
    }

    // The client fetches a stage it does not hold from its own design before it switches there, and uploads only
    // the switch; the same stage is appended here, at the same point, so both replays stay alike.
    private void AddStageOnFirstEntry(IZoneAction action)
    {
        if (
            action is not ZoneSwitchStageAction { StageId: var stage }
            || _config.GetStage(stage) is not null
            || !_design.HasStage(stage)
        )
        {
            return;
        }
        _config.Stages.Add(_design.StageConfig(stage));
        _state.Stages.Add(_design.InitialStageState(stage));
        _simulation.DataAccess.InvalidateCaches();
        _simulation.UnveilLogic.ClearCaches();
    }

    private static string StageContainerId(EntityId stage) =>
        stage.Key.ToString(CultureInfo.InvariantCulture);
}
