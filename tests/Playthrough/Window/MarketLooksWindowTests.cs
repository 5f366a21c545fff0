/*
 * Walks through the market's choice, buy and sell pages and then the collections, checking each in
 * a real window. Screens are opened and closed by commands on the message hub, and the market's
 * pages are switched on the view itself. Look settles, takes a screenshot and adds what
 * ScreenCheck finds to one shared list, which goes back to LooksWindow.Run at the end, so a fault
 * on one page does not keep the later ones from being checked.
 */
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Collections;
using Brindor.Game.Localization.Components;
using Brindor.Game.Market;
using Brindor.Game.UI.Screens;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Brindor.WindowTesting;
using static Brindor.Game.Hud.States.MainHudState;

namespace Brindor.Playthrough.Window;

/// <summary>The market's pages and the collections drawn in a window at the smallest size and at full HD.</summary>
[Collection(ProcessStatics.Name)]
public sealed class MarketLooksWindowTests
{
    private const string Title = "Brindor market";

    // Time for a screen to open and its pictures to arrive.
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(1.5);

    // The shine along a green button's top, in the button's own units.
    private const float ButtonShine = 24;

    [SkippableTheory]
    [InlineData(1024, 576)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_market_and_collections_show_their_texts_and_icons_inside_their_boxes(
        int width,
        int height
    )
    {
        LooksWindow.Run(
            width,
            height,
            Title,
            (loop, screen, window) =>
            {
                var faults = new List<string>();

                Open(loop, g => g.Game.Screens.TypeOf(Game.Market.MarketScreens.TradingMarket)!);
                loop.WaitUntil(_ => Finding.Shown<MarketScreenView>() is not null, "the market");
                // The window's size is part of each picture's name, which keeps the three sizes
                // apart.
                Look<MarketScreenView>(
                    loop,
                    screen,
                    window,
                    $"market-choice-{width}x{height}",
                    faults
                );
                foreach (
                    var page in (MarketScreenView.MarketScreen[])
                        [MarketScreenView.MarketScreen.Buy, MarketScreenView.MarketScreen.Sell]
                )
                {
                    // The selling page is opened before its view is asked for the barn's goods.
                    // Read wants a function with a result, and the true it gets is not used.
                    loop.Read(_ =>
                    {
                        var market = Finding.Shown<MarketScreenView>()!;
                        market.OpenScreen(page);
                        if (page == MarketScreenView.MarketScreen.Sell)
                        {
                            market.SellingView!.SwitchToBarn();
                        }
                        return true;
                    });
                    Look<MarketScreenView>(
                        loop,
                        screen,
                        window,
                        $"market-{page}-{width}x{height}",
                        faults
                    );
                    // The refresh button belongs to the buying view, so its caption is checked
                    // only while that page is open.
                    if (page == MarketScreenView.MarketScreen.Buy)
                        faults.AddRange(loop.Read(_ => RefreshCaptionOffTheShine()));
                }
                // The market is closed, and given time to go, before the collections open, so that
                // their picture is not taken with the market still up.
                Close(loop, g => g.Game.Screens.TypeOf(Game.Market.MarketScreens.TradingMarket)!);

                Open(loop, g => g.Game.Screens.CollectionsScreenUi!);
                loop.WaitUntil(
                    _ => Finding.Shown<CollectionsView>() is not null,
                    "the collections"
                );
                Look<CollectionsView>(
                    loop,
                    screen,
                    window,
                    $"collections-{width}x{height}",
                    faults
                );
                Close(loop, g => g.Game.Screens.CollectionsScreenUi!);

                return faults;
            }
        );
    }

    // White on the pale shine along a green button's top reads poorly: the refresh button's words stand below it.
    private static List<string> RefreshCaptionOffTheShine()
    {
        var button = Finding.Shown<MarketScreenView>()!.BuyingView!.ForceRefreshButton!.SceneObject;
        // The caption is found by its localization key, so the check does not depend on the
        // wording shown. First throws if no label under the button has that key.
        var caption = button
            .GetComponentsInChildren<Label>()
            .First(l => l.SceneObject.GetComponent<LocalizedText>()?.Key == "Market.refreshNow");
        var rect = button.GetRect();
        // World height over own height gives the button's scale, which turns the shine into world
        // units. A button 100 units high drawn 50 high has a scale of 0.5, so its 24 units of
        // shine take up 12. With its top at 300, the shine ends at 288.
        var shine = rect.WorldRect.YMax - ButtonShine * rect.WorldRect.Height / rect.Rect.Height;
        var drawn = ScreenCheck.DrawnText(caption);
        // Y grows upwards, so a larger YMax is higher on the button. One unit of overlap is
        // allowed: with the shine ending at 288, a caption reaching 289 passes and one reaching
        // 290 is a fault.
        return drawn.YMax > shine + 1
            ?
            [
                $"\"{caption.Text}\" reaches {drawn.YMax:0}, up on the button's shine below {shine:0}",
            ]
            : [];
    }

    /// <summary>
    /// Returns as soon as the command is published, so the caller has to wait for the view before
    /// using it. The type is given as a function because it is read from the running game.
    /// </summary>
    private static void Open(WindowLoop<WindowGame> loop, Func<WindowGame, UiViewType> type) =>
        loop.Read(g =>
        {
            g.Game.Main.MessageHub.Publish(new OpenUiCommand(type(g)));
            return true;
        });

    /// <summary>
    /// Unlike Open, this settles by itself, as no wait for the view follows a close.
    /// </summary>
    private static void Close(WindowLoop<WindowGame> loop, Func<WindowGame, UiViewType> type)
    {
        loop.Read(g =>
        {
            g.Game.Main.MessageHub.Publish(new CloseUiCommand(type(g)));
            return true;
        });
        loop.Settle(Settle);
    }

    /// <summary>
    /// Settling comes first so that the screenshot and the check both see the screen at rest. The
    /// picture is taken before the check, so there is one to look at for whatever faults are added.
    /// </summary>
    private static void Look<TScreen>(
        WindowLoop<WindowGame> loop,
        VirtualScreen screen,
        string window,
        string name,
        List<string> faults
    )
        where TScreen : Component
    {
        loop.Settle(Settle);
        Screenshot.Take(screen, window, name);
        faults.AddRange(loop.Read(_ => ScreenCheck.Faults<TScreen>(screen.Width, screen.Height)));
    }
}
