/*
 * Wraps a zone simulation with a manual clock, so benchmarks can run actions at chosen times
 * without real waiting. NewPlayer builds a fresh zone, while the constructor also accepts a state
 * restored by Load. Run stamps each action with Now, which moves only through Wait. Save and Load
 * turn a state into JSON texts and back, sharing one array order.
 */
using Brindor.Design.Shipped;
using Brindor.Foundation.Serialization;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.GameDesign;
using Brindor.ZoneSimulation.Simulation;
using Simulator = Brindor.ZoneSimulation.Simulation.ZoneSimulation;

namespace Brindor.Benchmarks.Simulation;

/// <summary>A zone of the shipped design on a clock of its own, as the backend runs one.</summary>
internal sealed class BenchZone
{
    private static readonly DateTime Start = new(2026, 12, 28, 9, 0, 0, DateTimeKind.Utc);

    private readonly SynchronousHub _hub = new();

    /// <summary>
    /// Passing an already loaded design avoids loading the shipped one again, which keeps that cost
    /// out of a timed start.
    /// </summary>
    public BenchZone(ZoneStateContainer state, DateTime now, ZoneConfigContainer? design = null)
    {
        ShippedDesign.InstallCatalogue();
        State = state;
        Now = now;
        var factory = new ZoneDataAccessFactory();
        Simulation = new Simulator(
            state,
            _hub,
            new ZoneGameDesignAccess(factory, design ?? ShippedDesign.LoadConfig()),
            factory
        );
    }

    public ZoneStateContainer State { get; }

    public Simulator Simulation { get; }

    public DateTime Now { get; private set; }

    public static BenchZone NewPlayer()
    {
        // Installed here as well because the player state is built before the constructor runs.
        ShippedDesign.InstallCatalogue();
        var zone = new BenchZone(ShippedDesign.NewPlayer(4711, Start), Start);
        zone.Run(new ZoneCreateAccountAction());
        return zone;
    }

    public void Wait(TimeSpan time) => Now += time;

    public void Run<T>(T action)
        where T : IZoneAction
    {
        // Overwrites any time the caller set; after Wait of 31 seconds, the next action runs 31
        // seconds later than the last.
        action.ExecutionTime = Now;
        Simulation.ExecuteZoneAction(action);
        // Nothing listens here; what the rules announced is dropped.
    }

    /// <summary>The player record and each stage record as the backend stores them.</summary>
    public static string[] Save(ZoneStateContainer state) =>
        [
            BrindorJsonConvert.SerializeObject(state.Player),
            .. state.Stages.Select(stage => BrindorJsonConvert.SerializeObject(stage)),
        ];

    /// <summary>
    /// Relies on Save's order: element 0 is the player, the rest are stages. A single element gives
    /// no stages, and an empty array throws.
    /// </summary>
    public static ZoneStateContainer Load(string[] saved) =>
        new(
            [
                .. saved
                    .Skip(1)
                    .Select(text => BrindorJsonConvert.DeserializeObject<ZoneStageState>(text)!),
            ],
            BrindorJsonConvert.DeserializeObject<ZonePlayerState>(saved[0])!
        );
}
