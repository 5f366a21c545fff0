using Brindor.Backend.Design;
using Brindor.Content.Shells.Visuals;
using Brindor.Engine.Animation;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Network.Events;
using Brindor.Game.Production;
using Brindor.Game.UI.Hud;
using Brindor.Game.Views.Buildings;
using Brindor.Playthrough.Driver;
using Brindor.ZoneSimulation.Ids;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Produce;

/// <summary>Steps the producing playthroughs share: a new player at the ready, the gem question, a reload.</summary>
internal static class Producing
{
    public static HeadlessPlayer Playing(IZoneDesign? design = null)
    {
        var player = design is null
            ? HeadlessPlayer.StartFresh()
            : HeadlessPlayer.StartWith(design);
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        player.Step(30);
        return player;
    }

    /// <summary>Says yes to the gem question once it shows.</summary>
    public static void Confirm(HeadlessPlayer player)
    {
        player.WaitUntil(
            () => HeadlessPlayer.Shown<PremiumConfirmView>() is not null,
            "the gem question"
        );
        player.Tap(
            HeadlessPlayer.Shown<PremiumConfirmView>()!.ConfirmButton!.SceneObject.GetRect()
        );
    }

    /// <summary>
    /// Once the backend has every action, a restart loads the zone it saved: <paramref name="read"/> must give
    /// what the client had. A reload takes the backend's clock, which the test's quick frames have run ahead of,
    /// so the reloaded game first catches up with the moment read before.
    /// </summary>
    public static void SameAfterReload<T>(HeadlessPlayer player, Func<T> read)
    {
        player.Step(30);
        player.WaitUntil(
            () => !player.Game.Main.ZoneActionQueueService.HasQueuedActions,
            "every action to reach the backend"
        );
        var before = read();
        var clock = player.Game.Main.TimeService.GetDateTimeNow();
        var times = player.Playable.TimesPlayable;
        player.Game.Main.MessageHub.Publish(new RestartGameEvent());
        player.Step();
        player.WaitUntil(
            () => player.Playable.TimesPlayable == times + 1,
            "the game to reload from the backend"
        );
        var behind = clock - player.Game.Main.TimeService.GetDateTimeNow();
        if (behind > TimeSpan.Zero)
            player.Wait(behind + TimeSpan.FromSeconds(1));
        Assert.Equal(before, read());
        player.ThrowIfErrors();
    }

    public static SceneObject Bakery(HeadlessPlayer player) =>
        player
            .Game.Main.GameWorldReferenceService.GetAllWorldReferencesOfType(Key.Bakery)[0]
            .SceneObject;

    public static EntityId BakeryId(HeadlessPlayer player) =>
        player
            .Game.Main.GameWorldReferenceService.GetAllWorldReferencesOfType(Key.Bakery)[0]
            .EntityId;

    /// <summary>The animator a production building's visual works by.</summary>
    public static Animator Workshop(SceneObject building) =>
        building.GetComponentInChildren<AnimatedBuildingView>()!.BuildingAnimator!;

    /// <summary>Whether the workshop's animator is at <paramref name="activity"/> and plays its working clip.</summary>
    public static bool Works(Animator workshop, int activity) =>
        Plays(workshop, activity, WorkshopAnimation.WorkState);

    /// <summary>Whether the workshop's animator is at <paramref name="activity"/> and plays its resting clip.</summary>
    public static bool Rests(Animator workshop, int activity) =>
        Plays(workshop, activity, WorkshopAnimation.RestState);

    private static bool Plays(Animator workshop, int activity, string state) =>
        workshop.GetInteger("Activity") == activity
        && workshop.GetCurrentStateInfo(0).IsName(state);

    /// <summary>Taps the building and waits until its production screen has opened and takes taps.</summary>
    public static ProductionScreenView OpenProductionScreen(
        HeadlessPlayer player,
        SceneObject building
    )
    {
        player.Tap(building);
        player.WaitUntil(
            () =>
                HeadlessPlayer.Shown<ProductionScreenView>() is { } shown
                && HeadlessPlayer.TakesTaps(shown.CloseScreenButtons[0].SceneObject.GetRect())
                // The panel has grown into place.
                && shown.OpenAnimation?.Playing != true,
            $"the production screen of {building.Name}"
        );
        return HeadlessPlayer.Shown<ProductionScreenView>()!;
    }

