using System.Collections.Concurrent;
using System.Numerics;
using Brindor.Content.Models.Placement;
using Brindor.Content.Stages;
using Brindor.Engine.Hosting;
using Brindor.Engine.Physics;
using Brindor.Engine.Scenes;

namespace Brindor.Content.Models.Island;

/// <summary>
/// The island as one object: its ground and its sea out to the horizon. Its grass and flowers are the stage's
/// vegetation, which gives way under whatever stands on the ground.
/// </summary>
public static class IslandModel
{
    private static ConcurrentDictionary<IslandShape, Task<Meshes>> Prepared => Current.Prepared;

    private sealed record Meshes(
        Engine.Rendering.Mesh Ground,
        IReadOnlyList<(Engine.Rendering.Mesh Mesh, bool AboveSea)> GroundTiles,
        Engine.Rendering.Mesh Sea
    );

    /// <summary>Metres of open sea around the island's grid, out past the fog.</summary>
    private const float OpenSeaSize = 400;

    /// <summary>
    /// Starts working out the ground and sea of <paramref name="shape"/> on a worker thread, so that the frame that
    /// later builds the island takes them ready instead of stalling on them. Each preparation serves one build.
    /// </summary>
    public static void Prepare(IslandShape shape)
    {
        ArgumentNullException.ThrowIfNull(shape);
        Prepared.GetOrAdd(shape, static ready => Task.Run(() => Make(ready)));
    }

    public static SceneObject Build(IslandShape shape, ModelMaterials materials)
    {
        ArgumentNullException.ThrowIfNull(shape);
        ArgumentNullException.ThrowIfNull(materials);
        var meshes = Prepared.TryRemove(shape, out var prepared)
            ? prepared.GetAwaiter().GetResult()
            : Make(shape);
        var island = new SceneObject("Island");
        var ground = new SceneObject("Ground", island);
        ground.AddComponent<IslandGround>().Mesh = meshes.Ground;
        foreach (var (mesh, aboveSea) in meshes.GroundTiles)
        {
            var tile = new SceneObject(mesh.Name, ground)
            {
                Layer = aboveSea ? LayerMask.DefaultLayer : StageLayers.Seabed,
            };
            // The ground only receives shadows: casting it would fill the whole shadow map for nothing.
            materials.Show(tile, mesh, castShadows: false).SharedMaterial = materials.Ground;
        }
        var sea = materials.Show(new SceneObject("Sea", island), meshes.Sea, castShadows: false);
        sea.SharedMaterial = materials.Water;
        sea.SceneObject.AddComponent<Water.SeaLevel>();
        var open = new SceneObject("Open sea", island);
        open.Transform.Position = new Vector3(0, -0.01f, 0);
        materials.Show(open, OpenSea(shape), castShadows: false);
        return island;
    }

    private static Meshes Make(IslandShape shape)
    {
        var (ground, tiles) = IslandMeshes.Ground(shape);
        return new(ground, tiles, IslandMeshes.Sea(shape));
    }

    /// <summary>A flat sea with a square hole where the island's own sea lies.</summary>
    private static Engine.Rendering.Mesh OpenSea(IslandShape shape)
    {
        var inner = shape.Radius * IslandMeshes.Reach - 0.05f;
        var kit = new Engine.Rendering.MeshBuilder();
        var colour = IslandMeshes.OpenSea;
        var outer = OpenSeaSize;
        kit.AddQuad(
            new(-outer, 0, -outer),
            new(-outer, 0, outer),
            new(-inner, 0, outer),
            new(-inner, 0, -outer),
            colour
        );
        kit.AddQuad(
            new(inner, 0, -outer),
            new(inner, 0, outer),
            new(outer, 0, outer),
            new(outer, 0, -outer),
            colour
        );
        kit.AddQuad(
            new(-inner, 0, inner),
            new(-inner, 0, outer),
            new(inner, 0, outer),
            new(inner, 0, inner),
            colour
        );
        kit.AddQuad(
            new(-inner, 0, -outer),
            new(-inner, 0, -inner),
            new(inner, 0, -inner),
            new(inner, 0, -outer),
            colour
        );
        return kit.Build("Open sea");
    }

    private static State Current => EngineContext.Current.Get<State>();

    private sealed class State
    {
        public ConcurrentDictionary<IslandShape, Task<Meshes>> Prepared { get; } = new();
    }
}
