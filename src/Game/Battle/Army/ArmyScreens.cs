using Brindor.Game.Hud.Buttons;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Layers;

namespace Brindor.Game.Battle.Army;

/// <summary>The army's screens.</summary>
public static class ArmyScreens
{
    /// <summary>The units the player leads, opened from the HUD's army button.</summary>
    public static readonly ScreenDeclaration Army = new(
        "ArmyScreenUi",
        LayerType.Screen,
        typeof(ArmyScreenView)
    )
    {
        Hud = new HudTransition("ArmyScreenState"),
        Slot = ScreenSlot.Army,
    };

    /// <summary>The HUD's army button, which opens the army screen.</summary>
    public static readonly ScreenDeclaration HudButton = new(
        "MainHudArmyUi",
        LayerType.Hud,
        typeof(HudScreenButtonView)
    )
    {
        Slot = ScreenSlot.ArmyHudButton,
    };
}
