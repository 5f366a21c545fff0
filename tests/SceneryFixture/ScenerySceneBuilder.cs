/*
 * Builds an island scene for looking at vegetation and fog under one fixed camera. Build sets the
 * light, makes the island, optionally plants it, places the camera and lays the fog last, because
 * the puffs are positioned for the direction the camera looks in. One shape object answers for the
 * island model, the grass test and the ground heights, so the three agree with each other.
 * Planting goes through a splat map, a grid over the ground whose cells say which preset grows
 * there.
 */
using System.Numerics;
using Brindor.Content.Models;
using Brindor.Content.Models.Island;
using Brindor.Content.Models.Nature;
using Brindor.Content.Models.Placement;
using Brindor.Engine.Cameras;
using Brindor.Engine.Physics;
using Brindor.Engine.Rendering;
using Brindor.Engine.Rendering.Particles;
using Brindor.Engine.Scenes;
using Brindor.Game.Scenery.Fog;
using Brindor.Game.Scenery.MicroVegetation;

namespace Brindor.SceneryFixture;

/// <summary>
/// The island with grass and flowers grown by the vegetation renderer on its meadows, and cloud lying over its
/// unexplored eastern half.
/// </summary>
public static class ScenerySceneBuilder
{
    public static readonly IslandShape Shape = new();

    /// <summary>Land east of this x is unexplored.</summary>
    public const float ExploredUpTo = 5;

    /// <summary>
    /// Two cells to the metre make each cell half a metre wide.
    /// </summary>
    private const int SplatCellsPerMetre = 2;
    private const float FogCell = 0.5f;
    /// <summary>
    /// Cells per puff along each side; with cells of 0.5 the puffs are 1.5 metres apart.
    /// </summary>
    private const int FogBlock = 3;

    /// <summary>Metres a puff's lowest lobe keeps above the ground, so hills never cut it.</summary>
    private const float FogClearance = 0.3f;

    /// <summary>Share of a puff's half width that its picture fills.</summary>
    private const float PuffFill = 0.9f;

    private static readonly Vector3 CameraPosition = new(3, 21, -29);
    private static readonly Vector3 CameraTarget = new(4, 0.5f, 2);

    /// <summary>
    /// Without vegetation the ground gets no collider either, since only the planting step adds
    /// one.
    /// </summary>
    public static Camera Build(bool vegetation)
    {
        Light();
        var materials = new ModelMaterials();
        var island = IslandModel.Build(Shape, materials);
        if (vegetation)
            Vegetation(island, materials);
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.FieldOfView = 40;
        camera.Transform.Position = CameraPosition;
        camera.Transform.LookAt(CameraTarget);
        // Must follow LookAt, as the puffs are laid out for the final view direction; turning the
        // camera later would not move them.
        Fog(camera.Transform.Forward);
        return camera;
    }

