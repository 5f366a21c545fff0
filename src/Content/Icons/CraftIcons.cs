/*
 * Draws the pictures of workshops, animals and their feeders, kept in one list that is built when
 * the class is initialised. The workshops start from the House helper and put a sign of their
 * craft on top, while the animals and feeders are drawn from nothing. House, Box, the ink and the
 * stroke widths come through the static using of PlaceIcons, so a change there alters these
 * pictures too. Shapes are painted from back to front, and many rely on a later shape to hide
 * loose ends.
 */
using Brindor.Content.Drawing;
using Brindor.Content.Models;
using static Brindor.Content.Icons.PlaceIcons;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Content.Icons;

/// <summary>
/// The icons of the crafts' workshops, the hen, the sheep and their feeders, in the style of the other places: a
/// dark outline, flat bodies and one highlight, each named after its zone type.
/// </summary>
public static class CraftIcons
{
    public static IReadOnlyList<Picture> All { get; } =
    [
        Icon(
            Key.Masonry,
            c =>
            {
                // The house comes first, as the bricks would vanish behind its wall.
                House(c, Palette.Stone, Palette.Oak);
                // Two bricks 11 wide leave a gap of 2 between x = 23 and 25; the third, from 18.5
                // to 29.5, sits centred over that gap like a laid course.
                c.Shape(Box(12, 33, 23, 39), Palette.Brick, Ink, Thin);
                c.Shape(Box(25, 33, 36, 39), Palette.Brick, Ink, Thin);
                c.Shape(Box(18.5f, 26, 29.5f, 32), Palette.Brick, Ink, Thin);
            }
        ),
        Icon(
            Key.OilMill,
            c =>
            {
                House(c, Palette.Plaster, Palette.Butter);
                c.Shape(
                    "M24 25 Q31 34 30 37 Q29 42 24 42 Q19 42 18 37 Q17 34 24 25 Z",
                    Palette.Butter,
                    Ink,
                    Line
                );
                c.Shape("M21 35 Q21 32 23 30", default, Shine, 2);
            }
        ),
        Icon(
            Key.Kitchen,
            c =>
            {
                House(c, Palette.Plaster, Palette.Moss);
                // The puff reaches below y = 8, where the chimney starts, so the chimney painted
                // next covers its foot.
                c.Circle(36, 5, 3.5f, Palette.Foam, Ink, Thin);
                c.Shape(Box(31, 8, 37, 18), Palette.Stone, Ink, Line);
                c.Shape("M13 31 L35 31 Q34 41 24 41 Q14 41 13 31 Z", Palette.Denim, Ink, Line);
                // Painted along the pot's upper edge at y = 31, over the ink line there, to make a
                // coloured rim.
                c.Shape("M15 31 L33 31", default, Palette.Poppy, 2.4f);
                c.Shape("M20 28 Q18 25 20 23 M27 28 Q25 25 27 23", default, Ink, 1.4f);
            }
        ),
        Icon(
            Key.Loom,
            c =>
            {
                House(c, Palette.Lilac, Palette.Berry);
                // The sticks cross at 24, 34, exactly the centre of the ball of yarn, which hides
                // the crossing and leaves just their ends in view.
                c.Shape("M14 42 L34 26 M14 26 L34 42", default, Palette.Timber, 2.4f);
                c.Circle(24, 34, 7, Palette.Berry, Ink, Line);
                c.Shape("M18 31 Q24 35 30 31 M18 37 Q24 33 30 37", default, Palette.Petal, 1.4f);
            }
        ),
        Icon(
            Key.Chicken,
            c =>
            {
                // Legs and tail come before the body so that it covers where they join.
                c.Shape("M30 40 L29 46 M20 40 L19 46", default, Palette.Butter, 2.6f);
                c.Shape("M34 24 L44 12 L42 24 L46 20 L42 32 Z", Palette.Bark, Ink, Line);
                c.Shape(
                    "M10 28 Q10 18 18 18 Q26 24 38 22 Q44 34 34 40 Q22 44 14 38 Q9 34 10 28 Z",
                    Palette.Timber,
                    Ink,
                    Line
                );
                // The head overlaps the body and is painted after it; comb, beak, wattle and eye
                // then need to follow the head.
                c.Circle(15, 14, 7, Palette.Timber, Ink, Line);
                c.Shape("M10 9 Q12 3 15 7 Q17 2 19 8", Palette.Poppy, Ink, Thin);
                c.Shape("M8 13 L3 15 L8 17 Z", Palette.Butter, Ink, Thin);
                c.Shape("M10 19 Q9 23 12 22", Palette.Poppy, Ink, Thin);
                c.Circle(13, 13, 1.5f, Ink, default, 0);
                c.Shape("M20 30 Q26 34 32 30", default, Palette.Oak, 2);
            }
        ),
        Icon(
            Key.Sheep,
            c =>
            {
                c.Shape(
                    "M16 36 L16 45 M24 37 L24 45 M32 36 L32 45",
                    default,
                    Palette.DarkWood,
                    3.4f
                );
                // Each tuple is a centre and a radius, and the overlapping circles make the woolly
                // edge. The cast gives the bracketed list a type, as a collection expression has
                // none of its own for foreach to use.
                foreach (
                    var (x, y, r) in (ReadOnlySpan<(float, float, float)>)
                        [(20, 26, 9), (30, 24, 9), (36, 31, 8), (26, 33, 9), (17, 33, 8)]
                )
                    c.Circle(x, y, r, Palette.Plaster, Ink, Line);
                // A patch in the fleece's colour, without an outline, paints over ink lines left
                // inside the body where the circles overlap. It must stay after the loop and
                // before the head.
                c.Shape("M13 26 Q24 20 34 30 Q24 38 16 34 Z", Palette.Plaster, default, 0);
                c.Shape(
                    "M4 20 Q4 13 11 13 Q16 13 16 20 Q16 27 10 28 Q4 27 4 20 Z",
                    Palette.DarkWood,
                    Ink,
                    Line
                );
                c.Shape("M4 16 L0 20 M15 15 L19 18", default, Palette.DarkWood, 3);
                c.Circle(7.5f, 19, 1.5f, Palette.Plaster, default, 0);
                c.Circle(12.5f, 19, 1.5f, Palette.Plaster, default, 0);
                // The tuft comes last, over the top of the dark head, and so ties it to the
                // fleece.
                c.Circle(10, 12, 4, Palette.Plaster, Ink, Thin);
            }
        ),
        Icon(
            Key.ChickenFeeder,
            c =>
            {
                c.Shape("M4 34 Q4 44 24 44 Q44 44 44 34 Z", Palette.Timber, Ink, Line);
                c.Shape("M6 34 Q14 28 24 30 Q34 28 42 34 Z", Palette.Butter, Ink, Thin);
                // The hopper is painted over the grain and ends at y = 33, just above the trough's
                // rim at 34, so the grain seems to spill out from under it.
                c.Shape("M17 33 L15 14 L33 14 L31 33 Z", Palette.Stone, Ink, Line);
                c.Shape("M12 15 L24 4 L36 15 Z", Palette.Slate, Ink, Line);
                c.Shape("M19 17 L20 29", default, Shine, 2);
            }
        ),
        Icon(
            Key.HayRack,
            c =>
            {
                c.Shape("M10 46 L14 12 M38 46 L34 12", default, Palette.DarkWood, 3.4f);
                c.Shape(
                    "M8 22 Q12 12 24 13 Q36 12 40 22 Q36 32 24 32 Q12 32 8 22 Z",
                    Palette.Butter,
                    Ink,
                    Line
                );
                c.Shape("M14 16 L12 10 M24 14 L25 8 M33 16 L36 10", default, Palette.Olive, 2);
                // Rails and slats follow the hay, which therefore appears to lie inside the rack.
                c.Shape("M8 22 L16 36 L32 36 L40 22", default, Palette.Timber, 3);
                c.Shape("M16 22 L20 36 M24 22 L24 36 M32 22 L28 36", default, Palette.Timber, 2.2f);
                // The roof is a bent band that covers the tops of the posts: at x = 14 it spans y
                // = 9 to 13, and the post ends at 12.
                c.Shape("M4 14 L24 4 L44 14 L40 16 L24 8 L8 16 Z", Palette.Terracotta, Ink, Thin);
            }
        ),
        Icon(
            Key.AnimalSpawnPoint,
            c =>
            {
                // The sand patch forms the ground and has to precede the straws strewn over it.
                c.Shape(
                    "M4 32 Q8 22 24 22 Q40 22 44 32 Q40 42 24 42 Q8 42 4 32 Z",
                    Palette.WetSand,
                    Ink,
                    Line
                );
                c.Shape(
                    "M10 30 L22 34 M16 38 L30 28 M26 36 L38 32 M20 27 L34 38",
                    default,
                    Palette.Butter,
                    2.4f
                );
            }
        ),
    ];
}
