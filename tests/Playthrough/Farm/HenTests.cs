/*
 * Plays one session from the purchase of a hen to her egg, acting by taps and one drag and
 * checking the game's state after each step. The steps build on one another: the purchase leaves
 * exactly one hen, her entity id finds the bubble over her, and that bubble tells in turn that she
 * lacks feed, is content and has laid. Waits stand between an action and its check, as the outcome
 * shows only some frames later.
 */
using Brindor.Engine.UI;
using Brindor.Game.Modes.Farming;
using Brindor.Game.UI.BuildMenu;
using Brindor.Game.Views.Feeding;
using Brindor.Game.WorldObjects.Animals.Feedback;
using Brindor.Playthrough.Build;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using static Brindor.Playthrough.Build.Builder;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;
using Tab = Brindor.Game.UI.BuildMenu.MarketScreenView.TabType;

namespace Brindor.Playthrough.Farm;

/// <summary>
/// A player buys a hen in the build menu, sees it set down by its feeders, drags corn over the empty feeders and
/// collects the egg the fed hen lays.
/// </summary>
[Collection(EngineStatics.Name)]
public sealed class HenTests
{
    private const int Coins = 2000;
    private const int HenPrice = 60;

    // A little past the egg's minute and a half.
    private static readonly TimeSpan EggTakes = TimeSpan.FromSeconds(95);

    [Fact]
    public void A_hen_bought_in_the_build_menu_asks_for_feed_eats_the_corn_dragged_into_her_feeders_and_lays_an_egg()
    {
        // Four corn are enough for both feeders with two left over, so the later count shows how
        // much the drag spent.
        using var player = HeadlessPlayer.StartWith(
            new SettledIslander(5, Coins, 50, Of(Key.Corn, 4))
        );
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var main = player.Game.Main;
        var farm = new FarmView(player);
        farm.OpenThePasture();

        var menu = player.OpenBuildMenu();
        player.Tap(player.OpenCategory(menu, Tab.Animals, Key.Chicken).SceneObject.GetRect());
        var panel = player.ConfirmPanel();
        player.WaitUntil(() => panel.TickButton!.Interactable, "the hen to be offered");
        player.TapPanelButton(panel, "Confirm");
        // A count of exactly one holds only if the pasture had no hen before, and the Single()
        // below relies on it.
        player.WaitUntil(
            () => main.ZoneInfoService.Stage!.ZoneType.GetAll(Key.Chicken).Count == 1,
            "the hen to be bought"
        );
        // Read once without a wait, so the price must already be paid when the hen appears: 2000 -
        // 60 = 1940.
        Assert.Equal(Coins - HenPrice, farm.Held(Key.SoftCurrency));
        // The next hen is offered at once; the player has one for now.
        var next = player.ConfirmPanel();
        player.TapPanelButton(next, "Cancel");
        player.WaitUntil(
            () => HeadlessPlayer.Shown<ConfirmPanelView>() is null,
            "the offer of another hen to go"
        );

        var hen = player.WorldObjectOf(
            main.ZoneInfoService.Stage!.ZoneType.GetAll(Key.Chicken).Single()
        );
        var bubble = player.Await(() => FarmView.BubbleOver(hen.EntityId), "the hen's bubble");
        Assert.Equal("Missing feed", FarmView.Showing(bubble));
        Assert.Equal(Key.ChickenFeed, bubble.FeedTypeImage!.ZoneType);

        // Sorted by entity id so that the feeder tapped and the order the drag crosses them don't
        // hang on the order of the lookup.
        var feeders = main
            .GameWorldReferenceService.GetAllWorldReferencesOfType(Key.ChickenFeeder)
            .OrderBy(feeder => feeder.EntityId.Id)
            .ToList();
        Assert.Equal(2, feeders.Count);
        var grain = feeders
            .Select(feeder => feeder.SceneObject.GetComponentInChildren<FeedingSlotView>()!)
            .ToList();
        // Both feeders must start without visible grain, or the later wait for grain would pass
        // without any feeding.
        Assert.All(grain, view => Assert.False(view.Feed!.ActiveInHierarchy));

        player.Tap(feeders[0].SceneObject);
        var feeding = farm.WaitForPanel();
        Assert.Equal(CropFarmingState.CropFarmingMode.Feeding, feeding.Mode);
        var corn = Assert.Single(feeding.Cards, card => card.ZoneType == Key.Corn);
        // One unbroken drag from the corn card over the first feeder to the second; each feeder
        // crossed takes one corn.
        player.DragThrough(
            farm.PointOf(corn),
            player.ScreenPointOf(feeders[0].SceneObject),
            player.ScreenPointOf(feeders[1].SceneObject)
        );
        player.WaitUntil(
            () => farm.Held(Key.Corn) == 4 - 2,
            "both feeders to be filled by the one drag"
        );
        // The hen may start on one feeder at once; the other still shows its grain.
        player.WaitUntil(
            () => grain.Any(view => view.Feed!.ActiveInHierarchy),
            "the grain to show in a feeder"
        );
        // The hungry bubble has to be gone before the long wait, otherwise the next Await could
        // return it instead of the egg's.
        player.WaitUntil(
            () => FarmView.BubbleOver(hen.EntityId) is null,
            "the hen to eat in peace"
        );
        player.WaitUntil(() => !farm.PanelOpen, "the panel to close once the corn is let go");

        player.Wait(EggTakes);
        bubble = player.Await(() => FarmView.BubbleOver(hen.EntityId), "the hen's egg to show");
        Assert.Equal("Waiting products", FarmView.Showing(bubble));
        // An icon counts only when it is active as well as an egg, so a hidden one on the bubble
        // doesn't pass.
        Assert.Contains(
            bubble.CollectIconImages,
            icon => icon.SceneObject.ActiveInHierarchy && icon.ZoneType == Key.Egg
        );
        player.Tap(hen.SceneObject);
        player.WaitUntil(() => farm.Held(Key.Egg) > 0, "the egg to arrive");
        // The queue is drained before the error check, so that a failure while sending the last
        // actions still has its chance to show.
        player.WaitUntil(
            () => !main.ZoneActionQueueService.HasQueuedActions,
            "every action to reach the backend"
        );
        player.ThrowIfErrors();
    }
}
