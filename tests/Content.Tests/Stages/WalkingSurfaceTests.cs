using System.Numerics;
using Brindor.Content.Stages;
using Brindor.Engine.Hosting;
using Brindor.Engine.Navigation;
using Brindor.Engine.Physics;

namespace Brindor.Content.Tests.Stages;

/// <summary>The walking surface as the game builds it, over a plain ground with two buildings on it.</summary>
public sealed class WalkingSurfaceTests : IDisposable
{
    private const float Size = 10;

    private readonly HeadlessHost _host = new();

    [Fact]
    public void A_lane_of_half_a_metre_between_two_buildings_is_walked_through()
    {
        // Two buildings fill the ground's width from west and east but for a lane from x 4.5 to 5.
        var data = new NavigationMeshData();
        NavigationMesh.AddNavMeshData(data);
        Build(data, [Ground(), Building(0, 4, 4.5f, 6), Building(5, 4, Size, 6)]);

        var path = new NavigationPath();
        Assert.True(
            NavigationMesh.CalculatePath(
                new(4.75f, 0, 1),
                new(4.75f, 0, 9),
                NavigationMesh.AllAreas,
                path
            )
        );
        Assert.Equal(NavigationPathStatus.Complete, path.Status);
        Assert.Contains(path.Corners, corner => corner.Z > 6);
    }

    public void Dispose() => _host.Dispose();

    private void Build(NavigationMeshData data, NavigationBuildSource[] sources)
    {
        var bounds = new Bounds(new Vector3(Size / 2, 0, Size / 2), new Vector3(Size, 1, Size));
        var operation = data.UpdateAsync(WalkingSurface.Settings, sources, bounds);
        // The surface is built on a worker and takes effect in a frame.
        _host.StepUntil(() => operation.IsDone);
        Assert.Null(operation.Error);
    }

    private static NavigationBuildSource Ground() =>
        new(
            NavigationSourceShape.Mesh,
            Matrix4x4.CreateTranslation(Size / 2, 0, Size / 2),
            Vector3.Zero,
            NavigationMesh.WalkableArea,
            Mesh: CollisionMesh.Quad(Size)
        );

    private static NavigationBuildSource Building(float minX, float minZ, float maxX, float maxZ) =>
        new(
            NavigationSourceShape.Box,
            Matrix4x4.CreateTranslation((minX + maxX) / 2, 0, (minZ + maxZ) / 2),
            new Vector3(maxX - minX, 3, maxZ - minZ),
            NavigationMesh.NotWalkableArea
        );
}
