using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Layers;

namespace Brindor.Game.AppShell.Cheats;

/// <summary>The cheats' screens.</summary>
public static class CheatMenuScreens
{
    /// <summary>The developer's cheats on the game's state.</summary>
    public static readonly ScreenDeclaration Menu = new(
        "GameStateCheatMenuUi",
        LayerType.PopUp,
        typeof(GameStateCheatMenuView)
    );

    /// <summary>The values a cheat asks for before it runs.</summary>
    public static readonly ScreenDeclaration Parameters = new(
        "CheatParametersDialogUi",
        LayerType.System,
        typeof(CheatParametersDialogView)
    );
}
