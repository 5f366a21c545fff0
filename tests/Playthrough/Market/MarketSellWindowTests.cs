using Brindor.Game.Market;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Brindor.ZoneSimulation.Data;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Market;

/// <summary>
/// In a real window, by pointer: wood sold at the market, and sold again once the prize bubble has shut and the
/// sell button is ready again.
/// </summary>
[Collection(ProcessStatics.Name)]
public sealed class MarketSellWindowTests
{
    private const string Title = "Brindor market selling";

    [SkippableTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 576)]
    public void Wood_sells_twice_in_a_row_by_pointer(int width, int height)
    {
        LooksWindow.Run(
            width,
            height,
            Title,
            looks =>
            {
                var hand = looks.Hand;
                var loop = looks.Loop;
                hand.Tap(() => HeadlessPlayer.FindOnScreen("TradingMarket"), "the market button");
                loop.WaitUntil(_ => Finding.Shown<MarketScreenView>() is not null, "the market");
                hand.Tap(() => HeadlessPlayer.FindOnScreen("SellChoiceButton"), "sell");
                hand.Tap(() => HeadlessPlayer.FindOnScreen("ItemBarn"), "the barn's tab");
                hand.Tap(() => HeadlessPlayer.FindOnScreen(nameof(Key.Wood)), "the wood");
                // Half the wood is offered; what is left still holds that amount, so it goes too.
                foreach (var left in new[] { 10, 0 })
                {
                    loop.WaitUntil(
                        _ => Selling()?.SellButton?.Interactable == true,
                        "the sell button to be ready"
                    );
                    hand.Tap(() => HeadlessPlayer.FindOnScreen("SellButton"), "the sell button");
                    loop.WaitUntil(g => Wood(g) == left, $"{left} wood to be left");
                }
            },
            new SettledIslander(3, 100, 10, new ZoneIntData(Key.Wood, 20))
        );
    }

    private static MarketSellingView? Selling() => Finding.Shown<MarketScreenView>()?.SellingView;

    private static int Wood(WindowGame game) =>
        game.Game.Main.ZoneInfoService.Player!.Items.GetAmount(
            Key.Wood,
            game.Game.Main.TimeService.GetDateTimeNow()
        );
}
