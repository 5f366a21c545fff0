using System.Numerics;
using Brindor.Content.Models;
using Brindor.Content.Models.Placement;
using Brindor.Core.Assets.References;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Scenes;
using Brindor.Game.Views.Behaviours;

namespace Brindor.Content.Shells.Effects;

/// <summary>
/// The speech bubble that floats over a villager's head while the villager talks: a white cloud with three dots,
/// its tail pointing down at the speaker, always turned to the camera.
/// </summary>
public static class SpeechBubble
{
    public const string Key = "Effects/SpeechBubble";

    /// <summary>The bubble's template, for the icon template that shows it.</summary>
    public static PrefabAssetReference Reference => new() { GUID = Key };

    /// <summary>Above the head of a villager figure, with room for the bubble's tail.</summary>
    public static Vector3 OverVillager { get; } =
        new(0, Models.Characters.Villager.Height + Lift, 0);

    // High enough over the head that, seen from the camera above, it hides little of the speaker.
    private const float Lift = 0.7f;
    private const float Width = 0.22f;
    private const float Dot = 0.03f;

    // Flattened front to back, so from the camera it reads as a round cloud, not a ball.
    private static readonly Vector3 Squash = new(1.25f, 0.85f, 0.45f);

    public static void Register(ModelMaterials materials)
    {
        ArgumentNullException.ThrowIfNull(materials);
        var mesh = Mesh();
        ContentCatalogue.Register(Key, new SceneTemplate(Key, () => Build(materials, mesh)));
    }

    private static SceneObject Build(ModelMaterials materials, Engine.Rendering.Mesh mesh)
    {
        var root = new SceneObject("SpeechBubble");
        root.AddComponent<BillboardAlignTransform>();
        materials.Show(root, mesh, castShadows: false);
        return root;
    }

    private static Engine.Rendering.Mesh Mesh()
    {
        var kit = new ModelKit(seed: 7, crookedness: 0.01f);
        kit.Within(Matrix4x4.CreateScale(Squash), k => k.Head(Vector3.Zero, Width, Palette.Snow))
            .Cone(new(-0.1f, -Width * 0.6f, 0), 0.05f, -0.14f, Palette.Snow, 5);
        // Dots on both faces: the bubble turns with the camera, whichever way the camera's front points.
        foreach (var face in (ReadOnlySpan<float>)[-1, 1])
        foreach (var x in (ReadOnlySpan<float>)[-0.08f, 0, 0.08f])
            kit.Bead(new(x, 0, face * Width * Squash.Z), Dot, Palette.DarkWood);
        return kit.Build("SpeechBubble");
    }
}
