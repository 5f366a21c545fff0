/*
 * Presses the Go button of the first quest in a fresh game and checks when markers come and go,
 * over the oak it leads to and over a weather vane that can be repaired. GoToFirstGoal taps
 * through the log and waits for it to close; Guided then reads the target from the current
 * guidance, so it has to be called after it. The oak's marker is awaited as a view on screen
 * through MarkerOver, while its going is read from the highlight service through Marked.
 */
using Brindor.Engine.UI;
using Brindor.Game.Guidance.Highlight;
using Brindor.Game.Quests;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Brindor.ZoneSimulation.Ids;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Quests;

/// <summary>
/// Guide-me leads somewhere: a quest goal's Go button leads to the nearest oak, marked until it is tapped or five
/// seconds pass; a broken building whose repair the storage can pay is marked on its own.
/// </summary>
public sealed class GuideMeTests
{
    [Fact]
    public void A_goals_go_button_closes_the_log_and_marks_the_nearest_oak_until_the_oak_is_tapped()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var clicks = new List<QuestGoToButtonClicked>();
        // Subscribed before the Go button is pressed, or the click would be missed.
        player.Game.Main.MessageHub.Subscribe<QuestGoToButtonClicked>(clicks.Add, this);

        // The first quest asks for an oak to be chopped.
        var quest = GoToFirstGoal(player);
        var click = Assert.Single(clicks);
        Assert.Equal("ActionPerformedCondition", click.QuestType);
        // The message carries the quest's translated name as its QuestId, so the name key is
        // translated before comparing.
        Assert.Equal(Game.UI.Views.GameUiView.Translate(quest.QuestNameKey), click.QuestId);
        var oak = Guided(player);
        Assert.Equal(Key.OakTree, player.Game.Main.ZoneInfoService.Stage!.ZoneType.Get(oak));
        player.WaitUntil(() => MarkerOver(oak) is not null, "a marker over the oak");

        player.Tap(player.Game.Main.GameWorldReferenceService.GetWorldReference(oak).SceneObject);
        player.WaitUntil(() => !Marked(player, oak), "the tap to take the marker away");
        player.ThrowIfErrors();
    }

    [Fact]
    public void The_marker_goes_after_five_seconds_and_a_repair_the_storage_can_pay_is_marked_until_paid()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var main = player.Game.Main;
        var vane = main.GameWorldReferenceService.GetAllWorldReferencesOfType(Key.WeatherVane)[0];
        // Nothing pays for it yet, so nothing points at it.
        Assert.False(Marked(player, vane.EntityId));

        GoToFirstGoal(player);
        var oak = Guided(player);
        player.WaitUntil(() => MarkerOver(oak) is not null, "a marker over the oak");
        // Takes the limit from the service and adds a second: a timeout of 5 waits 6.
        player.Wait(TimeSpan.FromSeconds(main.DeepLinkGuidanceService.GuidanceTimeout + 1));
        player.WaitUntil(() => !Marked(player, oak), "the marker to go after five seconds");

        // An oak's wood pays the vane's repair: the vane is marked until it is repaired.
        var zone = new ZoneReadings(player);
        var tree = main.GameWorldReferenceService.GetWorldReference(oak).SceneObject;
        // Tapped only after the marker has gone, so that its going above is the work of time and
        // not of this tap.
        player.Tap(tree);
        // The wood has to be in storage before the vane can be marked, as the check at the start
        // showed it unmarked without it.
        player.WaitUntil(() => zone.Stored(Key.Wood) >= 3, "the oak's wood");
        player.WaitUntil(() => Marked(player, vane.EntityId), "a marker at the payable vane");
        var panel = Repairing.OpenRepair(player, vane.SceneObject);
        player.Tap(panel.RepairButton!.SceneObject.GetRect());
        player.WaitUntil(() => !Marked(player, vane.EntityId), "the repair to take the marker");
        player.ThrowIfErrors();
    }

    internal static QuestViewModel GoToFirstGoal(HeadlessPlayer player)
    {
        player.Tap(player.Find("QuestsButton"));
        player.Tap(player.Find("QuestCard"));
        var details = player.Find("Details");
        // Read before Guide is tapped, because the details leave the screen with that tap.
        var quest = details.SceneObject.GetComponent<QuestDetailsView>()!.Shown!;
        player.Tap(player.Find("Guide", details.SceneObject));
        player.WaitUntil(
            () => HeadlessPlayer.FindOnScreen("Details") is null,
            "the quest log to close"
        );
        return quest;
    }

    /// <summary>
    /// Expects exactly one target: none, or two, fails the test here.
    /// </summary>
    internal static EntityId Guided(HeadlessPlayer player)
    {
        var guidance = player.Game.Main.DeepLinkGuidanceService.CurrentGuidance;
        return Assert.Single(guidance.TargetLocations!).Location.EntityId;
    }

    private static bool Marked(HeadlessPlayer player, EntityId entity) =>
        player.Game.Main.UiHighlightService.IsHighlighted(entity);

    /// <summary>
    /// Null while no marker for the entity is shown, so it can be polled.
    /// </summary>
    private static PositionMarkerView? MarkerOver(EntityId entity) =>
        HeadlessPlayer.AllShown<PositionMarkerView>().FirstOrDefault(m => m.Entity == entity);
}
