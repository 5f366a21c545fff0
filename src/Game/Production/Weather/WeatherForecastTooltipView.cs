using Brindor.Core.UI.Presenters;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.UI.Tooltips;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Production.Weather;

/// <summary>The tooltip of a held forecast card: the weather's name and the names of what can be found in it.</summary>
public sealed class WeatherForecastTooltipView : TooltipView
{
    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    public ItemIcons? IconOf { get; set; }

    public RectTransform? ContentRectTransform { get; set; }

    public List<WeatherForecastTooltipResourceItemView> ResourceItems { get; } = [];

    public Label? ConditionLabel { get; set; }

    /// <summary>The weather the tooltip shows now.</summary>
    public ZoneTypeNames.Key Condition { get; private set; }

    public override void SetInitialData(IUiData? uiData)
    {
        if (uiData is TooltipData data)
        {
            Condition = data.ZoneType;
            ConditionLabel?.Text = Translate(WeatherForecastScreen.ConditionKey(Condition));
            var resources = InfoService?.Stage?.Weather.GetResourcesAvailableIn(Condition) ?? [];
            for (var k = 0; k < ResourceItems.Count; k++)
            {
                var item = ResourceItems[k];
                var shown = k < resources.Count;
                item.SceneObject.SetActive(shown);
                if (!shown)
                    continue;
                item.ResourceImage?.Sprite = IconOf?.Of(resources[k]);
                item.Label?.Text = Translate(resources[k] + ".name");
            }
        }
        base.SetInitialData(uiData);
    }
}

/// <summary>One resource in the weather tooltip: its icon and name.</summary>
public sealed class WeatherForecastTooltipResourceItemView : Component
{
    public Image? ResourceImage { get; set; }

    public Label? Label { get; set; }
}
