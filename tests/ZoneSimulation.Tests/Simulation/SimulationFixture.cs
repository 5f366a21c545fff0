/*
 * Builds a simulation over a zone with no stages, on which tests run their actions. The
 * constructor seeds the player's generator state, wraps the player in a container and gives the
 * simulation a callback that sets the random module and then lets the test register its fakes. The
 * player, the hub and the call list stay reachable, so a test can compare them with what an action
 * did.
 */
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.GameDesign;
using Brindor.ZoneSimulation.Random;
using Brindor.ZoneSimulation.Simulation;
using Simulator = Brindor.ZoneSimulation.Simulation.ZoneSimulation;

namespace Brindor.ZoneSimulation.Tests.Simulation;

/// <summary>A simulation over an empty zone whose rule modules are the real random module plus a test's fakes.</summary>
internal sealed class SimulationFixture
{
    public SimulationFixture(Action<ZoneModules, List<string>>? register = null)
    {
        Player = new ZonePlayerState { IdSequence = 1 };
        Player.RngState = new ZoneRandomNumberGenerator.ZoneRandomState
        {
            SerializedSeed0 = 0x1234_5678,
            SerializedSeed1 = 0x0abc_def0,
        };
        Container = new ZoneStateContainer([], Player);
        var factory = new ZoneDataAccessFactory();
        var design = new ZoneGameDesignAccess(
            factory,
            new ZoneConfigContainer([], new ZonePlayerConfig())
        );
        Simulation = new Simulator(
            Container,
            Hub,
            design,
            factory,
            (simulation, views, modules) =>
            {
                // Set before the test's callback runs, so a test can still replace it. It starts
                // from the player's seeds, which therefore have to be assigned before the
                // simulation is built.
                modules.RandomLogic = new ZoneRandomLogic(Player.RngState);
                register?.Invoke(modules, Calls);
            }
        );
    }

    public ZonePlayerState Player { get; }

    public ZoneStateContainer Container { get; }

    public RecordingHub Hub { get; } = new();

    public List<string> Calls { get; } = [];

    public Simulator Simulation { get; }

    public static DateTime At(int second) => new(2026, 12, 28, 10, 0, second, DateTimeKind.Utc);
}
