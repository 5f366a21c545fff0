using Brindor.Foundation.Logging;
using Brindor.Foundation.Logging.Settings;

namespace Brindor.Core.Logging;

/// <summary>
/// The map from a tag member's name to its settings, built once per handler. A duplicate record fails the
/// build: two records for one tag would leave its lines undecided.
/// </summary>
internal static class TagDictionary
{
    /// <summary>Keyed by each record's own category name.</summary>
    public static Dictionary<string, TagSettings> ByRecord(
        IEnumerable<LoggerCategory>? categories
    ) => Build(categories, (_, settings) => settings.CategoryName);

    /// <summary>Keyed by the name of the category that holds the record.</summary>
    public static Dictionary<string, TagSettings> ByCategory(
        IEnumerable<LoggerCategory>? categories
    ) => Build(categories, (category, _) => category.CategoryName);

    private static Dictionary<string, TagSettings> Build(
        IEnumerable<LoggerCategory>? categories,
        Func<LoggerCategory, TagSettings, string> categoryName
    )
    {
        var tags = new Dictionary<string, TagSettings>(StringComparer.Ordinal);
        foreach (var category in categories ?? [])
        {
            foreach (var settings in category.TagSettingsEntries)
            {
                tags.Add(
                    categoryName(category, settings) + LoggerTagName.Separator + settings.TagName,
                    settings
                );
            }
        }
        return tags;
    }
}
