using Brindor.Design.Shipped.Stages;
using Brindor.Engine.UI;
using Brindor.Game.Characters.Npc;
using Brindor.Game.WorldObjects.Npc;
using Brindor.Playthrough.Driver;
using Brindor.ZoneSimulation.Actions;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Villagers;

/// <summary>
/// The first tap on the baker has her introduce herself, page by page; the zone remembers it, so later taps, also
/// after a restart, have her say what she says every day.
/// </summary>
public sealed class IntroductionTests
{
    [Fact]
    public void The_baker_introduces_herself_once_and_after_that_and_after_a_restart_talks_as_every_day()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var world = new WorldWatch(player);
        var baker = world.Object(ShippedIds.Baker);
        Assert.False(
            player.Game.Main.ZoneInfoService.Player!.NpcDialog.WasShown(Key.BakeryNPCIntro1)
        );

        player.Tap(baker);
        var dialog = player.Await(
            () => HeadlessPlayer.Shown<NpcDialogView>() is { CurrentDialogIndex: 1 } d ? d : null,
            "the baker's introduction"
        );
        Assert.Equal("Hanne the baker", HeadlessPlayer.TextOf(dialog, "Name"));
        var pages = new List<string> { HeadlessPlayer.TextOf(dialog, "Text") };
        // Read as a newcomer does: Continue on each page, Okay on the last.
        for (var page = 2; page <= dialog.DialogPanelCount; page++)
        {
            player.Tap(dialog.Continue!.SceneObject.GetRect());
            player.WaitUntil(() => dialog.CurrentDialogIndex == page, $"page {page}");
            pages.Add(HeadlessPlayer.TextOf(dialog, "Text"));
        }
        Assert.Equal(3, pages.Count);
        Assert.StartsWith(
            "Oh, you're the one the boat brought in!",
            pages[0],
            StringComparison.Ordinal
        );
        Assert.Equal(3, pages.Distinct().Count());
        Assert.Empty(world.Heard<ZoneMarkNpcDialogAsShownAction>());
        player.Tap(dialog.Okay!.SceneObject.GetRect());
        player.WaitUntil(
            () => HeadlessPlayer.Shown<NpcDialogView>() is null,
            "the introduction to close"
        );

        Assert.Equal(
            new NpcIntroductionEvent(Key.BakeryNPC, Key.BakeryNPCIntro1),
            Assert.Single(world.Heard<NpcIntroductionEvent>())
        );
        Assert.Equal(
            Key.BakeryNPCIntro1,
            Assert.Single(world.Heard<ZoneMarkNpcDialogAsShownAction>()).DialogKey
        );
        player.WaitUntil(
            () => player.Game.Main.ZoneInfoService.Player!.NpcDialog.WasShown(Key.BakeryNPCIntro1),
            "the zone to remember the introduction"
        );

        AssertTalksAsEveryDay(player, world);

        // The backend keeps what the client played: the same zone comes back, and the baker is still known.
        var played = world.SavedState();
        player.Restart();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to play on after a restart");
        var after = new WorldWatch(player);
        Assert.Equal(played, after.SavedState());
        AssertTalksAsEveryDay(player, after);
        Assert.Empty(after.Heard<NpcIntroductionEvent>());
        player.ThrowIfErrors();
    }

    // Closing the game closes the introduction too, which counts as seen; that goes to the backend before the
    // close ends, so the next start neither repeats it nor learns of it only from an upload still under way.
    [Fact]
    public void An_introduction_open_when_the_game_closes_counts_as_shown_and_is_sent_before_the_close_ends()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var world = new WorldWatch(player);
        player.Tap(world.Object(ShippedIds.Baker));
        player.Await(() => HeadlessPlayer.Shown<NpcDialogView>(), "the baker's introduction");
        var zone = player.Game.Main;

        Assert.True(player.Close(), "Some actions stayed unsent when the game closed");
        Assert.True(zone.ZoneInfoService.Player!.NpcDialog.WasShown(Key.BakeryNPCIntro1));
        Assert.False(
            zone.ZoneActionQueueService.HasQueuedActions,
            zone.ZoneActionQueueService.ToString()
        );

        player.RestartUnclosed();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to play on after a restart");
        Assert.True(
            player.Game.Main.ZoneInfoService.Player!.NpcDialog.WasShown(Key.BakeryNPCIntro1)
        );
        AssertTalksAsEveryDay(player, new WorldWatch(player));
        player.ThrowIfErrors();
    }

    private static void AssertTalksAsEveryDay(HeadlessPlayer player, WorldWatch world)
    {
        player.Tap(world.Object(ShippedIds.Baker));
        var dialog = player.Await(
            () => HeadlessPlayer.Shown<NpcDialogView>() is { CurrentDialogIndex: 1 } d ? d : null,
            "the baker's everyday words"
        );
        Assert.Equal(
            "Good morning! Mind the flour, it gets everywhere.",
            HeadlessPlayer.TextOf(dialog, "Text")
        );
        player.Tap(HeadlessPlayer.Element(dialog, "Continue"));
        player.WaitUntil(() => dialog.CurrentDialogIndex == 2, "the second page");
        player.Tap(HeadlessPlayer.Element(dialog, "Okay"));
        player.WaitUntil(
            () => HeadlessPlayer.Shown<NpcDialogView>() is null,
            "the dialog to close"
        );
    }
}
