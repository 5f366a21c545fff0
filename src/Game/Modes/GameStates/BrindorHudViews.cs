using Brindor.Core.Assets.References;
using Brindor.Game.Hud;
using Brindor.Game.Modes.BuildMenu;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Layers;
using Brindor.Game.UI.Screens;

namespace Brindor.Game.Modes.GameStates;

/// <summary>The screen types only the home stage's HUD has, read from the game's catalogue.</summary>
public sealed class BrindorHudViews(IUiDefinitions screens)
{
    public UiViewType? MainHudMarketViewType => screens.TypeOf(HudScreens.BuildButton);

    public UiViewType? MainHudMoveModeViewType => screens.TypeOf(HudScreens.MoveButton);

    /// <summary>The HUD button of the trading market, where goods are sold and offers bought.</summary>
    public UiViewType? MainHudTradingMarketViewType =>
        screens.TypeOf(ScreenSlot.TradingMarketHudButton);

    public UiViewType? ResearchScreenViewType => screens.ResearchScreenUi;

    public UiViewType? MoveBuildingViewType => screens.TypeOf(BuildMenuScreens.MoveMode);

    /// <summary>A screen type of the HUD's own, with no template.</summary>
    public UiViewType MissingAnimalFeedPopupViewType { get; } =
        new()
        {
            Name = "MissingAnimalFeedPopupUi",
            LayerType = LayerType.PopUp,
            PrefabReference = AssetReference.Empty,
        };
}
