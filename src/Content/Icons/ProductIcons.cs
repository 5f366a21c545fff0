/*
 * Builds the pictures of workshop goods as a fixed list, made once by the static initialiser. Each
 * entry pairs a zone type key with a callback, and Icon turns the pair into a named picture of the
 * common icon size. A callback paints from back to front on the canvas it gets, so the order of
 * its calls decides what covers what. The callbacks share the stroke widths and colours above the
 * list and keep no state of their own.
 */
using System.Numerics;
using Brindor.Content.Drawing;
using Brindor.Content.Models;
using SkiaSharp;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Content.Icons;

/// <summary>The icons of what the workshops make and the gems that speed them up, each named after its zone type.</summary>
public static class ProductIcons
{
    /// <summary>
    /// A stroke straddles its path, so an outline of 2.6 reaches 1.3 units beyond the points given.
    /// </summary>
    private const float Line = 2.6f;
    private const float Thin = 1.6f;

    private static readonly Vector4 Ink = GameIcons.Outline;
    private static readonly Vector4 Shine = new(1, 1, 1, 0.55f);
    private static readonly Vector4 Crust = new(0.78f, 0.5f, 0.24f, 1);
    private static readonly Vector4 Milk = new(0.98f, 0.97f, 0.92f, 1);
    private static readonly Vector4 Gem = new(0.36f, 0.78f, 0.86f, 1);
    private static readonly Vector4 GemDeep = new(0.2f, 0.52f, 0.7f, 1);
    private static readonly Vector4 Juice = new(0.98f, 0.72f, 0.22f, 1);

    public static IReadOnlyList<Picture> All { get; } =
    [
        Icon(
            Key.Bread,
            c =>
            {
                c.Shape(
                    "M6 32 Q6 14 24 14 Q42 14 42 32 Q42 38 36 38 L12 38 Q6 38 6 32 Z",
                    Crust,
                    Ink,
                    Line
                );
                // The default fill has zero alpha, so the open slashes show as strokes only.
                c.Shape("M15 20 L19 28 M23 18 L27 27 M31 20 L34 27", default, Palette.Butter, 2.2f);
                c.Shape("M11 22 Q15 16 22 16", default, Shine, 2.4f);
            }
        ),
        Icon(
            Key.Planks,
            c =>
            {
                c.Shape("M5 30 L40 20 L43 27 L8 37 Z", Palette.Timber, Ink, Line);
                // The lower plank's path moved up by 10 units, from 5 30 to 5 20, and drawn second
                // so its edge lies on top.
                c.Shape("M5 20 L40 10 L43 17 L8 27 Z", Palette.Oak, Ink, Line);
                c.Shape("M12 25 L20 23 M26 14 L34 12", default, Palette.Bark, Thin);
            }
        ),
        Icon(
            Key.SharpAxe,
            c =>
            {
                c.Shape("M14 42 L30 10 L34 12 L18 44 Z", Palette.Oak, Ink, Line);
                c.Shape("M26 8 Q40 6 42 20 L32 22 Q34 14 28 14 Z", Palette.Stone, Ink, Line);
                c.Shape("M34 9 Q40 11 40 18", default, Shine, 2);
            }
        ),
        Icon(
            Key.Cheese,
            c =>
            {
                c.Shape("M6 36 L6 24 L38 12 L42 24 L42 36 Z", Palette.Butter, Ink, Line);
                c.Shape("M6 24 L42 24", default, Ink, Thin);
                c.Circle(16, 31, 3, Juice, Ink, Thin);
                c.Circle(30, 29, 2.5f, Juice, Ink, Thin);
                c.Circle(34, 19, 2, Juice, Ink, Thin);
            }
        ),
        Icon(
            Key.AppleJuice,
            c =>
            {
                c.Shape("M14 12 L34 12 L31 42 L17 42 Z", Palette.Glass, Ink, Line);
                // At y 22 the glass walls stand at x 15 and 33; the juice starts half a unit
                // inside them, at 15.5 and 32.5.
                c.Shape("M15.5 22 L32.5 22 L31 42 L17 42 Z", Juice, Ink, Thin);
                c.Shape("M27 12 L31 4", default, Palette.Poppy, 2.6f);
                c.Shape("M18 26 L19 36", default, Shine, 2.2f);
            }
        ),
        Icon(
            Key.Compost,
            c =>
            {
                c.Shape("M8 22 L40 22 L36 42 L12 42 Z", Palette.Oak, Ink, Line);
                c.Shape("M8 22 Q14 12 24 14 Q34 12 40 22 Z", Palette.Bark, Ink, Line);
                c.Shape("M18 16 Q20 8 24 10 M28 15 Q32 9 34 12", default, Palette.Leaf, 2.4f);
                c.Shape("M14 28 L34 28", default, Palette.DarkWood, Thin);
            }
        ),
    ];

    /// <summary>
    /// The key's text becomes the picture's name, so two entries with one key would share a name.
    /// </summary>
    private static Picture Icon(Key type, Action<SKCanvas> draw) =>
        new(type.ToString(), new Vector2(GameIcons.Size), draw);
}
