using System.Numerics;
using Brindor.Content.Models.Placement;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Rendering.Sprites;
using Brindor.Engine.Scenes;

namespace Brindor.Content.Models.Battle;

/// <summary>
/// The arrows ranged units loose, under the keys their view definitions name: a shaft along +z, where a flying
/// projectile looks, with a head and fletching, trailing a faint streak so its arc reads from the battle camera.
/// Drawn larger than life, or they would be lost at that distance.
/// </summary>
public static class Projectiles
{
    public const string ArrowKey = "Battle/Projectiles/Arrow";
    public const string GoblinArrowKey = "Battle/Projectiles/GoblinArrow";

    /// <summary>The firestorm's ball of burning pitch.</summary>
    public const string PitchKey = "Battle/Projectiles/Pitch";

    private const float PitchRadius = 0.35f;
    private const float PitchTrailWidth = 0.5f;
    private static readonly Vector4 Flame = new(1, 0.55f, 0.12f, 1);

    private const float Length = 0.7f;
    private const float TrailSeconds = 0.25f;
    private const float TrailWidth = 0.08f;

    /// <summary>Registers both arrows' templates.</summary>
    public static void Register(ModelMaterials materials)
    {
        ArgumentNullException.ThrowIfNull(materials);
        foreach (var key in (ReadOnlySpan<string>)[ArrowKey, GoblinArrowKey])
            ContentCatalogue.Register(key, new SceneTemplate(key, () => Build(key, materials)));
        ContentCatalogue.Register(PitchKey, new SceneTemplate(PitchKey, () => Pitch(materials)));
    }

    /// <summary>A lump of dark pitch wrapped in flame, streaming a wide orange trail as it falls.</summary>
    public static SceneObject Pitch(ModelMaterials materials)
    {
        ArgumentNullException.ThrowIfNull(materials);
        var ball = materials.Shared(
            (typeof(Projectiles), PitchKey),
            _ =>
                new ModelKit(1, 0)
                    .Head(Vector3.Zero, PitchRadius, Flame)
                    .Head(new Vector3(0, 0, -0.12f), PitchRadius * 0.85f, Palette.DarkWood)
                    .Build("Burning pitch")
        );
        var root = new SceneObject(ball.Name);
        materials.Show(root, ball, castShadows: false);
        var trail = root.AddComponent<TrailRenderer>();
        (trail.Time, trail.StartWidth, trail.EndWidth) = (TrailSeconds * 2, PitchTrailWidth, 0);
        trail.StartColor = Flame with { W = 0.85f };
        trail.EndColor = new Vector4(1, 0.9f, 0.4f, 0);
        return root;
    }

    /// <summary>A new arrow of the <paramref name="key"/>, with its trail.</summary>
    public static SceneObject Build(string key, ModelMaterials materials)
    {
        ArgumentNullException.ThrowIfNull(materials);
        var arrow = materials.Shared(
            (typeof(Projectiles), key),
            _ =>
                key == GoblinArrowKey
                    ? Arrow(Palette.DarkWood, Palette.Slate, Palette.Snow, "Goblin arrow")
                    : Arrow(Palette.Timber, Palette.Plaster, Palette.Stone, "Arrow")
        );
        var root = new SceneObject(arrow.Name);
        materials.Show(root, arrow, castShadows: false);
        var trail = root.AddComponent<TrailRenderer>();
        (trail.Time, trail.StartWidth, trail.EndWidth) = (TrailSeconds, TrailWidth, 0);
        trail.StartColor = new Vector4(1, 1, 1, 0.5f);
        trail.EndColor = new Vector4(1, 1, 1, 0);
        return root;
    }

    private static Engine.Rendering.Mesh Arrow(
        Vector4 shaft,
        Vector4 fletching,
        Vector4 head,
        string name
    )
    {
        var tail = new Vector3(0, 0, -Length / 2);
        var tip = new Vector3(0, 0, Length / 2);
        var kit = new ModelKit(1, 0)
            .Beam(tail, tip - new Vector3(0, 0, 0.08f), 0.035f, shaft)
            .Within(
                Matrix4x4.CreateRotationX(MathF.PI / 2)
                    * Matrix4x4.CreateTranslation(tip - new Vector3(0, 0, 0.1f)),
                k => k.Cone(Vector3.Zero, 0.05f, 0.12f, head, 4)
            );
        // Two fins crossing along the shaft.
        foreach (
            var fin in (ReadOnlySpan<Vector3>)[new(0.12f, 0.012f, 0.16f), new(0.012f, 0.12f, 0.16f)]
        )
            kit.Block(tail + new Vector3(0, 0, 0.09f), fin, fletching, 0.004f);
        return kit.Build(name);
    }
}
