using System.Numerics;
using Brindor.Content.Models;
using Brindor.Engine.Scenes;

namespace Brindor.Content.Shells.Visuals;

/// <summary>The wooden jetty the boat is moored at: planks on posts from the beach out to the boat's side.</summary>
public static class JettyVisual
{
    // Model units from the boat's middle: the deck runs west along x, as wide as the boat is long.
    private const float BoatSide = -0.6f;
    private const float Length = 6.4f;
    private const float HalfWidth = 1.15f;
    private const float PlankDepth = 0.12f;
    private const float PlankPitch = 0.4f;
    private const float PostSpacing = 1.6f;
    private const float PostDepth = 2.2f;

    public static SceneObject Build(VisualKit kit, SceneObject parent, float top)
    {
        ArgumentNullException.ThrowIfNull(kit);
        var jetty = kit.Materials.Place(Model(top), Vector3.Zero, parent: parent);
        jetty.Name = "Jetty";
        return jetty;
    }

    private static Engine.Rendering.Mesh Model(float top)
    {
        var kit = new ModelKit(21, 0.02f);
        var end = BoatSide - Length;
        var plank = 0;
        for (var x = BoatSide - PlankPitch / 2; x > end; x -= PlankPitch, plank++)
            kit.Block(
                new(x, top - PlankDepth / 2, 0),
                new(PlankPitch * 0.92f, PlankDepth, HalfWidth * 2),
                plank % 3 == 1 ? Palette.Oak : Palette.Timber,
                0.02f
            );
        // Two beams under the planks, and posts down into the sea bed.
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            var z = side * (HalfWidth - 0.15f);
            kit.Beam(
                new(BoatSide, top - PlankDepth - 0.06f, z),
                new(end, top - PlankDepth - 0.06f, z),
                0.14f,
                Palette.DarkWood
            );
            for (var x = BoatSide - 0.1f; x > end; x -= PostSpacing)
                kit.Trunk(
                    new(x, top - PostDepth, side * HalfWidth),
                    0.11f,
                    PostDepth + 0.2f,
                    Palette.Bark,
                    0.9f,
                    6
                );
        }
        // A bollard at the end to tie the boat to.
        kit.Trunk(new(BoatSide - 0.3f, top, HalfWidth - 0.3f), 0.1f, 0.28f, Palette.DarkWood, 1, 6);
        return kit.Build("Jetty");
    }
}
