using System.Numerics;
using Brindor.Content.Models;
using Brindor.Content.Models.Island;
using Brindor.Content.Models.Nature;
using Brindor.Engine.Rendering;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Content.Stages;

/// <summary>What sets one stage's theme apart: the ground's colours, the sky behind the haze, what grows in the meadow and what stands about it.</summary>
/// <param name="Colours">The island's ground.</param>
/// <param name="Sky">The colour behind everything, where the haze ends.</param>
/// <param name="Tufts">The plain tufts, each with its weight.</param>
/// <param name="FlowerBeds">What grows in the drifting bands, each with its weight.</param>
/// <param name="Props">The trees and rocks that stand about the wild edges; never what the player clears there, which they would be taken for.</param>
public sealed record StageScenery(
    IslandColours Colours,
    Vector4 Sky,
    Func<IReadOnlyList<(Mesh Plant, int Weight)>> Tufts,
    Func<IReadOnlyList<(Mesh Plant, int Weight)>> FlowerBeds,
    Func<IReadOnlyList<Mesh>> Props
)
{
    /// <summary>Green meadows full of flowers under a blue sky, a pine wood about them: the oaks, bushes and rocks are the ones to clear.</summary>
    public static StageScenery Meadows { get; } =
        new(
            IslandColours.Summer,
            new Vector4(0.6f, 0.84f, 0.94f, 1),
            () => [(Ground.Tuft(1), 3), (Ground.Tuft(2), 2)],
            () =>
                [
                    (Ground.Flower(Palette.Petal, 1), 2),
                    (Ground.Flower(Palette.Butter, 2), 2),
                    (Ground.Flower(Palette.Lilac, 3), 1),
                    (Ground.Tuft(3), 2),
                ],
            () => [Trees.Pine(2), Trees.Pine(3), Trees.Pine(4)]
        );

    /// <summary>Snow over frosted grass, with snowdrops in the drifts, under a pale winter sky.</summary>
    public static StageScenery Snowfields { get; } =
        new(
            IslandColours.Winter,
            new Vector4(0.78f, 0.88f, 0.96f, 1),
            () => [(Ground.FrostTuft(1), 3), (Ground.FrostTuft(2), 2)],
            () =>
                [
                    (Ground.Flower(Palette.Snow, 1), 2),
                    (Ground.Flower(Palette.Glass, 2), 1),
                    (Ground.FrostTuft(3), 3),
                ],
            () =>
                [
                    Trees.SnowyPine(2),
                    Trees.SnowyPine(3),
                    Trees.SnowyPine(4),
                    Rocks.FrostedBoulder(2),
                ]
        );

    public static StageScenery For(AssetVariation theme) =>
        theme == AssetVariation.Snowy ? Snowfields : Meadows;
}
