/*
 * Builds a fixed scene in code and hands back only its camera; the public colours and places tell
 * tests what to expect and where. Build sets the global render settings, then adds the sun, the
 * ground and the objects on it, most of them through Place. AddCrowd is a separate step that
 * scatters extra blocks for a heavier load. The places depend on one another: moving the tower,
 * the sun or the camera changes what the sampled ground points show.
 */
using System.Numerics;
using Brindor.Engine.Cameras;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;

namespace Brindor.RenderFixture;

/// <summary>
/// A small lit meadow for window tests: a ground, a red block left of centre, a teal block and a tall tower whose
/// shadow falls on open ground. Tests look for these at the places given here.
/// </summary>
public static class FixtureScene
{
    public static readonly Vector4 Grass = new(0.56f, 0.7f, 0.34f, 1);
    public static readonly Vector4 Red = new(0.86f, 0.28f, 0.22f, 1);
    public static readonly Vector4 Teal = new(0.25f, 0.62f, 0.62f, 1);
    public static readonly Vector4 Cream = new(0.95f, 0.86f, 0.66f, 1);
    public static readonly Vector4 Roof = new(0.8f, 0.52f, 0.3f, 1);
    public static readonly Vector4 Leaves = new(0.36f, 0.6f, 0.3f, 1);
    public static readonly Vector4 Bark = new(0.5f, 0.34f, 0.22f, 1);
    public static readonly Vector4 Water = new(0.3f, 0.78f, 0.8f, 0.6f);

    /// <summary>The red block's middle, left of the picture's centre.</summary>
    public static readonly Vector3 RedBlock = new(-4, 0.75f, 0);

    /// <summary>
    /// Static fields are initialised in textual order, so this and SunDirection must stay above
    /// ShadowedGround, which is computed from both.
    /// </summary>
    public static readonly Vector3 TowerBase = new(1.5f, 0, 1);
    public const float TowerHeight = 5;

    /// <summary>The way the sunlight travels: from behind the left shoulder, down and to the right.</summary>
    public static readonly Vector3 SunDirection = Vector3.Normalize(new Vector3(0.7f, -1, 0.45f));

    /// <summary>Ground in the tower's shadow, and open ground beside it, both in view.</summary>
    public static readonly Vector3 ShadowedGround = ShadowOnGround(
        TowerBase + new Vector3(0, TowerHeight * 0.6f, 0)
    );
    /// <summary>
    /// Shadows fall towards positive x and z, and Build puts nothing between this point and the
    /// sun.
    /// </summary>
    public static readonly Vector3 SunlitGround = new(-1.5f, 0, -3);

