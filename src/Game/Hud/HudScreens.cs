using Brindor.Game.Hud.Buttons;
using Brindor.Game.Hud.Counters;
using Brindor.Game.Hud.Fade;
using Brindor.Game.Hud.Hints;
using Brindor.Game.Hud.NotificationSlider;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Layers;
using Brindor.Game.World.Energy;

namespace Brindor.Game.Hud;

/// <summary>The HUD's parts that are screens of their own.</summary>
public static class HudScreens
{
    /// <summary>The coins the player holds, beside the gems and the energy.</summary>
    public static readonly ScreenDeclaration SoftCurrency = new(
        "MainHudSoftCurrencyUi",
        LayerType.HudXpCurrency,
        typeof(HudSoftCurrencyView)
    );

    /// <summary>The tutorial's line of what to do next, kept until the next one.</summary>
    public static readonly ScreenDeclaration TutorialHint = new(
        "TutorialHintUi",
        LayerType.Hud,
        typeof(TutorialHintView)
    );

    /// <summary>The black a cinematic fades through.</summary>
    public static readonly ScreenDeclaration FadeToBlack = new(
        "CinematicFadeToBlackUi",
        LayerType.Feedback,
        typeof(CinematicFadeToBlackView)
    );

    /// <summary>The bars above and below a playing cinematic.</summary>
    public static readonly ScreenDeclaration MovieStripes = new(
        "CinematicMovieStripesUi",
        LayerType.Feedback,
        typeof(CinematicMovieStripesView)
    );

    /// <summary>The HUD's dynamite button and count.</summary>
    public static readonly ScreenDeclaration Dynamite = new(
        "DynamiteScreenUi",
        LayerType.Hud,
        typeof(DynamiteHudView)
    );

    /// <summary>The energy the player has, with its refill time.</summary>
    public static readonly ScreenDeclaration Energy = new(
        "MainHudEnergyUi",
        LayerType.HudXpCurrency,
        typeof(EnergyBarHudView)
    );

    /// <summary>The gems the player holds.</summary>
    public static readonly ScreenDeclaration HardCurrency = new(
        "MainHudHardCurrencyUi",
        LayerType.HudXpCurrency,
        typeof(HudHardCurrencyView)
    );

    /// <summary>The HUD's map button.</summary>
    public static readonly ScreenDeclaration MapButton = new(
        "MainHudMapUi",
        LayerType.Hud,
        typeof(HudScreenButtonView)
    );

    /// <summary>The HUD's build button, which opens the build menu.</summary>
    public static readonly ScreenDeclaration BuildButton = new(
        "MainHudMarketUi",
        LayerType.Hud,
        typeof(HudScreenButtonView)
    );

    /// <summary>The HUD's market button, which opens the trading market.</summary>
    public static readonly ScreenDeclaration TradingMarketButton = new(
        "MainHudTradingMarketUi",
        LayerType.Hud,
        typeof(HudScreenButtonView)
    )
    {
        Slot = ScreenSlot.TradingMarketHudButton,
    };

    /// <summary>The HUD's button that starts moving the island's objects.</summary>
    public static readonly ScreenDeclaration MoveButton = new(
        "MainHudMoveModeUi",
        LayerType.Hud,
        typeof(HudScreenButtonView)
    );

    /// <summary>The player's level and experience, which opens the profile.</summary>
    public static readonly ScreenDeclaration Profile = new(
        "MainHudProfileUi",
        LayerType.HudXpCurrency,
        typeof(HudProfileView)
    );

    /// <summary>The HUD's settings button.</summary>
    public static readonly ScreenDeclaration SettingsButton = new(
        "MainHudSettingsUi",
        LayerType.Hud,
        typeof(HudScreenButtonView)
    );

    /// <summary>The HUD's storage button.</summary>
    public static readonly ScreenDeclaration StorageButton = new(
        "MainHudStorageUi",
        LayerType.Hud,
        typeof(HudScreenButtonView)
    );

    /// <summary>The notices sliding in at the HUD's edge; beneath every window, so a notice never stands over a window opened after it.</summary>
    public static readonly ScreenDeclaration Notifications = new(
        "NotificationSliderHudUi",
        LayerType.Hud,
        typeof(NotificationSliderContainerView)
    );

    /// <summary>The energy's refill time, shown while its counter is held.</summary>
    public static readonly ScreenDeclaration EnergyTooltip = new(
        "HUDEnergyTooltipUi",
        LayerType.Tooltip,
        typeof(EnergyTooltipView)
    );
}
