using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Layers;

namespace Brindor.Game.Characters.Npc;

/// <summary>The villagers' screens.</summary>
public static class NpcScreens
{
    /// <summary>A villager's words, opened by a tap on the villager; an introduction leads on to the villager's own screen.</summary>
    public static readonly ScreenDeclaration Dialog = new(
        "NpcDialogPanelUi",
        LayerType.PopUp,
        typeof(NpcDialogView)
    );

    /// <summary>A villager's few words over the villager's head.</summary>
    public static readonly ScreenDeclaration SpeechBubble = new(
        "NpcSpeechbubbleUi",
        LayerType.GameWorld,
        typeof(NpcSpeechbubbleView)
    )
    {
        Hud = new HudTransition("SpeechBubbleScreen"),
    };
}
