/*
 * Builds one fixed list of named pictures, each pairing the text of a zone key with a square size
 * and a delegate that paints on a Skia canvas. A delegate issues Shape calls, which take SVG-style
 * path text, a fill, a stroke and a stroke width, and Circle calls; later calls cover earlier
 * ones, so their order is the depth order. Motifs used by several icons live in helpers such as
 * House, Board and Face, which paint first and let the caller add details on top. Box and Hexagon
 * only return path text. The literal coordinates are centred near 24, and nothing here rescales
 * them if GameIcons.Size changes.
 */
using System.Numerics;
using Brindor.Content.Drawing;
using Brindor.Content.Models;
using SkiaSharp;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Content.Icons;

/// <summary>
/// The icons of everything that stands in the world, in the style of the item icons: a dark outline, flat
/// bodies and one highlight, each named after its zone type.
/// </summary>
public static class PlaceIcons
{
    /// <summary>
    /// Stroke width of main silhouettes; Thin is for inner details and small parts, so they stay
    /// lighter than the outline around them.
    /// </summary>
    internal const float Line = 2.6f;
    internal const float Thin = 1.6f;

    /// <summary>
    /// Declared above All because static initialisers run in textual order: a delegate run while
    /// the list was still being built would otherwise read an all-zero colour.
    /// </summary>
    internal static readonly Vector4 Ink = GameIcons.Outline;
    /// <summary>
    /// White at 55 percent opacity, so the body colour beneath still tints the highlight. It has to
    /// be painted after the body it lies on.
    /// </summary>
    internal static readonly Vector4 Shine = new(1, 1, 1, 0.55f);

