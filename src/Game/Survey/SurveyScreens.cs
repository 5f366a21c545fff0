using Brindor.Core.UI.Presenters;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Layers;

namespace Brindor.Game.Survey;

/// <summary>The survey's screens.</summary>
public static class SurveyScreens
{
    /// <summary>The questions for the player, opened by the hub while a survey is unseen or from the HUD's survey button.</summary>
    public static readonly ScreenDeclaration Survey = new(
        "SurveyScreenUi",
        LayerType.Screen,
        typeof(SurveyScreenView)
    );
}
