/*
 * Runs a spawned player over a built navigation surface and checks how tree taps and direct walks
 * end: reached, given up, redirected, warped or led round an obstacle. The tree tests tap a
 * ChopInteraction, which puts its work on the queue, and step the host until the shared log holds
 * the entry they wait for; the walking tests watch the status of the returned walk instead.
 * Obstacles must be added before a surface build to count in it, and the player is spawned once
 * the first build is done. Each wait is bounded by Patience.
 */
using System.Numerics;
using Brindor.Engine.Navigation;
using Brindor.Game.Characters.Actions;
using Brindor.Game.Characters.Behaviours;
using Brindor.Game.Characters.Navigation;
using Brindor.Game.Tests.Characters.Support;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Tests.Characters.Interactions;

/// <summary>The player's character works trees off the queue on the real navigation surface and animator.</summary>
public sealed class MainRoadTests : CharacterStage
{
    private readonly List<string> _log = [];

    [Fact]
    public void A_tapped_tree_is_reached_round_the_wall_and_chopped_once_with_the_axe()
    {
        var tree = Tree(1, new Vector3(12, 0, 20));
        BuildSurface();
        var player = SpawnPlayer(PlayerStart);
        var chop = new ChopInteraction(tree, Queue, Hub, Ticks, _log);
        var sawAxe = false;
        var crossedWall = false;

        chop.Tap();
        // The condition doubles as a probe while the host runs. The axe is in the hand only for
        // part of the run and a wall crossing would be brief, so |= keeps a single sighting until
        // the end.
        Host.RunUntil(
            () =>
            {
                sawAxe |= player.HoldsAxe;
                crossedWall |= InsideWall(player.Position);
                return _log.Contains("chopped 1");
            },
            Patience
        );

        Assert.Equal(["start 1", "arrived 1", "chopped 1"], _log);
        Assert.False(crossedWall);
        // The character stops beside the trunk, not on it, so the distance is allowed up to the
        // standing distance plus 0.6 for where the walk really ends.
        Assert.InRange(
            Vector3.Distance(player.Position, tree.Transform.Position),
            0,
            ChopInteraction.StandingDistance + 0.6f
        );
        // One relayed hit carrying the tree's id proves a single chop; a repeated one would add a
        // second element.
        Assert.Equal([tree.EntityId], player.Relay.Hits);
        Assert.True(sawAxe);
        Assert.False(player.HoldsAxe);
        Assert.False(Queue.HasQueuedInteractions());
        Assert.Empty(Errors);
    }

    [Fact]
    public void Quick_taps_queue_up_and_are_worked_off_in_order()
    {
        var trees = new[]
        {
            Tree(1, new Vector3(6, 0, 6)),
            Tree(2, new Vector3(18, 0, 6)),
            Tree(3, new Vector3(12, 0, 20)),
        };
        BuildSurface();
        var player = SpawnPlayer(PlayerStart);
        // The three taps come with no frame in between, so the second and third meet a player who
        // is already busy.
        foreach (var tree in trees)
            new ChopInteraction(tree, Queue, Hub, Ticks, _log).Tap();

        Assert.True(Queue.IsExecutingAction(player.Control));
        // The first interaction starts inside its Tap call, before any frame has run, and the
        // other two have not been started.
        Assert.Equal(["start 1"], _log);
        // Three walks and three chops follow one another in this single wait, hence three times
        // the usual limit.
        Host.RunUntil(() => _log.Contains("chopped 3"), Patience * 3);

        Assert.Equal(
            [
                "start 1",
                "arrived 1",
                "chopped 1",
                "start 2",
                "arrived 2",
                "chopped 2",
                "start 3",
                "arrived 3",
                "chopped 3",
            ],
            _log
        );
        Assert.Equal(trees.Select(t => t.EntityId), player.Relay.Hits);
        Assert.False(Queue.HasQueuedInteractions());
        Assert.Empty(Errors);
    }