    /// <summary>
    /// Filled once, when the type is initialised, and the same Picture instances are returned on
    /// later reads. Each key appears once; a second entry with the same key would produce two
    /// pictures of the same name.
    /// </summary>
    public static IReadOnlyList<Picture> All { get; } =
    [
        Icon(
            Key.OakTree,
            c =>
            {
                // The trunk comes first so that the crown hides its top edge: the trunk starts at
                // y 28, while the main crown circle reaches down to 18 + 13 = 31.
                c.Shape("M21 44 L22 28 L26 28 L27 44 Z", Palette.Bark, Ink, Line);
                c.Circle(24, 18, 13, Palette.Leaf, Ink, Line);
                c.Circle(14, 26, 8, Palette.Moss, Ink, Line);
                c.Circle(34, 26, 8, Palette.Grass, Ink, Line);
                // An open curve with a default fill, which is a zero vector and so fully
                // transparent: just the stroke shows. The other highlights and line details use
                // the same form.
                c.Shape("M16 12 Q20 7 26 7", default, Shine, 2.4f);
            }
        ),
        Icon(
            Key.YoungTree,
            c =>
            {
                c.Shape("M22 44 L23 30 L25 30 L26 44 Z", Palette.Bark, Ink, Line);
                c.Circle(24, 22, 11, Palette.Grass, Ink, Line);
                c.Circle(31, 29, 6, Palette.Leaf, Ink, Line);
                c.Circle(23, 13, 6, Palette.Moss, Ink, Line);
                c.Shape("M17 18 Q20 14 24 14", default, Shine, 2.2f);
            }
        ),
        Icon(
            Key.StoneBlock,
            c =>
            {
                c.Shape("M8 40 L10 20 L36 16 L41 36 Z", Palette.Stone, Ink, Line);
                // A fill closes an open subpath by itself but a stroke does not. The first subpath
                // is therefore filled as the top face, while the edge from (36,16) back to (10,20)
                // keeps the one outline the front face gave it.
                c.Shape("M10 20 L18 12 L42 9 L36 16 M42 9 L44 30 L41 36", Palette.Slate, Ink, Line);
                c.Shape("M20 22 L24 30 L22 38", default, Palette.Slate, Thin);
                c.Shape("M13 23 L14 32", default, Shine, 2.2f);
            }
        ),
        Icon(
            Key.Boulder,
            c =>
            {
                c.Shape("M5 40 L9 22 L20 11 L33 13 L43 26 L42 40 Z", Palette.Stone, Ink, Line);
                c.Shape("M20 11 L24 24 L43 26 M24 24 L18 40", default, Palette.Slate, Thin);
                c.Shape("M11 22 L19 14", default, Shine, 2.2f);
            }
        ),
        Icon(
            Key.BerryBush,
            c =>
            {
                c.Circle(24, 26, 15, Palette.Leaf, Ink, Line);
                c.Circle(12, 32, 8, Palette.Moss, Ink, Line);
                c.Circle(36, 32, 8, Palette.Moss, Ink, Line);
                // Berries are painted after all three bush circles, so those on the side lobes,
                // such as (13,33) and (37,29), are not covered.
                foreach (
                    var (x, y) in (ReadOnlySpan<(float, float)>)
                        [(18, 22), (29, 19), (25, 31), (37, 29), (13, 33)]
                )
                    c.Circle(x, y, 3.2f, Palette.Berry, Ink, Thin);
            }
        ),
        Icon(
            Key.WoodChest,
            c =>
            {
                c.Shape("M7 22 L41 22 L41 41 L7 41 Z", Palette.Oak, Ink, Line);
                // The lid's flat edge lies at y 22, exactly the top of the chest body; move both
                // together. The straps that follow cross lid and body, and the lock plate goes
                // over the seam last.
                c.Shape("M7 22 Q7 10 24 10 Q41 10 41 22 Z", Palette.Timber, Ink, Line);
                c.Shape("M15 10 L15 41 M33 10 L33 41", default, Palette.DarkWood, 3);
                c.Shape("M20 20 L28 20 L28 28 L20 28 Z", Palette.Butter, Ink, Thin);
            }
        ),
        Icon(
            Key.Honeycomb,
            c =>
            {
                // Cells are 2 × 7.5 = 15 wide but 14 apart, so neighbours overlap by one unit and
                // their outlines merge into a shared wall. The lower row is shifted by 7, half a
                // step, to nest between the upper cells.
                foreach (
                    var (x, y) in (ReadOnlySpan<(float, float)>)
                        [(17, 17), (31, 17), (24, 29), (10, 29), (38, 29)]
                )
                    c.Shape(Hexagon(x, y, 7.5f), Palette.Butter, Ink, Line);
                c.Shape("M13 14 L17 11", default, Shine, 2.2f);
            }
        ),
        Icon(
            Key.StoneTotem,
            c =>
            {
                c.Shape("M14 44 L34 44 L34 40 L14 40 Z", Palette.Slate, Ink, Line);
                // Blocks run from bottom to top and narrow from half-width 9 to 7. Each is 11
                // high, so the block at 17 ends at 28, where the one below begins, and the block
                // at 7 overlaps it by one unit.
                foreach (
                    var (top, half) in (ReadOnlySpan<(float, float)>)[(28, 9), (17, 8), (7, 7)]
                )
                {
                    c.Shape(Box(24 - half, top, 24 + half, top + 11), Palette.Stone, Ink, Line);
                    // Two short eye strokes placed relative to the block: for top = 28 they run
                    // from y 32 to 34 at x 21 and 27, three units either side of the centre line.
                    c.Shape(
                        FormattableString.Invariant(
                            $"M{21} {top + 4} L{21} {top + 6} M{27} {top + 4} L{27} {top + 6}"
                        ),
                        default,
                        Ink,
                        2
                    );
                }
                c.Shape("M20 7 L24 1 L28 7 Z", Palette.Glass, Ink, Thin);
            }
        ),
        Icon(
            Key.DynamiteCrate,
            c =>
            {
                // The stick precedes the crate so that the crate front, which starts at y 22,
                // hides its lower end and makes it seem to stand inside.
                c.Shape("M14 20 L40 8 L43 14 L17 26 Z", Palette.Poppy, Ink, Line);
                c.Shape("M40 8 Q44 3 46 4", default, Ink, 2.2f);
                c.Shape(Box(6, 22, 42, 44), Palette.Timber, Ink, Line);
                c.Shape("M6 30 L42 30 M6 37 L42 37", default, Palette.DarkWood, 2.4f);
                c.Shape("M12 22 L12 44 M36 22 L36 44", default, Palette.Oak, 3);
            }
        ),
        Icon(
            Key.DynamiteRegular,
            c =>
            {
                // Each stick is 8 wide and the steps are 8, so the three sit edge to edge from x
                // 12 to 36. The band drawn next runs from 9 to 39 and overhangs them by 3 on both
                // sides.
                foreach (var x in (ReadOnlySpan<float>)[12, 20, 28])
                    c.Shape(Box(x, 18, x + 8, 44), Palette.Poppy, Ink, Line);
                c.Shape("M9 30 L39 30 L39 35 L9 35 Z", Palette.Oak, Ink, Thin);
                c.Shape("M24 18 Q26 8 34 6", default, Ink, 2.4f);
                c.Circle(35, 6, 3.5f, Palette.Butter, Ink, Thin);
            }
        ),
        Icon(Key.Peddler, c => Face(c, Palette.Lilac, Palette.Hair, "M10 20 Q24 0 38 20 Z")),
        Icon(
            Key.PlayerCharacter,
            c =>
                Face(
                    c,
                    Palette.Poppy,
                    Palette.Hair,
                    "M11 19 Q24 8 37 19 Q30 13 24 15 Q18 13 11 19 Z"
                )
        ),
        Icon(
            Key.BakeryNPC,
            c =>
                Face(
                    c,
                    Palette.Butter,
                    Palette.Plaster,
                    "M12 18 L12 10 Q14 3 20 6 Q24 1 28 6 Q34 3 36 10 L36 18 Z"
                )
        ),
        Icon(
            Key.SawmillNPC,
            c =>
                Face(
                    c,
                    Palette.Moss,
                    Palette.DarkWood,
                    "M10 18 Q12 7 24 7 Q36 7 38 18 L44 19 L10 19 Z"
                )
        ),
        Icon(
            Key.WoodsEncounter,
            c =>
            {
                c.Shape(
                    "M8 6 L18 16 L30 16 L40 6 L40 28 Q34 42 24 44 Q14 42 8 28 Z",
                    Palette.Slate,
                    Ink,
                    Line
                );
                c.Shape("M18 34 Q24 40 30 34 L24 30 Z", Palette.Stone, Ink, Thin);
                c.Circle(17, 24, 2.5f, Palette.Butter, Ink, Thin);
                c.Circle(31, 24, 2.5f, Palette.Butter, Ink, Thin);
            }
        ),
        Icon(
            Key.FarmPlot,
            c =>
            {
                c.Shape("M4 30 L24 18 L44 30 L24 42 Z", Palette.Bark, Ink, Line);
                // Both furrows drop 12 units over 20, the same slope as the plot's edge from
                // (24,18) to (44,30), which keeps them parallel to it.
                c.Shape("M12 26 L32 38 M18 22 L38 34", default, Palette.DarkWood, 2.4f);
                // Stem and leaf share one path. The stem is a single line with no area, so the
                // leaf colour fills just the second subpath while the ink strokes both.
                c.Shape("M24 18 L24 8 M24 12 Q30 8 32 12 Q28 15 24 13", Palette.Leaf, Ink, Thin);
            }
        ),
        Icon(
            Key.Bakery,
            c =>
            {
                House(c, Palette.Butter, Palette.Terracotta);
                c.Shape(Box(31, 4, 37, 16), Palette.Stone, Ink, Line);
                c.Shape(
                    "M15 32 Q24 24 33 32 Q33 37 24 37 Q15 37 15 32 Z",
                    Palette.Timber,
                    Ink,
                    Thin
                );
            }
        ),
        Icon(
            Key.SweetShop,
            c =>
            {
                House(c, Palette.Petal, Palette.Lilac);
                c.Circle(24, 33, 5, Palette.Berry, Ink, Thin);
                c.Shape("M17 33 L14 30 L14 36 Z M31 33 L34 30 L34 36 Z", Palette.Berry, Ink, Thin);
            }
        ),
        Icon(
            Key.Dairy,
            c =>
            {
                c.Shape(
                    "M17 44 L17 20 L20 14 L20 8 L28 8 L28 14 L31 20 L31 44 Z",
                    Palette.Plaster,
                    Ink,
                    Line
                );
                // The cap spans y 5 to 9 and is drawn after the bottle, so it covers the neck's
                // open-looking top edge at y 8.
                c.Shape(Box(19, 5, 29, 9), Palette.Denim, Ink, Thin);
                c.Shape("M17 28 L31 28 L31 38 L17 38 Z", Palette.Denim, Ink, Thin);
                c.Shape("M20 18 L20 24", default, Shine, 2.2f);
            }
        ),
        Icon(
            Key.SawmillBuilding,
            c =>
            {
                c.Circle(24, 24, 17, Palette.Stone, Ink, Line);
                // Twelve teeth at 30 degree steps, centred on the rim because they use the blade's
                // own radius of 17; change both together. For i = 0 the tooth is at (41,24), and
                // for i = 3 at (24,41), the bottom, as y grows downwards.
                for (var i = 0; i < 12; i++)
                {
                    var angle = i * MathF.Tau / 12;
                    var (x, y) = (24 + MathF.Cos(angle) * 17, 24 + MathF.Sin(angle) * 17);
                    c.Circle(x, y, 2.6f, Palette.Slate, Ink, 1.2f);
                }
                c.Circle(24, 24, 5, Palette.Oak, Ink, Thin);
            }
        ),
        Icon(
            Key.Cottage,
            c =>
            {
                House(c, Palette.Plaster, Palette.Terracotta);
                c.Shape(Box(20, 31, 28, 44), Palette.Oak, Ink, Thin);
            }
        ),
        Icon(
            Key.Apartment,
            c =>
            {
                c.Shape(Box(10, 14, 38, 44), Palette.Plaster, Ink, Line);
                c.Shape("M7 16 L24 3 L41 16 Z", Palette.Terracotta, Ink, Line);
                // Each pair is a window's top left corner. With a width of 7 the columns cover x
                // 14 to 21 and 27 to 34, which mirror each other about x 24.
                foreach (
                    var (x, y) in (ReadOnlySpan<(float, float)>)
                        [(14, 19), (27, 19), (14, 30), (27, 30)]
                )
                    c.Shape(Box(x, y, x + 7, y + 6), Palette.Glass, Ink, Thin);
            }
        ),
        Icon(
            Key.Orderboard,
            c =>
            {
                Board(c, Palette.Oak);
                c.Shape(Box(12, 16, 22, 26), Palette.Plaster, Ink, Thin);
                c.Shape(Box(26, 18, 36, 28), Palette.Plaster, Ink, Thin);
                // Pins sit at the middle of each note's top edge: the note from x 12 to 22 at y 16
                // gives (17,16). Moving a note means moving its pin.
                c.Circle(17, 16, 1.8f, Palette.Poppy, Ink, 1);
                c.Circle(31, 18, 1.8f, Palette.Poppy, Ink, 1);
            }
        ),
        Icon(
            Key.CollectionQuests,
            c =>
            {
                Board(c, Palette.DarkWood);
                // Ten points alternate between outer tips and inner notches, starting at the top
                // tip, and stay within the panel that Board paints from y 10 to 34.
                c.Shape(
                    "M24 12 L26.6 18.2 L33 18.6 L28 22.7 L29.6 29 L24 25.6 L18.4 29 L20 22.7 L15 18.6 L21.4 18.2 Z",
                    Palette.Butter,
                    Ink,
                    Thin
                );
            }
        ),
        Icon(
            Key.CowShed,
            c =>
            {
                House(c, Palette.Timber, Palette.Terracotta);
                c.Shape(Box(17, 28, 31, 44), Palette.Brick, Ink, Thin);
                c.Shape("M18 29 L30 43 M18 43 L30 29", default, Palette.Plaster, 2.2f);
            }
        ),
        Icon(
            Key.HenHouse,
            c =>
            {
                c.Shape("M14 34 L14 44 M34 34 L34 44", default, Palette.DarkWood, 3);
                c.Shape(Box(10, 18, 38, 34), Palette.Plaster, Ink, Line);
                c.Shape("M6 20 L24 6 L42 20 Z", Palette.Moss, Ink, Line);
                c.Shape(Box(20, 24, 28, 33), Palette.Boot, Ink, Thin);
                // The ramp starts at y 33, the sill of the doorway, and lands at y 44, level with
                // the feet of the stilts.
                c.Shape("M20 33 L14 44 L22 44 L28 33 Z", Palette.Oak, Ink, Thin);
            }
        ),
        Icon(
            Key.MarketStall,
            c =>
            {
                c.Shape("M9 44 L9 14 M39 44 L39 14", default, Palette.DarkWood, 3.4f);
                // Four awning stripes, each 9.5 wide, run from x 5 to 43, with even indexes red.
                // The right edge starts from 14.5, which is 5 + 9.5, so a new width must be
                // changed in all three places to keep the stripes touching.
                for (var i = 0; i < 4; i++)
                    c.Shape(
                        Box(5 + i * 9.5f, 8, 14.5f + i * 9.5f, 18),
                        i % 2 == 0 ? Palette.Poppy : Palette.Plaster,
                        Ink,
                        Thin
                    );
                c.Shape(Box(7, 30, 41, 40), Palette.Timber, Ink, Line);
                c.Circle(16, 27, 4, Palette.Butter, Ink, Thin);
                c.Circle(24, 27, 4, Palette.Poppy, Ink, Thin);
                c.Circle(32, 27, 4, Palette.Leaf, Ink, Thin);
            }
        ),
        Icon(
            Key.Orchard,
            c =>
            {
                // Everything in a tree is offset from x. The crowns have radius 10 and centres 20
                // apart, so they meet at x 24, and each covers the top 3 units of its trunk.
                foreach (var x in (ReadOnlySpan<float>)[14, 34])
                {
                    c.Shape(Box(x - 2, 28, x + 2, 44), Palette.Bark, Ink, Thin);
                    c.Circle(x, 21, 10, Palette.Leaf, Ink, Line);
                    c.Circle(x - 4, 19, 2.8f, Palette.Poppy, Ink, 1.2f);
                    c.Circle(x + 4, 24, 2.8f, Palette.Poppy, Ink, 1.2f);
                }
            }
        ),
        Icon(
            Key.BeeHive,
            c =>
            {
                // Boxes are 10 high and start 10 apart, so they stack without gaps from y 42 up to
                // 12, where the roof's base lies. The entrance is cut into the lowest box and must
                // follow it.
                foreach (
                    var (y, colour) in (ReadOnlySpan<(float, Vector4)>)
                        [(32, Palette.Butter), (22, Palette.Timber), (12, Palette.Butter)]
                )
                    c.Shape(Box(10, y, 38, y + 10), colour, Ink, Line);
                c.Shape("M8 12 L24 3 L40 12 Z", Palette.Terracotta, Ink, Line);
                c.Shape(Box(20, 38, 28, 42), Palette.DarkWood, Ink, 1.2f);
            }
        ),
        Icon(
            Key.Woodlot,
            c =>
            {
                c.Shape(Box(4, 34, 44, 44), Palette.Bark, Ink, Line);
                // The crown centre at 26 - r puts the crown's bottom at y 26 whatever its radius,
                // leaving 8 units of stem above the soil at y 34. For r = 9 the stem ends at y 19,
                // inside the crown, which is painted over it.
                foreach (var (x, r) in (ReadOnlySpan<(float, float)>)[(12, 6), (24, 9), (36, 7)])
                {
                    c.Shape(
                        FormattableString.Invariant($"M{x} 34 L{x} {28 - r}"),
                        default,
                        Palette.Bark,
                        2.4f
                    );
                    c.Circle(x, 26 - r, r, Palette.Leaf, Ink, Line);
                }
                c.Shape("M4 36 L44 36 M4 41 L44 41", default, Palette.Timber, 2);
            }
        ),
        Icon(
            Key.Quarry,
            c =>
            {
                c.Shape("M4 44 L6 18 L18 8 L34 10 L44 24 L44 44 Z", Palette.Slate, Ink, Line);
                c.Shape(Box(10, 26, 26, 36), Palette.Stone, Ink, Line);
                c.Shape(Box(18, 16, 34, 26), Palette.Stone, Ink, Line);
                c.Shape("M30 44 L40 30", default, Palette.Oak, 3);
                c.Shape("M35 27 Q41 26 45 31", default, Ink, 2.4f);
            }
        ),
        Icon(
            Key.WishingWell,
            c =>
            {
                c.Shape("M8 30 L40 30 L38 44 L10 44 Z", Palette.Stone, Ink, Line);
                c.Shape("M12 30 L12 14 M36 30 L36 14", default, Palette.DarkWood, 3);
                // Painted after the posts, whose tops at y 14 disappear behind the roof's base at
                // y 16.
                c.Shape("M6 16 L24 4 L42 16 Z", Palette.Terracotta, Ink, Line);
                c.Shape(Box(21, 20, 27, 26), Palette.Timber, Ink, Thin);
                c.Shape("M24 14 L24 20", default, Ink, 1.4f);
            }
        ),
        Icon(Key.Bench, c => Bench(c)),
        Icon(Key.WeatherVane, c => WeatherVane(c)),
        Icon(Key.Sun, c => Sun(c)),
        Icon(Key.Rain, c => Rain(c)),
        Icon(
            Key.FlowerBench,
            c =>
            {
                Bench(c);
                c.Shape(Box(34, 30, 44, 42), Palette.Terracotta, Ink, Thin);
                c.Circle(39, 25, 5, Palette.Petal, Ink, Thin);
                // A default stroke with width 0 leaves the shape without an outline, as small
                // marks such as eyes and nostrils need; an ink line would swallow them.
                c.Circle(39, 25, 1.8f, Palette.Butter, default, 0);
            }
        ),
        Icon(
            Key.Cow,
            c =>
            {
                c.Shape("M10 10 L4 6 L8 14 Z M38 10 L44 6 L40 14 Z", Palette.Butter, Ink, Thin);
                c.Shape("M10 12 Q24 4 38 12 L36 32 Q24 38 12 32 Z", Palette.Plaster, Ink, Line);
                c.Shape("M14 14 Q20 12 20 20 Q14 22 14 14 Z", Palette.DarkWood, default, 0);
                c.Shape(
                    "M13 30 Q24 24 35 30 Q35 42 24 42 Q13 42 13 30 Z",
                    Palette.Petal,
                    Ink,
                    Line
                );
                c.Circle(19, 34, 1.8f, Ink, default, 0);
                c.Circle(29, 34, 1.8f, Ink, default, 0);
            }
        ),
        Icon(
            Key.Trough,
            c =>
            {
                c.Shape("M5 22 L43 22 L39 38 L9 38 Z", Palette.Oak, Ink, Line);
                // The curve is left open, so its fill closes along the rim at y 22 but no line is
                // stroked there. The heap rises to y 19, halfway to the control point.
                c.Shape("M8 22 Q24 16 40 22", Palette.Olive, Ink, Thin);
                c.Shape("M11 38 L11 44 M37 38 L37 44", default, Palette.DarkWood, 3);
            }
        ),
        Icon(
            Key.Boat,
            c =>
            {
                c.Shape("M4 32 L44 32 L38 42 L10 42 Z", Palette.Oak, Ink, Line);
                c.Shape("M24 32 L24 4", default, Ink, 2.6f);
                c.Shape("M26 6 L40 28 L26 28 Z", Palette.Plaster, Ink, Thin);
                c.Shape("M22 10 L10 28 L22 28 Z", Palette.Plaster, Ink, Thin);
            }
        ),
    ];

