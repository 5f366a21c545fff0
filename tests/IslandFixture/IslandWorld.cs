/*
 * Build lays out the whole scene in one pass: light and fog first, then the island and its models,
 * placed through one shared ModelMaterials, then the villager's walk and last the camera. Places
 * are written flat, with Y at 0, and OnGround lifts each to the height that Shape gives there.
 * LoopWalk is handed the same Shape, so the villager treads the ground the models stand on. An
 * instance only hands back the camera, villager and cottage, while Light writes static render and
 * quality settings that belong to no instance.
 */
using System.Numerics;
using Brindor.Content.Models;
using Brindor.Content.Models.Characters;
using Brindor.Content.Models.Island;
using Brindor.Content.Models.Nature;
using Brindor.Content.Models.Placement;
using Brindor.Engine.Animation;
using Brindor.Engine.Cameras;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;

namespace Brindor.IslandFixture;

/// <summary>
/// The island under a warm afternoon sun: a cottage on the meadow, oaks and pines around it, rocks and bushes, and
/// a villager walking a loop in front of the door. Tests look for these at the places given here.
/// </summary>
public sealed class IslandWorld
{
    /// <summary>
    /// The way the light travels, not where the sun stands: Y is negative, and the slope comes to
    /// about 48 degrees below the horizontal.
    /// </summary>
    public static readonly Vector3 SunDirection = Vector3.Normalize(new Vector3(0.55f, -1, 0.7f));

    public static readonly Vector3 CottagePlace = new(1, 0, 3);

    /// <summary>The middle of the villager's walk, in front of the cottage, and its radius.</summary>
    public static readonly Vector3 WalkCentre = new(-0.5f, 0, -1.5f);
    /// <summary>
    /// The circle comes nearest to the cottage's z of 3 at z = -1.5 + 2.6 = 1.1, so a larger radius
    /// or a moved cottage can lead the villager into the walls.
    /// </summary>
    public const float WalkRadius = 2.6f;

    /// <summary>
    /// One shape serves the island model, OnGround and the villager's walk; a different shape in
    /// any of them would leave things floating or sunk.
    /// </summary>
    public static readonly IslandShape Shape = new();

    private static readonly (Vector3 Place, bool Pine, float Scale)[] TreePlaces =
    [
        (new(-5, 0, 5), false, 1.1f),
        (new(-7.5f, 0, 1.5f), true, 1.2f),
        (new(-3.5f, 0, 8.5f), true, 1.0f),
        (new(5.5f, 0, 6.5f), false, 1.0f),
        (new(7.5f, 0, 2.5f), true, 1.3f),
        (new(9, 0, 6), true, 1.0f),
        (new(-9.5f, 0, 7), false, 1.2f),
        (new(2, 0, 10), false, 1.3f),
        (new(-1, 0, 12), true, 1.1f),
        (new(11, 0, -1), false, 0.9f),
        (new(-11, 0, -2.5f), true, 0.9f),
    ];

    private IslandWorld(Camera camera, SceneObject villager, SceneObject cottage)
    {
        Camera = camera;
        Villager = villager;
        Cottage = cottage;
    }

    public Camera Camera { get; }

    public SceneObject Villager { get; }

    public SceneObject Cottage { get; }

    public static IslandWorld Build()
    {
        Light();
        var materials = new ModelMaterials();
        IslandModel.Build(Shape, materials);
        var cottage = materials.Place(
            Content.Models.Buildings.Cottage.Build(),
            OnGround(CottagePlace),
            turn: -8
        );
        // Both tree models are built once and placed many times; only turn and scale tell the
        // copies apart.
        var oak = Trees.Oak();
        var pine = Trees.Pine(3);
        // The turn is derived from x, so trees differ yet look the same on each run: x = 11 gives
        // 407 % 360 = 47, and x = -11 gives -47, because the remainder keeps the sign.
        foreach (var (place, isPine, scale) in TreePlaces)
            materials.Place(isPine ? pine : oak, OnGround(place), place.X * 37 % 360, scale);
        materials.Place(Ground.Rock(), OnGround(new(4.5f, 0, -1)), 20);
        materials.Place(Ground.Rock(2), OnGround(new(-6, 0, -4.5f)), 140, 0.8f);
        materials.Place(Ground.Bush(), OnGround(new(-1.8f, 0, 3.2f)), 30);
        materials.Place(Ground.Bush(2), OnGround(new(3.5f, 0, 1)), 200, 0.9f);
        materials.Place(Ground.Bush(3), OnGround(new(-4, 0, 1.5f)), 90, 1.1f);
        var fence = new ModelKit(4)
            .Fence(new(-1.6f, 0, -2.2f), new(1.6f, 0, -2.4f), 5)
            .Build("Fence");
        // OnGround reads the height at one point, (5.2, 3.5), and the whole fence is placed at
        // that height.
        materials.Place(fence, OnGround(CottagePlace + new Vector3(4.2f, 0, 0.5f)), 80);

        var villager = Content.Models.Characters.Villager.Build(materials, Palette.Poppy);
        // Configure also places the villager at once, at angle 0, so it starts at x = -0.5 + 2.6 =
        // 2.1 and z = -1.5 before any frame has run.
        villager.AddComponent<LoopWalk>().Configure(Shape, WalkCentre, WalkRadius);
        // The clip is looked up by name in the villager's own player. The null-forgiving marks
        // check nothing, so a missing player or clip name fails here with a null reference.
        villager.GetComponent<ClipPlayer>()!.Clip = villager.GetComponent<ClipPlayer>()![
            VillagerClips.WalkName
        ]!.Clip;
        return new IslandWorld(PlaceCamera(), villager, cottage);
    }

    /// <summary>
    /// Only X and Z count; whatever Y is passed in gets replaced.
    /// </summary>
    public static Vector3 OnGround(Vector3 place) =>
        place with
        {
            Y = Shape.HeightAt(place.X, place.Z),
        };

    private static Camera PlaceCamera()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.FieldOfView = 40;
        camera.Transform.Position = new Vector3(4, 17, -23);
        // Needs the position set first, since the turn is worked out from it. The view drops 16.5
        // over 24 along z, about 35 degrees down.
        camera.Transform.LookAt(new Vector3(4, 0.5f, 1));
        return camera;
    }

    private static void Light()
    {
        var sun = new SceneObject("Sun").AddComponent<Light>();
        sun.Transform.Rotation = Angles.LookRotation(SunDirection, Vector3.UnitY);
        sun.Color = new Vector4(1, 0.9f, 0.72f, 1);
        sun.Intensity = 0.8f;
        sun.ShadowStrength = 0.6f;
        RenderSettings.AmbientSkyColor = new Vector4(0.5f, 0.58f, 0.74f, 1);
        RenderSettings.AmbientEquatorColor = new Vector4(0.52f, 0.54f, 0.6f, 1);
        RenderSettings.AmbientGroundColor = new Vector4(0.4f, 0.36f, 0.3f, 1);
        RenderSettings.BackgroundColor = new Vector4(0.6f, 0.84f, 0.94f, 1);
        RenderSettings.Fog = true;
        RenderSettings.FogColor = new Vector4(0.62f, 0.84f, 0.92f, 1);
        // The camera is about 29 from the spot it looks at, so the middle of the view stays clear
        // of fog and within the shadow distance of 40.
        RenderSettings.FogStartDistance = 35;
        RenderSettings.FogEndDistance = 110;
        QualitySettings.ShadowDistance = 40;
    }
}
