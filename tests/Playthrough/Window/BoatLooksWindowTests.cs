/*
 * Plays one game through a full trip of the boat and on to the trader in a real window, taking
 * pictures and gathering layout faults in one list that goes back to LooksWindow.Run. The script
 * clears the way to the pier, loads and sends off the boat, travels to the woods and opens the
 * trader there, so the steps lean on the state left by those before them and cannot be reordered
 * freely. Publish and Look send messages into the game, Shot waits for a view, pictures it and
 * checks it, and BoatOutOfView and WidgetOverBubbles measure crates and bubbles against the panel,
 * the camera and one another.
 */
using System.Numerics;
using Brindor.Core.Utilities.ScreenSpace;
using Brindor.Design.Shipped.Quests;
using Brindor.Design.Shipped.Stages;
using Brindor.Engine.Cameras;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Boat;
using Brindor.Game.Modes.GameStates;
using Brindor.Game.Trader;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Tooltips;
using Brindor.Game.UI.Views;
using Brindor.Game.World.Templates.Flow;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Brindor.WindowTesting;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Actions.Boat;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Modules.Boat;
using static Brindor.Game.Hud.States.MainHudState;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Window;

/// <summary>The boat's screens and the trader panel drawn with real values at the smallest size and at full HD.</summary>
[Collection(ProcessStatics.Name)]
public sealed class BoatLooksWindowTests
{
    private const string Title = "Brindor boat";

    // Time for a screen to open and its pictures to arrive.
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(2);

