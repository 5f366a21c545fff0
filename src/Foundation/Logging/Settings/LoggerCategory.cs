/*
 * Keeps one category's tag entries through a refresh: AddTag creates or revives entries,
 * RemoveInvalids drops those whose flag is still cleared, so the sweep must come after the adds.
 */
namespace Brindor.Foundation.Logging.Settings;

/// <summary>The tag settings of one category.</summary>
public sealed class LoggerCategory
{
    public LoggerCategory(string categoryName)
    {
        CategoryName = categoryName;
    }

    public string CategoryName { get; set; }

    public List<TagSettings> TagSettingsEntries { get; set; } = [];

    public bool IsStillValid { get; set; } = true;

    /// <summary>Adds the tag under this category, or marks the entry of the same tag name valid again.</summary>
    public void AddTag(TagSettings newTag)
    {
        ArgumentNullException.ThrowIfNull(newTag);
        var existing = TagSettingsEntries.Find(entry =>
            string.Equals(entry.TagName, newTag.TagName, StringComparison.Ordinal)
        );
        if (existing is not null)
        {
            // The stored colour and level switches win; those of newTag are ignored.
            existing.IsStillValid = true;
            return;
        }
        // Stores a new object under this category's own name, whatever category newTag carries.
        TagSettingsEntries.Add(
            new TagSettings(
                newTag.TagName,
                CategoryName,
                newTag.Color,
                newTag.Verbose,
                newTag.Log,
                newTag.Info,
                newTag.Warning,
                newTag.Error,
                newTag.Exception
            )
        );
    }

    public void RemoveInvalids()
    {
        // Runs backwards because RemoveAt shifts later entries down; going forwards, removing
        // index 1 would skip the old index 2.
        for (var index = TagSettingsEntries.Count - 1; index >= 0; index--)
        {
            if (!TagSettingsEntries[index].IsStillValid)
            {
                TagSettingsEntries.RemoveAt(index);
            }
        }
    }
}
