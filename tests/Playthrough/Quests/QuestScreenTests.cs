/*
 * Drives the quest log through a headless player: opening it from the HUD, reading a quest,
 * claiming it from its card and finishing a goal with gems. Each test starts its own player, waits
 * until the game is playable, mixes input with waits or frame steps because the screens change
 * over frames, and ends with ThrowIfErrors. Where play would be slow, simulation actions are
 * published to the MessageHub instead, and the screen is compared with the player's quests and
 * currencies. Card and CardText read the row of Story.WordGetsAround.
 */
using Brindor.Design.Shipped.Quests;
using Brindor.Design.Shipped.Stages;
using Brindor.Engine.Desktop.Input;
using Brindor.Engine.UI;
using Brindor.Game.Network.Events;
using Brindor.Game.Quests;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Actions.Quests;
using ZoneKey = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Quests;

/// <summary>A new player opens the quest log from the HUD, reads a quest and puts the log away again.</summary>
public sealed class QuestScreenTests
{
    // Frames for the cards to fill in their goals.
    private const int SettleFrames = 10;

    /// <summary>
    /// Follows one unread quest through its reading: the badge is on the button before the log
    /// opens and must be gone after the card was tapped, the details left by Back and the log
    /// closed.
    /// </summary>
    [Fact]
    public void The_quest_button_opens_the_quests_in_progress_and_a_quest_shows_its_details()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");

        // A quest not yet looked at puts the new badge on the button.
        player.Find("NewBadge", player.Find("QuestsButton").SceneObject);
        player.Tap(player.Find("QuestsButton"));
        var card = player.Find("QuestCard");
        var quests = player.Game.Main.ZoneInfoService.Player!.QuestsInfo;
        // Taken from the player's state and not named from Story, so the card is compared with
        // whichever quest the simulation lists first.
        var first = quests.GetQuestsInProgress()[0].EntityId;
        Assert.Equal(first, card.SceneObject.GetComponent<QuestOverviewItem>()!.QuestId);
        // The card reads what to do first, and how far it is.
        Assert.Equal(
            "Chop an oak tree 0/1",
            player.Find("GoalText", card.SceneObject).SceneObject.GetComponent<Label>()!.Text
        );

        player.Tap(card);
        var details = player.Find("Details");
        Assert.Equal(first, details.SceneObject.GetComponent<QuestDetailsView>()!.Shown!.QuestId);
        Assert.Null(HeadlessPlayer.FindOnScreen("QuestCard"));

        player.Tap(player.Find("Back", details.SceneObject));
        player.Find("QuestCard");
        player.Tap(player.Find("Close"));
        player.WaitUntil(
            () => HeadlessPlayer.FindOnScreen("Overview") is null,
            "the quest log to close"
        );
        // Once read, the quest is no longer new.
        var button = player.Find("QuestsButton");
        // The badge's absence is checked once, not waited for, so the button gets some frames to
        // drop it first.
        player.Step(10);
        Assert.Null(HeadlessPlayer.FindOnScreen("NewBadge", button.SceneObject));

