using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Layers;

namespace Brindor.Game.Help;

/// <summary>The help's screens.</summary>
public static class HelpScreens
{
    /// <summary>The pages of help, opened from the settings.</summary>
    public static readonly ScreenDeclaration Dialog = new(
        "HelpDialogPanelUi",
        LayerType.PopUp,
        typeof(HelpDialogView)
    );
}
