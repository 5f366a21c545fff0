using Brindor.Game.Settings.Performance;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Layers;

namespace Brindor.Game.Settings;

/// <summary>The settings' screens.</summary>
public static class SettingsScreens
{
    /// <summary>Music, sounds, graphics and the player's name, opened from the HUD's settings button; the HUD stays around it.</summary>
    public static readonly ScreenDeclaration Settings = new(
        "SettingsScreenUi",
        LayerType.Screen,
        typeof(SettingsView)
    )
    {
        Hud = new HudTransition("SettingsScreen") { OnEntry = HudOnEntry.None },
        Slot = ScreenSlot.Settings,
    };

    /// <summary>The question whether to leave the game, asked when the back key finds nothing else to close.</summary>
    public static readonly ScreenDeclaration Exit = new(
        "ExitPopUpUi",
        LayerType.System,
        typeof(ExitGameView)
    )
    {
        Hud = new HudTransition("OnExitScreen"),
        Slot = ScreenSlot.Exit,
    };

    /// <summary>The graphics switches one by one, opened from the settings.</summary>
    public static readonly ScreenDeclaration PerformanceSettings = new(
        "PerformanceSettingsScreenUi",
        LayerType.PopUp,
        typeof(PerformanceSettingsScreenView)
    );
}
