namespace Brindor.Foundation.Logging;

/// <summary>Reads a tag member's name as a category and a tag joined by one underscore.</summary>
public static class LoggerTagName
{
    public const char Separator = '_';

    /// <summary>The member's name, or its number when it names no member.</summary>
    public static string Of(Enum tag)
    {
        ArgumentNullException.ThrowIfNull(tag);
        return tag.ToString();
    }

    /// <summary>Splits at the first underscore; false for a name without one, which names no category.</summary>
    public static bool TrySplit(string memberName, out string categoryName, out string tagName)
    {
        ArgumentNullException.ThrowIfNull(memberName);
        var index = memberName.IndexOf(Separator, StringComparison.Ordinal);
        if (index < 0)
        {
            categoryName = memberName;
            tagName = string.Empty;
            return false;
        }
        categoryName = memberName[..index];
        tagName = memberName[(index + 1)..];
        return true;
    }
}
