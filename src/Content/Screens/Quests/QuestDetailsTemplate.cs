using System.Numerics;
using Brindor.Content.Icons;
using Brindor.Content.Screens.Player;
using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Layout;
using Brindor.Game.Localization.Components;
using Brindor.Game.Quests;
using Brindor.Game.UI.GameWidgets;
using Brindor.Game.UI.Hud;
using Brindor.Game.UI.Screens;
using static Brindor.Content.Screens.AppShell.ShellParts;
using static Brindor.Content.Screens.Production.ProductionParts;
using static Brindor.Content.Screens.Shop.ItemWidgets;

namespace Brindor.Content.Screens.Quests;

/// <summary>One quest's details: the giver on the left; name, story, goals with progress and rewards on the right.</summary>
internal static class QuestDetailsTemplate
{
    private const float GiverSize = 220;
    private const float RowHeight = 84;
    private const float GoalIcon = 72;
    private const float RewardSize = 64;
    private const float ColumnLeft = 380;
    private const float ColumnWidth = 960;
    private const float HeaderHeight = 50;
    private const float GiverLeft = 40;

    // Below the giver's name, above the foot's buttons.
    private const float RewardsTop = 470;
    private const float RewardsWidth = ColumnLeft - 2 * GiverLeft;
    private const float ShrinkTo = 0.7f;
    private static readonly Vector2 SkipSize = new(170, RowHeight - 20);
    private static readonly Vector2 GuideSize = new(130, RowHeight - 20);
    private const float AmountGap = 40;
    private const float AmountWidth = 180;

    // The guide button stands left of the amount, clear of it.
    private static readonly float GuideRight = SkipSize.X + AmountGap + AmountWidth + 5;

    // From below the headline to above the foot's buttons.
    private const float ColumnTop = 180;
    private const float ColumnHeight = 565;
    private static readonly Vector2 FootButton = new(300, Theme.Theme.ButtonHeight);

    public static QuestDetailsView Build(UiKit kit, SceneObject body, UiViewType? questsScreen)
    {
        var area = UiObjects.CreateRect("Details", body, Vector2.Zero);
        area.Stretch();
        var details = area.SceneObject.AddComponent<QuestDetailsView>();
        details.ConditionDefaultColor = Theme.Theme.Ink;
        details.ConditionFulfilledColor = Theme.Theme.GreenDark;
        var root = area.SceneObject;

        details.NpcPortrait = NpcFigure.Build(
            kit,
            root,
            "Portrait",
            new Vector2(GiverSize),
            Vector2.Zero
        );
        Place(
            details.NpcPortrait.SceneObject.Parent!.GetRect(),
            40 + GiverSize / 2,
            130 + GiverSize / 2,
            0.5f
        );
        var name = Text(root, "GiverName", string.Empty, new Vector2(GiverSize + 120, 60));
        Place(name.SceneObject.GetRect(), 40 + GiverSize / 2, 130 + GiverSize + 40, 0.5f);
        details.NpcName = name;

        var headline = Text(
            root,
            "Headline",
            string.Empty,
            new Vector2(ColumnWidth, 70),
            Theme.Theme.TitleSize * 0.8f,
            Theme.Theme.TitleFace
        );
        LeftAligned(headline, 140);
        details.QuestHeadline = headline;
        // A column, so the goals follow the story one under another however long it is and however many goals
        // the quest has.
        var column = UiObjects.CreateRect("Column", root, new Vector2(ColumnWidth, ColumnHeight));
        Place(column, ColumnLeft, ColumnTop, 0);
        column.Pivot = new Vector2(0, 1);
        var stack = column.SceneObject.AddComponent<VerticalLayoutGroup>();
        stack.Spacing = Theme.Theme.Spacing / 2;
        stack.ChildAlignment = TextAnchor.UpperLeft;
        stack.ChildForceExpandWidth = false;
        stack.ChildForceExpandHeight = false;
        stack.ChildControlWidth = false;
        stack.ChildControlHeight = true;
        var goals = column.SceneObject;
        details.QuestDetails = Story(goals);
        FixedHeight(Heading(goals, "GoalsHeader", QuestTexts.Goals, ColumnWidth), HeaderHeight);
        details.QuestsScreenViewType = questsScreen;
        details.Objectives =
        [
            .. Enumerable.Range(0, QuestDetailsView.Slots).Select(i => Objective(kit, goals, i)),
        ];
        // The rewards stand under the giver, so that however many goals there are, the foot stays clear.
        var rewardsHeader = Heading(root, "RewardsHeader", QuestTexts.Rewards, RewardsWidth);
        Place(rewardsHeader.GetRect(), GiverLeft, RewardsTop, 0);
        var rewards = Row(
            root,
            "Rewards",
            new Vector2(RewardsWidth, RewardSize * 1.5f),
            Theme.Theme.Spacing
        );
        Place(rewards, GiverLeft, RewardsTop + HeaderHeight / 2 + RewardSize * 0.75f, 0);
        rewards.SceneObject.GetComponent<HorizontalLayoutGroup>()!.ChildAlignment =
            TextAnchor.MiddleLeft;
        details.Rewards =
        [
            .. Enumerable
                .Range(0, QuestDetailsView.Slots)
                .Select(i => Reward(rewards.SceneObject, "Reward" + i, RewardSize)),
        ];

        details.BackButton = Button(
            kit,
            root,
            "Back",
            QuestTexts.Back,
            ButtonStyle.Gold,
            FootButton
        );
        Foot(details.BackButton, 0);
        details.ClaimRewardButton = Button(
            kit,
            root,
            "Claim",
            QuestTexts.Claim,
            ButtonStyle.Green,
            FootButton
        );
        Foot(details.ClaimRewardButton, 1);
        root.SetActive(false);
        return details;
    }

