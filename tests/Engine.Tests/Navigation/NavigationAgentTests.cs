/*
 * Walks NavigationAgent components over a flat 20 m ground and checks how they plan, follow, keep
 * and drop a path. The constructor registers the shared _data and builds the ground into it before
 * a test body runs, on a fresh instance per test, so a test may rebuild or unregister it freely. A
 * typical test makes an agent, gives it a path or destination and steps Host until HasPath turns
 * false, which is how arrival shows. Tests that change the stage run another update on the same
 * _data while the agent is already under way.
 */
using System.Numerics;
using Brindor.Engine.Navigation;
using Brindor.Engine.Physics;
using Brindor.Engine.Scenes;
using Brindor.Engine.Tests.Support;

namespace Brindor.Engine.Tests.Navigation;

/// <summary>Agents on an open 20 m stage, walking frame by frame in game time.</summary>
public sealed class NavigationAgentTests : EngineTest
{
    private const float Size = 20;
    /// <summary>
    /// 600 in all: the limit handed to RunUntil and, in the loop that steps by hand, the number of
    /// frames after which a stuck agent ends the loop.
    /// </summary>
    private const int Patience = 30 * 20;
    private readonly NavigationMeshData _data = new();
    /// <summary>
    /// Kept so that a test can take the ground out and register it again behind another surface.
    /// </summary>
    private readonly NavigationMeshInstance _ground;

    public NavigationAgentTests()
    {
        // The data is registered while still empty. Build then steps the host until the result is
        // in effect, so agents made later find ground at once.
        _ground = NavigationMesh.AddNavMeshData(_data);
        Surfaces.Build(
            Host,
            _data,
            Surfaces.Exact,
            [Surfaces.Ground(Size)],
            Surfaces.StageBounds(Size)
        );
    }

    [Fact]
    public void An_agent_walks_its_path_to_the_end_without_turning_and_drops_it()
    {
        var agent = MakeAgent(new Vector3(2, 0, 2));
        // With turning off, the rotation read here must still be exactly the same at the end of a
        // diagonal walk.
        agent.UpdateRotation = false;
        var turn = agent.Transform.Rotation;
        var path = new NavigationPath();
        Assert.True(agent.CalculatePath(new Vector3(15, 0, 9), path));
        Assert.True(agent.SetPath(path));
        Assert.True(agent.HasPath);
        // Nothing stands in the way, so the path has no bend and the first thing to steer for is
        // the end itself.
        Assert.Equal(new Vector3(15, 0, 9), agent.SteeringTarget);
        Host.RunUntil(() => !agent.HasPath, Patience);
        Assert.True(Vector3.Distance(agent.Transform.Position, new Vector3(15, 0, 9)) <= 0.1f);
        Assert.Equal(turn, agent.Transform.Rotation);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.Equal(0, agent.RemainingDistance);
    }

    [Fact]
    public void An_agent_arrives_over_its_end_where_a_higher_surface_overlaps_the_one_it_planned_on()
    {
        // Registered before the stage's ground, so it is the surface found under the end of the walk.
        var raised = new NavigationMeshData();
        // Removing the instance leaves the built surface in _data, which is why it can be
        // registered again without another build.
        _ground.Remove();
        NavigationMesh.AddNavMeshData(raised);
        NavigationMesh.AddNavMeshData(_data);
        // The scale comes first, then the move: a 1 m quad becomes 4 m wide around (15, 9), so it
        // covers x 13 to 17 and z 7 to 11 at height 0.25.
        var lift = Matrix4x4.CreateScale(4, 1, 4) * Matrix4x4.CreateTranslation(15, 0.25f, 9);
        Surfaces.Build(
            Host,
            raised,
            Surfaces.Exact,
            [
                new NavigationBuildSource(
                    NavigationSourceShape.Mesh,
                    lift,
                    Vector3.Zero,
                    NavigationMesh.WalkableArea,
                    Mesh: CollisionMesh.Quad(1)
                ),
            ],
            Surfaces.StageBounds(Size)
        );
        var agent = MakeAgent(new Vector3(2, 0, 2));
        var path = new NavigationPath();
        Assert.True(agent.CalculatePath(new Vector3(15, 0, 9), path));
        Assert.True(agent.SetPath(path));

        Host.RunUntil(() => !agent.HasPath, Patience);

        Assert.False(agent.HasPath);
        var end = agent.Transform.Position;
        // Measured in x and z only. The two surfaces lie 0.25 m apart in height, which alone would
        // exceed the 0.1 m allowed.
        Assert.True(new Vector2(end.X - 15, end.Z - 9).Length() <= 0.1f);
    }

