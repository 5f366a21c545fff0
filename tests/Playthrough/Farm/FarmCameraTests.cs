using System.Numerics;
using Brindor.Playthrough.Driver;
using Brindor.ZoneSimulation.Modules.Farming;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Farm;

/// <summary>
/// The farming panel glides the view so the plots stand above it; once the panel closes, the view is back where
/// the player had it.
/// </summary>
public sealed class FarmCameraTests
{
    // Metres: a glide back ends on the spot, so anything beyond a rounding step is a view left elsewhere.
    private const float SameSpot = 0.05f;

    [Fact]
    public void After_sowing_through_the_panel_the_view_is_back_where_the_player_had_it()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var farm = new FarmView(player);
        var (first, second) = farm.Plots();
        var camera = player.GameCamera!;
        player.WaitUntil(() => !camera.IsCurrentlyMovingToTarget(), "the camera to come to rest");
        var (spot, distance) = (camera.BuildModeCursor, camera.GetCameraDistance());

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
        player.WaitUntil(() => !camera.IsCurrentlyMovingToTarget(), "the camera to come to rest");

        Assert.True(
            Vector3.Distance(spot, camera.BuildModeCursor) < SameSpot,
            $"The view stayed at {camera.BuildModeCursor}, not back at {spot}"
        );
        Assert.Equal(distance, camera.GetCameraDistance(), 3);
        player.ThrowIfErrors();
    }
}
