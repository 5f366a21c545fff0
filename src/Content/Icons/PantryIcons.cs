/*
 * Paints crops, animal produce, feeds and workshop goods as named pictures, each a delegate in All
 * that lays shapes from back to front. The private Icon names a picture after its Key, so a name
 * cannot drift from its zone type. Sets of repeated dots and puffs are kept in tables above All,
 * which the delegates loop over when they run; in the puff tables the order decides which one lies
 * in front. Colours that several pictures share are fields here, and the rest come from Palette.
 */
using System.Numerics;
using Brindor.Content.Drawing;
using Brindor.Content.Models;
using SkiaSharp;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Content.Icons;

/// <summary>
/// The icons of the later crops, of what hens and sheep give, and of what the kitchen, the mill, the loom and the
/// mason make, each named after its zone type.
/// </summary>
public static class PantryIcons
{
    /// <summary>
    /// A stroke is centred on its path, so 1.3 units fall inside the shape and 1.3 outside. The
    /// wool's second pass depends on this number.
    /// </summary>
    private const float Line = 2.6f;
    private const float Thin = 1.6f;

    private static readonly Vector4 Ink = GameIcons.Outline;
    private static readonly Vector4 Shine = new(1, 1, 1, 0.55f);
    private static readonly Vector4 Cream = new(0.99f, 0.95f, 0.84f, 1);
    private static readonly Vector4 Pumpkin = new(0.95f, 0.55f, 0.16f, 1);
    private static readonly Vector4 Crust = new(0.82f, 0.56f, 0.28f, 1);
    private static readonly Vector4 Seed = new(0.42f, 0.26f, 0.14f, 1);
    private static readonly Vector4 Oil = new(0.98f, 0.8f, 0.2f, 1);
    private static readonly Vector4 Glass = new(0.86f, 0.94f, 0.96f, 1);
    /// <summary>
    /// Slightly transparent, so the background tints the wisps.
    /// </summary>
    private static readonly Vector4 Steam = new(1, 1, 1, 0.8f);

    // Above the icons: static fields start in the order they are written.
    private const int SunflowerPetals = 12;

    /// <summary>
    /// Centres only, in rows of three, two and one that narrow with the fruit.
    /// </summary>
    private static readonly (float X, float Y)[] StrawberrySeeds =
    [
        (16, 22),
        (24, 20),
        (32, 22),
        (20, 29),
        (28, 29),
        (24, 36),
    ];

    /// <summary>
    /// Used twice by the wool icon, once with outlines and once without, so both passes stay in
    /// step when a puff moves.
    /// </summary>
    private static readonly (float X, float Y, float R)[] WoolPuffs =
    [
        (15, 26, 9),
        (25, 20, 10),
        (34, 27, 9),
        (22, 33, 9),
        (31, 35, 7),
    ];

    /// <summary>
    /// The heap they lie on crests at y = 20, so the grain at (22, 19) breaks its edge.
    /// </summary>
    private static readonly (float X, float Y)[] Grains =
    [
        (17, 22),
        (22, 19),
        (27, 21),
        (32, 22),
        (24, 24),
    ];

    /// <summary>
    /// Listed from back to front: the small puff at the top comes last and overlaps the two below
    /// it.
    /// </summary>
    private static readonly (float X, float Y, float R)[] PopcornPuffs =
    [
        (14, 16, 5),
        (21, 12, 6),
        (28, 13, 6),
        (34, 16, 5),
        (24, 7, 4.5f),
    ];