    [Fact]
    public void A_turning_agent_faces_where_it_walks()
    {
        var agent = MakeAgent(new Vector3(2, 0, 2));
        // Fast enough for the whole turn to be over within the five frames below. The way runs
        // straight along x, so the agent must then face UnitX.
        agent.AngularSpeed = 10_000;
        Assert.True(agent.SetDestination(new Vector3(12, 0, 2)));
        Host.Step(5);
        Assert.True(Vector3.Distance(agent.Transform.Forward, Vector3.UnitX) < 1e-3f);
    }

    [Fact]
    public void An_agent_refuses_invalid_paths_and_paths_while_off()
    {
        var agent = MakeAgent(new Vector3(2, 0, 2));
        // A new path has no corners yet, so there is nothing to follow.
        Assert.False(agent.SetPath(new NavigationPath()));
        var path = new NavigationPath();
        Assert.True(agent.CalculatePath(new Vector3(8, 0, 8), path));
        // The path was planned while the agent was on, so the refusal below comes from the agent's
        // state and not from the path.
        agent.Enabled = false;
        Assert.False(agent.SetPath(path));
        Assert.False(agent.IsOnNavMesh);
        agent.Enabled = true;
        // The ground spans 0 to 20 on both axes, so this spot is off it. The same path is refused
        // again, now for an enabled agent with no surface below.
        agent.Transform.Position = new Vector3(-10, 0, -10);
        Assert.False(agent.IsOnNavMesh);
        Assert.False(agent.SetPath(path));
        Assert.False(agent.HasPath);
    }

    [Fact]
    public void Warp_puts_the_agent_on_the_surface_and_drops_its_path()
    {
        var agent = MakeAgent(new Vector3(2, 0, 2));
        Assert.True(agent.SetDestination(new Vector3(18, 0, 18)));
        // Aimed half a metre above the ground; the agent must land on the surface at height 0, not
        // at the point given.
        Assert.True(agent.Warp(new Vector3(10, 0.5f, 10)));
        Assert.Equal(new Vector3(10, 0, 10), agent.Transform.Position);
        Assert.False(agent.HasPath);
        // 30 m past the ground's edge on both axes, so there is no surface to be put on.
        Assert.False(agent.Warp(new Vector3(50, 0, 50)));
    }

    [Fact]
    public void A_paused_agent_keeps_its_path_and_stands_still()
    {
        var agent = MakeAgent(new Vector3(2, 0, 2));
        Assert.True(agent.SetDestination(new Vector3(18, 0, 2)));
        agent.Paused = true;
        Host.Step(10);
        // Compared exactly, so even a slight drift during the ten paused frames fails.
        Assert.Equal(new Vector3(2, 0, 2), agent.Transform.Position);
        Assert.True(agent.HasPath);
        agent.Paused = false;
        Host.RunUntil(() => !agent.HasPath, Patience);
        Assert.Equal(new Vector3(18, 0, 2), agent.Transform.Position);
    }

    [Fact]
    public void A_rebuild_that_blocks_the_way_makes_a_walking_agent_go_round()
    {
        var agent = MakeAgent(new Vector3(2, 0, 10));
        Assert.True(agent.SetDestination(new Vector3(18, 0, 10)));
        // A few frames first, so that the rebuild meets an agent that is already walking.
        Host.Step(3);
        // The box covers x 9 to 10 and z 4 to 16 and so cuts the straight way at z 10, leaving
        // gaps at both ends. Build steps the host, so the agent goes on walking while it waits.
        Surfaces.Build(
            Host,
            _data,
            Surfaces.Exact,
            [Surfaces.Ground(Size), Surfaces.Box(9, 4, 10, 16)],
            Surfaces.StageBounds(Size)
        );
        Assert.True(agent.HasPath);
        var inside = new List<Vector3>();
        Host.RunUntil(
            () =>
            {
                var position = agent.Transform.Position;
                // The box shrunk by a millimetre on each side: an agent walking along its side at
                // x 9 is not counted as inside it.
                if (position.X is > 9.001f and < 9.999f && position.Z is > 4.001f and < 15.999f)
                    inside.Add(position);
                return !agent.HasPath;
            },
            Patience
        );
        Assert.Empty(inside);
        Assert.Equal(new Vector3(18, 0, 10), agent.Transform.Position);
    }

