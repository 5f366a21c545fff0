/*
 * Checks the fixed tables around locales: the plural form picked for a count, the locale for a
 * device language, the market code for a locale and the device language for an ISO code pair. The
 * tests call the lookups directly and need no engine host. They also pin the numeric values of the
 * locale enum.
 */
using Brindor.Core.Localization.Locales;

namespace Brindor.Core.Tests.Localization;

public sealed class LocaleTests
{
    /// <summary>
    /// Counts and forms pair up by position. In the Arabic row 0, 1 and 2 have forms of their own,
    /// and the last two digits decide the rest: 3 to 10 give form 3, 11 to 99 give form 4, and
    /// others such as 100 and 102 give form 5, so 103 is back at 3. Russian treats 21 like 1 but 11
    /// and 111 like 5, whereas Polish gives 21 form 2. An undefined locale uses form 0.
    /// </summary>
    [Theory]
    [InlineData(
        Locale.ar_AE,
        new[] { 0, 1, 2, 3, 10, 11, 99, 100, 102, 103, 111 },
        new[] { 0, 1, 2, 3, 3, 4, 4, 5, 5, 3, 4 }
    )]
    [InlineData(
        Locale.ru_RU,
        new[] { 1, 2, 4, 5, 11, 12, 21, 22, 111, 0 },
        new[] { 0, 1, 1, 2, 2, 2, 0, 1, 2, 2 }
    )]
    [InlineData(
        Locale.lt_LT,
        new[] { 1, 2, 9, 10, 11, 20, 21, 22 },
        new[] { 0, 1, 1, 2, 2, 2, 0, 1 }
    )]
    [InlineData(Locale.ro_RO, new[] { 0, 1, 2, 19, 20, 101, 120 }, new[] { 1, 0, 1, 1, 2, 1, 2 })]
    [InlineData(
        Locale.sl_SI,
        new[] { 1, 2, 3, 4, 5, 101, 102, 0 },
        new[] { 1, 2, 3, 3, 0, 1, 2, 0 }
    )]
    [InlineData(Locale.cs_CZ, new[] { 0, 1, 2, 4, 5, -3 }, new[] { 2, 0, 1, 1, 2, 2 })]
    [InlineData(
        Locale.pl_PL,
        new[] { 0, 1, 2, 5, 12, 21, 22, 25 },
        new[] { 2, 0, 1, 2, 2, 2, 1, 2 }
    )]
    [InlineData(Locale.fr_FR, new[] { 0, 1, 2 }, new[] { 0, 0, 1 })]
    [InlineData(Locale.en_US, new[] { 0, 1, 2 }, new[] { 1, 0, 1 })]
    [InlineData(Locale.ja_JP, new[] { 0, 1, 5 }, new[] { 0, 0, 0 })]
    [InlineData((Locale)99, new[] { 0, 1, 5 }, new[] { 0, 0, 0 })]
    public void Plural_rules_pick_the_form_of_each_count(Locale locale, int[] counts, int[] forms)
    {
        var rule = locale.PluralForm();
        Assert.Equal(forms, counts.Select(count => rule(count)));
    }

    [Fact]
    public void A_locale_s_rule_is_the_same_object_each_time_and_Danish_has_its_own()
    {
        // Locales with the same rule share one delegate, so reference comparison works on rules.
        Assert.Same(Locale.ru_RU.PluralForm(), Locale.hr_HR.PluralForm());
        Assert.Same(LocaleExtensions.SimplePlural, Locale.en_GB.PluralForm());
        // Danish must not be folded into the shared simple rule, yet its own delegate is kept and
        // not built anew on each call.
        Assert.NotSame(LocaleExtensions.SimplePlural, Locale.da_DK.PluralForm());
        Assert.Same(Locale.da_DK.PluralForm(), Locale.da_DK.PluralForm());
    }

    /// <summary>
    /// The three Chinese variants all end at zh_CN, and a language without a matching locale gives
    /// Unknown instead of a default.
    /// </summary>
    [Theory]
    [InlineData(DeviceLanguage.English, Locale.en_US)]
    [InlineData(DeviceLanguage.Chinese, Locale.zh_CN)]
    [InlineData(DeviceLanguage.ChineseSimplified, Locale.zh_CN)]
    [InlineData(DeviceLanguage.ChineseTraditional, Locale.zh_CN)]
    [InlineData(DeviceLanguage.Norwegian, Locale.nb_NO)]
    [InlineData(DeviceLanguage.SerboCroatian, Locale.hr_HR)]
    [InlineData(DeviceLanguage.Ukrainian, Locale.Unknown)]
    [InlineData(DeviceLanguage.Unknown, Locale.Unknown)]
    public void Device_languages_map_to_locales(DeviceLanguage language, Locale locale) =>
        Assert.Equal(locale, language.ToLocale());

    /// <summary>
    /// The code can't be derived from the locale's name: en_GB gives uk and sr_CS gives rs, while
    /// en_DK gives en and bs_BA gives bs. The value 40 lies just past the last locale and falls
    /// back to en, as Unknown does.
    /// </summary>
    [Theory]
    [InlineData(Locale.Unknown, "en")]
    [InlineData(Locale.en_DK, "en")]
    [InlineData(Locale.en_GB, "uk")]
    [InlineData(Locale.sr_CS, "rs")]
    [InlineData(Locale.bs_BA, "bs")]
    [InlineData(Locale.ja_JP, "jp")]
    [InlineData((Locale)40, "en")]
    public void Market_codes_follow_the_country(Locale locale, string code) =>
        Assert.Equal(code, locale.ToMarketId());

    /// <summary>
    /// For zh the country separates traditional from simplified, and an empty country leaves plain
    /// Chinese. Empty or unrecognised languages give Unknown.
    /// </summary>
    [Theory]
    [InlineData("en", "GB", DeviceLanguage.English)]
    [InlineData("zh", "TW", DeviceLanguage.ChineseTraditional)]
    [InlineData("zh", "CN", DeviceLanguage.ChineseSimplified)]
    [InlineData("zh", "", DeviceLanguage.Chinese)]
    [InlineData("nb", "NO", DeviceLanguage.Norwegian)]
    [InlineData("", "", DeviceLanguage.Unknown)]
    [InlineData("xx", "", DeviceLanguage.Unknown)]
    public void Iso_codes_name_device_languages(
        string language,
        string country,
        DeviceLanguage expected
    ) => Assert.Equal(expected, DeviceLanguages.FromIsoCode(language, country));

    [Fact]
    public void Stored_locale_numbers_stay_as_they_are()
    {
        // Stored numbers would point to other locales if a member were inserted or removed and the
        // rest moved up or down. The three samples and the count of 40, for values 0 to 39, make
        // such a change fail here.
        Assert.Equal(0, (int)Locale.Unknown);
        Assert.Equal(10, (int)Locale.de_DE);
        Assert.Equal(30, (int)Locale.sr_CS);
        Assert.Equal(39, (int)Locale.en_US);
        Assert.Equal(40, Enum.GetValues<Locale>().Length);
    }
}
