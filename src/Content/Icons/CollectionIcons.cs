using System.Numerics;
using Brindor.Content.Drawing;
using Brindor.Content.Models;
using SkiaSharp;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Content.Icons;

/// <summary>The icons of the rare pieces that make up collections, each named after its zone type.</summary>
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
    ];

    private static Picture Icon(Key type, Action<SKCanvas> draw) =>
        new(type.ToString(), new Vector2(GameIcons.Size), draw);
}