    [Fact]
    public void An_unreachable_tree_is_given_up_with_a_message_and_the_next_tap_works()
    {
        // Out in the water, off the surface: no standing point, no warp, no path.
        var drowned = Tree(1, new Vector3(40, 0, 40));
        var reachable = Tree(2, new Vector3(6, 0, 6));
        BuildSurface();
        var player = SpawnPlayer(PlayerStart);
        var aborted = new List<EntityId>();
        // Collects the id carried by each abort event, so the test can tell that only the drowned
        // tree was given up.
        Hub.Subscribe<AiAbortedInteractionEvent>(m => aborted.Add(m.ReferenceId), this);
        new ChopInteraction(drowned, Queue, Hub, Ticks, _log).Tap();
        new ChopInteraction(reachable, Queue, Hub, Ticks, _log).Tap();

        Host.RunUntil(() => _log.Contains("chopped 2"), Patience);

        // There is no "arrived 1": giving up has to free the player, or "start 2" would never
        // follow.
        Assert.Equal(["start 1", "cannot reach 1", "start 2", "arrived 2", "chopped 2"], _log);
        Assert.Equal([drowned.EntityId], aborted);
        Assert.Equal([reachable.EntityId], player.Relay.Hits);
        // The failed attempt must leave the agent on the surface, since the next walk is planned
        // from there.
        Assert.True(player.Agent.ActionLayer.Data.NavigationAgent.IsOnNavMesh);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_tree_walled_in_by_a_building_is_given_up_and_the_next_tap_works()
    {
        // Inside a block too wide to reach over: the nearest standing point is the block's edge.
        var walledIn = Tree(1, new Vector3(6, 0, 20));
        // The block covers x 4 to 8 and z 18 to 22, so the tree at (6, 20) stands in its middle, 2
        // from every edge.
        AddBlock(new Vector2(4, 18), new Vector2(8, 22));
        var reachable = Tree(2, new Vector3(16, 0, 6));
        BuildSurface();
        var player = SpawnPlayer(PlayerStart);
        new ChopInteraction(walledIn, Queue, Hub, Ticks, _log).Tap();
        new ChopInteraction(reachable, Queue, Hub, Ticks, _log).Tap();

        Host.RunUntil(() => _log.Contains("chopped 2"), Patience);

        Assert.Equal(["start 1", "cannot reach 1", "start 2", "arrived 2", "chopped 2"], _log);
        Assert.Empty(Errors);
    }

    [Theory]
    // Inside a closed pen: the route ends at its fence and goes no further.
    [InlineData(6, 0, 18, ActionResult.Failed)]
    // Open ground, asked for a little above it: the walk ends on the ground below.
    [InlineData(8, 0.25f, 8, ActionResult.Succeeded)]
    public void A_walk_ends_where_its_route_does_instead_of_planning_it_again_for_ever(
        float x,
        float y,
        float z,
        ActionResult outcome
    )
    {
        // Four blocks close a pen with outer edges at x 3 and 9 and z 15 and 21, leaving open
        // floor from x 4 to 8 and z 16 to 20. The first target, (6, 18), is its centre; the
        // second, (8, 8), lies well outside.
        AddBlock(new Vector2(3, 15), new Vector2(9, 16));
        AddBlock(new Vector2(3, 20), new Vector2(9, 21));
        AddBlock(new Vector2(3, 16), new Vector2(4, 20));
        AddBlock(new Vector2(8, 16), new Vector2(9, 20));
        BuildSurface();
        var player = SpawnPlayer(PlayerStart);
        var target = new Vector3(x, y, z);

        var walk = player.Agent.ActionLayer.RequestMoveToPosition(target, 3, false, null);
        // A walk that kept planning its route again would stay InProgress and use up the whole
        // limit.
        Host.RunUntil(() => walk.ActionStatus != ActionResult.InProgress, Patience);

        Assert.Equal(outcome, walk.ActionStatus);
        // Height is left out because the second target floats 0.25 above the ground. The limit of
        // 4 suits the pen: its outer edge is 3 from the centre, so a walk stopped at the fence
        // still falls within it.
        Assert.InRange(
            Vector2.Distance(new(player.Position.X, player.Position.Z), new(x, z)),
            0,
            4
        );
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_ground_tap_runs_there_a_second_redirects_and_a_far_one_warps()
    {
        BuildSurface();
        var player = SpawnPlayer(PlayerStart);
        var near = new Vector3(8, 0, 6);
        var walk = player.Control.MoveToPosition(near, true, 1, 15, 5);
        // A few frames put the first walk under way, so the next request meets a running walk and
        // not an idle character.
        Step(5);
        var redirected = new Vector3(16, 0, 6);
        // The variable is reassigned on purpose: from here on only the redirected walk is waited
        // for and checked.
        walk = player.Control.MoveToPosition(redirected, true, 1, 15, 5);
        Host.RunUntil(() => walk.BehaviourStatus != BehaviourResult.InProgress, Patience);
        Assert.Equal(BehaviourResult.Completed, walk.BehaviourStatus);
        Assert.True(Vector3.Distance(player.Position, redirected) <= 0.1f);
        // No opacity was ever set, so the character ran the whole way without a warp.
        Assert.Empty(player.Fade.Opacities);
        Assert.Equal(redirected, player.Movement.TargetPosition);

        // Round the wall is much farther than 15 m: the character fades, appears near the point and walks on.
        var far = new Vector3(12, 0, 22);
        var path = new NavigationPath();
        // The route is measured from where the character stands now. After the walk its position
        // has changed, so the length could no longer show that the route was over the 15 allowed.
        Assert.True(NavigationMesh.CalculatePath(player.Position, far, -1, path));
        walk = player.Control.MoveToPosition(far, false, 1, 15, 5);
        Host.RunUntil(() => walk.BehaviourStatus != BehaviourResult.InProgress, Patience);
        Assert.Equal(BehaviourResult.Completed, walk.BehaviourStatus);
        Assert.True(Vector3.Distance(player.Position, far) <= 0.1f);
        Assert.True(AiUtils.CalculatePathLength(path) > 15);
        // Exactly one fade out and one fade in, which means a single warp.
        Assert.Equal([0f, 1f], player.Fade.Opacities);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_block_raised_across_a_running_walk_is_walked_round_and_the_walk_still_arrives()
    {
        BuildSurface();
        var player = SpawnPlayer(PlayerStart);
        // Straight across open ground below the wall, short enough to be walked.
        var target = new Vector3(12, 0, 9.5f);
        // The block will cover x 9 to 15 and z 6.5 to 7.5. The target at z 9.5 lies 2 beyond its
        // far edge, so a character still below z 6.5 has it in the way.
        var (blockMin, blockMax) = (new Vector2(9, 6.5f), new Vector2(15, 7.5f));
        var walk = player.Control.MoveToPosition(target, false, 1, 15, 5);
        Step(3);
        // Guards the test itself: had the character already passed z 6.5, walking round the block
        // would prove nothing.
        Assert.True(
            player.Position.Z < blockMin.Y,
            "The character passed the block's place too soon"
        );

        // It rises while the character runs; the rebuilt surface takes effect at the next frame. No frame runs while
        // it is built, so that how far the character gets meanwhile does not hang on how busy the machine is.
        AddBlock(blockMin, blockMax);
        BuildSurface(holdFrames: true);
        Assert.True(
            player.Position.Z < blockMin.Y,
            "The block rose only after the character had passed"
        );
        var crossed = false;
        Host.RunUntil(
            () =>
            {
                var at = player.Position;
                // The comparisons are strict, so brushing along an edge of the block does not
                // count as running through it.
                crossed |=
                    at.X > blockMin.X
                    && at.X < blockMax.X
                    && at.Z > blockMin.Y
                    && at.Z < blockMax.Y;
                return walk.BehaviourStatus != BehaviourResult.InProgress;
            },
            Patience
        );

        Assert.Equal(BehaviourResult.Completed, walk.BehaviourStatus);
        Assert.False(crossed, "The character ran through the block");
        Assert.True(Vector3.Distance(player.Position, target) <= 0.1f);
        // Rules out a warp past the block: the character got round it on foot.
        Assert.Empty(player.Fade.Opacities);
        Assert.Empty(Errors);
    }
}
