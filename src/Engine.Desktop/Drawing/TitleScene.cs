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

    /// <summary>The capital stands about a seventh of the window high.</summary>
    private const float CapHeightShare = 1f / 7;

    private const int HillSegments = 256;

    /// <summary>The shadow falls this many strokes down and to the right.</summary>
    private const float ShadowShift = 0.4f;

    public static void Draw(int width, int height)
    {
        Raylib.DrawRectangleGradientV(0, 0, width, height, SkyTop, SkyBottom);
        DrawSun(width, height);
        DrawHills(width, height);
        DrawTitle(width, height);
    }

    /// <summary>Pixels from the baseline to the top of the capital in a window of this height.</summary>
    public static float CapHeight(int height) => MathF.Round(height * CapHeightShare);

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
        DrawHill(width, height, 0.22f, 0.78f, 0.9f, FarHill);
        DrawHill(width, height, 0.8f, 0.85f, 0.8f, FarHill);
        DrawHill(width, height, 0.5f, 0.9f, 2.5f, NearHill);
    }

    /// <summary>A hill is the cap of a large circle whose top stands at the given share of the height.</summary>
    private static void DrawHill(
        int width,
        int height,
        float middleShare,
        float topShare,
        float radiusShare,
        Color colour
    )
    {
        var radius = width * radiusShare;
        var centre = new Vector2(width * middleShare, height * topShare + radius);
        // Only the upper half can show; many segments keep the long crest smooth.
        Raylib.DrawCircleSector(centre, radius, 180, 360, HillSegments, colour);
    }

    private static void DrawTitle(int width, int height)
    {
        var capHeight = CapHeight(height);
        var wordWidth = TitleLettering.Width(Title) * capHeight;
        // Stroke centre lines run from the baseline to the cap height; the middle of that is the window's.
        var baseline = new Vector2((width - wordWidth) / 2, (height + capHeight) / 2);
        var shadow = new Vector2(1, 1) * (TitleLettering.Stroke * ShadowShift * capHeight);
        TitleLettering.Draw(Title, baseline + shadow, capHeight, InkShadow);
        TitleLettering.Draw(Title, baseline, capHeight, Ink);
    }
}
