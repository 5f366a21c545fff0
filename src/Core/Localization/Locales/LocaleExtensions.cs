/*
 * Converts with switch expressions that throw for no input: an unlisted device language gives
 * Locale.Unknown, an unlisted locale the market "en" and the rule NoPlural. A device language
 * becomes a locale through ToLocale, and that locale then leads to a market code or a plural rule.
 * Market codes follow the country rather than the language, so es_AR gives "ar" while ar_AE gives
 * "ae". PluralForm names the special rules first and then gives SimplePlural to the rest of the
 * range above Unknown up to en_US, so it depends on the numeric order of Locale: a value added
 * after en_US gets NoPlural unless it has its own arm.
 */
namespace Brindor.Core.Localization.Locales;

/// <summary>Converts between locales, device languages, market codes and plural rules.</summary>
public static class LocaleExtensions
{
    /// <summary>A rule for languages without plural forms: always the first form.</summary>
    public static readonly PluralRule NoPlural = _ => 0;

    /// <summary>The first form for one, the second for every other count.</summary>
    public static readonly PluralRule SimplePlural = count => count != 1 ? 1 : 0;

    /// <summary>
    /// Several device languages share a locale, and one language gives one locale whatever the
    /// country. DeviceLanguages.FromIsoCode turns "sr", "hr" and "bs" into SerboCroatian, which
    /// becomes hr_HR here, and ("en", "GB") becomes English and then en_US. The three Chinese
    /// values meet in zh_CN. Languages without an arm, such as Basque or Icelandic, end as Unknown.
    /// LocalizationService.GetMatchingLocaleForSystemLanguage looks the result up in its available
    /// languages and takes the default language when it is not there, so a new arm has an effect
    /// only where that locale is also available.
    /// </summary>
    public static Locale ToLocale(this DeviceLanguage language) =>
        language switch
        {
            DeviceLanguage.Arabic => Locale.ar_AE,
            DeviceLanguage.Bulgarian => Locale.bg_BG,
            DeviceLanguage.Chinese
            or DeviceLanguage.ChineseSimplified
            or DeviceLanguage.ChineseTraditional => Locale.zh_CN,
            DeviceLanguage.Czech => Locale.cs_CZ,
            DeviceLanguage.Danish => Locale.da_DK,
            DeviceLanguage.Dutch => Locale.nl_NL,
            DeviceLanguage.English => Locale.en_US,
            DeviceLanguage.Finnish => Locale.fi_FI,
            DeviceLanguage.French => Locale.fr_FR,
            DeviceLanguage.German => Locale.de_DE,
            DeviceLanguage.Greek => Locale.el_GR,
            DeviceLanguage.Hebrew => Locale.he_IL,
            DeviceLanguage.Hungarian => Locale.hu_HU,
            DeviceLanguage.Indonesian => Locale.id_ID,
            DeviceLanguage.Italian => Locale.it_IT,
            DeviceLanguage.Japanese => Locale.ja_JP,
            DeviceLanguage.Korean => Locale.ko_KR,
            DeviceLanguage.Lithuanian => Locale.lt_LT,
            DeviceLanguage.Norwegian => Locale.nb_NO,
            DeviceLanguage.Polish => Locale.pl_PL,
            DeviceLanguage.Portuguese => Locale.pt_PT,
            DeviceLanguage.Romanian => Locale.ro_RO,
            DeviceLanguage.Russian => Locale.ru_RU,
            DeviceLanguage.SerboCroatian => Locale.hr_HR,
            DeviceLanguage.Slovak => Locale.sk_SK,
            DeviceLanguage.Slovenian => Locale.sl_SI,
            DeviceLanguage.Spanish => Locale.es_ES,
            DeviceLanguage.Swedish => Locale.sv_SE,
            DeviceLanguage.Thai => Locale.th_TH,
            DeviceLanguage.Turkish => Locale.tr_TR,
            _ => Locale.Unknown,
        };

    /// <summary>The two-letter market code: mostly the country in lower case; "en" for what is not a locale.</summary>
    public static string ToMarketId(this Locale locale) =>
        locale switch
        {
            Locale.bs_BA => "bs",
            Locale.en_DK => "en",
            Locale.en_GB => "uk",
            Locale.sr_CS => "rs",
            Locale.ar_AE => "ae",
            Locale.es_AR => "ar",
            Locale.bg_BG => "bg",
            Locale.pt_BR => "br",
            Locale.de_CH => "ch",
            Locale.zh_CN => "cn",
            Locale.cs_CZ => "cz",
            Locale.da_DK => "dk",
            Locale.de_DE => "de",
            Locale.es_ES => "es",
            Locale.fi_FI => "fi",
            Locale.fr_FR => "fr",
            Locale.el_GR => "gr",
            Locale.hr_HR => "hr",
            Locale.hu_HU => "hu",
            Locale.id_ID => "id",
            Locale.he_IL => "il",
            Locale.it_IT => "it",
            Locale.ja_JP => "jp",
            Locale.ko_KR => "kr",
            Locale.lt_LT => "lt",
            Locale.es_MX => "mx",
            Locale.nl_NL => "nl",
            Locale.nb_NO => "no",
            Locale.pl_PL => "pl",
            Locale.pt_PT => "pt",
            Locale.ro_RO => "ro",
            Locale.ru_RU => "ru",
            Locale.en_SG => "sg",
            Locale.sl_SI => "si",
            Locale.sk_SK => "sk",
            Locale.sv_SE => "se",
            Locale.th_TH => "th",
            Locale.tr_TR => "tr",
            Locale.en_US => "us",
            _ => "en",
        };

    /// <summary>The plural rule of the locale's language; the same rule object every time.</summary>
    /// <remarks>The compiler makes a static method's delegate once and keeps it, so no cache of our own is needed.</remarks>
    public static PluralRule PluralForm(this Locale locale) =>
        locale switch
        {
            Locale.ar_AE => PluralRules.Arabic,
            Locale.bs_BA or Locale.hr_HR or Locale.sr_CS or Locale.ru_RU =>
                PluralRules.SlavicThreeForm,
            Locale.pt_BR or Locale.zh_CN or Locale.fr_FR or Locale.tr_TR => PluralRules.AboveOne,
            Locale.cs_CZ or Locale.sk_SK => PluralRules.CzechAndSlovak,
            Locale.da_DK => PluralRules.NotOne,
            Locale.lt_LT => PluralRules.Lithuanian,
            Locale.pl_PL => PluralRules.Polish,
            Locale.ro_RO => PluralRules.Romanian,
            Locale.sl_SI => PluralRules.Slovenian,
            Locale.id_ID or Locale.ja_JP or Locale.ko_KR or Locale.th_TH => NoPlural,
            _ when locale > Locale.Unknown && locale <= Locale.en_US => SimplePlural,
            _ => NoPlural,
        };
}
