using Brindor.Backend.Design;
using Brindor.Design.Players;
using Brindor.Foundation.Serialization;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.GameDesign;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;
using Simulator = Brindor.ZoneSimulation.Simulation.ZoneSimulation;

namespace Brindor.Backend.Zone;

/// <summary>A player's stored containers: the player state and each stage state, as plain JSON keyed by container id.</summary>
public sealed record StoredContainers(IReadOnlyDictionary<string, string> Json);

/// <summary>Creates new players and replays uploaded actions with the game's own simulation.</summary>
public static class PlayerZone
{
    private const int StartEnergy = 50;
    private const int EnergyFillSeconds = 120;

    /// <summary>A new player as the offline start makes it: template state, home stage, then the account's first action.</summary>
    public static StoredContainers Create(string playerId, DateTime creationTime)
    {
        var container = NewPlayerState.Build(
            new NewPlayerSettings
            {
                PlayerId = playerId,
                CreationTime = creationTime,
                Energy = new NewPlayerEnergy(StartEnergy, StartEnergy, EnergyFillSeconds),
            },
            [new ZoneStageState { EntityId = EntityIdConstants.HomeStage }]
        );
        Run(container, new ZoneCreateAccountAction { ExecutionTime = creationTime });
        return Write(container);
    }

    /// <summary>Replays one action on the stored state and returns the new state; the stored one is left as it was.</summary>
    /// <exception cref="Brindor.ZoneSimulation.ZoneSimulationException">The rules refused the action.</exception>
    public static StoredContainers Apply(StoredContainers stored, IZoneAction action)
    {
        ArgumentNullException.ThrowIfNull(stored);
        var container = Read(stored);
        Run(container, action);
        return Write(container);
    }

    private static void Run(ZoneStateContainer container, IZoneAction action)
    {
        var factory = new ZoneDataAccessFactory();
        var design = new ZoneGameDesignAccess(factory, BackendDesign.Load());
        var simulation = new Simulator(container, new ZoneMessageHub(), design, factory);
        simulation.ExecuteZoneAction(action);
    }

    private static ZoneStateContainer Read(StoredContainers stored)
    {
        var player =
            BrindorJsonConvert.DeserializeObject<ZonePlayerState>(
                stored.Json[GameStateContainerIds.CharacterData]
            ) ?? throw new InvalidDataException("The stored player state is empty");
        var stages = stored
            .Json.Where(pair => pair.Key != GameStateContainerIds.CharacterData)
            .OrderBy(pair => pair.Key, StringComparer.Ordinal)
            .Select(pair =>
                BrindorJsonConvert.DeserializeObject<ZoneStageState>(pair.Value)
                ?? throw new InvalidDataException("The stored stage " + pair.Key + " is empty")
            )
            .ToList();
        return new ZoneStateContainer(stages, player);
    }

    private static StoredContainers Write(ZoneStateContainer container)
    {
        var json = new SortedDictionary<string, string>(StringComparer.Ordinal)
        {
            [GameStateContainerIds.CharacterData] = BrindorJsonConvert.SerializeObject(
                container.Player
            ),
        };
        foreach (var stage in container.Stages)
        {
            json[StageContainerId(stage.EntityId)] = BrindorJsonConvert.SerializeObject(stage);
        }
        return new StoredContainers(json);
    }

    private static string StageContainerId(EntityId stage) =>
        stage.Key.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
