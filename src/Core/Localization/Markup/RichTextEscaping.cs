namespace Brindor.Core.Localization.Markup;

/// <summary>
/// Makes outside text, such as a player's name, safe to put into a text whose tags are parsed: no tag can start
/// inside it, whatever its length or script, and it reads the same.
/// </summary>
public static class RichTextEscaping
{
    // A zero-width space after every '<' keeps any tag parser from seeing a tag name there.
    private const string GuardedOpening = "<\u200B";

    public static string Escape(string? text) =>
        string.IsNullOrEmpty(text)
            ? string.Empty
            : text.Replace("<", GuardedOpening, StringComparison.Ordinal);
}
