using Brindor.Engine.Hosting;

namespace Brindor.Core.Localization.Locales;

/// <summary>
/// Where the device language comes from: the host sets a reader once at start, before anything formats a text.
/// One per game because the formatting culture and the localization singleton both ask it.
/// </summary>
public static class DeviceLanguages
{
    private static readonly Func<DeviceLanguage> UnknownLanguage = () => DeviceLanguage.Unknown;

    // ISO 639-1 codes of the languages a device can report; Chinese script variants are told apart by country.
    private static readonly Dictionary<string, DeviceLanguage> ByIsoCode = new(
        StringComparer.OrdinalIgnoreCase
    )
    {
        ["af"] = DeviceLanguage.Afrikaans,
        ["ar"] = DeviceLanguage.Arabic,
        ["eu"] = DeviceLanguage.Basque,
        ["be"] = DeviceLanguage.Belarusian,
        ["bg"] = DeviceLanguage.Bulgarian,
        ["ca"] = DeviceLanguage.Catalan,
        ["zh"] = DeviceLanguage.Chinese,
        ["cs"] = DeviceLanguage.Czech,
        ["da"] = DeviceLanguage.Danish,
        ["nl"] = DeviceLanguage.Dutch,
        ["en"] = DeviceLanguage.English,
        ["et"] = DeviceLanguage.Estonian,
        ["fo"] = DeviceLanguage.Faroese,
        ["fi"] = DeviceLanguage.Finnish,
        ["fr"] = DeviceLanguage.French,
        ["de"] = DeviceLanguage.German,
        ["el"] = DeviceLanguage.Greek,
        ["he"] = DeviceLanguage.Hebrew,
        ["iw"] = DeviceLanguage.Hebrew,
        ["hu"] = DeviceLanguage.Hungarian,
        ["is"] = DeviceLanguage.Icelandic,
        ["id"] = DeviceLanguage.Indonesian,
        ["in"] = DeviceLanguage.Indonesian,
        ["it"] = DeviceLanguage.Italian,
        ["ja"] = DeviceLanguage.Japanese,
        ["ko"] = DeviceLanguage.Korean,
        ["lv"] = DeviceLanguage.Latvian,
        ["lt"] = DeviceLanguage.Lithuanian,
        ["no"] = DeviceLanguage.Norwegian,
        ["nb"] = DeviceLanguage.Norwegian,
        ["nn"] = DeviceLanguage.Norwegian,
        ["pl"] = DeviceLanguage.Polish,
        ["pt"] = DeviceLanguage.Portuguese,
        ["ro"] = DeviceLanguage.Romanian,
        ["ru"] = DeviceLanguage.Russian,
        ["sh"] = DeviceLanguage.SerboCroatian,
        ["sr"] = DeviceLanguage.SerboCroatian,
        ["hr"] = DeviceLanguage.SerboCroatian,
        ["bs"] = DeviceLanguage.SerboCroatian,
        ["sk"] = DeviceLanguage.Slovak,
        ["sl"] = DeviceLanguage.Slovenian,
        ["es"] = DeviceLanguage.Spanish,
        ["sv"] = DeviceLanguage.Swedish,
        ["th"] = DeviceLanguage.Thai,
        ["tr"] = DeviceLanguage.Turkish,
        ["uk"] = DeviceLanguage.Ukrainian,
        ["vi"] = DeviceLanguage.Vietnamese,
    };

    private static readonly HashSet<string> TraditionalChineseCountries = new(
        ["TW", "HK", "MO"],
        StringComparer.OrdinalIgnoreCase
    );

    /// <summary>The device language now; <see cref="DeviceLanguage.Unknown"/> until a reader is set.</summary>
    public static DeviceLanguage Current => Held.Reader();

    public static void SetReader(Func<DeviceLanguage> reader) =>
        Held.Reader = reader ?? throw new ArgumentNullException(nameof(reader));

    /// <summary>
    /// The device language of an ISO 639 language code and an optional country: ("en", "GB") is English,
    /// ("zh", "TW") traditional Chinese; a code nobody knows is <see cref="DeviceLanguage.Unknown"/>.
    /// </summary>
    public static DeviceLanguage FromIsoCode(string? language, string? country = null)
    {
        if (string.IsNullOrEmpty(language) || !ByIsoCode.TryGetValue(language, out var found))
            return DeviceLanguage.Unknown;
        if (found is not DeviceLanguage.Chinese || string.IsNullOrEmpty(country))
            return found;
        return TraditionalChineseCountries.Contains(country)
            ? DeviceLanguage.ChineseTraditional
            : DeviceLanguage.ChineseSimplified;
    }

    private static State Held => EngineContext.Current.Get<State>();

    private sealed class State
    {
        public Func<DeviceLanguage> Reader { get; set; } = UnknownLanguage;
    }
}
