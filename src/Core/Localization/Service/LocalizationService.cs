using Brindor.Core.Localization.Data;
using Brindor.Core.Localization.Locales;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Hosting;

namespace Brindor.Core.Localization.Service;

/// <summary>
/// The game's localization service: holds one language's texts, picks plural forms, and runs each text
/// through a replaceable converter and, with parameters, a replaceable formatter.
/// </summary>
public sealed class LocalizationService : ILocalizationService
{
    private LocalizationDataCollection? _localizationData;
    private ILocalisationLoader? _localeLoader;
    private IValueFormatter _valueFormatter = new DefaultValueFormatter();
    private IValueConverter _valueConverter = new DefaultValueConverter();

    // Each missing key is reported once per language, so a text drawn every frame does not flood the log.
    private readonly HashSet<string> _reportedMissingKeys = new(StringComparer.Ordinal);

    /// <summary>The singleton, made on first use.</summary>
    public static ILocalizationService Instance => Held.Instance ??= new LocalizationService();

    public event Action<Locale> OnLanguageChanged = delegate { };

    /// <summary>
    /// Raised by a switch once the new texts are loaded and before <see cref="OnLanguageChanged"/>: the text
    /// components refresh themselves here. Disposal keeps these handlers, as the components outlive a restart.
    /// </summary>
    public event Action? RefreshingTexts;

    public Locale CurrentLanguage { get; private set; } = Locale.Unknown;

    public Locale DefaultLanguage { get; private set; } = Locale.Unknown;

    public List<Locale> AvailableLanguages { get; private set; } = [];

    public void Init(
        Locale defaultLanguage,
        List<Locale> availableLanguages,
        ILocalisationLoader loader
    )
    {
        DefaultLanguage = defaultLanguage;
        AvailableLanguages = availableLanguages;
        _localeLoader = loader;
    }

    public void Switch(Locale language)
    {
        var loader =
            _localeLoader
            ?? throw new InvalidOperationException(
                $"The localization service cannot switch to {language} before it is initialised with a loader"
            );
        CurrentLanguage = language;
        _localizationData = loader.LoadLocalisationData(language);
        _reportedMissingKeys.Clear();
        RefreshingTexts?.Invoke();
        OnLanguageChanged(language);
    }

    public void SetConverter(IValueFormatter valueFormatter, IValueConverter valueConverter)
    {
        _valueFormatter = valueFormatter ?? throw new ArgumentNullException(nameof(valueFormatter));
        _valueConverter = valueConverter ?? throw new ArgumentNullException(nameof(valueConverter));
    }

    public Locale GetMatchingLocaleForSystemLanguage()
    {
        var locale = DeviceLanguages.Current.ToLocale();
        return AvailableLanguages.Contains(locale) ? locale : DefaultLanguage;
    }

    public string GetText(string key, int pluralCount = 0)
    {
        if (!IsValidKey(key))
        {
            ReportMissing(key);
            return _valueConverter.ConvertValue(key ?? string.Empty, null, pluralCount);
        }
        var forms = _localizationData!.GetItem(key)!.Values;
        var value = PluralForms.Select(forms, pluralCount);
        return value is null ? key : _valueConverter.ConvertValue(key, value, pluralCount);
    }

    public string GetText(string key, object?[]? parameters, int pluralCount = 0)
    {
        var text = GetText(key, pluralCount);
        return parameters is null ? text : _valueFormatter.FormatValue(text, parameters);
    }

    public bool IsValidKey(string? key) =>
        !string.IsNullOrEmpty(key)
        && _localizationData is not null
        && _localizationData.ContainsKey(key);

    /// <summary>
    /// Puts the default converter and formatter back, drops every language listener and forgets the languages;
    /// the loaded texts and the loader stay, so lookups still answer from the last language.
    /// </summary>
    public void Dispose()
    {
        _valueFormatter = new DefaultValueFormatter();
        _valueConverter = new DefaultValueConverter();
        OnLanguageChanged = delegate { };
        CurrentLanguage = Locale.Unknown;
        DefaultLanguage = Locale.Unknown;
        AvailableLanguages = [];
    }

    private void ReportMissing(string? key)
    {
        if (!_reportedMissingKeys.Add(key ?? string.Empty))
            return;
        if (string.IsNullOrEmpty(key))
            EngineLog.LogWarning("A text was asked for without a key");
        else
            EngineLog.LogWarning(
                $"Missing text: the key \"{key}\" has no text in {CurrentLanguage}"
            );
    }

    private static State Held => EngineContext.Current.Get<State>();

    private sealed class State
    {
        public ILocalizationService? Instance { get; set; }
    }
}
