/*
 * Plays the clearing of the home island from a fresh start, with taps as the only input, and
 * judges it by what a WorldWatch reads: energy, items, shown costs and the events and actions it
 * has heard. The usual path is a tap that shows a price, a second that pays it, the character's
 * walk and hit, then the collect action that removes the object. Starting values must be read
 * before the taps, since the assertions compare against them. The tests share only constants and
 * the Village list, each starting its own game.
 */
using System.Numerics;
using Brindor.Design.Shipped.Stages;
using Brindor.Engine.UI;
using Brindor.Game.Characters.Views;
using Brindor.Game.Effects.Triggers;
using Brindor.Game.WorldObjects.SelectionViews;
using Brindor.Playthrough.Driver;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Playthrough.World;

/// <summary>A new player clears what stands on the home island: the character walks over and works.</summary>
public sealed class ChoppingTests
{
    // A character works from beside the object, never from across the meadow.
    // Steps for the felled tree's bubbles and panels to come to rest.
    private const int SettleSteps = 60;

    /// <summary>
    /// Largest distance allowed between the character and the tree's position at the moment of the
    /// hit.
    /// </summary>
    private const float WorkReach = 1.2f;

    // How high a villager's head stands, and how far above it, in pixels, the work bar may float.
    private const float HeadHeight = 1.6f;
    private const float BarNearHead = 120;

    // What the home island's first oak gives.
    private const int WoodPerOak = 5;

    // What stands between the village and the pasture.
    private static readonly EntityId[] Village =
    [
        ShippedIds.FirstTree,
        ShippedIds.Bush,
        ShippedIds.SecondTree,
    ];

    [Fact]
    public void A_tree_tapped_twice_is_chopped_by_the_character_and_gives_its_wood_and_the_backend_keeps_it()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var world = new WorldWatch(player);
        var character = world.Character;
        var tree = world.Object(ShippedIds.FirstTree);
        var energy = world.Energy;
        var cost = world.RemainingCost(ShippedIds.FirstTree);
        var wood = world.Items(ZoneTypeNames.Key.Wood);

        player.Tap(tree);
        player.WaitUntil(() => world.CostShownOn(ShippedIds.FirstTree), "the tree's cost to show");
        player.WaitUntil(
            () => HeadlessPlayer.Shown<CollectableInfoPanelView>() is not null,
            "the tree's info card"
        );
        // The first tap is only an offer: no energy is spent and no collect action sent until the
        // second.
        Assert.Equal(energy, world.Energy);
        Assert.Empty(world.Heard<ZoneCollectAction>());
        player.Tap(tree);

        var hitFrom = Vector3.Zero;
        player.WaitUntil(
            () =>
            {
                // The condition also records where the character stands on the first check that
                // finds a hit. Read after the wait for the tree to fall, the position could be
                // that of a character who has moved on.
                if (world.Heard<AnimationCueEvent>().Count == 0)
                    return false;
                hitFrom = character.Transform.Position;
                return true;
            },
            "the axe to hit the tree"
        );
        player.WaitUntil(() => !world.Exists(ShippedIds.FirstTree), "the tree to fall");
        player.Step(SettleSteps);
        // The next tree is picked for one more tap by its bubble alone: a card would read as the felled one's.
        Assert.True(world.CostShownOn(ShippedIds.SecondTree), "the next tree's cost to show");
        Assert.Null(HeadlessPlayer.Shown<CollectableInfoPanelView>());
        Assert.InRange(Vector3.Distance(hitFrom, tree.Transform.Position), 0, WorkReach);
        Assert.Equal(energy - cost, world.Energy);
        Assert.Single(world.Heard<ZoneCollectAction>());
        // The hit must be heard before the collect action, so the tree cannot vanish ahead of the
        // axe.
        Assert.True(
            world.HeardFirst<AnimationCueEvent, ZoneCollectAction>(),
            "felled before the hit"
        );
        Assert.Equal(wood + WoodPerOak, world.Items(ZoneTypeNames.Key.Wood));

