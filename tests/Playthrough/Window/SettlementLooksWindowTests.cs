using System.Globalization;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Hud.Buttons;
using Brindor.Game.Orders;
using Brindor.Game.Quests;
using Brindor.Game.Settings;
using Brindor.Game.Storage;
using Brindor.Game.UI.BuildMenu;
using Brindor.Game.UI.Commands;
using Brindor.Game.UI.Hud;
using Brindor.Game.UI.MissingResources;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Views;
using Brindor.Game.WorldMap;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Brindor.WindowTesting;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;
using Tab = Brindor.Game.UI.BuildMenu.MarketScreenView.TabType;

namespace Brindor.Playthrough.Window;

/// <summary>
/// The settlement's screens drawn for a new player at the smallest size and at full HD, reached by taps where the
/// HUD or a screen offers one: the build menu and its tabs, the placing panel, the missing goods and the gem
/// question, the quest log and a quest, the storage's tabs, the order board, the map, the settings and the exit.
/// </summary>
[Collection(EngineStatics.Name)]
public sealed class SettlementLooksWindowTests
{
    private const string Title = "Brindor settlement";

    // Frames for a screen to come in and its pictures to arrive.
    private const int SettleFrames = 60;

    private const int FirstTapAttempts = 3;

    private const int Level = 5;
    private const int Coins = 2000;
    private const int Gems = 50;

    // Frames a tap holds the button down, as a finger would.
    private const int PressFrames = 4;

