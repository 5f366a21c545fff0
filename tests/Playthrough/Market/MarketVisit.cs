using Brindor.Engine.UI;
using Brindor.Game.Market;
using Brindor.Game.Network.Events;
using Brindor.Game.UI.Hud;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Brindor.ZoneSimulation.Data;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Market;

/// <summary>The steps a player takes in and around the market, shared by its playthroughs.</summary>
internal static class MarketVisit
{
    /// <summary>A player of some standing with a purse, gems and a barn of goods the market buys.</summary>
    public static HeadlessPlayer Trader(params ZoneIntData[] extra)
    {
        var player = HeadlessPlayer.StartWith(
            new SettledIslander(
                3,
                500,
                100,
                [
                    new(Key.Wood, 20),
                    new(Key.Stone, 5),
                    new(Key.Berries, 3),
                    new(Key.Bread, 2),
                    new(Key.Milk, 2),
                    new(Key.Cheese, 2),
                    new(Key.Apple, 4),
                    new(Key.Planks, 3),
                    new(Key.SharpAxe, 1),
                    new(Key.AppleJuice, 1),
                    .. extra,
                ]
            )
        );
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        return player;
    }

    /// <summary>Taps the HUD's trade button and waits for the market's choice page.</summary>
    public static MarketScreenView Open(HeadlessPlayer player)
    {
        var hud = player.Find("HudTradingMarket");
        player.Tap(player.Find("TradingMarket", hud.SceneObject));
        var screen = player.Find("MarketScreen").SceneObject.GetComponent<MarketScreenView>()!;
        player.Find("Choice", screen.SceneObject);
        return screen;
    }

    /// <summary>Opens the market's sell page on the barn's tab.</summary>
    public static MarketSellingView OpenBarn(HeadlessPlayer player)
    {
        var screen = Open(player);
        player.Tap(player.Find("SellChoiceButton", screen.SceneObject));
        var selling = screen.SellingView!;
        player.Tap(player.Find("ItemBarn", selling.SceneObject));
        player.WaitUntil(
            () => selling.SelectedTab == MarketSellingView.StorageCategory.Barn,
            "the barn's tab"
        );
        return selling;
    }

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

    public static void WaitClosed(HeadlessPlayer player, string root, string what) =>
        player.WaitUntil(() => HeadlessPlayer.FindOnScreen(root) is null, what);

    /// <summary>Reloads from the backend, which replayed every action, and answers what it then reads.</summary>
    public static T AfterReload<T>(HeadlessPlayer player, Func<T> read)
    {
        player.Step(30);
        player.Game.Main.MessageHub.Publish(new RestartGameEvent());
        player.Step();
        player.WaitUntil(
            () => player.Playable.TimesPlayable == 2,
            "the game to reload from the backend"
        );
        return read();
    }

    public static bool Pressable(RectTransform element) =>
        element.SceneObject.GetComponent<Selectable>()?.IsInteractable() == true;
}