    /// <summary>
    /// Stores the delegate without running it. The one-argument Vector2 sets both components,
    /// making the picture square, and the name follows the key's text, so a lookup by name depends
    /// on that text staying the same.
    /// </summary>
    internal static Picture Icon(Key type, Action<SKCanvas> draw) =>
        new(type.ToString(), new Vector2(GameIcons.Size), draw);

    /// <summary>
    /// Leaves the wall area from (8,22) to (40,44) for the caller, who must add doors and signs
    /// afterwards or the walls would cover them. The roof follows the walls to hide their top edge,
    /// overlapping by 2 units and overhanging by 4 on each side.
    /// </summary>
    internal static void House(SKCanvas c, Vector4 walls, Vector4 roof)
    {
        c.Shape(Box(8, 22, 40, 44), walls, Ink, Line);
        c.Shape("M4 24 L24 6 L44 24 Z", roof, Ink, Line);
        c.Shape("M10 22 L22 11", default, Shine, 2.2f);
    }

    /// <summary>
    /// The posts go first, so the panel hides them between y 10 and 34 and they show as legs below.
    /// Callers paint their notices afterwards, inside the panel from (8,10) to (40,34).
    /// </summary>
    private static void Board(SKCanvas c, Vector4 face)
    {
        c.Shape("M10 44 L10 8 M38 44 L38 8", default, Palette.DarkWood, 3.4f);
        c.Shape(Box(8, 10, 40, 34), face, Ink, Line);
        c.Shape("M5 10 L24 3 L43 10 Z", Palette.Terracotta, Ink, Thin);
    }

