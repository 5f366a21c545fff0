/*
 * Plays one feeding of the cow on a fresh farm and reads the bubble over it at each stage: asking
 * for feed, absent while it eats, offering milk. Wheat is harvested and the pasture opened first,
 * since the feeding uses both. Each stage depends on the one before it, and the run ends by
 * comparing the farm with the backend.
 */
using Brindor.Game.Animals.Charts.Feedback;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Farm;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.World;

/// <summary>The cow says what it needs: the feed it misses, nothing while it eats, then its milk.</summary>
public sealed class AnimalFeedbackTests
{
    private static readonly TimeSpan MilkTakes = TimeSpan.FromSeconds(125);

    [Fact]
    public void The_hungry_cow_asks_for_its_feed_is_quiet_while_eating_and_then_shows_its_milk_until_tapped()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var farm = new FarmView(player);
        farm.GrowAndHarvestWheat();
        farm.OpenThePasture();
        var cow = farm.Cow();
        var (trough, other) = farm.Troughs();

        var bubble = player.Await(() => FarmView.BubbleOver(cow.EntityId), "the cow's bubble");
        Assert.Equal("Missing feed", FarmView.Showing(bubble));
        Assert.Equal(Key.CowFeed, bubble.FeedTypeImage!.ZoneType);

        player.Tap(trough.SceneObject);
        var feed = Assert.Single(farm.WaitForPanel().Cards, card => card.ZoneType == Key.Wheat);
        // One drag carries the wheat card over both troughs, so a single gesture passes the second
        // trough as well as the tapped one.
        player.DragThrough(
            farm.PointOf(feed),
            player.DragPointOf(trough.SceneObject),
            player.DragPointOf(other.SceneObject)
        );
        player.WaitUntil(
            () => FarmView.BubbleOver(cow.EntityId) is null,
            "the cow to eat in peace"
        );

        player.Wait(MilkTakes);
        // The bubble is fetched anew, because the one read earlier had gone while the cow ate.
        bubble = player.Await(() => FarmView.BubbleOver(cow.EntityId), "the cow's milk to show");
        Assert.Equal("Waiting products", FarmView.Showing(bubble));
        var milkIcon = Assert.Single(
            bubble.CollectIconImages,
            icon => icon.SceneObject.ActiveInHierarchy
        );
        Assert.Equal(Key.Milk, milkIcon.ZoneType);
        // The milk sits on its shadow; the empty slots show neither icon nor shadow.
        foreach (var icon in bubble.CollectIconImages)
        {
            var slot = icon.SceneObject.Parent!.GetComponent<AnimalCollectFeedbackView>()!;
            // Only the slot of the single active icon may be lit: icon and shadow must both be on
            // there and both off in the others.
            var shown = ReferenceEquals(icon, milkIcon);
            Assert.Equal(shown, slot.CollectShadowImage!.Enabled);
            Assert.Equal(shown, icon.Image!.Enabled);
        }

        var milk = farm.Held(Key.Milk);
        player.Tap(cow.SceneObject);
        player.WaitUntil(() => farm.Held(Key.Milk) > milk, "the cow's milk to arrive");
        // Either no bubble or a different one passes: a cow that is hungry again may already show
        // "Missing feed", which also means the milk bubble has gone.
        player.WaitUntil(
            () =>
                FarmView.BubbleOver(cow.EntityId) is not { } left
                || FarmView.Showing(left) != "Waiting products",
            "the milk bubble to go"
        );
        farm.AssertBackendAgrees(player);
        player.ThrowIfErrors();
    }
}
