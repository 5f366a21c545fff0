using System.Drawing;

namespace Brindor.Core.Utilities.Colors;

/// <summary>Packs a colour of four bytes into one integer, 0xRRGGBBAA, and back.</summary>
public static class Color32Extension
{
    /// <summary>Red in the most significant byte, alpha in the least; a red of 255 gives a negative number.</summary>
    public static int ToInt(this Color color) =>
        (color.R << 24) | (color.G << 16) | (color.B << 8) | color.A;

    public static Color ToColor32(this int i) =>
        Color.FromArgb(
            alpha: i & 0xFF,
            red: (i >> 24) & 0xFF,
            green: (i >> 16) & 0xFF,
            blue: (i >> 8) & 0xFF
        );
}
