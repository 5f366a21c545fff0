using Brindor.Engine.UI;
using Brindor.Game.Scenery.Weather;
using Brindor.Game.UI.Views;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.TimeProvider;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.State;

namespace Brindor.Game.Production.Weather;

/// <summary>
/// The stage's weather: the current period large, with what can be found in it, and the coming periods in a row,
/// each counting down to its start. Each opening and each change of weather rebuilds it from the zone.
/// </summary>
public sealed class WeatherForecastScreen : GameUiView
{
    public const string CurrentAvailableKey = "ui.weather.CurrentAvailableText";
    public const string TimerHeadingWithParameterKey = "ui.weather.TimerHeadingWithParameter";
    public const string NoChangeKey = "ui.weather.NoChange";
    private const int TimerTextSize = 32;

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public ITimeProvider TimeService { get; } = null!;

    public Image? WeatherConditionImage { get; set; }

    public Label? WeatherConditionNameLabel { get; set; }

    public Label? WeatherConditionAvailabilityLabel { get; set; }

    public List<WeatherForecastAvailableResourceView> WeatherConditionAvailableResources { get; } =
    [];

    public List<WeatherForecastItemView> WeatherForecastItems { get; } = [];

    /// <summary>Shown in place of the row while no change of weather is in sight.</summary>
    public Label? NoChangeLabel { get; set; }

    public Button? CloseButton { get; set; }

    public ItemIcons? IconOf { get; set; }

    /// <summary>Merges neighbouring periods of the same weather into one.</summary>
    public bool CompressForecastEnabled { get; set; } = true;

    /// <summary>The periods shown at the last rebuild, the current one first.</summary>
    public IReadOnlyList<ZoneWeatherInfo> Shown { get; private set; } = [];

    private DateTime Now => TimeService?.GetDateTimeNow() ?? DateTime.UtcNow;

    // The close is announced: the HUD and the vane that opened the screen wait for it before the world takes
    // taps again.
    protected override void OnLoaded() => CloseButton?.OnClick.AddListener(CloseView);

    protected override void OnUnloaded() => CloseButton?.OnClick.RemoveListener(CloseView);

    protected override void OnOpeningView()
    {
        MessageHub?.Subscribe<WeatherChangedEvent>(OnWeatherChanged, this);
        UpdateWeatherForecast();
    }

    protected override void OnClosingView()
    {
        foreach (var item in WeatherForecastItems)
            item.UnsubscribeAllListeners();
        MessageHub?.Unsubscribe<WeatherChangedEvent>(OnWeatherChanged, this);
    }

    /// <summary>
    /// Merges each run of periods of one weather into a period from the first's start to the last's end, with
    /// their summed duration; the same weather on both sides of another stays apart.
    /// </summary>
    public static List<ZoneWeatherInfo> CompressForecast(IReadOnlyList<ZoneWeatherInfo> forecast)
    {
        ArgumentNullException.ThrowIfNull(forecast);
        var merged = new List<ZoneWeatherInfo>();
        if (forecast.Count == 0)
            return merged;
        var current = forecast[0];
        foreach (var next in forecast.Skip(1))
        {
            if (next.WeatherCondition == current.WeatherCondition)
            {
                current.Duration += next.Duration;
                current.EndTime = next.EndTime;
                continue;
            }
            merged.Add(current);
            current = next;
        }
        merged.Add(current);
        return merged;
    }

    private void OnWeatherChanged(WeatherChangedEvent changed) => UpdateWeatherForecast();

    private void UpdateWeatherForecast()
    {
        var weather = Stage.Weather;
        var now = Now;
        List<ZoneWeatherInfo> forecast = weather.GetForecastFor(now);
        if (CompressForecastEnabled)
            forecast = CompressForecast(forecast);
        // With no forecast the zone still knows the weather of now, which the panel shows as current.
        if (forecast.Count == 0)
            forecast = [weather.GetCurrentWeather(now) with { StartTime = DateTime.MinValue }];
        Shown = forecast;
        for (var k = 0; k < WeatherForecastItems.Count; k++)
        {
            var item = WeatherForecastItems[k];
            var shown = k + 1 < forecast.Count;
            item.SceneObject.SetActive(shown);
            if (shown)
                item.SetData(forecast[k + 1]);
        }
        NoChangeLabel?.SceneObject.SetActive(forecast.Count < 2);
        NoChangeLabel?.Text = Translate(NoChangeKey);
        SelectForecast(forecast[0]);
    }

    private void SelectForecast(ZoneWeatherInfo info)
    {
        var now = Now;
        WeatherConditionImage?.Sprite = IconOf?.Of(info.WeatherCondition);
        WeatherConditionNameLabel?.Text = Translate(ConditionKey(info.WeatherCondition));
        WeatherConditionAvailabilityLabel?.Text =
            info.StartTime < now
                ? Translate(CurrentAvailableKey)
                : Translate(
                    TimerHeadingWithParameterKey,
                    TimeToString((long)(info.StartTime - now).TotalSeconds, TimerTextSize)
                );
        var resources = Stage.Weather.GetResourcesAvailableIn(info.WeatherCondition);
        for (var k = 0; k < WeatherConditionAvailableResources.Count; k++)
        {
            var resource = WeatherConditionAvailableResources[k];
            resource.SceneObject.SetActive(k < resources.Count);
            if (k >= resources.Count)
                continue;
            resource.Image?.Sprite = IconOf?.Of(resources[k]);
            resource.Tooltip?.ZoneTypeSource = resources[k];
        }
    }

    /// <summary>The key of a weather's name, such as "ui.weather.SunCondition".</summary>
    public static string ConditionKey(ZoneTypeNames.Key condition) =>
        $"ui.weather.{condition}Condition";

    private ZoneSimulation.Simulation.IZoneStageDataProvider Stage =>
        InfoService?.Stage ?? throw new InvalidOperationException("The zone is not running");
}
