/*
 * Checks the text service from table loading to the finished string. The constructor registers an
 * English and a German table as resources, hands the service a loader and switches to English. A
 * lookup then finds the key's forms, picks one by count, passes it through a replaceable converter
 * and fills in parameters; missing texts come out as their key. The service is reached through a
 * static instance, so Dispose begins a new engine context to keep tests apart.
 */
using Brindor.Core.Localization.Locales;
using Brindor.Core.Localization.Service;
using Brindor.Engine.Assets;
using Brindor.Engine.Hosting;
using EngineResources = Brindor.Engine.Assets.Resources;

namespace Brindor.Core.Tests.Localization;

public sealed class LocalizationServiceTests : IDisposable
{
    /// <summary>
    /// An entry is either one string or an array of plural forms. The sizes matter to the tests:
    /// three forms, one form and none. The comma after the last entry is accepted by the loader.
    /// </summary>
    private const string English = """
        {
          "Wheat.name": "Wheat",
          "Crate.name": ["a", "b", "c"],
          "single": ["a"],
          "empty": [],
          "progress": "{0} of {1}",
          "onlyEnglish": "Hello",
        }
        """;

    /// <summary>
    /// Deliberately lacks the other English keys, so that lookups after a switch can miss.
    /// </summary>
    private const string German = """{ "Wheat.name": "Weizen" }""";

    private readonly LogCapture _log = new();
    private readonly ILocalizationService _service;

    public LocalizationServiceTests()
    {
        // The tables come first, because the switch below loads its table from these resources.
        Register(Locale.en_US, English);
        Register(Locale.de_DE, German);
        _service = LocalizationService.Instance;
        _service.Init(
            Locale.en_US,
            [Locale.en_US, Locale.de_DE],
            new ResourcesLocalisationLoader()
        );
        _service.Switch(Locale.en_US);
    }

    public void Dispose()
    {
        // Drops the configured service; the next access to Instance gives one without a loader.
        EngineContext.Begin();
        _log.Dispose();
    }

    /// <summary>
    /// The index is count - 1, held between 0 and the last form: 7 gives 6, cut to 2, which is c,
    /// and -5 gives -6, raised to 0, which is a. With one form the count makes no difference.
    /// </summary>
    [Theory]
    [InlineData(0, "a")]
    [InlineData(1, "a")]
    [InlineData(-5, "a")]
    [InlineData(2, "b")]
    [InlineData(3, "c")]
    [InlineData(7, "c")]
    public void The_plural_form_is_the_count_less_one_clamped_to_the_forms(int count, string text)
    {
        Assert.Equal(text, _service.GetText("Crate.name", count));
        Assert.Equal("a", _service.GetText("single", count));
    }

    [Fact]
    public void Parameters_are_filled_in_and_a_text_that_does_not_fit_them_is_shown_as_stored()
    {
        Assert.Equal("3 of 5", _service.GetText("progress", [3, 5]));
        // Neither null nor an empty array can fill the placeholders, so they stay visible, and a
        // failed format costs a warning, not an exception.
        Assert.Equal("{0} of {1}", _service.GetText("progress", null));
        Assert.Equal("{0} of {1}", _service.GetText("progress", []));
        Assert.Contains("Formatting of {0} of {1} did not work.", _log.Warnings);
    }

    [Fact]
    public void A_key_without_forms_shows_the_key_and_still_goes_through_the_formatter()
    {
        var converter = new RecordingConverter();
        _service.SetConverter(new DefaultValueFormatter(), converter);

        Assert.Equal("empty", _service.GetText("empty"));
        // An entry with zero forms returns its key without asking the value converter.
        Assert.Empty(converter.Keys);
        // The key holds no placeholder, so the parameter leaves it unchanged.
        Assert.Equal("empty", _service.GetText("empty", ["x"]));
    }

    [Fact]
    public void A_missing_text_shows_its_key_and_is_logged_once_per_language_by_name()
    {
        Assert.Equal("ui.nowhere", _service.GetText("ui.nowhere"));
        Assert.Equal("ui.nowhere", _service.GetText("ui.nowhere", 2));
        // Two lookups, one with a count, leave a single warning for the key.
        Assert.Single(
            _log.Warnings,
            line => line.Contains("\"ui.nowhere\"", StringComparison.Ordinal)
        );

        _service.Switch(Locale.de_DE);
        Assert.Equal("Weizen", _service.GetText("Wheat.name"));
        // German lacks this key, and the English text does not step in although English is the
        // default language.
        Assert.Equal("onlyEnglish", _service.GetText("onlyEnglish"));
        Assert.Contains(
            _log.Warnings,
            line => line.Contains("\"onlyEnglish\" has no text in de_DE", StringComparison.Ordinal)
        );
    }

