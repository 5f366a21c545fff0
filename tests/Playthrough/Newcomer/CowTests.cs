using Brindor.Engine.UI;
using Brindor.Game.Animals.Charts.Feedback;
using Brindor.Game.Farming.Modes;
using Brindor.Game.Settings;
using Brindor.Game.World.Objects;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Farm;
using Brindor.Playthrough.Support;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Modules.Animals;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Newcomer;

/// <summary>
/// A newcomer feeds the cow from the cow itself or its bubble, collects the milk from its bubble, and wakes it when
/// it sleeps after its gift.
/// </summary>
public sealed class CowTests
{
    // The cow's milk takes two minutes; a little more sees it ready.
    private static readonly TimeSpan MilkTakes = TimeSpan.FromSeconds(125);

    [Fact]
    public void A_tap_on_the_hungry_cow_or_its_bubble_offers_the_feed_and_a_tap_on_the_milk_bubble_collects_the_milk()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var farm = new FarmView(player);
        var feeding = player.Game.Main.CropFarmingState;
        farm.GrowAndHarvestWheat();
        farm.OpenThePasture();
        var cow = farm.Cow();
        var (trough, other) = farm.Troughs();

        // The hungry cow, tapped, offers its feed as its trough does; Done puts the offer away.
        player.Tap(cow.SceneObject);
        farm.WaitForPanel();
        Assert.Equal(CropFarmingState.CropFarmingMode.Feeding, feeding.Mode);
        player.Tap(farm.Done);
        player.WaitUntil(() => !farm.PanelOpen, "Done to close the feeding panel");

        // Its bubble asking for wheat does the same, and the wheat dragged from there fills both troughs.
        var hungry = player.Await(() => FarmView.BubbleOver(cow.EntityId), "the cow's bubble");
        player.WaitUntil(
            () => FarmView.Showing(hungry) == "Missing feed",
            "the cow to ask for feed"
        );
        player.Tap(hungry.ItemTransform!);
        var panel = farm.WaitForPanel();
        Assert.Equal(CropFarmingState.CropFarmingMode.Feeding, feeding.Mode);
        var wheat = farm.Held(Key.Wheat);
        player.DragThrough(
            farm.PointOf(panel.Cards.Single(card => card.ZoneType == Key.Wheat)),
            player.DragPointOf(trough.SceneObject),
            player.DragPointOf(other.SceneObject)
        );
        player.WaitUntil(() => farm.Held(Key.Wheat) == wheat - 2, "both troughs to be filled");
        player.WaitUntil(() => !farm.PanelOpen, "the panel to close once the feed is let go");

