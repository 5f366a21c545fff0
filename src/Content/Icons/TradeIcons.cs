/*
 * Draws the pictures for quests, storage and the shop in two fixed lists: Signs under the string
 * constants, Items under the text of zone type keys. The key overload of Icon converts the key and
 * hands over to the string overload, where the Picture is made. Boost wraps a callback so the
 * subject is painted first and the arrow badge after it, then goes the same way. DrawSword and
 * DrawBow each serve an entry in both lists, so an edit to either shows in a sign and in an item.
 * Callbacks paint from back to front.
 */
using System.Numerics;
using Brindor.Content.Drawing;
using Brindor.Content.Models;
using SkiaSharp;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Content.Icons;

/// <summary>
/// The icons of the quest, storage and shop screens, in the item icons' style: the signs the screens show, and
/// the goods, rewards and storages they list, each of these named after its zone type.
/// </summary>
public static class TradeIcons
{
    public const string Quest = "Quest";
    /// <summary>
    /// SocialIcons.Check takes its value from this constant, so a new name here carries over to
    /// both classes.
    /// </summary>
    public const string Check = "Check";
    public const string Arrow = "Arrow";
    public const string Badge = "Badge";
    public const string Sword = "Sword";
    public const string Bow = "Bow";

    private const float Line = 2.6f;
    private const float Thin = 1.6f;

    private static readonly Vector4 Ink = GameIcons.Outline;
    private static readonly Vector4 Shine = new(1, 1, 1, 0.55f);
    private static readonly Vector4 Gem = new(0.36f, 0.72f, 0.93f, 1);
    private static readonly Vector4 Crust = new(0.78f, 0.5f, 0.22f, 1);
    private static readonly Vector4 Orange = new(0.95f, 0.55f, 0.18f, 1);

    /// <summary>The signs, drawn into the kit's atlas beside the item icons.</summary>
    public static IReadOnlyList<Picture> Signs { get; } =
    [
        Icon(
            Quest,
            c =>
            {
                c.Shape("M12 8 L36 8 L36 40 L12 40 Z", Palette.Plaster, Ink, Line);
                c.Shape("M9 6 Q6 6 6 10 Q6 14 12 14 L12 8", Palette.Sand, Ink, Line);
                // The upper curl turned by half a circle about 24 24: each x and y is taken from
                // 48, so 9 6 becomes 39 42.
                c.Shape("M39 42 Q42 42 42 38 Q42 34 36 34 L36 40", Palette.Sand, Ink, Line);
                c.Shape(
                    "M17 17 L31 17 M17 24 L31 24 M17 31 L26 31",
                    default,
                    Palette.DarkWood,
                    Thin
                );
                c.Shape("M15 11 L30 11", default, Shine, 2.2f);
            }
        ),
        Icon(
            Check,
            c =>
            {
                c.Circle(24, 24, 19, Palette.Grass, Ink, Line);
                c.Shape("M14 25 L21 32 L35 16", default, Ink, 7f);
                // The same tick again, narrower: 7 less 4 leaves 1.5 units of ink on either side
                // as an outline.
                c.Shape("M14 25 L21 32 L35 16", default, new Vector4(1, 1, 0.96f, 1), 4f);
            }
        ),
        Icon(
            Arrow,
            c =>
            {
                c.Shape(
                    "M17 4 L31 4 L31 24 L41 24 L24 44 L7 24 L17 24 Z",
                    Palette.Butter,
                    Ink,
                    Line
                );
                c.Shape("M20 8 L20 24", default, Shine, 2.2f);
            }
        ),
        Icon(Sword, DrawSword),
        Icon(Bow, DrawBow),
        Icon(
            Badge,
            c =>
            {
                c.Circle(24, 24, 20, Palette.Poppy, Ink, Line);
                c.Shape("M12 16 Q16 9 24 8", default, Shine, 2.4f);
            }
        ),
    ];

