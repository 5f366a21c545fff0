using System.Numerics;
using Brindor.Content.Drawing;
using Brindor.Content.Icons;
using Brindor.Content.Models;
using SkiaSharp;

namespace Brindor.Content.Overlays;

/// <summary>The signs over world objects that no item icon stands for, drawn like the item icons.</summary>
public static class OverlayPictures
{
    public const string Gem = "Gem";
    public const string Chest = "Chest";
    public const string Worker = "Worker";
    public const string LiftArrow = "LiftArrow";
    public const string Bubble = "Bubble";

    /// <summary>The cost bubble's round body, with no tail: its arrow turns around the body's centre.</summary>
    public const string CostBubble = "CostBubble";

    /// <summary>The cost bubble's tail, pointing down, drawn in the body's frame.</summary>
    public const string CostArrow = "CostArrow";

    /// <summary>Where the cost bubble's body is centred, down from the picture's top, in picture units.</summary>
    public const float CostBubbleCentreY = 19.4f;

    private static readonly Vector4 Cream = new(0.98f, 0.95f, 0.85f, 1);

    private const float Line = 2.6f;
    private static readonly Vector4 Outline = GameIcons.Outline;
    private static readonly Vector4 Shine = new(1, 1, 1, 0.55f);

    public static IReadOnlyList<Picture> All { get; } =
    [
        Sign(
            Gem,
            canvas =>
            {
                canvas.Shape("M24 42 L6 18 L14 7 L34 7 L42 18 Z", Palette.Lagoon, Outline, Line);
                canvas.Shape(
                    "M6 18 L42 18 M14 7 L24 18 L34 7 M24 18 L24 42",
                    default,
                    Outline,
                    1.4f
                );
                canvas.Shape("M15 11 L19 16", default, Shine, 2.4f);
            }
        ),
        Sign(
            Chest,
            canvas =>
            {
                canvas.Shape("M6 22 L42 22 L42 41 L6 41 Z", Palette.Timber, Outline, Line);
                canvas.Shape("M6 22 Q6 9 24 9 Q42 9 42 22 Z", Palette.Oak, Outline, Line);
                canvas.Shape("M6 22 L42 22", default, Palette.Butter, 3.2f);
                canvas.RoundRect(new SKRect(20, 19, 28, 29), 2, Palette.Butter, Outline, 1.6f);
                canvas.Shape("M11 14 Q16 11 22 11", default, Shine, 2.2f);
            }
        ),
        Sign(
            Worker,
            canvas =>
            {
                canvas.Circle(24, 15, 8, Palette.Skin, Outline, Line);
                canvas.Shape("M13 12 Q24 2 35 12 Z", Palette.Poppy, Outline, 1.8f);
                canvas.Shape("M9 43 Q10 26 24 26 Q38 26 39 43 Z", Palette.Denim, Outline, Line);
                canvas.Shape("M15 33 Q17 29 21 28", default, Shine, 2.2f);
            }
        ),
        Sign(
            LiftArrow,
            canvas =>
            {
                canvas.Shape(
                    "M24 4 L42 22 L31 22 L31 43 L17 43 L17 22 L6 22 Z",
                    Palette.Meadow,
                    Outline,
                    Line
                );
                canvas.Shape("M21 38 L21 25", default, Shine, 2.4f);
            }
        ),
        Sign(
            Bubble,
            canvas =>
            {
                canvas.Shape(
                    "M24 3 C36 3 45 11 45 21 C45 31 36 38 27 38 L24 45 L21 38 C12 38 3 31 3 21 C3 11 12 3 24 3 Z",
                    Cream,
                    Outline,
                    Line
                );
                canvas.Shape("M10 15 Q14 8 22 7", default, Shine, 2.4f);
            }
        ),
        // Drawn to be stretched to the bubble's taller frame, where the body is round.
        Sign(
            CostBubble,
            canvas =>
            {
                canvas.Shape(
                    "M24 1.4 C34.8 1.4 43.5 9.5 43.5 19.4 C43.5 29.3 34.8 37.4 24 37.4 C13.2 37.4 4.5 29.3 4.5 19.4 C4.5 9.5 13.2 1.4 24 1.4 Z",
                    Cream,
                    Outline,
                    Line
                );
                canvas.Shape("M10 14 Q14 7 22 6", default, Shine, 2.4f);
            }
        ),
        // Its cream reaches into the body and covers the body's outline at any turn; its sides start at the body's edge.
        Sign(
            CostArrow,
            canvas =>
            {
                canvas.Shape("M18.8 33.8 L24 46 L29.2 33.8 Z", Cream, default, 0);
                canvas.Shape("M20.1 37 L24 46 L27.9 37", default, Outline, Line);
            }
        ),
    ];

    /// <summary>All signs drawn at <paramref name="scale"/> texels per unit into one atlas.</summary>
    public static PictureAtlas BuildAtlas(float scale) =>
        PictureAtlas.Build("Overlay signs", All, scale);

    private static Picture Sign(string name, Action<SKCanvas> draw) =>
        new(name, new Vector2(GameIcons.Size), draw);
}