        // Opened again, Escape puts it away.
        player.Tap(player.Find("QuestsButton"));
        player.Find("QuestCard");
        player.Press(Key.Escape);
        player.WaitUntil(
            () => HeadlessPlayer.FindOnScreen("Overview") is null,
            "Escape to close the quest log"
        );
        player.ThrowIfErrors();
    }

    [Fact]
    public void A_quest_whose_goal_is_met_is_claimed_from_its_card_once_and_stays_claimed_after_a_restart()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var info = player.Game.Main.ZoneInfoService;
        var quest = info.Player!.QuestsInfo.GetQuestsInProgress()[0].EntityId;
        // Read before the goal is met, so coins + reward holds later only if the reward is paid
        // once and nothing else moves the coins in between.
        var coins = info.Player.SoftCurrency.GetAmount();
        var reward = info
            .Player.QuestsInfo.GetQuestRewards(quest)
            .Single(r => r.ZoneType == ZoneKey.SoftCurrency)
            .Value;

        // The first quest asks for an oak to be chopped; chopping sends this for the tree.
        player.Game.Main.MessageHub.Publish(
            new ZoneCollectAction { Id = ShippedIds.FirstTree, ZoneType = ZoneKey.OakTree }
        );
        // Ready to hand in outranks new: the banner shows and the badge does not.
        var banner = player.Find("CompletedBanner");
        var signs = banner.SceneObject.Parent!;
        Assert.Null(HeadlessPlayer.FindOnScreen("NewBadge", signs));
        // The check mark on the banner's end leaves its word whole.
        var word = ScreenCheck.DrawnText(
            player.Find("Word", banner.SceneObject).SceneObject.GetComponent<Label>()!
        );
        // Measured against the drawn text, since a label's rectangle can be wider than its word
        // and would report an overlap the player does not see.
        Assert.False(
            player.Find("CompletedIcon", signs).WorldRect.Overlaps(word),
            $"The check mark covers the banner's word at {word}"
        );

        player.Tap(player.Find("QuestsButton"));
        var card = player.Find("QuestCard");
        var claim = player.Find("Claim", card.SceneObject);
        // Stored while the button is on screen, because by the second tap the claim may have
        // removed it and only the bare point can still be aimed at.
        var where = HeadlessPlayer.ScreenPointOf(claim);
        var claims = 0;
        // Subscribed before the first tap so that claim is counted too. Counting the published
        // actions shows a second claim even if the simulation ignored it and the coins came out
        // right.
        player.Game.Main.MessageHub.Subscribe<ZoneCompleteQuestAction>(_ => claims++, this);
        player.Tap(claim);
        // A second press at the same place finds the log closed and claims nothing more.
        player.Tap(where);
        player.WaitUntil(
            () => info.Player!.QuestsInfo.IsQuestCompleted(quest),
            "the quest to be handed in"
        );
        player.WaitUntil(
            () => HeadlessPlayer.FindOnScreen("Overview") is null,
            "the quest log to close"
        );
        Assert.Equal(coins + reward, info.Player!.SoftCurrency.GetAmount());
        Assert.Equal(1, claims);
        // The next quests of the story start, and the button says so; the log shows them in place of the old one.
        player.Find("NewBadge", player.Find("QuestsButton").SceneObject);
        player.Tap(player.Find("QuestsButton"));
        player.Find("QuestCard");
        var shown = Finding
            .Shown<QuestOverviewView>()!
            .ActiveItems.Select(card => card.QuestId)
            .ToList();
        // Comparing the sequences checks order as well as content: the log must list the quests as
        // QuestModels gives them, with none missing or added.
        Assert.Equal(
            QuestModels.GetAllActiveQuests(info.Player!.QuestsInfo).Select(model => model.QuestId),
            shown
        );
        Assert.DoesNotContain(quest, shown);
        // Reads the shown log, so it has to run before Escape closes it.
        AssertGoalTextsStandClearOfTheirRewards();
        player.Press(Key.Escape);
        player.WaitUntil(
            () => HeadlessPlayer.FindOnScreen("Overview") is null,
            "Escape to close the quest log"
        );

        player.Game.Main.MessageHub.Publish(new RestartGameEvent());
        // Gives the restart a frame to begin; without it IsPlayable could still be true from the
        // running game and the wait would end at once.
        player.Step();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to be playable again");
        // Fetched again through player.Game.Main, so the check does not rest on the service held
        // in info since before the restart.
        Assert.True(player.Game.Main.ZoneInfoService.Player!.QuestsInfo.IsQuestCompleted(quest));
        Assert.Equal(
            coins + reward,
            player.Game.Main.ZoneInfoService.Player!.SoftCurrency.GetAmount()
        );
        player.ThrowIfErrors();
    }

    [Fact]
    public void A_met_quest_keeps_the_picture_and_words_of_its_goal_beside_its_check_mark()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        player.MeetFirstQuest();

        player.Tap(player.Find("QuestsButton"));
        var card = player.Find("QuestCard").SceneObject.GetComponent<QuestOverviewItem>()!;
        player.Step(SettleFrames);
        Assert.True(
            HeadlessPlayer.LiesOnTop(player.Find("Claim", card.SceneObject)),
            "The met quest shows no claim button"
        );
        var mark = player.Find("CompleteMark", card.SceneObject);
        // Returns the one active goal and fails on none or several, so the checks below speak of
        // the only goal the card shows.
        var goal = Assert.Single(card.Goals, goal => goal.SceneObject.ActiveInHierarchy);
        Assert.True(goal.Icon!.SceneObject.ActiveInHierarchy, "The met goal shows no picture");
        Assert.Equal(ZoneKey.OakTree, goal.Icon.ZoneType);
        Assert.Equal(
            "Chop an oak tree 1/1",
            player.Find("GoalText", card.SceneObject).SceneObject.GetComponent<Label>()!.Text
        );
        // The check mark leads, and the goal's picture stands beside it rather than under it.
        var check = HeadlessPlayer.ScreenRectOf(mark);
        var picture = HeadlessPlayer.ScreenRectOf(goal.Icon.SceneObject.GetRect());
        Assert.False(check.Overlaps(picture), $"The check {check} lies over the goal {picture}");
        // The lack of overlap alone would also pass with the check to the right of the picture.
        // Here a check ending at 40 passes with a picture starting at 40 or 44, and fails with one
        // at 38.
        Assert.True(check.XMax <= picture.X, $"The check {check} does not lead the goal {picture}");
        player.ThrowIfErrors();
    }

    [Fact]
    public void Each_goal_of_a_quest_card_shows_the_picture_of_its_own_deed()
    {
        // Opening the order board and filling an order are two deeds: two pictures, not one board twice.
        using var player = HeadlessPlayer.StartWith(
            new SettledIslander(2, 100, 10)
            {
                QuestsInProgress = [Story.WordGetsAround, Story.ClearTheWay],
            }
        );
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        player.Tap(player.Find("QuestsButton"));
        // While no log is shown the count is null, which does not equal 2, so this one wait covers
        // both the log opening and its cards being made.
        player.WaitUntil(
            () => Finding.Shown<QuestOverviewView>()?.ActiveItems.Count == 2,
            "both quests in the log"
        );
        player.Step(SettleFrames);
        foreach (var card in Finding.Shown<QuestOverviewView>()!.ActiveItems)
        {
            var icons = card
                .Goals.Where(goal => goal.SceneObject.ActiveInHierarchy)
                .Select(goal => goal.Icon!.ZoneType)
                .ToList();
            // Distinct keeps the first of each value in order, so the lists match only when no
            // picture repeats: two different types stay as they are, while the same type twice
            // shrinks to one and fails.
            Assert.Equal(icons.Distinct(), icons);
        }
        player.ThrowIfErrors();
    }

    /// <summary>
    /// The card's text goes through three states: the first goal open, the second open once the
    /// first is met, and the last at 1/1 when none is open. CardText leaves the log up, so Escape
    /// follows before the order board is tapped in the world.
    /// </summary>
    [Fact]
    public void A_quest_card_names_the_goal_still_open_beside_the_tick_of_one_met_and_finished_names_its_last()
    {
        using var player = HeadlessPlayer.StartWith(
            new SettledIslander(2, 100, 10)
            {
                // Met, the quest starts those after it, so those before it are done.
                CompletedQuests = [Story.NewStart, Story.FirstHarvest, Story.FreshBread],
                QuestsInProgress = [Story.WordGetsAround],
            }
        );
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var main = player.Game.Main;
        Assert.Equal("Open the order board 0/1", CardText(player));
        player.Press(Key.Escape);

        var orderBoard = main
            .GameWorldReferenceService.GetAllWorldReferencesOfType(ZoneKey.Orderboard)
            .First();
        player.Tap(orderBoard.SceneObject);
        player.Find("Deliver");
        player.Press(Key.Escape);
        player.WaitUntil(
            () => HeadlessPlayer.FindOnScreen("OrderBoard") is null,
            "the order board to close"
        );
        Assert.Equal("Fill an order 0/1", CardText(player));
        var card = Card(player);
        // Both goals stand on the row, the met one as its tick, so the row tells there is more than its text.
        Assert.Single(card.Goals, goal => goal.Checkmark!.SceneObject.ActiveInHierarchy);
        Assert.False(
            card.QuestCompleteVFX!.SceneObject.ActiveInHierarchy,
            "An open quest shows the check mark of a finished one"
        );
        Assert.Equal(2, card.Goals.Count(goal => goal.SceneObject.ActiveInHierarchy));
        player.Press(Key.Escape);

        // The market sells what the first order asks for.
        main.MessageHub.Publish(
            new ZoneBuyItemAction
            {
                Item = main
                    .ZoneInfoService.Stage!.OrderBoard.GetSlotData(0)
                    .OrderConfigData.Stacks.Single(),
            }
        );
        // The purchase above covers the whole order only because Single insists that it asks for
        // one kind of item; a second kind would fail there rather than here.
        player.Tap(orderBoard.SceneObject);
        player.Tap(player.Find("Deliver"));
        // The reward screen has to be seen first, since a wait for its absence alone would succeed
        // before it had appeared.
        player.Find("UnitRewardScreen");
        player.WaitUntil(
            () => HeadlessPlayer.FindOnScreen("UnitRewardScreen") is null,
            "the reward screen to close after its rewards landed"
        );
        player.Tap(player.Find("Close", player.Find("OrderBoard").SceneObject));
        player.WaitUntil(
            () => HeadlessPlayer.FindOnScreen("OrderBoard") is null,
            "the order board to close"
        );
        Assert.Equal("Fill an order 1/1", CardText(player));
        player.ThrowIfErrors();
    }

    /// <summary>
    /// Does not open the log itself. With no log shown, or no such card in it yet, the lookup gives
    /// null and the wait goes on.
    /// </summary>
    private static QuestOverviewItem Card(HeadlessPlayer player) =>
        player.Await(
            () =>
                Finding
                    .Shown<QuestOverviewView>()
                    ?.ActiveItems.FirstOrDefault(card => card.QuestId == Story.WordGetsAround),
            "the card of Word gets around"
        );

    private static string CardText(HeadlessPlayer player)
    {
        // Tapped only when the log is closed, so CardText works from either state; it returns with
        // the log open, which lets callers go on to read the card.
        if (HeadlessPlayer.FindOnScreen("Overview") is null)
            player.Tap(player.Find("QuestsButton"));
        var card = Card(player);
        player.Step(SettleFrames);
        return player.Find("GoalText", card.SceneObject).SceneObject.GetComponent<Label>()!.Text;
    }

    // A goal with no icon takes no room before the text, and no text runs on into the rewards.
    private static void AssertGoalTextsStandClearOfTheirRewards()
    {
        foreach (var card in Finding.Shown<QuestOverviewView>()!.ActiveItems)
        {
            Assert.All(
                card.Goals.Where(goal => goal.SceneObject.ActiveInHierarchy),
                goal =>
                    Assert.True(
                        goal.Icon!.SceneObject.ActiveSelf || goal.Checkmark!.SceneObject.ActiveSelf,
                        $"{card.QuestId}: a goal takes room and shows nothing"
                    )
            );
            var text = card.GoalText!.SceneObject.GetRect().WorldRect;
            // The leftmost active reward sets the limit: with rewards at 300 and 340, text ending
            // at 300 passes and at 301 fails. Min throws on an empty list, so each card needs at
            // least one active reward.
            var rewards = card
                .Rewards.Where(reward => reward.SceneObject.ActiveInHierarchy)
                .Min(reward => reward.SceneObject.GetRect().WorldRect.X);
            Assert.True(
                text.XMax <= rewards,
                $"{card.QuestId}: the text reaches {text.XMax}, past {rewards}"
            );
        }
    }

    [Fact]
    public void Gems_finish_a_harvest_goal_from_the_quest_details_while_its_other_goal_keeps_the_claim_back()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var info = player.Game.Main.ZoneInfoService;
        // Handing in the first quest is what brings Story.FirstHarvest into the log. The log must
        // then be gone before the HUD button is tapped again.
        player.HandInFirstQuest();
        player.WaitUntil(
            () => HeadlessPlayer.FindOnScreen("Overview") is null,
            "the quest log to close"
        );
        var quests = info.Player!.QuestsInfo;
        var goal = Assert.Single(quests.GetResourceCollectedConditions(Story.FirstHarvest));

        player.Tap(player.Find("QuestsButton"));
        RectTransform? card = null;
        // The condition assigns card as it tests it, so once the wait ends the variable holds the
        // rectangle that satisfied it and is not null.
        player.WaitUntil(
            () =>
                (
                    card = Finding
                        .Shown<QuestOverviewView>()
                        ?.ActiveItems.FirstOrDefault(item => item.QuestId == Story.FirstHarvest)
                        ?.SceneObject.GetRect()
                )
                    is not null,
            "the harvest quest's card"
        );
        player.Tap(card!);
        var details = player.Find("Details");
        var shown = details.SceneObject.GetComponent<QuestDetailsView>()!.Shown!;
        // The same index serves twice, in the row's object name, such as Goal0 for the first
        // condition, and later in Objectives, so both must keep the order of Conditions. With no
        // match it is -1 and the name sought becomes Goal-1.
        var row = shown.Conditions.FindIndex(c => c.ConditionId == goal.ConditionId);
        var skip = player.Find("Skip", player.Find($"Goal{row}", details.SceneObject).SceneObject);
        var price = skip.SceneObject.GetComponent<Game.UI.Hud.PremiumButtonView>()!.PremiumPrice;
        // A price of 0 would make the later payment check prove nothing, and one above the
        // player's gems could not be paid.
        Assert.InRange(price, 1, info.Player.HardCurrency.GetAmount());
        Assert.Null(HeadlessPlayer.FindOnScreen("Claim", details.SceneObject));
        Assert.Empty(ScreenCheck.Faults<QuestsView>(player.WindowWidth, player.WindowHeight));
        // Read just before the purchase, so the difference checked below is this skip alone, and
        // the amount charged is held to the price the button showed.
        var gems = info.Player.HardCurrency.GetAmount();

        player.Tap(skip);
        Produce.Producing.Confirm(player);

        player.WaitUntil(() => quests.IsQuestGoalComplete(goal.ConditionId), "the goal to be done");
        // The row ticks over at once; the sowing goal beside it still keeps the claim back.
        var goalRow = details.SceneObject.GetComponent<QuestDetailsView>()!.Objectives[row];
        // Waited for apart from the goal itself, so a failure tells whether the simulation missed
        // the goal or only the view did.
        player.WaitUntil(
            () => goalRow.ConditionCompleteTick!.SceneObject.ActiveSelf,
            "the harvest goal's tick"
        );
        Assert.False(goalRow.PremiumButton!.SceneObject.ActiveSelf);
        Assert.Null(HeadlessPlayer.FindOnScreen("Claim", details.SceneObject));
        Assert.Equal(gems - price, info.Player.HardCurrency.GetAmount());
        player.ThrowIfErrors();
    }
}
