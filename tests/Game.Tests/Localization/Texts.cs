using Brindor.Core.Localization.Data;
using Brindor.Core.Localization.Locales;
using Brindor.Core.Localization.Service;

namespace Brindor.Game.Tests.Localization;

/// <summary>Text tables made in the test, a key and its plural forms at a time.</summary>
internal sealed class Texts : ILocalisationLoader
{
    private readonly Dictionary<Locale, LocalizationDataCollection> _languages = [];

    public void Add(Locale locale, string key, params string[] forms)
    {
        if (!_languages.TryGetValue(locale, out var collection))
            _languages[locale] = collection = new LocalizationDataCollection();
        var item = new LocalizationDataItem(forms);
        collection.SetKey(key, ref item);
    }

    public LocalizationDataCollection? LoadLocalisationData(Locale locale) =>
        _languages.GetValueOrDefault(locale);

    /// <summary>Makes these tables the game's texts, in English with German to switch to.</summary>
    public void UseInEnglishAndGerman()
    {
        var service = LocalizationService.Instance;
        service.Init(Locale.en_US, [Locale.en_US, Locale.de_DE], this);
        service.Switch(Locale.en_US);
        service.SetConverter(new DefaultValueFormatter(), new DebugValueConverter());
    }
}
