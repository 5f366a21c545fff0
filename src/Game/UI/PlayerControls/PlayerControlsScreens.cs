using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Layers;

namespace Brindor.Game.UI.PlayerControls;

/// <summary>The layer that takes the player's touches on the world.</summary>
public static class PlayerControlsScreens
{
    /// <summary>The full-screen layer that turns touches on the world into the player's pointer.</summary>
    public static readonly ScreenDeclaration Catcher = new(
        "PlayerControlsUi",
        LayerType.PlayerControlLayer,
        typeof(PlayerControlsHudView)
    );
}
