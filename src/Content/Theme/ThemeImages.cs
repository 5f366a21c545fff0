/*
 * Paints the interface's stretchable images into one atlas and keeps the slice border of each.
 * Build passes the Pictures list to the atlas with a scale, while the Draw methods work in fixed
 * canvas units. UiKit fetches a sprite and its border by the same name, so an image needs an entry
 * in both Pictures and Borders. Shapes and borders also depend on each other: round corners must
 * stay within the unstretched edges, or they distort when a control grows.
 */
using System.Drawing;
using System.Numerics;
using Brindor.Content.Drawing;
using Brindor.Engine.Assets.Catalogue;
using SkiaSharp;

namespace Brindor.Content.Theme;

/// <summary>
/// The nine-slice images of the theme, drawn at device scale: a cream panel in a wooden frame with round corners
/// and a soft shadow, a sunken list well, a list card, and chunky green and gold buttons with a darker lip.
/// </summary>
public sealed class ThemeImages
{
    public const string Panel = "Panel";
    public const string Well = "Well";
    public const string Card = "Card";
    public const string GreenButton = "GreenButton";
    public const string GoldButton = "GoldButton";

    private const float PanelSize = 136;
    private const float ButtonWidth = 120;
    private const float ButtonLip = 9;

    /// <summary>The panel's shadow reaches this far past its frame; panels are laid out including it.</summary>
    public const float PanelMargin = Theme.ShadowBlur + 6;

    /// <summary>
    /// Order is left, bottom, right, top. The panel's 15 + 12 + 26 = 53 units a side leave 136 -
    /// 106 = 30 to stretch. Cards and buttons keep more at the bottom, where the shadow or lip
    /// lies.
    /// </summary>
    private static readonly Dictionary<string, Vector4> Borders = new(StringComparer.Ordinal)
    {
        [Panel] = new(PanelMargin + Theme.FrameWidth + Theme.CornerRadius),
        [Well] = new(22),
        [Card] = new(22, 26, 22, 22),
        [GreenButton] = new(34, 40, 34, 32),
        [GoldButton] = new(34, 40, 34, 32),
    };

    private ThemeImages(PictureAtlas atlas) => Atlas = atlas;

    public PictureAtlas Atlas { get; }

    public static IReadOnlyList<Picture> Pictures { get; } =
    [
        new(Panel, new Vector2(PanelSize), DrawPanel),
        new(Well, new Vector2(64), DrawWell),
        new(Card, new Vector2(64, 72), DrawCard),
        new(
            GreenButton,
            new Vector2(ButtonWidth, Theme.ButtonHeight),
            c => DrawButton(c, Theme.GreenLight, Theme.Green, Theme.GreenDark)
        ),
        new(
            GoldButton,
            new Vector2(ButtonWidth, Theme.ButtonHeight),
            c => DrawButton(c, Theme.GoldLight, Theme.Gold, Theme.GoldDark)
        ),
    ];

    /// <summary>
    /// Draws all the pictures anew for this scale; UiKit.Rescale then has to reassign the sprites
    /// of images already on screen.
    /// </summary>
    public static ThemeImages Build(float scale) =>
        new(PictureAtlas.Build("Theme", Pictures, scale));

    public Sprite this[string name] => Atlas[name];

    /// <summary>The edges of an image kept unstretched: left, bottom, right, top, in canvas units.</summary>
    public static Vector4 BorderOf(string name) =>
        Borders.TryGetValue(name, out var border)
            ? border
            : throw new KeyNotFoundException($"The theme has no image \"{name}\".");

