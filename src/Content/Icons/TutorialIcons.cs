using System.Numerics;
using Brindor.Content.Drawing;
using Brindor.Content.Models;

namespace Brindor.Content.Icons;

/// <summary>The tutorial's pointers: a hand whose finger tip is the icon's top left corner, and a soft ring.</summary>
public static class TutorialIcons
{
    public const string Hand = "TutorialHand";
    public const string Ring = "TutorialRing";

    private const float Line = 2.6f;

    private static readonly Vector4 Ink = GameIcons.Outline;
    private static readonly Vector4 Skin = new(1, 0.86f, 0.72f, 1);
    private static readonly Vector4 Cuff = new(0.36f, 0.62f, 0.9f, 1);
    private static readonly Vector4 Glow = new(1, 0.93f, 0.55f, 0.85f);

    public static IReadOnlyList<Picture> Signs { get; } =
    [
        new(
            Hand,
            new Vector2(GameIcons.Size),
            c =>
            {
                // The finger points up and to the left, the fist and cuff below it.
                c.Shape(
                    "M5 5 Q8 3 11 6 L22 18 Q25 15 28 18 Q31 16 34 20 Q37 19 39 23 L42 32 Q43 40 36 44 L26 45 Q20 44 17 39 L10 28 Q8 24 12 23 L16 26 L4 9 Q3 6 5 5 Z",
                    Skin,
                    Ink,
                    Line
                );
                c.Shape("M24 24 L27 28 M30 23 L33 27 M35 26 L37 29", default, Ink, 1.6f);
                c.Shape("M27 45 L40 41 L44 47 L31 48 Z", Cuff, Ink, Line);
            }
        ),
        new(
            Ring,
            new Vector2(GameIcons.Size),
            c =>
            {
                // A thin ink rim inside and out keeps the glow readable on bright grass.
                c.Circle(24, 24, 22, default, Ink, 1.2f);
                c.Circle(24, 24, 19, default, Glow, 5f);
                c.Circle(24, 24, 13, default, Palette.Butter, 2f);
                c.Circle(24, 24, 11, default, Ink, 1.2f);
            }
        ),
    ];
}
