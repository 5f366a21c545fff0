using System.Numerics;
using Brindor.Engine.UI.Drawing;

namespace Brindor.Benchmarks.Frame;

/// <summary>
/// What the interface hands the card to fill: its quads, their area in screens, and the share of that area drawn
/// wholly transparent, which a software renderer blends all the same.
/// </summary>
internal static class InterfaceFill
{
    /// <summary>Tints at or below this alpha leave nothing to see.</summary>
    private const float Unseen = 1f / 255;

    private static readonly UiDrawList Current = new();
    private static UiQuad[] s_last = [];

    /// <summary>Whether the interface's quads differ from those of the last call: what a kept picture would redraw.</summary>
    public static bool ChangedSinceLast()
    {
        Current.Build();
        if (Current.Quads.SequenceEqual(s_last))
            return false;
        s_last = [.. Current.Quads];
        return true;
    }

    public static (int Quads, double Screens, double UnseenShare) Measure(int width, int height)
    {
        var list = new UiDrawList();
        list.Build();
        var area = 0.0;
        var unseen = 0.0;
        foreach (var quad in list.Quads)
        {
            var size = Area(quad);
            area += size;
            if (quad.Color.W <= Unseen && quad.CornerColors is null)
                unseen += size;
        }
        var screen = (double)width * height;
        return (list.Quads.Count, area / screen, area > 0 ? unseen / area : 0);
    }

    private static double Area(UiQuad quad)
    {
        Vector2[] corners =
        [
            quad.BottomLeft.Position,
            quad.TopLeft.Position,
            quad.TopRight.Position,
            quad.BottomRight.Position,
        ];
        var twice = 0.0;
        for (var i = 0; i < corners.Length; i++)
        {
            var (a, b) = (corners[i], corners[(i + 1) % corners.Length]);
            twice += a.X * b.Y - b.X * a.Y;
        }
        return Math.Abs(twice) / 2;
    }
}
