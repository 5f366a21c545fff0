using Brindor.Game.UI.Screens;

namespace Brindor.Game.Hud.States;

/// <summary>The screen types only the home stage's HUD has.</summary>
public sealed class BrindorHudViews
{
    public UiViewType? MainHudMarketViewType { get; init; }

    public UiViewType? MainHudMoveModeViewType { get; init; }

    /// <summary>The HUD button of the trading market, where goods are sold and offers bought.</summary>
    public UiViewType? MainHudTradingMarketViewType { get; init; }

    public UiViewType? ResearchScreenViewType { get; init; }

    public UiViewType? MoveBuildingViewType { get; init; }

    public UiViewType? MissingAnimalFeedPopupViewType { get; init; }
}
