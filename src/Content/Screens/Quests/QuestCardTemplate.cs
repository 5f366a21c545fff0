using System.Numerics;
using Brindor.Content.Icons;
using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Layout;
using Brindor.Game.Quests;
using Brindor.Game.UI.Hud;
using static Brindor.Content.Screens.AppShell.ShellParts;
using static Brindor.Content.Screens.Shop.ItemWidgets;

namespace Brindor.Content.Screens.Quests;

/// <summary>
/// One quest card: the giver on the left, the name and the goals beside it, the rewards on the right, and once
/// the goals are met a check mark before them and a claim button.
/// </summary>
internal static class QuestCardTemplate
{
    public const float Height = 210;
    private const float GiverSize = 130;
    private const float GoalSize = 64;
    private const float RewardSize = 56;
    private const int Slots = 3;
    private const float GoalTextSize = Theme.Theme.BodySize * 0.8f;
    private const float LeastGoalTextSize = GoalTextSize * 0.7f;

    // The rewards' row, centred at this share of the card's width.
    private const float RewardsCentre = 0.62f;
    private const float RewardSpacing = 10;
    private const float RewardsWidth = RewardSize * 1.5f * Slots + 2 * RewardSpacing;

    /// <summary>How far the New badge stands out above the card's top edge.</summary>
    public const float BadgeOverhang = GoalSize / 2 - Theme.Theme.Padding / 2;

    // Where the text column starts, right of the giver.
    private const float TextLeft = Theme.Theme.Padding + GiverSize + Theme.Theme.Spacing;

