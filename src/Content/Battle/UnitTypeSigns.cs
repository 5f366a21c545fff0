using System.Drawing;
using System.Numerics;
using Brindor.Content.Drawing;
using Brindor.Content.Icons;
using Brindor.Content.Models;
using Brindor.Game.Battle.Presentation;
using SkiaSharp;

namespace Brindor.Content.Battle;

/// <summary>
/// The marks of the unit types on the squads' signs, read at a glance from the battle camera: a sword for the
/// infantry, a drawn bow for the archers, a war hammer for the heavy and a paw for the beasts.
/// </summary>
public static class UnitTypeSigns
{
    public const string Infantry = "Infantry";
    public const string Ranged = "Ranged";
    public const string Heavy = "Heavy";
    public const string Beast = "Beast";

    // Texels per canvas unit: the sign is small on screen, so twice the canvas is sharp enough.
    private const float AtlasScale = 2;

    private const float Line = 2.8f;
    private const float Thin = 1.8f;

    private static readonly Vector4 Ink = GameIcons.Outline;
    private static readonly Vector4 Steel = new(0.88f, 0.9f, 0.94f, 1);
    private static readonly Vector4 Paw = new(0.93f, 0.9f, 0.86f, 1);

    private static readonly Lazy<UnitTypeDisplayConfiguration> Drawn = new(Build);

    /// <summary>The game's one set of the types' colours and marks, drawn when first asked for.</summary>
    public static UnitTypeDisplayConfiguration Shipped => Drawn.Value;

    /// <summary>The types' colours and marks, drawn into one atlas.</summary>
    public static UnitTypeDisplayConfiguration Build()
    {
        var atlas = PictureAtlas.Build("Unit type signs", Pictures, AtlasScale);
        return new UnitTypeDisplayConfiguration
        {
            Name = "UnitTypeDisplayConfiguration",
            UnitConfigs =
            [
                new(Infantry, Color.FromArgb(255, 0x8E, 0xB8, 0xE5), atlas[Infantry]),
                new(Ranged, Color.FromArgb(255, 0x8B, 0xC3, 0x4A), atlas[Ranged]),
                new(Heavy, Color.FromArgb(255, 0xB0, 0x8D, 0x6E), atlas[Heavy]),
                new(Beast, Color.FromArgb(255, 0xA8, 0xA8, 0xB0), atlas[Beast]),
            ],
        };
    }

    public static IReadOnlyList<Picture> Pictures { get; } =
    [
        Sign(
            Infantry,
            c =>
            {
                // An upright sword, point to the sky.
                c.Shape("M24 3 L29 10 L29 31 L19 31 L19 10 Z", Steel, Ink, Line);
                c.Shape("M10 31 L38 31 L38 37 L10 37 Z", Palette.Butter, Ink, Line);
                c.Shape("M21 37 L27 37 L27 43 L21 43 Z", Palette.Bark, Ink, Thin);
                c.Circle(24, 45, 2.6f, Palette.Butter, Ink, Thin);
            }
        ),
        Sign(
            Ranged,
            c =>
            {
                // A bow drawn to the left with its arrow nocked.
                c.Shape("M30 4 Q6 24 30 44", default, Ink, 7);
                c.Shape("M30 4 Q6 24 30 44", default, Palette.Oak, 4);
                c.Shape("M30 4 L30 44", default, Ink, Thin);
                c.Shape("M10 24 L44 24", default, Ink, Line);
                c.Shape("M6 24 L14 18 L14 30 Z", Steel, Ink, Thin);
                c.Shape("M38 24 L44 19 L46 24 L44 29 Z", Palette.Poppy, Ink, Thin);
            }
        ),
        Sign(
            Heavy,
            c =>
            {
                // A war hammer: a long haft under a heavy block.
                c.Shape("M21 16 L27 16 L27 45 L21 45 Z", Palette.Bark, Ink, Line);
                c.Shape("M8 5 L40 5 L40 18 L8 18 Z", Palette.Slate, Ink, Line);
                c.Shape("M12 9 L36 9", default, Steel, 2);
            }
        ),
        Sign(
            Beast,
            c =>
            {
                // A paw print: four toes over the pad.
                c.Shape(
                    "M24 22 Q36 22 37 34 Q37 43 24 41 Q11 43 11 34 Q12 22 24 22 Z",
                    Paw,
                    Ink,
                    Line
                );
                c.Circle(10, 19, 4.6f, Paw, Ink, Line);
                c.Circle(19, 10, 4.8f, Paw, Ink, Line);
                c.Circle(29, 10, 4.8f, Paw, Ink, Line);
                c.Circle(38, 19, 4.6f, Paw, Ink, Line);
            }
        ),
    ];

    private static Picture Sign(string name, Action<SKCanvas> draw) =>
        new(name, new Vector2(GameIcons.Size), draw);
}
