/*
 * Checks the game's own texts as its installer sets them up: the starting language, the wording of
 * durations, the key catalogue, and the mapping of table names and system locales. The constructor
 * installs the game's localization first, because the settings it reads next supply the languages
 * for the service. Constants walks the catalogue by reflection, so a key added to only the table
 * or only the catalogue fails a test.
 */
using System.Reflection;
using Brindor.Core.Localization.Data;
using Brindor.Core.Localization.Locales;
using Brindor.Core.Localization.Service;
using Brindor.Engine.Assets;
using Brindor.Engine.Hosting;
using Brindor.Game.Localization;
using Brindor.Game.Localization.Facade;
using EngineResources = Brindor.Engine.Assets.Resources;

namespace Brindor.Game.Tests.Localization;

public sealed class GameTextsTests : IDisposable
{
    public GameTextsTests()
    {
        GameLocalization.Install();
        var settings = LocalizationSettings.Instance!;
        var service = LocalizationService.Instance;
        service.Init(
            settings.DefaultLanguage,
            settings.AvailableLanguages,
            new ResourcesLocalisationLoader()
        );
        service.Switch(settings.DefaultLanguage);
    }

    public void Dispose()
    {
        EngineContext.Begin();
    }

    [Fact]
    public void The_game_starts_in_English_with_the_texts_its_screens_ask_for()
    {
        var service = LocalizationService.Instance;
        Assert.Equal(Locale.en_US, service.CurrentLanguage);
        Assert.Contains(Locale.en_US, service.AvailableLanguages);
        Assert.Equal("Ready!", service.GetText(LocaKeys.ready));
        Assert.Equal("Free", service.GetText(LocaKeys.free));
        Assert.True(
            service.IsValidKey(LocaKeys.ui.GenericNotifications.networkUnreachableErrorMessage)
        );
        Assert.True(service.IsValidKey("Notifications.Inactive.Title"));
        Assert.Equal(
            ["Ready!"],
            LocalizationSettings.Instance!.DevLocaData!.GetItem("ready")!.Values
        );
    }

    /// <summary>
    /// Spans are rounded up to whole seconds, so 59.2 reads "1 m". Without military, 97200 s is 27
    /// h but reads "1 d". With it, 90061 s, which is 86400 + 3600 + 60 + 1, shows all four units,
    /// and zeros stay, as in "3 h 0 m 0 s".
    /// </summary>
    [Theory]
    [InlineData(0.4, false, "1 s")]
    [InlineData(59.2, false, "1 m")]
    [InlineData(61, false, "1 m 1 s")]
    [InlineData(7260, false, "2 h 1 m")]
    [InlineData(97200, false, "1 d")]
    [InlineData(10800, true, "3 h 0 m 0 s")]
    [InlineData(90061, true, "1 d 1 h 1 m 1 s")]
    public void Durations_read_in_English_from_the_one_span_each_time_text_is_given(
        double seconds,
        bool military,
        string shown
    )
    {
        var span = TimeSpan.FromSeconds(seconds);
        Assert.Equal(shown, military ? Loca.GetMilitaryTime(span) : Loca.GetTime(span));
    }

    [Fact]
    public void Every_key_of_the_English_table_is_a_constant_of_the_catalogue_and_nothing_else_is()
    {
        var table = (TextAsset)EngineResources.Load<TextAsset>("Localization/en_US")!;
        var keys = LocalizationTextReader
            .Read(table.Text, "en")
            .DataItems.Keys.ToHashSet(StringComparer.Ordinal);
        var constants = Constants(typeof(LocaKeys)).ToList();

        // Constants whose name ends in Key hold the path of a group, not of a text, so they are
        // left out. A text constant named that way would be left out too, and its table key would
        // then have no partner.
        var leaves = constants.Where(constant =>
            !constant.Name.EndsWith("Key", StringComparison.Ordinal)
        );
        // Sorted lists are compared rather than sets, so two constants with the same value also
        // fail.
        Assert.Equal(
            keys.Order(StringComparer.Ordinal),
            leaves.Select(leaf => leaf.Value).Order(StringComparer.Ordinal)
        );
        Assert.Equal(
            "ui.GenericNotifications",
            LocaKeys.ui.GenericNotifications.GenericNotificationsKey
        );
        Assert.Equal("Notifications", LocaKeys.Notifications.NotificationsKey);
        Assert.Equal("Base.Days", LocaKeys.Base.Days);
    }

    /// <summary>
    /// A bare language gives a locale, as "de" gives de_DE. Digits give Unknown, although
    /// Enum.TryParse would accept them as a value.
    /// </summary>
    [Theory]
    [InlineData("en", Locale.en_US)]
    [InlineData("de", Locale.de_DE)]
    [InlineData("en_GB", Locale.en_GB)]
    [InlineData("39", Locale.Unknown)]
    [InlineData("xx", Locale.Unknown)]
    public void A_table_is_named_by_its_locale_or_its_language(string stem, Locale locale) =>
        Assert.Equal(locale, GameLocalization.LocaleOfTable(stem));

    /// <summary>
    /// The encoding after the dot is ignored, the region TW leads to Traditional Chinese, and the
    /// plain C locale names no language.
    /// </summary>
    [Theory]
    [InlineData("de_DE.UTF-8", DeviceLanguage.German)]
    [InlineData("zh_TW", DeviceLanguage.ChineseTraditional)]
    [InlineData("C", DeviceLanguage.Unknown)]
    public void The_user_s_locale_gives_the_device_language(
        string value,
        DeviceLanguage language
    ) => Assert.Equal(language, Brindor.Game.Device.SystemLocale.Parse(value).ToDeviceLanguage());

    /// <summary>
    /// Collects the constants of a type and, by calling itself, of its public nested types.
    /// IsLiteral keeps const fields and skips static readonly ones; the cast throws if a constant
    /// is not a string.
    /// </summary>
    private static IEnumerable<(string Name, string Value)> Constants(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.IsLiteral)
            .Select(field => (field.Name, (string)field.GetRawConstantValue()!))
            .Concat(type.GetNestedTypes().SelectMany(Constants));
}
