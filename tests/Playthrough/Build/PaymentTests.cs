/*
 * Confirms the same dairy placement twice with one plank in store: the first attempt is abandoned
 * at the pop-up, the second is paid for. Balances read at the start serve as the baseline for
 * both, so the first attempt must leave them untouched for the second to add up.
 */
using Brindor.Game.UI.Hud;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using static Brindor.Playthrough.Build.Builder;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;
using Tab = Brindor.Game.Modes.BuildMenu.MarketScreenView.TabType;

namespace Brindor.Playthrough.Build;

/// <summary>A building costs more planks than the store holds: the missing-resources pop-up offers gems for the rest.</summary>
public sealed class PaymentTests
{
    [Fact]
    public void Short_of_planks_the_player_first_closes_the_pop_up_and_then_pays_the_rest_in_gems()
    {
        using var player = HeadlessPlayer.StartWith(
            new SettledIslander(5, 2000, 50, Of(Key.Planks, 1))
        );
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var main = player.Game.Main;
        var info = main.ZoneInfoService;
        // Both balances are taken before placing starts, as anything spent later is measured
        // against them.
        var gems = info.Player!.HardCurrency.GetAmount();
        var coins = info.Player.SoftCurrency.GetAmount();

        var panel = player.StartPlacing(Tab.ProductionBuildings, Key.Dairy);

        player.TapPanelButton(panel, "Confirm");
        var missing = player.MissingResources();
        player.WaitUntil(() => missing.ActiveItems.Count > 0, "the missing planks to be listed");
        var row = Assert.Single(missing.ActiveItems);
        Assert.Equal(Key.Planks, row.Image!.ZoneType);
        // The row shows the shortfall and not the price: the dairy takes 2 planks, 1 is in store,
        // so 1 is missing.
        Assert.Equal("1", row.Amount!.Text);
        player.TapPanelButton(missing, "Close");
        player.WaitUntil(
            () =>
                ScreenFinder.Find<Brindor.Game.Payments.MissingResources.MissingResourcesPopUp>()
                    is null,
            "the pop-up to close"
        );
        // Backing out must cost nothing: no dairy, the same gems and the one plank still there.
        Assert.Empty(info.Stage!.ZoneType.GetAll(Key.Dairy));
        Assert.Equal(gems, info.Player.HardCurrency.GetAmount());
        Assert.Equal(1, info.Stage.Storage.GetAmount(Key.Planks));

        // Closing the pop-up leaves the placement open, so the same panel can be confirmed again
        // without dragging out a new dairy.
        player.TapPanelButton(panel, "Confirm");
        missing = player.MissingResources();
        player.TapPanelButton(missing, "Buy");
        // Buying with gems asks once more, and the dairy appears only after this is answered.
        var question = player.Await(
            () => ScreenFinder.Find<PremiumConfirmView>(),
            "the question about the gems"
        );
        player.TapPanelButton(question, "Yes");
        player.WaitUntil(
            () => info.Stage!.ZoneType.GetAll(Key.Dairy).Count == 1,
            "the dairy to be bought"
        );
        // Only a drop in gems is checked, so a changed exchange rate does not break the test. The
        // coin price is exact at 150, and the stored plank goes too, leaving 0.
        Assert.True(info.Player.HardCurrency.GetAmount() < gems);
        Assert.Equal(coins - 150, info.Player.SoftCurrency.GetAmount());
        Assert.Equal(0, info.Stage.Storage.GetAmount(Key.Planks));
        Assert.True(player.Close(), "Some actions stayed unsent when the game closed");
        player.ThrowIfErrors();
    }
}
