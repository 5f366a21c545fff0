/*
 * Plays one long chain of screens in a single game, so what one stage leaves behind is what the
 * next one starts from: the dairy placed from the build menu is the site tapped afterwards, and a
 * screen is closed before the HUD or the world is tapped again. The local functions at the top
 * find the targets and wait for screens to come and go, mostly through Settling. The starting
 * level, coins, gems and barn goods decide which screens appear, above all the missing goods.
 * Scrolling faults are added to the list in looks instead of being thrown, so the later screens
 * are still visited.
 */
using System.Numerics;
using Brindor.Backend.Design;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Guidance.Highlight;
using Brindor.Game.Hud.Buttons;
using Brindor.Game.Modes.BuildingStages;
using Brindor.Game.Modes.BuildMenu;
using Brindor.Game.Orders;
using Brindor.Game.Payments.MissingResources;
using Brindor.Game.Quests;
using Brindor.Game.Settings;
using Brindor.Game.Storage;
using Brindor.Game.UI.Hud;
using Brindor.Game.UI.Screens;
using Brindor.Game.World.Objects;
using Brindor.Game.WorldMap;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Brindor.WindowTesting;
using static Brindor.Playthrough.Build.Builder;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;
using Tab = Brindor.Game.Modes.BuildMenu.MarketScreenView.TabType;

namespace Brindor.Playthrough.Window;

/// <summary>
/// The settlement's screens drawn for a new player at the smallest size and at full HD, reached by taps where the
/// HUD or a screen offers one: the build menu and its tabs, the placing panel, the missing goods and the gem
/// question, the quest log and a quest, the storage's tabs, the order board and a slot's cooldown, the map, the settings
/// and the exit.
/// </summary>
[Collection(ProcessStatics.Name)]
public sealed class SettlementLooksWindowTests
{
    private const string Title = "Brindor settlement";

    // Time for a screen to come in and its pictures to arrive.
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(2);

    // A guidance marker stands five seconds of play, which a slow window may spend settling.
    private static readonly TimeSpan Marker = TimeSpan.FromSeconds(0.2);

    /// <summary>
    /// These three steer the path below: the level must offer the dairy's card, and the coins and
    /// gems must carry the purchase through, since the test waits for the site after pressing Yes.
    /// </summary>
    private const int Level = 5;
    private const int Coins = 2000;
    private const int Gems = 50;