    [Theory]
    // Frames between rebuilds of an unchanged surface, as the game rebuilds it whenever anything else changes.
    [InlineData(1)]
    [InlineData(5)]
    public void Rebuilds_that_change_nothing_on_the_way_keep_the_path_of_an_agent_hugging_an_obstacle(
        int every
    )
    {
        // The way round the box's far end runs along its side and over its corners.
        NavigationBuildSource[] sources = [Surfaces.Ground(Size), Surfaces.Box(8, 0, 12, 10)];
        // The box reaches down to the stage's edge at z 0, so the only way round is past its far
        // end at z 10.
        Surfaces.Build(Host, _data, Surfaces.Exact, sources, Surfaces.StageBounds(Size));
        var agent = MakeAgent(new Vector3(4, 0, 5));
        var end = new Vector3(16, 0, 5);
        Assert.True(agent.SetDestination(end));
        // Copied, so that the comparison below holds against the first plan even if the agent's
        // path changes later.
        var planned = agent.Path.Corners.ToArray();
        var frames = 0;
        while (agent.HasPath && frames < Patience)
        {
            // With every at 5 this rebuilds on frames 0, 5, 10 and so on. Build steps frames of
            // its own that are not counted here, and the agent may arrive during them, hence the
            // HasPath test in the assertion below.
            if (frames % every == 0)
                Surfaces.Build(Host, _data, Surfaces.Exact, sources, Surfaces.StageBounds(Size));
            // Planning again from wherever it stands, where two ways round are near alike, can turn it back.
            Assert.True(
                !agent.HasPath || agent.Path.Corners.SequenceEqual(planned),
                $"The agent planned again at {agent.Transform.Position}: {string.Join(" ", agent.Path.Corners)}"
            );
            Host.Step();
            frames++;
        }
        // Tells a loop that ran out of frames from one that ended with an arrival.
        Assert.False(agent.HasPath, $"The agent still walks at {agent.Transform.Position}");
        Assert.True(Vector3.Distance(agent.Transform.Position, end) <= 0.1f);
    }

    [Fact]
    public void Frames_and_walks_go_on_while_a_large_rebuild_runs()
    {
        var agent = MakeAgent(new Vector3(2, 0, 2));
        Assert.True(agent.SetDestination(new Vector3(18, 0, 2)));
        const float large = 400;
        // Started without waiting, unlike Surfaces.Build, so the loop below can watch frames pass
        // while it runs.
        var operation = _data.UpdateAsync(
            new NavigationBuildSettings(),
            [Surfaces.Ground(large)],
            Surfaces.StageBounds(large)
        );
        var frames = 0;
        var start = agent.Transform.Position;
        while (!operation.IsDone)
        {
            Host.Step();
            frames++;
            Thread.Sleep(1);
        }
        // At least one frame passed, so UpdateAsync returned before its work was done.
        Assert.True(frames > 0);
        Assert.True(
            agent.Transform.Position.X > start.X,
            "The agent stood still during the rebuild."
        );
        // This point lies far outside the first 20 m ground, so it is found only once the large
        // surface is in effect.
        Assert.True(
            NavigationMesh.SamplePosition(
                new Vector3(300, 0, 300),
                out _,
                0.1f,
                NavigationMesh.AllAreas
            )
        );
    }

    [Fact]
    public void A_mesh_source_without_a_mesh_is_refused_at_once()
    {
        var source = Surfaces.Ground(Size) with { Mesh = null };
        // The call itself must throw; the error is not left for operation.Error, and no frame is
        // stepped.
        Assert.Throws<ArgumentException>(() =>
            _data.UpdateAsync(Surfaces.Exact, [source], Surfaces.StageBounds(Size))
        );
    }

    [Fact]
    public void Agents_heading_through_each_other_step_aside_and_both_arrive()
    {
        var a = MakeAgent(new Vector3(2, 0, 10));
        var b = MakeAgent(new Vector3(18, 0, 10));
        // The two straight lines pass close by: halfway, at x 10, one is at z 10.1 and the other
        // at 9.9. Without stepping aside the agents would come within about 0.2 m, well under the
        // 0.5 m asked for below.
        Assert.True(a.SetDestination(new Vector3(18, 0, 10.2f)));
        Assert.True(b.SetDestination(new Vector3(2, 0, 9.8f)));
        var closest = float.PositiveInfinity;
        Host.RunUntil(
            () =>
            {
                // The condition doubles as a probe that keeps the smallest distance seen during
                // the whole walk.
                closest = MathF.Min(
                    closest,
                    Vector3.Distance(a.Transform.Position, b.Transform.Position)
                );
                return !a.HasPath && !b.HasPath;
            },
            Patience
        );
        Assert.True(closest > 0.5f, $"The agents came within {closest} m.");
    }

    /// <summary>
    /// The position is set before the component is added, so the agent starts out already standing
    /// on the surface there.
    /// </summary>
    private static NavigationAgent MakeAgent(Vector3 position)
    {
        var sceneObject = new SceneObject("walker");
        sceneObject.Transform.Position = position;
        var agent = sceneObject.AddComponent<NavigationAgent>();
        agent.Acceleration = 30;
        return agent;
    }
}