    /// <summary>Goods, rewards and storages, each named after its zone type.</summary>
    public static IReadOnlyList<Picture> Items { get; } =
    [
        Icon(Key.BAC_PL_Swordsmen, DrawSword),
        Icon(Key.BAC_PL_Archers, DrawBow),
        Icon(
            Key.CharacterXp,
            c =>
            {
                c.Shape(
                    "M24 4 L29.5 17 L43 18 L32.5 27 L36 41 L24 33.5 L12 41 L15.5 27 L5 18 L18.5 17 Z",
                    Palette.Lilac,
                    Ink,
                    Line
                );
                c.Shape("M16 20 L21 19", default, Shine, 2.4f);
            }
        ),
        Icon(
            Key.Coupon,
            c =>
            {
                // The sides curve in to form the ticket's notches. A quadratic curve passes
                // halfway to its control point, so x 40 pulls the right edge from 44 to 42.
                c.Shape(
                    "M4 14 L44 14 L44 20 Q40 24 44 28 L44 34 L4 34 L4 28 Q8 24 4 20 Z",
                    Palette.Petal,
                    Ink,
                    Line
                );
                c.Shape("M30 14 L30 34", default, Ink, Thin);
                c.Circle(17, 24, 4, Palette.Butter, Ink, Thin);
            }
        ),
        Icon(
            Key.Whistle,
            c =>
            {
                // A brass whistle: its round chamber, the mouthpiece to the left and a ring on a cord.
                c.Shape("M4 20 L22 20 L22 30 L4 30 Z", Palette.Butter, Ink, Line);
                // Spans x 19 to 41 and covers the mouthpiece's square end at 22, so it has to come
                // second.
                c.Circle(30, 27, 11, Palette.Butter, Ink, Line);
                c.Shape("M16 20 L22 14 L26 17", default, Ink, Thin);
                // A clear fill keeps the ring hollow.
                c.Circle(38, 12, 4, default, Ink, Thin);
                c.Shape("M26 22 Q29 19 33 21", default, Shine, 2.2f);
            }
        ),
        Icon(
            Key.Barn,
            c =>
            {
                c.Shape("M4 22 L24 8 L44 22 L44 42 L4 42 Z", Palette.Brick, Ink, Line);
                c.Shape("M16 42 L16 28 L32 28 L32 42 Z", Palette.Plaster, Ink, Line);
                // The braces join the door's corners exactly, so they must change with the door's
                // path above.
                c.Shape("M16 28 L32 42 M32 28 L16 42", default, Palette.Brick, Thin);
                c.Shape("M9 22 L24 12", default, Shine, 2.2f);
            }
        ),
        Icon(
            Key.Silo,
            c =>
            {
                c.Shape("M12 16 Q12 6 24 6 Q36 6 36 16 L36 42 L12 42 Z", Palette.Slate, Ink, Line);
                c.Shape("M12 16 L36 16 M12 26 L36 26 M12 34 L36 34", default, Ink, Thin);
                c.Shape("M16 12 Q18 9 23 9", default, Shine, 2.2f);
            }
        ),
        Icon(
            Key.FeedMill,
            c =>
            {
                c.Shape("M8 20 L40 20 L36 42 L12 42 Z", Palette.Sand, Ink, Line);
                // Left open, so no second outline runs along the bin's rim at y 20; the fill still
                // closes straight across.
                c.Shape("M8 20 Q8 12 24 12 Q40 12 40 20", Palette.Butter, Ink, Line);
                c.Shape("M18 28 L30 28 M19 34 L29 34", default, Palette.DarkWood, Thin);
            }
        ),
        Boost(
            Key.BakeryBoost,
            c =>
            {
                // Boost pictures sit up and to the left, here y 9 to 34, since Boost paints a
                // badge over the lower right corner.
                c.Shape("M3 30 Q3 9 22 9 Q41 9 41 30 L41 34 L3 34 Z", Crust, Ink, Line);
                c.Shape("M11 18 L15 27 M19 15 L23 25 M27 16 L31 25", default, Ink, Thin);
            }
        ),
        Boost(
            Key.AnimalProductionBoost,
            c =>
            {
                c.Shape(
                    "M16 6 L26 6 L26 12 L30 18 L30 38 L12 38 L12 18 L16 12 Z",
                    Palette.Plaster,
                    Ink,
                    Line
                );
                c.Shape("M12 24 L30 24 L30 32 L12 32 Z", Gem, Ink, Thin);
            }
        ),
        Boost(
            Key.OrderBoost,
            c =>
            {
                c.Circle(21, 21, 17, Palette.Butter, Ink, Line);
                // Only a stroke, so the butter coin shows through the ring.
                c.Circle(21, 21, 10, default, Orange, Thin);
                c.Shape("M14 15 Q17 11 22 11", default, Shine, 2.2f);
            }
        ),
        Boost(
            Key.BuddyBoost,
            c =>
            {
                c.Shape(
                    "M21 36 L8 23 Q4 16 10 12 Q16 9 21 15 Q26 9 32 12 Q38 16 34 23 Z",
                    Palette.Petal,
                    Ink,
                    Line
                );
                c.Shape("M11 17 Q12 14 15 14", default, Shine, 2.2f);
            }
        ),
    ];

