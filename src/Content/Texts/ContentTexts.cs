using System.Reflection;
using Brindor.Core.Localization.Data;
using Brindor.Core.Localization.Locales;
using Brindor.Core.Localization.Service;
using Brindor.Engine.Assets;

namespace Brindor.Content.Texts;

/// <summary>
/// The keys of the content's own texts, and their tables: one data file per locale beside this file, in the
/// game's text table format. <see cref="Install"/> adds them to the language's texts that the localization
/// service loads, so content and game texts come from one place.
/// </summary>
public static class ContentTexts
{
    public const string PanelTitle = "island.panel.title";
    public const string PanelStory = "island.panel.story";
    public const string Buy = "island.panel.buy";
    public const string Sell = "island.panel.sell";
    public const string Close = "island.panel.close";
    public const string Drag = "island.panel.drag";

    /// <summary>An item's caption, by icon name.</summary>
    public static string ItemCaption(string icon) => "island.item." + icon.ToLowerInvariant();

    private const string TablePrefix = "Brindor.Content.Texts.";
    private const string TableSuffix = ".json";

    /// <summary>The content's table for a locale, read from its data file; null when the content has none.</summary>
    public static LocalizationDataCollection? Table(string stem)
    {
        var assembly = typeof(ContentTexts).Assembly;
        var name = TablePrefix + stem + TableSuffix;
        using var stream = assembly.GetManifestResourceStream(name);
        if (stream is null)
            return null;
        using var reader = new StreamReader(stream);
        return LocalizationTextReader.Read(reader.ReadToEnd(), name);
    }

    /// <summary>
    /// Adds the content's tables for <paramref name="locale"/> (named <paramref name="stem"/>, such as "en") to the
    /// texts registered for that language, which it creates when there are none: this folder's table and then
    /// the table of every feature's Texts folder. A key defined twice keeps the first text; the game's come first.
    /// </summary>
    public static LocalizationDataCollection Install(Locale locale, string stem)
    {
        if (Table(stem) is null)
            throw new InvalidOperationException(
                $"The content has no text table {stem}{TableSuffix}."
            );
        var path = ResourcesLocalisationLoader.PathOf(locale);
        var merged =
            ResourcesLocalisationLoader.LoadCollection(path)
            ?? new LocalizationDataCollection { Name = path };
        foreach (var table in Tables(stem))
        {
            foreach (var (key, item) in table.DataItems)
            {
                if (merged.ContainsKey(key))
                    continue;
                var copy = item;
                merged.SetKey(key, ref copy);
            }
        }
        Resources.Register(path, merged);
        return merged;
    }

    // This folder's table first, then the features' in a fixed order.
    private static IEnumerable<LocalizationDataCollection> Tables(string stem)
    {
        var assembly = typeof(ContentTexts).Assembly;
        var own = TablePrefix + stem + TableSuffix;
        var ending = ".Texts." + stem + TableSuffix;
        var names = assembly
            .GetManifestResourceNames()
            .Where(name => name != own && name.EndsWith(ending, StringComparison.Ordinal))
            .Order(StringComparer.Ordinal);
        foreach (var name in names.Prepend(own))
        {
            using var stream = assembly.GetManifestResourceStream(name)!;
            using var reader = new StreamReader(stream);
            yield return LocalizationTextReader.Read(reader.ReadToEnd(), name);
        }
    }

    /// <summary>
    /// Keys that the game's texts for <paramref name="locale"/> and the content's tables give different texts,
    /// of which a player would only ever see the first.
    /// </summary>
    public static IReadOnlyList<string> Conflicts(Locale locale, string stem)
    {
        var game = ResourcesLocalisationLoader.LoadCollection(
            ResourcesLocalisationLoader.PathOf(locale)
        );
        return Conflicts(game is null ? Tables(stem) : Tables(stem).Prepend(game));
    }

    /// <summary>Keys that two of <paramref name="tables"/> give different texts, each with both texts and tables.</summary>
    public static IReadOnlyList<string> Conflicts(IEnumerable<LocalizationDataCollection> tables)
    {
        ArgumentNullException.ThrowIfNull(tables);
        var first = new Dictionary<string, (string Table, string[] Values)>();
        var conflicts = new List<string>();
        foreach (var table in tables)
        {
            foreach (var (key, item) in table.DataItems)
            {
                if (first.TryAdd(key, (table.Name, item.Values)))
                    continue;
                var (earlier, values) = first[key];
                if (!values.SequenceEqual(item.Values))
                    conflicts.Add(
                        $"{key} reads \"{string.Join(" | ", values)}\" in {earlier} but \"{string.Join(" | ", item.Values)}\" in {table.Name}"
                    );
            }
        }
        return conflicts;
    }

    /// <summary>Every key that this folder's and the features' tables for <paramref name="stem"/> give a text.</summary>
    public static IReadOnlySet<string> TableKeys(string stem) =>
        Tables(stem).SelectMany(table => table.DataItems.Select(pair => pair.Key)).ToHashSet();

    /// <summary>The keys this file names, for checks that every one has a text.</summary>
    public static IEnumerable<string> Keys =>
        typeof(ContentTexts)
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(constant => constant.IsLiteral && constant.FieldType == typeof(string))
            .Select(constant => (string)constant.GetRawConstantValue()!);
}
