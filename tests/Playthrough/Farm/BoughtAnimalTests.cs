using Brindor.Engine.UI;
using Brindor.Game.Animals.Views;
using Brindor.Game.Farming.Modes;
using Brindor.Game.Guidance;
using Brindor.Game.Hud.Buttons;
using Brindor.Game.Modes.BuildMenu;
using Brindor.Playthrough.Build;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using static Brindor.Playthrough.Build.Builder;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;
using Tab = Brindor.Game.Modes.BuildMenu.MarketScreenView.TabType;

namespace Brindor.Playthrough.Farm;

/// <summary>
/// A player buys a cow, a hen or a sheep in the build menu, sees it set down by its feeders, drags the crop its
/// feed is made of over the empty feeders and collects what the fed animal gives.
/// </summary>
public sealed class BoughtAnimalTests
{
    private const int Coins = 2000;

    // Where both the hen and the sheep can be bought.
    private const int Level = 11;
    private const int Crops = 4;

    public static TheoryData<Key, int, Key, Key, Key, Key, int> Animals =>
        new()
        {
            // Animal, its price, its feeder, what its feed is made of and the feed, what it gives, and seconds past that.
            { Key.Cow, 80, Key.Trough, Key.Wheat, Key.CowFeed, Key.Milk, 125 },
            { Key.Chicken, 60, Key.ChickenFeeder, Key.Bread, Key.ChickenFeed, Key.Egg, 95 },
            { Key.Sheep, 100, Key.HayRack, Key.Carrot, Key.SheepFeed, Key.Wool, 185 },
        };

    // The pasture and the meadow keep an animal of each kind, so the two eat a filling at once and the first feeder
    // reads empty again while the drag goes on: one pass still fills each feeder once.
    [Theory]
    [MemberData(nameof(Animals))]
    public void An_animal_bought_in_the_build_menu_asks_for_feed_eats_the_crop_dragged_into_its_feeders_and_gives_its_good(
        Key animal,
        int price,
        Key feeder,
        Key crop,
        Key feed,
        Key good,
        int takes
    )
    {
        using var player = HeadlessPlayer.StartWith(
            new SettledIslander(Level, Coins, 50, Of(crop, Crops))
        );
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var main = player.Game.Main;
        var farm = new FarmView(player);
        // Hens and sheep come to stand in the meadow, behind the pasture and the rock in the lane.
        farm.OpenTheMeadow();

        // The meadow keeps a hen and a sheep of its own.
        var kept = main.ZoneInfoService.Stage!.ZoneType.GetAll(animal).ToHashSet();
        // Clearing the way paid a little.
        var coins = farm.Held(Key.SoftCurrency);
        var menu = player.OpenBuildMenu();
        player.Tap(player.OpenCategory(menu, Tab.Animals, animal).SceneObject.GetRect());
        var panel = player.ConfirmPanel();
        player.WaitUntil(() => panel.TickButton!.Interactable, $"the {animal} to be offered");
        player.TapPanelButton(panel, "Confirm");
        player.WaitUntil(
            () => main.ZoneInfoService.Stage!.ZoneType.GetAll(animal).Count == kept.Count + 1,
            $"the {animal} to be bought"
        );
        Assert.Equal(coins - price, farm.Held(Key.SoftCurrency));
        // The next one is offered at once; the player has one for now.
        var next = player.ConfirmPanel();
        player.TapPanelButton(next, "Cancel");
        player.WaitUntil(
            () => HeadlessPlayer.Shown<ConfirmPanelView>() is null,
            "the offer of another to go"
        );

        var bought = player.WorldObjectOf(
            main.ZoneInfoService.Stage!.ZoneType.GetAll(animal).Single(id => !kept.Contains(id))
        );
        // The world keeps it with everything else that stands there, so a close-up fades it as it fades the rest.
        Assert.Same(bought.SceneObject, main.WorldAssetService.GetWorldObject(bought.EntityId));
        var bubble = player.Await(() => FarmView.BubbleOver(bought.EntityId), "its bubble");
        Assert.Equal("Missing feed", FarmView.Showing(bubble));
        Assert.Equal(feed, bubble.FeedTypeImage!.ZoneType);

        var feeders = main
            .GameWorldReferenceService.GetAllWorldReferencesOfType(feeder)
            .OrderBy(slot => slot.EntityId.Id)
            .ToList();
        Assert.Equal(2, feeders.Count);
        var shown = feeders
            .Select(slot => slot.SceneObject.GetComponentInChildren<FeedingSlotView>()!)
            .ToList();
        Assert.All(shown, view => Assert.False(view.Feed!.ActiveInHierarchy));

        player.Tap(feeders[0].SceneObject);
        var feeding = farm.WaitForPanel();
        Assert.Equal(CropFarmingState.CropFarmingMode.Feeding, feeding.Mode);
        var card = Assert.Single(feeding.Cards, c => c.ZoneType == crop);
        player.DragThrough(
            farm.PointOf(card),
            player.DragPointOf(feeders[0].SceneObject),
            player.DragPointOf(feeders[1].SceneObject)
        );
        player.WaitUntil(
            () => farm.Held(crop) == Crops - 2,
            "both feeders to be filled by the one drag"
        );
        // It may start on one feeder at once; the other still shows its feed.
        player.WaitUntil(
            () => shown.Any(view => view.Feed!.ActiveInHierarchy),
            "the feed to show in a feeder"
        );
        player.WaitUntil(
            () => FarmView.BubbleOver(bought.EntityId) is null,
            "the animal to eat in peace"
        );
        player.WaitUntil(() => !farm.PanelOpen, "the panel to close once the crop is let go");

        player.Wait(TimeSpan.FromSeconds(takes));
        bubble = player.Await(() => FarmView.BubbleOver(bought.EntityId), $"the {good} to show");
        Assert.Equal("Waiting products", FarmView.Showing(bubble));
        Assert.Contains(
            bubble.CollectIconImages,
            icon => icon.SceneObject.ActiveInHierarchy && icon.ZoneType == good
        );
        player.Tap(bought.SceneObject);
        player.WaitUntil(() => farm.Held(good) > 0, $"the {good} to arrive");
        player.WaitUntil(
            () => !main.ZoneActionQueueService.HasQueuedActions,
            "every action to reach the backend"
        );
        player.ThrowIfErrors();
    }

