using System.Numerics;
using Brindor.Engine.Hosting;
using Brindor.Engine.Navigation;
using Brindor.Engine.Physics;

namespace Brindor.Engine.Tests.Navigation;

/// <summary>Small stages to build surfaces from: a flat ground and boxes standing on it.</summary>
internal static class Surfaces
{
    public static readonly NavigationBuildSettings Exact = new()
    {
        AgentRadius = 0,
        VoxelSize = 0.5f,
    };

    /// <summary>A ground square from (0, 0) to (size, size) at height 0.</summary>
    public static NavigationBuildSource Ground(float size) =>
        new(
            NavigationSourceShape.Mesh,
            Matrix4x4.CreateTranslation(size / 2, 0, size / 2),
            Vector3.Zero,
            NavigationMesh.WalkableArea,
            Mesh: CollisionMesh.Quad(size)
        );

    /// <summary>A box of the given area over the x-z rectangle, a metre and a half high, standing on the ground.</summary>
    public static NavigationBuildSource Box(
        float minX,
        float minZ,
        float maxX,
        float maxZ,
        int area = NavigationMesh.NotWalkableArea
    ) =>
        new(
            NavigationSourceShape.Box,
            Matrix4x4.CreateTranslation((minX + maxX) / 2, 0, (minZ + maxZ) / 2),
            new Vector3(maxX - minX, 1.5f, maxZ - minZ),
            area
        );

    /// <summary>Ground of another area, a centimetre above the plain ground over the x-z rectangle.</summary>
    public static NavigationBuildSource Patch(
        float minX,
        float minZ,
        float maxX,
        float maxZ,
        int area
    ) =>
        new(
            NavigationSourceShape.Mesh,
            Matrix4x4.CreateScale(maxX - minX, 1, maxZ - minZ)
                * Matrix4x4.CreateTranslation((minX + maxX) / 2, 0.01f, (minZ + maxZ) / 2),
            Vector3.Zero,
            area,
            Mesh: CollisionMesh.Quad(1)
        );

    public static Bounds StageBounds(float size) =>
        new(new Vector3(size / 2, 0, size / 2), new Vector3(size, 1, size));

    /// <summary>Builds and waits, stepping frames as a game would, until the result is in effect.</summary>
    public static void Build(
        HeadlessHost host,
        NavigationMeshData data,
        NavigationBuildSettings settings,
        IReadOnlyList<NavigationBuildSource> sources,
        Bounds bounds
    )
    {
        var operation = data.UpdateAsync(settings, sources, bounds);
        host.StepUntil(() => operation.IsDone);
        Assert.Null(operation.Error);
    }
}
