using System.Drawing;
using System.Numerics;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Cameras;
using Brindor.Engine.Rendering;
using Brindor.Engine.Rendering.Particles;
using Brindor.Engine.Rendering.Sprites;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;

namespace Brindor.RenderFixture.Looks;

/// <summary>
/// A fixture for window tests, not part of the game: a darkened field on which four red soldiers stand on blob
/// shadows, from left to right plain, highlighted (kept bright), glowing white and greyed; a gold marker ring lies
/// on the ground in front of them, and a bolt circles behind them trailing a streak.
/// </summary>
public static class LooksScene
{
    public static readonly Vector4 Sand = new(0.85f, 0.78f, 0.6f, 1);
    public static readonly Vector4 Red = new(0.9f, 0.2f, 0.15f, 1);
    public static readonly Vector4 Gold = new(1, 0.8f, 0.1f, 1);

    /// <summary>Where the soldiers stand, in the order plain, highlighted, glowing, greyed.</summary>
    public static readonly Vector3[] Soldiers =
    [
        new(-4.5f, 0, 0),
        new(-1.5f, 0, 0),
        new(1.5f, 0, 0),
        new(4.5f, 0, 0),
    ];

    public static readonly Vector3 Marker = new(0, 0, -3);
    public const float MarkerRadius = 1.2f;
    public const float SoldierRadius = 0.9f;

    public static Camera Build()
    {
        RenderSettings.BackgroundColor = new Vector4(0.55f, 0.7f, 0.8f, 1);
        RenderSettings.Fog = false;
        var sun = new SceneObject("Sun").AddComponent<Light>();
        sun.Transform.LookAt(new Vector3(0.3f, -1, 0.5f));
        sun.Intensity = 0.9f;

        var ground = Place("Ground", new Vector3(0, -0.1f, 0), new Vector3(40, 0.2f, 40), Sand);
        ground.CastShadows = false;

        var body = new MeshBuilder()
            .AddBox(new Vector3(0, 0.7f, 0), new Vector3(0.8f, 1.4f, 0.6f), Vector4.One)
            .AddBox(new Vector3(0, 1.65f, 0), new Vector3(0.5f, 0.5f, 0.5f), Vector4.One)
            .Build("Soldier");
        var plain = new Material(name: "Soldier");
        plain.SetColor(ShaderProperties.Color, Red);
        var highlighted = new Material(plain);
        highlighted.SetInt(ShaderProperties.ApplyDarkening, 0);
        var glowing = new Material(plain);
        glowing.EnableKeyword(ShaderKeywords.Glow);
        glowing.SetInt(ShaderProperties.ApplyDarkening, 0);
        glowing.SetColor(ShaderProperties.GlowColor, new Vector4(1, 1, 1, 0.85f));
        var greyed = new Material(plain);
        greyed.EnableKeyword(ShaderKeywords.Desaturate);
        var shadow = new Sprite(
            "Blob shadow",
            new Vector2(64, 64),
            SoftDisc(),
            new Rect(0, 0, 1, 1)
        );
        Material[] looks = [plain, highlighted, glowing, greyed];
        for (var i = 0; i < Soldiers.Length; i++)
        {
            var soldier = new SceneObject($"Soldier {i}").AddComponent<MeshRenderer>();
            soldier.Mesh = body;
            soldier.SharedMaterial = looks[i];
            // The blob stands in for the real shadow.
            soldier.CastShadows = false;
            soldier.Transform.Position = Soldiers[i];
            Flat(
                "Blob shadow",
                soldier.SceneObject,
                shadow,
                SoldierRadius * 2,
                Color.FromArgb(190, 0, 0, 0)
            );
        }

        var ring = new Sprite("Marker", new Vector2(64, 64), Ring(), new Rect(0, 0, 1, 1));
        var marker = Flat(
            "Marker",
            null,
            ring,
            MarkerRadius * 2,
            Color.FromArgb(255, 255, 204, 26)
        );
        marker.Transform.Position = Marker + new Vector3(0, 0.001f, 0);

        var bolt = new SceneObject("Bolt");
        bolt.AddComponent<Circling>();
        var trail = bolt.AddComponent<TrailRenderer>();
        (trail.Time, trail.StartWidth, trail.EndWidth) = (0.6f, 0.35f, 0.05f);
        trail.StartColor = new Vector4(0.3f, 0.9f, 1, 1);
        trail.EndColor = new Vector4(0.3f, 0.9f, 1, 0);

        // Darkened as while an ability is aimed: only the highlighted and glowing soldiers keep their light.
        ShaderGlobals.EnableKeyword(ShaderKeywords.Darken);

        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.FieldOfView = 45;
        camera.Transform.Position = new Vector3(0, 9, -12);
        camera.Transform.LookAt(new Vector3(0, 0.5f, 0));
        return camera;
    }

    private static MeshRenderer Place(string name, Vector3 centre, Vector3 size, Vector4 colour)
    {
        var renderer = new SceneObject(name).AddComponent<MeshRenderer>();
        renderer.Mesh = new MeshBuilder().AddBox(centre, size, colour).Build(name);
        renderer.SharedMaterial = new Material(name: name);
        return renderer;
    }

    private static SpriteRenderer Flat(
        string name,
        SceneObject? parent,
        Sprite sprite,
        float size,
        Color colour
    )
    {
        var sceneObject = parent is null ? new SceneObject(name) : new SceneObject(name, parent);
        var renderer = sceneObject.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Color = colour;
        // Lying on the ground: the quad's x-y plane turned onto x-z, a hair above the ground.
        renderer.Transform.LocalPosition = new Vector3(0, 0.01f, 0);
        renderer.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        renderer.Transform.LocalScale = new Vector3(size, size, 0);
        return renderer;
    }

    /// <summary>White with an alpha that falls off softly from the middle to nothing at the rim.</summary>
    private static Texture2D SoftDisc() =>
        Radial("Soft disc", distance => 1 - SmoothStep(0.35f, 1, distance));

    private static Texture2D Ring() =>
        Radial("Ring", distance => distance is > 0.72f and < 0.95f ? 1 : 0);

    private static Texture2D Radial(string name, Func<float, float> alpha)
    {
        const int Size = 64;
        var texture = new Texture2D(Size, Size) { Name = name };
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var offset = (new Vector2(x, y) + new Vector2(0.5f)) / (Size / 2f) - Vector2.One;
                texture.SetPixel(x, y, new Vector4(1, 1, 1, alpha(offset.Length())));
            }
        }
        texture.Apply();
        return texture;
    }

    private static float SmoothStep(float from, float to, float value)
    {
        var t = Math.Clamp((value - from) / (to - from), 0, 1);
        return t * t * (3 - 2 * t);
    }

    /// <summary>Flies round a circle behind the soldiers.</summary>
    private sealed class Circling : Component
    {
        private const float Radius = 3;
        private const float TurnsPerSecond = 0.4f;

        protected override void Update()
        {
            var angle = Engine.Timing.EngineTime.Time * TurnsPerSecond * MathF.Tau;
            Transform.Position = new Vector3(
                MathF.Cos(angle) * Radius,
                1.5f,
                5 + MathF.Sin(angle) * Radius
            );
        }
    }
}
