/*
 * Draws the farm's crop, feed, milk and tool icons, each a delegate paired with a public name by
 * the Icon helper. The list is built once, when the class is initialised, and the names are the
 * constants other code can use to refer to a picture. Coordinates are laid out on a square of 48
 * units, and shapes are painted back to front.
 */
using System.Numerics;
using Brindor.Content.Drawing;
using Brindor.Content.Models;
using SkiaSharp;

namespace Brindor.Content.Icons;

/// <summary>The farm's icons: its second crop, the cows' feed and milk, the scythe that harvests, and the gem its feed can be bought with.</summary>
public static class FarmIcons
{
    public const string Carrot = "Carrot";
    public const string CowFeed = "CowFeed";
    public const string Milk = "Milk";
    public const string Scythe = "Scythe";

    /// <summary>The premium currency, as its prices show it.</summary>
    private const float Size = 48;

    private const float Line = 2.6f;

    /// <summary>
    /// Taken from the theme's ink once, at initialisation, and converted to the vector form the
    /// drawing calls take.
    /// </summary>
    private static readonly Vector4 Outline = Engine.UI.Drawing.UiColors.ToVector(Theme.Theme.Ink);
    private static readonly Vector4 Shine = new(1, 1, 1, 0.55f);
    /// <summary>
    /// Internal rather than private, so other icons in the assembly may share this colour; check
    /// for uses before changing it.
    /// </summary>
    internal static readonly Vector4 Orange = new(0.93f, 0.52f, 0.2f, 1);
    private static readonly Vector4 Steel = new(0.78f, 0.82f, 0.86f, 1);

    public static IReadOnlyList<Picture> All { get; } =
    [
        Icon(
            Carrot,
            canvas =>
            {
                canvas.Shape(
                    "M22 12 C18 4 26 2 27 10 C30 3 38 6 31 13 Z",
                    Palette.Leaf,
                    Outline,
                    1.8f
                );
                // Painted after the leaves, the root covers their lower ends.
                canvas.Shape(
                    "M16 16 C22 10 34 12 35 18 L20 44 C18 46 15 45 15 42 Z",
                    Orange,
                    Outline,
                    Line
                );
                canvas.Shape("M21 24 L26 25 M18 32 L23 33", default, Outline, 1.4f);
                canvas.Shape("M20 18 C23 16 27 16 29 17", default, Shine, 2.2f);
            }
        ),
        Icon(
            CowFeed,
            canvas =>
            {
                canvas.Shape("M9 20 L39 20 L36 43 L12 43 Z", Palette.Timber, Outline, Line);
                // The heap's flat base lies on the sack's upper edge at y = 20, so the two
                // outlines fall together as one line.
                canvas.Shape("M12 20 C14 10 34 10 36 20 Z", Palette.Butter, Outline, Line);
                canvas.Shape(
                    "M18 16 L20 12 M24 15 L24 10 M30 16 L28 12",
                    default,
                    Palette.Olive,
                    1.6f
                );
                canvas.Shape("M11 30 L37 30", default, Palette.Bark, 1.6f);
            }
        ),
        Icon(
            Milk,
            canvas =>
            {
                canvas.Shape(
                    "M18 4 L30 4 L30 10 L36 18 L36 43 L12 43 L12 18 L18 10 Z",
                    Palette.Foam,
                    Outline,
                    Line
                );
                // The label spans x = 12 to 36, the bottle's full width, so its sides run along
                // the bottle's outline.
                canvas.Shape("M12 26 L36 26 L36 36 L12 36 Z", Palette.Denim, Outline, 1.6f);
                canvas.Shape("M16 18 L16 22", default, Shine, 2.6f);
            }
        ),
        Icon(
            Scythe,
            canvas =>
            {
                // A stroked line has no outline of its own, so the handle is drawn twice: ink 5.4
                // wide, then wood 3 wide, which leaves a rim of 1.2 on each side.
                canvas.Shape("M14 44 L30 8", default, Outline, 5.4f);
                canvas.Shape("M14 44 L30 8", default, Palette.Timber, 3);
                canvas.Shape("M29 9 C36 6 44 12 45 22 C40 15 34 13 27 14 Z", Steel, Outline, Line);
                canvas.Shape("M20 30 L26 33", default, Outline, 3.4f);
                canvas.Shape("M32 10 C37 10 41 13 42 17", default, Shine, 1.8f);
            }
        ),
    ];

    private static Picture Icon(string name, Action<SKCanvas> draw) =>
        new(name, new Vector2(Size), draw);
}
