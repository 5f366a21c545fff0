using System.Numerics;
using Brindor.Engine.UI;
using Brindor.Game.Hud.Buttons;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using static Brindor.Playthrough.Build.Builder;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Camera;

/// <summary>
/// Dragging the charge in a real window: a drag that starts on the charge carries it to the cell under the finger,
/// and the view stays where it was.
/// </summary>
[Collection(ProcessStatics.Name)]
public sealed class DynamiteDragWindowTests
{
    private const string Title = "Brindor dynamite drag";

    // Where the finger ends, as a share of the window from the charge: far enough for several cells, well inside
    // the island's view and clear of the HUD.
    private static readonly Vector2 Reach = new(0.12f, 0.1f);

    [SkippableTheory]
    [InlineData(1024, 576)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void A_drag_from_the_charge_moves_it_to_the_cell_under_the_finger(
        int width,
        int height
    ) =>
        LooksWindow.Run(
            width,
            height,
            Title,
            looks =>
            {
                looks.Hand.Tap(
                    () => Finding.Shown<DynamiteHudView>()?.Button?.SceneObject.GetRect(),
                    "the dynamite button"
                );
                looks.Loop.WaitUntil(g => CameraLook.Charge() is not null, "the charge");
                looks.Loop.Settle();
                var from = looks.Loop.Read(g => CameraLook.OnScreen(CameraLook.Charge()!));
                var to = from + Reach * new Vector2(width, height);
                var before = looks.Loop.Read(_ => CameraLook.Cursor());
                var start = looks.Loop.Read(g => g.Game.Main.PlaceDynamiteState.Cell);

                looks.Hand.Drag(from, to);

                looks.Loop.Read(g =>
                {
                    var cell = g.Game.Main.PlaceDynamiteState.Cell;
                    var under = CameraLook.CellUnder(g, to);
                    if (cell.Equals(start))
                        looks.Faults.Add($"The drag left the charge on {start}");
                    else if (under is { } aimed && !CameraLook.Near(cell, aimed))
                        looks.Faults.Add(
                            $"The charge went to {cell}, not to the cell under the finger, {aimed}"
                        );
                    CameraLook.StayedAt(looks, before, "dragging the charge");
                    return true;
                });
                looks.Picture<Game.UI.Views.GameUiView>("dynamite-dragged");
            },
            new SettledIslander(5, 200, 10, Of(Key.DynamiteRegular, 1))
        );
}