    public static QuestOverviewItem Build(UiKit kit, SceneObject parent, float width)
    {
        var rect = UiObjects.CreateRect("QuestCard", parent, new Vector2(width, Height));
        rect.SceneObject.AddComponent<LayoutElement>().PreferredHeight = Height;
        var background = kit.Sliced(rect.SceneObject, ThemeImages.Card);
        var card = rect.SceneObject.AddComponent<QuestOverviewItem>();
        var select = rect.SceneObject.AddComponent<Button>();
        select.TargetGraphic = background;
        card.ItemButton = select;

        card.NpcImage = ZoneIcon(rect.SceneObject, "Giver", GiverSize);
        Left(card.NpcImage.SceneObject.GetRect(), Theme.Theme.Padding + GiverSize / 2, 0);

        var headline = Text(
            rect.SceneObject,
            "Headline",
            string.Empty,
            new Vector2(width * 0.45f, 70)
        );
        var headlineLabel = headline.SceneObject.GetComponent<Label>()!;
        headlineLabel.Alignment = TextAnchor.MiddleLeft;
        headlineLabel.FontStyle = Theme.Theme.TitleFace;
        headlineLabel.RaycastTarget = false;
        Top(headline.SceneObject.GetRect(), TextLeft, 55);
        card.QuestHeadline = headline;

        // Up to where the widest row of rewards would begin.
        var objectivesWidth =
            width * RewardsCentre - RewardsWidth / 2 - Theme.Theme.Spacing - TextLeft;
        var objectives = Row(
            rect.SceneObject,
            "Objectives",
            new Vector2(objectivesWidth, GoalSize + 10),
            Theme.Theme.Spacing
        );
        var objectivesRow = objectives.SceneObject.GetComponent<HorizontalLayoutGroup>()!;
        objectivesRow.ChildAlignment = TextAnchor.MiddleLeft;
        // The goal text takes what the shown icons leave, so it never runs on into the rewards.
        objectivesRow.ChildControlWidth = true;
        Top(objectives, TextLeft, 145);
        card.ObjectivesGroup = objectives;
        // A finished quest's check mark leads the row, before what the quest asked.
        var mark = kit.Icon(objectives.SceneObject, TradeIcons.Check, GoalSize);
        mark.SceneObject.Name = "CompleteMark";
        mark.RaycastTarget = false;
        var markRoom = mark.SceneObject.AddComponent<LayoutElement>();
        markRoom.MinWidth = markRoom.PreferredWidth = GoalSize;
        card.QuestCompleteVFX = mark.SceneObject.GetRect();
        card.Goals =
        [
            .. Enumerable.Range(0, Slots).Select(i => Goal(kit, objectives.SceneObject, i)),
        ];
        // After the goals' icons, so it reads on from them; it shrinks rather than run into the rewards.
        var goalText = Text(
            objectives.SceneObject,
            "GoalText",
            QuestTexts.CardGoal,
            new Vector2(objectivesWidth - GoalSize - Theme.Theme.Spacing, GoalSize)
        );
        var goalRoom = goalText.SceneObject.AddComponent<LayoutElement>();
        goalRoom.MinWidth = goalRoom.PreferredWidth = 0;
        goalRoom.FlexibleWidth = 1;
        var goalLabel = goalText.SceneObject.GetComponent<Label>()!;
        goalLabel.Alignment = TextAnchor.MiddleLeft;
        goalLabel.FontSize = GoalTextSize;
        // A long goal takes two lines before its letters shrink.
        goalLabel.Wrap = true;
        goalLabel.AutoSize = true;
        goalLabel.MinFontSize = LeastGoalTextSize;
        goalLabel.MaxFontSize = GoalTextSize;
        goalLabel.RaycastTarget = false;
        card.GoalText = goalText;

        var rewards = Row(
            rect.SceneObject,
            "Rewards",
            new Vector2(RewardsWidth, Height - 40),
            RewardSpacing
        );
        rewards.AnchorMin = rewards.AnchorMax = new Vector2(RewardsCentre, 0.5f);
        card.Rewards =
        [
            .. Enumerable
                .Range(0, Slots)
                .Select(i => Reward(rewards.SceneObject, "Reward" + i, RewardSize)),
        ];

        var completion = UiObjects.CreateRect(
            "Completion",
            rect.SceneObject,
            new Vector2(260, Height)
        );
        completion.AnchorMin = completion.AnchorMax = new Vector2(1, 0.5f);
        completion.AnchoredPosition = new Vector2(-150, 0);
        card.CompletionGroup = completion;
        card.ClaimReward = Button(
            kit,
            completion.SceneObject,
            "Claim",
            QuestTexts.Claim,
            ButtonStyle.Green,
            new Vector2(240, Theme.Theme.ButtonHeight)
        );
        card.UiDynamicReferenceClaimButton =
            card.ClaimReward.SceneObject.AddComponent<UiDynamicReferenceComponent>();

        var badge = kit.Icon(rect.SceneObject, TradeIcons.Badge, GoalSize);
        badge.SceneObject.Name = "NewBadge";
        badge.RaycastTarget = false;
        var badgeRect = badge.SceneObject.GetRect();
        badgeRect.AnchorMin = badgeRect.AnchorMax = new Vector2(0, 1);
        badgeRect.AnchoredPosition = new Vector2(Theme.Theme.Padding, -Theme.Theme.Padding / 2);
        var word = Text(
            badge.SceneObject,
            "Word",
            QuestTexts.New,
            new Vector2(GoalSize * 1.4f, GoalSize)
        );
        var wordLabel = word.SceneObject.GetComponent<Label>()!;
        wordLabel.FontSize = Theme.Theme.BodySize * 0.6f;
        wordLabel.FontStyle = Theme.Theme.ButtonFace;
        wordLabel.Color = Theme.Theme.OnGreen;
        wordLabel.RaycastTarget = false;
        card.NewBadge = badge.SceneObject;

        rect.SceneObject.SetActive(false);
        return card;
    }

    private static QuestOverviewGoalView Goal(UiKit kit, SceneObject parent, int index)
    {
        var rect = UiObjects.CreateRect("Goal" + index, parent, new Vector2(GoalSize));
        var room = rect.SceneObject.AddComponent<LayoutElement>();
        room.MinWidth = room.PreferredWidth = GoalSize;
        var goal = rect.SceneObject.AddComponent<QuestOverviewGoalView>();
        goal.Icon = ZoneIcon(rect.SceneObject, "Icon", GoalSize);
        var check = kit.Icon(rect.SceneObject, TradeIcons.Check, GoalSize * 0.8f);
        check.RaycastTarget = false;
        goal.Checkmark = check;
        return goal;
    }

    private static void Left(RectTransform rect, float x, float y)
    {
        rect.AnchorMin = rect.AnchorMax = new Vector2(0, 0.5f);
        rect.AnchoredPosition = new Vector2(x, y);
    }

    // Places a rect by its left edge, its middle this far below the card's top.
    private static void Top(RectTransform rect, float left, float below)
    {
        rect.AnchorMin = rect.AnchorMax = new Vector2(0, 1);
        rect.Pivot = new Vector2(0, 0.5f);
        rect.AnchoredPosition = new Vector2(left, -below);
    }
}
