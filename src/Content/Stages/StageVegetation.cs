using Brindor.Content.Models.Island;
using Brindor.Content.Models.Placement;
using Brindor.Engine.Physics;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Game.Scenery.MicroVegetation;
using Brindor.Game.World.Navigation;

namespace Brindor.Content.Stages;

/// <summary>
/// The walkable ground of a stage, its island mesh made a collider, and the grass and flowers that the
/// vegetation renderer grows over its meadows: tufts everywhere green, flower beds in drifting bands.
/// </summary>
public static class StageVegetation
{
    private const int CellsPerMetre = 2;
    private const byte Tufts = 1;
    private const byte FlowerBeds = 2;

    /// <summary>Metres between two plants of a row.</summary>
    private const float PlantSpacing = 0.55f;

    /// <summary>Metres along each side of one square of vegetation worked out at a time.</summary>
    private const int PatchMetres = 8;

    public static MicroVegetationView Build(
        StageLook look,
        SceneObject island,
        ModelMaterials materials
    )
    {
        ArgumentNullException.ThrowIfNull(look);
        ArgumentNullException.ThrowIfNull(island);
        var groundObject = island.FindChild("Ground")!;
        var mesh = groundObject.GetComponent<IslandGround>()!.Mesh!;
        var ground = groundObject.AddComponent<MeshCollider>();
        ground.Mesh = new CollisionMesh([.. mesh.Vertices], [.. mesh.Triangles]);
        var walkable = groundObject.AddComponent<AddNavMesh>();
        walkable.NavMesh = ground;

        var stage = island.Parent!;
        var holder = new SceneObject("Vegetation", stage);
        holder.SetActive(false);
        var renderer = holder.AddComponent<MicroVegetationRenderer>();
        renderer.Collider = ground;
        renderer.SplatMap = SplatMap(look, ground.Bounds);
        var models = new SceneObject("Plant models", stage);
        models.SetActive(false);
        renderer.VegetationSet = Plants(look.Scenery, materials, models);
        renderer.VegetationDistance = PlantSpacing;
        renderer.PatchSize = PatchMetres;
        // Land under cloud grows nothing until it is unveiled.
        renderer.RenderOnlyOnUnveiledAreas = true;
        var view = holder.AddComponent<MicroVegetationView>();
        view.Renderer = renderer;
        holder.SetActive(true);
        return view;
    }

    private static MicroVegetationSplatMap SplatMap(StageLook look, Bounds bounds)
    {
        var splat = new MicroVegetationSplatMap();
        var width = (int)(bounds.Size.X * CellsPerMetre);
        var height = (int)(bounds.Size.Z * CellsPerMetre);
        splat.Resize(width, height);
        // The rows are independent sums over the island's shape: the loading screen waits less with them spread
        // over the cores.
        Parallel.For(
            0,
            height,
            row =>
            {
                for (var column = 0; column < width; column++)
                {
                    var x = bounds.Min.X + (column + 0.5f) / CellsPerMetre - look.Centre.X;
                    var z = bounds.Min.Z + (row + 0.5f) / CellsPerMetre - look.Centre.Z;
                    if (!look.Shape.IsGrass(x, z))
                        continue;
                    var band = MathF.Cos(x * 0.5f + 0.7f) + MathF.Sin(z * 0.42f - x * 0.12f);
                    splat.Set(column, row, band > 1 ? FlowerBeds : Tufts);
                }
            }
        );
        return splat;
    }

    private static MicroVegetationSet Plants(
        StageScenery scenery,
        ModelMaterials materials,
        SceneObject models
    )
    {
        MicroVegetationEntry Plant(Mesh mesh, int weight, float scale)
        {
            var model = new SceneObject(mesh.Name, models);
            materials.Show(new SceneObject("Mesh", model), mesh, castShadows: false);
            return MicroVegetationEntry.Plain(model, weight) with { Scale = scale };
        }

        var set = new MicroVegetationSet();
        set.Presets.Add(
            new MicroVegetationPreset
            {
                SpawnProbability = 0.85f,
                Entries =
                [
                    .. scenery
                        .Tufts()
                        .Select((tuft, i) => Plant(tuft.Plant, tuft.Weight, 0.8f + 0.2f * i)),
                ],
            }
        );
        set.Presets.Add(
            new MicroVegetationPreset
            {
                SpawnProbability = 0.75f,
                Entries =
                [
                    .. scenery.FlowerBeds().Select(plant => Plant(plant.Plant, plant.Weight, 0.8f)),
                ],
            }
        );
        return set;
    }
}