    /// <summary>Drags the first recipe card onto the main slot and lets go there.</summary>
    public static void DragCardToMainSlot(HeadlessPlayer player, ProductionScreenView screen)
    {
        var from = HeadlessPlayer.ScreenPointOf(screen.Recipes[0].Draggable!.SceneObject.GetRect());
        var to = HeadlessPlayer.ScreenPointOf(screen.MainSlot!.SceneObject.GetRect());
        player.Drag(from, to);
        player.Step(5);
        // Let go, the card is back in its row.
        Assert.Equal(
            from,
            HeadlessPlayer.ScreenPointOf(screen.Recipes[0].Draggable!.SceneObject.GetRect())
        );
    }

    /// <summary>Taps the screen's close button and waits until it has gone.</summary>
    public static void CloseProductionScreen(HeadlessPlayer player, ProductionScreenView screen)
    {
        player.Tap(screen.CloseScreenButtons[0].SceneObject.GetRect());
        player.WaitUntil(
            () => HeadlessPlayer.Shown<ProductionScreenView>() is null,
            "the production screen to close"
        );
    }

    public static int Storage(HeadlessPlayer player, Key item) =>
        player.Game.Main.ZoneInfoService.Stage!.Storage.GetAmount(item);

    public static int Gems(HeadlessPlayer player) =>
        player.Game.Main.ZoneInfoService.Player!.HardCurrency.GetAmount();

    /// <summary>
    /// Buys the missing wheat with gems and drags the bread into the oven: the new player has no wheat, so the
    /// recipe's panel offers it for gems.
    /// </summary>
    public static void BuyWheatAndBake(HeadlessPlayer player, ProductionScreenView screen)
    {
        var card = screen.Recipes[0];
        Assert.Equal(Key.Bread, card.CurrentRecipe);
        Assert.NotNull(card.Icon!.Sprite);
        player.Tap(card.Draggable!.SceneObject.GetRect());
        player.WaitUntil(
            () => screen.BuyMissingResources!.ActiveInHierarchy,
            "the offer to buy the wheat"
        );
        var gems = Gems(player);
        var price = screen.BuyMissingResourcesButton!.PremiumPrice;
        player.Tap(screen.BuyMissingResourcesButton.SceneObject.GetRect());
        Confirm(player);
        player.WaitUntil(() => Storage(player, Key.Wheat) == 2, "the wheat to be bought");
        Assert.Equal(gems - price, Gems(player));

        DragCardToMainSlot(player, screen);
        player.WaitUntil(
            () => screen.MainSlot!.State == ProductionScreenView.SlotState.Filled,
            "the bread to go into the oven"
        );
    }

    /// <summary>Clears the bush and the two oaks that hide the pasture, as a new player does first.</summary>
    public static void OpenThePasture(HeadlessPlayer player)
    {
        player.Step(30);
        foreach (var type in new[] { Key.BerryBush, Key.OakTree, Key.OakTree })
            Clear(player, type);
    }

    // Each clearing costs energy: the first tap shows the price, the second sends the character to work.
    public static void Clear(HeadlessPlayer player, Key type)
    {
        var target = Objects(player, type)[0];
        var before = Objects(player, type).Count;
        new WorldWatch(player).TapToClear(
            target.GetComponent<Brindor.Game.World.Objects.WorldObjectComponent>()!.EntityId
        );
        player.WaitUntil(() => Objects(player, type).Count < before, $"a {type} to be cleared");
        player.Step(30);
    }

    public static List<SceneObject> Objects(HeadlessPlayer player, Key type)
    {
        var world = player.Game.Main.GameWorldReferenceService;
        return world.HasWorldReference(type)
            ? [.. world.GetAllWorldReferencesOfType(type).Select(o => o.SceneObject)]
            : [];
    }
}