    /// <summary>
    /// Sits left of centre, from x 2 to 38, which leaves room for the flower pot that FlowerBench
    /// adds at x 34 to 44. Centring it would change both icons.
    /// </summary>
    private static void Bench(SKCanvas c)
    {
        c.Shape(Box(4, 14, 36, 22), Palette.Timber, Ink, Line);
        c.Shape(Box(2, 26, 38, 31), Palette.Timber, Ink, Line);
        c.Shape("M7 31 L7 42 M33 31 L33 42", default, Palette.DarkWood, 3.4f);
    }

    private static void WeatherVane(SKCanvas c)
    {
        c.Shape("M24 16 L24 44", default, Palette.DarkWood, 3.4f);
        c.Shape("M10 20 L34 20 L34 16 L42 21 L34 26 L34 22 L10 22 Z", Palette.Butter, Ink, Line);
        c.Circle(24, 10, 5, Palette.Poppy, Ink, Line);
        // The base comes last to cover the foot of the pole, which ends at y 44 inside the box
        // from 41 to 46.
        c.Shape(Box(17, 41, 31, 46), Palette.Stone, Ink, Line);
    }

    private static void Sun(SKCanvas c)
    {
        // Eight separate rays. The upright and level ones run from 15 to 21 units from the centre,
        // and the diagonals nearly match: (13,13) to (9,9) is about 15.6 to 21.2. The disc has
        // radius 11, so a gap stays around it.
        c.Shape(
            "M24 3 L24 9 M24 39 L24 45 M3 24 L9 24 M39 24 L45 24 M9 9 L13 13 M35 35 L39 39 M39 9 L35 13 M13 35 L9 39",
            default,
            Palette.Butter,
            3.4f
        );
        c.Circle(24, 24, 11, Palette.Butter, Ink, Line);
    }