        var played = world.SavedState();
        player.Restart();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to play on after a restart");
        // The state was saved before the restart, and a new watch reads the restarted game, so
        // equality means that nothing was lost or added.
        Assert.Equal(played, new WorldWatch(player).SavedState());
        player.ThrowIfErrors();
    }

    [Fact]
    public void While_the_axe_is_raised_a_bar_over_the_character_fills_and_it_goes_when_the_axe_lands()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var world = new WorldWatch(player);
        var character = world.Character;
        var tree = world.Object(ShippedIds.FirstTree);
        var bar = player.Await(HeadlessPlayer.Find<CharacterActivityProgressView>, "the work bar");
        // The view can be found while its container is switched off, so the container's state is
        // what tells whether the bar is visible.
        Assert.False(bar.Container!.ActiveSelf);

        player.Tap(tree);
        player.Tap(tree);
        player.WaitUntil(() => bar.ProgressImage!.FillAmount > 0, "the bar to fill");
        Assert.True(bar.Container.ActiveInHierarchy, "the bar shows");
        // No hit has been heard yet, so the fill is measured while the axe is still raised.
        Assert.Empty(world.Heard<AnimationCueEvent>());
        var fill = bar.ProgressImage!.FillAmount;
        player.Step(2);
        Assert.True(bar.ProgressImage.FillAmount > fill, "the bar keeps filling");
        var head = player.ScreenPointOf(
            character.Transform.Position + new Vector3(0, HeadHeight, 0),
            "the character's head"
        );
        var shown = HeadlessPlayer.ScreenPointOf(bar.Container.GetRect());
        Assert.InRange(shown.X - head.X, -BarNearHead, BarNearHead);
        // Screen height grows upwards here: the difference may run from 0, level with the head, to
        // 120 above it, and a bar below the head fails.
        Assert.InRange(shown.Y - head.Y, 0, BarNearHead);

        player.WaitUntil(() => world.Heard<AnimationCueEvent>().Count > 0, "the axe to hit");
        Assert.False(bar.Container.ActiveSelf, "the bar went with the hit");
        player.ThrowIfErrors();
    }

    [Fact]
    public void Quick_taps_on_several_objects_queue_them_and_the_character_clears_them_in_order()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var world = new WorldWatch(player);
        var order = Village;
        var energy = world.Energy;
        // The prices are summed while all of Village still stands, before the first tap.
        var costs = order.Sum(world.RemainingCost);

        // Nothing is awaited between the objects, so the later ones are tapped while earlier work
        // is still outstanding and have to queue.
        foreach (var entity in order)
        {
            world.TapToClear(entity);
        }

        player.WaitUntil(() => !order.Any(world.Exists), "everything tapped to be cleared");
        // Compares as a sequence: the same ids in another order, a repeated one or an extra one
        // would fail.
        Assert.Equal(order, world.Heard<ZoneCollectAction>().Select(action => action.Id));
        Assert.Equal(energy - costs, world.Energy);
        player.ThrowIfErrors();
    }

    // The price over a neighbour of the tapped tree is an offer like the tree's own: a tap on it pays it.
    [Fact]
    public void A_tap_on_the_price_over_the_next_tree_has_that_tree_chopped()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var world = new WorldWatch(player);
        var energy = world.Energy;
        var cost = world.RemainingCost(ShippedIds.SecondTree);

        player.Tap(world.Object(ShippedIds.FirstTree));
        player.WaitUntil(
            () => world.CostShownOn(ShippedIds.SecondTree),
            "the next tree's price to show"
        );
        // Taps the bubble and not the tree beneath it, since the price itself is under test.
        player.Tap(world.CostBubble(ShippedIds.SecondTree));

        player.WaitUntil(() => !world.Exists(ShippedIds.SecondTree), "the next tree to fall");
        // The first tree was offered but never paid for, so it must remain, and the energy may
        // fall by the second tree's cost alone.
        Assert.True(world.Exists(ShippedIds.FirstTree), "the tree first tapped was chopped");
        Assert.Equal(energy - cost, world.Energy);
        player.ThrowIfErrors();
    }

    [Fact]
    public void Clearing_the_village_opens_the_pasture_whose_chest_opens_at_one_tap_and_gives_its_coins()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var world = new WorldWatch(player);
        foreach (var entity in Village)
        {
            // Each object is gone before the next is tapped, unlike in the queueing test.
            world.TapToClear(entity);
            player.WaitUntil(() => !world.Exists(entity), "the village to be cleared");
        }
        var chest = world.Object(ShippedIds.HomeChest);
        // Read after the clearing and just before the tap, so that coins gained on the way are not
        // credited to the chest.
        var coins = world.Coins;

        player.Tap(chest);

        player.WaitUntil(() => !world.Exists(ShippedIds.HomeChest), "the chest to open");
        Assert.True(world.Coins > coins);
        player.ThrowIfErrors();
    }
}
