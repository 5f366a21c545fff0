/*
 * Paints the pictures for currency, experience, tools and buttons, each a named delegate in All
 * that layers shapes from back to front. The private Icon wraps the name and delegate in the
 * square shared with GameIcons, and Cog computes the one outline that is not written out by hand.
 * GameIcons.InKit and IconCatalogue.Draw both take the whole list into their atlases. Only Gem,
 * Star and SkipTicket are paired with zone types in IconCatalogue; the others are reached by name.
 */
using System.Numerics;
using Brindor.Content.Drawing;
using Brindor.Content.Models;
using SkiaSharp;

namespace Brindor.Content.Icons;

/// <summary>
/// The icons of premium currency, experience, dynamite and the HUD's buttons, in the style of the item icons: a
/// dark outline, flat bodies and one highlight in a 48-unit square.
/// </summary>
public static class HudIcons
{
    // Named by its zone type, as screens look icons up by type.
    public const string Gem = "HardCurrency";
    public const string Star = "Star";
    public const string Dynamite = "Dynamite";
    public const string Map = "Map";
    public const string Storage = "Storage";
    public const string Settings = "Settings";
    public const string Market = "Market";
    public const string MoveMode = "MoveMode";
    public const string SkipTicket = "SkipTicket";

    private const float Line = 2.6f;
    private const float Thin = 1.6f;

    /// <summary>
    /// Reading this runs GameIcons' static initializer first, so both classes share one outline
    /// colour.
    /// </summary>
    private static readonly Vector4 Ink = GameIcons.Outline;
    private static readonly Vector4 Shine = new(1, 1, 1, 0.55f);

