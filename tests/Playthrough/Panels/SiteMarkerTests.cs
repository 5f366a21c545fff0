using Brindor.Design.Shipped.Stages;
using Brindor.Engine.UI;
using Brindor.Game.Guidance.Highlight;
using Brindor.Game.Hud.Hints;
using Brindor.Game.Production.Repair;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Panels;

/// <summary>
/// The arrow that points at a site the store can pay for stands over the site as it is drawn, and goes once the site
/// is done, though the store could pay its step again.
/// </summary>
public sealed class SiteMarkerTests
{
    // Farther sideways than this from the drawn object and the arrow reads as pointing at the grass beside it.
    private const float MostPixelsAside = 20;

    // The most seconds the line beside a site's arrow shows.
    private const int SiteLineSeconds = 8;

    [Fact]
    public void With_the_oak_s_wood_in_store_the_arrow_stands_right_over_the_broken_weather_vane()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var world = new WorldWatch(player);
        world.ConfirmTheCost(world.Object(ShippedIds.FirstTree));
        player.WaitUntil(() => !world.Exists(ShippedIds.FirstTree), "the oak to fall");

        var vane = world.Object(ShippedIds.WeatherVane);
        player.WaitUntil(
            () => Marker() is { IsMarkerActive: true },
            "the arrow over the weather vane"
        );
        player.Step(30);
        var drawn = player.ScreenPointOf(vane);
        var arrow = HeadlessPlayer.ScreenPointOf(Marker()!.SceneObject.GetRect());
        Assert.True(
            MathF.Abs(arrow.X - drawn.X) <= MostPixelsAside && arrow.Y > drawn.Y,
            $"The arrow at {arrow} stands beside the weather vane at {drawn}"
        );
        // The arrow has its line, which says what the vane is ready for.
        var line = HeadlessPlayer.Shown<TutorialHintView>()!;
        Assert.Contains("Weather Vane", line.Message!.Text);
        Assert.True(line.Backing!.SceneObject.ActiveInHierarchy, "The line has no backing");
        player.ThrowIfErrors();
    }

    [Fact]
    public void The_arrow_over_the_weather_vane_goes_once_it_is_repaired_with_wood_to_spare()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var world = new WorldWatch(player);
        var zone = new ZoneReadings(player);
        foreach (var oak in new[] { ShippedIds.FirstTree, ShippedIds.SecondTree })
        {
            world.ConfirmTheCost(world.Object(oak));
            player.WaitUntil(() => !world.Exists(oak), "the oak to fall");
        }
        var vane = world.Object(ShippedIds.WeatherVane);
        var price = player
            .Game.Main.ZoneInfoService.Stage!.Construction.GetConstructionStepConfig(
                Key.WeatherVane
            )
            .Steps[^1]
            .RequiredMaterials![0]
            .Value;
        player.WaitUntil(() => zone.Stored(Key.Wood) >= 2 * price, "wood for two repairs");
        player.WaitUntil(
            () => Marker() is { IsMarkerActive: true },
            "the arrow over the weather vane"
        );

        var panel = Repairing.OpenRepair(player, vane);
        player.Tap(panel.RepairButton!.SceneObject.GetRect());
        player.WaitUntil(
            () =>
                !player.Game.Main.ZoneInfoService.Stage!.Construction.IsUnderConstruction(
                    ShippedIds.WeatherVane
                ),
            "the vane to be repaired"
        );
        player.WaitUntil(
            () => HeadlessPlayer.Shown<RepairPanelView>() is null,
            "the panel to close"
        );
        player.Step(60);

        Assert.True(zone.Stored(Key.Wood) >= price, "The store could pay the repair again");
        Assert.False(
            Marker() is { IsMarkerActive: true },
            "The arrow still stands over the repaired weather vane"
        );
        // The line beside the arrow goes soon after it, at the latest once its reading time is up.
        player.Wait(TimeSpan.FromSeconds(SiteLineSeconds));
        Assert.Equal(string.Empty, HeadlessPlayer.Shown<TutorialHintView>()!.Message!.Text);
        player.ThrowIfErrors();
    }

    private static PositionMarkerView? Marker() =>
        HeadlessPlayer.Shown<HighlightView>()?.PositionMarkerOf(ShippedIds.WeatherVane);
}
