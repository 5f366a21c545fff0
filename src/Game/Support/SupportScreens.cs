using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Layers;

namespace Brindor.Game.Support;

/// <summary>The support's screens.</summary>
public static class SupportScreens
{
    /// <summary>The ways to reach the help desk, opened from the settings.</summary>
    public static readonly ScreenDeclaration Support = new(
        "SupportScreenUi",
        LayerType.PopUp,
        typeof(SupportView)
    );
}