    private static void Vegetation(SceneObject island, ModelMaterials materials)
    {
        // Relies on the island having a child named Ground with an IslandGround whose mesh is
        // already built; otherwise a null reference ends the build here.
        var ground = island.FindChild("Ground")!;
        var groundMesh = ground.GetComponent<IslandGround>()!.Mesh!;
        var collider = ground.AddComponent<MeshCollider>();
        // The collider is made from the same vertices and triangles that are drawn, so plants
        // placed on it meet the visible ground.
        collider.Mesh = new CollisionMesh(groundMesh.Vertices, groundMesh.Triangles);
        var bounds = collider.Bounds;
        var splat = new MicroVegetationSplatMap();
        // The cast drops a partial cell at the far edge: 40.7 metres give 81 cells, and the last
        // 0.2 metres have none.
        var width = (int)(bounds.Size.X * SplatCellsPerMetre);
        var height = (int)(bounds.Size.Z * SplatCellsPerMetre);
        splat.Resize(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // Takes the middle of the cell, not its corner: cell 0 is tested 0.25 metres from
                // the edge of the bounds, cell 1 at 0.75. The height is not used by the grass
                // test.
                var world =
                    bounds.Min
                    + new Vector3(
                        (x + 0.5f) / SplatCellsPerMetre,
                        0,
                        (y + 0.5f) / SplatCellsPerMetre
                    );
                // Cells off the meadow keep the value that Resize left in them.
                if (!Shape.IsGrass(world.X, world.Z))
                    continue;
                // Flower beds drift across the meadow in soft bands.
                var band = MathF.Sin(world.X * 0.45f) + MathF.Cos(world.Z * 0.38f + world.X * 0.1f);
                // The values count presets from one: 1 is the tufts and 2 the flowers, in the
                // order they are added below. At x = 0, z = 0 the band is 0 + 1 = 1, so flowers
                // grow; at x = 0, z = 4 it is about 0.05, so grass does.
                splat.Set(x, y, (byte)(band > 0.9f ? 2 : 1));
            }
        }
        var set = new MicroVegetationSet();
        // Must stay the first preset, because the splat map refers to it by position. Its weights
        // of 3 and 2 favour the first tuft three to two.
        set.Presets.Add(
            new MicroVegetationPreset
            {
                SpawnProbability = 0.9f,
                Entries =
                [
                    Plant(materials, Ground.Tuft(1), 3, 0.9f),
                    Plant(materials, Ground.Tuft(2), 2, 1.1f),
                ],
            }
        );
        // The second preset, for the flower bands. Tufts hold 2 of the total weight of 7, so grass
        // still shows between the blooms.
        set.Presets.Add(
            new MicroVegetationPreset
            {
                SpawnProbability = 0.8f,
                Entries =
                [
                    Plant(materials, Ground.Flower(Palette.Poppy, 1), 2, 0.9f),
                    Plant(materials, Ground.Flower(Palette.Butter, 2), 2, 0.9f),
                    Plant(materials, Ground.Flower(Palette.Lilac, 3), 1, 0.9f),
                    Plant(materials, Ground.Tuft(3), 2, 1f),
                ],
            }
        );
        var holder = new SceneObject("Vegetation");
        // Kept inactive until the renderer has its collider, splat map and set, so that it does
        // not come to life half configured.
        holder.SetActive(false);
        var renderer = holder.AddComponent<MicroVegetationRenderer>();
        renderer.Collider = collider;
        renderer.SplatMap = splat;
        renderer.VegetationSet = set;
        renderer.VegetationDistance = 0.55f;
        renderer.PatchSize = 8;
        holder.SetActive(true);
    }

    /// <summary>
    /// Wraps a mesh in a model that serves as the pattern for an entry. The model is switched off
    /// so that it does not itself stand in the scene.
    /// </summary>
    private static MicroVegetationEntry Plant(
        ModelMaterials materials,
        Mesh mesh,
        int weight,
        float scale
    )
    {
        var model = new SceneObject(mesh.Name);
        materials.Show(new SceneObject("Mesh", model), mesh);
        model.SetActive(false);
        return MicroVegetationEntry.Plain(model, weight) with { Scale = scale };
    }

    /// <summary>
    /// Puffs of three by three cells over the unexplored land, as the stage's fog lays them. A puff faces the
    /// camera, so its lower half leans down towards it; each floats high enough that the ground under that half
    /// stays below it.
    /// </summary>
    private static void Fog(Vector3 view)
    {
        // The view has length one, so its Y is the sine of the camera's pitch and this is the
        // cosine. Here Y is about -0.55 and the cosine about 0.83. The camera must not look
        // straight down, or the horizontal direction on the next line would have no length to
        // normalise.
        var lean = MathF.Sqrt(1 - view.Y * view.Y);
        var towardsCamera = -Vector3.Normalize(view with { Y = 0 });
        var holder = new SceneObject("Fog");
        var system = holder.AddComponent<ParticleSystem>();
        holder.AddComponent<ParticleSystemRenderer>();
        FogPuffEffect.Configure(system);
        var puffs = new List<Particle>();
        var step = FogCell * FogBlock;
        // The grid runs a few metres past the island's radius, so cloud also covers the shore.
        for (var z = -Shape.Radius - 4; z < Shape.Radius + 4; z += step)
        {
            for (var x = ExploredUpTo; x < Shape.Radius + 6; x += step)
            {
                // Seeding from the cell's position gives a puff the same look in every run,
                // whatever its neighbours do. The draws below are taken in a fixed order (size,
                // height, rotation), so adding one in between changes the ones after it.
                var random = new Random((int)(x * 100 + z * 7));
                // Lies between 300 * 1.6 = 480 and 300 * 2.1 = 630 in the effect's own size units,
                // which the next step but one turns into metres.
                var size = FogBlock * 100 * (1.6f + random.NextSingle() * 0.5f);
                var centre = new Vector3(x + step / 2, 0, z + step / 2);
                var reach = size * FogPuffEffect.WorldSizePerUnit / 2 * PuffFill;
                // The lower half of a tilted puff covers reach times the sine along the ground and
                // hangs down by reach times the cosine. A reach of 2 thus needs the ground checked
                // for about 1.1 metres and a centre raised by about 1.67 above it, plus clearance.
                var ground = GroundUnder(centre, towardsCamera, reach * MathF.Abs(view.Y));
                puffs.Add(
                    new Particle
                    {
                        Position = centre with
                        {
                            Y = ground + reach * lean + FogClearance + random.NextSingle() * 0.5f,
                        },
                        StartSize = size,
                        StartLifetime = 1_000_000,
                        RemainingLifetime = 1_000_000,
                        StartColor = Vector4.One,
                        Rotation = random.NextSingle() * 360,
                    }
                );
            }
        }
        // The limit is set to the exact count before the particles are handed over, so that it
        // leaves room for all of them.
        system.Main.MaxParticles = puffs.Count;
        system.SetParticles([.. puffs]);
        system.Play();
    }

    /// <summary>The highest ground between a point and the given distance towards the camera.</summary>
    private static float GroundUnder(Vector3 centre, Vector3 towardsCamera, float distance)
    {
        // Six steps give seven samples, both ends included; over 1.2 metres that is one every 0.2.
        // A peak narrower than a step can fall between them.
        const int Samples = 6;
        // Starting from zero means ground below that level counts as zero, so puffs off the shore
        // do not sink with the sea bed.
        var highest = 0f;
        for (var i = 0; i <= Samples; i++)
        {
            var at = centre + towardsCamera * (distance * i / Samples);
            highest = MathF.Max(highest, Shape.HeightAt(at.X, at.Z));
        }
        return highest;
    }

    private static void Light()
    {
        var sun = new SceneObject("Sun").AddComponent<Light>();
        sun.Transform.Rotation = Angles.LookRotation(
            Vector3.Normalize(new Vector3(0.55f, -1, 0.7f)),
            Vector3.UnitY
        );
        sun.Color = new Vector4(1, 0.9f, 0.72f, 1);
        sun.Intensity = 0.8f;
        sun.ShadowStrength = 0.6f;
        RenderSettings.Sun = sun;
        RenderSettings.AmbientSkyColor = new Vector4(0.5f, 0.58f, 0.74f, 1);
        RenderSettings.AmbientEquatorColor = new Vector4(0.52f, 0.54f, 0.6f, 1);
        RenderSettings.AmbientGroundColor = new Vector4(0.4f, 0.36f, 0.3f, 1);
        RenderSettings.BackgroundColor = new Vector4(0.6f, 0.84f, 0.94f, 1);
        RenderSettings.Fog = true;
        RenderSettings.FogColor = new Vector4(0.62f, 0.84f, 0.92f, 1);
        // The camera stands about 37 metres from its target, so haze begins just in front of the
        // middle of the view and thickens behind it.
        RenderSettings.FogStartDistance = 35;
        RenderSettings.FogEndDistance = 110;
        // Reaches just beyond the camera's target, about 37 metres away.
        QualitySettings.ShadowDistance = 40;
    }
}
