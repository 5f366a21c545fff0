/*
 * Builds the pop-up's scene tree and stores its headline, description and two buttons on the view
 * component at the root. No click handlers are attached here, so the view must be given each part
 * before the root is returned.
 */
using System.Numerics;
using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Quests;
using static Brindor.Content.Screens.AppShell.ShellParts;
using static Brindor.Content.Screens.Boat.BoatParts;
using static Brindor.Content.Screens.Building.BuildParts;

namespace Brindor.Content.Screens.Quests;

/// <summary>The pop-up of something that waits for a quest: why, and the way to that quest.</summary>
internal static class BlockedByQuestPopupTemplate
{
    private static readonly Vector2 PanelSize = new(900, 520);
    private static readonly Vector2 DescriptionSize = new(760, 200);

    // The description sits between the title and the two buttons at the foot.
    private const float DescriptionTop = 130;

    public static SceneObject Build(UiKit kit)
    {
        var view = ScreenRoot<BlockedByQuestPopupView>("BlockedByQuest");
        var root = view.SceneObject;
        // The backdrop joins the root before the panel, so the panel is drawn over it.
        Backdrop(root, Dim);
        var (panel, title) = Titled(kit, root, PanelSize, QuestTexts.BlockedTitle);
        view.Headline = title;
        var body = panel.Body.SceneObject;
        var description = Text(body, "Description", QuestTexts.BlockedText, DescriptionSize);
        // The offset is to the text's middle, so half its height is added: -130 - 100 = -230,
        // which makes the text span 130 to 330 below the top.
        Place(
            description.SceneObject.GetRect(),
            Top,
            new Vector2(0, -DescriptionTop - DescriptionSize.Y / 2)
        );
        view.Description = description;
        view.CloseButton = Foot(kit, body, "Close", QuestTexts.Close, ButtonStyle.Gold, 0);
        view.GuidanceButton = Foot(
            kit,
            body,
            "Guide",
            QuestTexts.BlockedGuide,
            ButtonStyle.Green,
            1
        );
        return root;
    }
}
