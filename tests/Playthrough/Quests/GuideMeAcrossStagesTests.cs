/*
 * Follows a quest goal's Go button to another stage by way of the world map, and checks the
 * guidance card that appears when there is nowhere to lead. Each test opens a quest with OpenQuest
 * and taps Guide inside one goal's row. Where a source exists, it then waits for the map, taps a
 * location, waits for that stage to be shown and only then looks for the effect of arriving. Where
 * none exists, it waits for the card and checks its words or how Escape closes it. OpenQuest
 * leaves the quest's details open and returns them, because the goal rows are searched for inside
 * them.
 */
using Brindor.Design.Shipped.Quests;
using Brindor.Design.Shipped.Stages;
using Brindor.Engine.UI;
using Brindor.Game.Guidance;
using Brindor.Game.Guidance.Highlight;
using Brindor.Game.Quests;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using static Brindor.Playthrough.Travel.Sailing;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Quests;

/// <summary>
/// Guide-me for something that only another stage has: the world map opens, the player sails there by the map, and
/// the guidance takes up again on arrival, marking the nearest source.
/// </summary>
public sealed class GuideMeAcrossStagesTests
{
    // Frames for a press's effects to settle before what did not happen is checked.
    private const int EscapeFrames = 30;

    [Fact]
    public void Sowing_asked_for_in_the_woods_opens_the_map_and_marks_a_home_plot_once_the_player_has_sailed_home()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        player.HandInFirstQuest();
        // Sailing starts only once the log handed in from is off the screen.
        player.WaitUntil(
            () => HeadlessPlayer.FindOnScreen("Overview") is null,
            "the quest log to close"
        );
        SailTo(player, ShippedIds.Woods);

        // The harvest quest's sowing goal: the woods have no field.
        var details = OpenQuest(player, Story.FirstHarvest);
        var shown = details.SceneObject.GetComponent<QuestDetailsView>()!.Shown!;
        // The index of the condition is also the number in its row's name: a sowing goal in second
        // place gives 1 and the row Goal1. Without such a condition FindIndex gives -1, and the
        // search below would ask for Goal-1.
        var row = shown.Conditions.FindIndex(c => c.ZoneType == Key.QuestActionProductionStarted);
        player.Tap(
            player.Find("Guide", player.Find($"Goal{row}", details.SceneObject).SceneObject)
        );
        player.WaitUntil(() => Map() is not null, "the world map to open");
        var guidance = player.Game.Main.DeepLinkGuidanceService;
        // At this point a source is known, but not in the woods. The same property is read again
        // after the arrival, where it has to say FoundInStage, so the two checks together show
        // that the guidance was carried over the journey.
        Assert.Equal(GuidanceResponse.FoundOutsideStage, guidance.CurrentGuidance.Response);

