using Brindor.Game.Hud.Buttons;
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
    )
    {
        Slot = ScreenSlot.Survey,
    };

    /// <summary>The HUD's survey button, shown once the survey is unlocked and until it is taken.</summary>
    public static readonly ScreenDeclaration HudButton = new(
        "MainHudSurveyUi",
        LayerType.Hud,
        typeof(SurveyHudView)
    )
    {
        Slot = ScreenSlot.SurveyHudButton,
    };
}
