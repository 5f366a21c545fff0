using System.Numerics;
using Brindor.Engine.Navigation;
using Brindor.Engine.Scenes;
using Brindor.Engine.Tests.Support;

namespace Brindor.Engine.Tests.Navigation;

/// <summary>
/// A way to the middle of an obstacle, as guidance asks for the middle of a tree, ends at the obstacle's side on
/// coarse and fine cells alike; an agent is still never placed that far off the ground.
/// </summary>
public sealed class PathEndTests : EngineTest
{
    private const float Size = 10;
    private const float AgentRadius = 0.2f;

    // A trunk 0.6 m across stands in the middle of the ground.
    private const float TrunkHalf = 0.3f;
    private static readonly Vector3 Trunk = new(Size / 2, 0, Size / 2);

    private readonly NavigationMeshData _data = new();

    public PathEndTests() => NavigationMesh.AddNavMeshData(_data);

    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.1f)]
    [InlineData(0.05f)]
    public void A_path_to_the_middle_of_an_obstacle_ends_at_its_side(float cellSize)
    {
        BuildWithTrunk(cellSize);
        var path = new NavigationPath();
        Assert.True(
            NavigationMesh.CalculatePath(new(1, 0, Size / 2), Trunk, NavigationMesh.AllAreas, path)
        );
        Assert.Equal(NavigationPathStatus.Complete, path.Status);
        AssertBesideTheTrunk(path.Corners[^1], cellSize);
        Assert.True(NavigationMesh.FindClosestEdge(Trunk, out var edge, NavigationMesh.AllAreas));
        AssertBesideTheTrunk(edge.Position, cellSize);
    }

    [Fact]
    public void An_agent_is_not_placed_in_the_obstacle_a_path_to_its_middle_ends_beside()
    {
        BuildWithTrunk(0.1f);
        var agent = new SceneObject("Walker").AddComponent<NavigationAgent>();
        agent.Radius = AgentRadius;
        Assert.True(agent.Warp(new Vector3(1, 0, Size / 2)));
        // A path there ends beside the trunk, but the agent itself is not put in it.
        var path = new NavigationPath();
        Assert.True(agent.CalculatePath(Trunk, path));
        Assert.False(agent.Warp(Trunk));
        Assert.Equal(new Vector3(1, 0, Size / 2), agent.Transform.Position);
    }

    // On the ground, outside the trunk, and no farther from it than the agent's radius rounded out to a cell.
    private static void AssertBesideTheTrunk(Vector3 point, float cellSize)
    {
        Assert.True(
            NavigationMesh.SamplePosition(point, out _, 0.01f, NavigationMesh.AllAreas),
            $"{point} is off the ground"
        );
        Assert.InRange(
            Vector3.Distance(point, Trunk),
            TrunkHalf,
            TrunkHalf + AgentRadius + cellSize + 0.01f
        );
    }

    private void BuildWithTrunk(float cellSize) =>
        Surfaces.Build(
            Host,
            _data,
            new NavigationBuildSettings { AgentRadius = AgentRadius, VoxelSize = cellSize },
            [
                Surfaces.Ground(Size),
                Surfaces.Box(
                    Trunk.X - TrunkHalf,
                    Trunk.Z - TrunkHalf,
                    Trunk.X + TrunkHalf,
                    Trunk.Z + TrunkHalf
                ),
            ],
            Surfaces.StageBounds(Size)
        );
}
