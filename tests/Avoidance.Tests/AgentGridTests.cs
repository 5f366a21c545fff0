using System.Numerics;

namespace Brindor.Avoidance.Tests;

/// <summary>Neighbours found in the grid steer a crowd exactly as neighbours found by a walk over every agent.</summary>
public sealed class AgentGridTests
{
    private const int Steps = 90;

    // Closer than two radii, so that every neighbour pushes, and exact in binary, so that many tie.
    private const float Spacing = 0.25f;

    [Theory]
    [InlineData(1, 0f)]
    [InlineData(2, 0.05f)]
    [InlineData(3, 0.3f)]
    public void Two_armies_meet_alike_whichever_way_neighbours_are_found(int seed, float jitter)
    {
        Assert.Equal(
            March(seed, jitter, scansEveryAgent: true),
            March(seed, jitter, scansEveryAgent: false)
        );
    }

    /// <summary>
    /// Two blocks of agents, on a lattice so that many stand equally far apart, walk into each other; as in a
    /// battle, every agent is added anew each step. The positions of every step.
    /// </summary>
    private static List<Vector2> March(int seed, float jitter, bool scansEveryAgent)
    {
        var random = new Random(seed);
        var simulator = AvoidanceSimulatorTests.Simulator();
        simulator.ScansEveryAgent = scansEveryAgent;
        // Looking half a second ahead, every neighbour found bends the course.
        simulator.Defaults = simulator.Defaults with
        {
            TimeHorizon = 0.5f,
            Radius = 0.15f,
        };
        var walkers = new List<(Vector2 At, Vector2 Towards)>();
        for (var row = 0; row < 10; row++)
        for (var file = 0; file < 10; file++)
        {
            var offset = new Vector2(random.NextSingle(), random.NextSingle()) * jitter;
            walkers.Add(
                (new Vector2(-3 - row * Spacing, file * Spacing) + offset, new Vector2(1.5f, 0))
            );
            walkers.Add(
                (new Vector2(3 + row * Spacing, file * Spacing) - offset, new Vector2(-1.5f, 0))
            );
        }
        var positions = new List<Vector2>();
        for (var step = 0; step < Steps; step++)
        {
            simulator.RemoveAllAgents();
            foreach (var (at, towards) in walkers)
            {
                var agent = simulator.AddAgent(at);
                simulator.SetPreferredVelocity(agent, towards);
                simulator.SetMaxSpeed(agent, towards.Length());
            }
            simulator.Step();
            for (var i = 0; i < walkers.Count; i++)
            {
                walkers[i] = (simulator.GetPosition(i), walkers[i].Towards);
                positions.Add(walkers[i].At);
            }
        }
        return positions;
    }
}