        player.Tap(Location(ShippedIds.Home));
        player.WaitUntilShown(ShippedIds.Home);
        // Read only after home is shown, because the markers' entities are looked up in this stage
        // and the player was in the woods until then.
        var stage = player.Game.Main.ZoneInfoService.Stage!;
        // Asks for the kind of thing marked and not for a certain entity, so whichever plot the
        // guidance picks will do.
        player.WaitUntil(
            () =>
                HeadlessPlayer
                    .AllShown<PositionMarkerView>()
                    .Any(marker => stage.ZoneType.Get(marker.Entity) == Key.FarmPlot),
            "a marker over a field at home"
        );
        Assert.Equal(GuidanceResponse.FoundInStage, guidance.CurrentGuidance.Response);
        player.ThrowIfErrors();
    }

    [Fact]
    public void The_woods_chest_comes_with_its_quest_and_its_go_from_home_sails_to_the_woods_and_marks_it()
    {
        using var player = Woods.Thicket.FacingTheWolves();
        var quests = player.Game.Main.ZoneInfoService.Player!.QuestsInfo;
        Bot.Battles.Beat(player, ShippedIds.Encounter);
        // The chest the wolves kept from view is counted from the moment it shows, before they are handed in.
        player.WaitUntil(
            () => quests.IsQuestStarted(Story.FriendAlong),
            "the chest's quest to open with the wolves beaten"
        );
        // Claimed only after the wait above. The other way round, handing in the wolves' quest
        // could be what started the chest's quest, and the test could not tell the two apart.
        player.ClaimQuest(Story.WolvesInTheThicket);
        Woods.Thicket.ConfirmLevelUps(player);
        SailTo(player, ShippedIds.Home);

        // Home has chests too, but only the woods' count: Go opens the map on the woods, not on a home chest.
        var details = OpenQuest(player, Story.FriendAlong);
        player.Tap(player.Find("Guide", player.Find("Goal0", details.SceneObject).SceneObject));
        player.WaitUntil(() => Map() is not null, "the world map to open");
        var guidance = player.Game.Main.DeepLinkGuidanceService;
        // Checked while the map is still open: a home chest among the targets fails here, before
        // the player sails anywhere.
        Assert.All(
            guidance.CurrentGuidance.TargetLocations!,
            target => Assert.Equal(ShippedIds.WoodsChest, target.Location.EntityId)
        );
        player.Tap(Location(ShippedIds.Woods));
        player.WaitUntilShown(ShippedIds.Woods);
        player.WaitUntil(
            () =>
                HeadlessPlayer
                    .AllShown<PositionMarkerView>()
                    .Any(marker => marker.Entity == ShippedIds.WoodsChest),
            "a marker over the chest by the thicket"
        );
        // The wait above shows that the chest is marked; this shows that nothing else is.
        Assert.DoesNotContain(
            HeadlessPlayer.AllShown<PositionMarkerView>(),
            marker => marker.Entity != ShippedIds.WoodsChest
        );
        player.ThrowIfErrors();
    }

    [Fact]
    public void Go_to_the_woods_opens_the_map_on_the_woods_and_the_first_visit_meets_the_goal()
    {
        // The landing done but for the crossing, and the woods never seen.
        using var player = HeadlessPlayer.StartWith(
            new SettledIslander(3, 100, 10)
            {
                CompletedQuests =
                [
                    Story.NewStart,
                    Story.FirstHarvest,
                    Story.FreshBread,
                    Story.WordGetsAround,
                    Story.ClearTheWay,
                    Story.FeedTheCow,
                    Story.OldOrchard,
                    Story.MendTheBoat,
                    Story.BusyBees,
                    Story.PlaceToRest,
                    Story.WishingWell,
                    Story.MoreFields,
                ],
                QuestsInProgress = [Story.AcrossTheWater],
            }
        );
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var quests = player.Game.Main.ZoneInfoService.Player!.QuestsInfo;
        // The goal has to be unmet at the start, or the last wait would pass without the visit.
        Assert.False(quests.AreQuestGoalsMet(Story.AcrossTheWater));

        var details = OpenQuest(player, Story.AcrossTheWater);
        player.Tap(player.Find("Guide", player.Find("Goal0", details.SceneObject).SceneObject));
        player.WaitUntil(() => Map() is not null, "the world map to open");
        // The goal is to reach a stage, so the targets are compared by their stage and not by an
        // entity, as the chest's are.
        Assert.All(
            player.Game.Main.DeepLinkGuidanceService.CurrentGuidance.TargetLocations!,
            target => Assert.Equal(ShippedIds.Woods, target.Location.StageId)
        );
        player.Tap(Location(ShippedIds.Woods));
        player.WaitUntilShown(ShippedIds.Woods);
        player.WaitUntil(
            () => quests.AreQuestGoalsMet(Story.AcrossTheWater),
            "the first visit to meet the crossing's goal"
        );
        player.ThrowIfErrors();
    }

    // A goal whose Go finds nothing to lead to: the woods' chest while the woods are not open yet.
    public static TheoryData<string, int, int> GoalsLeadingNowhere =>
        new() { { nameof(Story.FriendAlong), 0, 7 } };

    [Theory]
    [MemberData(nameof(GoalsLeadingNowhere))]
    public void A_goal_nothing_can_lead_to_says_in_words_where_to_go_and_offers_no_button(
        string quest,
        int goal,
        int level
    )
    {
        // The test data carries the name of a field in Story, and reflection turns it into the
        // quest's id: "FriendAlong" gives Story.FriendAlong. The field is static, hence the null
        // instance. A name without a public field fails on this line, before a game is started.
        var id = (ZoneSimulation.Ids.EntityId)typeof(Story).GetField(quest)!.GetValue(null)!;
        using var player = HeadlessPlayer.StartWith(
            new SettledIslander(level, 100, 10) { QuestsInProgress = [id] }
        );
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var details = OpenQuest(player, id);
        player.Tap(
            player.Find("Guide", player.Find($"Goal{goal}", details.SceneObject).SceneObject)
        );
        var tooltip = player.Await(
            () => HeadlessPlayer.Shown<GenericGuidanceTooltipView>(),
            "the guidance card at the Go button"
        );

        // The goal number picks both the row that was tapped and the condition whose texts are
        // expected, so rows and conditions must stand in the same order.
        var condition = details
            .SceneObject.GetComponent<QuestDetailsView>()!
            .Shown!.Conditions[goal]
            .ConditionId;
        // The expected words come from the same text keys the goal has, so rewording a translation
        // does not break the test.
        Assert.Equal(
            Translated(ZoneSimulation.Quests.QuestTextKeys.GoalDescription(id, condition)),
            Shown(player, tooltip.Headline!, "the card's headline")
        );
        var hint = Shown(player, tooltip.Description!, "the card's hint");
        Assert.Equal(Translated(ZoneSimulation.Quests.QuestTextKeys.GoalHint(id, condition)), hint);
        // Were Translate to hand back the bare key for a missing text, the comparison above would
        // still hold; a piece of the key in the hint gives that away.
        Assert.DoesNotContain("goal_hint", hint, StringComparison.Ordinal);
        Assert.False(tooltip.Reason!.SceneObject.ActiveSelf);
        // Asking again would find nothing again, so the card offers nothing to press.
        Assert.Empty(tooltip.SceneObject.GetComponentsInChildren<Button>());
        player.ThrowIfErrors();
    }

    private static string Translated(string key) => Game.UI.Views.GameUiView.Translate(key);

    /// <summary>
    /// Waits for the label to hold some text before reading it, since the card can be on screen
    /// before its words are. The last argument names what is waited for.
    /// </summary>
    private static string Shown(
        HeadlessPlayer player,
        Game.Localization.Components.LocalizedText text,
        string what
    )
    {
        var label = text.SceneObject.GetComponent<Label>()!;
        player.WaitUntil(() => label.Text.Length > 0, what);
        return label.Text;
    }

    [Fact]
    public void Escape_puts_the_guidance_card_away_before_it_closes_the_quest_log_under_it()
    {
        using var player = SeekingTheWoodsChest();
        GuideFromTheChestGoal(player);

        player.Press(Engine.Desktop.Input.Key.Escape);
        player.WaitUntil(
            () => HeadlessPlayer.Shown<GenericGuidanceTooltipView>() is null,
            "Escape to put the card away"
        );
        player.Step(EscapeFrames);
        // The details must have outlasted those frames: one press takes away one layer, the card
        // and not the log.
        Assert.NotNull(HeadlessPlayer.FindOnScreen("Details"));

        // Once the log is gone, nothing of it is left on screen for the break dialog to sit under.
        player.Press(Engine.Desktop.Input.Key.Escape);
        player.WaitUntil(
            () => HeadlessPlayer.FindOnScreen("Details") is null,
            "the second Escape to close the quest"
        );
        // The second press is used up by the log: it neither brings the card back nor goes on to
        // open the exit dialog.
        Assert.Null(HeadlessPlayer.Shown<GenericGuidanceTooltipView>());
        Assert.Null(HeadlessPlayer.Shown<Game.Settings.ExitGameView>());
        player.ThrowIfErrors();
    }

    /// <summary>
    /// Starts at level 7 with the chest's quest in progress and returns once the game is playable.
    /// The caller owns the player and has to dispose of it.
    /// </summary>
    private static HeadlessPlayer SeekingTheWoodsChest()
    {
        var player = HeadlessPlayer.StartWith(
            new SettledIslander(7, 100, 10) { QuestsInProgress = [Story.FriendAlong] }
        );
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        return player;
    }

    // The woods are not open yet, so the chest's Go answers with a guidance card.
    private static GenericGuidanceTooltipView GuideFromTheChestGoal(HeadlessPlayer player)
    {
        var details = OpenQuest(player, Story.FriendAlong);
        player.Tap(player.Find("Guide", player.Find("Goal0", details.SceneObject).SceneObject));
        // The wait matters more than the view returned: a caller that presses Escape next needs
        // the card to be up already.
        return player.Await(
            () => HeadlessPlayer.Shown<GenericGuidanceTooltipView>(),
            "the guidance card at the Go button"
        );
    }

    /// <summary>
    /// Goes from the QuestsButton to the details of one quest. The quest has to be among the log's
    /// active items, or its card is never found and the wait fails.
    /// </summary>
    internal static RectTransform OpenQuest(
        HeadlessPlayer player,
        ZoneSimulation.Ids.EntityId quest
    )
    {
        player.Tap(player.Find("QuestsButton"));
        RectTransform? card = null;
        // The condition also stores its find: each try looks the log and the card up anew, any
        // null along the way means another try, and when the wait ends, card holds the one to tap.
        player.WaitUntil(
            () =>
                (
                    card = Finding
                        .Shown<QuestOverviewView>()
                        ?.ActiveItems.FirstOrDefault(item => item.QuestId == quest)
                        ?.SceneObject.GetRect()
                )
                    is not null,
            $"the card of quest {quest}"
        );
        player.Tap(card!);
        return player.Find("Details");
    }
}
