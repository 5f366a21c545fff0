/*
 * Checks how forecast periods are merged for the weather screen and how a forecast card hands its
 * weather on to a tooltip. The first test feeds periods made by Period to CompressForecast. The
 * second wires a card and a tooltip by hand and carries the zone type from one to the other
 * through TooltipSource, as no UI does it here.
 */
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Production.Weather;
using Brindor.Game.UI.GameWidgets;
using Brindor.Game.UI.Tooltips;
using Brindor.Game.UI.Views;
using Brindor.ZoneSimulation.State;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Tests.Production;

// Its scene objects live in the shared scene, which other tests unload.
public sealed class WeatherForecastTests
{
    /// <summary>
    /// Midnight in UTC, so the Hour of a period's start or end equals the offset given to Period
    /// and can be compared directly.
    /// </summary>
    private static readonly DateTime Day = new(2026, 6, 1, 0, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void Neighbouring_periods_of_one_weather_merge_and_the_same_weather_across_another_stays_apart()
    {
        List<ZoneWeatherInfo> forecast =
        [
            Period(Key.Sun, 10, 14),
            Period(Key.Sun, 14, 16),
            Period(Key.Rain, 16, 18),
            Period(Key.Sun, 18, 20),
        ];

        var merged = WeatherForecastScreen.CompressForecast(forecast);

        // The sun from 10 to 14 and from 14 to 16 becomes one period from 10 to 16 with a duration
        // of 4 + 2 = 6 hours. The sun after the rain stays separate, so only adjacent entries are
        // joined, not all entries of one weather.
        Assert.Equal(
            [(Key.Sun, 10, 16, 6), (Key.Rain, 16, 18, 2), (Key.Sun, 18, 20, 2)],
            merged.Select(p =>
                (p.WeatherCondition, p.StartTime.Hour, p.EndTime.Hour, (int)p.Duration.TotalHours)
            )
        );
        Assert.Empty(WeatherForecastScreen.CompressForecast([]));
    }

    [Fact]
    public void A_held_forecast_card_names_its_weather_to_the_tooltip_which_shows_that_weather()
    {
        var card = new SceneObject("Card").AddComponent<WeatherForecastItemView>();
        // Has to be set before SetData, which writes the weather into this source.
        card.TooltipSource = card.SceneObject.AddComponent<TooltipSource>();
        var tooltip = new SceneObject("Tooltip").AddComponent<WeatherForecastTooltipView>();
        tooltip.ConditionLabel = new SceneObject("Condition").AddComponent<Label>();
        var resource = new SceneObject(
            "Resource"
        ).AddComponent<WeatherForecastTooltipResourceItemView>();
        tooltip.ResourceItems.Add(resource);

        card.SetData(Period(Key.Rain, 16, 18));
        tooltip.SetInitialData(new TooltipData { ZoneType = card.TooltipSource.ZoneTypeSource });

        Assert.Equal(Key.Rain, tooltip.Condition);
        Assert.Equal(
            GameUiView.Translate(WeatherForecastScreen.ConditionKey(Key.Rain)),
            tooltip.ConditionLabel.Text
        );
        // No weather brings resources yet, so no resource row shows.
        Assert.False(resource.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Expects from below to, and both below 24: an end at 24 would fall on the next day and read
    /// as hour 0 in the assertion.
    /// </summary>
    private static ZoneWeatherInfo Period(Key weather, int from, int to) =>
        new()
        {
            WeatherCondition = weather,
            StartTime = Day.AddHours(from),
            EndTime = Day.AddHours(to),
            Duration = TimeSpan.FromHours(to - from),
        };
}