        // The milk waits in the bubble; a tap on the bubble brings it in.
        player.Wait(MilkTakes);
        var milk = farm.Held(Key.Milk);
        var ready = player.Await(() => FarmView.BubbleOver(cow.EntityId), "the milk's bubble");
        player.WaitUntil(() => FarmView.Showing(ready) == "Waiting products", "the milk to wait");
        player.Tap(ready.ItemTransform!);
        player.WaitUntil(() => farm.Held(Key.Milk) > milk, "the milk to be collected");
        farm.AssertBackendAgrees(player);
        player.ThrowIfErrors();
    }

    [Fact]
    public void A_tap_on_the_cow_asleep_after_its_gift_offers_to_wake_it_for_its_price()
    {
        using var player = HeadlessPlayer.StartWith(
            new SettledIslander(3, Coins, 0, new ZoneIntData(Key.Wheat, Wheat))
        );
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var farm = new FarmView(player);
        farm.OpenThePasture();
        var cow = farm.Cow();
        KeepUntilAsleep(player, farm, cow);

        var asleep = player.Await(() => FarmView.BubbleOver(cow.EntityId), "the sleeping sign");
        player.WaitUntil(() => FarmView.Showing(asleep) == "Asleep", "the cow to fall asleep");
        player.Tap(asleep.ItemTransform!);
        player.Await(
            () => HeadlessPlayer.Shown<AnimalExhaustedView>(),
            "the offer to wake the cow"
        );

        // Escape puts the offer away and nothing else: the island stays in play, with no question to leave.
        player.Press(Engine.Desktop.Input.Key.Escape);
        player.WaitUntil(
            () => HeadlessPlayer.Shown<AnimalExhaustedView>() is null,
            "Escape to put the offer away"
        );
        player.Step(ScreenSettles);
        Assert.Null(HeadlessPlayer.Shown<ExitGameView>());

        player.Tap(asleep.ItemTransform!);
        var offer = player.Await(
            () => HeadlessPlayer.Shown<AnimalExhaustedView>(),
            "the offer to wake the cow again"
        );
        var wake = offer.ReviveButton!.SceneObject.GetRect();
        player.WaitUntil(() => HeadlessPlayer.TakesTaps(wake), "the wake button to take taps");
        var price = Stage(player).Animal.GetPriceToReviveAnimal(Key.Cow);
        var before = farm.Held(price.ZoneType);
        player.Tap(wake);
        player.WaitUntil(
            () => StateOf(player, cow) != ZoneAnimalInfo.AnimalState.Sleeping,
            "the cow to wake"
        );
        Assert.Equal(before - price.Value, farm.Held(price.ZoneType));
        player.WaitUntil(
            () => HeadlessPlayer.Shown<AnimalExhaustedView>() is null,
            "the offer to go once paid"
        );
        player.ThrowIfErrors();
    }

    // Frames in which a screen opened by a key press would have shown.
    private const int ScreenSettles = 30;

    // Enough coins to wake it, and wheat for every meal up to its gift.
    private const int Coins = 500;
    private const int Wheat = 20;

    // Meals, waits and collections before the gift; more and the cow never tires.
    private const int MostRounds = 40;

    // Feeds the cow from a tap on it while it is hungry, and collects from its bubble, until its gift sends it to sleep.
    private static void KeepUntilAsleep(
        HeadlessPlayer player,
        FarmView farm,
        WorldObjectComponent cow
    )
    {
        var (trough, other) = farm.Troughs();
        for (var round = 0; round < MostRounds; round++)
        {
            switch (StateOf(player, cow))
            {
                case ZoneAnimalInfo.AnimalState.Sleeping:
                    return;
                case ZoneAnimalInfo.AnimalState.NoFeed:
                    // Wherever the walk to collect left the view, the troughs show above the tray.
                    player.Tap(cow.SceneObject);
                    var panel = farm.WaitForPanel();
                    player.WaitUntil(
                        () => player.GameCamera?.IsCurrentlyMovingToTarget() != true,
                        "the camera to come to rest"
                    );
                    farm.AssertShownAbove(panel, trough.SceneObject, other.SceneObject);
                    player.DragThrough(
                        farm.PointOf(panel.Cards.Single(card => card.ZoneType == Key.Wheat)),
                        player.DragPointOf(trough.SceneObject),
                        player.DragPointOf(other.SceneObject)
                    );
                    player.WaitUntil(() => !farm.PanelOpen, "the panel to close after the meal");
                    break;
                case ZoneAnimalInfo.AnimalState.Producing:
                    player.Wait(MilkTakes);
                    break;
                default:
                    var (state, gifts) = (StateOf(player, cow), Gifts(player, cow));
                    var bubble = player.Await(
                        () => FarmView.BubbleOver(cow.EntityId),
                        "the cow's bubble"
                    );
                    player.Tap(bubble.ItemTransform!);
                    player.WaitUntil(
                        () => StateOf(player, cow) != state || Gifts(player, cow) != gifts,
                        "the tap on the bubble to collect"
                    );
                    break;
            }
        }
        throw new PlaythroughException($"The cow is still awake after {MostRounds} rounds");
    }

    private static ZoneAnimalInfo.AnimalState StateOf(
        HeadlessPlayer player,
        WorldObjectComponent cow
    ) => Info(player, cow).State;

    private static int Gifts(HeadlessPlayer player, WorldObjectComponent cow) =>
        Info(player, cow).GiftCounter;

    private static ZoneAnimalInfo Info(HeadlessPlayer player, WorldObjectComponent cow) =>
        Stage(player).Animal.GetInfo(cow.EntityId, player.Game.Main.TimeService.GetDateTimeNow());

    private static ZoneSimulation.Simulation.IZoneStageDataProvider Stage(HeadlessPlayer player) =>
        player.Game.Main.ZoneInfoService.Stage!;
}
