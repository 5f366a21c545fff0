/*
 * Supplies two fixed lists of pictures: Items, named by the text of a zone type key, and Marks,
 * named by the string constants at the top. Both pass through Icon, which joins a name and a
 * drawing callback to the common icon size. Some drawings live in their own methods, and Player is
 * the bust that both the female and the male portrait build on. Within a callback each call paints
 * over the ones before, so hair, heads and lids depend on the order.
 */
using System.Numerics;
using Brindor.Content.Drawing;
using Brindor.Content.Models;
using SkiaSharp;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Content.Icons;

/// <summary>The icons of friendship and skills: gifts, memory fragments, friendship hearts, and the marks of a skill node.</summary>
public static class SocialIcons
{
    public const string Lock = "Lock";
    /// <summary>
    /// Shares the name of the tick in TradeIcons.Signs; Marks holds no picture for it, so a lookup
    /// by this name needs the Signs list as well.
    /// </summary>
    public const string Check = TradeIcons.Check;
    public const string Leaf = "SkillLeaf";
    public const string Friends = "Friends";
    /// <summary>
    /// Left and Right mirror each other about x 24, the tip at 14 becoming 34, so a change to one
    /// path needs the same in the other.
    /// </summary>
    public const string Left = "ArrowLeft";
    public const string Right = "ArrowRight";

    // The arrows at a row's or list's cut edge: gold, so they read over a cream card.
    public const string MoreLeft = "MoreLeft";
    public const string MoreRight = "MoreRight";
    /// <summary>
    /// The sideways arrow with x and y swapped: MoreLeft's tip at 12 24 becomes 24 12 here.
    /// </summary>
    public const string MoreUp = "MoreUp";
    public const string MoreDown = "MoreDown";
    public const string Female = "PlayerFemale";
    public const string Male = "PlayerMale";

    private const float Line = 2.6f;
    private const float Thin = 1.6f;

    private static readonly Vector4 Ink = GameIcons.Outline;
    private static readonly Vector4 Shine = new(1, 1, 1, 0.55f);
    private static readonly Vector4 HoneyGold = new(0.96f, 0.7f, 0.16f, 1);
    private static readonly Vector4 Crystal = new(0.7f, 0.6f, 0.95f, 1);
    private static readonly Vector4 CrystalDeep = new(0.46f, 0.36f, 0.78f, 1);
    private static readonly Vector4 Heart = new(0.93f, 0.36f, 0.42f, 1);
    private static readonly Vector4 Metal = new(0.62f, 0.6f, 0.56f, 1);

    /// <summary>Icons of zone types, each named after its type.</summary>
    public static IReadOnlyList<Picture> Items { get; } =
    [
        Icon(
            Key.Honey.ToString(),
            c =>
            {
                c.Shape("M14 16 L34 16 L37 40 Q24 46 11 40 Z", Palette.Glass, Ink, Line);
                // The honey shares the jar's rounded base and starts at y 26, where the jar's left
                // wall is at x 12.75, so 13 keeps it just inside.
                c.Shape("M13 26 L35 26 L37 40 Q24 46 11 40 Z", HoneyGold, Ink, Thin);
                c.Shape("M12 10 L36 10 L36 16 L12 16 Z", Palette.Oak, Ink, Line);
                c.Shape("M17 30 L18 38", default, Shine, 2.2f);
            }
        ),
        Icon(
            Key.MemoryFragment.ToString(),
            c =>
            {
                c.Shape("M24 4 L38 18 L24 44 L10 18 Z", Crystal, Ink, Line);
                c.Shape(
                    "M10 18 L38 18 M24 4 L20 18 L24 44 M24 4 L28 18",
                    default,
                    CrystalDeep,
                    Thin
                );
                c.Shape("M15 17 L22 9", default, Shine, 2.4f);
            }
        ),
        Icon(Key.FriendshipPoints.ToString(), DrawHeart),
    ];

