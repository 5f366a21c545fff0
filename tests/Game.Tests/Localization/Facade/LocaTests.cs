/*
 * Checks the static text lookup against a small table whose answers reveal which key was used. The
 * constructor registers settings that hold one developer text, then starts the localization
 * service with Loader as its source and switches to English. Loader returns a few ordinary texts
 * and, for each time key, a text made of the key itself and the span. A result such as
 * "Base.Minutes 00:01:00" therefore shows both the chosen unit and the rounding.
 */
using Brindor.Core.Localization.Data;
using Brindor.Core.Localization.Locales;
using Brindor.Core.Localization.Service;
using Brindor.Engine.Hosting;
using Brindor.Game.Localization.Facade;
using EngineResources = Brindor.Engine.Assets.Resources;

namespace Brindor.Game.Tests.Localization.Facade;

public sealed class LocaTests : IDisposable
{
    private static readonly string[] TimeKeys =
    [
        Loca.DaysKey,
        Loca.HoursKey,
        Loca.HoursMinutesKey,
        Loca.MinutesKey,
        Loca.MinutesSecondsKey,
        Loca.SecondsKey,
        Loca.HoursMinutesSecondsKey,
        Loca.DaysHoursMinutesSecondsKey,
    ];

    public LocaTests()
    {
        EngineResources.Register(
            LocalizationSettings.ResourcePath,
            new LocalizationSettings { DevLocaData = Texts(("dev.only", ["Dev"])) }
        );
        LocalizationService.Instance.Init(Locale.en_US, [Locale.en_US, Locale.de_DE], new Loader());
        LocalizationService.Instance.Switch(Locale.en_US);
    }

    public void Dispose()
    {
        EngineContext.Begin();
    }

    [Fact]
    public void Texts_follow_the_language_with_their_parameters_and_plural_forms()
    {
        Assert.Equal("Hello", Loca.GetText("greeting"));
        // The table has two forms: a count of 1 takes the first, and 3 takes the second with its
        // {0} filled.
        Assert.Equal("3 apples", Loca.GetPluralText("apples", 3, 3));
        Assert.Equal("one apple", Loca.GetPluralText("apples", 1, 1));
        Assert.Equal("Hi Ann", Loca.GetText("named", "Ann"));

        LocalizationService.Instance.Switch(Locale.de_DE);

        Assert.Equal("Hallo", Loca.GetText("greeting"));
        Assert.Equal("Hallo Ann", Loca.GetText("named", "Ann"));
    }

    [Fact]
    public void A_key_counts_as_present_in_the_developer_texts_or_the_language()
    {
        // This key is only in the settings' developer texts and "greeting" only in the loaded
        // table, so the lookup has to try both.
        Assert.True(Loca.HasKey("dev.only"));
        Assert.True(Loca.HasKey("greeting"));
        Assert.False(Loca.HasKey("missing"));
    }

    /// <summary>
    /// The span is rounded up to a whole second before the unit is chosen: 59.2 becomes 60 and
    /// reads as minutes, and -5.5 becomes -5. Seconds do not count once hours are reached, so 7230
    /// still takes the plain hours key.
    /// </summary>
    [Theory]
    [InlineData(0.0, "Base.Seconds", "00:00:00")]
    [InlineData(0.4, "Base.Seconds", "00:00:01")]
    [InlineData(-5.5, "Base.Seconds", "-00:00:05")]
    [InlineData(59.2, "Base.Minutes", "00:01:00")]
    [InlineData(61, "Base.MinutesSeconds", "00:01:01")]
    [InlineData(7200, "Base.Hours", "02:00:00")]
    [InlineData(7230, "Base.Hours", "02:00:30")]
    [InlineData(7260, "Base.HoursMinutes", "02:01:00")]
    [InlineData(97200, "Base.Days", "1.03:00:00")]
    public void A_time_text_names_the_units_the_rounded_duration_reaches(
        double seconds,
        string key,
        string shown
    ) => Assert.Equal($"{key} {shown}", Loca.GetTime(TimeSpan.FromSeconds(seconds)));

    /// <summary>
    /// Smaller units stay even when they are zero: 10800 s is exactly 3 h yet takes the key with
    /// minutes and seconds. 59.5 s rounds up to 60 and so reaches minutes.
    /// </summary>
    [Theory]
    [InlineData(10800, "Base.HoursMinutesSeconds")]
    [InlineData(90000, "Base.DaysHoursMinutesSeconds")]
    [InlineData(59.5, "Base.MinutesSeconds")]
    [InlineData(3, "Base.Seconds")]
    public void A_military_time_text_shows_every_unit_down_to_seconds(double seconds, string key) =>
        Assert.StartsWith(key + " ", Loca.GetMilitaryTime(TimeSpan.FromSeconds(seconds)));

    private static LocalizationDataCollection Texts(params (string Key, string[] Forms)[] entries)
    {
        var texts = new LocalizationDataCollection();
        foreach (var (key, forms) in entries)
        {
            // SetKey takes the item by ref, so it needs a variable of its own.
            var item = new LocalizationDataItem(forms);
            texts.SetKey(key, ref item);
        }
        return texts;
    }

    // Each time text shows its own key and the span, so the tests see which was chosen.
    private sealed class Loader : ILocalisationLoader
    {
        public LocalizationDataCollection? LoadLocalisationData(Locale locale)
        {
            // Only German gets its own words; any other locale reads as English.
            var german = locale == Locale.de_DE;
            return Texts([
                ("greeting", [german ? "Hallo" : "Hello"]),
                ("named", [german ? "Hallo {0}" : "Hi {0}"]),
                ("apples", ["one apple", "{0} apples"]),
                .. TimeKeys.Select(key => (key, new[] { key + " {0:c}" })),
            ]);
        }
    }
}
