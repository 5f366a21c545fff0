using System.Numerics;
using Brindor.Content.Models;
using Brindor.Content.Stages;
using Brindor.Engine.Physics;
using Brindor.Engine.Scenes;
using Brindor.Game.Views.Behaviours;
using Brindor.Game.World.Navigation;

namespace Brindor.Content.Shells.Visuals;

/// <summary>
/// The wooden jetty the boat is moored at: planks on posts from the beach out to the boat's side. Its deck is
/// ground: characters walk out on it and a tap on it sends the player there.
/// </summary>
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

    /// <summary>Where a character stands at the jetty's end to speak to the boat, in model units.</summary>
    public static readonly Vector3 End = new(BoatSide - 1.2f, 0, -0.35f);

    public static SceneObject Build(VisualKit kit, SceneObject parent, float top)
    {
        ArgumentNullException.ThrowIfNull(kit);
        var jetty = kit.Materials.Place(Model(top), Vector3.Zero, parent: parent);
        jetty.Name = "Jetty";
        Deck(kit, jetty, top);
        return jetty;
    }

    private static void Deck(VisualKit kit, SceneObject jetty, float top)
    {
        var deck = new SceneObject("Deck", jetty) { Layer = StageLayers.Terrain };
        var box = deck.AddComponent<BoxCollider>();
        box.Size = new Vector3(Length, PlankDepth, HalfWidth * 2);
        box.Center = new Vector3(BoatSide - Length / 2, top - PlankDepth / 2, 0);
        var walkable = deck.AddComponent<AddNavMeshBoxCollider>();
        walkable.AreaType = AreaType.Walkable;
        walkable.BoxColliders = [box];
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