    /// <summary>Marks drawn on the screens themselves.</summary>
    public static IReadOnlyList<Picture> Marks { get; } =
    [
        Icon(
            Lock,
            c =>
            {
                c.Shape("M15 22 L15 15 Q15 6 24 6 Q33 6 33 15 L33 22", default, Metal, 4.5f);
                // Painted after the shackle, whose open ends stop at y 22 and are hidden by the
                // body's top outline.
                c.Shape("M10 22 L38 22 L38 42 L10 42 Z", Palette.Butter, Ink, Line);
                c.Circle(24, 31, 3.5f, Ink, Ink, Thin);
            }
        ),
        Icon(
            Leaf,
            c =>
            {
                c.Shape("M8 40 Q8 10 40 8 Q40 38 8 40 Z", Palette.Moss, Ink, Line);
                c.Shape("M10 38 L30 18", default, Ink, Thin);
                c.Shape("M16 24 Q18 15 30 13", default, Shine, 2.2f);
            }
        ),
        // Two villagers side by side: the feature of friends, apart from the heart of the points it brings.
        Icon(Friends, DrawFriends),
        Icon(Left, c => c.Shape("M32 8 L14 24 L32 40 Z", Palette.Plaster, Ink, Line)),
        Icon(Right, c => c.Shape("M16 8 L34 24 L16 40 Z", Palette.Plaster, Ink, Line)),
        Icon(MoreLeft, c => c.Shape("M32 6 L12 24 L32 42 Z", Palette.Butter, Ink, Line)),
        Icon(MoreRight, c => c.Shape("M16 6 L36 24 L16 42 Z", Palette.Butter, Ink, Line)),
        Icon(MoreUp, c => c.Shape("M6 32 L24 12 L42 32 Z", Palette.Butter, Ink, Line)),
        Icon(MoreDown, c => c.Shape("M6 16 L24 36 L42 16 Z", Palette.Butter, Ink, Line)),
        Icon(
            Female,
            c =>
            {
                // Long hair falls behind the shoulders, so it is drawn first.
                c.Shape("M11 36 Q9 12 24 10 Q39 12 37 36 Z", Palette.Hair, Ink, Line);
                Player(c, Palette.Lilac);
                // The fringe comes after Player because it must lie over the head; its ends at x
                // 13 and 35 meet the head's sides, 24 less and plus 11.
                c.Shape(
                    "M13 20 Q16 9 24 10 Q32 9 35 20 Q28 14 24 16 Q19 14 13 20 Z",
                    Palette.Hair,
                    Ink,
                    Thin
                );
            }
        ),
        Icon(
            Male,
            c =>
            {
                Player(c, Palette.Poppy);
                c.Shape("M12 18 Q13 8 24 8 Q35 8 36 18 Z", Palette.Denim, Ink, Line);
                // The brim runs from x 10 to 30 under a dome from 12 to 36, which turns the cap to
                // the left.
                c.Shape("M10 18 L30 18 L30 21 L10 21 Z", Palette.Denim, Ink, Thin);
            }
        ),
    ];

    private static void DrawHeart(SKCanvas c)
    {
        c.Shape(
            "M24 42 Q6 30 6 18 Q6 8 15 8 Q21 8 24 14 Q27 8 33 8 Q42 8 42 18 Q42 30 24 42 Z",
            Heart,
            Ink,
            Line
        );
        c.Shape("M12 17 Q13 12 18 12", default, Shine, 2.4f);
    }

    private static void DrawFriends(SKCanvas c)
    {
        // The friend behind is drawn first and smaller, head radius 8 against 9, so the front
        // figure overlaps it.
        c.Shape("M22 44 Q22 30 33 30 Q44 30 44 44 Z", Palette.Moss, Ink, Line);
        c.Circle(33, 20, 8, Palette.Skin, Ink, Line);
        c.Shape("M4 46 Q4 32 18 32 Q32 32 32 46 Z", Palette.Denim, Ink, Line);
        c.Circle(18, 22, 9, Palette.Skin, Ink, Line);
        c.Shape("M14 27 Q18 30 22 27", default, Ink, 1.4f);
    }

    /// <summary>
    /// Paints the shoulders, then the head over them, then the face. Hair that falls behind must be
    /// painted before this call, and a fringe or cap after it.
    /// </summary>
    private static void Player(SKCanvas c, Vector4 shirt)
    {
        c.Shape("M8 46 Q8 32 24 32 Q40 32 40 46 Z", shirt, Ink, Line);
        c.Circle(24, 22, 11, Palette.Skin, Ink, Line);
        c.Circle(20, 23, 1.6f, Ink, default, 0);
        c.Circle(28, 23, 1.6f, Ink, default, 0);
        c.Shape("M20 28 Q24 31 28 28", default, Ink, 1.4f);
    }

    private static Picture Icon(string name, Action<SKCanvas> draw) =>
        new(name, new Vector2(GameIcons.Size), draw);
}
