using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Layers;

namespace Brindor.Game.Characters.Player;

/// <summary>The player's screens.</summary>
public static class PlayerScreens
{
    /// <summary>The player's level, name and look, opened from the HUD's profile button; it leads on to the rename and the shop.</summary>
    public static readonly ScreenDeclaration Profile = new(
        "ProfileScreenUi",
        LayerType.Screen,
        typeof(ProfileScreenView)
    )
    {
        Hud = new HudTransition("ProfileScreen"),
    };
}
