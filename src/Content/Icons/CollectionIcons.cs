using System.Numerics;
using Brindor.Content.Drawing;
using Brindor.Content.Models;
using SkiaSharp;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Content.Icons;

/// <summary>
/// The icons of the rare pieces that make up collections and of the collections themselves, and of the deeds a
/// quest asks that no thing stands for (the land it opens, an order filled), each named after its zone type.
/// </summary>
public static class CollectionIcons
{
    private const float Line = 2.6f;
    private const float Thin = 1.6f;

    private static readonly Vector4 Ink = GameIcons.Outline;
    private static readonly Vector4 Shine = new(1, 1, 1, 0.55f);
    private static readonly Vector4 Gold = new(0.98f, 0.78f, 0.22f, 1);
    private static readonly Vector4 GoldDeep = new(0.8f, 0.55f, 0.12f, 1);
    private static readonly Vector4 Rune = new(0.36f, 0.78f, 0.86f, 1);

    public static IReadOnlyList<Picture> All { get; } =
    [
        Icon(
            Key.GoldenLeaf,
            c =>
            {
                c.Shape(
                    "M24 4 Q42 14 38 30 Q34 42 24 44 Q14 42 10 30 Q6 14 24 4 Z",
                    Gold,
                    Ink,
                    Line
                );
                c.Shape(
                    "M24 10 L24 44 M24 22 L32 16 M24 30 L33 24 M24 22 L16 16 M24 30 L15 24",
                    default,
                    GoldDeep,
                    Thin
                );
                c.Shape("M15 16 Q19 10 24 8", default, Shine, 2.4f);
            }
        ),
        Icon(
            Key.AncientRuneRelic,
            c =>
            {
                c.Shape("M10 40 L12 12 Q24 4 36 12 L38 40 Z", Palette.Stone, Ink, Line);
                c.Shape("M19 18 L29 18 M24 18 L24 34 M19 27 L29 33", default, Rune, 2.8f);
                c.Shape("M15 14 Q20 10 26 10", default, Shine, 2.2f);
                c.Shape("M12 36 L36 36", default, Palette.Slate, Thin);
            }
        ),
        // The collection itself: its two pieces side by side on a wooden board.
        Icon(
            Key.ForestCollection,
            c =>
            {
                c.Shape("M4 10 L44 10 L44 42 L4 42 Z", Palette.Timber, Ink, Line);
                c.Shape("M8 14 L40 14 L40 38 L8 38 Z", Palette.Plaster, Palette.Oak, Thin);
                c.Shape("M16 16 Q26 22 23 30 Q21 36 16 36 Q11 36 9 30 Q6 22 16 16 Z", Gold, Ink, 2);
                c.Shape("M16 20 L16 36", default, GoldDeep, Thin);
                c.Shape("M27 36 L28 20 Q33 16 38 20 L39 36 Z", Palette.Stone, Ink, 2);
                c.Shape("M31 24 L36 24 M33.5 24 L33.5 32", default, Rune, 2.2f);
                c.Shape("M6 12 L20 12", default, Shine, 1.6f);
            }
        ),
        // A new part of the island: the drifting cloud draws back from a green hill.
        Icon(
            Key.QuestActionEntityUnveiled,
            c =>
            {
                c.Shape(
                    "M4 40 Q16 22 30 30 Q38 26 44 32 L44 42 L4 42 Z",
                    Palette.Meadow,
                    Ink,
                    Line
                );
                c.Shape("M10 36 Q16 30 22 32", default, Palette.Leaf, Thin);
                c.Shape(
                    "M20 22 Q18 14 26 12 Q30 4 38 8 Q46 8 44 16 Q48 22 40 24 L24 24 Q18 26 20 22 Z",
                    Palette.Foam,
                    Ink,
                    Line
                );
                c.Shape("M26 14 Q30 10 34 11", default, Palette.Frost, 2);
            }
        ),
        // An order: the board's pinned slip and the coin it pays. No tick, which would read as a goal already met.
        Icon(
            Key.QuestActionCompleteOrder,
            c =>
            {
                c.Shape("M8 6 L34 4 L37 38 L11 40 Z", Palette.Plaster, Ink, Line);
                c.Circle(21, 8, 2.4f, Palette.Poppy, Ink, 1);
                c.Shape(
                    "M14 16 L30 15 M14.6 22 L30.6 21 M15.2 28 L24 27.4",
                    default,
                    Palette.Slate,
                    2
                );
                c.Circle(36, 36, 9, Gold, Ink, 2);
                c.Circle(36, 36, 4.6f, default, GoldDeep, Thin);
            }
        ),
    ];

    private static Picture Icon(Key type, Action<SKCanvas> draw) =>
        new(type.ToString(), new Vector2(GameIcons.Size), draw);
}
