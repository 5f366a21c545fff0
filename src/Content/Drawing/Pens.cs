/*
 * Turns colour vectors into Skia paints and draws shapes as a fill with an optional outline on
 * top. Shape, Circle and RoundRect share one order: fill, then stroke, which is left out when the
 * width is zero or less. Nothing is kept between calls, and the drawing methods dispose of the
 * paints they make.
 */
using System.Numerics;
using SkiaSharp;

namespace Brindor.Content.Drawing;

/// <summary>Short ways to draw filled, outlined shapes with smooth edges, in palette colours.</summary>
public static class Pens
{
    public static SKColor Colour(Vector4 colour) =>
        new(Byte(colour.X), Byte(colour.Y), Byte(colour.Z), Byte(colour.W));

    /// <summary>
    /// The caller owns the returned paint and disposes of it, as the drawing methods here do.
    /// </summary>
    public static SKPaint Fill(Vector4 colour) =>
        new()
        {
            IsAntialias = true,
            Style = SKPaintStyle.Fill,
            Color = Colour(colour),
        };

    public static SKPaint Stroke(Vector4 colour, float width) =>
        new()
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            Color = Colour(colour),
            StrokeWidth = width,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeCap = SKStrokeCap.Round,
        };

    /// <summary>Fills a path given as SVG path data, then outlines it.</summary>
    public static void Shape(
        this SKCanvas canvas,
        string pathData,
        Vector4 fill,
        Vector4 outline,
        float width
    )
    {
        ArgumentNullException.ThrowIfNull(canvas);
        // The parser gives null for text it can't read; the parsed path lives only until the
        // overload below has drawn it.
        using var path =
            SKPath.ParseSvgPathData(pathData)
            ?? throw new ArgumentException($"Not a path: {pathData}", nameof(pathData));
        canvas.Shape(path, fill, outline, width);
    }

    public static void Shape(
        this SKCanvas canvas,
        SKPath path,
        Vector4 fill,
        Vector4 outline,
        float width
    )
    {
        ArgumentNullException.ThrowIfNull(canvas);
        using var fillPaint = Fill(fill);
        canvas.DrawPath(path, fillPaint);
        // Skia draws a zero-width stroke as a hairline, so this return is what makes zero mean no
        // outline.
        if (width <= 0)
            return;
        // The stroke is centred on the path, so its inner half covers the fill's edge; drawn
        // before the fill, that half would be hidden.
        using var strokePaint = Stroke(outline, width);
        canvas.DrawPath(path, strokePaint);
    }

    public static void Circle(
        this SKCanvas canvas,
        float x,
        float y,
        float radius,
        Vector4 fill,
        Vector4 outline,
        float width
    )
    {
        ArgumentNullException.ThrowIfNull(canvas);
        using var fillPaint = Fill(fill);
        canvas.DrawCircle(x, y, radius, fillPaint);
        if (width <= 0)
            return;
        using var strokePaint = Stroke(outline, width);
        canvas.DrawCircle(x, y, radius, strokePaint);
    }

    public static void RoundRect(
        this SKCanvas canvas,
        SKRect area,
        float radius,
        Vector4 fill,
        Vector4 outline = default,
        float width = 0
    )
    {
        ArgumentNullException.ThrowIfNull(canvas);
        using var fillPaint = Fill(fill);
        canvas.DrawRoundRect(area, radius, radius, fillPaint);
        if (width <= 0)
            return;
        using var strokePaint = Stroke(outline, width);
        canvas.DrawRoundRect(area, radius, radius, strokePaint);
    }

    /// <summary>
    /// Maps 0..1 to 0..255, the added half making the truncating cast round to nearest: 0.5 gives
    /// 128. The clamp stops channels outside that range from wrapping.
    /// </summary>
    private static byte Byte(float channel) => (byte)Math.Clamp(channel * 255 + 0.5f, 0, 255);
}