    // A sword standing point up: blade, cross guard, grip and pommel.
    private static void DrawSword(SKCanvas c)
    {
        // Everything is centred on x 24. The guard follows the blade so that its outline covers
        // the blade's lower edge at y 30; the pommel comes last and reaches down to 47.8 with its
        // outline.
        c.Shape("M21 30 L21 9 L24 4 L27 9 L27 30 Z", Palette.Slate, Ink, Line);
        c.Shape("M24 8 L24 28", default, Shine, 1.8f);
        c.Shape("M13 30 L35 30 L35 35 L13 35 Z", Palette.Butter, Ink, Line);
        c.Shape("M21.5 35 L26.5 35 L26.5 42 L21.5 42 Z", Palette.DarkWood, Ink, Line);
        c.Circle(24, 44, 3, Palette.Butter, Ink, Thin);
    }

    // A drawn bow with its string and a nocked arrow.
    private static void DrawBow(SKCanvas c)
    {
        // The wide ink stroke under the narrower crust one gives an open curve an outline, 1.5
        // units a side.
        c.Shape("M14 5 Q40 24 14 43", default, Ink, 7f);
        c.Shape("M14 5 Q40 24 14 43", default, Crust, 4f);
        c.Shape("M14 5 L14 43", default, Ink, Thin);
        // The limb bulges to x 27, halfway between its ends at 14 and the control point at 40, so
        // the shaft from 8 to 40 crosses string and limb.
        c.Shape("M8 24 L40 24", default, Palette.DarkWood, Line);
        c.Shape("M40 24 L34 20 L34 28 Z", Palette.Slate, Ink, Thin);
        c.Shape("M8 24 L4 20 M8 24 L4 28", default, Palette.Poppy, Line);
    }

    // A boost: what it speeds or enriches, and a green arrow pointing up in the lower right corner.
    private static Picture Boost(Key type, Action<SKCanvas> draw) =>
        Icon(
            type,
            c =>
            {
                // The subject goes first so the badge stays whole: with radius 10 around 36 36 it
                // covers x and y from 26 to 46, plus 1.3 of outline.
                draw(c);
                c.Circle(36, 36, 10, Palette.Grass, Ink, Line);
                c.Shape("M36 42 L36 30 M31 35 L36 30 L41 35", default, Palette.Plaster, 3f);
            }
        );

    private static Picture Icon(Key type, Action<SKCanvas> draw) => Icon(type.ToString(), draw);

    /// <summary>
    /// Both sides of the picture take GameIcons.Size, so paths are written for a square.
    /// </summary>
    private static Picture Icon(string name, Action<SKCanvas> draw) =>
        new(name, new Vector2(GameIcons.Size), draw);
}
