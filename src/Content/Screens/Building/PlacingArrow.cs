using System.Numerics;
using Brindor.Content.Models;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;

namespace Brindor.Content.Screens.Building;

/// <summary>One of the four arrows around what is being placed: a butter-yellow dart lying flat, pointing along -z.</summary>
internal static class PlacingArrow
{
    private const float ShaftLength = 0.12f;
    private const float ShaftRadius = 0.03f;
    private const float HeadRadius = 0.09f;
    private const float HeadLength = 0.13f;
    private const float Lift = 0.06f;
    private const int HeadSides = 4;

    private static readonly Lazy<Mesh> Dart = new(() =>
        new ModelKit(1, 0)
            .Log(new(0, Lift, 0), new(0, Lift, -ShaftLength), ShaftRadius, Palette.Butter)
            .Within(
                Matrix4x4.CreateRotationX(-MathF.PI / 2)
                    * Matrix4x4.CreateTranslation(0, Lift, -ShaftLength),
                kit => kit.Cone(Vector3.Zero, HeadRadius, HeadLength, Palette.Butter, HeadSides)
            )
            .Build("Placing arrow")
    );

    // Vertex-coloured and lit, as the island's models are; the arrows are few, so they keep a material of their own.
    private static readonly Lazy<Material> Look = new(() => new Material(name: "Vertex lit"));

    public static SceneObject Build()
    {
        var arrow = new SceneObject("Placing arrow");
        var renderer = arrow.AddComponent<MeshRenderer>();
        renderer.Mesh = Dart.Value;
        renderer.SharedMaterial = Look.Value;
        renderer.CastShadows = false;
        return arrow;
    }
}
