/*
 * Fills one forecast card from a weather period and keeps its countdown current. SetData stores
 * the period, sets icon, texts and resource pictures, and for a period still ahead subscribes
 * UpdateTimer to a once-per-second tick. Each tick recomputes the time left from the stored
 * period. The owner must call UnsubscribeAllListeners when the card goes out of use, as the
 * forecast screen does on closing.
 */
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.UI.GameWidgets;
using Brindor.Game.UI.Views;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.Services.TimeProvider;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.State;

namespace Brindor.Game.Production.Weather;

/// <summary>One coming period of weather: its picture, the time until it starts, and what it brings.</summary>
public sealed class WeatherForecastItemView : Component
{
    public const string TimerHeadingKey = "ui.weather.TimerHeading";

    private ZoneWeatherInfo _info;
    /// <summary>
    /// Null until a period first has to count down; kept afterwards so that subscribing and
    /// unsubscribing pass the same delegate.
    /// </summary>
    private Action<float>? _tick;

    [field: Inject]
    public ITickProvider TickProvider { get; } = null!;

    [field: Inject]
    public ITimeProvider TimeProvider { get; } = null!;

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    public ItemIcons? IconOf { get; set; }

    /// <summary>Held, shows the weather's tooltip.</summary>
    public TooltipSource? TooltipSource { get; set; }

    public Label? StartsInLabel { get; set; }

    public Label? TimeRemaining { get; set; }

    public Image? WeatherIcon { get; set; }

    public List<Image> AvailableResources { get; } = [];

    public ZoneWeatherInfo Info => _info;

    private DateTime Now => TimeProvider?.GetDateTimeNow() ?? DateTime.UtcNow;

    public void SetData(ZoneWeatherInfo info)
    {
        _info = info;
        TooltipSource?.ZoneTypeSource = info.WeatherCondition;
        var remaining = info.StartTime - Now;
        // A period starting exactly now does not count as coming: its timer is hidden and the
        // heading says it is current.
        var counting = remaining.TotalSeconds > 0;
        TimeRemaining?.SceneObject.SetActive(counting);
        if (counting)
        {
            StartsInLabel?.Text = GameUiView.Translate(TimerHeadingKey);
            // Writes the time at once, as the first tick may be up to a second away.
            UpdateTimer(0);
            _tick ??= UpdateTimer;
            TickProvider?.Subscribe(
                _tick,
                SubscriptionOrigin.Zone,
                TriggerType.OncePerSecondRealTime
            );
        }
        else
        {
            StartsInLabel?.Text = GameUiView.Translate(WeatherForecastScreen.CurrentAvailableKey);
        }
        WeatherIcon?.Sprite = IconOf?.Of(info.WeatherCondition);
        var resources =
            InfoService?.Stage?.Weather.GetResourcesAvailableIn(info.WeatherCondition) ?? [];
        // The row has a fixed number of pictures: with three pictures and two resources the third
        // is hidden, and resources beyond the last picture are not shown.
        for (var k = 0; k < AvailableResources.Count; k++)
        {
            AvailableResources[k].SceneObject.SetActive(k < resources.Count);
            if (k < resources.Count)
                AvailableResources[k].Sprite = IconOf?.Of(resources[k]);
        }
    }

    /// <summary>Writes the time until the period starts; it runs on past its start until the next rebuild.</summary>
    public void UpdateTimer(float elapsed)
    {
        if (TimeRemaining is not { } label)
            return;
        // Taken from the clock instead of summing elapsed, so late ticks cause no drift. The cast
        // drops the fraction: 90.7 seconds left shows as 90.
        var seconds = (long)(_info.StartTime - Now).TotalSeconds;
        label.Text = GameUiView.TimeToString(seconds, (int)label.FontSize);
    }

    public void UnsubscribeAllListeners()
    {
        if (_tick is not null)
            TickProvider?.Unsubscribe(_tick, TriggerType.OncePerSecondRealTime);
    }
}
