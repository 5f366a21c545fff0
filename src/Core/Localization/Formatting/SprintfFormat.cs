using System.Text.RegularExpressions;

namespace Brindor.Core.Localization.Formatting;

/// <summary>A minimal printf: each "%d" or "%s" in turn takes the next parameter's text.</summary>
public static partial class SprintfFormat
{
    public const string DECIMAL_REPLACE_CHARS = "%d";
    public const string STRING_REPLACE_CHARS = "%s";
    public const string DYNAMIC_PARAMETER_PATTERN = "%[sd]+";

    /// <summary>
    /// Matches are found in the input as given; each replaces the first "%d" or "%s" of the text as changed so
    /// far. A longer run such as "%dd" replaces nothing but still uses up its parameter.
    /// </summary>
    public static string? Sprintf(string? input, object?[]? inpVars)
    {
        if (string.IsNullOrEmpty(input))
            return input;
        inpVars ??= [];
        var text = input;
        var matches = Placeholder().Matches(input);
        for (var index = 0; index < matches.Count; index++)
        {
            var substitute = index < inpVars.Length ? inpVars[index]?.ToString() ?? "" : "";
            text = matches[index].Value switch
            {
                DECIMAL_REPLACE_CHARS => ReplaceFirst(text, DECIMAL_REPLACE_CHARS, substitute),
                STRING_REPLACE_CHARS => ReplaceFirst(text, STRING_REPLACE_CHARS, substitute),
                _ => text,
            };
        }
        return text;
    }

    internal static string ReplaceFirst(string text, string search, string replace)
    {
        var position = text.IndexOf(search, StringComparison.Ordinal);
        return position < 0
            ? text
            : string.Concat(
                text.AsSpan(0, position),
                replace,
                text.AsSpan(position + search.Length)
            );
    }

    internal static bool CheckIntFormat(string input) =>
        input.Contains(DECIMAL_REPLACE_CHARS, StringComparison.Ordinal);

    internal static bool CheckStringFormat(string input) =>
        input.Contains(STRING_REPLACE_CHARS, StringComparison.Ordinal);

    [GeneratedRegex(DYNAMIC_PARAMETER_PATTERN, RegexOptions.CultureInvariant)]
    private static partial Regex Placeholder();
}