    private static ConditionItemView Objective(UiKit kit, SceneObject parent, int index)
    {
        var rect = UiObjects.CreateRect(
            "Goal" + index,
            parent,
            new Vector2(ColumnWidth, RowHeight - 8)
        );
        kit.Sliced(rect.SceneObject, ThemeImages.Card).RaycastTarget = false;
        FixedHeight(rect.SceneObject, rect.SizeDelta.Y);
        var row = rect.SceneObject.AddComponent<ConditionItemView>();
        row.ResourceImage = ZoneIcon(rect.SceneObject, "Icon", GoalIcon);
        Place(
            row.ResourceImage.SceneObject.GetRect(),
            20 + GoalIcon / 2,
            RowHeight / 2 - 4,
            0.5f,
            parentTop: true
        );

        var nameRect = UiObjects.CreateRect(
            "Description",
            rect.SceneObject,
            new Vector2(ColumnWidth - 40 - GoalIcon - GuideRight - GuideSize.X - 20, RowHeight - 16)
        );
        Place(nameRect, 40 + GoalIcon, RowHeight / 2 - 4, 0, parentTop: true);
        var nameLabel = nameRect.SceneObject.AddComponent<Label>();
        nameLabel.FontSize = Theme.Theme.BodySize;
        nameLabel.Color = Theme.Theme.Ink;
        nameLabel.Alignment = TextAnchor.MiddleLeft;
        nameLabel.RaycastTarget = false;
        // A long goal is set smaller rather than run out of its row.
        nameLabel.AutoSize = true;
        nameLabel.MaxFontSize = Theme.Theme.BodySize;
        nameLabel.MinFontSize = Theme.Theme.BodySize * ShrinkTo;
        row.ResourceName = nameRect.SceneObject.AddComponent<LocalizedStyledText>();

        var amountRect = UiObjects.CreateRect(
            "Amount",
            rect.SceneObject,
            new Vector2(AmountWidth, RowHeight - 16)
        );
        amountRect.AnchorMin = amountRect.AnchorMax = new Vector2(1, 0.5f);
        // Right-aligned, so it keeps a gap to the skip button that may stand beside it.
        amountRect.AnchoredPosition = new Vector2(
            -SkipSize.X - AmountGap - amountRect.SizeDelta.X / 2,
            0
        );
        var amount = amountRect.SceneObject.AddComponent<Label>();
        amount.FontSize = Theme.Theme.BodySize;
        amount.FontStyle = Theme.Theme.ButtonFace;
        amount.Alignment = TextAnchor.MiddleRight;
        amount.RaycastTarget = false;
        row.AmountText = amount;

        var tick = kit.Icon(rect.SceneObject, TradeIcons.Check, GoalIcon * 0.8f);
        tick.RaycastTarget = false;
        var tickRect = tick.SceneObject.GetRect();
        tickRect.AnchorMin = tickRect.AnchorMax = new Vector2(1, 0.5f);
        tickRect.AnchoredPosition = new Vector2(-50, 0);
        row.ConditionCompleteTick = tickRect;

        // Where the tick goes once the goal is met: gems finish a goal that can be skipped.
        row.PremiumButton = PriceButton(kit, rect.SceneObject, "Skip", ButtonStyle.Green, SkipSize);
        var skipRect = row.PremiumButton.SceneObject.GetRect();
        skipRect.AnchorMin = skipRect.AnchorMax = new Vector2(1, 0.5f);
        skipRect.AnchoredPosition = new Vector2(-SkipSize.X / 2 - 10, 0);
        row.PremiumButton.SceneObject.SetActive(false);

        // Left of the amount: leads to what the goal asks for.
        row.GuidanceButton = Button(
            kit,
            rect.SceneObject,
            "Guide",
            QuestTexts.GoalGuide,
            ButtonStyle.Green,
            GuideSize
        );
        var guideRect = row.GuidanceButton.SceneObject.GetRect();
        guideRect.AnchorMin = guideRect.AnchorMax = new Vector2(1, 0.5f);
        guideRect.AnchoredPosition = new Vector2(-GuideRight - GuideSize.X / 2, 0);
        row.GuidanceButton.SceneObject.SetActive(false);
        // Guidance and the tutorial find the button by what the goal asks for.
        row.GuidanceButtonReference =
            row.GuidanceButton.SceneObject.AddComponent<UiDynamicReferenceComponent>();
        return row;
    }

