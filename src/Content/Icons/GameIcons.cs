/*
 * Pairs names with delegates that paint item pictures, and joins them with the lists of the other
 * icon classes for drawing into one atlas. Icon only wraps a name, the square's size and a
 * delegate; it paints nothing itself. Inside a delegate the calls run in order, so a later shape
 * covers an earlier one, and reordering them changes the picture. BuildAtlas reads InKit, which
 * gathers the lists anew at each read, adds the caller's pictures if there are some, and
 * multiplies the scale by IconCatalogue.Detail: a scale of 1 gives 2 texels per unit, or 96 for a
 * 48-unit side.
 */
using System.Numerics;
using Brindor.Content.Drawing;
using Brindor.Content.Models;
using SkiaSharp;

namespace Brindor.Content.Icons;

/// <summary>
/// The icons of currencies and items, each a few outlined shapes in a 48-unit square, drawn bold enough to read at
/// 48 pixels: a dark outline, a flat body and one highlight.
/// </summary>
public static class GameIcons
{
    /// <summary>
    /// The path coordinates are written against this square, here and in the other classes that use
    /// it, so a new value would change the frame without resizing the shapes.
    /// </summary>
    public const float Size = 48;

    /// <summary>
    /// The name is the key under which the atlas is asked for the picture. It need not match a zone
    /// type: IconCatalogue pairs this one with SoftCurrency.
    /// </summary>
    public const string Coin = "Coin";
    public const string Energy = "Energy";
    public const string Wood = "Wood";
    public const string Stone = "Stone";
    public const string Wheat = "Wheat";
    public const string Apple = "Apple";
    public const string Berries = "Berries";

    /// <summary>Every icon's outline: the theme's dark brown.</summary>
    public static readonly Vector4 Outline = Engine.UI.Drawing.UiColors.ToVector(Theme.Theme.Ink);

    /// <summary>
    /// A stroke is centred on its path, so half of it falls outside: the coin's radius of 19
    /// reaches 20.3 from the centre and stays 3.7 units clear of the square's edge.
    /// </summary>
    private const float Line = 2.6f;

    /// <summary>
    /// White at 0.55 alpha, so the body's colour still shows through the highlight.
    /// </summary>
    private static readonly Vector4 Shine = new(1, 1, 1, 0.55f);

