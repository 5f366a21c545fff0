using System.Drawing;
using Brindor.Engine.Text;

namespace Brindor.Content.Theme;

/// <summary>
/// The one place for the look of the user interface: its colours, sizes in canvas units (1920 x 1080 reference)
/// and faces. Builders and generated images read it; screens do not choose their own.
/// </summary>
public static class Theme
{
    public static readonly Color Cream = Color.FromArgb(0xFB, 0xF1, 0xD8);
    public static readonly Color CreamShade = Color.FromArgb(0xEE, 0xDB, 0xB2);
    public static readonly Color Wood = Color.FromArgb(0xAE, 0x70, 0x3E);
    public static readonly Color WoodLight = Color.FromArgb(0xC9, 0x8D, 0x55);
    public static readonly Color WoodDark = Color.FromArgb(0x6A, 0x40, 0x22);
    public static readonly Color Ink = Color.FromArgb(0x4A, 0x2E, 0x1C);
    public static readonly Color InkSoft = Color.FromArgb(0x7A, 0x58, 0x3C);
    public static readonly Color Green = Color.FromArgb(0x74, 0xC2, 0x4C);
    public static readonly Color GreenLight = Color.FromArgb(0x9C, 0xDA, 0x66);
    public static readonly Color GreenDark = Color.FromArgb(0x3E, 0x82, 0x2C);
    public static readonly Color Gold = Color.FromArgb(0xF5, 0xC0, 0x40);
    public static readonly Color GoldLight = Color.FromArgb(0xFF, 0xDD, 0x78);
    public static readonly Color GoldDark = Color.FromArgb(0xB0, 0x76, 0x16);

    /// <summary>The lower edge of a gold bar's sheen, which runs up to <see cref="GoldLight"/>.</summary>
    public static readonly Color GoldDeep = Color.FromArgb(0xDC, 0x9C, 0x2A);
    public static readonly Color OnGreen = Color.FromArgb(0xFF, 0xFF, 0xF6);
    public static readonly Color Shadow = Color.FromArgb(0x60, 0x2A, 0x18, 0x08);

    /// <summary>Rich text colour names content may use, as hex for the label markup.</summary>
    public const string HighlightHex = "#3E822C";
    public const string AccentHex = "#B05A16";

    public const float CornerRadius = 26;
    public const float FrameWidth = 12;
    public const float ShadowBlur = 9;
    public const float ShadowDrop = 6;
    public const float Padding = 36;
    public const float Spacing = 16;

    public const float TitleSize = 60;
    public const float BodySize = 36;
    public const float ButtonTextSize = 40;
    public const float ButtonHeight = 100;
    public const float RowHeight = 112;
    public const float IconSize = 72;

    public const FontStyle TitleFace = FontStyle.Bold;
    public const FontStyle BodyFace = FontStyle.Regular;
    public const FontStyle ButtonFace = FontStyle.Bold;

    /// <summary>A pressed button shrinks to this share of its size, then springs back.</summary>
    public const float PressedScale = 0.93f;

    /// <summary>Seconds a press takes to shrink, and to spring back on release.</summary>
    public const float PressSeconds = 0.06f;
    public const float ReleaseSeconds = 0.28f;

    /// <summary>A panel opens from and closes to this share of its size, over these seconds.</summary>
    public const float ClosedScale = 0.85f;
    public const float OpenSeconds = 0.3f;
    public const float CloseSeconds = 0.14f;
}
