using System.Numerics;
using Raylib_cs;

namespace Brindor.Engine.Desktop.Drawing;

/// <summary>A calm warm sky over soft hills with the game's name in the middle, drawn until the island comes.</summary>
public static class TitleScene
{
    public const string Title = "Brindor";

    public static readonly Color SkyTop = new(244, 190, 140, 255);
    public static readonly Color SkyBottom = new(253, 236, 205, 255);
    public static readonly Color SunCore = new(255, 247, 225, 255);
    public static readonly Color SunHalo = new(255, 247, 225, 0);
    public static readonly Color FarHill = new(205, 196, 134, 255);
    public static readonly Color NearHill = new(170, 177, 108, 255);
    public static readonly Color Ink = new(94, 58, 38, 255);
    public static readonly Color InkShadow = new(226, 160, 112, 255);

    /// <summary>The built-in glyphs are drawn in whole multiples of their own size, so they stay crisp.</summary>
    private const int GlyphBaseSize = 10;

    /// <summary>The name stands about a seventh of the window high.</summary>
    private const int TitleHeightDivisor = 7;

    public static void Draw(int width, int height)
    {
        Raylib.DrawRectangleGradientV(0, 0, width, height, SkyTop, SkyBottom);
        DrawSun(width, height);
        DrawHills(width, height);
        DrawTitle(width, height);
    }

    /// <summary>The size the name is drawn at in a window of this height.</summary>
    public static int TitleSize(int height) =>
        Math.Max(GlyphBaseSize, height / TitleHeightDivisor / GlyphBaseSize * GlyphBaseSize);

    private static void DrawSun(int width, int height) =>
        Raylib.DrawCircleGradient(
            (int)(width * 0.8f),
            (int)(height * 0.22f),
            height * 0.2f,
            SunCore,
            SunHalo
        );

    private static void DrawHills(int width, int height)
    {
        Raylib.DrawEllipse(
            (int)(width * 0.22f),
            (int)(height * 1.08f),
            width * 0.45f,
            height * 0.3f,
            FarHill
        );
        Raylib.DrawEllipse(
            (int)(width * 0.78f),
            (int)(height * 1.12f),
            width * 0.5f,
            height * 0.27f,
            FarHill
        );
        Raylib.DrawEllipse(
            (int)(width * 0.5f),
            (int)(height * 1.18f),
            width * 0.62f,
            height * 0.28f,
            NearHill
        );
    }

    private static void DrawTitle(int width, int height)
    {
        var font = Raylib.GetFontDefault();
        var size = TitleSize(height);
        var spacing = size / GlyphBaseSize;
        var extent = Raylib.MeasureTextEx(font, Title, size, spacing);
        // Whole pixels keep the scaled glyphs sharp.
        var origin = new Vector2(
            MathF.Round((width - extent.X) / 2),
            MathF.Round((height - extent.Y) / 2)
        );
        // Half a glyph pixel: enough to lift the name off the sky without doubling it.
        var shadowOffset = new Vector2(spacing / 2, spacing / 2);
        Raylib.DrawTextEx(font, Title, origin + shadowOffset, size, spacing, InkShadow);
        Raylib.DrawTextEx(font, Title, origin, size, spacing, Ink);
    }
}