    /// <summary>
    /// Stands below Outline and Shine because static fields are set in written order, and spreading
    /// FarmIcons.All here runs that class's initializer while this one is still under way.
    /// </summary>
    public static IReadOnlyList<Picture> All { get; } =
    [
        Icon(
            Coin,
            canvas =>
            {
                canvas.Circle(24, 24, 19, Palette.Butter, Outline, Line);
                canvas.Circle(24, 24, 13.5f, new(0.93f, 0.68f, 0.2f, 1), Outline, 1.6f);
                canvas.Shape(
                    "M24 15 L26.6 21.2 L33 21.6 L28 25.7 L29.6 32 L24 28.6 L18.4 32 L20 25.7 L15 21.6 L21.4 21.2 Z",
                    Palette.Butter,
                    Outline,
                    1.4f
                );
                // Runs in the rim between the two circles, about 14 to 16 units from the centre.
                canvas.Shape("M12 17 Q16 9 24 8", default, Shine, 2.4f);
            }
        ),
        Icon(
            Energy,
            canvas =>
            {
                canvas.Shape(
                    "M28 3 L10 27 L22 27 L18 45 L38 19 L26 19 L30 3 Z",
                    Palette.Butter,
                    Outline,
                    Line
                );
                canvas.Shape("M26 9 L16 23", default, Shine, 2.2f);
            }
        ),
        Icon(
            Wood,
            canvas =>
            {
                canvas.Shape("M6 30 L30 12 L40 24 L16 42 Z", Palette.Oak, Outline, Line);
                // The cut end is centred on the middle of the log's right edge, from (30, 12) to
                // (40, 24). That edge is about 15.6 long, so a radius of 8 hides it.
                canvas.Circle(35, 18, 8, Palette.Timber, Outline, Line);
                canvas.Circle(35, 18, 3.5f, Palette.Oak, Outline, 1.4f);
                canvas.Shape("M12 33 L28 21", default, Palette.Bark, 1.8f);
            }
        ),
        Icon(
            Stone,
            canvas =>
            {
                canvas.Shape(
                    "M8 34 L12 18 L24 9 L37 14 L42 30 L32 40 L16 41 Z",
                    Palette.Stone,
                    Outline,
                    Line
                );
                // The cracks start at corners of the outline and meet at (22, 22), which splits
                // the stone into facets.
                canvas.Shape("M12 18 L22 22 L37 14 M22 22 L24 38", default, Palette.Slate, 1.6f);
                canvas.Shape("M15 17 L23 12", default, Shine, 2.2f);
            }
        ),
        Icon(
            Wheat,
            canvas =>
            {
                // A line has no outline of its own, so the stalk is drawn twice: 4.6 wide in dark,
                // then 2.2 in olive, which leaves 1.2 of dark on either side.
                canvas.Shape("M24 44 L24 14", default, Outline, 4.6f);
                canvas.Shape("M24 44 L24 14", default, Palette.Olive, 2.2f);
                foreach (var y in (ReadOnlySpan<float>)[14, 22, 30])
                {
                    // Side mirrors the grain about the stalk. For y = 14 both are rooted at (24,
                    // 20), with tips at (14, 16) and (34, 16).
                    canvas.Shape(Grain(24, y, -1), Palette.Butter, Outline, 1.8f);
                    canvas.Shape(Grain(24, y, 1), Palette.Butter, Outline, 1.8f);
                }
                // The top grain comes last, to cover the stalk's upper end at y = 14.
                canvas.Shape(
                    "M24 3 C29 6 29 12 24 15 C19 12 19 6 24 3 Z",
                    Palette.Butter,
                    Outline,
                    1.8f
                );
            }
        ),
        Icon(
            Apple,
            canvas =>
            {
                canvas.Shape(
                    "M24 13 C34 6 44 14 41 27 C39 38 31 45 24 41 C17 45 9 38 7 27 C4 14 14 6 24 13 Z",
                    Palette.Poppy,
                    Outline,
                    Line
                );
                canvas.Shape("M24 13 L26 4", default, Palette.Bark, 3);
                canvas.Shape(
                    "M27 9 C31 3 38 4 39 7 C35 11 30 11 27 9 Z",
                    Palette.Leaf,
                    Outline,
                    1.6f
                );
                canvas.Shape("M13 20 C14 16 17 14 20 14", default, Shine, 2.6f);
            }
        ),
        Icon(
            Berries,
            canvas =>
            {
                canvas.Shape(
                    "M20 14 C16 6 26 3 30 8 C28 12 24 14 20 14 Z",
                    Palette.Leaf,
                    Outline,
                    1.6f
                );
                // The centres are 12 to 14 units apart and the radii are 9, so the berries overlap
                // and the last one lies in front.
                canvas.Circle(17, 27, 9, Palette.Berry, Outline, Line);
                canvas.Circle(31, 25, 9, Palette.Berry, Outline, Line);
                canvas.Circle(24, 37, 9, Palette.Berry, Outline, Line);
                // Each highlight sits 3 units left of and above its berry's centre; move the two
                // together.
                foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(14, 24), (28, 22), (21, 34)])
                    canvas.Circle(x, y, 2.2f, Shine, default, 0);
            }
        ),
        .. FarmIcons.All,
    ];

    /// <summary>Every icon the screens draw: the items, what stands in the world and what the workshops make.</summary>
    public static IReadOnlyList<Picture> InKit =>
        [
            .. All,
            .. HudIcons.All,
            .. PlaceIcons.All,
            .. CraftIcons.All,
            .. GoodsIcons.All,
            .. ProductIcons.All,
            .. TradeIcons.Signs,
            .. TutorialIcons.Signs,
            .. TradeIcons.Items,
            .. BattleIcons.All,
            .. SocialIcons.Items,
            .. SocialIcons.Marks,
        ];

    /// <summary>
    /// All icons, with <paramref name="added"/> ones of entities declared beside the shipped ones, drawn at
    /// <paramref name="scale"/> texels per unit into one atlas.
    /// </summary>
    public static PictureAtlas BuildAtlas(float scale, IEnumerable<Picture>? added = null) =>
        PictureAtlas.Build("Icons", [.. InKit, .. added ?? []], scale * IconCatalogue.Detail);

    private static Picture Icon(string name, Action<SKCanvas> draw) =>
        new(name, new Vector2(Size), draw);

    /// <summary>One grain of an ear, leaning out to <paramref name="side"/> from the stalk.</summary>
    private static string Grain(float x, float y, float side) =>
        FormattableString.Invariant(
            $"M{x} {y + 6} C{x + side * 2} {y - 1} {x + side * 9} {y - 1} {x + side * 10} {y + 2} C{x + side * 8} {y + 6} {x + side * 4} {y + 8} {x} {y + 6} Z"
        );
}
