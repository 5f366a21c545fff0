using System.Numerics;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Brindor.ZoneSimulation.Modules.Farming;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Farm;

/// <summary>
/// The farming panel glides the view so the plots stand above it; once the panel closes, the view stays where it
/// is, so what the player reaches for next is still under the pointer.
/// </summary>
public sealed class FarmCameraTests
{
    // Metres: anything beyond a rounding step is a view that moved.
    private const float SameSpot = 0.05f;

    // A glide back would be well under way by then.
    private static readonly TimeSpan Afterwards = TimeSpan.FromSeconds(1);

    [Fact]
    public void After_sowing_through_the_panel_the_view_stays_where_the_panel_closed()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var farm = new FarmView(player);
        var (first, second) = farm.Plots();
        var camera = player.GameCamera!;
        player.WaitUntil(() => !camera.IsCurrentlyMovingToTarget(), "the camera to come to rest");
        var distance = camera.GetCameraDistance();

        player.Tap(first.SceneObject);
        var panel = farm.WaitForPanel();
        player.WaitUntil(() => !camera.IsCurrentlyMovingToTarget(), "the glide above the panel");
        var seed = Assert.Single(panel.Cards, card => card.ZoneType == Key.Wheat);
        player.DragThrough(
            farm.PointOf(seed),
            player.DragPointOf(first.SceneObject),
            player.DragPointOf(second.SceneObject)
        );
        player.WaitUntil(
            () => farm.StateOf(first) == FarmPlotState.Producing,
            "the drag to sow the plot"
        );
        player.WaitUntil(() => !farm.PanelOpen, "the panel to close once the seed is let go");
        var spot = camera.BuildModeCursor;
        player.Wait(Afterwards);

        Assert.True(
            Vector3.Distance(spot, camera.BuildModeCursor) < SameSpot,
            $"The view moved to {camera.BuildModeCursor} after the panel closed at {spot}"
        );
        Assert.Equal(distance, camera.GetCameraDistance(), 3);
        player.ThrowIfErrors();
    }
}