    private static SceneObject Heading(SceneObject parent, string name, string key, float width)
    {
        var heading = Text(
            parent,
            name,
            key,
            new Vector2(width, HeaderHeight),
            face: Theme.Theme.TitleFace
        );
        var label = heading.SceneObject.GetComponent<Label>()!;
        label.Alignment = TextAnchor.MiddleLeft;
        label.RaycastTarget = false;
        return heading.SceneObject;
    }

    // The giver's words, as tall as their lines; when the goals leave less room, they are set smaller to fit it.
    private static LocalizedPlainText Story(SceneObject column)
    {
        var story = Text(column, "Story", string.Empty, new Vector2(ColumnWidth, 0));
        var label = story.SceneObject.GetComponent<Label>()!;
        label.Color = Theme.Theme.InkSoft;
        label.Alignment = TextAnchor.UpperLeft;
        label.RaycastTarget = false;
        label.AutoSize = true;
        label.MaxFontSize = label.FontSize;
        label.MinFontSize = label.FontSize * ShrinkTo;
        return story;
    }

    // A row the column lays out at its own height, never squeezed.
    private static void FixedHeight(SceneObject row, float height)
    {
        var element = row.AddComponent<LayoutElement>();
        element.MinHeight = height;
        element.PreferredHeight = height;
    }

    private static void LeftAligned(LocalizedText text, float below)
    {
        var label = text.SceneObject.GetComponent<Label>()!;
        label.Alignment = TextAnchor.MiddleLeft;
        label.RaycastTarget = false;
        Place(text.SceneObject.GetRect(), ColumnLeft, below, 0);
    }

    // Places the rect with its pivot's x this far from the parent's left and its middle this far below its top.
    private static void Place(
        RectTransform rect,
        float x,
        float below,
        float pivotX,
        bool parentTop = true
    )
    {
        rect.AnchorMin = rect.AnchorMax = new Vector2(0, parentTop ? 1 : 0);
        rect.Pivot = new Vector2(pivotX, 0.5f);
        rect.AnchoredPosition = new Vector2(x, -below);
    }

    // Back stands at the foot's left end, claim at its right end, either side of the screen's close button.
    private static void Foot(Button button, float side)
    {
        var rect = button.SceneObject.GetRect();
        rect.AnchorMin = rect.AnchorMax = new Vector2(side, 0);
        rect.Pivot = new Vector2(side, 0.5f);
        rect.AnchoredPosition = new Vector2(0, Theme.Theme.ButtonHeight / 2);
    }
}
