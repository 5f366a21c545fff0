/*
 * Paints crops, feeds and goods, with the palette's colours and the helpers that the static import
 * of PlaceIcons brings in: Icon, Box, Ink, Line, Thin and Shine. The delegates in All layer their
 * shapes from back to front, and several rely on a later shape to hide the ends or seams of an
 * earlier one. IconCatalogue parses the name of each picture in All back into a zone type, so a
 * name that is no Key member would throw when the icons are registered. A clear colour, passed as
 * default, leaves out the fill or the outline.
 */
using System.Numerics;
using Brindor.Content.Drawing;
using Brindor.Content.Models;
using static Brindor.Content.Icons.PlaceIcons;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Content.Icons;

/// <summary>
/// The icons of the newer crops and goods: corn, strawberries, sunflowers and pumpkins, the hens' eggs and the
/// sheep's wool with their feed, what the workshops make of them and the animals' energy snack, each named after its
/// zone type.
/// </summary>
public static class GoodsIcons
{
    /// <summary>
    /// Shares the farm icons' orange, so the pumpkin, the pie and the soup keep one tone.
    /// </summary>
    private static readonly Vector4 Orange = FarmIcons.Orange;

    public static IReadOnlyList<Picture> All { get; } =
    [
        Icon(
            Key.Corn,
            c =>
            {
                c.Shape(
                    "M24 4 Q34 8 33 26 Q32 40 24 42 Q16 40 15 26 Q14 8 24 4 Z",
                    Palette.Butter,
                    Ink,
                    Line
                );
                // Four rows and one upright cut the ear into kernels. The rows grow from 10 units
                // at the top to 14 in the middle, following the ear's width.
                c.Shape(
                    "M19 12 L29 12 M17 19 L31 19 M17 26 L31 26 M18 33 L30 33 M24 6 L24 40",
                    default,
                    Palette.Timber,
                    1.2f
                );
                // Two closed leaves in one path, mirrored about x = 24. They come after the ear to
                // cover its lower sides.
                c.Shape(
                    "M15 22 Q6 34 16 46 Q20 40 22 34 Z M33 22 Q42 34 32 46 Q28 40 26 34 Z",
                    Palette.Leaf,
                    Ink,
                    Thin
                );
            }
        ),
        Icon(
            Key.Strawberry,
            c =>
            {
                c.Shape(
                    "M8 18 Q8 10 24 12 Q40 10 40 18 Q40 32 24 45 Q8 32 8 18 Z",
                    Palette.Poppy,
                    Ink,
                    Line
                );
                // Rows of three, two and one follow the fruit as it narrows towards its tip.
                foreach (
                    var (x, y) in (ReadOnlySpan<(float, float)>)
                        [(16, 20), (24, 22), (32, 20), (19, 29), (29, 29), (24, 36)]
                )
                    c.Circle(x, y, 1.4f, Palette.Butter, default, 0);
                // Drawn after the body, so that the leaves hide the outline along the fruit's top.
                c.Shape("M14 12 L24 4 L34 12 L24 15 Z", Palette.Leaf, Ink, Thin);
                c.Shape("M12 18 Q13 14 18 14", default, Shine, 2);
            }
        ),
        Icon(
            Key.Sunflower,
            c =>
            {
                // Ten round petals stand 36 degrees apart on a circle of radius 13. Neighbouring
                // centres are about 8 units apart, less than a petal's width of 12, so the ring
                // has no gaps.
                for (var i = 0; i < 10; i++)
                {
                    // Tau is a float and is multiplied first, so nothing is lost to integer
                    // division. For i = 1 the angle is 36 degrees and the petal's centre is about
                    // (34.5, 29.6).
                    var angle = MathF.Tau * i / 10;
                    c.Circle(
                        24 + MathF.Cos(angle) * 13,
                        22 + MathF.Sin(angle) * 13,
                        6,
                        Palette.Butter,
                        Ink,
                        Thin
                    );
                }
                // The petals reach inwards to 13 - 6 = 7 units from the centre. A disc of radius 9
                // covers those inner ends, so it has to follow the loop.
                c.Circle(24, 22, 9, Palette.DarkWood, Ink, Line);
                // Starts at y = 35, below the disc's edge at 31, and passes over the two lowest
                // petals.
                c.Shape("M24 35 L24 47", default, Palette.Leaf, 3);
            }
        ),
        Icon(
            Key.Pumpkin,
            c =>
            {
                c.Shape(
                    "M24 12 Q44 10 44 28 Q44 44 24 44 Q4 44 4 28 Q4 10 24 12 Z",
                    Orange,
                    Ink,
                    Line
                );
                // The outer ribs bow away from the straight middle one, which makes the flat body
                // look round.
                c.Shape(
                    "M16 14 Q10 28 16 43 M32 14 Q38 28 32 43 M24 12 L24 44",
                    default,
                    Palette.Terracotta,
                    1.6f
                );
                // The stem's foot at y = 13 covers the top of the middle rib, which starts at y =
                // 12.
                c.Shape("M22 13 L23 5 L28 4 L27 13 Z", Palette.Leaf, Ink, Thin);
                c.Shape("M9 24 Q10 18 15 16", default, Shine, 2);
            }
        ),
        Icon(
            Key.Egg,
            c =>
            {
                // The sides are widest at y = 28, below the middle of the shape at 24, which puts
                // the blunt end at the bottom.
                c.Shape(
                    "M24 4 Q38 6 39 28 Q39 44 24 44 Q9 44 9 28 Q10 6 24 4 Z",
                    Palette.Plaster,
                    Ink,
                    Line
                );
                c.Shape("M16 18 Q18 11 23 9", default, Shine, 2.6f);
            }
        ),
        Icon(
            Key.Wool,
            c =>
            {
                // Each puff has a full outline, and a later one covers part of those before it.
                foreach (
                    var (x, y, r) in (ReadOnlySpan<(float, float, float)>)
                        [(14, 28, 9), (24, 20, 11), (34, 28, 9), (24, 33, 10)]
                )
                    c.Circle(x, y, r, Palette.Plaster, Ink, Line);
                // A patch without an outline, from y = 25 to 34 at its middle, paints over the
                // lines where the puffs cross, so the fleece reads as one mass.
                c.Shape("M10 30 Q24 20 38 30 Q24 38 10 30 Z", Palette.Plaster, default, 0);
                c.Shape("M18 16 Q21 12 26 12", default, Shine, 2);
            }
        ),
        Icon(
            Key.ChickenFeed,
            c =>
            {
                c.Shape("M6 26 L42 26 Q40 42 24 42 Q8 42 6 26 Z", Palette.Denim, Ink, Line);
                // The heap's flat base lies on the bowl's rim at y = 26 and is 2 units narrower at
                // each end.
                c.Shape("M8 26 Q14 16 24 17 Q34 16 40 26 Z", Palette.Butter, Ink, Thin);
                // The grains stay between y = 20 and 24, on the heap and above the rim.
                foreach (
                    var (x, y) in (ReadOnlySpan<(float, float)>)
                        [(16, 22), (22, 20), (28, 21), (33, 23), (25, 24)]
                )
                    c.Circle(x, y, 1.8f, Palette.Timber, default, 0);
            }
        ),
        Icon(
            Key.SheepFeed,
            c =>
            {
                // Box takes left, top, right and bottom. The lines below repeat these edges as
                // plain numbers, so a change of size must be made in each of them.
                c.Shape(Box(5, 14, 43, 40), Palette.Butter, Ink, Line);
                c.Shape("M5 22 L43 22 M5 31 L43 31", default, Palette.Timber, 1.4f);
                // The ties run the bale's full height, 14 to 40, and are drawn over the straw
                // lines they hold down.
                c.Shape("M16 14 L16 40 M32 14 L32 40", default, Palette.Bark, 2.6f);
                // Loose stalks start on the top edge at y = 14 and stick out upwards.
                c.Shape("M9 14 L7 8 M22 14 L23 7 M38 14 L41 9", default, Palette.Olive, 2);
            }
        ),
        Icon(
            Key.Butter,
            c =>
            {
                c.Shape("M3 38 L45 38 L40 44 L8 44 Z", Palette.Glass, Ink, Line);
                c.Shape("M10 22 L32 18 L40 24 L40 36 L10 36 Z", Palette.Butter, Ink, Line);
                // The lines meet at the near corner (18, 28) and divide the flat outline into a
                // top, an end and a long side.
                c.Shape("M10 22 L18 28 L40 24 M18 28 L18 36", default, Ink, 1.4f);
            }
        ),
        Icon(
            Key.Cake,
            c =>
            {
                c.Shape(Box(8, 26, 40, 42), Palette.Timber, Ink, Line);
                // The upper tier ends at y = 26, where the lower one begins, and is 4 units
                // narrower at each side.
                c.Shape(Box(12, 14, 36, 26), Palette.Petal, Ink, Line);
                c.Shape("M8 32 L40 32", default, Palette.Plaster, 2.4f);
                // Three equal waves of 8 units span the tier from 12 to 36. A quadratic curve goes
                // only halfway to its control point, so they dip to y = 20, not 22.
                c.Shape(
                    "M12 18 Q16 22 20 18 Q24 22 28 18 Q32 22 36 18",
                    default,
                    Palette.Plaster,
                    2
                );
                // The cherry's lowest point is 10 + 4 = 14, the top of the upper tier.
                c.Circle(24, 10, 4, Palette.Poppy, Ink, Thin);
            }
        ),
        Icon(
            Key.PumpkinPie,
            c =>
            {
                c.Shape("M4 30 L24 12 L44 30 L44 38 L4 38 Z", Palette.Timber, Ink, Line);
                // The filling is a smaller triangle inside the crust, which leaves a rim of pastry
                // around it.
                c.Shape("M8 29 L24 15 L40 29 Z", Orange, Ink, Thin);
                c.Shape("M4 38 Q14 34 24 38 Q34 34 44 38", default, Palette.Oak, 2);
                c.Circle(24, 24, 3, Palette.Plaster, Ink, 1.2f);
            }
        ),
        Icon(
            Key.StrawberryJam,
            c =>
            {
                c.Shape(
                    "M10 16 L38 16 L38 42 Q38 45 35 45 L13 45 Q10 45 10 42 Z",
                    Palette.Berry,
                    Ink,
                    Line
                );
                // The lid's lower corners are the jar's upper ones, (10, 16) and (38, 16), so the
                // two shapes meet without a step.
                c.Shape("M8 8 L40 8 L38 16 L10 16 Z", Palette.Plaster, Ink, Line);
                c.Shape("M14 8 L18 16 M22 8 L26 16 M30 8 L34 16", default, Palette.Poppy, 2.4f);
                c.Shape(Box(15, 24, 33, 34), Palette.Plaster, Ink, Thin);
                // Centred on the label, which runs from 15 to 33 across and from 24 to 34 down.
                c.Circle(24, 29, 3, Palette.Poppy, default, 0);
            }
        ),
        Icon(
            Key.Lollipop,
            c =>
            {
                // The stick's outline is a wider dark line under the pale one: 6 against 3.4
                // leaves 1.3 on either side. The pale line stops one unit sooner, so the foot is
                // dark too.
                c.Shape("M24 30 L24 46", default, Ink, 6);
                c.Shape("M24 30 L24 45", default, Palette.Plaster, 3.4f);
                // The head reaches down to y = 32 and hides the stick's top at 30.
                c.Circle(24, 18, 14, Palette.Poppy, Ink, Line);
                c.Shape(
                    "M24 18 Q24 12 30 14 Q34 20 28 26 Q18 30 14 20 Q14 8 26 6",
                    default,
                    Palette.Plaster,
                    3
                );
            }
        ),
        Icon(
            Key.SunflowerOil,
            c =>
            {
                c.Shape(
                    "M20 4 L28 4 L28 12 L34 20 L34 44 L14 44 L14 20 L20 12 Z",
                    Palette.Butter,
                    Ink,
                    Line
                );
                // Covers the bottle's open-looking neck at y = 4 and stands out one unit beyond it
                // on both sides.
                c.Shape(Box(19, 1, 29, 6), Palette.Leaf, Ink, Thin);
                // Takes a pale stroke in place of the usual dark one, which sets a light ring
                // around the dark disc.
                c.Circle(24, 32, 5, Palette.DarkWood, Palette.Plaster, 2.4f);
                c.Shape("M18 20 L18 26", default, Shine, 2.4f);
            }
        ),
        Icon(
            Key.Popcorn,
            c =>
            {
                // The puffs come before the bucket, whose rim at y = 20 then cuts off the lower
                // ones; those reach down to 24.
                foreach (
                    var (x, y) in (ReadOnlySpan<(float, float)>)
                        [(15, 14), (24, 10), (33, 14), (20, 18), (29, 18)]
                )
                    c.Circle(x, y, 6, Palette.Plaster, Ink, Thin);
                c.Shape("M9 20 L39 20 L35 45 L13 45 Z", Palette.Plaster, Ink, Line);
                // The outer stripes lean inwards by 2 units on their way down, in keeping with the
                // bucket's taper.
                c.Shape("M16 20 L18 45 M24 20 L24 45 M32 20 L30 45", default, Palette.Poppy, 4);
            }
        ),
        Icon(
            Key.Soup,
            c =>
            {
                c.Shape("M5 24 L43 24 Q42 42 24 42 Q6 42 5 24 Z", Palette.Denim, Ink, Line);
                // The path is left open: the fill closes it along y = 24, while the stroke follows
                // the curve alone. The soup thus rises 2 units above the rim without a second line
                // across it.
                c.Shape("M7 24 Q24 20 41 24", Orange, Ink, Thin);
                c.Shape(
                    "M16 18 Q13 13 16 8 M24 18 Q21 13 24 8 M32 18 Q29 13 32 8",
                    default,
                    Palette.Slate,
                    2
                );
                c.Shape("M10 30 Q12 36 17 38", default, Shine, 2);
            }
        ),
        Icon(
            Key.Yarn,
            c =>
            {
                c.Circle(22, 24, 16, Palette.Berry, Ink, Line);
                // Three curved strands in one path suggest the winding and the roundness of the
                // ball.
                c.Shape(
                    "M10 16 Q22 22 32 12 M8 26 Q22 30 36 18 M12 34 Q24 36 36 28",
                    default,
                    Palette.Petal,
                    1.8f
                );
                c.Shape("M36 34 Q44 38 42 46", default, Palette.Berry, 2.4f);
            }
        ),
        Icon(
            Key.Sweater,
            c =>
            {
                c.Shape(
                    "M17 6 Q24 11 31 6 L44 14 L40 26 L35 23 L35 44 L13 44 L13 23 L8 26 L4 14 Z",
                    Palette.Leaf,
                    Ink,
                    Line
                );
                // The bands run from 13 to 35, exactly the width of the trunk between the sleeves.
                c.Shape("M13 32 L35 32 M13 37 L35 37", default, Palette.Plaster, 2);
                // Shares the neckline's ends but dips to y = 10 where the neckline dips to 8.5, so
                // the collar hangs below the edge.
                c.Shape("M17 6 Q24 14 31 6", default, Palette.Moss, 2.4f);
            }
        ),
        Icon(
            Key.Bricks,
            c =>
            {
                c.Shape(Box(4, 30, 23, 42), Palette.Brick, Ink, Line);
                c.Shape(Box(25, 30, 44, 42), Palette.Brick, Ink, Line);
                // Centred on x = 24, it bridges the gap between the two lower bricks, from 23 to
                // 25.
                c.Shape(Box(14, 16, 34, 28), Palette.Brick, Ink, Line);
                c.Shape("M17 19 L27 19", default, Shine, 2);
            }
        ),
        // The snack a well-fed animal now and then leaves: an oat bar with a spark of energy on it.
        Icon(
            Key.AnimalEnergyItem1,
            c =>
            {
                // The corners are quadratic curves that start 6 units from each corner point.
                c.Shape(
                    "M6 20 Q6 14 12 14 L36 14 Q42 14 42 20 L42 32 Q42 38 36 38 L12 38 Q6 38 6 32 Z",
                    Palette.Timber,
                    Ink,
                    Line
                );
                c.Shape(
                    "M14 20 L14 32 M22 20 L22 32 M30 20 L30 32",
                    default,
                    Palette.DarkWood,
                    1.4f
                );
                // The bolt comes last and runs from y = 4 to 42, past the bar's 14 to 38 at both
                // ends, so it stays readable against it.
                c.Shape(
                    "M27 4 L17 24 L24 24 L21 42 L33 20 L26 20 L29 4 Z",
                    Palette.Butter,
                    Ink,
                    Thin
                );
            }
        ),
    ];
}
