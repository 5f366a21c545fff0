using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Settings;
using Brindor.Game.Settings.Performance;
using Brindor.Game.UI.AnimalFeeding;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Panels;

/// <summary>
/// In a real window, reached by pointer: each panel keeps its buttons inside its frame, writes no label too small
/// to read, and stands clear of the counters along the window's top.
/// </summary>
[Collection(EngineStatics.Name)]
public sealed class PanelBoxesWindowTests
{
    private const string Title = "Brindor panel boxes";

    // The smallest text a player reads without leaning in, in pixels of the window.
    private const float SmallestText = 12;

    // Half a pixel of slack: laid-out and drawn boxes round differently.
    private const float Slack = 0.5f;

    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(2);

    private static readonly Panel[] Panels =
    [
        new(
            "out of feed",
            looks =>
            {
                looks.OpenThePasture(Key.Cow, Key.Trough);
                // A new island holds no wheat: the drag onto the trough asks for feed bought with gems.
                looks.FeedTheTrough(Key.Wheat);
                looks.Look<AnimalFeederFillView>("panel-out-of-feed", Settle);
            },
            () => Finding.Shown<AnimalFeederFillView>()?.SceneObject.FindChild("Panel"),
            looks =>
            {
                looks.Hand.Tap(
                    () => Finding.Shown<AnimalFeederFillView>()?.CloseButton?.SceneObject.GetRect(),
                    "Done"
                );
                looks.Gone<AnimalFeederFillView>("the out-of-feed panel to close", Settle);
            }
        ),
        new(
            "graphics options",
            looks =>
            {
                var settings = looks.Loop.Read(g => g.Game.Screens.SettingsScreenUi);
                looks.Hand.Tap(() => HudButtons.Of(settings), "the HUD's settings button");
                looks.Hand.Tap(() => Finding.Element<SettingsView>("Performance"), "Graphics");
                looks.Look<PerformanceSettingsScreenView>("panel-graphics", Settle);
            },
            () => Finding.Shown<PerformanceSettingsScreenView>()?.SceneObject.FindChild("Panel"),
            looks =>
            {
                // Back out of the options, then out of Settings.
                looks.Hand.Key("Escape");
                looks.Gone<PerformanceSettingsScreenView>("the graphics options to close");
                looks.Hand.Key("Escape");
                looks.Gone<SettingsView>("Settings to close", Settle);
            }
        ),
    ];

    [SkippableTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 576)]
    public void Each_panel_holds_its_buttons_inside_its_frame_and_stands_clear_of_the_counters(
        int width,
        int height
    ) =>
        LooksWindow.Run(
            width,
            height,
            Title,
            looks =>
            {
                foreach (var panel in Panels)
                {
                    panel.Reach(looks);
                    looks.Faults.AddRange(
                        looks
                            .Loop.Read(_ => Faults(panel.Frame()))
                            .Select(fault => $"{panel.Name}: {fault}")
                    );
                    panel.Leave(looks);
                }
            }
        );

    private static List<string> Faults(SceneObject? frame)
    {
        if (frame is null)
            return ["no panel is shown"];
        Canvas.ForceUpdateCanvases();
        var box = frame.GetRect().WorldRect;
        var faults = new List<string>();
        foreach (var button in frame.GetComponentsInChildren<Button>())
        {
            if (!button.SceneObject.ActiveInHierarchy)
                continue;
            var at = button.SceneObject.GetRect().WorldRect;
            if (
                at.X < box.X - Slack
                || at.Y < box.Y - Slack
                || at.XMax > box.XMax + Slack
                || at.YMax > box.YMax + Slack
            )
                faults.Add(
                    $"the button {button.SceneObject.Name} at {at} leaves the frame at {box}"
                );
        }
        foreach (var label in frame.GetComponentsInChildren<Label>())
        {
            if (!label.Enabled || !label.SceneObject.ActiveInHierarchy || label.Text.Length == 0)
                continue;
            var rect = label.SceneObject.GetRect();
            var pixels = label.ResolvedFontSize * rect.WorldRect.Height / rect.Size.Y;
            if (pixels < SmallestText)
                faults.Add($"\"{label.Text}\" is drawn {pixels:0.#} px high");
        }
        faults.AddRange(OverCounters(box));
        return faults;
    }

    private static IEnumerable<string> OverCounters(Rect panel)
    {
        foreach (var counter in HudCounters.Shown())
        {
            // A counter's own box spans the strip it stands in; what it draws is what a panel must not cover.
            foreach (var image in counter.SceneObject.GetComponentsInChildren<Image>())
            {
                var box = image.SceneObject.GetRect().WorldRect;
                if (image.Enabled && image.Color.A > 0 && panel.Overlaps(box))
                    yield return $"the frame at {panel} lies over {counter.SceneObject.Name}'s {image.SceneObject.Name} at {box}";
            }
        }
    }

    private sealed record Panel(
        string Name,
        Action<ScreenLooks> Reach,
        Func<SceneObject?> Frame,
        Action<ScreenLooks> Leave
    );
}
