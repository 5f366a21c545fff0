/*
 * Sails a settled islander to the woods, taps the crate once and follows both the information
 * card, which must name the crate and its resource, and the crate itself, which must vanish and
 * leave one more stick in store. The sticks are counted before the tap, so the last count measures
 * what the pick-up brought.
 */
using Brindor.Design.Shipped.Quests;
using Brindor.Design.Shipped.Stages;
using Brindor.Engine.UI;
using Brindor.Game.WorldObjects.SelectionViews;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using static Brindor.Playthrough.Travel.Sailing;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.World;

/// <summary>The crate left in the woods: a tap shows what it is while the character goes to pick it up.</summary>
public sealed class GiftCardTests
{
    [Fact]
    public void Tapping_the_dynamite_crate_shows_its_card_until_the_character_has_picked_it_up()
    {
        using var player = HeadlessPlayer.StartWith(
            new SettledIslander(3, 100, 10) { CompletedQuests = [Story.WolvesInTheThicket] }
        );
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        SailTo(player, ShippedIds.Woods);
        var world = new WorldWatch(player);
        var sticks = world.Items(Key.DynamiteRegular);

        player.Tap(world.Object(ShippedIds.WoodsCrate));

        // Waiting for the entity, and not just for a card, ensures that the texts read next belong
        // to the crate. With no card shown the left side is null, which never equals the crate's
        // id.
        player.WaitUntil(
            () => HeadlessPlayer.Shown<CollectableInfoPanelView>()?.Entity == ShippedIds.WoodsCrate,
            "the crate's card to open"
        );
        var card = HeadlessPlayer.Shown<CollectableInfoPanelView>()!;
        Assert.Equal("Dynamite crate", Text(card, "Name"));
        Assert.Equal("Dynamite", Text(card, "Resource"));
        player.WaitUntil(() => !world.Exists(ShippedIds.WoodsCrate), "the crate to be picked up");
        Assert.Equal(sticks + 1, world.Items(Key.DynamiteRegular));
        // The crate's card goes with it; the boulder it then points out may show its own.
        player.WaitUntil(
            () => HeadlessPlayer.Shown<CollectableInfoPanelView>()?.Entity != ShippedIds.WoodsCrate,
            "the card to go with the crate"
        );
        player.ThrowIfErrors();
    }

    /// <summary>
    /// Throws when the named element carries no Label, so a changed screen layout is not mistaken
    /// for an empty text.
    /// </summary>
    private static string Text(Engine.Scenes.Component screen, string name) =>
        HeadlessPlayer.Element(screen, name).SceneObject.GetComponent<Label>()!.Text;
}
