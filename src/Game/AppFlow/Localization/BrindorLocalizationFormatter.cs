/*
 * Converts a looked-up translation into the string that is displayed. The constructor turns the
 * configured tags into a list of search and replace pairs, and ConvertValue either applies them to
 * a present text or builds a placeholder for a missing one. In editor builds the debug settings
 * can first swap in the developer text or append the key. Developer texts come through
 * DevLocaData, which is called anew at each lookup.
 */
using System.Drawing;
using System.Globalization;
using System.Text;
using Brindor.Core.Localization.Data;
using Brindor.Core.Localization.Service;
using Brindor.Foundation.Build;

namespace Brindor.Game.AppFlow.Localization;

/// <summary>
/// Turns the game's colour tags into rich-text colour tags, and shows a text missing in the current language as
/// a visible placeholder, taken from the developer texts when they have the key.
/// </summary>
public sealed class BrindorLocalizationFormatter : IValueConverter
{
    public const string CouldNotLoadDevLoca = "Could not load devloca. Please start manually.";
    public const string MissingPrefix = "?";
    public const string MissingSuffix = " | missing";
    public const string KeySeparator = " | ";
    public const string ClosingColourTag = "</color>";

    // Applied in insertion order, each to the result of the one before.
    private readonly List<KeyValuePair<string, string>> _formattingTags = [];

    /// <exception cref="ArgumentException">Two tags share a name.</exception>
    public BrindorLocalizationFormatter(TextFormattingTagsConfig? config)
    {
        if (config is null)
            return;
        // Names are compared ordinally, so "red" and "Red" are two different tags. A repeated name
        // is rejected because the first pair would already have replaced each occurrence, leaving
        // the second without effect.
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var tag in config.Tags)
        {
            if (!names.Add(tag.Name))
                throw new ArgumentException(
                    $"The colour tag \"{tag.Name}\" is defined twice",
                    nameof(config)
                );
            _formattingTags.Add(new($"<{tag.Name}>", OpeningColourTag(tag.Color)));
            _formattingTags.Add(new($"</{tag.Name}>", ClosingColourTag));
        }
    }

    /// <summary>Provides the developer texts; the settings' by default.</summary>
    public Func<LocalizationDataCollection?> DevLocaData { get; init; } =
        () => LocalizationSettings.Instance?.DevLocaData;

    public string ConvertValue(string key, string? value, int pluralCount = 0)
    {
        if (BuildDefines.IsEditorBuild && LocalizationSettings.Instance is { } settings)
        {
            if (settings.DebugSettings.ShowLocaFromDevJsont)
            {
                if (DevLocaData() is null)
                    return CouldNotLoadDevLoca;
                // Replaces the translation even when the developer texts lack the key; the empty
                // result then ends in the placeholder below.
                value = GetDevLocaItem(key, pluralCount);
            }
            // Returns before the tags are applied, so this mode shows the raw text with its short
            // tags, followed by the key.
            if (settings.DebugSettings.ShowTranslationWithKey)
                return value + KeySeparator + key;
        }
        if (!string.IsNullOrEmpty(value))
            return ApplyFormattingTags(value);
        var developerText = GetDevLocaItem(key, pluralCount);
        // A key "shop_title" without developer text gives "?shop_title | missing"; with the text
        // "Shop" it gives "?Shop". Short tags inside a developer text stay unconverted here.
        var placeholder =
            developerText.Length > 0
                ? MissingPrefix + developerText
                : MissingPrefix + key + MissingSuffix;
        return BuildDefines.IsDebug
            ? OpeningColourTag(Color.Red) + placeholder + ClosingColourTag
            : placeholder;
    }

    public string ApplyFormattingTags(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        // Texts without "<" cannot hold a tag, so they are returned as they are without a builder.
        if (!text.Contains('<', StringComparison.Ordinal))
            return text;
        var builder = new StringBuilder(text);
        foreach (var (tag, replacement) in _formattingTags)
            builder.Replace(tag, replacement);
        return builder.ToString();
    }

    private string GetDevLocaItem(string key, int pluralCount)
    {
        var values = DevLocaData()?.GetItem(key)?.Values;
        if (values is not { Length: > 0 })
            return string.Empty;
        // Plural counts start at 1 and are clamped to the array: with two values, counts 0 and 1
        // pick index 0, while 2 and 5 pick index 1.
        return values[Math.Max(0, Math.Min(pluralCount - 1, values.Length - 1))] ?? string.Empty;
    }

    /// <summary>
    /// Writes the channels as two hex digits each with alpha last, so opaque red becomes
    /// "&lt;color=#FF0000FF&gt;".
    /// </summary>
    private static string OpeningColourTag(Color color) =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"<color=#{color.R:X2}{color.G:X2}{color.B:X2}{color.A:X2}>"
        );
}
