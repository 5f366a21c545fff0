/*
 * Describes one battlefield as data: its size, its spawn grid and two obstacles that share one
 * definition.
 */
using Brindor.Battle.Definitions;

namespace Brindor.Battle.Shipped.Battlefields;

/// <summary>The thicket of the woods: a clearing with two stands of brambles between the armies.</summary>
internal static class WoodsThicket
{
    public const string Id = "WoodsThicket";

    /// <summary>
    /// Must stay above Battlefield: static initialisers run in textual order, so below it this
    /// would still be null when the obstacles are built.
    /// </summary>
    private static readonly ObstacleDefinition Brambles = new("Brambles") { Width = 2, Length = 2 };

    public static BattlefieldDefinition Battlefield { get; } =
        new()
        {
            SceneId = Id,
            Size = (40, 40),
            SpawnGrid = [new SpawnGridVO(-9, -5, 6, 9)],
            Obstacles =
            [
                new ObstacleVO(Brambles) { X = 0, Y = -6 },
                new ObstacleVO(Brambles)
                {
                    X = -1,
                    Y = 4,
                    Rotation = ObstacleRotationType.Rotation90,
                },
            ],
        };
}
