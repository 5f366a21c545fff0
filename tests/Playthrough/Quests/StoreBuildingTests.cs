/*
 * Taps buildings in the village of a fresh headless game and checks which screen each one opens.
 * Each test waits until the game is playable, finds its building by zone type and closes the
 * screen before opening it again, so a later check cannot be met by a screen left over from an
 * earlier one.
 */
using Brindor.Game.Market;
using Brindor.Game.Storage;
using Brindor.Playthrough.Driver;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Quests;

/// <summary>The village's silo and barn open the storage on its first tab, and its stall the market.</summary>
public sealed class StoreBuildingTests
{
    [Fact]
    public void A_tap_on_the_barn_or_the_silo_opens_the_storage_on_its_first_tab()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");

        // The barn's own tab is not the first, so a barn tap that chose its tab would fail the
        // check for 0. Its second turn repeats the tap after the storage has been opened and
        // closed twice.
        foreach (var store in (Key[])[Key.Barn, Key.Silo, Key.Barn])
        {
            // Single throws unless the village has exactly one building of the type.
            var building = player
                .Game.Main.GameWorldReferenceService.GetAllWorldReferencesOfType(store)
                .Single();
            player.Tap(building.SceneObject);
            var screen = player
                .Find("ItemBarn")
                .SceneObject.GetComponentInParent<StorageScreenView>()!;
            // Lets the game run on before the check, so a tab change shortly after opening would
            // be caught too.
            player.Step(10);
            Assert.Equal(0, screen.SelectedTab);
            player.Tap(player.Find("Close", screen.SceneObject));
            player.WaitUntil(
                () => HeadlessPlayer.FindOnScreen("ItemBarn") is null,
                "the storage to close"
            );
        }
        player.ThrowIfErrors();
    }

    [Fact]
    public void A_tap_on_the_market_stall_opens_the_market_for_it_and_the_hud_button_still_opens_it()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var main = player.Game.Main;
        var stall = main
            .GameWorldReferenceService.GetAllWorldReferencesOfType(Key.MarketStall)
            .Single();

        player.Tap(stall.SceneObject);
        var market = player.Await(() => HeadlessPlayer.Shown<MarketScreenView>(), "the market");
        Assert.Equal(MarketScreenView.MarketScreen.Choice, market.Shown);
        player.Press(Brindor.Engine.Desktop.Input.Key.Escape);
        // Without this wait, the Await after the HUD button could find the market the stall
        // opened.
        player.WaitUntil(
            () => HeadlessPlayer.Shown<MarketScreenView>() is null,
            "the market to close"
        );

        player.TapHudButton(player.Game.Screens.TypeOf(Game.Market.MarketScreens.TradingMarket));
        player.Await(() => HeadlessPlayer.Shown<MarketScreenView>(), "the market from the HUD");
        player.ThrowIfErrors();
    }
}
