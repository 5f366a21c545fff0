/*
 * Plays three story moments, each with its own object: a tap on the locked boat, the baker's first
 * dialog and the explosion of a boulder. Each test sets up its Heard listeners before Place, since
 * a chart may publish as soon as it starts, and then checks which events reached the Hub. The
 * dialog test also follows the effect into the interaction queue and the player's saved dialog
 * state. The dynamite test expects the zone to refuse, so there an error is part of the result.
 */
using Brindor.Design.Shipped.Stages;
using Brindor.Game.Characters.Npc;
using Brindor.Game.Tests.WorldObjects.Support;
using Brindor.Game.UI.Feedback.TextUserFeedback;
using Brindor.Game.UI.Screens;
using Brindor.Game.World.Templates.Clickables;
using Brindor.Game.World.Templates.Flow;
using Brindor.Game.WorldObjects.Dynamite;
using Brindor.Game.WorldObjects.Locks;
using Brindor.Game.WorldObjects.Npc;
using Brindor.ZoneSimulation.Actions;
using static Brindor.Game.Hud.States.MainHudState;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Tests.WorldObjects.Kinds;

/// <summary>The boat locked by its quest, the baker's introduction and a boulder blown up.</summary>
public sealed class StoryObjectTests : ShippedWorldFixture
{
    [Fact]
    public void A_tap_on_the_locked_boat_says_which_quest_mends_it_and_it_stays_locked()
    {
        var notes = Heard<ShowNotificationTextEvent>();
        var boat = Place(
            Key.Boat,
            ShippedIds.Boat,
            shell =>
                Add<UnlockedChoiceStateChart>(
                    shell,
                    t =>
                    {
                        t.IsUnlockedStateChart = Add<EmptyStateChart>(shell);
                        // The lock text hangs below a clickable, so nothing is shown until the
                        // player taps.
                        t.IsLockedStateChart = Add<ClickableStateChart>(
                            shell,
                            c => c.ClickedStateChart = Add<ShowLockedTextStateChart>(shell)
                        );
                    }
                ),
            destroyOnExit: false
        );

        Tap(boat);
        Step();

        var note = Assert.Single(notes);
        Assert.Contains(LockTexts.UnlockedByQuest, note.Text);
        // The note floats for two seconds.
        Assert.Equal(2f, note.FloatingTime);
        // The locked branch fails, so the tree starts over and waits for the next tap.
        Assert.Single(boat.SceneObject.GetComponentsInChildren<ClickableObject>(), r => r.Active);
        Assert.Empty(Errors);
    }

    [Fact]
    public void The_bakers_introduction_clears_the_queue_opens_the_dialog_and_is_marked_shown_once_closed()
    {
        var opened = Heard<OpenUiCommand>();
        var introductions = Heard<NpcIntroductionEvent>();
        var screen = new UiViewType();
        var aborted = 0;
        // Two interactions that do nothing but count their abort, to show that the dialog empties
        // the queue and does not merely jump ahead of the first entry.
        Queue.ScheduleInteraction(_ => { }, () => aborted++, false);
        Queue.ScheduleInteraction(_ => { }, () => aborted++, false);
        var baker = Place(
            Key.BakeryNPC,
            ShippedIds.Baker,
            shell =>
                Add<NpcDialogShownChoiceStateChart>(
                    shell,
                    t =>
                    {
                        t.Dialog = Key.BakeryNPC;
                        // Taken once the dialog is marked as shown; being empty, it opens nothing.
                        t.Shown = Add<EmptyStateChart>(shell);
                        t.Unknown = Add<ShowNpcDialogStateChart>(
                            shell,
                            d =>
                            {
                                d.Npc = Key.BakeryNPC;
                                // Two pages, and their order is kept: each key becomes a text key,
                                // as in "NpcDialogs.Bakery" for Key.Bakery.
                                d.Dialogs = [Key.BakeryNPC, Key.Bakery];
                                d.DialogScreen = screen;
                            }
                        );
                    }
                ),
            destroyOnExit: false
        );

        // Checked right after Place with no Step between, so both aborts happen while the chart
        // starts.
        Assert.Equal(2, aborted);
        var data = Assert.IsType<NpcDialogViewData>(Assert.Single(opened).Data);
        Assert.Equal(
            ["NpcDialogs.BakeryNPC", "NpcDialogs.Bakery"],
            data.Dialog.Select(p => p.TranslatedText.Key.Key)
        );
        Assert.Equal(
            new NpcIntroductionEvent(Key.BakeryNPC, Key.BakeryNPC),
            Assert.Single(introductions)
        );

        // Stands in for the player closing the dialog; until it arrives, the dialog does not count
        // as finished.
        Hub.Publish(new DialogCompletedEvent());
        Step(2);

        // This flag is what the choice chart looks at, so the introduction is not repeated.
        Assert.True(Info.Player!.NpcDialog.WasShown(Key.BakeryNPC));
        // Still one command after two more steps: the dialog has not opened a second time.
        Assert.Single(opened);
        Assert.NotNull(baker);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_design_placed_dynamite_takes_its_branch_and_asks_the_zone_to_explode_it()
    {
        var explosions = Heard<ZoneDynamiteEntityAction>();
        Place(
            Key.Boulder,
            ShippedIds.Boulder,
            shell =>
                Add<DynamitePlacementChoiceStateChart>(
                    shell,
                    t =>
                    {
                        // Only the pre-placed branch asks for an explosion, so the single event
                        // below also proves which branch was taken.
                        t.PrePlacedDynamite = Add<DynamiteExplosionStateChart>(shell);
                        t.UserPlacedDynamite = Add<EmptyStateChart>(shell);
                    }
                )
        );
        Step();

        // The request is heard on the Hub even though the zone then turns it down.
        Assert.Equal(ShippedIds.Boulder, Assert.Single(explosions).EntityId);
        // The home stage holds no dynamite of its own, so the rules refuse to blow up a boulder.
        Assert.Contains("dynamite", Assert.Single(Errors), StringComparison.OrdinalIgnoreCase);
    }
}
