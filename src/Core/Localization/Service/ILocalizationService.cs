using Brindor.Core.Localization.Locales;

namespace Brindor.Core.Localization.Service;

/// <summary>Texts by dotted key in the current language, with plural forms and parameters.</summary>
public interface ILocalizationService : IDisposable
{
    void Init(Locale defaultLanguage, List<Locale> availableLanguages, ILocalisationLoader loader);

    void Switch(Locale language);

    void SetConverter(IValueFormatter valueFormatter, IValueConverter valueConverter);

    /// <summary>The device's language when the texts exist in it, else the default language.</summary>
    Locale GetMatchingLocaleForSystemLanguage();

    /// <summary>The text of <paramref name="key"/>: the form for <paramref name="pluralCount"/>, converted.</summary>
    string GetText(string key, int pluralCount = 0);

    /// <summary>As <see cref="GetText(string, int)"/>, then filled with <paramref name="parameters"/> unless null.</summary>
    string GetText(string key, object?[]? parameters, int pluralCount = 0);

    Locale CurrentLanguage { get; }

    Locale DefaultLanguage { get; }

    List<Locale> AvailableLanguages { get; }

    /// <summary>Raised after a switch, with the new language, once every text has been refreshed.</summary>
    event Action<Locale> OnLanguageChanged;

    bool IsValidKey(string? key);
}
