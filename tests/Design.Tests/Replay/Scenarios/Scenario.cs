using Brindor.Design.Shipped.Stages;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Actions.Buildings;
using Brindor.ZoneSimulation.Actions.Cheats;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Simulation;
using Brindor.ZoneSimulation.State;
using Simulator = Brindor.ZoneSimulation.Simulation.ZoneSimulation;

namespace Brindor.Design.Tests.Replay.Scenarios;

/// <summary>A new player of the shipped design on a clock, with the means to set up a moment of play.</summary>
internal sealed class Scenario
{
    public Scenario() => Zone = PlayedZone.NewPlayer();

    public PlayedZone Zone { get; }

    public Simulator Simulation => Zone.Simulation;

    public DateTime Now { get; private set; } = PlayedZone.Start;

    public void Wait(TimeSpan time) => Now += time;

    /// <summary>Sets the clock back, as a device clock may go after a time sync.</summary>
    public void Rewind(TimeSpan time) => Now -= time;

    /// <summary>Runs a player action now; it must be accepted.</summary>
    public void Run(IZoneAction action)
    {
        action.ExecutionTime = Now;
        Zone.Run(action);
    }

    /// <summary>Runs a player action now that must be refused without changing anything; answers the refusal.</summary>
    public Exception Refused(IZoneAction action)
    {
        var before = Zone.Save().Text;
        var generator = Zone.Generator;
        action.ExecutionTime = Now;
        var refusal = Zone.TryRun(action);
        Assert.NotNull(refusal);
        Assert.Equal(before, Zone.Save().Text);
        Assert.Equal(generator, Zone.Generator);
        return refusal;
    }

    /// <summary>Sets the scene through the rules themselves, as the story would have by now.</summary>
    public void Arrange(Action<IZoneLocator> rules) => Run(new Setup(rules));

    public void Give(ZoneTypeNames.Key item, int amount) =>
        Arrange(zone => zone.ItemLogic.Add(item, amount));

    public void KeepHardCurrency(int amount) =>
        Arrange(zone => zone.HardCurrencyLogic.Deduct(zone.HardCurrencyLogic.GetAmount() - amount));

    public int Held(ZoneTypeNames.Key item) => Simulation.ItemLogic.GetAmount(item, Now);

    /// <summary>Fetches a stage and goes there.</summary>
    public void Enter(EntityId stage)
    {
        if (Zone.State.GetStage(stage) is null)
            Zone.Fetch(stage);
        Run(new ZoneSwitchStageAction { StageId = stage });
    }

    /// <summary>Reaches the level through experience and confirms every level on the way.</summary>
    public void ReachLevel(int level)
    {
        Run(new ZoneIncreaseCharacterLevelCheatAction { TargetLevel = level });
        foreach (var reached in Zone.State.Player.UnconfirmedLevelUps.ToList())
            Run(new ZoneConfirmLevelUpAction { Level = reached });
    }

    /// <summary>Places a building where the village has room, and answers its id.</summary>
    public EntityId Place(ZoneTypeNames.Key type, int x, int y, EntityId? stage = null)
    {
        var known = Objects().ToHashSet();
        Run(
            new ZoneCreateBuildingAction
            {
                ZoneType = type,
                Location = new ZoneLocationState
                {
                    StageId = ShippedIds.Home,
                    X = x,
                    Y = y,
                },
            }
        );
        return Objects().Single(id => !known.Contains(id));
    }

    public IEnumerable<EntityId> Objects() =>
        Zone.State.Stages.SelectMany(stage => stage.ZoneTypeData).Select(data => data.EntityId);

    public ZoneTypeNames.Key TypeOf(EntityId id) => Simulation.ZoneTypeLogic.Get(id);

    /// <summary>Opens the pasture behind the village, with the animals and buildings it holds.</summary>
    public void OpenPasture() =>
        Arrange(zone => zone.UnveilLogic.UnveilGroupCascading(ShippedIds.Pasture));
}
