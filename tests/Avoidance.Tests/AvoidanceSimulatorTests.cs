/*
 * Runs small scenes through the avoidance simulator and checks agent numbering, the speed cap,
 * head-on passing and obstacles. Each test builds its own simulator, adds agents, then steps it
 * and reads positions or velocities back by agent number. The simulator factory also serves the
 * grid tests, so a changed default reaches them too.
 */
using System.Numerics;

namespace Brindor.Avoidance.Tests;

public sealed class AvoidanceSimulatorTests
{
    private const float Step = 1f / 30;

    internal static AvoidanceSimulator Simulator() =>
        new()
        {
            TimeStep = Step,
            Defaults = new AgentDefaults
            {
                NeighbourDistance = 2,
                MaxNeighbours = 5,
                TimeHorizon = Step,
                ObstacleTimeHorizon = 1,
                Radius = 0.1f,
                MaxSpeed = 2,
            },
        };

    /// <summary>
    /// The maximum speed equals the preferred speed, so a walker cannot outrun its own pace to
    /// dodge. Two walkers of the default radius touch at a distance of 0.3.
    /// </summary>
    private static int Walker(
        AvoidanceSimulator simulator,
        Vector2 at,
        Vector2 velocity,
        float radius = 0.15f
    )
    {
        var agent = simulator.AddAgent(at);
        simulator.SetPreferredVelocity(agent, velocity);
        simulator.SetMaxSpeed(agent, velocity.Length());
        simulator.SetRadius(agent, radius);
        return agent;
    }

    [Fact]
    public void Agents_are_numbered_from_zero_again_after_all_were_removed()
    {
        var simulator = Simulator();
        simulator.AddAgent(Vector2.Zero);
        simulator.AddAgent(Vector2.One);
        simulator.RemoveAllAgents();

        Assert.Equal(0, simulator.AddAgent(new Vector2(3, 4)));
        Assert.Equal(1, simulator.AddAgent(new Vector2(5, 6)));
        // Number 1 was used before the removal, so this also shows that the old position (1, 1) is
        // gone.
        Assert.Equal(new Vector2(5, 6), simulator.GetPosition(1));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(2f)]
    public void No_agent_is_ever_faster_than_its_maximum_not_even_when_crowded(float maxSpeed)
    {
        var simulator = Simulator();
        var held = simulator.AddAgent(Vector2.Zero);
        // The wish of 3 exceeds every cap tested, so the cap has to do the limiting while six
        // walkers close in from behind.
        simulator.SetPreferredVelocity(held, new Vector2(3, 0));
        simulator.SetMaxSpeed(held, maxSpeed);
        simulator.SetRadius(held, 0.15f);
        for (var i = 0; i < 6; i++)
            Walker(simulator, new Vector2(-1 - i * 0.1f, (i % 3 - 1) * 0.2f), new Vector2(2, 0));

        for (var step = 0; step < 60; step++)
        {
            simulator.Step();
            Assert.True(simulator.GetVelocity(held).Length() <= maxSpeed + 1e-6f, $"step {step}");
        }
        if (maxSpeed == 0)
            Assert.Equal(Vector2.Zero, simulator.GetPosition(held));
        // The cap limits the velocity only; the stored wish stays as it was set.
        Assert.Equal(new Vector2(3, 0), simulator.GetPreferredVelocity(held));
    }

    [Fact]
    public void Two_agents_walking_head_on_pass_each_other_without_overlapping()
    {
        var simulator = Simulator();
        // The small sideways offsets keep the two from meeting exactly on one line.
        var east = Walker(simulator, new Vector2(-2, 0.01f), new Vector2(1, 0));
        var west = Walker(simulator, new Vector2(2, -0.01f), new Vector2(-1, 0));

        var closest = float.MaxValue;
        // 150 steps of 1/30 at speed 1 cover at most 5 units; crossing takes 4, which leaves 1 for
        // the detour.
        for (var step = 0; step < 150; step++)
        {
            simulator.Step();
            closest = MathF.Min(
                closest,
                Vector2.Distance(simulator.GetPosition(east), simulator.GetPosition(west))
            );
        }

        Assert.True(closest >= 0.3f * 0.99f, $"they came within {closest}");
        Assert.True(
            simulator.GetPosition(east).X > 2,
            $"east stopped at {simulator.GetPosition(east)}"
        );
        Assert.True(
            simulator.GetPosition(west).X < -2,
            $"west stopped at {simulator.GetPosition(west)}"
        );
    }

    [Fact]
    public void An_agent_never_walks_into_a_processed_obstacle_but_ignores_one_not_yet_processed()
    {
        Vector2[] square = [new(1, -1), new(3, -1), new(3, 1), new(1, 1)];
        var simulator = Simulator();
        var agent = Walker(simulator, new Vector2(-1, 0.05f), new Vector2(2, 0));
        simulator.AddObstacle(square);

        simulator.Step();
        // A free step covers 2/30, about 0.067. The near face is 1.85 from the agent's edge,
        // within reach at speed 2 over the obstacle horizon of 1.
        Assert.True(
            simulator.GetPosition(agent).X > -1 + 2 * Step * 0.99f,
            "unprocessed obstacles take no part"
        );

        simulator.ProcessObstacles();
        for (var step = 0; step < 90; step++)
        {
            simulator.Step();
            var at = simulator.GetPosition(agent);
            // The centre may come no nearer than 0.86: the face at 1, less the radius, plus 0.01
            // of tolerance.
            Assert.False(
                at.X > 1 - 0.15f + 0.01f && at.X < 3 && MathF.Abs(at.Y) < 1,
                $"step {step}: inside at {at}"
            );
        }

        // No processing call follows, so the removal alone has to free the agent.
        simulator.RemoveAllObstacles();
        simulator.Step();
        simulator.Step();
        Assert.True(
            simulator.GetVelocity(agent).X > 1.9f,
            "a removed obstacle no longer holds the agent"
        );
    }
}