    private static void DrawPanel(SKCanvas canvas)
    {
        // Raised by half the drop, so that frame (12 to 118) and lowered shadow (18 to 124) leave
        // the same 12 units above and below for the blur.
        var frame = new SKRect(
            PanelMargin,
            PanelMargin - Theme.ShadowDrop / 2,
            PanelSize - PanelMargin,
            PanelSize - PanelMargin - Theme.ShadowDrop / 2
        );
        using (var shadow = Pens.Fill(Vector(Theme.Shadow)))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Theme.ShadowBlur / 2);
            // SKRect is a struct, so moving this copy leaves the frame in place.
            var dropped = frame;
            dropped.Offset(0, Theme.ShadowDrop);
            canvas.DrawRoundRect(dropped, Theme.CornerRadius, Theme.CornerRadius, shadow);
        }
        canvas.RoundRect(frame, Theme.CornerRadius, Vector(Theme.Wood), Vector(Theme.WoodDark), 3);
        // A lighter grain along the frame's top edge catches the light.
        var grain = frame;
        grain.Inflate(-4, -4);
        using (var light = Pens.Stroke(Vector(Theme.WoodLight), 2.5f))
            canvas.DrawRoundRect(grain, Theme.CornerRadius - 4, Theme.CornerRadius - 4, light);
        var inner = frame;
        inner.Inflate(-Theme.FrameWidth, -Theme.FrameWidth);
        // The radius of 26 - 6 = 20 ends the inner corner 47 units in, within the 53 unit border.
        canvas.RoundRect(
            inner,
            Theme.CornerRadius - Theme.FrameWidth / 2,
            Vector(Theme.Cream),
            Vector(Theme.WoodDark),
            2.5f
        );
    }

    private static void DrawWell(SKCanvas canvas)
    {
        var area = new SKRect(2, 2, 62, 62);
        canvas.RoundRect(area, 16, Vector(Theme.CreamShade), Vector(Theme.Wood), 2.5f);
        // An inner shade under the top edge makes the well look sunken.
        using var shade = Pens.Stroke(Vector(Theme.Shadow) with { W = 0.18f }, 4);
        // Runs past both sides of the stretched middle, 22 to 42, so the shade stays unbroken at
        // any width.
        canvas.DrawLine(14, 6.5f, 50, 6.5f, shade);
    }

    private static void DrawCard(SKCanvas canvas)
    {
        // Painted first and 6 units lower, so only a strip shows below the card.
        canvas.RoundRect(new SKRect(2, 8, 62, 70), 16, Vector(Theme.Shadow) with { W = 0.22f });
        canvas.RoundRect(new SKRect(2, 2, 62, 64), 16, Vector(Theme.Cream), Vector(Theme.Wood), 2);
    }

    private static void DrawButton(SKCanvas canvas, Color light, Color face, Color dark)
    {
        var body = new SKRect(2, 2, ButtonWidth - 2, Theme.ButtonHeight - 2);
        canvas.RoundRect(body, 26, Vector(dark), Vector(Theme.Ink), 2.5f);
        // Stops at 88 while the dark body reaches 98: 10 units of lip below, against 3 at the
        // other sides.
        var top = new SKRect(5, 5, ButtonWidth - 5, Theme.ButtonHeight - ButtonLip - 3);
        using (var paint = Pens.Fill(Vector(face)))
        {
            // The shader replaces the paint's face colour, running from light at the top to face
            // at the bottom.
            paint.Shader = SKShader.CreateLinearGradient(
                new SKPoint(0, top.Top),
                new SKPoint(0, top.Bottom),
                [Pens.Colour(Vector(light)), Pens.Colour(Vector(face))],
                SKShaderTileMode.Clamp
            );
            canvas.DrawRoundRect(top, 22, 22, paint);
        }
        using var shine = Pens.Fill(new Vector4(1, 1, 1, 0.35f));
        // Ends at 24, inside the 32 unit top border, so its height holds when a button grows
        // taller.
        canvas.DrawRoundRect(new SKRect(16, 10, ButtonWidth - 16, 24), 7, 7, shine);
    }

    private static Vector4 Vector(Color colour) => Engine.UI.Drawing.UiColors.ToVector(colour);
}
