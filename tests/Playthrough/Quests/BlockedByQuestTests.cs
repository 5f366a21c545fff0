/*
 * Drives a fresh headless game to the pasture, taps the boat there, and checks the pop-up, the
 * quest log it leads to and the sound of the refusal. Both tests wait for the game to be playable
 * and open the pasture before they look the boat up. Popup waits for the shown pop-up on each
 * call, and Label reads its text through it. Gone waits until no pop-up is shown, so it stands
 * between a step that closes the pop-up and the next tap on the boat.
 */
using Brindor.Content.Sounds;
using Brindor.Design.Shipped.Quests;
using Brindor.Design.Shipped.Stages;
using Brindor.Engine.Audio;
using Brindor.Game.Quests;
using Brindor.Game.UI.Tooltips;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Farm;
using static Brindor.Game.Hud.States.MainHudState;
using Key = Brindor.Engine.Desktop.Input.Key;

namespace Brindor.Playthrough.Quests;

/// <summary>The boat waits for its quest: a tap says so in a pop-up, whose button leads to the quest in the log.</summary>
public sealed class BlockedByQuestTests
{
    [Fact]
    public void A_tap_on_the_unmended_boat_opens_the_pop_up_whose_button_shows_the_quest_to_work_on_in_the_log()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        new FarmView(player).OpenThePasture();
        var world = new WorldWatch(player);
        var quests = player.Game.Main.ZoneInfoService.Player!.QuestsInfo;
        // Before the boat's own quest starts, the line leads to the quest the player works on now.
        var toWorkOn = quests.GetFirstAvailableQuestInQuestLine(Story.MendTheBoat);
        // The log is later expected to centre this quest, so it has to be one the player can see
        // there.
        Assert.True(quests.IsQuestVisibleForPlayer(toWorkOn));
        var boat = world.Object(ShippedIds.Boat);

        // Closed by its button, and by Escape; each opening names the quest afresh.
        player.Tap(boat);
        Assert.Equal(toWorkOn, Popup(player).BlockingQuest);
        Assert.Equal("Not yet", Label(player, "Title"));
        player.Tap(player.Find("Close", Popup(player).SceneObject));
        Gone(player, "the close button to put the pop-up away");
        player.Tap(boat);
        Assert.Equal(toWorkOn, Popup(player).BlockingQuest);
        player.Press(Key.Escape);
        Gone(player, "Escape to put the pop-up away");

        // Opened a third time, one press of its button opens the log once, on that quest's card.
        player.Tap(boat);
        // Counted before the press, so that Skip leaves out what earlier steps sent: with 2
        // commands heard so far, the check starts at the third.
        var opened = world.Heard<OpenUiCommand>().Count;
        player.Tap(player.Find("Guide", Popup(player).SceneObject));
        var log = player.Await(HeadlessPlayer.Shown<QuestOverviewView>, "the quest log");
        player.WaitUntil(() => log.SelectedQuest == toWorkOn, "the log to centre that quest");
        Gone(player, "the pop-up to give way to the log");
        var screens = player.Game.Screens;
        // Fails on no match as well as on two; commands that open other views are let through.
        Assert.Single(
            world.Heard<OpenUiCommand>().Skip(opened),
            c => c.ViewType == screens.QuestsScreenUi
        );
        // Nothing is skipped here, so the check covers all three taps on the boat.
        Assert.Empty(world.Heard<ShowTooltipAction>());
        Assert.True(world.Exists(ShippedIds.Boat));
        player.ThrowIfErrors();
    }

    [Fact]
    public void A_tap_on_the_unmended_boat_sounds_the_refusal_of_a_locked_thing()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        new FarmView(player).OpenThePasture();
        var sources = player
            .Game.Main.AudioService.AudioRootTransform!.SceneObject.GetComponents<AudioSource>()
            .ToList();
        // Reads the playing clips anew on each call, so it serves both the check before the tap
        // and the wait after it.
        bool Refusing() =>
            sources.Any(source =>
                AudioRenderer.PlayingClips(source).Any(clip => clip.Name == WorldSounds.Locked)
            );
        // A clip already playing would end the wait below without the tap having done anything.
        Assert.False(Refusing(), "The refusal sounds before any tap");

        player.Tap(new WorldWatch(player).Object(ShippedIds.Boat));
        player.WaitUntil(Refusing, "the refusal to sound");
        Popup(player);
        player.ThrowIfErrors();
    }

    private static BlockedByQuestPopupView Popup(HeadlessPlayer player) =>
        player.Await(HeadlessPlayer.Shown<BlockedByQuestPopupView>, "the blocked-by-quest pop-up");

    /// <summary>
    /// Gives null when the element has no label, which fails the comparison with the expected
    /// title.
    /// </summary>
    private static string? Label(HeadlessPlayer player, string name) =>
        player
            .Find(name, Popup(player).SceneObject)
            .SceneObject.GetComponent<Engine.UI.Label>()
            ?.Text;

    private static void Gone(HeadlessPlayer player, string what) =>
        player.WaitUntil(() => HeadlessPlayer.Shown<BlockedByQuestPopupView>() is null, what);
}