    public static IReadOnlyList<Picture> All { get; } =
    [
        Icon(
            Key.Corn,
            c =>
            {
                c.Shape(
                    "M24 5 Q34 8 33 26 Q32 40 24 44 Q16 40 15 26 Q14 8 24 5 Z",
                    Palette.Butter,
                    Ink,
                    Line
                );
                c.Shape(
                    "M19 14 L29 14 M18 20 L30 20 M18 26 L30 26 M19 32 L29 32",
                    default,
                    Oil,
                    Thin
                );
                // The husks are mirrored about x = 24 but are separate shapes, so that each can
                // take its own green. They follow the ear to cover its lower sides.
                c.Shape("M24 44 Q10 40 8 22 Q16 30 20 42 Z", Palette.Leaf, Ink, Thin);
                c.Shape("M24 44 Q38 40 40 22 Q32 30 28 42 Z", Palette.Moss, Ink, Thin);
                c.Shape("M21 10 Q23 8 26 8", default, Shine, 2);
            }
        ),
        Icon(
            Key.Strawberry,
            c =>
            {
                c.Shape("M9 17 Q24 9 39 17 Q40 32 24 44 Q8 32 9 17 Z", Palette.Poppy, Ink, Line);
                // Drawn over the fruit to hide the outline along its top.
                c.Shape("M14 14 L20 6 L24 12 L28 6 L34 14 Q24 19 14 14 Z", Palette.Leaf, Ink, Thin);
                foreach (var (x, y) in StrawberrySeeds)
                    c.Circle(x, y, 1.1f, Palette.Butter, default, 0);
                c.Shape("M14 21 Q15 18 18 18", default, Shine, 2);
            }
        ),
        Icon(
            Key.Pumpkin,
            c =>
            {
                c.Shape(
                    "M24 14 Q44 12 43 29 Q42 43 24 42 Q6 43 5 29 Q4 12 24 14 Z",
                    Pumpkin,
                    Ink,
                    Line
                );
                // The inner ribs share both ends, (24, 15) and (24, 42), and bow apart. Their
                // control points at 17 and 31 bring them only to 20.5 and 27.5.
                c.Shape(
                    "M24 15 Q17 28 24 42 M24 15 Q31 28 24 42 M14 16 Q9 29 15 41 M34 16 Q39 29 33 41",
                    default,
                    Crust,
                    Thin
                );
                // Covers the point where the inner ribs meet, so it has to come after them.
                c.Shape("M22 15 Q21 8 26 5 L28 8 Q25 10 26 15 Z", Palette.Bark, Ink, Thin);
                c.Shape("M11 22 Q12 18 16 17", default, Shine, 2);
            }
        ),
        Icon(
            Key.Sunflower,
            c =>
            {
                for (var petal = 0; petal < SunflowerPetals; petal++)
                {
                    // Save and Restore confine the turn to one petal. Without them the angles
                    // would add up, 0, 30, 90, 180 and so on, and the disc and stalk drawn
                    // afterwards would be turned as well.
                    c.Save();
                    // Turns the canvas about the flower's centre, so one upright petal serves for
                    // all twelve. The float 360 avoids integer division, which would matter for a
                    // count that does not divide 360.
                    c.RotateDegrees(petal * 360f / SunflowerPetals, 24, 22);
                    c.Shape("M24 4 Q28 11 24 15 Q20 11 24 4 Z", Palette.Butter, Ink, Thin);
                    c.Restore();
                }
                // The petals' roots are 22 - 15 = 7 units from the centre, so a radius of 8 hides
                // them.
                c.Circle(24, 22, 8, Seed, Ink, Line);
                c.Shape(
                    "M20 20 L22 22 M25 18 L27 20 M24 24 L26 26",
                    default,
                    Palette.DarkWood,
                    Thin
                );
                // Starts on the disc's lower edge, 22 + 8 = 30, and runs over the lowest petal.
                c.Shape("M24 30 Q22 38 24 46", default, Palette.Leaf, 3);
            }
        ),
        Icon(
            Key.Egg,
            c =>
            {
                // Widest at y = 28, below the middle of its height, so the blunt end is down.
                c.Shape(
                    "M24 6 Q37 7 38 28 Q38 43 24 43 Q10 43 10 28 Q11 7 24 6 Z",
                    Cream,
                    Ink,
                    Line
                );
                c.Shape("M16 19 Q18 12 23 11", default, Shine, 2.6f);
            }
        ),
        Icon(
            Key.Wool,
            c =>
            {
                // The first pass draws the puffs with outlines, which leaves lines across the
                // fleece where they overlap.
                foreach (var (x, y, r) in WoolPuffs)
                    c.Circle(x, y, r, Cream, Ink, Line);
                // The second pass paints those inner lines over. An outline reaches 1.3 units
                // inside its circle, so a radius smaller by 1.4 just spares a puff's own line: for
                // a radius of 9 the fill ends at 7.6 and the line starts at 7.7. A larger fill
                // would eat into the outer edge.
                foreach (var (x, y, r) in WoolPuffs)
                    c.Circle(x, y, r - 1.4f, Cream, default, 0);
                c.Shape("M14 22 Q16 20 19 21 M26 17 Q28 15 31 16", default, Palette.Stone, Thin);
            }
        ),
        Icon(
            Key.ChickenFeed,
            c =>
            {
                c.Shape("M6 26 L42 26 Q40 42 24 42 Q8 42 6 26 Z", Palette.Terracotta, Ink, Line);
                // The heap's base lies on the bowl's rim at y = 26, 2 units short of it at both
                // ends.
                c.Shape("M8 26 Q24 14 40 26 Z", Palette.Butter, Ink, Thin);
                foreach (var (x, y) in Grains)
                    c.Circle(x, y, 1.6f, Oil, Ink, 0.8f);
                c.Shape("M12 32 L36 32", default, Palette.Brick, Thin);
            }
        ),
        Icon(
            Key.SheepFeed,
            c =>
            {
                // A bale of hay, so that it never reads as the cow's bucket of feed.
                c.RoundRect(new SKRect(5, 14, 43, 40), 6, Palette.Butter, Ink, Line);
                c.Shape("M9 20 L39 20 M9 27 L39 27 M9 34 L39 34", default, Palette.Olive, Thin);
                // The ties cross the straw lines, so they come after them, and they span the
                // bale's height from 14 to 40.
                c.Shape("M16 14 L16 40 M32 14 L32 40", default, Palette.Bark, 2.6f);
                c.Shape(
                    "M6 14 L3 10 M12 14 L11 9 M38 14 L40 9 M43 18 L46 15",
                    default,
                    Palette.Olive,
                    Thin
                );
            }
        ),
        Icon(
            Key.Butter,
            c =>
            {
                c.Shape("M4 34 Q24 44 44 34 L44 37 Q24 47 4 37 Z", Glass, Ink, Thin);
                c.Shape("M10 20 L30 14 L40 20 L40 30 L20 36 L10 30 Z", Palette.Butter, Ink, Line);
                // Three edges meet at the near corner (20, 26) and split the outline into a top
                // and two sides.
                c.Shape("M10 20 L20 26 L40 20 M20 26 L20 36", default, Ink, Thin);
                c.Shape("M14 21 L26 17", default, Shine, 2.2f);
            }
        ),
        Icon(
            Key.Cake,
            c =>
            {
                c.Shape("M8 24 L40 24 L40 42 L8 42 Z", Crust, Ink, Line);
                c.Shape("M8 31 L40 31 L40 34 L8 34 Z", Cream, Ink, Thin);
                // The lower edge returns to y = 24, the top of the cake, between four drips that
                // hang 2 to 2.5 units below it. It is drawn after the cake to cover that edge.
                c.Shape(
                    "M7 24 Q7 16 24 16 Q41 16 41 24 Q37 28 33 24 Q29 29 24 24 Q19 29 15 24 Q11 28 7 24 Z",
                    Cream,
                    Ink,
                    Line
                );
                // Rests on the icing: 12 + 4 = 16, the height of the icing's top.
                c.Circle(24, 12, 4, Palette.Poppy, Ink, Thin);
                c.Shape("M24 8 L26 5", default, Palette.Leaf, 2);
            }
        ),
        Icon(
            Key.PumpkinPie,
            c =>
            {
                c.Shape("M6 36 L24 10 L42 36 Q24 42 6 36 Z", Pumpkin, Ink, Line);
                // Its upper edge is the same curve as the filling's lower one, so the two meet
                // without a gap; change both together.
                c.Shape("M6 36 Q24 42 42 36 L42 40 Q24 46 6 40 Z", Crust, Ink, Line);
                c.Shape("M18 26 Q24 22 30 26", default, Cream, 3);
            }
        ),
        Icon(
            Key.StrawberryJam,
            c =>
            {
                c.Shape(
                    "M11 16 L37 16 L37 40 Q37 43 34 43 L14 43 Q11 43 11 40 Z",
                    Palette.Berry,
                    Ink,
                    Line
                );
                // Reaches one unit below the jar's top at y = 16 and is drawn later, so it hides
                // that edge.
                c.Shape("M8 9 L40 9 L37 17 L11 17 Z", Palette.Petal, Ink, Line);
                c.Shape("M13 11 L17 15 M21 11 L25 15 M29 11 L33 15", default, Cream, Thin);
                c.RoundRect(new SKRect(16, 25, 32, 34), 2, Cream, Ink, Thin);
                c.Shape("M15 22 L15 38", default, Shine, 2.4f);
            }
        ),
        Icon(
            Key.Lollipop,
            c =>
            {
                // A wide dark line under a narrower pale one gives the stick its outline, 1.2
                // units on either side.
                c.Shape("M24 28 L24 46", default, Ink, 5.4f);
                c.Shape("M24 28 L24 46", default, Cream, 3f);
                // Reaches down to y = 30 and covers the stick's upper end at 28.
                c.Circle(24, 17, 13, Palette.Petal, Ink, Line);
                c.Shape(
                    "M24 17 Q24 11 30 13 Q34 18 28 24 Q20 27 15 20 Q14 10 24 6",
                    default,
                    Palette.Poppy,
                    2.6f
                );
                c.Shape("M15 13 Q17 9 21 8", default, Shine, 2);
            }
        ),
        Icon(
            Key.SunflowerOil,
            c =>
            {
                c.Shape(
                    "M20 4 L28 4 L28 12 Q37 16 37 26 L37 40 Q37 44 33 44 L15 44 Q11 44 11 40 L11 26 Q11 16 20 12 Z",
                    Oil,
                    Ink,
                    Line
                );
                // The stopper is 2 units wider than the neck on both sides and hides its top edge
                // at y = 4.
                c.RoundRect(new SKRect(18, 2, 30, 7), 1.5f, Palette.Bark, Ink, Thin);
                c.Circle(24, 31, 5, Palette.Butter, Ink, Thin);
                // Shares its centre with the circle before it, so the two read as a flower on the
                // label.
                c.Circle(24, 31, 2, Seed, default, 0);
                c.Shape("M15 24 L15 38", default, Shine, 2.4f);
            }
        ),
        Icon(
            Key.Popcorn,
            c =>
            {
                // The puffs are drawn first, so the bucket's front, from y = 18 down, hides the
                // lower parts of those that reach below its rim.
                foreach (var (x, y, r) in PopcornPuffs)
                    c.Circle(x, y, r, Cream, Ink, Thin);
                c.Shape("M10 18 L38 18 L34 44 L14 44 Z", Cream, Ink, Line);
                // Filled shapes, not strokes, so the stripes can taper with the bucket: 5 units
                // wide at the rim and 4 at the base.
                c.Shape(
                    "M16 18 L18 44 L22 44 L21 18 Z M27 18 L26 44 L30 44 L32 18 Z",
                    Palette.Poppy,
                    default,
                    0
                );
                // The stripes cover the outline at the rim and the base, so it is stroked again
                // without a fill. The path must stay the same as the bucket's above.
                c.Shape("M10 18 L38 18 L34 44 L14 44 Z", default, Ink, Line);
            }
        ),
        Icon(
            Key.Soup,
            c =>
            {
                c.Shape(
                    "M18 14 Q15 10 18 6 M24 14 Q21 9 24 4 M30 14 Q27 10 30 6",
                    default,
                    Steam,
                    2
                );
                c.Shape("M5 22 L43 22 Q42 40 24 42 Q6 40 5 22 Z", Palette.Denim, Ink, Line);
                // The two curves part to y = 19.5 and 25, which shows the soup's surface as if
                // seen from slightly above.
                c.Shape("M6 22 Q24 28 42 22 Q24 17 6 22 Z", Pumpkin, Ink, Thin);
                c.Shape("M12 29 Q14 35 20 37", default, Shine, 2);
            }
        ),
        Icon(
            Key.Yarn,
            c =>
            {
                c.Circle(23, 23, 16, Palette.Lilac, Ink, Line);
                c.Shape(
                    "M10 16 Q24 22 36 14 M8 24 Q24 30 38 22 M11 32 Q24 36 35 30",
                    default,
                    Palette.Petal,
                    Thin
                );
                // Thin dark strands cross the pale ones, so the ball seems wound in two
                // directions.
                c.Shape("M16 9 Q12 24 18 38 M28 8 Q34 22 28 38", default, Ink, 1.1f);
                c.Shape("M36 32 Q42 38 38 44 Q36 46 44 46", default, Palette.Lilac, 2.2f);
            }
        ),
        Icon(
            Key.Sweater,
            c =>
            {
                // Mirrored about x = 24: a point moved on one side needs its partner moved on the
                // other.
                c.Shape(
                    "M16 6 Q24 11 32 6 L40 9 L46 35 L40 37 L35 22 L35 43 L13 43 L13 22 L8 37 L2 35 L8 9 Z",
                    Palette.Poppy,
                    Ink,
                    Line
                );
                // Dips to y = 10, below the neckline's 8.5, and so draws the collar's lower edge.
                c.Shape("M16 6 Q24 14 32 6", default, Ink, Thin);
                c.Shape("M13 30 L35 30 M13 34 L35 34", default, Cream, 2);
                // The hem and both cuffs share one path and so one colour and width.
                c.Shape("M13 39 L35 39 M3 32 L8 33 M45 32 L40 33", default, Palette.Brick, 2);
            }
        ),
        Icon(
            Key.Bricks,
            c =>
            {
                c.RoundRect(new SKRect(4, 30, 23, 42), 1.5f, Palette.Brick, Ink, Line);
                c.RoundRect(new SKRect(25, 30, 44, 42), 1.5f, Palette.Terracotta, Ink, Line);
                // Sits over the gap between the two bricks below, as in a laid wall.
                c.RoundRect(new SKRect(14, 17, 34, 29), 1.5f, Palette.Terracotta, Ink, Line);
                c.RoundRect(new SKRect(18, 5, 38, 16), 1.5f, Palette.Brick, Ink, Line);
                c.Shape("M8 33 L15 33 M18 20 L25 20 M22 8 L29 8", default, Shine, 1.8f);
            }
        ),
    ];

    /// <summary>
    /// The enum member's name becomes the picture's name, the same text that IconCatalogue.IconName
    /// gives for a type outside its own table.
    /// </summary>
    private static Picture Icon(Key type, Action<SKCanvas> draw) =>
        new(type.ToString(), new Vector2(GameIcons.Size), draw);
}
