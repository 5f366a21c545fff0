using Brindor.Engine.UI;
using Brindor.Game.Animals.Charts.Feedback;
using Brindor.Game.Farming.Screens;
using Brindor.Game.Production.SkipTimer;
using Brindor.Game.UI.Views;
using Brindor.Game.World.Templates.Flow;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Brindor.ZoneSimulation.Data;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Window;

/// <summary>
/// The farm's panels in a real window: the feed offered from a click on the cow with its troughs in view, the seed
/// tray with its plots in view, and the offer to wake a sleeping cow, each inside its box and the window.
/// </summary>
[Collection(ProcessStatics.Name)]
public sealed class FeedingLooksWindowTests
{
    private const string Title = "Brindor pasture";

    // Time for a panel to come in, or go, and its pictures to arrive.
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(2);

    [SkippableTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 576)]
    public void The_farm_panels_stand_beside_what_they_ask_for_and_inside_the_window(
        int width,
        int height
    ) =>
        LooksWindow.Run(
            width,
            height,
            Title,
            looks =>
            {
                looks.OpenThePasture(Key.Cow, Key.Trough);
                looks.Hand.TapWorld(g => Cow(g).SceneObject, "the cow");
                looks.LookAtAll<FarmingActionPanelView>("cow-feed", Settle);
                looks.Hand.Tap(() => Done(), "the Done button");
                looks.Gone<FarmingActionPanelView>("the feed panel to close", Settle);

                looks.Hand.TapWorld(g => FirstPlot(g).SceneObject, "the first plot");
                looks.LookAtAll<FarmingActionPanelView>("seed-tray", Settle);
                looks.Hand.Tap(
                    () => SeedingHelp()?.HelpPanelButton?.SceneObject.GetRect(),
                    "the help button"
                );
                looks.LookAtAll<FarmingActionPanelView>("seed-help", Settle);
                looks.Hand.Tap(() => SeedingHelp()?.OkButton?.SceneObject.GetRect(), "OK");
                looks.Loop.Settle(Settle);
                var card = looks.Loop.Read(_ =>
                    WindowHand.Centre(
                        Finding.Shown<FarmingActionPanelView>()!.Cards[0].SceneObject.GetRect()
                    )
                );
                var plot = looks.Loop.Read(g =>
                    g.Game.Main.GameWorldReferenceService.GameCamera!.Camera!.WorldToScreenPoint(
                        FirstPlot(g).Transform.Position
                    )
                );
                looks.Hand.Drag(card, new System.Numerics.Vector2(plot.X, plot.Y));
                looks.Gone<FarmingActionPanelView>("the tray to close once sown", Settle);
                looks.Loop.Settle(Settle);
                looks.Picture<GameUiView>("sown", TimeSpan.Zero);

                // Dragged to just under the window's top edge, where the panel over it would run out of the
                // window and over the counters.
                var cow = CowOnScreen(looks);
                var start = new System.Numerics.Vector2(cow.X, height * CowHeight);
                looks.Hand.Drag(start, start with { Y = start.Y + height - TopEdge - cow.Y });
                looks.Loop.Settle(Settle);
                looks.Open(
                    looks.Loop.Read(g => g.Game.Screens.AnimalReviveTooltipUi!),
                    g => new EntityViewData(Cow(g).EntityId)
                );
                looks.LookAtAll<AnimalExhaustedView>("asleep-at-the-top", Settle);
                looks.Faults.AddRange(looks.Loop.Read(_ => PanelFaults(width, height)));
            }
        );

    [SkippableTheory]
    [InlineData(1024, 576)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_fed_cows_panel_keeps_its_boost_caption_clear_of_its_gift_bar(
        int width,
        int height
    ) =>
        LooksWindow.Run(
            width,
            height,
            Title,
            looks =>
            {
                looks.OpenThePasture(Key.Cow, Key.Trough);
                looks.FeedTheTrough(Key.Wheat);

                looks.Hand.TapWorld(g => Cow(g).SceneObject, "the fed cow");
                looks.Look<SkipTimerRootView>("cow-boost", Settle);
                looks.Faults.AddRange(looks.Loop.Read(_ => BoostCaptionFaults()));
            },
            new SettledIslander(1, 100, 10, new ZoneIntData(Key.Wheat, 4))
        );

    // The boost's caption and the gift bar each stand on their own, not one over the other.
    private static List<string> BoostCaptionFaults()
    {
        Canvas.ForceUpdateCanvases();
        var view = Finding.Shown<SkipTimerView>()!;
        var caption = view.BoostAnimalView!.Button!.SceneObject.FindChild("BoostCaption")!
            .GetRect()
            .WorldRect;
        var bar = view.ProgressCounterGroup!.GetRect().WorldRect;
        return view.ProgressCounterGroup!.ActiveInHierarchy && caption.Overlaps(bar)
            ? [$"The boost's caption at {caption} lies over the gift bar at {bar}"]
            : [];
    }

    // Up the window from its foot where the drag that lifts the cow begins.
    private const float CowHeight = 0.3f;

    // Pixels under the top edge where the drag leaves the cow.
    private const float TopEdge = 40;

    private static System.Numerics.Vector2 CowOnScreen(ScreenLooks looks)
    {
        var point = looks.Loop.Read(g =>
            g.Game.Main.GameWorldReferenceService.GameCamera!.Camera!.WorldToScreenPoint(
                Cow(g).Transform.Position
            )
        );
        return new System.Numerics.Vector2(point.X, point.Y);
    }

    // The wake-up panel inside the window and off every counter along its top.
    private static List<string> PanelFaults(int width, int height)
    {
        Canvas.ForceUpdateCanvases();
        var panel = Finding.Shown<AnimalExhaustedView>()!.Panel!.WorldRect;
        var faults = new List<string>();
        if (panel.X < 0 || panel.Y < 0 || panel.XMax > width || panel.YMax > height)
            faults.Add($"The wake-up panel at {panel} runs out of the {width}x{height} window");
        foreach (var counter in HudCounters.Shown())
        {
            foreach (var image in counter.SceneObject.GetComponentsInChildren<Image>())
            {
                var box = image.SceneObject.GetRect().WorldRect;
                if (image.Enabled && image.Color.A > 0 && panel.Overlaps(box))
                    faults.Add(
                        $"The wake-up panel at {panel} lies over {counter.SceneObject.Name}'s {image.SceneObject.Name} at {box}"
                    );
            }
        }
        return faults;
    }

    private static Game.UI.GameWidgets.HelpPanelComponent? SeedingHelp() =>
        Finding.Shown<FarmingActionPanelView>()?.SeedingHelpPanelComponent;

    private static RectTransform? Done() =>
        Finding.Shown<FarmingActionPanelView>()?.CloseButton?.SceneObject.GetRect();

    private static Game.World.Objects.WorldObjectComponent Cow(WindowGame game) =>
        game.Game.Main.GameWorldReferenceService.GetAllWorldReferencesOfType(Key.Cow)[0];

    private static Game.World.Objects.WorldObjectComponent FirstPlot(WindowGame game) =>
        game
            .Game.Main.GameWorldReferenceService.GetAllWorldReferencesOfType(Key.FarmPlot)
            .OrderBy(plot => plot.EntityId.Id)
            .First();
}
