using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Layers;

namespace Brindor.Game.Quests;

/// <summary>The quests' screens.</summary>
public static class QuestScreens
{
    /// <summary>The quest log, opened from the HUD's quest button or from a popup that a quest blocks.</summary>
    public static readonly ScreenDeclaration Log = new(
        "QuestsScreenUi",
        LayerType.Screen,
        typeof(QuestsView)
    )
    {
        Hud = new HudTransition("QuestsScreen"),
        Slot = ScreenSlot.Quests,
    };

    /// <summary>The quest that keeps an object locked, opened by a tap on the object; it leads on to the quest log.</summary>
    public static readonly ScreenDeclaration Blocked = new(
        "BlockedPopupUi",
        LayerType.PopUp,
        typeof(BlockedByQuestPopupView)
    )
    {
        Hud = new HudTransition("BlockedObjectPopup"),
        Slot = ScreenSlot.QuestBlocked,
    };

    /// <summary>The HUD's quest button with the open quests.</summary>
    public static readonly ScreenDeclaration HudButton = new(
        "MainHudQuestsUi",
        LayerType.Hud,
        typeof(QuestHUDButton)
    )
    {
        Slot = ScreenSlot.QuestsHudButton,
    };
}
