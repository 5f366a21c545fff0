/*
 * Checks how AgentObserverService rates registered characters that stand close to each other. The
 * constructor fills a service with the fixture's Ticks and starts it, and the Character helper
 * then registers bodies of radius 1 with it. The proximity tests place and register their
 * characters first, call Tick once, and only then read GetAgentState, because the tick is what
 * works out the states from the positions.
 */
using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Game.Characters.Trees.Movement;
using Brindor.Game.Tests.World.Support;
using Brindor.Modules.StateCharts.Factory;
using Status = Brindor.Game.Characters.Trees.Movement.AgentObserverService.AgentStatus;

namespace Brindor.Game.Tests.Characters.Trees;

/// <summary>Two characters of radius 1, the first walking towards +z, the second standing somewhere near.</summary>
public sealed class AgentObserverTests : WorldFixture
{
    private readonly AgentObserverService _observer;

    public AgentObserverTests()
    {
        _observer = TemplateInjector.Fill(new AgentObserverService(), Ticks);
        _observer.Start();
    }

    /// <summary>
    /// Two radii of 1 add up to 2, so centres 1.9 apart count as near while exactly 2 does not. At
    /// the same distance the direction decides: ahead or square to the side blocks the walker,
    /// straight behind only puts someone in its area. The stander has no walk, so a near walker
    /// gives it AgentInArea at most.
    /// </summary>
    [Theory]
    [InlineData(0, 1.9f, Status.Blocked, Status.AgentInArea)]
    [InlineData(1.9f, 0, Status.Blocked, Status.AgentInArea)]
    [InlineData(0, -1.9f, Status.AgentInArea, Status.AgentInArea)]
    [InlineData(0, 2, Status.Unblocked, Status.Unblocked)]
    public void A_walker_is_blocked_by_a_character_ahead_and_only_near_one_behind(
        float x,
        float z,
        Status walkerStatus,
        Status standerStatus
    )
    {
        var (walker, walkerAgent) = Character("Walker", Vector3.Zero);
        var (stander, _) = Character("Stander", new Vector3(x, 0, z));
        walkerAgent.Create(
            new CurveWalkSettings { ForceTurnOnSpot = true },
            null,
            [Vector3.Zero, new Vector3(0, 0, 10)]
        );

        _observer.Tick(0);

        Assert.Equal(walkerStatus, _observer.GetAgentState(walker).AgentStatus);
        Assert.Equal(standerStatus, _observer.GetAgentState(stander).AgentStatus);
        var blocking = _observer.GetAgentState(walker).BlockingTransform;
        // A neighbour behind is still named as the blocking transform although the status is just
        // AgentInArea; it is null when the walker is Unblocked.
        Assert.Equal(walkerStatus == Status.Unblocked ? null : stander.Transform, blocking);
    }

    [Fact]
    public void A_second_registration_and_a_stranger_are_reported_and_change_nothing()
    {
        var (walker, agent) = Character("Walker", Vector3.Zero);
        _observer.Register(walker, agent, 1);
        var stranger = new SceneObject("Stranger");
        Assert.Equal(default, _observer.GetAgentState(stranger));
        Assert.Equal(1, _observer.AgentCount);
        Assert.Equal(["Cannot register an agent twice: Walker"], Errors);
    }

    [Fact]
    public void Of_two_equally_near_the_one_registered_first_blocks_and_the_watch_radius_is_size_plus_braking()
    {
        var (still, _) = Character("Still", Vector3.Zero);
        var (left, _) = Character("Left", new Vector3(-1.5f, 0, 0));
        Character("Right", new Vector3(1.5f, 0, 0));

        _observer.Tick(0);

        var state = _observer.GetAgentState(still);
        // Both neighbours are 1.5 away, so distance cannot decide and registration order does.
        Assert.Equal(left.Transform, state.BlockingTransform);
        Assert.Equal(Status.AgentInArea, state.AgentStatus);
        // Nobody walks here, so braking adds nothing and the size of 1 given to Register remains.
        Assert.Equal(1, state.WatchRadius);
    }

    private (SceneObject Object, BezierCurveAgent Agent) Character(string name, Vector3 position)
    {
        var body = new SceneObject(name);
        body.Transform.Position = position;
        var agent = new BezierCurveAgent(body.Transform);
        _observer.Register(body, agent, 1);
        return (body, agent);
    }
}