    private static void Rain(SKCanvas c)
    {
        c.Shape(
            "M10 28 Q4 28 4 22 Q4 15 12 15 Q14 7 23 7 Q32 7 34 15 Q44 15 44 22 Q44 28 38 28 Z",
            Palette.Plaster,
            Ink,
            Line
        );
        c.Shape("M14 33 L11 41 M24 33 L21 43 M34 33 L31 41", default, Palette.Glass, 3.4f);
    }

    /// <summary>
    /// Paints shirt, head, hat and then features, so a low hat can cover the forehead but not the
    /// eyes at y 23. The hat path is in canvas coordinates and has to fit a head circle spanning x
    /// 13 to 35 and y 11 to 33.
    /// </summary>
    private static void Face(SKCanvas c, Vector4 shirt, Vector4 hat, string hatPath)
    {
        c.Shape("M8 46 Q8 32 24 32 Q40 32 40 46 Z", shirt, Ink, Line);
        c.Circle(24, 22, 11, Palette.Skin, Ink, Line);
        c.Shape(hatPath, hat, Ink, Line);
        c.Circle(20, 23, 1.6f, Ink, default, 0);
        c.Circle(28, 23, 1.6f, Ink, default, 0);
        c.Shape("M20 28 Q24 31 28 28", default, Ink, 1.4f);
    }

