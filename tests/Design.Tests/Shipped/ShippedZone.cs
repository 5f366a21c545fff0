using Brindor.Design.Shipped;
using Brindor.Foundation.Serialization;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.GameDesign;
using Simulator = Brindor.ZoneSimulation.Simulation.ZoneSimulation;

namespace Brindor.Design.Tests.Shipped;

/// <summary>A new player of the shipped design in a simulation with every real rule module.</summary>
internal sealed class ShippedZone
{
    public static readonly DateTime Start = new(2026, 12, 28, 9, 0, 0, DateTimeKind.Utc);

    public ShippedZone(long playerId = 4711)
    {
        ShippedDesign.InstallCatalogue();
        Config = ShippedDesign.LoadConfig();
        State = ShippedDesign.NewPlayer(playerId, Start);
        var factory = new ZoneDataAccessFactory();
        Simulation = new Simulator(State, Hub, new ZoneGameDesignAccess(factory, Config), factory);
        Now = Start;
    }

    public SynchronousHub Hub { get; } = new();

    public ZoneConfigContainer Config { get; }

    public ZoneStateContainer State { get; }

    public Simulator Simulation { get; }

    public DateTime Now { get; private set; }

    public void Run(IZoneAction action)
    {
        action.ExecutionTime = Now;
        Simulation.ExecuteZoneAction(action);
    }

    public void Wait(TimeSpan time) => Now += time;

    public void CreateAccount() => Run(new ZoneCreateAccountAction());

    public int Amount(ZoneTypeNames.Key type) => Simulation.ItemLogic.GetAmount(type, Now);

    /// <summary>The whole state as text, to show that a refused action changed nothing.</summary>
    public string Snapshot() =>
        BrindorJsonConvert.SerializeObject(State.Player)
        + string.Concat(State.Stages.Select(stage => BrindorJsonConvert.SerializeObject(stage)));
}
