using System.Numerics;
using Brindor.Backend.Design;
using Brindor.Engine.UI;
using Brindor.Game.Hud.Buttons;
using Brindor.Game.Market;
using Brindor.Game.Storage;
using Brindor.Game.UI.Scrolling;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using static Brindor.Playthrough.Build.Builder;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Window;

/// <summary>
/// The storage's and the market's goods lists moved by a real mouse in a window: a tap on a good first, then the
/// wheel, then a drag, as a player browses them.
/// </summary>
[Collection(ProcessStatics.Name)]
public sealed class ListDragWindowTests
{
    private const string Title = "Brindor list drag";

    // For a screen or a tab to come in, and a list to run on and come to rest.
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(1.5);

    // A drag long enough to move a list by more than a row's slack.
    private const float MovedAtLeast = 20;

    private const int WheelClicks = 3;

    // Goods of the barn, enough for both lists to run past their views.
    private static readonly Key[] BarnGoods =
    [
        .. BackendDesign
            .Shipped.PlayerConfig()
            .StorageItemConfigs.Where(item => item.StorageBuilding == Key.Barn)
            .Select(item => item.ZoneType),
    ];

    [SkippableTheory]
    [InlineData(1024, 576)]
    [InlineData(1920, 1080)]
    public void The_storage_and_market_lists_follow_a_mouse_drag_after_a_tap_and_the_wheel(
        int width,
        int height
    ) =>
        LooksWindow.Run(
            width,
            height,
            Title,
            looks =>
            {
                var loop = looks.Loop;
                var hand = looks.Hand;
                RectTransform? Named(string name, Engine.Scenes.Component? within = null) =>
                    HeadlessPlayer.FindOnScreen(name, within?.SceneObject);

                var storage = loop.Read(g => g.Game.Screens.StorageScreenUi);
                hand.Tap(
                    () =>
                        Finding
                            .AllObjects()
                            .Select(o => o.GetComponent<HudScreenButtonView>())
                            .FirstOrDefault(b =>
                                b is { SceneObject.ActiveInHierarchy: true }
                                && b.TargetScreen == storage
                            )
                            ?.Button?.SceneObject.GetRect(),
                    "the HUD's storage button"
                );
                looks.Look<StorageScreenView>("list-drag-storage", Settle);
                hand.Tap(() => Named("ItemBarn"), "the Barn tab");
                loop.Settle(Settle);
                hand.Tap(() => Named(Key.Honey.ToString()), "the honey");
                hand.Tap(
                    () => Named("Title", Finding.Shown<StorageScreenView>()),
                    "beside the tooltip"
                );
                looks.Faults.AddRange(
                    Browse(looks, "storage", () => Finding.Shown<StorageScreenView>()!.ScrollRect!)
                );
                looks.Picture<StorageScreenView>("list-drag-storage-dragged");
                hand.Tap(() => Named("Close", Finding.Shown<StorageScreenView>()), "Close");
                looks.Gone<StorageScreenView>("the storage to close", Settle);

                hand.Tap(
                    () => Named("TradingMarket", Named("HudTradingMarket")),
                    "the HUD's market button"
                );
                hand.Tap(() => Named("SellChoiceButton"), "the market's sell choice");
                hand.Tap(() => Named("ItemBarn"), "the market's Barn tab");
                loop.Settle(Settle);
                hand.Tap(() => Named(Key.Wood.ToString()), "the wood");
                looks.Faults.AddRange(
                    Browse(
                        looks,
                        "market",
                        () => Finding.Shown<MarketScreenView>()!.SellingView!.ItemScrollRect!
                    )
                );
                looks.Picture<MarketScreenView>("list-drag-market-dragged");
            },
            new SettledIslander(5, 2000, 50, [.. BarnGoods.Select(g => Of(g, 1))])
        );

    /// <summary>The list moves on by the wheel and back by a drag down the screen; both follow one pointer.</summary>
    private static List<string> Browse(ScreenLooks looks, string what, Func<ScrollRect> find)
    {
        var loop = looks.Loop;
        var faults = new List<string>();
        var list = loop.Read(_ => find());
        if (list is not CustomScrollRect)
            faults.Add(
                $"The {what} list is a {list.GetType().Name}, not a one-pointer scroll view"
            );
        var (content, viewport) = loop.Read(_ =>
            (list.Content!.WorldRect.Height, list.Viewport!.WorldRect.Height)
        );
        if (content <= viewport)
            return [.. faults, $"The {what} list of {content:0} fits its view of {viewport:0}"];
        var top = loop.Read(_ => list.Content!.AnchoredPosition.Y);
        var middle = loop.Read(_ => WindowHand.Centre(list.Viewport!));
        looks.Hand.Wheel(middle, WheelClicks);
        loop.Settle(Settle);
        var wheeled = loop.Read(_ => list.Content!.AnchoredPosition.Y);
        if (wheeled - top < MovedAtLeast)
            faults.Add($"The wheel moved the {what} list from {top:0} to {wheeled:0}");
        var reach = viewport / 3;
        // Up the screen first, so the list runs on, then down, so it comes back.
        looks.Hand.Drag(middle - new Vector2(0, reach), middle + new Vector2(0, reach));
        loop.Settle(Settle);
        var onward = loop.Read(_ => list.Content!.AnchoredPosition.Y);
        if (onward - wheeled < MovedAtLeast)
            faults.Add($"A drag up moved the {what} list from {wheeled:0} to {onward:0}");
        looks.Hand.Drag(middle + new Vector2(0, reach), middle - new Vector2(0, reach));
        loop.Settle(Settle);
        var back = loop.Read(_ => list.Content!.AnchoredPosition.Y);
        if (onward - back < MovedAtLeast)
            faults.Add($"A drag down moved the {what} list from {onward:0} to {back:0}");
        return faults;
    }
}