    /// <summary>
    /// Takes four edges, not a width and height, and goes round from the top left. Invariant
    /// formatting matters because path text reads a comma as a separator: 14.5 written as "14,5"
    /// would become two numbers. Box(5, 8, 14.5f, 18) gives "M5 8 L14.5 8 L14.5 18 L5 18 Z".
    /// </summary>
    internal static string Box(float left, float top, float right, float bottom) =>
        FormattableString.Invariant(
            $"M{left} {top} L{right} {top} L{right} {bottom} L{left} {bottom} Z"
        );

    /// <summary>
    /// The radius runs from the centre to a corner, so the shape is 2 × radius wide but only about
    /// 1.73 × radius high.
    /// </summary>
    private static string Hexagon(float x, float y, float radius)
    {
        var corners = Enumerable
            .Range(0, 6)
            .Select(i =>
            {
                // Starting at angle 0 puts corners at the far right and left, with flat edges
                // above and below. For centre (17,17) and radius 7.5 the first corner is (24.5,17)
                // and the second about (20.75,23.5).
                var angle = i * MathF.Tau / 6;
                return FormattableString.Invariant(
                    $"{x + MathF.Cos(angle) * radius} {y + MathF.Sin(angle) * radius}"
                );
            });
        // The separator supplies " L" between corners alone, so the first follows "M" as the
        // starting point and "Z" draws the sixth side.
        return "M" + string.Join(" L", corners) + " Z";
    }
}
