using System.Numerics;
using Brindor.Content.Drawing;
using Brindor.Content.Models;
using Brindor.Game.Notifications.Device;
using SkiaSharp;

namespace Brindor.Content.Icons;

/// <summary>
/// The game's icon, which the window, the desktop entry and notifications show: a cottage and an oak on a sandy
/// island in the sea, in bold shapes that still read at 16 pixels.
/// </summary>
public static class AppIcon
{
    public const float Size = 48;

    /// <summary>The sides, in pixels, of the pictures the window hands the desktop to pick from.</summary>
    public static IReadOnlyList<int> WindowSides { get; } = [32, 64, 128];

    private static readonly Vector4 Outline = GameIcons.Outline;

    private const float Line = 2;

    public static Picture Picture { get; } =
        new(NotificationAssets.AppIcon, new Vector2(Size), Draw);

    /// <summary>The icon drawn <paramref name="side"/> pixels square, as a PNG file.</summary>
    public static byte[] Png(int side)
    {
        using var bitmap = Render(side);
        using var data =
            bitmap.Encode(SKEncodedImageFormat.Png, 100)
            ?? throw new InvalidOperationException("The icon could not be encoded.");
        return data.ToArray();
    }

    /// <summary>
    /// The icon drawn <paramref name="side"/> pixels square: rows top first, four bytes a pixel (red, green, blue,
    /// alpha), the alpha not multiplied in.
    /// </summary>
    public static byte[] Rgba(int side)
    {
        using var bitmap = Render(side);
        return bitmap.GetPixelSpan().ToArray();
    }

    private static SKBitmap Render(int side)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(side);
        var bitmap = new SKBitmap(
            new SKImageInfo(side, side, SKColorType.Rgba8888, SKAlphaType.Unpremul)
        );
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(side / Size);
        Draw(canvas);
        return bitmap;
    }

    private static void Draw(SKCanvas canvas)
    {
        canvas.RoundRect(new SKRect(2, 2, 46, 46), 10, Palette.Sea, Outline, Line);
        canvas.Circle(11, 11, 4, Palette.Butter, default, 0);
        canvas.Shape(
            "M5 33 Q6 21 24 21 Q42 21 43 33 Q42 43 24 43 Q6 43 5 33 Z",
            Palette.Lagoon,
            default,
            0
        );
        canvas.Shape(
            "M9 33 Q10 25 24 25 Q38 25 39 33 Q37 40 24 40 Q11 40 9 33 Z",
            Palette.Sand,
            Outline,
            1.6f
        );
        canvas.Shape(
            "M12 31 Q13 26 24 26 Q35 26 36 31 Q30 34 24 34 Q18 34 12 31 Z",
            Palette.Meadow,
            default,
            0
        );
        canvas.Shape("M8 39 Q24 47 40 39", default, Palette.Foam, 1.6f);
        // The oak behind the cottage's corner.
        canvas.Shape("M33 30 L33 22 L35.5 22 L35.5 30 Z", Palette.Bark, Outline, 1.2f);
        canvas.Circle(34.5f, 17.5f, 6, Palette.Leaf, Outline, 1.6f);
        canvas.Shape("M25.5 16 L25.5 10 L28.5 10 L28.5 16 Z", Palette.Brick, Outline, 1.2f);
        canvas.Shape("M16 20 L16 31 L30 31 L30 20 Z", Palette.Plaster, Outline, 1.6f);
        canvas.Shape("M13.5 21 L23 11.5 L32.5 21 Z", Palette.Terracotta, Outline, 1.6f);
        canvas.Shape("M21 31 L21 25 L25 25 L25 31 Z", Palette.Oak, Outline, 1.2f);
    }
}
