using System.Globalization;
using System.Numerics;

namespace Brindor.Core.Utilities.Text;

/// <summary>Wraps texts in rich-text tags.</summary>
public static class TextUtils
{
    /// <summary>&lt;tag=value&gt;text&lt;/tag&gt;</summary>
    public static string FormatString(string tag, string value, string stringToFormat) =>
        $"<{tag}={value}>{stringToFormat}</{tag}>";

    /// <summary>
    /// Colours the text: <paramref name="color"/> holds red, green, blue and alpha from 0 to 1, and the tag
    /// gets #RRGGBB, alpha left out; (1, 0.5, 0) gives #FF8000.
    /// </summary>
    public static string GetFormattedRichText(string stringToFormat, Vector4 color) =>
        FormatString(
            "color",
            $"#{ToHexByte(color.X)}{ToHexByte(color.Y)}{ToHexByte(color.Z)}",
            stringToFormat
        );

    public static string GetFormattedRichText(string stringToFormat, int fontSize) =>
        FormatString("size", fontSize.ToString(CultureInfo.InvariantCulture), stringToFormat);

    private static string ToHexByte(float channel) =>
        ((int)Math.Clamp(MathF.Round(channel * byte.MaxValue), 0, byte.MaxValue)).ToString(
            "X2",
            CultureInfo.InvariantCulture
        );
}
