using Brindor.Game.Hud.Counters;
using Brindor.Game.Hud.Hints;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Layers;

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
}
