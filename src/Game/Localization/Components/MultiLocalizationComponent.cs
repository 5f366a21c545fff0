using Brindor.Core.Localization;
using Brindor.Core.Localization.Service;
using Brindor.Foundation.Logging;

namespace Brindor.Game.Localization.Components;

/// <summary>Fills each entry's label with the text of its key and count; entries never format parameters.</summary>
public class MultiLocalizationComponent<TEntry> : AbstractMultiLocalizationComponent
    where TEntry : TextEntry
{
    public List<TEntry> Entries { get; } = [];

    public override void UpdateComponent()
    {
        for (var i = 0; i < Entries.Count; i++)
        {
            var entry = Entries[i];
            if (entry.IsTextSet())
                entry.SetText(GetTranslatedText(entry.Key, entry.PluralCount));
            else
                CoreLogger.Error(
                    LocalizationLoggerTags.Localization_Component,
                    $"Please assign text to multi text component: {Name} entry: {i + 1}",
                    this
                );
        }
    }

    protected static string GetTranslatedText(string key, int pluralCount) =>
        LocalizationService.Instance.GetText(key, null, pluralCount);
}

/// <summary>Several plain labels, each from its own key.</summary>
public sealed class MultiLocalizePlainTextComponent : MultiLocalizationComponent<PlainTextEntry>;

/// <summary>Several rich-text labels, each from its own key.</summary>
public sealed class MultiLocalizeStyledTextComponent : MultiLocalizationComponent<StyledTextEntry>;
