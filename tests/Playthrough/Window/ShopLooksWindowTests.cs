/*
 * Opens the shop by a published command, then goes by pointer to the gem offers, a purchase notice
 * and back to the shop. It takes the loop, screen and window directly, so it builds its own hand
 * and its own Look, and hands the gathered faults back to LooksWindow.Run.
 */
using Brindor.Engine.Scenes;
using Brindor.Game.Shops;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Brindor.WindowTesting;
using static Brindor.Game.Hud.States.MainHudState;

namespace Brindor.Playthrough.Window;

/// <summary>The shop and the gem offers it opens, pressed through with the pointer in a window of each size.</summary>
[Collection(ProcessStatics.Name)]
public sealed class ShopLooksWindowTests
{
    private const string Title = "Brindor shop";

    // Time for a screen to open and its pictures to arrive.
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(1.5);

    [SkippableTheory]
    [InlineData(1024, 576)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_gem_offers_open_over_the_shop_with_nothing_pressed_over_anything_else(
        int width,
        int height
    ) =>
        LooksWindow.Run(
            width,
            height,
            Title,
            (loop, screen, window) =>
            {
                var faults = new List<string>();
                var hand = new WindowHand(loop, screen, window, height);
                void Look<TScreen>(string name)
                    where TScreen : Component
                {
                    // The order matters: the view must exist before it can settle, and both
                    // picture and check should meet it at rest. They share the name, as in
                    // "shop-1024x576" and "shop: ...".
                    loop.WaitUntil(_ => Finding.Shown<TScreen>() is not null, name);
                    loop.Settle(Settle);
                    Screenshot.Take(screen, window, $"{name}-{width}x{height}");
                    faults.AddRange(
                        loop.Read(_ => ScreenCheck.Faults<TScreen>(width, height))
                            .Select(fault => $"{name}: {fault}")
                    );
                }

                // Read serves here to act on the game from within its loop; the returned true only
                // satisfies its need for a result.
                loop.Read(g =>
                {
                    g.Game.Main.MessageHub.Publish(
                        new OpenUiCommand(g.Game.Screens.HardCurrencyShopUi!)
                    );
                    return true;
                });
                Look<CoinShopView>("shop");
                hand.Tap(() => Finding.Element<CoinShopView>("Gems"), "the shop's gems button");
                Look<CashShopView>("gems");
                hand.Tap(
                    () =>
                        Finding.Shown<CashShopView>() is { } gems
                            ? HeadlessPlayer.FindOnScreen(
                                "Buy",
                                HeadlessPlayer.FindOnScreen("Offer1", gems.SceneObject)?.SceneObject
                            )
                            : null,
                    "the middle offer's buy button"
                );
                // The offers were already showing, so only the settling gives the notice time to
                // appear.
                Look<CashShopView>("gems-notice");
                hand.Tap(() => Finding.Element<CashShopView>("Close"), "the offers' close button");
                // No tap comes between these waits: closing the offers alone must leave the shop
                // showing.
                loop.WaitUntil(_ => Finding.Shown<CashShopView>() is null, "the offers to close");
                loop.WaitUntil(_ => Finding.Shown<CoinShopView>() is not null, "the shop beneath");
                return faults;
            }
        );
}