    [SkippableTheory]
    [InlineData(1024, 576)]
    [InlineData(1920, 1080)]
    public void The_settlement_screens_fit_their_texts_icons_and_controls_in_the_window(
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
                var screens = loop.Read(g => g.Game.Screens);
                void Look<TScreen>(string name)
                    where TScreen : Component
                {
                    loop.WaitUntil(_ => Finding.Shown<TScreen>() is not null, name);
                    loop.WaitFrames(SettleFrames);
                    Screenshot.Take(screen, window, $"{name}-{width}x{height}");
                    faults.AddRange(loop.Read(_ => ScreenCheck.Faults<TScreen>(width, height)));
                }
                void Tap(Func<RectTransform?> find, string what)
                {
                    loop.WaitUntil(_ => find() is { SceneObject.ActiveInHierarchy: true }, what);
                    var centre = loop.Read(_ => find()!.WorldRect.Center);
                    var x = (int)MathF.Round(centre.X);
                    var y = height - (int)MathF.Round(centre.Y);
                    Tool.Run(
                        screen.Display,
                        "xdotool",
                        "mousemove",
                        "--window",
                        window,
                        x.ToString(CultureInfo.InvariantCulture),
                        y.ToString(CultureInfo.InvariantCulture)
                    );
                    Tool.Run(screen.Display, "xdotool", "mousedown", "1");
                    // Held over frames, so a slow frame cannot swallow the press.
                    loop.WaitFrames(PressFrames);
                    Tool.Run(screen.Display, "xdotool", "mouseup", "1");
                    loop.WaitFrames(PressFrames);
                }
                RectTransform? Named(string name, Component? within = null) =>
                    HeadlessPlayer.FindOnScreen(name, within?.SceneObject);
                void Open(UiViewType type) =>
                    loop.Read(g =>
                    {
                        g.Game.Main.MessageHub.Publish(new OpenUiCommand(type));
                        return 0;
                    });
                void Close(UiViewType type)
                {
                    loop.Read(g =>
                    {
                        g.Game.Main.MessageHub.Publish(new CloseUiCommand(type));
                        return 0;
                    });
                    loop.WaitFrames(SettleFrames);
                }

                // The window's first press can go to the window itself rather than the game.
                for (
                    var attempt = 0;
                    attempt < FirstTapAttempts
                        && !loop.Read(_ => Finding.Shown<MarketScreenView>() is not null);
                    attempt++
                )
                {
                    Tap(
                        () =>
                            Finding
                                .AllObjects()
                                .Select(o => o.GetComponent<HudScreenButtonView>())
                                .FirstOrDefault(b =>
                                    b is not null
                                    && b.SceneObject.ActiveInHierarchy
                                    && b.TargetScreen == screens.MarketScreenUi
                                )
                                ?.Button?.SceneObject.GetRect(),
                        "the HUD's build button"
                    );
                    loop.WaitFrames(SettleFrames);
                }
                Look<MarketScreenView>("build-choice");
                foreach (var tab in Enum.GetValues<Tab>().Where(t => t != Tab.Main))
                {
                    Tap(
                        () =>
                            Finding
                                .Shown<MarketScreenView>()
                                ?.Category(tab)
                                ?.Button?.SceneObject.GetRect(),
                        $"the {tab} tab"
                    );
                    Look<MarketScreenView>($"build-{tab}");
                    Tap(() => Named("Back", Finding.Shown<MarketScreenView>()), "Back");
                }
                Tap(
                    () =>
                        Finding
                            .Shown<MarketScreenView>()
                            ?.Category(Tab.ProductionBuildings)
                            ?.Button?.SceneObject.GetRect(),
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
                loop.WaitUntil(
                    _ => Finding.Shown<ConfirmPanelView>()?.TickButton?.Interactable == true,
                    "a free place for the dairy"
                );
                Look<ConfirmPanelView>("build-confirm");
                Tap(
                    () => ScreenFinder.Button(Finding.Shown<ConfirmPanelView>(), "Confirm"),
                    "Confirm"
                );
                Look<MissingResourcesPopUp>("build-missing");
                Tap(
                    () => ScreenFinder.Button(Finding.Shown<MissingResourcesPopUp>(), "Buy"),
                    "Buy"
                );
                Look<PremiumConfirmView>("build-gems");
                Tap(() => ScreenFinder.Button(Finding.Shown<PremiumConfirmView>(), "No"), "No");
                loop.WaitUntil(
                    _ => Finding.Shown<PremiumConfirmView>() is null,
                    "the question to go"
                );
                if (loop.Read(_ => Finding.Shown<MissingResourcesPopUp>() is not null))
                    Tap(
                        () => ScreenFinder.Button(Finding.Shown<MissingResourcesPopUp>(), "Close"),
                        "Close"
                    );
                Tap(
                    () => ScreenFinder.Button(Finding.Shown<ConfirmPanelView>(), "Cancel"),
                    "Cancel"
                );
                loop.WaitUntil(_ => Finding.Shown<ConfirmPanelView>() is null, "the panel to go");
                loop.WaitFrames(SettleFrames);

                Tap(() => Named("QuestsButton"), "the quests button");
                Look<QuestsView>("quests");
                Tap(() => Named("QuestCard"), "a quest");
                Look<QuestsView>("quest");
                Tap(() => Named("Close", Finding.Shown<QuestsView>()), "Close");
                loop.WaitUntil(_ => Finding.Shown<QuestsView>() is null, "the quest log to close");

                Open(screens.StorageScreenUi!);
                Look<StorageScreenView>("storage-silo");
                foreach (var tab in (string[])["Barn", "FeedMill"])
                {
                    Tap(() => Named($"Tab{tab}"), $"the {tab} tab");
                    Look<StorageScreenView>($"storage-{tab}");
                }
                Close(screens.StorageScreenUi!);

                Open(screens.OrderboardScreenUi!);
                Look<TaskboardView>("orders");
                Close(screens.OrderboardScreenUi!);

                Open(screens.WorldMapScreenUi!);
                Look<WorldMapScreenView>("map");
                Close(screens.WorldMapScreenUi!);

                Open(screens.SettingsScreenUi!);
                Look<SettingsView>("settings");
                Close(screens.SettingsScreenUi!);

                Open(screens.ExitPopUpUi!);
                Look<ExitGameView>("exit");
                Close(screens.ExitPopUpUi!);
                return faults;
            },
            // Far enough on to build the dairy, short of the planks it takes.
            new SettledIslander(Level, Coins, Gems)
        );
}
