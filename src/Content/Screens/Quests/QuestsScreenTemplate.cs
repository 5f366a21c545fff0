using System.Numerics;
using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Layout;
using Brindor.Game.Quests;
using Brindor.Game.UI.GameWidgets;
using Brindor.Game.UI.Screens;
using static Brindor.Content.Screens.AppShell.ShellParts;
using static Brindor.Content.Screens.Shop.ItemWidgets;

namespace Brindor.Content.Screens.Quests;

/// <summary>The quest screen: a framed panel holding either the scrolling list of quest cards or one quest's details.</summary>
internal static class QuestsScreenTemplate
{
    public static readonly Vector2 PanelSize = new(1500, 940);
    private static readonly Vector2 ListSize = new(1360, 620);

    // The list starts under the title; the close button stands at the panel's foot.
    private const float ListTop = 110;

    public static SceneObject Build(UiKit kit, UiViewType? questsScreen)
    {
        var view = ScreenRoot<QuestsView>("Quests");
        var root = view.SceneObject;
        var body = FramedScreen(kit, root, PanelSize, QuestTexts.Title);

        view.QuestOverviewView = Overview(kit, body);
        view.QuestDetailsView = QuestDetailsTemplate.Build(kit, body, questsScreen);

        view.CloseButton = CloseButton(kit, body, QuestTexts.Close);
        return root;
    }

    private static QuestOverviewView Overview(UiKit kit, SceneObject body)
    {
        var area = UiObjects.CreateRect("Overview", body, Vector2.Zero);
        area.Stretch();
        var overview = area.SceneObject.AddComponent<QuestOverviewView>();
        var list = kit.ScrollList<ScrollRectExtended>(area.SceneObject, ListSize);
        FromTop(list.Rect, ListTop);
        overview.ScrollRect = (ScrollRectExtended)list.Scroll;
        overview.QuestItemContainer = list.Content;
        list.AddCues();
        // A notch moves the list a card; the first card's badge has room above it.
        var rows = list.Content.SceneObject.GetComponent<VerticalLayoutGroup>()!;
        list.Scroll.WheelStep = QuestCardTemplate.Height + rows.Spacing;
        rows.Padding = rows.Padding with
        {
            Top = rows.Padding.Top + QuestCardTemplate.BadgeOverhang,
        };
        overview.CardTemplate = QuestCardTemplate.Build(kit, area.SceneObject, ListSize.X - 40);
        var empty = Text(area.SceneObject, "OutOfQuests", QuestTexts.Empty, new Vector2(1000, 200));
        empty.SceneObject.GetComponent<Label>()!.Color = Theme.Theme.InkSoft;
        overview.OutOfQuestsText = empty.SceneObject;
        return overview;
    }
}
