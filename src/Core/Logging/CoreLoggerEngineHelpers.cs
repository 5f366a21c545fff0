using System.Text.RegularExpressions;
using Brindor.Foundation.Logging.Settings;

namespace Brindor.Core.Logging;

/// <summary>Helpers for editing logger settings.</summary>
public static partial class CoreLoggerEngineHelpers
{
    private const string DefaultColor = "#B2B2B2FF";

    /// <summary>The light grey of lines whose tag names no colour of its own.</summary>
    public static LoggerColor GetDefaultColor() => LoggerColor.FromHtml(DefaultColor);

    /// <summary>Removes a leading digit and every tab, comma, underscore, symbol, blank and dot.</summary>
    public static string RemoveSpecialChars(string str) =>
        SpecialChars().Replace(str, string.Empty);

    [GeneratedRegex(@"^\d|\t|,|_|%|#|@|!|-|\s|\+|\.|\$|;")]
    private static partial Regex SpecialChars();
}