    /// <summary>
    /// The three sizes share one 16:9 shape (1024 x 9 / 16 = 576), so a fault seen at just one of
    /// them comes from scale and not from proportion.
    /// </summary>
    [SkippableTheory]
    [InlineData(1024, 576)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_boat_and_trader_screens_show_their_texts_and_icons_inside_their_boxes(
        int width,
        int height
    )
    {
        // The world starts from this design, which Run takes after the script, with the boat's
        // quest already completed so that the script need not play it.
        var design = new SettledIslander(
            3,
            100,
            10,
            new ZoneIntData(Key.Wheat, 4),
            new ZoneIntData(Key.Milk, 2),
            new ZoneIntData(Key.Bread, 5),
            new ZoneIntData(Key.Planks, 3)
        )
        {
            CompletedQuests = [Story.MendTheBoat],
        };
        LooksWindow.Run(
            width,
            height,
            Title,
            (loop, screen, window) =>
            {
                // Layout findings are added here rather than thrown, so one misplaced bubble does
                // not keep the later screens from being looked at.
                var faults = new List<string>();

                // The pasture, where the boat lies, opens once its trees and bush are cleared.
                foreach (
                    var obstacle in new[]
                    {
                        ShippedIds.FirstTree,
                        ShippedIds.Bush,
                        ShippedIds.SecondTree,
                    }
                )
                    Publish(loop, new ZoneCollectAction { Id = obstacle });
                // The obstacles go some time after the messages are sent. Later steps use the
                // boat's reference without a null check, so they must not start before it can be
                // found.
                loop.WaitUntil(
                    g =>
                        g.Game.Main.GameWorldReferenceService.TryGetWorldReference(
                            ShippedIds.Boat,
                            out _
                        ),
                    "the boat at the pier"
                );
                Publish(loop, new ZoneBoatStartBoardingAction());
                // Indices count from 0, so this fills the second request of the first crate.
                Publish(loop, new ZoneBoatDepositCrateAction { CrateIndex = 0, RequestIndex = 1 });
                // The boat at its jetty while it boards, as a player looking at it sees it.
                loop.Read(g =>
                {
                    var main = g.Game.Main;
                    main.GameWorldReferenceService.TryGetWorldReference(
                        ShippedIds.Boat,
                        out var boat
                    );
                    main.GameWorldReferenceService.GameCamera?.MoveCameraTarget(
                        boat!.Transform.Position,
                        0.1f,
                        Engine.Tweens.Ease.Linear
                    );
                    return true;
                });
                loop.Settle(Settle);
                Screenshot.Take(screen, window, $"boat-jetty-{width}x{height}");
                // A click on the boat brings its own camera in and opens the window, each crate's bubble over it.
                var hand = new WindowHand(loop, screen, window, height);
                // OpenTheBoat returns once the camera has stopped blending, so the positions read
                // below belong to a view at rest.
                OpenTheBoat(loop, hand);
                Shot<BoatWindow>(loop, screen, window, "boat-window", faults);
                // Kept by crate index before more is loaded, as the yardstick for the second
                // opening further down.
                var rests = loop.Read(_ => BubbleFeet());
                faults.AddRange(loop.Read(BoatOutOfView));
                // The widget is opened through the UI service with data made by hand, so CrateId
                // and ItemId must name the same request as the Bubbles and Items indices that give
                // its position.
                loop.Read(g =>
                {
                    // Beside the last crate's first request, where pressing it opens the widget.
                    var item = Finding.Shown<BoatWindow>()!.Bubbles[2].Items[0];
                    g.Game.Main.UiService.OpenUi(
                        g.Game.Screens.LoadCrateTooltipUi!,
                        new BoatDepositWidget.BoatDepositWidgetData
                        {
                            CrateId = 2,
                            ItemId = 0,
                            Position = item.TooltipPositionLeft!.Position,
                        }
                    );
                    return true;
                });
                Shot<BoatDepositWidget>(loop, screen, window, "boat-deposit", faults);
                // Reads the rectangles of the widget and of the bubbles, so it has to run before
                // the widget is closed.
                faults.AddRange(loop.Read(_ => WidgetOverBubbles()));
                loop.Read(g =>
                {
                    g.Game.Main.UiService.CloseUi(g.Game.Screens.LoadCrateTooltipUi!);
                    return true;
                });
                Look<BoatSendConfirmationPopUp>(
                    loop,
                    screen,
                    window,
                    "boat-confirm",
                    faults,
                    g => new OpenUiCommand(g.Game.Screens.BoatConfirmPopupUi!)
                );
                // Nothing in this script closes the boat window by name; the wait below counts on
                // it going after this close and its message.
                Close(loop, g => g.Game.Screens.BoatConfirmPopupUi!);
                loop.Settle(Settle);

                // Opened again once a crate is full, the other crates' bubbles stand over their crates as before.
                loop.WaitUntil(
                    g =>
                        Finding.Shown<BoatWindow>() is null
                        && g.Game.Main.GameWorldReferenceService.GameCamera?.IsBlending == false,
                    "the boat window to close"
                );
                // Requests 0, 1 and 2 fill crate 1, whose bubble must then be missing when the
                // window opens again.
                for (var request = 0; request < 3; request++)
                    Publish(
                        loop,
                        new ZoneBoatDepositCrateAction { CrateIndex = 1, RequestIndex = request }
                    );
                OpenTheBoat(loop, hand);
                Shot<BoatWindow>(loop, screen, window, "boat-window-again", faults);
                var again = loop.Read(_ => BubbleFeet());
                // BubbleFeet leaves out inactive bubbles, so a full crate 1 should leave just the
                // keys 0 and 2.
                if (again.ContainsKey(1))
                    faults.Add("The full crate's bubble still shows");
                // Goes through the bubbles shown now, so the missing crate 1 is no fault here. A
                // crate absent from the first reading would be measured from the zero vector and
                // so be reported as moved, unless it stood that close to it.
                faults.AddRange(
                    again
                        .Where(bubble =>
                            Vector3.Distance(rests.GetValueOrDefault(bubble.Key), bubble.Value)
                            > OnTheCrate
                        )
                        .Select(bubble =>
                            $"Crate {bubble.Key}'s bubble moved from {rests.GetValueOrDefault(bubble.Key)} to {bubble.Value}"
                        )
                );
                // With crate 1's bubble hidden, the crate itself must still be in view while the
                // checks on its bubble are passed over.
                faults.AddRange(loop.Read(BoatOutOfView));
                Publish(loop, new ZoneBoatSendAwayAction());
                // The boat's state depends on the time passed in, so each poll asks with the
                // game's present time.
                loop.WaitUntil(
                    g =>
                        g.Game.Main.ZoneInfoService.Stage!.Boat.GetBoatState(
                            g.Game.Main.TimeService.GetDateTimeNow()
                        ) == BoatState.SentAway,
                    "the boat to sail"
                );
                // The signboard counts down to the boat's return under the next order's goods.
                loop.Settle(Settle);
                Screenshot.Take(screen, window, $"boat-away-{width}x{height}");
                Look<BoatTimerPopup>(
                    loop,
                    screen,
                    window,
                    "boat-timer",
                    faults,
                    g => new OpenUiCommand(g.Game.Screens.BoatTimerPopupUi!)
                );
                Close(loop, g => g.Game.Screens.BoatTimerPopupUi!);

                // HoldFade can catch the fade just while its alpha lies between 0.3 and 0.9, so no
                // other wait may stand between this message and the poll below.
                Publish(loop, new ZoneState.RequestStageSwitchAction(ShippedIds.Woods));
                // Half way to black the fade is held still for its picture, since the game runs on meanwhile.
                loop.WaitUntil(_ => HoldFade(0), "the fade to black");
                // Gives the window time to draw the held fade before the picture is taken.
                loop.WaitFrames();
                Screenshot.Take(screen, window, $"travel-fade-{width}x{height}");
                // The animator stays at speed 0 until it is set going again, so this must come
                // before the wait for the woods.
                loop.Read(_ => HoldFade(1));
                // Both conditions are needed, as the loading screen can still cover a stage that
                // is already the woods. A missing stage counts as not there yet and keeps the wait
                // going.
                loop.WaitUntil(
                    g =>
                        g.Game.Main.ZoneInfoService.Stage?.Location.CurrentStage == ShippedIds.Woods
                        && !g.Game.Main.LoadingScreenService.IsShowing,
                    "the woods"
                );
                loop.Settle(Settle);
                Look<TraderPanelView>(
                    loop,
                    screen,
                    window,
                    "trader",
                    faults,
                    g => new OpenUiCommand(
                        g.Game.Screens.TraderScreenUi!,
                        new EntityViewData(ShippedIds.Peddler)
                    )
                );
                // The tooltip takes its type and extra data from the offer on show, so the trader
                // panel must still be open here.
                loop.Read(g =>
                {
                    var offer = Finding.Shown<TradeWidget>()!;
                    g.Game.Main.MessageHub.Publish(
                        new ShowTooltipAction(
                            g.Game.Screens.TooltipTraderOfferUi!,
                            new TooltipData
                            {
                                ZoneType = offer.TooltipSource!.ZoneTypeSource,
                                Target = offer.SceneObject.GetRect(),
                                Persistent = true,
                                ToolTipAdditionalData = offer.TooltipSource!.ToolTipAdditionalData,
                            }
                        )
                    );
                    return true;
                });
                Shot<TradeOfferTooltipView>(loop, screen, window, "trader-sell", faults);

                return faults;
            },
            design
        );
    }

    /// <summary>
    /// Taps the boat in the world and returns when its window shows and the camera stands still.
    /// Both openings go through here, so their bubble positions can be compared.
    /// </summary>
    private static void OpenTheBoat(WindowLoop<WindowGame> loop, WindowHand hand)
    {
        hand.TapWorld(
            g =>
                g.Game.Main.GameWorldReferenceService.TryGetWorldReference(
                    ShippedIds.Boat,
                    out var boat
                )
                    ? boat.SceneObject
                    : null,
            "the boat"
        );
        // Without a camera the comparison is null against false, which does not hold, so the wait
        // goes on until a camera exists and has stopped blending.
        loop.WaitUntil(
            g =>
                Finding.Shown<BoatWindow>() is not null
                && g.Game.Main.GameWorldReferenceService.GameCamera?.IsBlending == false,
            "the boat's camera to come in"
        );
    }

    // Where each shown crate bubble stands, by crate.
    private static Dictionary<int, Vector3> BubbleFeet() =>
        Finding
            .Shown<BoatWindow>()!
            .Bubbles.Where(b => b.SceneObject.ActiveInHierarchy)
            .ToDictionary(b => b.CrateIndex, b => b.Transform.Position);

    // Pixels a bubble's foot may stand off its crate's anchor as the camera shows it.
    private const float OnTheCrate = 2;

    // Every crate, as the boat's camera shows it, lies in the window above the panel; each shown bubble stands on
    // its crate, the third crate's at the left, and no two shown bubbles overlap.
    private static List<string> BoatOutOfView(WindowGame game)
    {
        // Needs the boat window open and the camera at rest. A missing boat, camera or window
        // throws here instead of adding a fault.
        var world = game.Game.Main.GameWorldReferenceService;
        world.TryGetWorldReference(ShippedIds.Boat, out var boat);
        // Parts are found by name with the crate's index joined on, such as Crate2 and Anchor2.
        // First throws when a name is missing, so renaming a part of the boat breaks this check.
        var parts = Finding.WithDescendants(boat!.SceneObject).ToList();
        var camera = world.GameCamera!.Camera!;
        var view = Finding.Shown<BoatWindow>()!;
        var panel = Finding
            .WithDescendants(view.SceneObject)
            .First(o => o.Name == "Panel")
            .GetRect()
            .WorldRect;
        var faults = new List<string>();
        var seen = new List<Vector2>();
        for (var crate = 0; crate < view.Bubbles.Length; crate++)
        {
            // Turns the crate's world position into window pixels, so that it can be compared with
            // the panel's rectangle.
            var at = ScreenSpaceUtil.WorldToDeviceSpace(
                parts.First(o => o.Name == "Crate" + crate).Transform.Position,
                camera
            );
            // Added before a hidden bubble is passed over, so that a place in this list equals the
            // crate's index for the leftmost test after the loop.
            seen.Add(at);
            // Y grows upwards: with the panel's top at 200, a crate at 190 lies behind the panel
            // and is a fault, while one at exactly 200 passes.
            if (at.X < 0 || at.X > Screen.Width || at.Y < panel.YMax || at.Y > Screen.Height)
                faults.Add($"Crate {crate} at {at} is out of view above the panel");
            var bubble = view.Bubbles[crate];
            if (!bubble.SceneObject.ActiveInHierarchy)
                continue;
            var anchor = ScreenSpaceUtil.WorldToDeviceSpace(
                parts.First(o => o.Name == "Anchor" + crate).Transform.Position,
                camera
            );
            var foot = bubble.Transform.Position;
            // The rectangle's Y is its lower edge, so a bubble may touch the panel's top but not
            // cross it.
            if (bubble.SceneObject.GetRect().WorldRect.Y < panel.YMax)
                faults.Add($"Crate {crate}'s bubble reaches down over the panel");
            // Depth is dropped and the distance taken in the window's plane: a foot 1.5 pixels off
            // its anchor passes, one 2.5 off is a fault.
            if (Vector2.Distance(anchor, new Vector2(foot.X, foot.Y)) > OnTheCrate)
                faults.Add($"Crate {crate}'s bubble stands at {foot}, off its crate at {anchor}");
        }
        // With crates at X 700, 500 and 300 the smallest is at index 2, the last of three, and the
        // test passes. The count is checked first because MinBy throws on an empty list of
        // vectors.
        if (seen.Count > 0 && seen.IndexOf(seen.MinBy(c => c.X)) != view.Bubbles.Length - 1)
            faults.Add($"The last crate is not the leftmost: {string.Join(", ", seen)}");
        // The bubbles' names read in order from left to right.
        var names = view
            .Bubbles.Where(b => b.SceneObject.ActiveInHierarchy)
            .OrderBy(b => b.Transform.Position.X)
            .Select(b => b.SceneObject.FindChild("Header")!.GetComponent<Label>()!.Text)
            .ToList();
        // Sorting by ordinal makes the expected order the same under any system language. Equal
        // names side by side pass.
        if (!names.SequenceEqual(names.Order(StringComparer.Ordinal)))
            faults.Add($"The crates read {string.Join(", ", names)} from the left");
        var shown = view
            .Bubbles.Where(b => b.SceneObject.ActiveInHierarchy)
            .Select(b => (b.CrateIndex, Rect: b.SceneObject.GetRect().WorldRect))
            .ToList();
        // Taking just pairs with the lower index first compares each two bubbles once, as 0-1, 0-2
        // and 1-2, and keeps a bubble from being compared with itself.
        faults.AddRange(
            from a in shown
            from b in shown
            where a.CrateIndex < b.CrateIndex && a.Rect.Overlaps(b.Rect)
            select $"Crate {a.CrateIndex}'s bubble {a.Rect} overlaps crate {b.CrateIndex}'s {b.Rect}"
        );
        return faults;
    }

    // The deposit widget opens beside its bubble, clear of every bubble.
    private static List<string> WidgetOverBubbles()
    {
        // Throws when the widget or its panel is missing, so call it while both the widget and the
        // boat window show.
        var widget = Finding.Shown<BoatDepositWidget>()!.Panel!.WorldRect;
        return
        [
            .. Finding
                .Shown<BoatWindow>()!
                .Bubbles.Where(b => b.SceneObject.ActiveInHierarchy)
                .Where(b => b.SceneObject.GetRect().WorldRect.Overlaps(widget))
                .Select(b => $"The deposit widget {widget} covers crate {b.CrateIndex}'s bubble"),
        ];
    }

    // Closes the screen and tells the HUD, as its own close button does.
    private static void Close(WindowLoop<WindowGame> loop, Func<WindowGame, UiViewType> screen) =>
        loop.Read(g =>
        {
            g.Game.Main.UiService.CloseUi(screen(g));
            g.Game.Main.MessageHub.Publish(new CloseUiCommand(screen(g)));
            return true;
        });

    // Sets the fade's speed once it is part way to black; false before that.
    private static bool HoldFade(float speed)
    {
        // The pattern also rejects objects without the component, so the result is an active fade
        // or null.
        var fade = Finding
            .AllObjects()
            .Select(o => o.GetComponent<Brindor.Game.Hud.Fade.CinematicFadeToBlackView>())
            .FirstOrDefault(view => view is { SceneObject.ActiveInHierarchy: true });
        // A fade that is not there yet counts as alpha 0, which makes a poll with speed 0 return
        // false before the fade is used below.
        var alpha = fade is null
            ? 0
            : HeadlessPlayer.Element(fade, "Black").SceneObject.GetComponent<CanvasGroup>()!.Alpha;
        // An alpha of 0.5 is held, while 0.2 or 0.95 lets the poll go on. Any other speed skips
        // this test, so releasing the fade works at whatever alpha it stands.
        if (speed == 0 && alpha is < 0.3f or > 0.9f)
            return false;
        // With a speed other than 0 the fade must exist, as nothing above has ruled out null.
        fade!.Animator!.Speed = speed;
        return true;
    }

    /// <summary>
    /// Publishes from within the loop's Read, where the game is at hand; the returned true carries
    /// no meaning. It does not wait for what the message sets off, so a caller that needs the
    /// effect must wait for it.
    /// </summary>
    private static void Publish<T>(WindowLoop<WindowGame> loop, T message)
        where T : Foundation.Messaging.IMessage =>
        loop.Read(g =>
        {
            g.Game.Main.MessageHub.Publish(message);
            return true;
        });

    /// <summary>
    /// Opens a screen by message and hands over to Shot. The command is built inside Read because
    /// the screen's type is taken from the running game.
    /// </summary>
    private static void Look<T>(
        WindowLoop<WindowGame> loop,
        VirtualScreen screen,
        string window,
        string name,
        List<string> faults,
        Func<WindowGame, OpenUiCommand> open
    )
        where T : GameUiView
    {
        loop.Read(g =>
        {
            g.Game.Main.MessageHub.Publish(open(g));
            return true;
        });
        Shot<T>(loop, screen, window, name, faults);
    }

    /// <summary>
    /// Waits for the view, lets it settle, then pictures it and adds what ScreenCheck finds to the
    /// caller's list. The view stays open, so the caller closes it where the next step needs that.
    /// </summary>
    private static void Shot<T>(
        WindowLoop<WindowGame> loop,
        VirtualScreen screen,
        string window,
        string name,
        List<string> faults
    )
        where T : Component
    {
        loop.WaitUntil(_ => Finding.Shown<T>() is not null, name);
        loop.Settle(Settle);
        // The size is read from the running game, so the picture's name and the check follow the
        // window as it really is.
        var (width, height) = loop.Read(_ => (Screen.Width, Screen.Height));
        Screenshot.Take(screen, window, $"{name}-{width}x{height}");
        faults.AddRange(loop.Read(_ => ScreenCheck.Faults<T>(width, height)));
    }
}
