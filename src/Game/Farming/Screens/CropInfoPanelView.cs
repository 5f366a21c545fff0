using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Localization.Components;
using Brindor.Game.Localization.Keys;
using Brindor.Game.Localization.Timers;
using Brindor.Game.UI.Animation;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Farming.Screens;

/// <summary>Beside a seed of the farming panel: the crop it grows and how long it takes.</summary>
public sealed class CropInfoPanelView : Component
{
    [field: Inject]
    public IInfoService ZoneInfoService { get; } = null!;

    /// <summary>Size of the numbers in the timer.</summary>
    public int TimeTextSize { get; set; } = 35;

    public Label? Timer { get; set; }

    public LocalizedText? CropName { get; set; }

    public OpenCloseSimpleUiAnimation? SimpleUiAnimationView { get; set; }

    /// <summary>Opens beside <paramref name="anchor"/>, or refills and moves there when already open.</summary>
    public void Open(ZoneTypeNames.Key recipe, RectTransform anchor)
    {
        SimpleUiAnimationView?.Open(anchor);
        if (ZoneInfoService?.GameDesign?.Recipes.TryGet(recipe) is not { } config)
            return;
        CropName?.Key = UiLoca.LocaName(config.ProducedGood);
        Timer?.Text = StringViewFormatter.TimeToString(config.ProductionTime, TimeTextSize);
    }

    public void Close() => SimpleUiAnimationView?.Close();
}