    public static IReadOnlyList<Picture> All { get; } =
    [
        Icon(
            Gem,
            c =>
            {
                c.Shape("M14 8 L34 8 L44 19 L24 43 L4 19 Z", Palette.Lagoon, Ink, Line);
                // The facet lines start and end on corners of the gem's outline; move a corner and
                // its line must follow.
                c.Shape(
                    "M4 19 L44 19 M14 8 L19 19 L24 43 L29 19 L34 8",
                    default,
                    Palette.Sea,
                    Thin
                );
                c.Shape("M10 17 L15 11", default, Shine, 2.4f);
            }
        ),
        Icon(
            Star,
            c =>
            {
                c.Shape(
                    "M24 3 L30 17 L45 18 L33.5 28 L37 43 L24 35 L11 43 L14.5 28 L3 18 L18 17 Z",
                    Palette.Butter,
                    Ink,
                    Line
                );
                c.Shape("M16 20 L21 20", default, Shine, 2.4f);
            }
        ),
        Icon(
            Dynamite,
            c =>
            {
                c.RoundRect(new SKRect(9, 16, 39, 42), 4, Palette.Poppy, Ink, Line);
                c.Shape("M9 23 L39 23 M9 35 L39 35", default, Palette.DarkWood, Thin);
                c.Shape("M24 16 Q26 9 33 7", default, Ink, 2.4f);
                // The spark's centre is about 2.2 units from the fuse's end and its radius is 3.4,
                // so it hides the tip.
                c.Circle(35, 6, 3.4f, Palette.Butter, Ink, Thin);
                c.Shape("M14 19 L14 39", default, Shine, 2.2f);
            }
        ),
        Icon(
            SkipTicket,
            c =>
            {
                // An hourglass on a gold ticket: time skipped for free.
                c.RoundRect(new SKRect(5, 10, 43, 38), 5, Palette.Butter, Ink, Line);
                // One path passes through (24, 24) twice, which pinches it into two chambers.
                c.Shape("M17 15 L31 15 L24 24 L31 33 L17 33 L24 24 Z", Palette.Plaster, Ink, Thin);
                // Stays inside the lower chamber, which is about 11 units wide at y = 31 against
                // the sand's 8.
                c.Shape("M20 31 L28 31 L24 27 Z", Palette.Sand, default, 0);
                c.Shape("M10 14 L15 14", default, Shine, 2.4f);
            }
        ),
        Icon(
            Map,
            c =>
            {
                c.Shape(
                    "M4 10 L16 6 L32 11 L44 7 L44 38 L32 42 L16 37 L4 41 Z",
                    Palette.Sand,
                    Ink,
                    Line
                );
                // The folds join the bends of the upper and lower edges at x = 16 and x = 32.
                c.Shape("M16 6 L16 37 M32 11 L32 42", default, Palette.Bark, Thin);
                // T mirrors the last control point about (22, 24), from (15, 20) to (29, 28), so
                // the route turns the other way without a kink.
                c.Shape("M9 29 Q15 20 22 24 T38 18", default, Palette.Poppy, 2.2f);
                c.Shape("M34 27 L40 33 M40 27 L34 33", default, Palette.Poppy, 2.4f);
            }
        ),
        Icon(
            Storage,
            c =>
            {
                c.Shape("M6 20 L24 6 L42 20 L42 42 L6 42 Z", Palette.Brick, Ink, Line);
                c.Shape("M15 42 L15 26 L33 26 L33 42 Z", Palette.Oak, Ink, Thin);
                // The braces join opposite corners of the door above and share its numbers.
                c.Shape("M15 26 L33 42 M33 26 L15 42", default, Palette.DarkWood, Thin);
                c.Shape("M12 19 L24 10", default, Shine, 2.2f);
            }
        ),
        Icon(
            Settings,
            c =>
            {
                c.Shape(Cog(24, 24, 19, 14, 8), Palette.Stone, Ink, Line);
                // Painted over the cog, not cut out of it.
                c.Circle(24, 24, 6, Palette.Plaster, Ink, Line);
                c.Shape("M14 15 Q18 10 24 10", default, Shine, 2.2f);
            }
        ),
        Icon(
            Market,
            c =>
            {
                c.Shape("M6 16 L42 16 L38 8 L10 8 Z", Palette.Poppy, Ink, Line);
                // Six scallops of 6 units hang from the awning's edge. Their control points lie at
                // y = 22, so they dip to 19.
                c.Shape(
                    "M6 16 Q9 22 12 16 Q15 22 18 16 Q21 22 24 16 Q27 22 30 16 Q33 22 36 16 Q39 22 42 16",
                    Palette.Plaster,
                    Ink,
                    Thin
                );
                c.Shape("M10 20 L10 42 M38 20 L38 42", default, Palette.DarkWood, 3);
                // Drawn after the posts, to cover their lower parts from y = 30.
                c.RoundRect(new SKRect(8, 30, 40, 42), 3, Palette.Oak, Ink, Thin);
                c.Circle(18, 29, 4, Palette.Butter, Ink, Thin);
                c.Circle(29, 29, 4, Palette.Leaf, Ink, Thin);
            }
        ),
        Icon(
            MoveMode,
            c =>
            {
                // One closed path for all four arrows, so no outline crosses the middle. The
                // shafts are 6 units wide, from 21 to 27.
                c.Shape(
                    "M24 3 L32 12 L27 12 L27 21 L36 21 L36 16 L45 24 L36 32 L36 27 L27 27 L27 36 L32 36 L24 45 L16 36 L21 36 L21 27 L12 27 L12 32 L3 24 L12 16 L12 21 L21 21 L21 12 L16 12 Z",
                    Palette.Leaf,
                    Ink,
                    Line
                );
                c.Shape("M24 7 L19 12", default, Shine, 2);
            }
        ),
    ];

    private static Picture Icon(string name, Action<SKCanvas> draw) =>
        new(name, new Vector2(GameIcons.Size), draw);

    /// <summary>A cog of <paramref name="teeth"/> teeth between the two radii.</summary>
    private static string Cog(float cx, float cy, float outer, float inner, int teeth)
    {
        // Walks once round the circle with four points a tooth, so 8 teeth give 32 points, 11.25
        // degrees apart. With no teeth the result would be a path without points.
        var points = new List<string>();
        for (var i = 0; i < teeth * 4; i++)
        {
            var angle = MathF.PI * 2 * i / (teeth * 4);
            // Two points on the outer circle form a tooth's top and the next two, on the inner
            // one, the gap. For the settings cog the first three are (43, 24), (42.63, 27.71) and
            // (36.93, 29.36).
            var radius = (i % 4) is 0 or 1 ? outer : inner;
            // The invariant culture keeps the decimal point; a comma would be read as a separator
            // in path data.
            points.Add(
                FormattableString.Invariant(
                    $"{cx + radius * MathF.Cos(angle):0.##} {cy + radius * MathF.Sin(angle):0.##}"
                )
            );
        }
        return "M" + string.Join(" L", points) + " Z";
    }
}
