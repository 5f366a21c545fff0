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
/// <param name="PropDensity">The share of the wild edges' places that get a prop.</param>
/// <param name="PropSpacing">Metres between two of those places.</param>
/// <param name="GroveSpacing">Metres between two places for a prop in the grid's wild cells, where the wood closes in.</param>
public sealed record StageScenery(
    IslandColours Colours,
    Vector4 Sky,
    Func<IReadOnlyList<(Mesh Plant, int Weight)>> Tufts,
    Func<IReadOnlyList<(Mesh Plant, int Weight)>> FlowerBeds,
    Func<IReadOnlyList<Mesh>> Props,
    float PropDensity = 0.4f,
    float PropSpacing = 2.6f,
    float GroveSpacing = 1.1f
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

    /// <summary>
    /// Snow over frosted grass, with snowdrops in the drifts, under a pale winter sky; frosted firs and pines and
    /// drifted rocks about it: the snowy oaks, bushes and frosted boulders are the ones to clear.
    /// </summary>
    public static StageScenery Snowfields { get; } =
        new(
            IslandColours.Winter,
            new Vector4(0.72f, 0.84f, 0.97f, 1),
            () => [(Ground.FrostTuft(1), 3), (Ground.FrostTuft(2), 2)],
            () =>
                [
                    (Ground.Flower(Palette.Snow, 1), 2),
                    (Ground.Flower(Palette.Glass, 2), 1),
                    (Ground.FrostTuft(3), 3),
                ],
            () =>
                [
                    Models.Nature.Woodland.FrostedFir(2),
                    Models.Nature.Woodland.FrostedFir(3),
                    Trees.SnowyPine(4),
                    Models.Nature.Woodland.FrostedFir(5),
                    Models.Nature.Woodland.SnowyRock(2),
                    Models.Nature.Woodland.SnowyRock(3),
                ],
            PropDensity: 0.6f,
            PropSpacing: 2.2f,
            GroveSpacing: 0.75f
        );

    /// <summary>
    /// Dark moss under a grey-green sky, ferns and toadstools in the grass, and a dense wood of firs, birches,
    /// mossy rocks and bramble all round: the round oaks, berry bushes and grey boulders are the ones to clear.
    /// </summary>
    public static StageScenery Woodland { get; } =
        new(
            new IslandColours(Palette.Leaf, Palette.Moss, Palette.Pine, Palette.WetSand),
            new Vector4(0.62f, 0.76f, 0.74f, 1),
            () => [(Ground.Tuft(1), 3), (Ground.Tuft(2), 2), (Models.Nature.Woodland.Fern(1), 1)],
            () =>
                [
                    (Models.Nature.Woodland.Fern(2), 2),
                    (Models.Nature.Woodland.Toadstool(1), 2),
                    (Ground.Flower(Palette.Lilac, 3), 1),
                    (Ground.Tuft(3), 2),
                ],
            () =>
                [
                    Models.Nature.Woodland.Fir(2),
                    Models.Nature.Woodland.Fir(3),
                    Models.Nature.Woodland.Fir(4),
                    Models.Nature.Woodland.Birch(2),
                    Models.Nature.Woodland.Birch(3),
                    Trees.Pine(5),
                    Models.Nature.Woodland.MossyRock(2),
                    Models.Nature.Woodland.Bramble(2),
                    Models.Nature.Woodland.Bramble(3),
                ],
            PropDensity: 0.9f,
            PropSpacing: 1.8f,
            GroveSpacing: 0.9f
        );

    public static StageScenery For(AssetVariation theme) =>
        theme switch
        {
            AssetVariation.Snowy => Snowfields,
            AssetVariation.Forest => Woodland,
            _ => Meadows,
        };
}
