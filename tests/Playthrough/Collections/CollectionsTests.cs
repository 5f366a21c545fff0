/*
 * Plays the forest collection from both ends: a player who already holds a full set claims it at
 * the board, and a player one piece short finds it in a chest and is led to the claim by the
 * popup. Input goes through taps and key presses, while results are read from the collections
 * screen, the zone's store and the claim actions on the message hub. OpenBoard opens the screen
 * for the first test; the second reaches it through the popup's exchange button.
 */
using Brindor.Engine.UI;
using Brindor.Game.Collections;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Data;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Collections;

/// <summary>A player who has found every piece of a collection trades it in at the collection board.</summary>
public sealed class CollectionsTests
{
    [Fact]
    public void A_complete_collection_is_claimed_once_per_press_and_the_board_shows_it_afresh()
    {
        // Two leaves but one relic make one full set, so the board counts 1 ready, and a claim
        // leaves 2 - 1 = 1 leaf and 1 - 1 = 0 relics.
        using var player = HeadlessPlayer.StartWith(
            new SettledIslander(3, 100, 10, new(Key.GoldenLeaf, 2), new(Key.AncientRuneRelic, 1))
        );
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var zone = new ZoneReadings(player);
        var claims = 0;
        // Subscribed before the first tap so that every claim action is counted, including one a
        // second press might cause.
        player.Game.Main.MessageHub.Subscribe<ZoneConsumeCollectionAction>(_ => claims++, this);

        var screen = OpenBoard(player);
        var shelf = player.Find("Shelf" + Key.ForestCollection, screen.SceneObject);
        Assert.Equal("1", screen.ReadyToCollectAmount!.Text);
        var claim = player.Find("Claim", shelf.SceneObject);
        var items = shelf.SceneObject.GetComponent<CollectionShelfView>()!.Items;
        Assert.True(items[0].Glow!.ActiveSelf);

        var gems = zone.Gems;
        // The point is kept so that the second tap goes to the same place on screen whatever state
        // the button is in by then.
        var where = HeadlessPlayer.ScreenPointOf(claim);
        player.Tap(claim);
        // The relic is used up, so a second press on the same spot claims nothing.
        player.Tap(where);
        // A few frames let a second claim, if there were one, reach the counter before it is
        // compared with 1.
        player.Step(5);
        Assert.Equal(1, claims);
        Assert.Equal(gems + 5, zone.Gems);
        Assert.Equal((1, 0), (zone.Stored(Key.GoldenLeaf), zone.Stored(Key.AncientRuneRelic)));
        Assert.Equal("0", screen.ReadyToCollectAmount.Text);
        Assert.False(claim.SceneObject.GetComponent<Selectable>()!.IsInteractable());
        // A piece not held shows as a pale 0.
        Assert.Equal("0", items[1].Amount!.Text);
        Assert.NotEqual(System.Drawing.Color.White, items[1].IconImage!.Color);

        player.Tap(player.Find("Close", screen.SceneObject));
        // The screen must be gone before the board is tapped again, or Find could return the one
        // still closing.
        player.WaitUntil(
            () => HeadlessPlayer.FindOnScreen("Collections") is null,
            "the collections to close"
        );
        screen = OpenBoard(player);
        Assert.Equal("0", screen.ReadyToCollectAmount!.Text);
        player.Press(Engine.Desktop.Input.Key.Escape);
        player.WaitUntil(
            () => HeadlessPlayer.FindOnScreen("Collections") is null,
            "Escape to close the collections"
        );
        player.ThrowIfErrors();
    }

    [Fact]
    public void The_last_piece_found_announces_the_collection_and_its_exchange_leads_to_the_claim()
    {
        using var player = HeadlessPlayer.StartWith(
            new SettledIslander(3, 100, 10, new ZoneIntData(Key.AncientRuneRelic, 1))
        );
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        // The village's trees and bush give way to the pasture, whose chest holds a golden leaf.
        Hud.PastureChest.ClearTheWayAndOpen(player);

        var popup = player
            .Find("CollectionComplete")
            .SceneObject.GetComponent<CollectionCompleteView>()!;
        Assert.Equal(Key.ForestCollection, popup.CollectionId);
        player.Tap(player.Find("Exchange", popup.SceneObject));
        var screen = player.Find("Collections").SceneObject.GetComponent<CollectionsView>()!;
        Assert.Equal("1", screen.ReadyToCollectAmount!.Text);
        player.Tap(player.Find("Claim", player.Find("Shelf" + Key.ForestCollection).SceneObject));
        player.WaitUntil(
            () => screen.ReadyToCollectAmount.Text == "0",
            "the collection to be claimed"
        );
        player.Press(Engine.Desktop.Input.Key.Escape);
        player.WaitUntil(
            () => HeadlessPlayer.FindOnScreen("Collections") is null,
            "Escape to close the collections"
        );
        // Seen once, the announcement does not come back.
        player.Step(30);
        Assert.Null(HeadlessPlayer.FindOnScreen("CollectionComplete"));
        player.ThrowIfErrors();
    }

    private static CollectionsView OpenBoard(HeadlessPlayer player)
    {
        // The board is looked up by its type, and First throws when the zone has none.
        var board = player
            .Game.Main.GameWorldReferenceService.GetAllWorldReferencesOfType(Key.CollectionQuests)
            .First();
        player.Tap(board.SceneObject);
        return player.Find("Collections").SceneObject.GetComponent<CollectionsView>()!;
    }
}
