using Brindor.Core.Localization.Locales;
using Brindor.Core.Localization.Service;
using Brindor.Modules.Services.Base;

namespace Brindor.Game.Localization.Service;

/// <summary>The localization singleton as a game service, for services that the installers wire.</summary>
public sealed class LocalizationServiceWrapper
    : BaseService<LocalizationServiceState>,
        ILocalizationService
{
    private ILocalizationService? _forwardingFrom;

    public event Action<Locale>? OnLanguageChanged;

    public Locale CurrentLanguage => Service.CurrentLanguage;

    public Locale DefaultLanguage => Service.DefaultLanguage;

    public List<Locale> AvailableLanguages => Service.AvailableLanguages;

    public void Init(
        Locale defaultLanguage,
        List<Locale> availableLanguages,
        ILocalisationLoader loader
    ) => Service.Init(defaultLanguage, availableLanguages, loader);

    public void Switch(Locale language) => Service.Switch(language);

    public void SetConverter(IValueFormatter valueFormatter, IValueConverter valueConverter) =>
        Service.SetConverter(valueFormatter, valueConverter);

    public Locale GetMatchingLocaleForSystemLanguage() =>
        Service.GetMatchingLocaleForSystemLanguage();

    public string GetText(string key, int pluralCount = 0) => Service.GetText(key, pluralCount);

    public string GetText(string key, object?[]? parameters, int pluralCount = 0) =>
        Service.GetText(key, parameters, pluralCount);

    public bool IsValidKey(string? key) => Service.IsValidKey(key);

    public void Dispose() => Service.Dispose();

    protected override void StartService()
    {
        State.Service = LocalizationService.Instance;
        _forwardingFrom = State.Service;
        _forwardingFrom.OnLanguageChanged += Forward;
    }

    // The forwarding handler goes with the run, so a restarted wrapper tells its listeners once per switch.
    protected override void StopService()
    {
        _forwardingFrom?.OnLanguageChanged -= Forward;
        _forwardingFrom = null;
    }

    // Outside a running game the base hands out an empty state; that is as unusable as a stopped wrapper.
    private ILocalizationService Service => State.Service ?? throw NotYetActive();

    private void Forward(Locale locale) => OnLanguageChanged?.Invoke(locale);
}