    [Fact]
    public void A_switch_reloads_refreshes_texts_and_then_tells_listeners()
    {
        var events = new List<string>();
        var service = (LocalizationService)_service;
        // Reading a text inside the handler proves that the new table is already in place when
        // texts are refreshed.
        service.RefreshingTexts += () => events.Add("refresh " + service.GetText("Wheat.name"));
        _service.OnLanguageChanged += locale => events.Add("changed " + locale);

        _service.Switch(Locale.de_DE);
        // French has no table and is not among the available languages, yet the switch completes:
        // both events fire, a warning names the resource path, and lookups show keys because the
        // German texts are gone.
        _service.Switch(Locale.fr_FR);

        Assert.Equal(
            ["refresh Weizen", "changed de_DE", "refresh Wheat.name", "changed fr_FR"],
            events
        );
        Assert.Contains(
            _log.Warnings,
            line => line.Contains("Localization/fr_FR", StringComparison.Ordinal)
        );
        Assert.False(_service.IsValidKey("Wheat.name"));
    }

    [Fact]
    public void Disposal_forgets_languages_and_listeners_but_keeps_the_loaded_texts()
    {
        var heard = 0;
        _service.OnLanguageChanged += _ => heard++;
        _service.SetConverter(new DefaultValueFormatter(), new RecordingConverter());

        _service.Dispose();

        Assert.Equal(Locale.Unknown, _service.CurrentLanguage);
        Assert.Equal(Locale.Unknown, _service.DefaultLanguage);
        Assert.Empty(_service.AvailableLanguages);
        // The table outlives the disposal, so texts already loaded can still be read.
        Assert.Equal("Wheat", _service.GetText("Wheat.name"));
        // Switching still works here, but the listener added above is no longer called.
        _service.Switch(Locale.en_US);
        Assert.Equal(0, heard);
    }

    /// <summary>
    /// French has no entry in the available languages, so the default, en_US, is returned.
    /// </summary>
    [Theory]
    [InlineData(DeviceLanguage.German, Locale.de_DE)]
    [InlineData(DeviceLanguage.English, Locale.en_US)]
    [InlineData(DeviceLanguage.French, Locale.en_US)]
    public void The_device_language_is_matched_when_its_texts_exist(
        DeviceLanguage device,
        Locale expected
    )
    {
        DeviceLanguages.SetReader(() => device);
        Assert.Equal(expected, _service.GetMatchingLocaleForSystemLanguage());
    }

    [Fact]
    public void The_debug_converter_marks_missing_keys_and_can_show_keys_beside_texts()
    {
        // The second flag shows the key beside the text; the first, used further down, takes texts
        // from the developer table.
        var settings = new LocalizationSettings { DebugSettings = new(false, true, false) };
        EngineResources.Register(LocalizationSettings.ResourcePath, settings);
        _service.SetConverter(new DefaultValueFormatter(), new DebugValueConverter());

        Assert.Equal("Wheat | Wheat.name", _service.GetText("Wheat.name"));
        Assert.Equal("nothing | missing", _service.GetText("nothing"));

        // The settings object stays registered and is changed in place; the converter picks up the
        // new flags at the next lookup.
        settings.DebugSettings = new(true, false, false);
        Assert.Equal(DebugValueConverter.CouldNotLoadDevLoca, _service.GetText("Wheat.name"));
        // Registered only after a failed lookup, which shows that the failure is not remembered.
        Register("devLoca", """{ "Wheat.name": ["dev wheat", "dev wheats"] }""");
        // The count rule holds for developer texts too: 4 - 1 is cut to the last of two forms.
        Assert.Equal("dev wheats", _service.GetText("Wheat.name", 4));
        // The English table has this key, but the developer table does not, and that one decides.
        Assert.Equal("Crate.name | missing", _service.GetText("Crate.name"));
    }

    [Fact]
    public void A_broken_table_is_logged_with_its_fault_and_the_language_shows_keys()
    {
        // A repeated key makes the whole table unusable, so even the first value is not kept and
        // the lookup below returns the key.
        Register(Locale.it_IT, """{ "a": "x", "a": "y" }""");

        _service.Switch(Locale.it_IT);

        Assert.Contains(
            _log.Lines,
            line => line.Text.Contains("\"a\" twice", StringComparison.Ordinal)
        );
        Assert.Equal("a", _service.GetText("a"));
    }

    [Fact]
    public void Switching_before_a_loader_is_given_is_refused_clearly()
    {
        // Discards the service set up by the constructor, so the instance below has no loader.
        EngineContext.Begin();
        var error = Assert.Throws<InvalidOperationException>(() =>
            LocalizationService.Instance.Switch(Locale.en_US)
        );
        Assert.Contains("loader", error.Message, StringComparison.Ordinal);
    }

    private static void Register(Locale locale, string table) => Register(locale.ToString(), table);

    private static void Register(string name, string table) =>
        EngineResources.Register("Localization/" + name, new TextAsset(table));

    private sealed class RecordingConverter : IValueConverter
    {
        public List<string> Keys { get; } = [];

        /// <summary>
        /// Stands in for a missing value with the key, so a lookup gives the same text as without a
        /// converter.
        /// </summary>
        public string ConvertValue(string key, string? value, int pluralCount = 0)
        {
            Keys.Add(key);
            return value ?? key;
        }
    }
}