    [SkippableTheory]
    [InlineData(1024, 576)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_settlement_screens_fit_their_texts_icons_and_controls_in_the_window(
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
                var screens = loop.Read(g => g.Game.Screens);
                // Passing Settle selects the Look in Settling, which waits for the view, lets it
                // rest by the game's clock and then pictures that view alone.
                void Look<TScreen>(string name)
                    where TScreen : Component => looks.Look<TScreen>(name, Settle);
                void Tap(Func<RectTransform?> find, string what) => hand.Tap(find, what);
                // A null screen means the same as none given, so the search isn't kept to any
                // screen. Calls that name a screen therefore come after a wait that has seen it
                // shown.
                RectTransform? Named(string name, Component? within = null) =>
                    HeadlessPlayer.FindOnScreen(name, within?.SceneObject);
                // Finds the button by the screen it opens, not by its object's name, and passes
                // over inactive ones. Two HUD buttons with the same target would be told apart
                // only by their order.
                RectTransform? HudButton(UiViewType? target) =>
                    Finding
                        .AllObjects()
                        .Select(o => o.GetComponent<HudScreenButtonView>())
                        .FirstOrDefault(b =>
                            b is not null
                            && b.SceneObject.ActiveInHierarchy
                            && b.TargetScreen == target
                        )
                        ?.Button?.SceneObject.GetRect();
                void Gone<TScreen>(string what)
                    where TScreen : Component => looks.Gone<TScreen>(what, Settle);
                // Goes from the simulation to the picture: the first entity of the type in the
                // zone, then the active object that carries its id. The "is var" only names the
                // value; with no such entity the IsInvalid test gives null, as does an entity that
                // has no active object yet.
                static SceneObject? WorldObjectOf(WindowGame g, Key type) =>
                    g.Game.Main.ZoneInfoService.Stage!.ZoneType.GetAll(type).FirstOrDefault()
                        is var entity
                    && !entity.IsInvalid
                        ? Finding
                            .AllObjects()
                            .Select(o => o.GetComponent<WorldObjectComponent>())
                            .FirstOrDefault(o =>
                                o is { SceneObject.ActiveInHierarchy: true } && o.EntityId == entity
                            )
                            ?.SceneObject
                        : null;

                looks.OpenBuildMenu();
                Look<MarketScreenView>("build-choice");
                // Main is the choice itself, where the category buttons are. Each turn must end
                // with Back, or the next tab's button isn't there to press. A new TabType member
                // joins the loop by itself and so needs a category button.
                foreach (var tab in Enum.GetValues<Tab>().Where(t => t != Tab.Main))
                {
                    Tap(
                        () =>
                            Finding
                                .Shown<MarketScreenView>()
                                ?.CategoryButton(tab)
                                ?.SceneObject.GetRect(),
                        $"the {tab} tab"
                    );
                    Look<MarketScreenView>($"build-{tab}");
                    Tap(() => Named("Back", Finding.Shown<MarketScreenView>()), "Back");
                }
                // The last Back left the choice open, so the production tab is entered once more,
                // this time to build from it.
                Tap(
                    () =>
                        Finding
                            .Shown<MarketScreenView>()
                            ?.CategoryButton(Tab.ProductionBuildings)
                            ?.SceneObject.GetRect(),
                    "the production tab"
                );
                Tap(
                    () =>
                        Finding
                            .AllObjects()
                            .Select(o => o.GetComponent<BuildingMenuItemView>())
                            .FirstOrDefault(c =>
                                c is not null
                                && c.ZoneType == Key.Dairy
                                && c.SceneObject.ActiveInHierarchy
                            )
                            ?.SceneObject.GetRect(),
                    "the dairy's card"
                );
                // Comparing with true makes a missing panel or a missing tick count as not ready,
                // so Confirm isn't pressed before the dairy has a place it can take.
                loop.WaitUntil(
                    _ => Finding.Shown<ConfirmPanelView>()?.TickButton?.Interactable == true,
                    "a free place for the dairy"
                );
                Look<ConfirmPanelView>("build-confirm");
                Tap(
                    () => ScreenFinder.Button(Finding.Shown<ConfirmPanelView>(), "Confirm"),
                    "Confirm"
                );
                // Confirm leads here only because the starting goods leave out planks. With enough
                // of them in the barn this wait would not be met.
                Look<MissingResourcesPopUp>("build-missing");
                Tap(
                    () => ScreenFinder.Button(Finding.Shown<MissingResourcesPopUp>(), "Buy"),
                    "Buy"
                );
                Look<PremiumConfirmView>("build-gems");
                Tap(() => ScreenFinder.Button(Finding.Shown<PremiumConfirmView>(), "Yes"), "Yes");
                // The starting village must have no dairy: with one already there the count would
                // be 1 before the purchase went through, and the tap below could go to the wrong
                // building.
                loop.WaitUntil(
                    g => g.Game.Main.ZoneInfoService.Stage!.ZoneType.GetAll(Key.Dairy).Count == 1,
                    "the dairy's site"
                );
                Gone<ConfirmPanelView>("the placing panel to go");

                // The view may still settle after the placing; a player taps the site again then.
                hand.TapWorldUntil(
                    g => WorldObjectOf(g, Key.Dairy),
                    "the dairy's site",
                    _ => Finding.Shown<BuildingStagesScreen>() is not null
                );
                Look<BuildingStagesScreen>("stages");
                // Find puts the stages away and shows the nearest source of the missing wood, marked.
                Tap(() => Named("Guide", Finding.Shown<BuildingStagesScreen>()), "Find");
                // No settling here: the marker's five seconds would run out first on a slow window.
                looks.Gone<BuildingStagesScreen>("the stages to close", TimeSpan.Zero);
                // Settling runs at least ten frames whatever the time asked for, so at ten frames
                // a second this 0.2 s becomes about one second, still well inside the marker's
                // five. The picture covers the whole game view, since the marker is judged
                // together with what stands around it.
                looks.LookAtAll<PositionMarkerView>("stages-find", Marker);

                Tap(() => HudButton(screens.MoveBuildingOverlayUi), "the HUD's move button");
                // The hint and its way out stand clear of the counters along the top.
                looks.LookAtAll<MoveModeView>("move-mode", Settle);
                hand.TapWorld(g => WorldObjectOf(g, Key.Cottage), "the cottage");
                Look<ConfirmPanelView>("move-confirm");
                Tap(
                    () => ScreenFinder.Button(Finding.Shown<ConfirmPanelView>(), "Cancel"),
                    "Cancel"
                );
                // Cancel may end the move mode or return to it with Done on offer. Either outcome
                // satisfies the wait, and the check after it presses Done only in the second case.
                loop.WaitUntil(
                    _ =>
                        Finding.Shown<MoveModeView>() is null
                        || Named("Done", Finding.Shown<MoveModeView>()) is not null,
                    "the cottage to be put back"
                );
                if (loop.Read(_ => Finding.Shown<MoveModeView>() is not null))
                    Tap(() => Named("Done", Finding.Shown<MoveModeView>()), "Done");
                Gone<MoveModeView>("the move mode to end");

                Tap(() => Named("QuestsButton"), "the quests button");
                Look<QuestsView>("quests");
                Tap(() => Named("QuestCard"), "a quest");
                // The quest is shown in the same type of view as the log, so the wait for the view
                // can be met at once; it is the settling that gives the quest time to come in. The
                // storage tabs and the order's cooldown rely on this too.
                Look<QuestsView>("quest");
                Tap(() => Named("Close", Finding.Shown<QuestsView>()), "Close");
                Gone<QuestsView>("the quest log to close");

                Tap(() => HudButton(screens.StorageScreenUi), "the HUD's storage button");
                Look<StorageScreenView>("storage-silo");
                foreach (var tab in (string[])["Barn", "FeedMill"])
                {
                    Tap(() => Named($"Item{tab}"), $"the {tab} tab");
                    Look<StorageScreenView>($"storage-{tab}");
                }
                // The loop ended on the feed mill. The tooltip and the scrolling below both need
                // the barn's list, and the honey has to be among the goods stocked there.
                Tap(() => Named("ItemBarn"), "the Barn tab");
                loop.Settle(Settle);
                // A click on a good explains it beside the cell.
                Tap(() => Named(Key.Honey.ToString()), "the honey");
                Look<StorageScreenView>("storage-tooltip");
                Tap(() => Named("Title", Finding.Shown<StorageScreenView>()), "beside the tooltip");
                // Has to run while the barn tab is still open and after the tooltip has been
                // dismissed, as it works on whichever list the storage shows.
                looks.Faults.AddRange(ScrollsByWheelAndDrag(loop, hand));
                Tap(() => Named("Close", Finding.Shown<StorageScreenView>()), "Close");
                Gone<StorageScreenView>("the storage to close");

                hand.TapWorld(
                    g =>
                        g.Game.Main.GameWorldReferenceService.GetAllWorldReferencesOfType(
                                Key.Orderboard
                            )
                            .FirstOrDefault()
                            ?.SceneObject,
                    "the order board"
                );
                Look<TaskboardView>("orders");
                // A thrown-away order leaves its slot counting down, with the skip's price beside it.
                Tap(
                    () =>
                        Named(
                            TaskboardView.TaskboardItemName + "1",
                            Finding.Shown<TaskboardView>()
                        ),
                    "the second order"
                );
                // Item names count from zero, so "1" is the second order. The pause lets the board
                // take in the choice before Delete is pressed.
                loop.Settle(Settle);
                Tap(() => Named("Delete", Finding.Shown<TaskboardView>()), "Throw away");
                Look<TaskboardView>("orders-cooldown");
                Tap(() => Named("Close", Finding.Shown<TaskboardView>()), "Close");
                Gone<TaskboardView>("the order board to close");

                Tap(() => HudButton(screens.WorldMapScreenUi), "the HUD's map button");
                Look<WorldMapScreenView>("map");
                Tap(() => Named("Close", Finding.Shown<WorldMapScreenView>()), "Close");
                Gone<WorldMapScreenView>("the map to close");

                Tap(() => HudButton(screens.SettingsScreenUi), "the HUD's settings button");
                Look<SettingsView>("settings");
                Tap(() => Named("Close", Finding.Shown<SettingsView>()), "Close");
                Gone<SettingsView>("the settings to close");

                // Comes last, once the other screens are closed, so that Escape is answered by the
                // exit question. Stay then leaves the game running.
                hand.Key("Escape");
                Look<ExitGameView>("exit");
                Tap(() => Named("Stay", Finding.Shown<ExitGameView>()), "Stay");
                Gone<ExitGameView>("the exit question to go");
            },
            // Far enough on to build the dairy, short of the planks it takes; a barn full enough to scroll.
            new SettledIslander(Level, Coins, Gems, [.. BarnGoods.Select(g => Of(g, 1))])
        );

