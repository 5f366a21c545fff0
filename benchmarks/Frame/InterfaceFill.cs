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

    /// <summary>The quads, their area in screens, the unseen share of it, and the area by texture kind, blending and effect.</summary>
    public static (int Quads, double Screens, double UnseenShare, string ByKind) Measure(
        int width,
        int height
    )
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
        var byKind = list
            .Quads.GroupBy(Kind)
            .OrderByDescending(group => group.Sum(Area))
            .Select(group =>
                string.Create(
                    System.Globalization.CultureInfo.InvariantCulture,
                    $"{group.Key} {group.Sum(Area) / screen:F3} in {group.Count()} quads, largest {group.Max(Area) / screen:F3}"
                )
            );
        return (
            list.Quads.Count,
            area / screen,
            area > 0 ? unseen / area : 0,
            string.Join("; ", byKind)
        );
    }

    /// <summary>What a quad costs a pixel: its texture's kind, whether it blends, and any effect.</summary>
    private static string Kind(UiQuad quad) =>
        $"{quad.Texture.Kind}{(quad.Color.W < 1 || quad.CornerColors is not null ? "_translucent" : "")}{(quad.Effects != 0 ? "_" + quad.Effects : "")}";

    public static double Area(UiQuad quad)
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