    // The hen's spots lie in the meadow behind the rock in the lane: before the way is cleared nothing is offered or
    // paid, and the player is guided towards the hidden feeders.
    [Fact]
    public void A_hen_chosen_while_the_meadow_is_hidden_costs_nothing_and_guides_the_player_towards_its_feeders()
    {
        using var player = Breeder(Key.Bread);
        var main = player.Game.Main;
        var farm = new FarmView(player);
        var hens = main.ZoneInfoService.Stage!.ZoneType.GetAll(Key.Chicken).Count;
        var coins = farm.Held(Key.SoftCurrency);

        var menu = player.OpenBuildMenu();
        player.Tap(player.OpenCategory(menu, Tab.Animals, Key.Chicken).SceneObject.GetRect());

        player.WaitUntil(
            () => main.DeepLinkGuidanceService.CurrentGuidance.Response != default,
            "the guidance towards the feeders"
        );
        var guidance = main.DeepLinkGuidanceService.CurrentGuidance;
        Assert.Equal(GuidanceResponse.FoundInStageHidden, guidance.Response);
        var feeders = main.ZoneInfoService.Stage!.ZoneType.GetAll(Key.ChickenFeeder);
        Assert.All(
            guidance.TargetLocations ?? [],
            target => Assert.Contains(target.Location.EntityId, feeders)
        );
        Assert.NotEmpty(guidance.TargetLocations ?? []);
        Assert.Null(HeadlessPlayer.Shown<ConfirmPanelView>());
        Assert.Equal(hens, main.ZoneInfoService.Stage!.ZoneType.GetAll(Key.Chicken).Count);
        Assert.Equal(coins, farm.Held(Key.SoftCurrency));
        player.ThrowIfErrors();
    }

    // A player who may buy every kind of animal and holds some of one crop.
    private static HeadlessPlayer Breeder(Key crop)
    {
        var player = HeadlessPlayer.StartWith(
            new SettledIslander(Level, Coins, 50, Of(crop, Crops))
        );
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        return player;
    }

    // The panel's cancel puts the offer away, and nothing is bought.
    [Fact]
    public void Cancel_puts_away_an_animal_offered_in_the_build_menu_and_brings_the_hud_back()
    {
        using var player = Breeder(Key.Corn);
        var main = player.Game.Main;
        var farm = new FarmView(player);
        farm.OpenTheMeadow();
        var hens = main.ZoneInfoService.Stage!.ZoneType.GetAll(Key.Chicken).Count;
        var coins = farm.Held(Key.SoftCurrency);

        var menu = player.OpenBuildMenu();
        player.Tap(player.OpenCategory(menu, Tab.Animals, Key.Chicken).SceneObject.GetRect());
        var panel = player.ConfirmPanel();
        player.WaitUntil(() => panel.TickButton!.Interactable, "the hen to be offered");
        player.Tap(panel.XButton!.SceneObject.GetRect());

        player.WaitUntil(() => HeadlessPlayer.Shown<ConfirmPanelView>() is null, "the offer to go");
        player.WaitUntil(
            () =>
                Finding.Element<HudScreenButtonView>("Storage") is { } storage
                && HeadlessPlayer.TakesTaps(storage),
            "the HUD to take taps again"
        );
        Assert.Equal(hens, main.ZoneInfoService.Stage!.ZoneType.GetAll(Key.Chicken).Count);
        Assert.Equal(coins, farm.Held(Key.SoftCurrency));
        player.ThrowIfErrors();
    }
}
