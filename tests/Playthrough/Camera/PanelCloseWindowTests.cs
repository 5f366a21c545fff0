using System.Numerics;
using Brindor.Design.Shipped.Stages;
using Brindor.Game.Cameras;
using Brindor.Game.Farming.Screens;
using Brindor.Game.Production;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;

namespace Brindor.Playthrough.Camera;

/// <summary>
/// Closing a building's panel in a real window: the bakery's camera frames it as its panel opens, and once the
/// panel is closed the view stands still, so a press a moment later lands on what the player saw there.
/// </summary>
[Collection(ProcessStatics.Name)]
public sealed class PanelCloseWindowTests
{
    private const string Title = "Brindor panel close";

    // Frames from the panel's going to the press: the moment a player takes to aim at what they see.
    private const int AimFrames = 20;

    [SkippableTheory]
    [InlineData(1024, 576)]
    [InlineData(1280, 720)]
    public void After_a_panel_closes_the_view_stays_and_a_press_lands_on_what_showed_there(
        int width,
        int height
    ) =>
        LooksWindow.Run(
            width,
            height,
            Title,
            looks =>
            {
                looks.Hand.TapWorld(g => CameraLook.Placed(g, ShippedIds.Bakery), "the bakery");
                looks.Loop.WaitUntil(
                    _ => Finding.Shown<ProductionScreenView>() is not null,
                    "the bakery's panel"
                );
                looks.Loop.WaitUntil(
                    _ => CameraLook.Game().Mode == GameCamera.CameraMode.CustomCamera,
                    "the bakery's camera to frame it"
                );
                looks.Loop.Settle();

                looks.Hand.Key("Escape");
                looks.Loop.WaitUntil(
                    _ => Finding.Shown<ProductionScreenView>() is null,
                    "the bakery's panel to close"
                );
                PressTheOakAsItShows(looks, "panel-closed-oak-pressed");
            }
        );

    [SkippableTheory]
    [InlineData(1024, 576)]
    [InlineData(1280, 720)]
    public void After_the_farming_panel_closes_the_view_is_back_at_once_and_a_press_lands_on_what_showed_there(
        int width,
        int height
    ) =>
        LooksWindow.Run(
            width,
            height,
            Title,
            looks =>
            {
                // The plot comes above the panel as it opens; once the panel goes, the view is where the player had it.
                var before = looks.Loop.Read(_ => CameraLook.Cursor());
                looks.Hand.TapWorldUntil(
                    g => CameraLook.Placed(g, ShippedIds.FirstPlot),
                    "the first plot",
                    _ => Finding.Shown<FarmingActionPanelView>() is not null
                );
                looks.Loop.Settle();
                looks.Hand.Key("Escape");
                looks.Loop.WaitUntil(
                    _ => Finding.Shown<FarmingActionPanelView>() is null,
                    "the farming panel to close"
                );
                looks.Loop.Read(_ =>
                {
                    CameraLook.StayedAt(looks, before, "once the farming panel closed");
                    return true;
                });
                PressTheOakAsItShows(looks, "farming-closed-oak-pressed");
            }
        );

    // A moment after a panel went, a press where the oak shows picks the oak: the view did not move under it.
    private static void PressTheOakAsItShows(ScreenLooks looks, string picture)
    {
        var closed = looks.Loop.Read(_ => CameraLook.Cursor());
        var aim = Vector2.Zero;
        looks.Loop.WaitUntil(
            g =>
                CameraLook.Placed(g, ShippedIds.FirstTree) is { } oak
                && CameraLook.TryTapPoint(g, oak, out aim),
            "the oak to show where a press reaches it"
        );
        looks.Loop.WaitFrames(AimFrames);
        looks.Loop.Read(_ =>
        {
            CameraLook.StayedAt(looks, closed, "after the panel closed");
            return true;
        });

        looks.Hand.TapAt(aim);
        looks.Loop.Settle();
        looks.Loop.Read(g =>
        {
            var selected = g.Game.Main.WorldObjectSelectionService.GetSelectedObject();
            if (selected != ShippedIds.FirstTree)
                looks.Faults.Add($"The press where the oak showed picked {selected}, not the oak");
            return true;
        });
        looks.Picture<Game.UI.Views.GameUiView>(picture);
    }
}
