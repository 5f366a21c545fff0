using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Layers;

namespace Brindor.Game.UI.Hud;

/// <summary>The generic popups' screens.</summary>
public static class GenericPopupScreens
{
    /// <summary>
    /// A notice with a header, its text and its buttons. It stands above the loading screen, so that the login's
    /// notices show while it loads.
    /// </summary>
    public static readonly ScreenDeclaration HeaderPopup = new(
        "GenericHeaderPopupUi",
        LayerType.System,
        typeof(GenericPopupView)
    );

    /// <summary>The question before gems are spent.</summary>
    public static readonly ScreenDeclaration PremiumConfirm = new(
        "PremiumConfirmButtonUi",
        LayerType.Tooltip,
        typeof(PremiumConfirmView)
    );
}
