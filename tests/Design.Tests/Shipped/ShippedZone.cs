using Brindor.Design.Shipped;
using Brindor.Design.Shipped.Stages;
using Brindor.Foundation.Serialization;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Actions.Farming;
using Brindor.ZoneSimulation.Actions.Production;
using Brindor.ZoneSimulation.Actions.Quests;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.GameDesign;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Simulation;
using Brindor.ZoneSimulation.State;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;
using Simulator = Brindor.ZoneSimulation.Simulation.ZoneSimulation;

namespace Brindor.Design.Tests.Shipped;

/// <summary>A new player of the shipped design in a simulation with every real rule module.</summary>
internal sealed class ShippedZone
{
    public static readonly DateTime Start = new(2026, 12, 28, 9, 0, 0, DateTimeKind.Utc);

    public ShippedZone(long playerId = 4711)
        : this(Installed(ShippedDesign.LoadConfig), playerId) { }

    /// <summary>A new player of the shipped design, playing by <paramref name="config"/>; the catalogue is installed.</summary>
    public ShippedZone(ZoneConfigContainer config, long playerId = 4711)
    {
        Config = config;
        State = ShippedDesign.NewPlayer(playerId, Start);
        Simulation = Restart();
        Now = Start;
    }

    public SynchronousHub Hub { get; } = new();

    public ZoneConfigContainer Config { get; }

    public ZoneStateContainer State { get; }

    public Simulator Simulation { get; private set; }

    public DateTime Now { get; private set; }

    public void Run(IZoneAction action)
    {
        action.ExecutionTime = Now;
        Simulation.ExecuteZoneAction(action);
    }

    public void Wait(TimeSpan time) => Now += time;

    /// <summary>Sows wheat on both fields of the village and brings in the crop: 6 wheat for 4 coins.</summary>
    public void GrowWheat()
    {
        Run(new ZoneFarmPlotSeedAction { Id = ShippedIds.FirstPlot, Recipe = Key.Wheat });
        Run(new ZoneFarmPlotSeedAction { Id = ShippedIds.SecondPlot, Recipe = Key.Wheat });
        Wait(TimeSpan.FromSeconds(30));
        Run(new ZoneCollectAction { Id = ShippedIds.FirstPlot });
        Run(new ZoneCollectAction { Id = ShippedIds.SecondPlot });
    }

    /// <summary>Clears the village's trees and bush, which opens the pasture.</summary>
    public void OpenThePasture()
    {
        foreach (
            var obstacle in new[] { ShippedIds.FirstTree, ShippedIds.SecondTree, ShippedIds.Bush }
        )
            Run(new ZoneCollectAction { Id = obstacle });
    }

    /// <summary>Hands in a quest whose goals are met.</summary>
    public void HandIn(EntityId quest)
    {
        Assert.Equal(QuestState.GoalsCompleted, Simulation.Quests.GetQuestState(quest));
        Run(new ZoneCompleteQuestAction { Quest = quest });
        Assert.True(Simulation.Quests.IsQuestCompleted(quest));
    }

    /// <summary>Makes one good in a building and collects it when done.</summary>
    public void Produce(EntityId building, ZoneTypeNames.Key good, int seconds)
    {
        Run(new ZoneProductionStartAction { Id = building, ZoneType = good });
        Wait(TimeSpan.FromSeconds(seconds));
        Run(new ZoneCollectAction { Id = building });
    }

    /// <summary>Adds a stage's design and first state, as the game does on its first entry, and starts anew.</summary>
    public void AddStage(EntityId stage)
    {
        Config.Stages.Add(ShippedDesign.StageConfig(stage));
        State.Stages.Add(ShippedDesign.InitialStageState(stage));
        Simulation = Restart();
    }

    private static ZoneConfigContainer Installed(Func<ZoneConfigContainer> config)
    {
        ShippedDesign.InstallCatalogue();
        return config();
    }

    private Simulator Restart()
    {
        var factory = new ZoneDataAccessFactory();
        return new Simulator(State, Hub, new ZoneGameDesignAccess(factory, Config), factory);
    }

    public void CreateAccount() => Run(new ZoneCreateAccountAction());

    public int Amount(ZoneTypeNames.Key type) => Simulation.ItemLogic.GetAmount(type, Now);

    /// <summary>The whole state as text, to show that a refused action changed nothing.</summary>
    public string Snapshot() =>
        BrindorJsonConvert.SerializeObject(State.Player)
        + string.Concat(State.Stages.Select(stage => BrindorJsonConvert.SerializeObject(stage)));
}