    public static Camera Build()
    {
        var sun = new SceneObject("Sun").AddComponent<Light>();
        sun.Transform.Rotation = LookAlong(SunDirection);
        sun.Color = new Vector4(1, 0.86f, 0.64f, 1);
        sun.Intensity = 0.9f;
        sun.ShadowStrength = 0.75f;
        // These settings are static, not part of the scene, so a test that wants other values must
        // set them after Build.
        RenderSettings.AmbientSkyColor = new Vector4(0.5f, 0.6f, 0.76f, 1);
        RenderSettings.AmbientEquatorColor = new Vector4(0.46f, 0.5f, 0.58f, 1);
        RenderSettings.AmbientGroundColor = new Vector4(0.36f, 0.32f, 0.28f, 1);
        RenderSettings.BackgroundColor = new Vector4(0.62f, 0.82f, 0.93f, 1);
        QualitySettings.ShadowDistance = 35;
        RenderSettings.Fog = true;
        // Sharing the background's colour lets the far ground fade into the sky. The furthest tree
        // stands about 24 from the camera, short of the fog's start at 30, so the objects keep
        // their colours.
        RenderSettings.FogColor = RenderSettings.BackgroundColor;
        RenderSettings.FogStartDistance = 30;
        RenderSettings.FogEndDistance = 80;

        // The colours are given to the meshes, so one material serves everything but the water.
        var material = new Material(name: "Meadow");
        // The box is centred 0.1 below zero and 0.2 high, so its top lies at y = 0, the height
        // ShadowOnGround assumes.
        var ground = Place(
            "Ground",
            new MeshBuilder().AddBox(new Vector3(0, -0.1f, 0), new Vector3(60, 0.2f, 60), Grass),
            material,
            Vector3.Zero
        );
        // The ground only receives: drawing it into the shadow map would cost a whole map of fill for nothing.
        ground.GetComponent<MeshRenderer>()!.CastShadows = false;
        // Water has an alpha of 0.6, so it needs a material of its own in the transparent queue.
        var water = new Material(name: "Water") { RenderQueue = RenderQueue.Transparent };
        // The pool's top is at 0.03 + 0.05 = 0.08, clear of the ground, so the two surfaces don't
        // flicker through each other.
        Place(
            "Pool",
            new MeshBuilder().AddBox(Vector3.Zero, new Vector3(3, 0.1f, 2), Water),
            water,
            new Vector3(4.5f, 0.03f, -5)
        );
        // The box is built around its own middle, so RedBlock's height of 0.75, half its size,
        // rests it on the ground.
        Place(
            "Red block",
            new MeshBuilder().AddBox(Vector3.Zero, new Vector3(1.5f, 1.5f, 1.5f), Red),
            material,
            RedBlock
        );
        var teal = Place(
            "Teal block",
            new MeshBuilder().AddBox(Vector3.Zero, new Vector3(1.2f, 1, 1.2f), Teal),
            material,
            new Vector3(4.5f, 0.5f, -1)
        );
        teal.Transform.LocalEulerAngles = new Vector3(0, 30, 0);
        // The shaft is 3.8 high and the roof, a cylinder narrowing to radius 0, adds 1.2, which
        // together make TowerHeight.
        Place(
            "Tower",
            new MeshBuilder()
                .AddCylinder(Vector3.Zero, 0.6f, 0.5f, TowerHeight - 1.2f, 7, Cream)
                .AddCylinder(new Vector3(0, TowerHeight - 1.2f, 0), 0.8f, 0, 1.2f, 7, Roof),
            material,
            TowerBase
        );
        // The crown starts at 0.8, below the trunk's top at 1, so no gap shows. The mesh is built
        // once and shared by all the trees.
        var tree = new MeshBuilder()
            .AddCylinder(Vector3.Zero, 0.18f, 0.14f, 1, 5, Bark)
            .AddCylinder(new Vector3(0, 0.8f, 0), 0.9f, 0, 1.8f, 6, Leaves)
            .Build("Tree");
        foreach (
            var (place, turn) in (ReadOnlySpan<(Vector3, float)>)
                [(new(-7, 0, 5), 0), (new(-5.5f, 0, 7), 40), (new(6, 0, 6), 15), (new(8, 0, 2), 70)]
        )
        {
            var renderer = new SceneObject("Tree").AddComponent<MeshRenderer>();
            renderer.Mesh = tree;
            renderer.SharedMaterial = material;
            renderer.Transform.Position = place;
            renderer.Transform.LocalEulerAngles = new Vector3(0, turn, 0);
        }
        // A mirrored copy must still show its outside.
        var mirrored = new SceneObject("Mirrored tree").AddComponent<MeshRenderer>();
        mirrored.Mesh = tree;
        mirrored.SharedMaterial = material;
        mirrored.Transform.Position = new Vector3(-9, 0, 1);
        // A negative scale on one axis reverses the triangles' winding, so a renderer that culls
        // back faces without allowing for it would show the inside.
        mirrored.Transform.LocalScale = new Vector3(-1, 1, 1);

        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.FieldOfView = 45;
        // The view runs along positive z, which puts negative x, and so the red block, on the
        // left.
        camera.Transform.Position = new Vector3(0, 10, -14);
        camera.Transform.LookAt(new Vector3(0, 0.5f, 1));
        return camera;
    }

    /// <summary>Small blocks in rings around the meadow, sharing one mesh and material, for measuring.</summary>
    public static void AddCrowd(int count)
    {
        var mesh = new MeshBuilder()
            .AddBox(new Vector3(0, 0.3f, 0), new Vector3(0.6f, 0.6f, 0.6f), Cream)
            .Build("Crowd block");
        var material = new Material(name: "Crowd");
        // The fixed seed gives the same crowd on every run, so measurements can be compared. Each
        // block draws x, z and turn in that order; another draw in between would move all later
        // blocks.
        var random = new Random(5);
        for (var i = 0; i < count; i++)
        {
            var renderer = new SceneObject("Crowd").AddComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            renderer.SharedMaterial = material;
            // x runs from -20 up to 20 and z from -8 up to 22.
            renderer.Transform.Position = new Vector3(
                random.NextSingle() * 40 - 20,
                0,
                random.NextSingle() * 30 - 8
            );
            renderer.Transform.LocalEulerAngles = new Vector3(0, random.NextSingle() * 360, 0);
        }
    }

    /// <summary>
    /// Builds a new mesh on every call, so objects that share one, such as the trees and the crowd,
    /// are set up without it.
    /// </summary>
    private static SceneObject Place(
        string name,
        MeshBuilder shape,
        Material material,
        Vector3 position
    )
    {
        var renderer = new SceneObject(name).AddComponent<MeshRenderer>();
        renderer.Mesh = shape.Build(name);
        renderer.SharedMaterial = material;
        renderer.Transform.Position = position;
        return renderer.SceneObject;
    }

    /// <summary>
    /// Follows the sunlight from the point down to y = 0, which needs a sun that points downwards.
    /// For the tower, (1.5, 3, 1) moves by 3 * (0.7, -1, 0.45) and lands at (3.6, 0, 2.35).
    /// </summary>
    private static Vector3 ShadowOnGround(Vector3 point) =>
        point + SunDirection * (point.Y / -SunDirection.Y);

    /// <summary>
    /// The direction must not be vertical, because the up vector would then leave the roll
    /// undefined.
    /// </summary>
    private static Quaternion LookAlong(Vector3 direction) =>
        Angles.LookRotation(direction, Vector3.UnitY);
}
