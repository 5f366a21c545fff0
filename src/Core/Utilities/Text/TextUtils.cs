using System.Globalization;

namespace Brindor.Core.Utilities.Text;

/// <summary>Wraps texts in rich-text tags.</summary>
public static class TextUtils
{
    /// <summary>&lt;tag=value&gt;text&lt;/tag&gt;</summary>
    public static string FormatString(string tag, string value, string stringToFormat) =>
        $"<{tag}={value}>{stringToFormat}</{tag}>";

    public static string GetFormattedRichText(string stringToFormat, int fontSize) =>
        FormatString("size", fontSize.ToString(CultureInfo.InvariantCulture), stringToFormat);
}
