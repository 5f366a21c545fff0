using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Layers;

namespace Brindor.Game.Battle.Panels;

/// <summary>The battle's panels, each opened and closed by the battle's own states.</summary>
public static class BattlePanelScreens
{
    /// <summary>The cards to place before the battle starts.</summary>
    public static readonly ScreenDeclaration Setup = new(
        "BattleSetupPanelUi",
        LayerType.Screen,
        typeof(BattleSetupPanelPresenter)
    );

    /// <summary>The moment before the next wave comes.</summary>
    public static readonly ScreenDeclaration PrepareForWave = new(
        "BattlePrepareForWavePanelUi",
        LayerType.Hud,
        typeof(BattlePreparePanelPresenter)
    );

    /// <summary>The fight's own HUD: time, points and the pause.</summary>
    public static readonly ScreenDeclaration Combat = new(
        "BattlePanelUi",
        LayerType.Hud,
        typeof(BattleUiPanelPresenter)
    );

    /// <summary>The abilities to cast during the fight.</summary>
    public static readonly ScreenDeclaration Abilities = new(
        "BattleAbilitiesPanelUi",
        LayerType.Hud,
        typeof(AbilityPresenter)
    );

    /// <summary>Who comes in the next wave.</summary>
    public static readonly ScreenDeclaration Threat = new(
        "BattleThreatPanelUi",
        LayerType.Hud,
        typeof(BattleThreatPanelPresenter)
    );

    /// <summary>The cards to heal between waves.</summary>
    public static readonly ScreenDeclaration Healing = new(
        "BattleHealingPanelUi",
        LayerType.Hud,
        typeof(BattleHealingPanelPresenter)
    );

    /// <summary>The paused fight, with the way out.</summary>
    public static readonly ScreenDeclaration Pause = new(
        "BattlePausePanelUi",
        LayerType.PopUp,
        typeof(BattlePausePanelPresenter)
    );

    /// <summary>How the battle ended and what it brought.</summary>
    public static readonly ScreenDeclaration Result = new(
        "BattleResultPanelUi",
        LayerType.Screen,
        typeof(BattleResultPanelPresenter)
    );
}
