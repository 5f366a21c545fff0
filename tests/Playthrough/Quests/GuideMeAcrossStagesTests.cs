using Brindor.Design.Shipped.Quests;
using Brindor.Design.Shipped.Stages;
using Brindor.Engine.UI;
using Brindor.Game.Guidance;
using Brindor.Game.Quests;
using Brindor.Game.UI.Highlight;
using Brindor.Game.UI.Tooltips;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using static Brindor.Playthrough.Travel.Sailing;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Quests;

/// <summary>
/// Guide-me for something that only another stage has: the world map opens, the player sails there by the map, and
/// the guidance takes up again on arrival, marking the nearest source.
/// </summary>
[Collection(EngineStatics.Name)]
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
        player.WaitUntil(
            () => HeadlessPlayer.FindOnScreen("Overview") is null,
            "the quest log to close"
        );
        SailTo(player, ShippedIds.Woods);

        // The harvest quest's sowing goal: the woods have no field.
        var details = OpenQuest(player, Story.FirstHarvest);
        var shown = details.SceneObject.GetComponent<QuestDetailsView>()!.Shown!;
        var row = shown.Conditions.FindIndex(c => c.ZoneType == Key.QuestActionProductionStarted);
        player.Tap(
            player.Find("Guide", player.Find($"Goal{row}", details.SceneObject).SceneObject)
        );
        player.WaitUntil(() => Map() is not null, "the world map to open");
        var guidance = player.Game.Main.DeepLinkGuidanceService;
        Assert.Equal(GuidanceResponse.FoundOutsideStage, guidance.CurrentGuidance.Response);

        player.Tap(Location(ShippedIds.Home));
        player.WaitUntilShown(ShippedIds.Home);
        var stage = player.Game.Main.ZoneInfoService.Stage!;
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
    public void The_unveiling_goal_leads_nowhere_and_its_go_button_names_the_deed_in_the_guidance_tooltip()
    {
        // "Open a new part of the island" names no part: any will do, so there is nothing to lead to.
        using var player = ClearingTheWay();
        var tooltip = GuideFromTheUnveilingGoal(player);
        var label = tooltip.Headline!.SceneObject.GetComponent<Label>()!;
        player.WaitUntil(() => label.Text.Length > 0, "the tooltip's headline");
        var headline = label.Text;
        Assert.Equal(
            Game.UI.Views.GameUiView.Translate(
                Game.Localization.Keys.UiLoca.LocaName(Key.QuestActionEntityUnveiled)
            ),
            headline
        );
        Assert.DoesNotContain(".name", headline, StringComparison.Ordinal);
        var description = tooltip.Description!.SceneObject.GetComponent<Label>()!;
        player.WaitUntil(() => description.Text.Length > 0, "the tooltip's description");
        Assert.DoesNotContain(".description", description.Text, StringComparison.Ordinal);
        // A part opened is done, not got: no line on where it comes from.
        Assert.False(tooltip.Reason!.SceneObject.ActiveSelf);

        // Asked again, it still finds nothing, and says so where it stands.
        player.Tap(HeadlessPlayer.Element(tooltip, "Guide"));
        player.Step(10);
        Assert.NotNull(HeadlessPlayer.Shown<GenericGuidanceTooltipView>());
        Assert.Equal(
            GuidanceResponse.NotFound,
            player.Game.Main.DeepLinkGuidanceService.CurrentGuidance.Response
        );
        player.ThrowIfErrors();
    }

    [Fact]
    public void Escape_puts_the_guidance_card_away_before_it_closes_the_quest_log_under_it()
    {
        using var player = ClearingTheWay();
        GuideFromTheUnveilingGoal(player);

        player.Press(Engine.Desktop.Input.Key.Escape);
        player.WaitUntil(
            () => HeadlessPlayer.Shown<GenericGuidanceTooltipView>() is null,
            "Escape to put the card away"
        );
        player.Step(EscapeFrames);
        Assert.NotNull(HeadlessPlayer.FindOnScreen("Details"));

        // Once the log is gone, nothing of it is left on screen for the break dialog to sit under.
        player.Press(Engine.Desktop.Input.Key.Escape);
        player.WaitUntil(
            () => HeadlessPlayer.FindOnScreen("Details") is null,
            "the second Escape to close the quest"
        );
        Assert.Null(HeadlessPlayer.Shown<GenericGuidanceTooltipView>());
        Assert.Null(HeadlessPlayer.Shown<Game.Settings.ExitGameView>());
        player.ThrowIfErrors();
    }

    private static HeadlessPlayer ClearingTheWay()
    {
        var player = HeadlessPlayer.StartWith(
            new SettledIslander(2, 100, 10) { QuestsInProgress = [Story.ClearTheWay] }
        );
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        return player;
    }

    // "Open a new part of the island" names no part, so its Go button answers with a guidance card.
    private static GenericGuidanceTooltipView GuideFromTheUnveilingGoal(HeadlessPlayer player)
    {
        var details = OpenQuest(player, Story.ClearTheWay);
        player.Tap(player.Find("Guide", player.Find("Goal1", details.SceneObject).SceneObject));
        return player.Await(
            () => HeadlessPlayer.Shown<GenericGuidanceTooltipView>(),
            "the guidance card at the Go button"
        );
    }

    private static RectTransform OpenQuest(HeadlessPlayer player, ZoneSimulation.Ids.EntityId quest)
    {
        player.Tap(player.Find("QuestsButton"));
        RectTransform? card = null;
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
