using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.GameDesign;
using Brindor.ZoneSimulation.Random;
using Simulator = Brindor.ZoneSimulation.Simulation.ZoneSimulation;

namespace Brindor.ZoneSimulation.Tests.Simulation;

/// <summary>A zone without stages or design, composed of the real modules, for checking how they are wired.</summary>
internal static class ComposedZone
{
    public static Simulator Empty() => Empty(out _);

    /// <param name="player">The player state the zone works on.</param>
    public static Simulator Empty(out ZonePlayerState player)
    {
        player = new ZonePlayerState
        {
            RngState = new ZoneRandomNumberGenerator.ZoneRandomState { SerializedSeed0 = 7 },
        };
        var factory = new ZoneDataAccessFactory();
        return new Simulator(
            new ZoneStateContainer([], player),
            new RecordingHub(),
            new ZoneGameDesignAccess(factory, new ZoneConfigContainer([], new ZonePlayerConfig())),
            factory
        );
    }
}