    // Goods of the barn other than the planks the dairy lacks.
    private static readonly Key[] BarnGoods =
    [
        .. BackendDesign
            .Shipped.PlayerConfig()
            .StorageItemConfigs.Where(item =>
                item.StorageBuilding == Key.Barn && item.ZoneType != Key.Planks
            )
            .Select(item => item.ZoneType),
    ];

    // Wheel clicks and a drag long enough to move a list by more than a row's slack.
    private const int WheelClicks = 3;
    /// <summary>
    /// The least change in the content's anchored Y that counts as scrolling, in either direction.
    /// From 0 to 60 by wheel and back to 15 by drag passes with 60 and 45; a drag ending at 50 has
    /// moved only 10 and is a fault.
    /// </summary>
    private const float MovedAtLeast = 20;

    /// <summary>The storage's list moves on by the wheel and back by a drag down the screen.</summary>
    private static List<string> ScrollsByWheelAndDrag(WindowLoop<WindowGame> loop, WindowHand hand)
    {
        var faults = new List<string>();
        // The list is kept for the later reads, so the storage must stay open until this method
        // returns.
        var (list, top) = loop.Read(_ =>
        {
            var scroll = Finding.Shown<StorageScreenView>()!.ScrollRect!;
            return (scroll, scroll.Content!.AnchoredPosition.Y);
        });
        var (content, viewport) = loop.Read(_ =>
            (list.Content!.WorldRect.Height, list.Viewport!.WorldRect.Height)
        );
        // Ends early, because a list of 300 in a view of 400 can't scroll and the wheel and drag
        // would only add misleading faults.
        if (content <= viewport)
            return
            [
                $"The barn's list of {content:0} fits its view of {viewport:0}: nothing to scroll",
            ];
        var middle = loop.Read(_ => WindowHand.Centre(list.Viewport!));
        hand.Wheel(middle, WheelClicks);
        loop.Settle(Settle);
        var wheeled = loop.Read(_ => list.Content!.AnchoredPosition.Y);
        if (wheeled - top < MovedAtLeast)
            faults.Add($"The wheel moved the barn's list from {top:0} to {wheeled:0}");
        // A third of the view to each side of the middle keeps both ends of the drag inside the
        // list: in a view 300 high it runs from 100 above to 100 below, with the edges at 150.
        var reach = viewport / 3;
        // Down the screen, so the list comes back towards its top.
        hand.Drag(middle + new Vector2(0, reach), middle - new Vector2(0, reach));
        loop.Settle(Settle);
        var dragged = loop.Read(_ => list.Content!.AnchoredPosition.Y);
        // Measured from where the wheel left the list, not from the top, so the drag is judged by
        // its own movement.
        if (wheeled - dragged < MovedAtLeast)
            faults.Add($"A drag moved the barn's list from {wheeled:0} to {dragged:0}");
        return faults;
    }
}
